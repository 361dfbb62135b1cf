using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;

namespace Pinewhisker.Desktop;

/// <summary>
/// Draws a frame: the world, then the interface over it, in one running batch straight to the
/// back buffer. Only a frame that is to be kept (a screenshot) goes through an off-screen picture,
/// which is then shown as well.
/// </summary>
public sealed class FrameDrawer(GraphicsDevice device, ArtSpriteSource sprites, WorldDrawer world, InterfaceDrawer ui)
{
    readonly FrameBatch frame = new(new SpriteBatch(device));
    RenderTarget2D? kept;
    bool drawnOnce;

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

    /// <summary>How long the last frame's batch took to be handed to the GPU (the driver's share on this thread).</summary>
    public double SubmitMilliseconds { get; private set; }

    public Point ScreenSize
    {
        get
        {
            var pp = device.PresentationParameters;
            return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    public void Draw(bool keep)
    {
        var size = ScreenSize;
        Camera.ScreenSize = new System.Numerics.Vector2(size.X, size.Y);
        if (keep)
        {
            if (kept == null || kept.Width != size.X || kept.Height != size.Y)
            {
                kept?.Dispose();
                kept = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.None);
            }
            device.SetRenderTarget(kept);
        }

        // the first frame and a kept one show everything; later ones spread new pictures over frames
        sprites.BeginFrame(limited: drawnOnce && !keep);
        drawnOnce = true;
        var before = device.Metrics;
        device.Clear(WorldDrawer.Tint(Camera.Main?.Background ?? Engine.Color.Black));
        var start = Stopwatch.GetTimestamp();
        world.Draw(frame, size);
        var mid = Stopwatch.GetTimestamp();
        ui.Draw(frame, size);
        var made = Stopwatch.GetTimestamp();
        frame.End();
        WorldMilliseconds = Stopwatch.GetElapsedTime(start, mid).TotalMilliseconds;
        InterfaceMilliseconds = Stopwatch.GetElapsedTime(mid, made).TotalMilliseconds;
        SubmitMilliseconds = Stopwatch.GetElapsedTime(made).TotalMilliseconds;
        Metrics = device.Metrics - before;

        if (!keep || kept == null) return;
        device.SetRenderTarget(null);
        var batch = frame.Batch;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(kept, Vector2.Zero, XColor.White);
        batch.End();
    }
}
