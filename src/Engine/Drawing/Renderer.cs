namespace Pinewhisker.Engine;

/// <summary>Something drawn in the world. The scene's draw list sorts renderers by layer, order and depth.</summary>
public abstract class Renderer : Component
{
    string sortingLayer = "Default";

    public string SortingLayerName
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");
    public int SortingOrder { get; set; }

    /// <summary>Whether the renderer is drawn at all (the component may stay enabled for its other duties).</summary>
    public bool Visible { get; set; } = true;

    internal int RegistryIndex { get; set; } = -1;

    // where the registry has it filed: the cell's key and the place in its list (-1 while not filed)
    internal long CellKey { get; set; }
    internal int CellSlot { get; set; } = -1;
    internal bool Unfiled { get; set; }
    internal bool MovePending { get; set; }
}
