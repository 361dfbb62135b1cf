namespace Pinewhisker.Engine;

/// <summary>
/// Every live world renderer, and the drawing order of the frame. Renderers are also filed by
/// where they stand, in square cells of the world, so a frame looks only at the cells round the
/// view instead of at every tile of the camp; a renderer is filed again when its transform (or a
/// parent's) has moved since the last frame.
/// </summary>
public static class RenderRegistry
{
    /// <summary>World units on a side of a filing cell.</summary>
    const float CellSize = 4f;

    static readonly List<Renderer> all = [];
    static readonly List<Renderer> sorted = [];
    static readonly Dictionary<long, List<Renderer>> cells = [];
    // lines (a line through world points may run anywhere, whatever its object's own place) and
    // renderers standing nowhere (a position that is not a number): looked at every frame
    static readonly List<Renderer> unfiled = [];
    static readonly List<Renderer> moved = [];
    // a cached delegate: sorting through an IComparer would wrap it in a new one every frame
    static readonly Comparison<Entry> compare = CompareEntries;
    static Entry[] entries = new Entry[256];

    public static IReadOnlyList<Renderer> All => all;

    internal static void Add(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = all.Count;
        all.Add(r);
        r.Transform.WatchMoves(r);
        File(r);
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
        r.Transform.UnwatchMoves(r);
        Unfile(r);
    }

    /// <summary>The transform of a renderer (or one of its parents) moved: file it again before the next frame.</summary>
    internal static void NoteMoved(Renderer r)
    {
        if (r.MovePending || r.RegistryIndex < 0) return;
        r.MovePending = true;
        moved.Add(r);
    }

    /// <summary>The visible renderers back to front: by layer, then order, then depth (greater z further back).</summary>
    public static IReadOnlyList<Renderer> Sorted() => Sorted(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, 0f);

    /// <summary>
    /// The same, keeping only renderers whose position lies within <paramref name="margin"/> world units
    /// of the rectangle given (the camera's view): what lies far outside is not drawn anyway.
    /// </summary>
    public static IReadOnlyList<Renderer> Sorted(float minX, float minY, float maxX, float maxY, float margin)
    {
        FileMoved();
        if (entries.Length < all.Count) entries = new Entry[Math.Max(all.Count, entries.Length * 2)];
        float left = minX - margin, bottom = minY - margin, right = maxX + margin, top = maxY + margin;
        var count = 0;
        var (x0, y0) = CellOf(left, bottom);
        var (x1, y1) = CellOf(right, top);
        // a view wider than what is filed (or no view at all) looks at everything, as the cells would
        if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > cells.Count)
        {
            foreach (var list in cells.Values) count = Collect(list, left, bottom, right, top, count);
        }
        else
        {
            for (var cy = y0; cy <= y1; cy++)
                for (var cx = x0; cx <= x1; cx++)
                    if (cells.TryGetValue(Key(cx, cy), out var list)) count = Collect(list, left, bottom, right, top, count);
        }
        count = Collect(unfiled, left, bottom, right, top, count);

        entries.AsSpan(0, count).Sort(compare);
        sorted.Clear();
        for (var i = 0; i < count; i++)
        {
            sorted.Add(entries[i].Renderer);
            entries[i] = default;
        }
        return sorted;
    }

    static int Collect(List<Renderer> list, float left, float bottom, float right, float top, int count)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            var p = r.Transform.Position;
            bool placed = r is not LineRenderer { UseWorldSpace: true };
            if (placed && (p.X < left || p.X > right || p.Y < bottom || p.Y > top)) continue;
            entries[count++] = new Entry(r.SortingLayerIndex, r.SortingOrder, p.Z, r.RegistryIndex, r);
        }
        return count;
    }

    public static void Clear()
    {
        foreach (var r in all)
        {
            r.RegistryIndex = -1;
            r.CellSlot = -1;
            r.MovePending = false;
            r.Transform.UnwatchMoves(r);
        }
        all.Clear();
        sorted.Clear();
        cells.Clear();
        unfiled.Clear();
        moved.Clear();
    }

    static void FileMoved()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var r = moved[i];
            r.MovePending = false;
            if (r.RegistryIndex >= 0) File(r);
        }
        moved.Clear();
    }

    // into the list of the cell it stands in, leaving the one it stood in before
    static void File(Renderer r)
    {
        var p = r.Transform.Position;
        var staysUnfiled = r is LineRenderer || !float.IsFinite(p.X) || !float.IsFinite(p.Y);
        var (cx, cy) = staysUnfiled ? (0, 0) : CellOf(p.X, p.Y);
        var key = Key(cx, cy);
        if (r.CellSlot >= 0 && r.Unfiled == staysUnfiled && (staysUnfiled || r.CellKey == key)) return;
        Unfile(r);
        var list = unfiled;
        if (!staysUnfiled && !cells.TryGetValue(key, out list))
        {
            list = [];
            cells.Add(key, list);
        }
        r.CellKey = key;
        r.Unfiled = staysUnfiled;
        r.CellSlot = list.Count;
        list.Add(r);
    }

    static void Unfile(Renderer r)
    {
        if (r.CellSlot < 0) return;
        var list = r.Unfiled ? unfiled : cells[r.CellKey];
        var last = list[^1];
        list[r.CellSlot] = last;
        last.CellSlot = r.CellSlot;
        list.RemoveAt(list.Count - 1);
        r.CellSlot = -1;
    }

    static (int X, int Y) CellOf(float x, float y) => (Cell(x), Cell(y));

    static int Cell(float v)
    {
        var c = MathF.Floor(v / CellSize);
        // an unbounded view reaches as far as any filed renderer can be
        return c <= int.MinValue / 2 ? int.MinValue / 2 : c >= int.MaxValue / 2 ? int.MaxValue / 2 : (int)c;
    }

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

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
