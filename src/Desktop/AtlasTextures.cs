using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;

namespace Pinewhisker.Desktop;

/// <summary>
/// The atlas pages as textures: a picture's pixels go straight to its page and are not kept. A page
/// that grows becomes a new, larger texture with the old one's pixels copied to the same places on
/// the GPU; the old texture is let go at the start of the next frame, since draws of the frame it
/// grew in may still be waiting to be drawn from it.
/// Under the software renderer, making a texture costs in proportion to its pixels (16–25 ms for
/// 2048×4096) and so does copying one (20–45 ms), so the next room the book will need
/// (<see cref="AtlasBook.Upcoming"/>) is made ready ahead, one step a quiet frame
/// (<see cref="PrepareStep"/>): the texture made in one frame, then its rows copied from the page,
/// or cleared below it, a band at a time. Blocks written meanwhile go to both textures, so the
/// page grows, when the book asks, by taking the ready texture as it is.
/// </summary>
public sealed class AtlasTextures(GraphicsDevice device) : IAtlasPages, IAtlasReader
{
    readonly List<Texture2D> pages = [];
    readonly List<Texture2D> retired = [];

    /// <summary>Rows copied or cleared in one step: 4 MB of a 2048-wide page, a few milliseconds of the software renderer's time.</summary>
    const int BandRows = 512;

    // the room being made ready: the larger texture of page `readyPage`, or the next page's when readyPage == pages.Count
    Texture2D? ready;
    int readyPage = -1;
    int readyRows;

    /// <summary>The texture page number <paramref name="page"/> is now (a new one each time it grows).</summary>
    public Texture2D this[int page] => pages[page];

    public int Count => pages.Count;

    /// <summary>Bytes the pages hold on the GPU (with the room made ready ahead).</summary>
    public long Bytes { get; private set; }

    /// <summary>The page number of a texture; -1 when it is not a page (or no longer: a page that grew is a new texture).</summary>
    public int IndexOf(Texture2D texture) => pages.IndexOf(texture);

    public void AddPage(int page, int width, int height)
    {
        var start = Stopwatch.GetTimestamp();
        var ahead = TakeReady(page, width, height);
        pages.Add(ahead ?? Make(width, height, target: false));
        Engine.Log.Write($"atlas page {page} opened ({width}×{height}{(ahead != null ? ", made ahead" : "")}) in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
    }

    public void GrowPage(int page, int width, int height)
    {
        var start = Stopwatch.GetTimestamp();
        var old = pages[page];
        var ahead = readyPage == page && ready != null && ready.Width == width && ready.Height == height;
        if (!ahead)
        {
            DropReady();
            ready = Make(width, height, target: true);
            readyPage = page;
            readyRows = 0;
        }
        // whatever is not copied yet is copied now
        var left = (height - readyRows + BandRows - 1) / BandRows;
        while (readyRows < height) CopyBand();
        var grown = TakeReady(page, width, height)!;
        pages[page] = grown;
        retired.Add(old);
        Bytes -= (long)old.Width * old.Height * 4;
        Engine.Log.Write($"atlas page {page} grown from {old.Width}×{old.Height} to {width}×{height} in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms" +
            (ahead ? $" (made ready ahead, {left} bands of rows left to copy)" : ""));
    }

    /// <summary>
    /// One step of making the book's next room ready, for a frame with time to spare, before anything
    /// of it is drawn: the texture made, or a band of its rows copied or cleared. Nothing when no room
    /// is upcoming or it is ready.
    /// </summary>
    public void PrepareStep((int Page, int Width, int Height)? upcoming)
    {
        var start = Stopwatch.GetTimestamp();
        Step(upcoming);
        PrepareMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Time spent making rooms ready ahead, for the long-frame log.</summary>
    public double PrepareMilliseconds { get; private set; }

    void Step((int Page, int Width, int Height)? upcoming)
    {
        // quiet: nothing written to the pages since the last step (no picture, glyph or glyph area)
        quietSteps = writes == writesAtStep ? quietSteps + 1 : 0;
        writesAtStep = writes;
        if (upcoming is not { } next || quietSteps == 0) return;
        if (ready == null || readyPage != next.Page || ready.Width != next.Width || ready.Height != next.Height)
        {
            // making the texture is the long step: only once the pages have been left alone for a while
            // (a panel just opened goes on writing glyphs and pictures for a few frames)
            if (quietSteps < QuietStepsBeforeMaking) return;
            var start = Stopwatch.GetTimestamp();
            DropReady();
            // a page grows into a render target, so its old rows can be drawn into it; a new page is blank
            ready = Make(next.Width, next.Height, target: next.Page < pages.Count);
            readyPage = next.Page;
            readyRows = next.Page < pages.Count ? 0 : next.Height;
            Engine.Log.Write($"atlas page {next.Page}: {next.Width}×{next.Height} made ahead in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
            return;
        }
        if (readyRows < ready.Height) CopyBand();
    }

    /// <summary>Quiet steps (a step a frame) before the texture of the next room is made.</summary>
    const int QuietStepsBeforeMaking = 10;

    int writes, writesAtStep, quietSteps;

    Texture2D Make(int width, int height, bool target)
    {
        Bytes += (long)width * height * 4;
        return target
            ? new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents)
            : new Texture2D(device, width, height, false, SurfaceFormat.Color);
    }

    // the ready texture, when it is the one asked for; it is no longer the ready one
    Texture2D? TakeReady(int page, int width, int height)
    {
        if (ready == null || readyPage != page || ready.Width != width || ready.Height != height || readyRows < height) return null;
        var taken = ready;
        ready = null;
        readyPage = -1;
        return taken;
    }

    void DropReady()
    {
        if (ready == null) return;
        Bytes -= (long)ready.Width * ready.Height * 4;
        // it may be the target of copies still queued: let go with the retired pages
        retired.Add(ready);
        ready = null;
        readyPage = -1;
    }

    SpriteBatch? copier;

    /// <summary>Called before the pages draw into a texture of their own (which ends with the back buffer set again, and cleared).</summary>
    public Action? BeforeTargetSwitch { get; set; }

    // the next band of the ready texture's rows: the page's own pixels copied on the GPU (they never
    // come back to memory: reading a page back waits for the GPU and costs a copy of it), or, below
    // the page's old bottom, cleared
    void CopyBand()
    {
        // switching back to the back buffer clears it (MonoGame keeps to XNA there): a frame handed over
        // and not yet shown must be shown first
        BeforeTargetSwitch?.Invoke();
        var target = (RenderTarget2D)ready!;
        var old = pages[readyPage];
        var from = readyRows;
        var rows = from < old.Height ? Math.Min(BandRows, old.Height - from) : Math.Min(BandRows, target.Height - from);
        var targets = device.GetRenderTargets();
        var viewport = device.Viewport;
        var scissor = device.ScissorRectangle;
        device.SetRenderTarget(target);
        copier ??= new SpriteBatch(device);
        // opaque: the band's pixels replace what is there, transparent ones too
        copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        var band = new Rectangle(0, from, target.Width, rows);
        if (from < old.Height) copier.Draw(old, band, band, Color.White);
        else copier.Draw(old, band, new Rectangle(0, 0, 1, 1), Color.Transparent);
        copier.End();
        // the frame goes on where it was (the frame's own batch sets its states again when it draws)
        device.SetRenderTargets(targets);
        device.Viewport = viewport;
        device.ScissorRectangle = scissor;
        readyRows = from + rows;
    }

    /// <summary>Lets go of the textures pages grew out of; at the start of a frame, when nothing is left to draw from them.</summary>
    public void ReleaseRetired()
    {
        if (retired.Count == 0) return;
        foreach (var texture in retired) texture.Dispose();
        retired.Clear();
    }

    public void Write(int page, int x, int y, int width, int height, byte[] block)
    {
        writes++;
        var rect = new Rectangle(x, y, width, height);
        pages[page].SetData(0, rect, block, 0, width * height * 4);
        // rows already copied to the page's larger texture get the block there too; the rest are copied with it later
        if (readyPage == page && ready != null && y < readyRows) ready.SetData(0, rect, block, 0, width * height * 4);
    }

    /// <summary>Reads a block back from the GPU (only for the atlas check: it waits for the GPU).</summary>
    public void Read(int page, int x, int y, int width, int height, byte[] into) =>
        pages[page].GetData(0, new Rectangle(x, y, width, height), into, 0, width * height * 4);
}
