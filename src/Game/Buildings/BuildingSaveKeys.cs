namespace Pinewhisker.Game;

/// <summary>
/// The store keys of the building registry. A list kind saves record key + index (from 0) and its count
/// under the count key; the three single buildings save one record and a count of 0 or 1.
/// </summary>
public static class BuildingSaveKeys
{
    public const string cafe = "bd_cf", cafeCount = "bdc_cf";
    public const string library = "bd_lb", libraryCount = "bdc_lb";
    public const string spa = "bd_sp", spaCount = "bdc_sp";
    public const string hammock = "bd_hm", hammockCount = "bdc_hm";
    public const string farm = "bd_fm", farmCount = "bdc_fm";
    public const string tent = "bd_tt", tentCount = "bdc_tt";
    public const string oakHouse = "bd_oh", oakHouseCount = "bdc_oh";
    public const string campCar = "bd_cc", campCarCount = "bdc_cc";
    public const string statue = "bddc_st", statueCount = "bddcc_st";
    public const string light = "bddc_lt", lightCount = "bddcc_lt";
    public const string tree = "bddc_tr", treeCount = "bddcc_tr";
    public const string flower = "bddc_fl", flowerCount = "bddcc_fl";
}
