using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Pinewhisker.Desktop;

/// <summary>
/// One font file. StbTrueType, reading the file where it is mapped (<see cref="FontFile"/>), gives
/// its metrics and the bitmap of a single glyph, each worked out as FontStashSharp's loader did
/// (the text looked that way before it was ours); everything else (which glyphs are known, where
/// they go, how a line is laid out) is ours: see <see cref="GlyphFont"/> and <see cref="GlyphAtlas"/>.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Glyphs are rasterised at twice the size they are drawn at and drawn halved, for smoother small text.</summary>
    public const float ResolutionFactor = 2f;

    /// <summary>The smallest size drawn; smaller asks are drawn at it.</summary>
    public const int SmallestSize = 4;

    /// <summary>
    /// The 2×2 box filter run over each bitmap: the soft edges the interface's text has always had.
    /// Each glyph's box is this much wider and taller than its outline's.
    /// </summary>
    public const int FilterWidth = 2;
    public const int FilterHeight = 2;

    readonly FontFile file;
    readonly StbTrueType.stbtt_fontinfo font = new();
    readonly int ascent, descent, lineHeight;
    readonly GlyphAtlas atlas;
    readonly Dictionary<int, GlyphFont> sizes = [];
    readonly List<GlyphFont> settled = [];
    int frame;
    byte[] coverage = [];
    byte[] pixels = [];

    /// <summary>Maps the font file at <paramref name="path"/>; it stays mapped until the face is disposed.</summary>
    public FontFace(string path, GlyphAtlas atlas)
    {
        file = FontFile.Open(path);
        try
        {
            if (!TablesInside(file.Start, file.Length) || stbtt_InitFont(font, file.Start, 0) == 0)
                throw new InvalidDataException($"{path} is not a font StbTrueType reads");
            int a, d, gap;
            stbtt_GetFontVMetrics(font, &a, &d, &gap);
            ascent = a;
            descent = d;
            lineHeight = a - d + gap;
        }
        catch
        {
            file.Dispose();
            throw;
        }
        this.atlas = atlas;
    }

    // StbTrueType trusts the table directory: a damaged file must not send it reading past the end of the mapping
    static bool TablesInside(byte* data, long length)
    {
        long tables = (data[4] << 8) | data[5];
        if (12 + 16 * tables > length) return false;
        for (var i = 0; i < tables; i++)
        {
            var entry = data + 12 + 16 * i;
            long offset = (uint)((entry[8] << 24) | (entry[9] << 16) | (entry[10] << 8) | entry[11]);
            long size = (uint)((entry[12] << 24) | (entry[13] << 16) | (entry[14] << 8) | entry[15]);
            if (offset + size > length) return false;
        }
        return true;
    }

    /// <summary>Unmaps the file: nothing may be measured or rasterised after.</summary>
    public void Dispose()
    {
        if (file.IsDisposed) return;
        // the font info points into the mapping: it must not be read from again
        font.data = null;
        font.Dispose();
        file.Dispose();
    }

    // the info of a face still mapped (a face used after its file is gone fails plainly, not in StbTrueType)
    StbTrueType.stbtt_fontinfo Font => !file.IsDisposed ? font : throw new ObjectDisposedException(file.Path);

    float Scale(float size) => stbtt_ScaleForPixelHeight(Font, size);

    public GlyphAtlas Atlas => atlas;

    /// <summary>The face at a size in drawn pixels, rounded to a whole pixel as the interface asks for it.</summary>
    public GlyphFont At(float size)
    {
        var key = (int)MathF.Max(SmallestSize, MathF.Round(size));
        if (!sizes.TryGetValue(key, out var font))
        {
            font = new GlyphFont(this, key);
            sizes[key] = font;
        }
        return font;
    }

    /// <summary>A size drawn this many frames in a row has settled: it gets glyph bitmaps of its own.</summary>
    public const int SettleFrames = 3;

    /// <summary>
    /// How much larger, or smaller, a settled size may be and still stand in for a size that has not
    /// settled: drawn smaller it stays sharp; drawn larger only a little, or it blurs.
    /// </summary>
    const float StandInLarger = 2f;
    const float StandInSmaller = 0.8f;

    /// <summary>Starts the next frame of drawing.</summary>
    public void NextFrame() => frame++;

    /// <summary>
    /// The font whose bitmaps draw text of <paramref name="font"/> this frame (its layout stays the
    /// font's own): its own once the size has settled, or when no settled size is near; otherwise the
    /// nearest settled size, scaled. A panel popping in passes through a dozen sizes, one frame each:
    /// they borrow the bitmaps of a size that stays instead of filling the pages with glyphs drawn once.
    /// </summary>
    public GlyphFont BitmapsFor(GlyphFont font)
    {
        if (font.Touch(frame, SettleFrames)) settled.Add(font);
        if (font.Settled) return font;
        GlyphFont? larger = null;
        GlyphFont? smaller = null;
        for (var i = 0; i < settled.Count; i++)
        {
            var other = settled[i];
            if (other.Size >= font.Size)
            {
                if (other.Size <= font.Size * StandInLarger && (larger == null || other.Size < larger.Size)) larger = other;
            }
            else if (other.Size >= font.Size * StandInSmaller && (smaller == null || other.Size > smaller.Size)) smaller = other;
        }
        if ((larger ?? smaller) is { } standIn) return standIn;
        // nothing near: the size's own glyphs, now
        font.Settle();
        settled.Add(font);
        return font;
    }

    // the metrics, glyph boxes, kerning and bitmaps below round exactly as FontStashSharp's loader did

    internal void Metrics(float size, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(size);
        ascent = (int)(this.ascent * scale + 0.5f);
        descent = (int)(this.descent * scale - 0.5f);
        lineHeight = (int)(this.lineHeight * scale + 0.5f);
    }

    internal Glyph? Find(int codepoint, float size)
    {
        var id = stbtt_FindGlyphIndex(Font, codepoint);
        if (id == 0) return null;
        var scale = Scale(size);
        int advanceWidth, leftSideBearing, x0, y0, x1, y1;
        stbtt_GetGlyphHMetrics(font, id, &advanceWidth, &leftSideBearing);
        stbtt_GetGlyphBitmapBox(font, id, scale, scale, &x0, &y0, &x1, &y1);
        // the filter spreads each bitmap by its width and height, right and down
        return new Glyph(id, (int)(advanceWidth * scale + 0.5f), x0, y0, x1 + FilterWidth - x0, y1 + FilterHeight - y0);
    }

    internal int Kerning(int previousId, int id, float size) => (int)(stbtt_GetGlyphKernAdvance(Font, previousId, id) * Scale(size));

    /// <summary>
    /// The glyph's coverage, one byte a pixel, row by row, into the first
    /// <see cref="Glyph.Width"/> × <see cref="Glyph.Height"/> bytes of <paramref name="into"/>:
    /// the outline rasterised at the size, then the box filter, down the columns and then along the rows.
    /// </summary>
    internal void Coverage(Glyph glyph, float size, Span<byte> into)
    {
        var width = glyph.Width;
        var height = glyph.Height;
        if (width <= 0 || height <= 0) return;
        ArgumentOutOfRangeException.ThrowIfLessThan(into.Length, width * height);
        var scale = Scale(size);
        into[..(width * height)].Clear();
        fixed (byte* output = into)
        {
            stbtt_MakeGlyphBitmap(font, output, width, height, width, scale, scale, glyph.Id);
            // in this order and with these arguments, as FontStashSharp ran them (its "kernel width" went to the vertical pass)
            stbtt__v_prefilter(output, width, height, width, FilterWidth);
            stbtt__h_prefilter(output, width, height, width, FilterHeight);
        }
    }

    /// <summary>Rasterises the glyph and puts it on the atlas pages (once; later calls find it there or not), on the page asked for if it has room.</summary>
    internal void Place(Glyph glyph, float size, int page)
    {
        if (glyph.Tried) return;
        glyph.Tried = true;
        if (!Rasterise(glyph, size)) return;
        glyph.Place = (page >= 0 ? atlas.Place(glyph.Width, glyph.Height, pixels, page) : null) ?? atlas.Place(glyph.Width, glyph.Height, pixels);
    }

    /// <summary>Puts a copy of a placed glyph on the page, if the glyph areas there have room (once per page).</summary>
    internal void Copy(Glyph glyph, float size, int page)
    {
        if (glyph.CopyTried(page)) return;
        glyph.SetCopy(page, atlas.HasRoom(glyph.Width, glyph.Height, page) && Rasterise(glyph, size) ? atlas.Place(glyph.Width, glyph.Height, pixels, page) : null);
    }

    // the glyph's bitmap, white and premultiplied, into pixels; false when it has nothing to draw
    bool Rasterise(Glyph glyph, float size)
    {
        if (glyph.IsEmpty) return false;
        var clock = System.Diagnostics.Stopwatch.GetTimestamp();
        try { return RasteriseNow(glyph, size); }
        finally
        {
            Rasterised++;
            RasteriseMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(clock).TotalMilliseconds;
        }
    }

    /// <summary>Glyphs rasterised so far by every face, and the time it took (for the long-frame log).</summary>
    public static int Rasterised { get; private set; }
    public static double RasteriseMilliseconds { get; private set; }

    bool RasteriseNow(Glyph glyph, float size)
    {
        var count = glyph.Width * glyph.Height;
        if (coverage.Length < count) coverage = new byte[count];
        if (pixels.Length < count * 4) pixels = new byte[count * 4];
        Coverage(glyph, size, coverage);
        // a space still has a box (the filter's two pixels) but nothing in it: it is not drawn at all
        if (coverage.AsSpan(0, count).IndexOfAnyExcept((byte)0) < 0) return false;
        // white, premultiplied: the tint colours it
        for (var i = 0; i < count; i++)
        {
            var a = coverage[i];
            var p = i * 4;
            pixels[p] = a;
            pixels[p + 1] = a;
            pixels[p + 2] = a;
            pixels[p + 3] = a;
        }
        return true;
    }
}
