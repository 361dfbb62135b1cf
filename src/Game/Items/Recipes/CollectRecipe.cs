namespace Pinewhisker.Game;

/// <summary>Gathering one thing on the map; each collectable makes its own.</summary>
public struct CollectRecipe
{
    public Item? requireTool;
    public Collectable? target;
    public float requireTime;
    public int costEnergy;
}
