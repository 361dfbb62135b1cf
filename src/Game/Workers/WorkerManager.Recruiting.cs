using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    /// <summary>One candidate in thirty is lucky; of the rest, one in a hundred is rare.</summary>
    public const int luckyOdds = 30;
    public const int rareOdds = 100;

    /// <summary>
    /// A new hiring candidate, made apart from the scene (it takes a body only when hired): the look of a
    /// cat that has visited, then its rarity, which picks its name list and its abilities.
    /// </summary>
    public static Worker GenerateRandomSpecWorker()
    {
        int look = PlayerData.GetNewWorkerID();
        var candidate = new Worker();
        int seed;
        string[] names;
        if (Rng.Range(0, luckyOdds - 1) == 0)
        {
            seed = -1;
            names = TextManager.luckyCatName;
        }
        else if (Rng.Range(0, rareOdds - 1) == 0)
        {
            seed = 3;
            names = TextManager.rareCatName;
        }
        else
        {
            seed = 1;
            names = TextManager.randomCatName;
        }
        candidate.SetName(names[Rng.Range(0, names.Length - 1)]);
        candidate.SetRandomStat(seed);
        candidate.SetLookID(look);
        return candidate;
    }
}
