namespace Pinewhisker.Game;

/// <summary>
/// The quest lines. The main line (0..10) teaches the basics and, when it ends, opens the four
/// parallel lines 100, 200, 300 and 400 at once. Rewards are gold cones; a negative reward is paid
/// in pine cones. Ids not listed make no quest.
/// </summary>
public static class QuestTable
{
    const bool FromNowOn = true, FromOwned = false;
    const int Unused = 0;
    const int PineCone = -1;

    static int Id(BuildingObjectType type) => (int)type;
    static int Id(NatureObjectType type) => (int)type;

    public static readonly QuestRow[] rows =
    [
        // main line: "questline_0"
        new(0, QuestKind.Item, 0, 5, FromNowOn, 10),                  // log ×5
        new(1, QuestKind.Item, 7, 5, FromNowOn, 20),                  // cloth ×5
        new(2, QuestKind.Build, Id(BuildingObjectType.Tent), 1, FromOwned, 30),
        new(3, QuestKind.Cook, 21, 1, FromOwned, 10),                 // ramen
        new(4, QuestKind.Craft, 8, 5, FromOwned, 20),                 // rope ×5
        new(5, QuestKind.Build, Id(BuildingObjectType.Hammock), 1, FromOwned, 30),
        new(6, QuestKind.Craft, 1, 5, FromOwned, 10),                 // lumber ×5
        new(7, QuestKind.Craft, 16, 1, FromOwned, 10),                // bucket
        new(8, QuestKind.Water, 9, 1, FromNowOn, 10),                 // water
        new(9, QuestKind.CampLevel, Unused, 3, FromOwned, 30),        // reach camp level 3
        new(10, QuestKind.Recruit, Unused, 2, FromOwned, 30),         // two workers employed

        // line 100: "questline_100", buildings
        new(100, QuestKind.Build, Id(BuildingObjectType.Farm), 1, FromOwned, 50),
        new(101, QuestKind.Build, Id(BuildingObjectType.Tent), 2, FromOwned, 50),
        new(102, QuestKind.Build, Id(BuildingObjectType.CampCar), 1, FromOwned, 50),
        new(103, QuestKind.Build, Id(BuildingObjectType.OakHouse), 1, FromOwned, 50),
        new(104, QuestKind.Build, Id(BuildingObjectType.Cafe), 1, FromOwned, 50),
        new(105, QuestKind.Build, Id(BuildingObjectType.Library), 1, FromOwned, 50),
        new(106, QuestKind.Build, Id(BuildingObjectType.Spa), 1, FromOwned, 50),

        // line 200: "questline_200", food and tools
        new(200, QuestKind.Cook, 21, 1, FromOwned, 10),               // ramen
        new(201, QuestKind.Collect, Id(NatureObjectType.BerryBush), 1, FromOwned, 10),
        new(202, QuestKind.Craft, 17, 1, FromOwned, 20),              // mortar
        new(203, QuestKind.Cook, 67, 1, FromNowOn, 20),               // blueberry juice
        new(204, QuestKind.Craft, 14, 1, FromOwned, 20),              // fishing rod
        new(205, QuestKind.Fish, 32, 1, FromNowOn, 10),               // freshwater fish
        new(206, QuestKind.Cook, 76, 1, FromNowOn, 10),               // grilled fish
        new(207, QuestKind.Craft, 29, 1, FromNowOn, 10),              // wood oil
        new(208, QuestKind.Craft, 2, 1, FromNowOn, 20),               // fine lumber
        new(209, QuestKind.Craft, 2, 1, FromOwned, 20),               // fine lumber
        new(210, QuestKind.Cook, 27, 1, FromOwned, 20),               // blueberry jam
        new(211, QuestKind.Cook, 28, 1, FromOwned, 20),               // strawberry jam

        // line 300: "questline_300", the cafe's menu
        new(300, QuestKind.Craft, 15, 1, FromOwned, 20),              // kitchen knife
        new(301, QuestKind.Buy, 19, 1, FromOwned, 50),                // coffee machine
        new(302, QuestKind.Buy, 59, 1, FromOwned, 10),                // coffee bean
        new(303, QuestKind.Coffee, 71, 1, FromOwned, 10),             // espresso
        new(304, QuestKind.Coffee, 72, 1, FromOwned, 10),             // americano
        new(305, QuestKind.Coffee, 73, 1, FromOwned, 10),             // latte
        new(306, QuestKind.Coffee, 74, 1, FromOwned, 10),             // sweet potato latte
        new(307, QuestKind.Coffee, 75, 1, FromOwned, 10),             // catnip latte
        new(308, QuestKind.Cook, 70, 1, FromOwned, 30),               // bread
        new(309, QuestKind.Cook, 78, 1, FromOwned, 30),               // toast
        new(310, QuestKind.Cook, 79, 1, FromOwned, 30),               // strawberry toast
        new(311, QuestKind.Cook, 80, 1, FromOwned, 30),               // blueberry toast
        new(312, QuestKind.Buy, 89, 5, FromOwned, 30),                // milk ×5
        new(313, QuestKind.Cook, 91, 1, FromOwned, 30),               // butter
        new(314, QuestKind.Syrup, 23, 1, FromOwned, 30),              // syrup
        new(315, QuestKind.Cook, 92, 1, FromOwned, 30),               // fresh cream
        new(316, QuestKind.Cook, 98, 1, FromOwned, 30),               // cream cake
        new(317, QuestKind.Cook, 97, 1, FromOwned, 30),               // cheese cake
        new(318, QuestKind.Cook, 99, 1, FromOwned, 30),               // strawberry cake
        new(319, QuestKind.Cook, 100, 1, FromOwned, 30),              // blueberry cake
        new(320, QuestKind.Collect, Id(NatureObjectType.Tree), 100, FromOwned, 100 * PineCone), // no line opens it

        // line 400: "questline_400", one quest; 401 and 402 are made but never opened
        new(400, QuestKind.Collect, Id(NatureObjectType.Tree), 1, FromOwned, 100 * PineCone),
        new(401, QuestKind.CampFire, 0, 1, FromOwned, 200 * PineCone), // a log on the camp fire
        new(402, QuestKind.Collect, Id(NatureObjectType.Tree), 1, FromOwned, 200 * PineCone),
    ];
}
