using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;

namespace Pinewhisker.Desktop;

/// <summary>The atlas pages as textures: a picture's pixels go straight to its page and are not kept.</summary>
public sealed class AtlasTextures(GraphicsDevice device) : IAtlasPages, IAtlasReader
{
    readonly List<Texture2D> pages = [];

    public Texture2D this[int page] => pages[page];

    public int Count => pages.Count;

    /// <summary>The page number of a texture; -1 when it is not a page.</summary>
    public int IndexOf(Texture2D texture) => pages.IndexOf(texture);

    public void AddPage(int page, int size)
    {
        pages.Add(new Texture2D(device, size, size, false, SurfaceFormat.Color));
        Engine.Log.Write($"atlas page {page} opened ({size}×{size})");
    }

    public void Write(int page, int x, int y, int width, int height, byte[] block) =>
        pages[page].SetData(0, new Rectangle(x, y, width, height), block, 0, width * height * 4);

    /// <summary>Reads a block back from the GPU (only for the atlas check: it waits for the GPU).</summary>
    public void Read(int page, int x, int y, int width, int height, byte[] into) =>
        pages[page].GetData(0, new Rectangle(x, y, width, height), into, 0, width * height * 4);
}
