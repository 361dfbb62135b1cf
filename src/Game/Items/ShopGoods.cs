namespace Pinewhisker.Game;

/// <summary>
/// What the shop sells, one row per good in the order the shop lays them out: the item, whether it is
/// paid in pine cones (else gold cones), and the price of one.
/// </summary>
public static class ShopGoods
{
    public readonly record struct Row(int itemId, bool isPineCone, int price);

    const bool PineCones = true;
    const bool GoldCones = false;

    public static readonly Row[] rows =
    [
        new(20, PineCones, 200), // raw ramen
        new(89, PineCones, 1000), // milk
        new(10, GoldCones, 200), // hammer
        new(11, GoldCones, 200), // axe
        new(13, GoldCones, 200), // hoe
        new(14, GoldCones, 100), // fishing rod
        new(15, GoldCones, 100), // kitchen knife
        new(16, GoldCones, 200), // bucket
        new(17, GoldCones, 200), // mortar
        new(18, GoldCones, 500), // wooden barrel
        new(59, PineCones, 500), // coffee bean
        new(19, GoldCones, 500), // coffee machine
        new(41, PineCones, 100), // sweet potato seed
        new(42, PineCones, 100), // tomato seed
        new(43, PineCones, 200), // watermelon seed
        new(44, PineCones, 100), // carrot seed
        new(45, PineCones, 1000), // strawberry seed
        new(46, PineCones, 500), // catnip seed
        new(47, PineCones, 300), // barley seed
        new(48, PineCones, 2000), // flower seed
    ];
}
