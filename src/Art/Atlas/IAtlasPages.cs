namespace Pinewhisker.Art;

/// <summary>
/// Where an <see cref="AtlasBook"/> puts its pages: the desktop host keeps them as textures, tests as
/// plain pixel arrays.
/// </summary>
public interface IAtlasPages
{
    /// <summary>Opens page number <paramref name="page"/> (0, 1, 2… in turn), blank, <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    void AddPage(int page, int width, int height);

    /// <summary>
    /// Makes the page <paramref name="width"/> × <paramref name="height"/> pixels (never smaller than
    /// it was): every pixel it holds stays where it is, the new room is blank.
    /// </summary>
    void GrowPage(int page, int width, int height);

    /// <summary>
    /// Writes a block of premultiplied RGBA8888 pixels, row by row from the top, with its top-left
    /// corner at (<paramref name="x"/>, <paramref name="y"/>) of the page. Only the first
    /// <paramref name="width"/> × <paramref name="height"/> × 4 bytes of <paramref name="block"/> are
    /// the block's; the array is reused for the next one.
    /// </summary>
    void Write(int page, int x, int y, int width, int height, byte[] block);
}
