using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The real game scene, headless, on an in-memory store and a seeded random source, stepped at a
/// fixed 1/60 s. The device's clock is the harness's own (<see cref="Now"/>), so time away can be
/// staged. Fill <see cref="store"/> before <see cref="Boot"/> to start from a save;
/// <see cref="Restart"/> quits and launches again on the same store.
/// </summary>
sealed class GameHarness
{
    public const float FrameSeconds = 1f / 60f;

    public readonly MemoryStore store;
    // a save file the game uses instead of the in-memory store, when a test starts on one
    readonly IKeyValueStore? saveFile;
    readonly int seed;
    HeadlessHost host = new(FrameSeconds);

    /// <summary>The device's local date and time as the game reads it.</summary>
    public DateTime Now = new(2024, 5, 1, 12, 0, 0);

    public GameHarness(MemoryStore? store = null, int seed = 1)
    {
        this.store = store ?? new MemoryStore();
        this.seed = seed;
        Log.ToConsole = false;
        ResetStatics();
    }

    /// <summary>The game on a save of its own (a SQLite file): <see cref="store"/> is then unused.</summary>
    public GameHarness(IKeyValueStore saveFile, int seed = 1) : this((MemoryStore?)null, seed)
    {
        this.saveFile = saveFile;
        Prefs.Use(saveFile);
    }

    /// <summary>A save whose tutorial is over, so starting it keeps what the store holds.</summary>
    public GameHarness PastTutorial()
    {
        store.SetInt("tutoend", 1);
        return this;
    }

    /// <summary>Builds the game scene: every object exists, nothing has started yet.</summary>
    public GameHarness Load()
    {
        GameBoot.Register();
        host.Boot(GameBoot.GameScene);
        return this;
    }

    /// <summary>Builds the game scene and runs its first frame, in which the start sequence runs.</summary>
    public GameHarness Boot()
    {
        Load();
        Step();
        return this;
    }

    /// <summary>Builds a scene by its index (a development showcase, say) and runs its first frame.</summary>
    public GameHarness BootScene(int index)
    {
        GameBoot.Register();
        host.Boot(index);
        Step();
        return this;
    }

    /// <summary>Builds the title scene and runs its first frame.</summary>
    public GameHarness BootTitle()
    {
        GameBoot.Register();
        host.Boot(GameBoot.TitleScene);
        Step();
        return this;
    }

    /// <summary>A finger touches the screen point and lifts a frame later.</summary>
    public void TapScreen(System.Numerics.Vector2 screen)
    {
        Input.PointerDown(0, screen);
        Step();
        Input.PointerUp(0, screen);
        Step();
    }

    /// <summary>A finger presses at <paramref name="from"/>, slides to <paramref name="to"/> over a few frames and lifts.</summary>
    public void DragScreen(System.Numerics.Vector2 from, System.Numerics.Vector2 to, int steps = 6)
    {
        Input.PointerDown(0, from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.PointerMove(0, System.Numerics.Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Input.PointerUp(0, to);
        Step();
    }

    /// <summary>A finger taps the middle of a widget as it is laid out now.</summary>
    public void Tap(Component widget) => TapScreen(widget.GetComponent<UIRect>()!.ScreenRect.Center);

    /// <summary>The camera looks at a world point and a finger taps it.</summary>
    public void TapWorld(System.Numerics.Vector3 point)
    {
        CameraControl.instance!.SetPosition(new System.Numerics.Vector3(point.X, point.Y, -10f));
        TapScreen(Camera.Main!.WorldToScreenPoint(point));
    }

    /// <summary>A finger presses at one screen point, slides to another over a few frames, and lifts.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to, int steps = 8) => DragScreen(from, to, steps);

    /// <summary>Steps until the condition holds; false when <paramref name="maxSeconds"/> pass first.</summary>
    public bool StepUntil(Func<bool> done, float maxSeconds = 60f)
    {
        int frames = (int)(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public void Step(int frames = 1) => host.Step(frames);

    public void StepSeconds(float seconds) => host.StepSeconds(seconds);

    /// <summary>Steps the clock's five-second steps (300 frames each).</summary>
    public void StepClock(int steps) => Step(steps * 300);

    /// <summary>The application ends: the game is told, as the host tells it.</summary>
    public void Quit() => App.NotifyQuitting();

    /// <summary>
    /// Quits, lets <paramref name="away"/> pass on the device's clock, then launches the game again on
    /// the same store, as a new process would (statics back to a fresh launch).
    /// </summary>
    public GameHarness Restart(TimeSpan away = default)
    {
        Quit();
        Now += away;
        ResetStatics();
        return Boot();
    }

    /// <summary>
    /// Launches the game again on the same store without telling the old one it closes, as after a crash or
    /// a killed process: only what the store already holds survives.
    /// </summary>
    public GameHarness Relaunch(TimeSpan away = default)
    {
        Now += away;
        ResetStatics();
        return Boot();
    }

    /// <summary>Adds a component on a new object of the running scene (before the first frame: a listener).</summary>
    public static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Log lines still held that contain <paramref name="fragment"/>.</summary>
    public static int LogCount(string fragment)
    {
        int count = 0;
        foreach (var line in Log.Recent)
            if (line.Contains(fragment, StringComparison.Ordinal)) count++;
        return count;
    }

    void ResetStatics()
    {
        Prefs.Use(saveFile ?? store);
        Rng.Seed(seed);
        Log.ClearRecent();
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        Input.Reset();
        UISystem.Reset();
        Camera.ScreenSize = new System.Numerics.Vector2(1280f, 720f);
        App.Reset();
        BackKey.Reset();
        AdSystem.Reset();
        IAPManager.Reset();
        DeviceClock.Now = () => Now;
        GameManager.globalPreventDouble = false;
        GameScene.withDebugTool = true;
        PlayerData.onLoadWorldRegion = null;
        PlayerData.campName = null;
        PlayerData.ResetToStartValues();
        host = new HeadlessHost(FrameSeconds);
    }
}
