using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The kitchen, the shop and the store with every item of the game in the inventory. Opening: the panel
/// is built, its first frame runs and its draw list is made, then it is thrown away for the next opening
/// (the pictures were drawn the first time). Target: 30 ms at most. Scrolling: the kitchen's first tab
/// moved a little every frame; target 0 B per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class KitchenShopBenchmarks
{
    const int FramesPerInvoke = 100;

    [Params(UIManager.KitchenPath, UIManager.ShopPath, UIManager.InAppPath)]
    public string Panel = UIManager.KitchenPath;

    UIScrollView? scroll;
    GameObject? scrolled;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        BenchmarkBoot.Load(BenchmarkBoot.PastIntro(), new BenchmarkBoot.SizedSprites());
        Scene.Current.Step(1f / 60f);
        for (int id = 0; id < ItemTable.rows.Length; id++) PlayerData.AddItem(new Item(id, 99));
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

    [GlobalSetup(Target = nameof(ScrollDishes))]
    public void SetupScroll()
    {
        Setup();
        scrolled = Assets.Instantiate(UIManager.KitchenPath, UIManager.instance!.cameraSpace);
        scroll = scrolled!.Transform.FindDeep("Viewport")!.GameObject.GetComponent<UIScrollView>();
        for (int i = 0; i < 120; i++) ScrollFrame();
    }

    /// <summary>The dish cards slid up and down a little each frame, as a finger would.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int ScrollDishes()
    {
        int commands = 0;
        for (int i = 0; i < FramesPerInvoke; i++) commands += ScrollFrame();
        return commands;
    }

    int ScrollFrame()
    {
        frame++;
        if (scroll != null) scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(frame * 0.05f);
        Scene.Current.Step(1f / 60f);
        return UISystem.BuildDrawList().Screen.Length;
    }
}
