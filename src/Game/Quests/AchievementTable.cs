namespace Pinewhisker.Game;

/// <summary>
/// The achievement chains. An achievement's id is 1000 + 10 × step + chain; claiming one opens the
/// next step of its chain (id + 10), with a larger target. The game runs chains 0..4 from step 0.
/// </summary>
public static class AchievementTable
{
    public const int firstId = 1000;
    public const int chainsPerStep = 10;
    public const int startedChains = 5;
    const int NoCap = int.MaxValue;
    const int PineCone = 1;

    public static readonly AchievementChain[] chains =
    [
        //  kind                 objective                     from now  target: start step doubling  reward: start step cap
        new(QuestKind.CampLevel, 0, false, 2, 1, false, 10, 10, NoCap),                              // reach camp level n + 2
        new(QuestKind.Money, PineCone, true, 100, 0, true, 10, 10, 100),                              // earn 100 × 2^n pine cones
        new(QuestKind.Fish, 32, true, 10, 10, false, 10, 10, 30),                                     // catch 10n + 10 fish
        new(QuestKind.Recruit, 0, false, 2, 1, false, 30, 20, NoCap),                                 // n + 2 workers employed
        new(QuestKind.Syrup, 23, true, 10, 10, false, 30, 20, 100),                                   // 10n + 10 syrup
        new(QuestKind.Collect, (int)NatureObjectType.Tree, false, 100, 100, false, 10, 10, 30),       // fell 100n + 100 trees; never started
    ];
}
