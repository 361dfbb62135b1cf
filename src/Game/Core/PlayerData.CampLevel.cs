using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public static partial class PlayerData
{
    /// <summary>
    /// Adds camp experience. At most one level is gained per call: a surplus that covers a further
    /// level waits for the next gain. At level 20 experience still adds up, with no level-up.
    /// </summary>
    public static void GainCampExp(int amount)
    {
        // a sum past the largest whole number stays there instead of turning negative
        currentExp = (int)Math.Clamp((long)currentExp + amount, 0, int.MaxValue);
        if (level < maxLevel && currentExp >= NumericDB.campExpNeedAt[level])
        {
            currentExp -= NumericDB.campExpNeedAt[level];
            LevelUp();
        }
        Prefs.SetInt("cp_exp", currentExp);
        Prefs.Flush();
        UIManager.instance?.RefreshCampUI();
    }

    public static void LevelUp()
    {
        if (level >= maxLevel) return;
        level++;
        UIManager.instance?.ShowCampLevelUp(level);
        QuestManager.instance?.OnLevelUpCamp(1);
        // One more guest look may now visit.
        currentCollectState[level - 1] = CollectType.Unlock;
        UnLock(level, true);
        Prefs.SetInt("cp_lv", level);
        Prefs.SetInt("cl_cs" + (level - 1), (int)CollectType.Unlock);
        Prefs.Flush();
    }

    /// <summary>The debug tool's level-up button.</summary>
    public static void Debug_LevelUp()
    {
        LevelUp();
        UIManager.instance?.RefreshCampUI();
    }

    /// <summary>
    /// Applies what reaching a level opens. At load every level up to the saved one is replayed
    /// without <paramref name="newCheck"/>, which is how the limits are rebuilt; a real level-up also
    /// lights the "new" marks of the build and collection buttons.
    /// </summary>
    public static void UnLock(int thisLevel, bool newCheck)
    {
        var buildings = BuildingManager.instance;
        switch (thisLevel)
        {
            case 2:
                if (buildings != null) { buildings.TentCountMax++; buildings.HammockCountMax++; }
                break;
            case 3:
                workerSlot++;
                if (buildings != null) buildings.FarmCountMax++;
                break;
            case 4:
                if (buildings != null) { buildings.TentCountMax++; buildings.BigTentAllowed = true; }
                break;
            case 5:
                if (buildings != null) { buildings.SpaCountMax++; buildings.CarCountMax++; }
                break;
            case 6:
                if (buildings != null) { buildings.TentCountMax++; buildings.OakCountMax++; buildings.FarmCountMax++; }
                break;
            case 7:
                if (buildings != null) { buildings.TentCountMax++; buildings.LibraryCountMax++; buildings.CafeCountMax++; }
                break;
            case 8:
            case 10:
                if (buildings != null) { buildings.TentCountMax++; buildings.OakCountMax++; }
                break;
            case 9:
            case 11:
                if (buildings != null) { buildings.TentCountMax++; buildings.CarCountMax++; }
                break;
        }

        if (newCheck)
        {
            UIManager.instance?.BuildNewSetActive(true);
            UIManager.instance?.CollectionNewSetActive(true);
        }
    }

    /// <summary>The camp level at which the build menu offers this object; −1 for never.</summary>
    public static int GetUnlockLevel(PlacableObjectID id) => BuildingKinds.Find(id)?.unlockLevel ?? -1;

    /// <summary>
    /// The day's reputation: buildings plus workers, raised by the marketing research. The factor is
    /// a single-precision float and the product is truncated, so 100 at marketing 1 gives 104.
    /// </summary>
    public static void ResetReputation()
    {
        int buildings = BuildingManager.instance?.GetBuildingReputation() ?? 0;
        int workers = WorkerManager.instance?.GetReputation() ?? 0;
        reputation = buildings + workers;
        float factor = 1f + 0.05f * researchLv_ReputationMarketing;
        reputation = (int)(float)(factor * reputation);
        UIManager.instance?.RefreshCampUI();
    }
}
