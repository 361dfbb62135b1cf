namespace Pinewhisker.Engine;

/// <summary>Every live world renderer, and the drawing order of the frame.</summary>
public static class RenderRegistry
{
    static readonly List<Renderer> all = [];
    static readonly List<Renderer> sorted = [];
    // a cached delegate: sorting through an IComparer would wrap it in a new one every frame
    static readonly Comparison<Entry> compare = CompareEntries;
    static Entry[] entries = new Entry[256];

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
    public static IReadOnlyList<Renderer> Sorted() => Sorted(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, 0f);

    /// <summary>
    /// The same, keeping only renderers whose position lies within <paramref name="margin"/> world units
    /// of the rectangle given (the camera's view): what lies far outside is not drawn anyway.
    /// </summary>
    public static IReadOnlyList<Renderer> Sorted(float minX, float minY, float maxX, float maxY, float margin)
    {
        if (entries.Length < all.Count) entries = new Entry[Math.Max(all.Count, entries.Length * 2)];
        var count = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            var p = r.Transform.Position;
            // a line drawn through world points may run anywhere, whatever its object's own place: never left out
            bool placed = r is not LineRenderer { UseWorldSpace: true };
            if (placed && (p.X < minX - margin || p.X > maxX + margin || p.Y < minY - margin || p.Y > maxY + margin)) continue;
            entries[count++] = new Entry(r.SortingLayerIndex, r.SortingOrder, p.Z, i, r);
        }
        entries.AsSpan(0, count).Sort(compare);
        sorted.Clear();
        for (var i = 0; i < count; i++)
        {
            sorted.Add(entries[i].Renderer);
            entries[i] = default;
        }
        return sorted;
    }

    public static void Clear()
    {
        foreach (var r in all) r.RegistryIndex = -1;
        all.Clear();
        sorted.Clear();
    }

    readonly record struct Entry(int Layer, int Order, float Z, int Index, Renderer Renderer);

    static int CompareEntries(Entry a, Entry b)
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        return a.Index.CompareTo(b.Index);
    }
}
