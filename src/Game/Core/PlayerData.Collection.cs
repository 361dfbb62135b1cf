using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public static partial class PlayerData
{
    /// <summary>A family of this look arrived: the look is recorded in the collection.</summary>
    public static void OnGuestVisit(int guestLookID)
    {
        if (currentCollectState[guestLookID] == CollectType.Own) return;
        currentCollectState[guestLookID] = CollectType.Own;
        Prefs.SetInt("cl_cs" + guestLookID, (int)CollectType.Own);
        Prefs.Flush();
        UIManager.instance?.CollectionNewSetActive(true);
    }

    /// <summary>Whether the camp is famous enough for this look to visit.</summary>
    public static bool Visitable(int guestIndex) => reputation >= NumericDB.needReputation[guestIndex];

    /// <summary>The look of a recruit: one of the looks that have visited, each as likely.</summary>
    public static int GetNewWorkerID()
    {
        int owned = 0;
        for (int i = 0; i < collectionCount; i++)
            if (currentCollectState[i] == CollectType.Own) owned++;
        if (owned == 0) return 0;

        int pick = Rng.Range(0, owned - 1);
        for (int i = 0; i < collectionCount; i++)
        {
            if (currentCollectState[i] != CollectType.Own) continue;
            if (pick == 0) return i;
            pick--;
        }
        return 0;
    }

    /// <summary>
    /// The look of the next arriving family. Among the looks unlocked in a row from look 0 and within
    /// the camp's reputation, each lower look in turn is taken with one chance in three; the highest
    /// look in reach takes what remains, so the humbler looks come most often.
    /// </summary>
    public static int GetNewGuestID()
    {
        int i = 0;
        while (i < collectionCount && currentCollectState[i] != CollectType.Lock) i++;
        do i--;
        while (i > 0 && reputation < NumericDB.needReputation[i]);
        if (i < 0) i = 0;

        for (int j = 0; j < i; j++)
            if (Rng.Range(0, 2) == 0) return j;
        return i;
    }
}
