using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;

namespace Pinewhisker.Desktop;

/// <summary>
/// The atlas pages as textures: a picture's pixels go straight to its page and are not kept. A page
/// that grows becomes a new, larger texture with the old one's pixels copied to the same places;
/// the old texture is let go at the start of the next frame, since draws of the frame it grew in
/// may still be waiting to be drawn from it.
/// </summary>
public sealed class AtlasTextures(GraphicsDevice device) : IAtlasPages, IAtlasReader
{
    readonly List<Texture2D> pages = [];
    readonly List<Texture2D> retired = [];

    /// <summary>The texture page number <paramref name="page"/> is now (a new one each time it grows).</summary>
    public Texture2D this[int page] => pages[page];

    public int Count => pages.Count;

    /// <summary>Bytes the pages hold on the GPU.</summary>
    public long Bytes { get; private set; }

    /// <summary>The page number of a texture; -1 when it is not a page (or no longer: a page that grew is a new texture).</summary>
    public int IndexOf(Texture2D texture) => pages.IndexOf(texture);

    public void AddPage(int page, int width, int height)
    {
        pages.Add(new Texture2D(device, width, height, false, SurfaceFormat.Color));
        Bytes += (long)width * height * 4;
        Engine.Log.Write($"atlas page {page} opened ({width}×{height})");
    }

    public void GrowPage(int page, int width, int height)
    {
        var start = Stopwatch.GetTimestamp();
        var old = pages[page];
        // copied on the GPU: the pixels never come back to memory (reading a page back waits for the GPU and costs a copy of the page)
        var grown = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var targets = device.GetRenderTargets();
        var viewport = device.Viewport;
        var scissor = device.ScissorRectangle;
        device.SetRenderTarget(grown);
        device.Clear(Color.Transparent);
        copier ??= new SpriteBatch(device);
        copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        copier.Draw(old, Vector2.Zero, Color.White);
        copier.End();
        // the frame goes on where it was (the frame's own batch sets its states again when it draws)
        device.SetRenderTargets(targets);
        device.Viewport = viewport;
        device.ScissorRectangle = scissor;
        pages[page] = grown;
        retired.Add(old);
        Bytes += (long)width * height * 4 - (long)old.Width * old.Height * 4;
        Engine.Log.Write($"atlas page {page} grown from {old.Width}×{old.Height} to {width}×{height} in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
    }

    SpriteBatch? copier;

    /// <summary>Lets go of the textures pages grew out of; at the start of a frame, when nothing is left to draw from them.</summary>
    public void ReleaseRetired()
    {
        if (retired.Count == 0) return;
        foreach (var texture in retired) texture.Dispose();
        retired.Clear();
    }

    public void Write(int page, int x, int y, int width, int height, byte[] block) =>
        pages[page].SetData(0, new Rectangle(x, y, width, height), block, 0, width * height * 4);

    /// <summary>Reads a block back from the GPU (only for the atlas check: it waits for the GPU).</summary>
    public void Read(int page, int x, int y, int width, int height, byte[] into) =>
        pages[page].GetData(0, new Rectangle(x, y, width, height), into, 0, width * height * 4);
}
