using static Pinewhisker.Game.ResearchMaterial;

namespace Pinewhisker.Game;

/// <summary>
/// The research lines, by index. Each level L costs paper and pencils and often a line's own item, takes
/// (L + 1) × 600 seconds and (L + 1) × 100 energy; level 10 is the top and costs no time or energy.
/// The explanation shows the line's effect now and at the next level.
/// </summary>
public static class ResearchRecipes
{
    public const int TopLevel = 10;
    public const int SecondsPerLevel = 600;
    public const int EnergyPerLevel = 100;

    const int Paper = 101, Pencil = 102, Bucket = 16, Charcoal = 103, FishingRod = 14, Hammer = 10,
        Axe = 11, Hoe = 13, FreshwaterFish = 32, Clay = 6;

    /// <summary>The longest wait for a fish before any research, in seconds.</summary>
    const int LongestFishingWait = 180;

    public static readonly ResearchRow[] rows =
    [
        // 0 WateringAmount: water per draw, energy per draw
        new(0, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(Bucket, 5)],
            [new(PlayerData.WaterOutput), new(PlayerData.WateringCost)]),
        // 1 CampFireEfficiency: the fire's bonus burning time in whole percent
        new(1, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(Charcoal, 5)],
            [new(level => 10 * level, unit: "%")]),
        // 2 FishingTime: the longest wait, energy per fish
        new(2, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(FishingRod, 5)],
            [new(level => LongestFishingWait - PlayerData.FishingTimeDecreaseAmount(level), unit: "초"),
             new(PlayerData.FishingCostPerFish)]),
        // 3 Crafting: the most repeats per order
        new(3, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(Hammer, 5)],
            [new(PlayerData.CraftRepeat, unit: "회")]),
        // 4 RecruitEfficiency: added to the recruits' top stats
        new(4, [Doubling(Paper, 20), Doubling(Pencil, 20)],
            [new(PlayerData.RecruitStatBonus, prefix: "+")]),
        // 5 Education: less experience a worker needs, in percent
        new(5, [Doubling(Paper, 20), Doubling(Pencil, 20)],
            [new(level => 5 * level, unit: "%")]),
        // 6 ReputationMarketing: reputation bonus in percent
        new(6, [Doubling(Paper, 20), Doubling(Pencil, 20)],
            [new(level => 5 * level, unit: "%")]),
        // 7 LogEfficiency: extra drop chances when felling
        new(7, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(Axe, 5)],
            [new(PlayerData.LogBonus)]),
        // 8 GatherEfficiency: extra drop chances when gathering
        new(8, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(Hoe, 5)],
            [new(PlayerData.GatherBonus)]),
        // 9 MoreFish: better odds of a rare fish
        new(9, [Plus(Paper, 10, 10), Plus(Pencil, 10, 10), Doubling(FreshwaterFish, 20)],
            [new(PlayerData.RareFishBonus)]),
        // 10..13 the cave lines: not open yet, priced out of reach
        new(10, [Fixed(Clay, 999)], []), // CaveItemLuck
        new(11, [Fixed(Clay, 999)], []), // CaveTime
        new(12, [Fixed(Clay, 999)], []), // CaveInventory
        new(13, [Fixed(Clay, 999)], []), // CaveEnergy
    ];
}
