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
}
