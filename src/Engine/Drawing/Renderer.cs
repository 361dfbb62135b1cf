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
            RenderRegistry.NoteChanged(this);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf("Default");
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            RenderRegistry.NoteChanged(this);
        }
    }

    int sortingOrder;

    /// <summary>Whether the renderer is drawn at all (the component may stay enabled for its other duties).</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            RenderRegistry.NoteChanged(this);
        }
    }

    bool visible = true;

    internal int RegistryIndex { get; set; } = -1;

    // noted for the registry to put back in its place in the drawing order
    internal bool ChangePending { get; set; }
}
