namespace Pinewhisker.Engine;

/// <summary>
/// Every live world renderer, and the drawing order of the frame. The order is kept from frame to
/// frame instead of sorted anew: a renderer whose place in it may have changed (it or a parent
/// moved, its layer or order changed, it was shown or hidden, it came or went) is noted, and before
/// the next frame only those are put back in place. The camp's thousands of ground tiles never
/// move, so a frame costs one pass over the kept order and the few cats that walked.
/// </summary>
public static class RenderRegistry
{
    static readonly List<Renderer> all = [];
    static readonly List<Renderer> sorted = [];
    static readonly List<Renderer> changed = [];
    // every renderer back to front, with what its place depends on as it was last noted; an entry
    // whose renderer was removed stays empty until the next pass closes the gap
    static Entry[] order = new Entry[256];
    static int length;
    // where each renderer's entry is in the order, by its index in the list of all
    static int[] slotOf = new int[256];
    // a renderer was removed since the order was last put right
    static bool gaps;
    // a renderer took another's index since the order was last put right: its entry, and where slotOf
    // looks for it, are out of step until the next pass has been over every noted renderer
    static bool reindexed;

    public static IReadOnlyList<Renderer> All => all;

    internal static void Add(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = all.Count;
        all.Add(r);
        if (slotOf.Length < all.Count) Array.Resize(ref slotOf, slotOf.Length * 2);
        // placed in the order by the next frame's pass
        slotOf[r.RegistryIndex] = -1;
        r.Transform.WatchMoves(r);
        NoteChanged(r);
    }

    internal static void Remove(Renderer r)
    {
        var i = r.RegistryIndex;
        if (i < 0) return;
        if (slotOf[i] >= 0)
        {
            order[slotOf[i]] = default;
            gaps = true;
        }
        var lastIndex = all.Count - 1;
        var last = all[lastIndex];
        all[i] = last;
        last.RegistryIndex = i;
        all.RemoveAt(lastIndex);
        r.RegistryIndex = -1;
        r.Transform.UnwatchMoves(r);
        if (last != r)
        {
            // the last renderer takes the removed one's index, which breaks ties in the order
            slotOf[i] = slotOf[lastIndex];
            reindexed = true;
            NoteChanged(last);
        }
    }

    /// <summary>Something the renderer's place in the order depends on may have changed: put it back in place before the next frame.</summary>
    internal static void NoteChanged(Renderer r)
    {
        if (r.ChangePending || r.RegistryIndex < 0) return;
        r.ChangePending = true;
        changed.Add(r);
    }

    /// <summary>The visible renderers back to front: by layer, then order, then depth (greater z further back).</summary>
    public static IReadOnlyList<Renderer> Sorted() => Sorted(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, 0f);

    /// <summary>
    /// The same, keeping only renderers whose position lies within <paramref name="margin"/> world units
    /// of the rectangle given (the camera's view): what lies far outside is not drawn anyway.
    /// </summary>
    public static IReadOnlyList<Renderer> Sorted(float minX, float minY, float maxX, float maxY, float margin)
    {
        PutChangedInPlace();
        float left = minX - margin, bottom = minY - margin, right = maxX + margin, top = maxY + margin;
        sorted.Clear();
        for (var i = 0; i < length; i++)
        {
            ref readonly var e = ref order[i];
            // a line drawn through world points, or a set of tiles, may run anywhere, whatever its object's
            // own place: never left out (the drawer leaves out what of it lies outside the view)
            if (!e.Shown) continue;
            var anywhere = e.Spread && e.Renderer is not LineRenderer { UseWorldSpace: false };
            if (!anywhere && (e.X < left || e.X > right || e.Y < bottom || e.Y > top)) continue;
            sorted.Add(e.Renderer);
        }
        return sorted;
    }

    public static void Clear()
    {
        foreach (var r in all)
        {
            r.RegistryIndex = -1;
            r.ChangePending = false;
            r.Transform.UnwatchMoves(r);
        }
        all.Clear();
        sorted.Clear();
        changed.Clear();
        Array.Clear(order, 0, length);
        length = 0;
        gaps = false;
        reindexed = false;
    }

    // Each noted renderer's entry is brought up to date where it is. Most only turned or swayed in
    // place; those whose depth, order or layer changed are moved back into order one by one, each past
    // the few it passed (a walking cat moves a few places), the rest of the order being in order
    // meanwhile. After a removal (gaps to close, an index taken over) one insertion pass over the whole
    // order does it instead. Renderers new since the last frame, sorted among themselves, are merged in
    // from the end.
    static void PutChangedInPlace()
    {
        if (changed.Count == 0 && !gaps) return;
        var added = 0;
        var wholePass = gaps || reindexed;
        var disordered = gaps;
        var moved = 0;
        foreach (var r in changed)
        {
            r.ChangePending = false;
            if (r.RegistryIndex < 0) continue;
            var e = Entry.Of(r);
            var slot = slotOf[r.RegistryIndex];
            if (slot < 0)
            {
                if (added == moving.Length) Array.Resize(ref moving, moving.Length * 2);
                moving[added++] = e;
                continue;
            }
            ref var kept = ref order[slot];
            if (kept.SamePlace(e))
            {
                kept = e;
                continue;
            }
            disordered = true;
            if (wholePass)
            {
                kept = e;
                continue;
            }
            // its old entry holds its old place meanwhile, so the order stays whole for the others' moves
            if (moved == movedOnes.Length) Array.Resize(ref movedOnes, movedOnes.Length * 2);
            movedOnes[moved++] = e;
        }
        changed.Clear();
        gaps = false;
        reindexed = false;
        if (wholePass && disordered) InsertInPlace();
        for (var i = 0; i < moved; i++) MoveIntoPlace(movedOnes[i]);
        Array.Clear(movedOnes, 0, moved);
        if (added > 0) MergeIn(added);
    }

    static Entry[] movedOnes = new Entry[64];

    // the order is in order but for this renderer's old entry: the new one goes where the old one was,
    // then back or forward past the entries that now belong on its other side
    static void MoveIntoPlace(in Entry e)
    {
        var j = slotOf[e.Index];
        while (j > 0 && Entry.Compare(order[j - 1], e) > 0)
        {
            order[j] = order[j - 1];
            slotOf[order[j].Index] = j;
            j--;
        }
        while (j < length - 1 && Entry.Compare(order[j + 1], e) < 0)
        {
            order[j] = order[j + 1];
            slotOf[order[j].Index] = j;
            j++;
        }
        order[j] = e;
        slotOf[e.Index] = j;
    }

    // one pass that closes the gaps and moves each entry back past those that should come after it
    static void InsertInPlace()
    {
        var kept = 0;
        for (var i = 0; i < length; i++)
        {
            var e = order[i];
            if (e.Renderer == null) continue;
            var j = kept;
            while (j > 0 && Entry.Compare(order[j - 1], e) > 0)
            {
                order[j] = order[j - 1];
                slotOf[order[j].Index] = j;
                j--;
            }
            if (j != i)
            {
                order[j] = e;
                slotOf[e.Index] = j;
            }
            kept++;
        }
        Array.Clear(order, kept, length - kept);
        length = kept;
    }

    // the new entries sorted, then merged with the order from the back: what comes before the first of them stays put
    static void MergeIn(int added)
    {
        var news = moving.AsSpan(0, added);
        news.Sort(compare);
        if (order.Length < length + added) Array.Resize(ref order, Math.Max(length + added, order.Length * 2));
        int from = length - 1, next = added - 1, to = length + added - 1;
        while (next >= 0)
        {
            if (from >= 0 && Entry.Compare(order[from], moving[next]) > 0) order[to] = order[from--];
            else order[to] = moving[next--];
            slotOf[order[to].Index] = to;
            to--;
        }
        news.Clear();
        length += added;
    }

    static Entry[] moving = new Entry[64];

    // a cached delegate: sorting through an IComparer would wrap it in a new one every time
    static readonly Comparison<Entry> compare = Entry.Compare;

    /// <summary>What a renderer's place in the order depends on, where it stands and whether it is shown, as last noted.</summary>
    readonly record struct Entry(long Rank, float Z, int Index, float X, float Y, bool Spread, bool Shown, Renderer Renderer)
    {
        public static Entry Of(Renderer r)
        {
            var p = r.Transform.Position;
            // layer, then order, as one number that sorts the same way
            var rank = ((long)r.SortingLayerIndex << 32) | (uint)(r.SortingOrder ^ int.MinValue);
            return new Entry(rank, p.Z, r.RegistryIndex, p.X, p.Y, r is LineRenderer or SpriteTiles, r.Visible && r.RunsFrames, r);
        }

        /// <summary>Whether the other entry belongs at the same place in the order (it may stand elsewhere).</summary>
        public bool SamePlace(in Entry other) => Rank == other.Rank && Z.Equals(other.Z) && Index == other.Index;

        public static int Compare(Entry a, Entry b)
        {
            var c = a.Rank.CompareTo(b.Rank);
            if (c != 0) return c;
            c = b.Z.CompareTo(a.Z);
            if (c != 0) return c;
            return a.Index.CompareTo(b.Index);
        }
    }
}
