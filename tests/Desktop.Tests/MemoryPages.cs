/*
 * Holds each page as rows of four-byte pixels without padding, so pixel (x, y) starts at byte (y *
 * width + x) * 4. TestFonts hands one instance to both the AtlasBook and the GlyphAtlas, so what
 * is written through one interface is read back through the other.
 */
using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>Atlas pages as plain pixel arrays: what the host uploads to textures, kept here to be read back.</summary>
sealed class MemoryPages : IAtlasPages, IAtlasReader
{
    public readonly List<(byte[] Pixels, int Width, int Height)> Pages = [];

    public int Width(int page) => Pages[page].Width;
    public int Height(int page) => Pages[page].Height;

    public void AddPage(int page, int width, int height)
    {
        // A page's number is its index in the list, so pages must arrive in the order 0, 1, 2.
        Assert.Equal(Pages.Count, page);
        Pages.Add((new byte[width * height * 4], width, height));
    }

    public void GrowPage(int page, int width, int height)
    {
        var (old, w, h) = Pages[page];
        Assert.True(width >= w && height >= h);
        var grown = new byte[width * height * 4];
        // Rows are copied singly because the stride changes: growing from 2 to 4 pixels wide moves
        // row 1 from byte 8 to byte 16.
        for (var row = 0; row < h; row++) Array.Copy(old, row * w * 4, grown, row * width * 4, w * 4);
        Pages[page] = (grown, width, height);
    }

    public void Write(int page, int x, int y, int width, int height, byte[] block)
    {
        var (pixels, w, h) = Pages[page];
        // A block too far right would spill into the next row without an exception, so the range
        // is checked here.
        Assert.InRange(x, 0, w - width);
        Assert.InRange(y, 0, h - height);
        for (var row = 0; row < height; row++)
            Array.Copy(block, row * width * 4, pixels, ((y + row) * w + x) * 4, width * 4);
    }

    public void Read(int page, int x, int y, int width, int height, byte[] into)
    {
        var (pixels, w, _) = Pages[page];
        for (var row = 0; row < height; row++)
            Array.Copy(pixels, ((y + row) * w + x) * 4, into, row * width * 4, width * 4);
    }

    public uint Pixel(int page, int x, int y) => BitConverter.ToUInt32(Pages[page].Pixels, (y * Pages[page].Width + x) * 4);
}
