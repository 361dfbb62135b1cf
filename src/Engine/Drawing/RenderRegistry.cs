namespace Pinewhisker.Engine;

/// <summary>Every live world renderer, and the drawing order of the frame.</summary>
public static class RenderRegistry
{
    static readonly List<Renderer> all = [];
    static readonly List<Renderer> sorted = [];
    static readonly Comparison<Renderer> compare = Compare;

    public static IReadOnlyList<Renderer> All => all;

    internal static void Add(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = all.Count;
        all.Add(r);
    }

    internal static void Remove(Renderer r)
    {
        var i = r.RegistryIndex;
        if (i < 0) return;
        var last = all[^1];
        all[i] = last;
        last.RegistryIndex = i;
        all.RemoveAt(all.Count - 1);
        r.RegistryIndex = -1;
    }

    /// <summary>The visible renderers back to front: by layer, then order, then depth (greater z further back).</summary>
    public static IReadOnlyList<Renderer> Sorted()
    {
        sorted.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.Visible && r.IsActiveAndEnabled) sorted.Add(r);
        }
        sorted.Sort(compare);
        return sorted;
    }

    static int Compare(Renderer a, Renderer b)
    {
        var c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        if (c != 0) return c;
        return a.RegistryIndex.CompareTo(b.RegistryIndex);
    }

    public static void Clear()
    {
        foreach (var r in all) r.RegistryIndex = -1;
        all.Clear();
        sorted.Clear();
    }
}
