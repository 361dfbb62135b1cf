using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;

namespace Pinewhisker.Desktop;

/// <summary>
/// The window: feeds the mouse and keyboard to the engine as touches and keys, steps the scene
/// once a frame, and draws the world and the interface (see <see cref="FrameDrawer"/>); the last
/// frame of a <c>--screenshot</c> run is saved.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    readonly GraphicsDeviceManager graphics;
    readonly DesktopRun run;
    readonly Stopwatch sinceStart;
    ArtSpriteSource sprites = null!;
    GlyphAtlas glyphs = null!;
    Fonts? fonts;
    FrameDrawer drawer = null!;
    DrawBaseline? baseline;
    InputFeeder input = null!;
    MonoGameAudio audio = null!;
    int framesDrawn;
    bool drawingAhead = true;
    PlayFrames? plays;
    // the window the full screen came from, to go back to
    Point windowedSize;
    Point windowedPosition;

    /// <summary>Below this the window does not shrink: the interface scales with the window and its text must stay readable.</summary>
    public const int minimumWidth = 960, minimumHeight = 540;

    public DesktopGame(DesktopRun run, Stopwatch sinceStart)
    {
        this.run = run;
        this.sinceStart = sinceStart;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            // measuring wants every frame the machine can draw; playing wants the display's rate
            SynchronizeWithVerticalRetrace = !run.Options.NoVsync && !run.Options.DrawBaseline,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Pinewhisker";
    }

    /// <summary>Milliseconds from the process start to the first frame shown.</summary>
    public double FirstFrameMilliseconds { get; private set; } = -1;

    public double AverageFps { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        SdlEventWatch.SetMinimumSize(Window.Handle, minimumWidth, minimumHeight);
        FrameFlush.Look();
        Log.Write($"renderer {FrameFlush.Renderer}: " + (FrameFlush.FillsOnProcessor ? "one frame in flight" : "each frame shown as it is handed over"));
        // should the window still come out smaller (a window manager that ignores the hint), the interface stops shrinking there
        Canvas.MinimumScale = minimumHeight / 720f;
        Window.TextInput += (_, e) => input.OnText(e.Character);
        Window.ClientSizeChanged += (_, _) => Camera.ScreenSize = new System.Numerics.Vector2(Window.ClientBounds.Width, Window.ClientBounds.Height);
        Camera.ScreenSize = new System.Numerics.Vector2(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        StartupClock.Mark("window and GPU");
        if (MemoryReport.Tracing) Log.Write(MemoryReport.Detail("window up"));
        sprites = new ArtSpriteSource(GraphicsDevice);
        Assets.SpriteSource = sprites;
        // sounds asked for while the first frame is made wait for it to be on screen
        audio = new MonoGameAudio { Holding = true };
        Audio.Backend = audio;
        glyphs = new GlyphAtlas(sprites.Atlas, sprites.Pages, keepForCheck: ArtSpriteSource.CheckRequested);
        fonts = Fonts.Load(glyphs);
        var ui = new InterfaceDrawer(sprites, fonts);
        StartupClock.Mark("sound and fonts");
        drawer = new FrameDrawer(GraphicsDevice, sprites, new WorldDrawer(sprites), ui);
        sprites.Pages.BeforeTargetSwitch = ShowInFlight;
        plays = new PlayFrames(sprites, drawer, glyphs);
        if (run.Options.DrawBaseline) baseline = new DrawBaseline(GraphicsDevice);
        UISystem.TextMeasurer = ui;
        input = new InputFeeder(ToggleFullscreen);
        if (MemoryReport.Tracing) Log.Write(MemoryReport.Detail("sound and fonts"));
        run.Boot();
        StartupClock.Mark("scene");
        if (MemoryReport.Tracing) Log.Write(MemoryReport.Detail("scene"));
    }

    protected override void Update(GameTime gameTime)
    {
        if (baseline != null && (baseline.DrawsBare || baseline.Done))
        {
            if (baseline.Done) Exit();
            base.Update(gameTime);
            return;
        }
        var updateStart = Stopwatch.GetTimestamp();
        sprites.StartFrame();
        var seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        // a long stall (window dragged, debugger) must not throw the camp a minute ahead
        if (seconds > 0.1f) seconds = 0.1f;
        if (run.FixedStep) seconds = 1f / 60f;

        // here, with the frame before on screen (the first frame is not held back for it); before the
        // held music is made, so its buffers do not come on top of the first frame's dead pictures
        sprites.CollectAfterBurst(inPlay: framesDrawn > PlayFrames.SettlingFrames);
        if (audio.Holding && framesDrawn > 0)
        {
            audio.Release();
            // the held music's working buffers, some MB of large objects, are dead once its clips are made:
            // they go now, in a frame before play begins, not at whatever full collection the runtime next
            // makes, which can come after drawing ahead has piled its dead pictures on them
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        var pp = GraphicsDevice.PresentationParameters;
        var client = Window.ClientBounds;
        float scale = client.Width > 0 ? pp.BackBufferWidth / (float)client.Width : 1f;
        var stepStart = Stopwatch.GetTimestamp();
        input.Feed(pp.BackBufferHeight, scale, IsActive);
        Scene.Current.Step(seconds);
        baseline?.NoteUpdate(Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds);
        if (App.QuitRequested) Exit();
        base.Update(gameTime);
        plays?.NoteUpdate(Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (framesDrawn == 0) StartupClock.Mark("first update");
        // the pictures the last frame drew, and those drawn ahead, go on their pages while nothing is
        // queued to be drawn from them, so writing to a page waits for nothing: the frame in flight
        // is shown first
        if (sprites.HasDrawnToUpload) ShowInFlight();
        sprites.UploadDrawn();
        if (drawingAhead && framesDrawn > PlayFrames.SettlingFrames && baseline == null)
        {
            var aheadStart = Stopwatch.GetTimestamp();
            drawingAhead = sprites.DrawAhead(DrawAheadMs);
            plays?.NoteDrawAhead(Stopwatch.GetElapsedTime(aheadStart).TotalMilliseconds);
        }
        else if (!drawingAhead && baseline == null) sprites.SettleLeftOver(DrawAheadMs);
        keepThis = run.ScreenshotPath != null && run.Frames > 0 && framesDrawn + 1 >= run.Frames;
        if (baseline == null) drawer.Make(keepThis);
        else if (!baseline.Done)
        {
            baseline.BeforeFrame(drawer);
            // the bare frame draws at once, after the frame before is on screen
            if (baseline.DrawsBare) ShowInFlight();
            var start = Stopwatch.GetTimestamp();
            if (baseline.DrawsBare) baseline.DrawBare();
            else drawer.Make(keep: false);
            madeMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        base.Draw(gameTime);
    }

    // One frame in flight where the renderer fills frames on the processor (llvmpipe does it on its
    // own threads when the frame is shown, while this thread waits): a frame handed over is shown
    // only once the next one is made (its update and its draws laid out), so this thread makes it
    // while those threads fill the last. The frame is shown when the filling ends, as before; input
    // read meanwhile waits at most that long. A GPU's driver keeps a queue of its own, so there each
    // frame is shown as it is handed over, as are the first frames, a kept one and the bare baseline's.
    protected override void EndDraw()
    {
        ShowInFlight();
        var bare = baseline != null && baseline.DrawsBare;
        // a round of the baseline ends with its frame on screen, so each round pays for its own frames
        var endsRound = baseline != null && baseline.EndsRound;
        if (baseline == null || (!baseline.Done && !bare)) drawer.Submit();
        if (baseline != null && !baseline.Done) baseline.AfterFrame(drawer, madeMs + (bare ? 0 : drawer.SubmitMilliseconds));
        AfterFrame();

        if (FrameFlush.FillsOnProcessor && framesDrawn > 2 && !keepThis && !bare && !endsRound && !exiting)
        {
            var flushStart = Stopwatch.GetTimestamp();
            FrameFlush.Flush();
            flushMs = Stopwatch.GetElapsedTime(flushStart).TotalMilliseconds;
            inFlight = true;
        }
        else Show(alreadyMs: 0);
        plays?.EndFrame(framesDrawn);
    }

    bool inFlight, keepThis, exiting;
    double madeMs, flushMs;

    void ShowInFlight()
    {
        if (!inFlight) return;
        inFlight = false;
        Show(alreadyMs: flushMs);
    }

    // showing the frame is timed too: llvmpipe finishes drawing it there
    void Show(double alreadyMs)
    {
        var start = Stopwatch.GetTimestamp();
        base.EndDraw();
        var presentMs = alreadyMs + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        baseline?.NotePresent(presentMs);
        plays?.NotePresent(presentMs);
    }

    void AfterFrame()
    {
        framesDrawn++;
        if (MemoryReport.Tracing && (framesDrawn <= 3 || framesDrawn % 100 == 0)) Log.Write(MemoryReport.Detail($"frame {framesDrawn}") + "; " + sprites.WaitingLine());
        if (FirstFrameMilliseconds < 0)
        {
            FirstFrameMilliseconds = sinceStart.Elapsed.TotalMilliseconds;
            StartupClock.Mark("first draw");
            Log.Write($"first frame after {FirstFrameMilliseconds:0} ms");
            Log.Write(StartupClock.Report(sprites, drawer.WorldMilliseconds, drawer.InterfaceMilliseconds + drawer.SubmitMilliseconds));
        }
        if (run.Frames > 0 && framesDrawn >= run.Frames)
        {
            AverageFps = framesDrawn / Math.Max(0.001, sinceStart.Elapsed.TotalSeconds - FirstFrameMilliseconds / 1000.0);
            Log.Write($"{framesDrawn} frames, {AverageFps:0.0} frames per second, {drawer.World.SpritesDrawn} sprites in the last " +
                $"({drawer.Metrics.DrawCount} draw calls, {drawer.Metrics.TextureCount} texture changes; {sprites.Uploaded} pictures of {sprites.UploadedPixels} pixels on {sprites.PageCount} atlas pages)");
            Log.Write($"{MemoryReport.Line()}; {sprites.Collections} collections after new pictures, {sprites.CollectMilliseconds:0} ms in all");
            if (MemoryReport.Tracing) Log.Write(MemoryReport.Live());
            if (sprites.CheckPictures() is { } check) Log.Write(check);
            if (ArtSpriteSource.CheckRequested)
            {
                var (read, changed) = glyphs.CountChanged(sprites.Pages);
                Log.Write($"glyph check: {read} glyphs in {glyphs.AreaCount} areas read back, {changed} changed");
            }
            plays?.Summarise();
            if (run.ScreenshotPath != null) SaveScreenshot(run.ScreenshotPath);
            exiting = true;
            Exit();
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        plays?.Summarise();
        run.Shutdown();
        input?.Dispose();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        // the font files are mapped until the window is gone: nothing draws text after
        if (disposing) fonts?.Dispose();
        base.Dispose(disposing);
    }

    // full screen over the desktop as it is (no mode switch); back again, the window as it was
    void ToggleFullscreen()
    {
        // the frame in flight is shown at the size it was drawn for
        ShowInFlight();
        graphics.HardwareModeSwitch = false;
        if (!graphics.IsFullScreen)
        {
            var client = Window.ClientBounds;
            windowedSize = new Point(client.Width, client.Height);
            windowedPosition = Window.Position;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }
        else
        {
            graphics.IsFullScreen = false;
            if (windowedSize.X > 0)
            {
                graphics.PreferredBackBufferWidth = windowedSize.X;
                graphics.PreferredBackBufferHeight = windowedSize.Y;
            }
            graphics.ApplyChanges();
            if (windowedSize.X > 0) Window.Position = windowedPosition;
        }
        var now = Window.ClientBounds;
        Log.Write($"{(graphics.IsFullScreen ? "full screen" : "window")} {now.Width}x{now.Height}");
    }

    /// <summary>Of each frame's time, what drawing the interface's pictures ahead may take.</summary>
    const double DrawAheadMs = 3;

    /// <summary>True when <c>--screenshot</c> was asked for and no picture was written.</summary>
    public bool ScreenshotFailed { get; private set; }

    void SaveScreenshot(string path)
    {
        ScreenshotFailed = true;
        var frame = drawer.Kept;
        if (frame == null) return;
        try
        {
            // only where asked: the folder was checked at start and is never made here
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            frame.SaveAsPng(file, frame.Width, frame.Height);
            ScreenshotFailed = false;
            Log.Write($"screenshot written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Write($"screenshot not written: {e.Message}");
            Console.Error.WriteLine($"Pinewhisker could not write the screenshot {path}: {e.Message}");
        }
    }
}
