using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// Opening the research, recruit and collection panels once they have been opened before: the panel is
/// built, its first frame runs and its draw list is made, then it is thrown away for the next opening.
/// The pictures were drawn the first time and are reused. Target: 30 ms at most for each.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class PanelOpenBenchmarks
{
    [Params(UIManager.ResearchPath, UIManager.RecruitPath, UIManager.CollectionPath)]
    public string Panel = UIManager.ResearchPath;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        store.SetInt("intro", 1);
        store.SetString("version_update", App.Version);
        store.SetInt("cp_lv", 8);
        for (int i = 0; i < 8; i++) store.SetInt("cl_cs" + i, i % 2 == 0 ? 2 : 1);
        // an offer on the board, so the recruit panel shows its three candidates
        store.SetInt("recru_exist", 1);
        for (int i = 0; i < 3; i++)
        {
            store.SetString("recru_" + i, "나비" + i + ",1,0,6,5,7,4,6,12");
            store.SetInt("recrul_" + i, 2 * i);
            store.SetInt("recrup_" + i, 700);
        }
        Prefs.Use(store);
        Rng.Seed(1);
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        Assets.SpriteSource = new SizedSprites();
        Input.Reset();
        UISystem.Reset();
        GameManager.globalPreventDouble = false;
        GameBoot.Register();
        SceneLoader.LoadNow(GameBoot.GameScene);
        Scene.Current.Step(1f / 60f);
        // the first opening draws the pictures
        OpenFirstFrame();
    }

    [Benchmark]
    public int OpenFirstFrame()
    {
        var panel = Assets.Instantiate(Panel, UIManager.instance!.cameraSpace);
        Scene.Current.Step(1f / 60f);
        int commands = UISystem.BuildDrawList().Screen.Length;
        if (panel != null) GameObject.DestroyImmediate(panel);
        return commands;
    }

    /// <summary>Pictures with sizes and pivots as the real ones have them: the kit nine-sliced, the rest plain.</summary>
    sealed class SizedSprites : ISpriteSource
    {
        public Sprite? Load(string path) => path.StartsWith("UI/", StringComparison.Ordinal)
            ? new Sprite(path, 128, 128, new Vector2(0.5f), 2f) { Border = new Vector4(40f) }
            : path.StartsWith("Cat/", StringComparison.Ordinal) || path.StartsWith("Face/", StringComparison.Ordinal)
                ? new Sprite(path, 96, 96, new Vector2(0.5f, 0f), 96f)
                : new Sprite(path, 128, 128, new Vector2(0.5f), 2f);
    }
}
