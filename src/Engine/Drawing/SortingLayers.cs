namespace Pinewhisker.Engine;

/// <summary>
/// Named drawing layers, back to front. Renderers sort by layer, then by order, then by depth.
/// </summary>
public static class SortingLayers
{
    static readonly List<string> names = ["Background", "Ground", "Default", "Object", "Character", "Effect", "WorldUI", "Overlay"];

    public static IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layer list, back to front.</summary>
    public static void Define(params string[] layers)
    {
        names.Clear();
        names.AddRange(layers);
    }

    /// <summary>The position of a layer; unknown names sort with "Default".</summary>
    public static int IndexOf(string layer)
    {
        var i = names.IndexOf(layer);
        return i >= 0 ? i : Math.Max(0, names.IndexOf("Default"));
    }
}
