/*
 * Holds the level and the percent done of the camp's 14 research lines, and turns a level into the
 * numbers it gives the game. Each line can be reached in two ways: through its own named fields
 * and level-up method, or through an index that picks its store code and, by way of
 * ResearchLevelRef and ResearchProgressRef, the same fields. LoadData fills the fields by index at
 * the start; after that the level-up methods and SaveResearchProgress change a field and set its
 * key in the same call. The formulas at the end hold no state and take the level as an argument.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public static partial class PlayerData
{
    /// <summary>
    /// Bounds the index checks here and the loops that load and reset research. A new line needs
    /// this count, a store code, a level field, a progress field and a case in both switches.
    /// Raised to 15 alone, it makes ResetToStartValues call ResearchLevelRef(14), which throws
    /// before any region is loaded.
    /// </summary>
    public const int researchCount = 14;
    /// <summary>
    /// Applied when levels are loaded: a stored 12 comes back as 10. The level-up methods add one
    /// without comparing against it, so the caller has to check it first.
    /// </summary>
    public const int researchMaxLevel = 10;

    /// <summary>The store code of each research line, in index order: keys "research_" + code and "researchp_" + code.</summary>
    public static readonly string[] researchCodes =
    [
        "wa", "cfe", "ft", "craft", "recru", "edu", "repu", "loge", "gathe", "mf", "caveil", "cavet", "cavein", "cavee",
    ];

    // Level of each research line (0..10).
    public static int researchLv_WateringAmount;
    public static int researchLv_CampFireEfficiency;
    public static int researchLv_FishingTime;
    public static int researchLv_Crafting;
    public static int researchLv_RecruitEfficiency;
    public static int researchLv_Education;
    public static int researchLv_ReputationMarketing;
    public static int researchLv_LogEfficiency;
    public static int researchLv_GatherEfficiency;
    public static int researchLv_MoreFish;
    public static int researchLv_CaveItemLuck;
    public static int researchLv_CaveTime;
    public static int researchLv_CaveInventory;
    public static int researchLv_CaveEnergy;

    // Percent done of each research line (0..100), kept while it is paused.
    public static int researchProgress_WateringAmount;
    public static int researchProgress_CampFireEfficiency;
    public static int researchProgress_FishingTime;
    public static int researchProgress_Crafting;
    public static int researchProgress_RecruitEfficiency;
    public static int researchProgress_Education;
    public static int researchProgress_ReputationMarketing;
    public static int researchProgress_LogEfficiency;
    public static int researchProgress_GatherEfficiency;
    public static int researchProgress_MoreFish;
    public static int researchProgress_CaveItemLuck;
    public static int researchProgress_CaveTime;
    public static int researchProgress_CaveInventory;
    public static int researchProgress_CaveEnergy;

    public static int ResearchLv_WateringAmount => researchLv_WateringAmount;
    public static int ResearchLv_CampFireEfficiency => researchLv_CampFireEfficiency;
    public static int ResearchLv_FishingTime => researchLv_FishingTime;
    public static int ResearchLv_Crafting => researchLv_Crafting;
    public static int ResearchLv_RecruitEfficiency => researchLv_RecruitEfficiency;
    public static int ResearchLv_Education => researchLv_Education;
    public static int ResearchLv_ReputationMarketing => researchLv_ReputationMarketing;
    public static int ResearchLv_LogEfficiency => researchLv_LogEfficiency;
    public static int ResearchLv_GatherEfficiency => researchLv_GatherEfficiency;
    public static int ResearchLv_MoreFish => researchLv_MoreFish;
    public static int ResearchLv_CaveItemLuck => researchLv_CaveItemLuck;
    public static int ResearchLv_CaveTime => researchLv_CaveTime;
    public static int ResearchLv_CaveInventory => researchLv_CaveInventory;
    public static int ResearchLv_CaveEnergy => researchLv_CaveEnergy;

    /// <summary>The level of research line index; 0 for any other index.</summary>
    public static int ResearchLv_WithIndex(int index) => index >= 0 && index < researchCount ? ResearchLevelRef(index) : 0;

    /// <summary>The kept percent of research line index; 0 for any other index.</summary>
    public static int ResearchProgress_WithIndex(int index) => index >= 0 && index < researchCount ? ResearchProgressRef(index) : 0;

    /// <summary>
    /// The pattern of the level-up methods: raise the field, then store its new value. The key is
    /// spelled out here but is read back at load as "research_" + researchCodes[0], so the two
    /// spellings must agree or the level returns as 0 at the next start. The kept percent is not
    /// touched; starting it over takes a separate SaveResearchProgress(0, 0).
    /// </summary>
    public static void ResearchLvUp_WateringAmount()
    {
        researchLv_WateringAmount++;
        Prefs.SetInt("research_wa", researchLv_WateringAmount);
    }

    public static void ResearchLvUp_CampFireEfficiency()
    {
        researchLv_CampFireEfficiency++;
        Prefs.SetInt("research_cfe", researchLv_CampFireEfficiency);
    }

    public static void ResearchLvUp_FishingTime()
    {
        researchLv_FishingTime++;
        Prefs.SetInt("research_ft", researchLv_FishingTime);
    }

    public static void ResearchLvUp_Crafting()
    {
        researchLv_Crafting++;
        Prefs.SetInt("research_craft", researchLv_Crafting);
    }

    public static void ResearchLvUp_RecruitEfficiency()
    {
        researchLv_RecruitEfficiency++;
        Prefs.SetInt("research_recru", researchLv_RecruitEfficiency);
    }

    /// <summary>
    /// The level is raised before ResetNeedExp runs, the same order as in LoadResearchRegion, which
    /// calls it once the saved levels are in place.
    /// </summary>
    public static void ResearchLvUp_Education()
    {
        researchLv_Education++;
        Prefs.SetInt("research_edu", researchLv_Education);
        // Workers need less experience from now on.
        NumericDB.ResetNeedExp();
    }

    public static void ResearchLvUp_ReputationMarketing()
    {
        researchLv_ReputationMarketing++;
        Prefs.SetInt("research_repu", researchLv_ReputationMarketing);
        // Reputation is otherwise recomputed in the morning, so without this call the new level
        // would not show in today's value.
        ResetReputation();
    }

    public static void ResearchLvUp_LogEfficiency()
    {
        researchLv_LogEfficiency++;
        Prefs.SetInt("research_loge", researchLv_LogEfficiency);
    }

    public static void ResearchLvUp_GatherEfficiency()
    {
        researchLv_GatherEfficiency++;
        Prefs.SetInt("research_gathe", researchLv_GatherEfficiency);
    }

    public static void ResearchLvUp_MoreFish()
    {
        researchLv_MoreFish++;
        Prefs.SetInt("research_mf", researchLv_MoreFish);
    }

    /// <summary>
    /// The four cave keys differ only in their last letters (caveil, cavet, cavein, cavee). Storing
    /// under a neighbour's key would overwrite that line's saved level.
    /// </summary>
    public static void ResearchLvUp_CaveItemLuck()
    {
        researchLv_CaveItemLuck++;
        Prefs.SetInt("research_caveil", researchLv_CaveItemLuck);
    }

    public static void ResearchLvUp_CaveTime()
    {
        researchLv_CaveTime++;
        Prefs.SetInt("research_cavet", researchLv_CaveTime);
    }

    public static void ResearchLvUp_CaveInventory()
    {
        researchLv_CaveInventory++;
        Prefs.SetInt("research_cavein", researchLv_CaveInventory);
    }

    public static void ResearchLvUp_CaveEnergy()
    {
        researchLv_CaveEnergy++;
        Prefs.SetInt("research_cavee", researchLv_CaveEnergy);
    }

    /// <summary>Keeps the percent of a research line; indexes outside the 14 lines are ignored.</summary>
    public static void SaveResearchProgress(int currentProgressingResearchIndex, int value)
    {
        // Without this check ResearchProgressRef would throw for an index such as -1 or 14; here
        // nothing is changed or stored.
        if (currentProgressingResearchIndex < 0 || currentProgressingResearchIndex >= researchCount) return;
        // The assignment goes through the returned reference into the field itself. With index 5
        // and value 40, researchProgress_Education becomes 40 and "researchp_edu" is set to 40.
        // The value is kept as given; the range 0 to 100 is applied only when it is loaded.
        ResearchProgressRef(currentProgressingResearchIndex) = value;
        Prefs.SetInt("researchp_" + researchCodes[currentProgressingResearchIndex], value);
    }

    /// <summary>
    /// Returns a reference to the static field, not a copy of its value, so loading and resetting
    /// can write levels by index. A write through it changes memory only; storing it is up to the
    /// caller.
    /// </summary>
    static ref int ResearchLevelRef(int index)
    {
        // The cases must follow the order of researchCodes. If 0 and 1 were swapped here, the
        // level saved under "research_wa" would load into the campfire line.
        switch (index)
        {
            case 0: return ref researchLv_WateringAmount;
            case 1: return ref researchLv_CampFireEfficiency;
            case 2: return ref researchLv_FishingTime;
            case 3: return ref researchLv_Crafting;
            case 4: return ref researchLv_RecruitEfficiency;
            case 5: return ref researchLv_Education;
            case 6: return ref researchLv_ReputationMarketing;
            case 7: return ref researchLv_LogEfficiency;
            case 8: return ref researchLv_GatherEfficiency;
            case 9: return ref researchLv_MoreFish;
            case 10: return ref researchLv_CaveItemLuck;
            case 11: return ref researchLv_CaveTime;
            case 12: return ref researchLv_CaveInventory;
            case 13: return ref researchLv_CaveEnergy;
            // ResearchLv_WithIndex checks the range first and returns 0, so this is reached only
            // by a direct call with an index outside 0 to 13.
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    /// <summary>
    /// The percent counterpart of ResearchLevelRef, with the same numbering: one index must name
    /// the same line in both, since loading uses it for the level and the percent together.
    /// </summary>
    static ref int ResearchProgressRef(int index)
    {
        switch (index)
        {
            case 0: return ref researchProgress_WateringAmount;
            case 1: return ref researchProgress_CampFireEfficiency;
            case 2: return ref researchProgress_FishingTime;
            case 3: return ref researchProgress_Crafting;
            case 4: return ref researchProgress_RecruitEfficiency;
            case 5: return ref researchProgress_Education;
            case 6: return ref researchProgress_ReputationMarketing;
            case 7: return ref researchProgress_LogEfficiency;
            case 8: return ref researchProgress_GatherEfficiency;
            case 9: return ref researchProgress_MoreFish;
            case 10: return ref researchProgress_CaveItemLuck;
            case 11: return ref researchProgress_CaveTime;
            case 12: return ref researchProgress_CaveInventory;
            case 13: return ref researchProgress_CaveEnergy;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    // What each level of research does (divisions are whole-number divisions).

    /// <summary>Water bottles drawn at the river at once.</summary>
    public static int WaterOutput(int level) => 2 * level + 2;

    /// <summary>Energy spent per draw of water.</summary>
    public static int WateringCost(int level) => level + level / 5 + 1;

    /// <summary>Extra burning time per fuel: a log burns 60 + int(rate × 60) seconds.</summary>
    public static float CampFireTimeBonusRate(int level) => 0.1f * level;

    /// <summary>Seconds taken off the longest fishing wait (180 at level 0).</summary>
    public static int FishingTimeDecreaseAmount(int level) => 10 * level;

    /// <summary>
    /// Whole-number division raises the cost at every third level: 1 at levels 0 to 2, 2 from level
    /// 3, 3 from level 6, and 4 at levels 9 and 10.
    /// </summary>
    public static int FishingCostPerFish(int level) => level / 3 + 1;

    /// <summary>The largest repeat count of the workshop and kitchen sliders.</summary>
    public static int CraftRepeat(int level) => 4 * level + 10;

    /// <summary>Added to the top of recruit candidates' random abilities.</summary>
    public static int RecruitStatBonus(int level) => level;

    /// <summary>Not called: education acts through <see cref="NumericDB.ResetNeedExp"/>.</summary>
    public static float WorkerExpReduceRate(int level) => 0.05f * level;

    /// <summary>Not called: <see cref="ResetReputation"/> applies the same factor itself.</summary>
    public static float ReputationBonusRate(int level) => 0.05f * level;

    /// <summary>Extra drop chances when a tree is felled.</summary>
    public static int LogBonus(int level) => level;

    /// <summary>Extra drop chances when gathering rocks, weeds, leaf piles and berry bushes (not farming).</summary>
    public static int GatherBonus(int level) => level;

    /// <summary>
    /// The level is the bonus itself, so it runs from 0 to 10 over the levels that loading accepts.
    /// </summary>
    public static int RareFishBonus(int level) => level;
}
