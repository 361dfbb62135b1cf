namespace Pinewhisker.Desktop;

/// <summary>
/// A face at one size, in drawn pixels: its glyphs by character (found once, kept), its kerning
/// pairs, and the layout of a line. Glyphs are measured and placed in the pixels they are
/// rasterised at (<see cref="FontFace.ResolutionFactor"/> times larger) and drawn scaled by
/// <see cref="DrawScale"/>: a pen starts on the baseline one ascent below the top, moves by each
/// glyph's advance plus the kerning between it and the one before, and a line break takes it back
/// to the left, one line lower. A character the font lacks is drawn as a space.
/// </summary>
public sealed class GlyphFont
{
    const int MissingCharacter = ' ';

    readonly FontFace face;
    readonly Dictionary<int, Glyph?> glyphs = [];
    readonly Dictionary<long, int> kernings = [];

    internal GlyphFont(FontFace face, int size)
    {
        this.face = face;
        Size = size;
        RasterSize = size * FontFace.ResolutionFactor;
        face.Metrics(size, out _, out _, out var lineHeight);
        LineHeight = lineHeight;
        face.Metrics(RasterSize, out var ascent, out _, out var rasterLine);
        Ascent = ascent;
        RasterLineHeight = rasterLine;
    }

    public const float DrawScale = 1f / FontFace.ResolutionFactor;

    public int Size { get; }

    /// <summary>The size the glyphs are rasterised at.</summary>
    public float RasterSize { get; }

    /// <summary>From one line to the next, in drawn pixels (what the layout spaces lines by).</summary>
    public int LineHeight { get; }

    /// <summary>From the top of a line to its baseline, and from one line to the next, at the raster size.</summary>
    public int Ascent { get; }
    public int RasterLineHeight { get; }

    public FontFace Face => face;

    /// <summary>Whether the size has glyph bitmaps of its own (see <see cref="FontFace.BitmapsFor"/>).</summary>
    public bool Settled { get; private set; }

    int lastFrame = -1;
    int streak;

    /// <summary>Notes the size drawn in this frame; true when that makes it settle.</summary>
    internal bool Touch(int frame, int settleFrames)
    {
        if (lastFrame == frame) return false;
        streak = lastFrame == frame - 1 ? streak + 1 : 1;
        lastFrame = frame;
        if (Settled || streak < settleFrames) return false;
        Settled = true;
        return true;
    }

    internal void Settle() => Settled = true;

    /// <summary>The glyph drawn for a character (the space for one the font lacks); null when the font has neither.</summary>
    public Glyph? GlyphOf(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = face.Find(codepoint, RasterSize) ?? (codepoint == MissingCharacter ? null : GlyphOf(MissingCharacter));
        glyphs[codepoint] = glyph;
        return glyph;
    }

    public int Kerning(Glyph previous, Glyph next)
    {
        var key = ((long)previous.Id << 32) | (uint)next.Id;
        if (!kernings.TryGetValue(key, out var kerning))
        {
            kerning = face.Kerning(previous.Id, next.Id, RasterSize);
            kernings[key] = kerning;
        }
        return kerning;
    }

    /// <summary>
    /// Puts the glyph's bitmap on the atlas pages if it is not there yet; where it is (null: nowhere).
    /// Asked for a page (the one the batch is drawing from), the bitmap is drawn from that page when
    /// it is there or there is room to put a copy there: a text then costs no change of texture.
    /// </summary>
    public Art.AtlasPlace? Placed(Glyph glyph, int page = -1)
    {
        if (!glyph.Tried) face.Place(glyph, RasterSize, page);
        if (glyph.Place is not { } at || page < 0 || at.Page == page) return glyph.Place;
        if (glyph.On(page) is { } there) return there;
        face.Copy(glyph, RasterSize, page);
        return glyph.On(page) ?? at;
    }

    /// <summary>The width of the text in drawn pixels: how far its longest line moves the pen.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var x = 0f;
        var widest = 0f;
        Glyph? previous = null;
        for (var i = 0; i < text.Length;)
        {
            var codepoint = NextCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                x = 0f;
                previous = null;
                continue;
            }
            var glyph = GlyphOf(codepoint);
            if (glyph == null) continue;
            if (previous != null) x += Kerning(previous, glyph);
            x += glyph.Advance;
            if (x > widest) widest = x;
            previous = glyph;
        }
        return widest * DrawScale;
    }

    /// <summary>The glyphs of a text with a bitmap, each where its bitmap's top-left goes, at the raster size from the text's top-left.</summary>
    public GlyphRun Layout(ReadOnlySpan<char> text) => new(this, text);

    /// <summary>The character at <paramref name="i"/> (a surrogate pair as one), moving past it.</summary>
    internal static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i++];
        if (char.IsHighSurrogate(c) && i < text.Length && char.IsLowSurrogate(text[i])) return char.ConvertToUtf32(c, text[i++]);
        return c;
    }
}

/// <summary>Walks a text's glyphs in order (see <see cref="GlyphFont.Layout"/>): <c>while (run.MoveNext())</c>; nothing is allocated.</summary>
public ref struct GlyphRun
{
    readonly GlyphFont font;
    readonly ReadOnlySpan<char> text;
    int index;
    float penX;
    float penY;
    Glyph? previous;

    internal GlyphRun(GlyphFont font, ReadOnlySpan<char> text)
    {
        this.font = font;
        this.text = text;
        penY = font.Ascent;
    }

    public Glyph Glyph { get; private set; } = null!;

    /// <summary>The character the glyph is drawn for.</summary>
    public int Codepoint { get; private set; }

    /// <summary>Where the glyph's bitmap's top-left goes, at the raster size from the text's top-left.</summary>
    public float X { get; private set; }
    public float Y { get; private set; }

    public bool MoveNext()
    {
        while (index < text.Length)
        {
            var codepoint = GlyphFont.NextCodepoint(text, ref index);
            if (codepoint == '\n')
            {
                penX = 0f;
                penY += font.RasterLineHeight;
                previous = null;
                continue;
            }
            var glyph = font.GlyphOf(codepoint);
            if (glyph == null) continue;
            if (previous != null) penX += font.Kerning(previous, glyph);
            var at = penX;
            penX += glyph.Advance;
            previous = glyph;
            if (glyph.IsEmpty) continue;
            Glyph = glyph;
            Codepoint = codepoint;
            X = at + glyph.OffsetX;
            Y = penY + glyph.OffsetY;
            return true;
        }
        return false;
    }
}
