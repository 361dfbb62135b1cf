namespace Pinewhisker.Game;

/// <summary>
/// The farm's own store keys for its crop, each followed by the farm's zero cell x ("farm_cy11"). The farm
/// itself is a record of the building registry; these hold what grows on it.
/// </summary>
public static class FarmSaveKeys
{
    /// <summary>1 when nothing is planted, 0 while a crop grows; 1 when absent.</summary>
    public const string empty = "farm_empty";

    /// <summary>The planted <see cref="CropType"/>.</summary>
    public const string cropType = "farm_ct";

    /// <summary>Which of the three flowers a flower planting yields.</summary>
    public const string flowerIndex = "farm_rf";

    /// <summary>The growth cycle under way; 0 after a harvest.</summary>
    public const string cycle = "farm_cy";
}
