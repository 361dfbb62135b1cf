using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;

namespace Pinewhisker.Desktop;

/// <summary>
/// Draws a frame in two steps: <see cref="Make"/> lays out the world, then the interface over it,
/// as runs of batched draws without touching the back buffer; <see cref="Submit"/> clears it and
/// hands the runs to the driver, straight to the back buffer. Between the two the frame before may
/// still be shown. Only a frame that is to be kept (a screenshot) goes through an off-screen
/// picture, which is then shown as well.
/// </summary>
public sealed class FrameDrawer(GraphicsDevice device, ArtSpriteSource sprites, WorldDrawer world, InterfaceDrawer ui)
{
    readonly FrameBatch frame = new(device);
    RenderTarget2D? kept;
    bool drawnOnce;
    bool keeping;
    XColor background;

    public FrameBatch Batch => frame;
    public WorldDrawer World => world;
    public InterfaceDrawer Interface => ui;
    public ArtSpriteSource Sprites => sprites;

    /// <summary>The last frame drawn with <c>keep</c>, for saving; null until one is.</summary>
    public RenderTarget2D? Kept => kept;

    /// <summary>Draw calls and texture changes of the last frame, as the device counted them.</summary>
    public GraphicsMetrics Metrics { get; private set; }

    /// <summary>How long the last frame took to make its world's and its interface's draws (text included).</summary>
    public double WorldMilliseconds { get; private set; }
    public double InterfaceMilliseconds { get; private set; }

    /// <summary>How long the last frame's draws took to be handed to the GPU (the driver's share on this thread).</summary>
    public double SubmitMilliseconds { get; private set; }

    public Point ScreenSize
    {
        get
        {
            var pp = device.PresentationParameters;
            return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    /// <summary>
    /// Lays out the frame's draws. Nothing reaches the back buffer until <see cref="Submit"/>:
    /// pictures may still go on their pages meanwhile (the driver keeps to the order of it all).
    /// </summary>
    public void Make(bool keep)
    {
        var size = ScreenSize;
        Camera.ScreenSize = new System.Numerics.Vector2(size.X, size.Y);
        keeping = keep;
        // the first frame and a kept one show everything; later ones spread new pictures over frames
        sprites.BeginFrame(limited: drawnOnce && !keep);
        drawnOnce = true;
        background = WorldDrawer.Tint(Camera.Main?.Background ?? Engine.Color.Black);
        var start = Stopwatch.GetTimestamp();
        world.Draw(frame, size);
        var mid = Stopwatch.GetTimestamp();
        ui.Draw(frame, size);
        WorldMilliseconds = Stopwatch.GetElapsedTime(start, mid).TotalMilliseconds;
        InterfaceMilliseconds = Stopwatch.GetElapsedTime(mid).TotalMilliseconds;
    }

    /// <summary>Clears the back buffer (or the kept picture) and hands the frame's draws to the driver.</summary>
    public void Submit()
    {
        var start = Stopwatch.GetTimestamp();
        var size = ScreenSize;
        if (keeping)
        {
            if (kept == null || kept.Width != size.X || kept.Height != size.Y)
            {
                kept?.Dispose();
                kept = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
            }
            device.SetRenderTarget(kept);
        }
        var before = device.Metrics;
        device.Clear(background);
        frame.Submit();
        Metrics = device.Metrics - before;
        SubmitMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        if (!keeping || kept == null) return;
        keeping = false;
        device.SetRenderTarget(null);
        CopyKept();
    }

    SpriteBatch? copier;

    // the kept picture onto the back buffer, so the frame is shown too
    void CopyKept()
    {
        copier ??= new SpriteBatch(device);
        copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        copier.Draw(kept, Vector2.Zero, XColor.White);
        copier.End();
    }
}
