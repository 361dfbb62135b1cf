using Pinewhisker.Art;

namespace Pinewhisker.Desktop;

/// <summary>
/// Where the text's glyphs go on the atlas pages, beside the pictures, so text batches with the
/// world and the panels round it. The glyphs never share room with anything the book placed:
/// they live in areas the <see cref="AtlasBook"/> hands out like any picture (blank, so their
/// gutter is blank too), and inside an area this packer alone places them, in shelves (bands of
/// rows that never overlap) filled left to right, each glyph in a cell with a blank border of
/// <see cref="Pad"/> pixels. A glyph is placed once and never moves or is written over; a full
/// area just means the next one. (FontStashSharp, given a page, packed over the whole of it and
/// started again from the top when it was full: glyphs landed on the pictures and later ones on
/// earlier ones.)
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>
    /// Side of an area taken from the book: room for some fifty glyphs of the interface's sizes (a new
    /// camp's text takes two areas, the fullest panels a few more each). Small areas cost the page
    /// only the rows its text needs: a 512 one held a new camp's 58 glyphs in a megabyte of page.
    /// </summary>
    public const int DefaultAreaSize = 256;

    /// <summary>
    /// Blank pixels round every glyph: text is drawn at half the size it is rasterised at, and smooth
    /// filtering then reads up to a pixel past the glyph's edge, which must be blank (as it was on
    /// the font's own textures).
    /// </summary>
    public const int Pad = 2;

    readonly AtlasBook book;
    readonly IAtlasPages pages;
    readonly int areaSize;
    readonly List<Area> areas = [];
    readonly List<(AtlasPlace Place, byte[] Pixels)>? kept;
    byte[] single = [];
    int alone;

    /// <param name="keepForCheck">keep a copy of every glyph written, for <see cref="CountChanged"/> (the atlas check)</param>
    public GlyphAtlas(AtlasBook book, IAtlasPages pages, int areaSize = DefaultAreaSize, bool keepForCheck = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(areaSize, 4 * Pad + 1);
        if (!book.Fits(areaSize, areaSize)) throw new ArgumentOutOfRangeException(nameof(areaSize), "an area must fit a page");
        this.book = book;
        this.pages = pages;
        this.areaSize = areaSize;
        if (keepForCheck) kept = [];
    }

    /// <summary>Areas taken from the book so far (a glyph too big for one counts as one of its own).</summary>
    public int AreaCount => areas.Count + alone;

    public int GlyphCount { get; private set; }

    /// <summary>Time spent writing glyphs to their pages (for the long-frame log).</summary>
    public double WriteMilliseconds { get; private set; }

    /// <summary>
    /// Places a glyph of premultiplied RGBA pixels (the first <paramref name="width"/> ×
    /// <paramref name="height"/> × 4 bytes of <paramref name="pixels"/>) and writes it to its page;
    /// where its own pixels are, or null when the book has no room (the text then shows without it).
    /// </summary>
    /// <param name="page">only on this page, in the glyph areas already there (for a copy of a glyph where a text is drawn from); null when they are full</param>
    public AtlasPlace? Place(int width, int height, byte[] pixels, int page = -1)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4) return null;
        var cellWidth = width + 2 * Pad;
        var cellHeight = height + 2 * Pad;
        AtlasPlace? at;
        if (cellWidth > areaSize || cellHeight > areaSize) at = page >= 0 ? null : PlaceAlone(width, height, pixels);
        else
        {
            at = page >= 0 ? PlaceOnPage(page, cellWidth, cellHeight) : PlaceInArea(cellWidth, cellHeight);
            if (at is { } inArea)
            {
                var clock = System.Diagnostics.Stopwatch.GetTimestamp();
                pages.Write(inArea.Page, inArea.X, inArea.Y, width, height, pixels);
                WriteMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(clock).TotalMilliseconds;
            }
        }
        if (at is not { } placed) return null;
        GlyphCount++;
        kept?.Add((placed, pixels.AsSpan(0, width * height * 4).ToArray()));
        return placed;
    }

    /// <summary>Whether the glyph areas already on the page have room for a glyph of this size (nothing is placed).</summary>
    public bool HasRoom(int width, int height, int page)
    {
        var cellWidth = width + 2 * Pad;
        var cellHeight = height + 2 * Pad;
        foreach (var area in areas)
            if (area.Room.Page == page && (area.CanShelf(cellWidth, cellHeight) || area.CanOpenShelf(cellWidth, cellHeight))) return true;
        return false;
    }

    AtlasPlace? PlaceOnPage(int page, int cellWidth, int cellHeight)
    {
        foreach (var area in areas)
            if (area.Room.Page == page && area.TryShelf(cellWidth, cellHeight, out var x, out var y)) return Inside(area, x, y, cellWidth, cellHeight);
        foreach (var area in areas)
            if (area.Room.Page == page && area.TryNewShelf(cellWidth, cellHeight, out var x, out var y)) return Inside(area, x, y, cellWidth, cellHeight);
        return null;
    }

    AtlasPlace? PlaceInArea(int cellWidth, int cellHeight)
    {
        // a shelf not much taller than the glyph, then a new shelf in an area with rows to spare, then a new area
        foreach (var area in areas)
            if (area.TryShelf(cellWidth, cellHeight, out var x, out var y)) return Inside(area, x, y, cellWidth, cellHeight);
        foreach (var area in areas)
            if (area.TryNewShelf(cellWidth, cellHeight, out var x, out var y)) return Inside(area, x, y, cellWidth, cellHeight);
        // made for the one placing and let go (a megabyte, needed once or twice in a run)
        var blank = new ArtImage { Width = areaSize, Height = areaSize, Pixels = new byte[areaSize * areaSize * 4] };
        if (book.Place(blank) is not { } room)
        {
            Engine.Log.Write($"no room on the atlas pages for a glyph area of {areaSize}×{areaSize}");
            return null;
        }
        var fresh = new Area(room, areaSize);
        areas.Add(fresh);
        Engine.Log.Write($"glyph area {areas.Count} on atlas page {room.Page} at {room.X},{room.Y} ({GlyphCount} glyphs before it)");
        return fresh.TryNewShelf(cellWidth, cellHeight, out var fx, out var fy) ? Inside(fresh, fx, fy, cellWidth, cellHeight) : null;
    }

    // the glyph's own pixels in the cell at (x, y) of the area, its blank border round it
    static AtlasPlace? Inside(Area area, int x, int y, int cellWidth, int cellHeight)
    {
        var r = area.Room;
        if (x < 0 || y < 0 || x + cellWidth > r.Width || y + cellHeight > r.Height)
        {
            // never written: a glyph outside its area would land on someone else's pixels
            Engine.Log.Write($"glyph cell {x},{y} {cellWidth}×{cellHeight} outside its area {r}; not drawn");
            return null;
        }
        return new AtlasPlace(r.Page, r.X + x + Pad, r.Y + y + Pad, cellWidth - 2 * Pad, cellHeight - 2 * Pad);
    }

    // larger than an area (a very large font): a blank-bordered picture of its own
    AtlasPlace? PlaceAlone(int width, int height, byte[] pixels)
    {
        var w = width + 2 * Pad;
        var h = height + 2 * Pad;
        if (!book.Fits(w, h)) return null;
        var length = w * h * 4;
        if (single.Length < length) single = new byte[length];
        Array.Clear(single, 0, length);
        for (var row = 0; row < height; row++)
            Array.Copy(pixels, row * width * 4, single, ((row + Pad) * w + Pad) * 4, width * 4);
        if (book.Place(new ArtImage { Width = w, Height = h, Pixels = single }) is not { } room) return null;
        alone++;
        return new AtlasPlace(room.Page, room.X + Pad, room.Y + Pad, width, height);
    }

    /// <summary>
    /// Reads every glyph written so far back from its page and compares it with what was written:
    /// a glyph written over by anything (a picture, another glyph) shows as changed. Only with
    /// <c>keepForCheck</c>; how many were read back and how many differ.
    /// </summary>
    public (int Read, int Changed) CountChanged(IAtlasReader reader)
    {
        if (kept == null) return (0, 0);
        var changed = 0;
        byte[] back = [];
        foreach (var (at, pixels) in kept)
        {
            if (back.Length < pixels.Length) back = new byte[pixels.Length];
            reader.Read(at.Page, at.X, at.Y, at.Width, at.Height, back);
            if (!back.AsSpan(0, pixels.Length).SequenceEqual(pixels)) changed++;
        }
        return (kept.Count, changed);
    }

    /// <summary>
    /// A blank square from the book, filled with shelves from the top: each shelf is a band of rows
    /// as tall as the glyph that opened it, filled from the left.
    /// </summary>
    sealed class Area(AtlasPlace room, int size)
    {
        readonly List<Shelf> shelves = [];
        int nextRow;

        public AtlasPlace Room => room;

        public bool CanShelf(int width, int height) => FirstShelf(width, height) >= 0;

        public bool CanOpenShelf(int width, int height) => width <= size && nextRow + height <= size;

        // the first shelf the glyph fits: a glyph much lower than the shelf would waste the rows above it
        int FirstShelf(int width, int height)
        {
            for (var i = 0; i < shelves.Count; i++)
            {
                var s = shelves[i];
                if (height <= s.Height && height * 4 >= s.Height * 3 - 8 && s.Used + width <= size) return i;
            }
            return -1;
        }

        public bool TryShelf(int width, int height, out int x, out int y)
        {
            x = y = 0;
            var i = FirstShelf(width, height);
            if (i >= 0)
            {
                var s = shelves[i];
                x = s.Used;
                y = s.Row;
                shelves[i] = s with { Used = s.Used + width };
                return true;
            }
            return false;
        }

        public bool TryNewShelf(int width, int height, out int x, out int y)
        {
            x = y = 0;
            if (!CanOpenShelf(width, height)) return false;
            shelves.Add(new Shelf(nextRow, height, width));
            y = nextRow;
            nextRow += height;
            return true;
        }

        readonly record struct Shelf(int Row, int Height, int Used);
    }
}

/// <summary>Reads a block of an atlas page back (for the atlas check): premultiplied RGBA, row by row from the top.</summary>
public interface IAtlasReader
{
    void Read(int page, int x, int y, int width, int height, byte[] into);
}
