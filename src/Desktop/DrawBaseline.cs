using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;

namespace Pinewhisker.Desktop;

/// <summary>
/// The yardstick for how fast the game draws (<c>--draw-baseline</c>): in the same process and
/// window, uncapped, rounds of the real frame (update and draw) take turns with rounds of a bare
/// <see cref="SpriteBatch"/> drawing the same number of quads, where the real frame put them, from
/// one texture with plain draws. Both frame rates and their ratio are printed; whatever the scene
/// holds is measured, so it can be run again as the camp fills.
/// </summary>
public sealed class DrawBaseline(GraphicsDevice device)
{
    const int WarmUpFrames = 240;
    // short rounds, many of them: on a shared machine the load drifts, and it drifts less within a pair
    const int RoundFrames = 120;
    const int Pairs = 9;

    readonly List<Rectangle> quads = [];
    readonly List<double> gameRates = [];
    readonly List<double> bareRates = [];
    readonly Stopwatch clock = new();
    SpriteBatch? batch;
    Texture2D? texture;
    int frame;
    int round = -1; // the warm-up; then game rounds are even, bare rounds odd
    GraphicsMetrics gameMetrics;
    int gameSprites;
    double gameUpdateMs, gameDrawMs, bareDrawMs;
    double gameOrderMs, gameWorldMs, gameInterfaceMs, gameSubmitMs, gamePresentMs, barePresentMs;
    bool lastWasBare;
    long gameAllocated, largestAllocation;
    int allocatingFrames;
    long allocatedBefore;
    int gameFrames, bareFrames;

    /// <summary>Whether the coming frame is a bare one (the game is then neither stepped nor drawn).</summary>
    public bool DrawsBare => round >= 0 && round % 2 == 1;

    public bool Done { get; private set; }

    /// <summary>Whether the coming frame is the last of the warm-up or of a round.</summary>
    public bool EndsRound => frame == (round < 0 ? WarmUpFrames : RoundFrames) - 1;

    /// <summary>Before a frame: the last frame of the warm-up and of each game round notes its quads.</summary>
    public void BeforeFrame(FrameDrawer drawer)
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var last = round < 0 ? WarmUpFrames - 1 : RoundFrames - 1;
        if (!DrawsBare && frame == last)
        {
            quads.Clear();
            drawer.Batch.RecordInto(quads);
        }
    }

    /// <summary>The game's update of a measured frame, in milliseconds (the scene's step, input and interface).</summary>
    public void NoteUpdate(double ms)
    {
        if (round >= 0) gameUpdateMs += ms;
    }

    /// <summary>The frame just drawn was shown (the driver finishing it and putting it in the window), in milliseconds.</summary>
    public void NotePresent(double ms)
    {
        if (round < 0 && !lastWasBare) return;
        if (lastWasBare) barePresentMs += ms;
        else gamePresentMs += ms;
    }

    /// <summary>After a frame: counts it, and ends the round (or the whole measurement) when it is full.</summary>
    public void AfterFrame(FrameDrawer drawer, double drawMs)
    {
        drawer.Batch.RecordInto(null);
        if (round >= 0 && DrawsBare)
        {
            bareDrawMs += drawMs;
            bareFrames++;
        }
        else if (round >= 0)
        {
            gameDrawMs += drawMs;
            gameOrderMs += drawer.World.OrderMilliseconds;
            gameWorldMs += drawer.WorldMilliseconds;
            gameInterfaceMs += drawer.InterfaceMilliseconds;
            gameSubmitMs += drawer.SubmitMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            gameAllocated += allocated;
            if (allocated > 0) allocatingFrames++;
            largestAllocation = Math.Max(largestAllocation, allocated);
            gameFrames++;
        }
        lastWasBare = round >= 0 && DrawsBare;
        frame++;
        var length = round < 0 ? WarmUpFrames : RoundFrames;
        if (frame < length) return;
        if (round >= 0)
        {
            var rate = RoundFrames / clock.Elapsed.TotalSeconds;
            (DrawsBare ? bareRates : gameRates).Add(rate);
        }
        if (!DrawsBare)
        {
            gameMetrics = drawer.Metrics;
            gameSprites = drawer.World.SpritesDrawn;
        }
        round++;
        frame = 0;
        if (round == 2 * Pairs)
        {
            Report(drawer.ScreenSize);
            Done = true;
            return;
        }
        clock.Restart();
    }

    /// <summary>The bare frame: the same quads, one texture, one plain batch, straight to the back buffer.</summary>
    public void DrawBare()
    {
        batch ??= new SpriteBatch(device);
        texture ??= MakeTexture(device);
        device.Clear(XColor.CornflowerBlue);
        batch.Begin();
        for (var i = 0; i < quads.Count; i++) batch.Draw(texture, quads[i], XColor.White);
        batch.End();
    }

    static Texture2D MakeTexture(GraphicsDevice device)
    {
        var image = ArtCatalog.Draw(WorldTilePaths.GrassAt(0, 0)) ?? new ArtImage { Width = 1, Height = 1, Pixels = [255, 255, 255, 255] };
        var t = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        t.SetData(image.Pixels);
        return t;
    }

    void Report(Point screen)
    {
        var game = Median(gameRates);
        var bare = Median(bareRates);
        var pairs = new List<double>();
        for (var i = 0; i < gameRates.Count && i < bareRates.Count; i++) pairs.Add(gameRates[i] / bareRates[i]);
        var c = CultureInfo.InvariantCulture;
        var lines = new[]
        {
            string.Format(c, "draw baseline at {0}x{1}, uncapped, {2} rounds of {3} frames each, taking turns", screen.X, screen.Y, 2 * Pairs, RoundFrames),
            string.Format(c, "game:  {0:0.0} frames per second (median; rounds {1}); {2} world sprites and {3} quads in all, {4} draw calls, {5} texture changes a frame",
                game, Join(gameRates), gameSprites, quads.Count, gameMetrics.DrawCount, gameMetrics.TextureCount),
            string.Format(c, "plain: {0:0.0} frames per second (median; rounds {1}); {2} quads of one texture, one batch", bare, Join(bareRates), quads.Count),
            string.Format(c, "ratio: {0:0.00} (game / plain, median of the pairs {1})", Median(pairs), Join(pairs, "0.00")),
            string.Format(c, "on the main thread a frame: game {0:0.00} ms update and {1:0.00} ms making its draws; plain {2:0.00} ms making its draws",
                gameUpdateMs / Math.Max(1, gameFrames), gameDrawMs / Math.Max(1, gameFrames), bareDrawMs / Math.Max(1, bareFrames)),
            string.Format(c, "of the game's: drawing order {0:0.00} ms, world {1:0.00} (order included), interface {2:0.00}, handing the batch over {3:0.00}; showing the frame: game {4:0.00} ms, plain {5:0.00} ms",
                gameOrderMs / Math.Max(1, gameFrames), gameWorldMs / Math.Max(1, gameFrames), gameInterfaceMs / Math.Max(1, gameFrames), gameSubmitMs / Math.Max(1, gameFrames),
                gamePresentMs / Math.Max(1, gameFrames), barePresentMs / Math.Max(1, bareFrames)),
            string.Format(c, "allocated while drawing the game's frames: {0} bytes in {1} frames, by {2} of them, at most {3} bytes in one", gameAllocated, gameFrames, allocatingFrames, largestAllocation),
        };
        // the log also goes to the console
        foreach (var line in lines) Log.Write(line);
    }

    static string Join(List<double> values, string format = "0") =>
        string.Join(" ", values.Select(v => v.ToString(format, CultureInfo.InvariantCulture)));

    static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
