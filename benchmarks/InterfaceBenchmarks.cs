using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// A frame of the main screen with everything up: the header and counters, a row of five workers,
/// five work gauges and ten floating texts over the map, and the settings panel open. Measured: the
/// scene's frame plus the interface's layout and draw list, as the host runs them once a frame.
/// Target: 0.3 ms at most, and nothing allocated once nothing changes.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    const int FramesPerInvoke = 100;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        store.SetInt("intro", 1);
        store.SetString("version_update", App.Version);
        Prefs.Use(store);
        Rng.Seed(1);
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        Assets.SpriteSource = new KitSprites();
        Input.Reset();
        UISystem.Reset();
        GameManager.globalPreventDouble = false;
        PlayerData.campName = "솔숲캠프";
        GameBoot.Register();
        SceneLoader.LoadNow(GameBoot.GameScene);
        Scene.Current.Step(1f / 60f);

        var ui = UIManager.instance!;
        for (var i = 1; i < 5; i++)
        {
            var worker = ResourceLoader.instance!.LoadWorkerObject();
            worker.SetLookID(i);
            WorkerManager.instance!.Recruit(worker, false);
            ui.ActiveNewWorkerUI(worker);
        }
        // real work gauges, long enough to outlast the run: they step once a second
        for (var i = 0; i < 5; i++) TextEmitter.instance!.EmitGauge(new Vector3(28f + 2f * i, 27f, 27f), 100000f, 0.3f);
        for (var i = 0; i < 10; i++) FloatingText(new Vector3(26f + 1.2f * i, 34f, 0f), "+" + (i + 1));
        ui.Notice(5, "");
        PlayerData.PineCone += 1234;
        ui.ShowSetting();

        // every animation and count has ended: the screen stands still
        for (var i = 0; i < 600; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int InterfaceFrame()
    {
        var commands = 0;
        for (var i = 0; i < FramesPerInvoke; i++) commands += Frame();
        return commands;
    }

    static int Frame()
    {
        Scene.Current.Step(1f / 60f);
        return UISystem.BuildDrawList().Screen.Length;
    }

    /// <summary>Pictures of the interface kit's sizes: the "UI/" pieces are nine-sliced, as the real ones are.</summary>
    sealed class KitSprites : ISpriteSource
    {
        public Sprite? Load(string path) => path.StartsWith("UI/", StringComparison.Ordinal)
            ? new Sprite(path, 128, 128, new Vector2(0.5f), 2f) { Border = new Vector4(40f) }
            : new Sprite(path, 128, 128, new Vector2(0.5f), 2f);
    }

    /// <summary>
    /// A floating "+N" with an item icon over the map, standing still: a real one is gone after two
    /// seconds, so these stand in for it (the real ones allocate nothing per frame either).
    /// </summary>
    static void FloatingText(Vector3 at, string text)
    {
        var canvas = Canvas.CreateWorld("TextElement", at, new Vector2(120f, 48f), 1f / 96f);
        UIWidgets.Icon(canvas.Transform, "Icon", "Item/0", UIWidgets.MiddleLeft, new Vector2(24f, 0f), 44f);
        UIWidgets.Label(canvas.Transform, "Msg", text, 28f, true, Color.White, UIWidgets.MiddleRight, new Vector2(-36f, 0f), new Vector2(72f, 44f));
    }
}
