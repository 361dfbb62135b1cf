namespace Pinewhisker.Game;

/// <summary>The picture on each research line's tile, by line index: the tool or thing the line improves.</summary>
public static class ResearchTileArt
{
    public static readonly string[] icons =
    [
        "Item/16", // 0 WateringAmount: the bucket
        "Item/103", // 1 CampFireEfficiency: charcoal
        "Item/14", // 2 FishingTime: the fishing rod
        "Item/10", // 3 Crafting: the hammer
        "Icon/Recruit", // 4 RecruitEfficiency
        "Icon/Exp", // 5 Education
        "Icon/Reputation", // 6 ReputationMarketing
        "Item/11", // 7 LogEfficiency: the axe
        "Item/13", // 8 GatherEfficiency: the hoe
        "Item/32", // 9 MoreFish: a river fish
        "Item/104", // 10 CaveItemLuck: coal for the lamps
        "Item/6", // 11 CaveTime: clay of the cave floor
        "Icon/Inventory", // 12 CaveInventory: the bag
        "Icon/Energy", // 13 CaveEnergy
    ];
}
