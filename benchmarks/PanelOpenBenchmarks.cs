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
        var store = BenchmarkBoot.PastIntro();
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
        BenchmarkBoot.Load(store, new BenchmarkBoot.SizedSprites());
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
}
