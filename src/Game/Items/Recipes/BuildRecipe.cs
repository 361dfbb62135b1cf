namespace Pinewhisker.Game;

/// <summary>
/// A building: what building it consumes and which tool the builder borrows, or the cone price for
/// buying it outright instead.
/// </summary>
public struct BuildRecipe
{
    public string outputName;
    public string outputExplain;
    public ItemBundle requireMaterials;
    public Item? requireTool;

    /// <summary>The building placed from this recipe; none in the catalogue.</summary>
    public BuildingObject? output;

    public PlacableObjectID outputId;
    public float requireTime;
    public int costEnergy;

    /// <summary>The price is in pine cones (true) or gold cones (false).</summary>
    public bool isPineCone;

    public int costCone;

    /// <summary>Set by the build menu when the player pays the cone price instead of the materials.</summary>
    public bool userChoosePurchase;
}
