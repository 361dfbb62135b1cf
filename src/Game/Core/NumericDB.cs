namespace Pinewhisker.Game;

/// <summary>
/// The fixed numbers that set the game's pace: experience per level for the camp and the workers,
/// the reputation each guest look needs, and the building level-up prices. The only state is the
/// experience coefficient, which the education research lowers.
/// </summary>
public static class NumericDB
{
    /// <summary>Camp experience needed to leave level i (index = current level); level 20 has no next level.</summary>
    public static readonly int[] campExpNeedAt =
    [
        0, 20, 50, 100, 250, 500, 1000, 1500, 2000, 3000,
        4000, 5000, 7000, 9000, 15000, 20000, 30000, 50000, 100000, 500000,
        -1,
    ];

    public const int workerMaxLevel = 20;

    /// <summary>Experience the boss (worker 0) needs to leave level i.</summary>
    public static readonly int[] ceoExpNeedAt =
    [
        0, 30, 70, 150, 300, 500, 700, 1000, 1500, 2500,
        4000, 5000, 10000, 15000, 25000, 35000, 50000, 100000, 150000, 200000,
        250000, 500000,
    ];

    /// <summary>Experience any other worker needs to leave level i.</summary>
    public static readonly int[] workerExpNeedAt =
    [
        0, 30, 70, 130, 200, 300, 400, 500, 700, 1000,
        2000, 5000, 10000, 15000, 25000, 35000, 50000, 100000, 150000, 200000,
        250000, 500000,
    ];

    /// <summary>Share of the listed worker experience actually needed: 1 − 0.05 × education level.</summary>
    public static float expCoefficient = 1f;

    /// <summary>Reputation the camp needs before guest look i may visit.</summary>
    public static readonly int[] needReputation =
    [
        0, 100, 200, 300, 500, 1000, 2000, 4000, 6000, 8000,
        10000, 15000, 20000, 25000, 30000, 40000, 50000, 60000, 80000, 100000,
    ];

    // Building level-up prices, indexed by the building's current level (1..9; entry 0 unused).
    public static readonly int[] levelUpCost_G100 = [100, 150, 200, 300, 500, 750, 1000, 1500, 2000, 2500];
    public static readonly int[] levelUpCost_G200 = [200, 300, 400, 600, 800, 1000, 1500, 2000, 2500, 3000];
    public static readonly int[] levelUpCost_P500 = [500, 700, 900, 1200, 1500, 3000, 6000, 12000, 25000, 50000];
    public static readonly int[] levelUpCost_GCar = [200, 500, 1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000];

    public static int RequireCampExp() => campExpNeedAt[PlayerData.Level];

    public static int RequireCampExp(int currentLevel) => campExpNeedAt[currentLevel];

    /// <summary>Runs after the research levels load and after every education level-up.</summary>
    public static void ResetNeedExp() => expCoefficient = 1f - 0.05f * PlayerData.ResearchLv_Education;

    // Both requirements are single-precision products truncated toward zero:
    // at education 9 the coefficient is a hair below 0.55, so 1 000 becomes 549.
    public static int RequireCeoExp(int currentLevel) => (int)(float)(expCoefficient * ceoExpNeedAt[currentLevel]);

    public static int RequireWorkerExp(int currentLevel) => (int)(float)(expCoefficient * workerExpNeedAt[currentLevel]);

    public static int GetCost_TentSmall(int currentLevel) => levelUpCost_P500[currentLevel];

    public static int GetCost_TentBig(int currentLevel) => 2 * levelUpCost_P500[currentLevel];

    public static int GetCost_Oak(int currentLevel) => levelUpCost_G100[currentLevel];

    public static int GetCost_Car(int currentLevel) => levelUpCost_GCar[currentLevel];

    public static int GetCost_Hammock(int currentLevel) => levelUpCost_P500[currentLevel];

    public static int GetCost_Spa(int currentLevel) => 2 * levelUpCost_G200[currentLevel];

    /// <summary>Kept for completeness: the library asks for the cafe's price, which is the same.</summary>
    public static int GetCost_Library(int currentLevel) => levelUpCost_G200[currentLevel];

    public static int GetCost_Cafe(int currentLevel) => levelUpCost_G200[currentLevel];

    public static int GetCost_Farm(int currentLevel) => 4 * levelUpCost_P500[currentLevel];
}
