using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Pinewhisker.Desktop;

/// <summary>
/// One font file. StbTrueType (through FontStashSharp's loader) gives its metrics and the bitmap of
/// a single glyph; everything else (which glyphs are known, where they go, how a line is laid
/// out) is ours: see <see cref="GlyphFont"/> and <see cref="GlyphAtlas"/>.
/// </summary>
public sealed class FontFace
{
    /// <summary>Glyphs are rasterised at twice the size they are drawn at and drawn halved, for smoother small text.</summary>
    public const float ResolutionFactor = 2f;

    /// <summary>The smallest size drawn; smaller asks are drawn at it.</summary>
    public const int SmallestSize = 4;

    readonly IFontSource source;
    readonly GlyphAtlas atlas;
    readonly Dictionary<int, GlyphFont> sizes = [];
    readonly List<GlyphFont> settled = [];
    int frame;
    byte[] coverage = [];
    byte[] pixels = [];

    public FontFace(byte[] file, GlyphAtlas atlas)
    {
        // a 2×2 box filter over each bitmap: the soft edges the interface's text has always had
        source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 2, KernelHeight = 2 }).Load(file);
        this.atlas = atlas;
    }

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

    internal void Metrics(float size, out int ascent, out int descent, out int lineHeight) =>
        source.GetMetricsForSize(size, out ascent, out descent, out lineHeight);

    internal Glyph? Find(int codepoint, float size)
    {
        if (source.GetGlyphId(codepoint) is not { } id) return null;
        source.GetGlyphMetrics(id, size, out var advance, out var x0, out var y0, out var x1, out var y1);
        return new Glyph(id, advance, x0, y0, x1 - x0, y1 - y0);
    }

    internal int Kerning(int previousId, int id, float size) => source.GetGlyphKernAdvance(previousId, id, size);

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
        Array.Clear(coverage, 0, count);
        source.RasterizeGlyphBitmap(glyph.Id, size, coverage, 0, glyph.Width, glyph.Height, glyph.Width);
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
