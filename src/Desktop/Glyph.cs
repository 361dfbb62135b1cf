using Pinewhisker.Art;

namespace Pinewhisker.Desktop;

/// <summary>
/// One character of one font at one size, in the pixels it is rasterised at (twice the drawn size):
/// how far it moves the pen, where its bitmap sits from the pen on the baseline, and, once it was
/// first drawn, where the bitmap is on the atlas pages.
/// </summary>
public sealed class Glyph(int id, int advance, int offsetX, int offsetY, int width, int height)
{
    /// <summary>The glyph's index in the font (what kerning pairs are keyed by).</summary>
    public int Id { get; } = id;
    public int Advance { get; } = advance;
    public int OffsetX { get; } = offsetX;
    public int OffsetY { get; } = offsetY;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Nothing to draw (a space): it only moves the pen.</summary>
    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>Where the bitmap is; null until it was first drawn, or when there was no room for it.</summary>
    public AtlasPlace? Place { get; internal set; }

    /// <summary>Whether it was tried (placed or not): a glyph that found no room is not tried each frame again.</summary>
    internal bool Tried { get; set; }

    // copies on other pages, by page, so a text can be drawn from the page the batch is on
    AtlasPlace?[]? copies;
    int copyTried;

    /// <summary>Where the bitmap is on <paramref name="page"/>: the glyph itself or a copy of it; null when it is not there.</summary>
    public AtlasPlace? On(int page)
    {
        if (Place is { } at && at.Page == page) return at;
        return copies != null && page < copies.Length ? copies[page] : null;
    }

    /// <summary>Whether a copy on the page was tried (only pages 0 to 31 are: beyond, the glyph stays where it is).</summary>
    internal bool CopyTried(int page) => page >= 32 || (copyTried & (1 << page)) != 0;

    internal void SetCopy(int page, AtlasPlace? at)
    {
        copyTried |= 1 << page;
        if (at == null) return;
        if (copies == null || copies.Length <= page) Array.Resize(ref copies, page + 1);
        copies[page] = at;
    }
}
