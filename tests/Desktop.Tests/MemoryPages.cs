using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>Atlas pages as plain pixel arrays: what the host uploads to textures, kept here to be read back.</summary>
sealed class MemoryPages : IAtlasPages, IAtlasReader
{
    public readonly List<byte[]> Pages = [];
    public int Size;

    public void AddPage(int page, int size)
    {
        Assert.Equal(Pages.Count, page);
        Size = size;
        Pages.Add(new byte[size * size * 4]);
    }

    public void Write(int page, int x, int y, int width, int height, byte[] block)
    {
        Assert.InRange(x, 0, Size - width);
        Assert.InRange(y, 0, Size - height);
        for (var row = 0; row < height; row++)
            Array.Copy(block, row * width * 4, Pages[page], ((y + row) * Size + x) * 4, width * 4);
    }

    public void Read(int page, int x, int y, int width, int height, byte[] into)
    {
        for (var row = 0; row < height; row++)
            Array.Copy(Pages[page], ((y + row) * Size + x) * 4, into, row * width * 4, width * 4);
    }

    public uint Pixel(int page, int x, int y) => BitConverter.ToUInt32(Pages[page], (y * Size + x) * 4);
}
