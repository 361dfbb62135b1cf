using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The shipped camp as a continued game starts it and a quarter of an hour later: every map object from
/// its own asset, swaying, and regrowth running with its slots filled. One operation is one frame of the whole game scene. <see cref="Frame"/> is the quiet
/// camp; <see cref="FrameWithItemsOnTheGround"/> adds 80 dropped items lying about and the item catcher
/// sweeping over them (each lying item's touch area is a trigger of its own). Target: under 0.5 ms a frame,
/// and no allocation in a frame.
/// </summary>
[MemoryDiagnoser]
public class CampNatureFrameBenchmark
{
    const int FramesPerIteration = 600;
    const int ItemsOnTheGround = 80;

    HeadlessHost host = null!;
    GameObject catcher = null!;
    int frame;

    void Boot() => Boot(RegrowthSettleFrames);

    /// <summary>The camp a second after its start, for the probe: regrowth has all its slots to fill.</summary>
    public void SetupFresh() => Boot(0);

    void Boot(int settleFrames)
    {
        Log.ToConsole = false;
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        Prefs.Use(store);
        Rng.Seed(7);
        GameManager.globalPreventDouble = false;
        PlayerData.onLoadWorldRegion = null;
        PlayerData.ResetToStartValues();
        host = new HeadlessHost(1f / 60f);
        GameBoot.Register();
        host.Boot(GameBoot.GameScene);
        // the first start lays out the object map; the second is a continued game, which also regrows
        host.Step(2);
        Scene.Reset();
        GameManager.globalPreventDouble = false;
        PlayerData.onLoadWorldRegion = null;
        PlayerData.ResetToStartValues();
        host.Boot(GameBoot.GameScene);
        host.Step(60);
        // a camp left alone: regrowth fills its few slots in its first minutes (each new weed or flower is
        // 4–12 KB once) and then its turns find them taken; the frames measured are that standing camp
        host.Step(settleFrames);
    }

    /// <summary>A quarter of an hour of play at 60 frames a second.</summary>
    public const int RegrowthSettleFrames = 15 * 60 * 60;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupQuiet() => Boot();

    [GlobalSetup(Target = nameof(FrameWithItemsOnTheGround))]
    public void SetupWithItems()
    {
        Boot();
        var resources = ResourceLoader.instance!;
        for (int i = 0; i < ItemsOnTheGround; i++)
            resources.DropItem(new Item(i % 10, 1), new Vector3(20f + i % 20, 20f + i / 20 * 2f, 0f));
        host.Step(120);
        catcher = InputHandler.instance!.itemCatcher!;
        catcher.SetActive(true);
        // nothing is picked up: the catcher sweeps the meadow next to them
        catcher.Transform.Position = new Vector3(5f, 50f, 50f);
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => host.Step();

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void FrameWithItemsOnTheGround()
    {
        frame++;
        catcher.Transform.Position = new Vector3(4f + (frame & 15) * 0.25f, 50f, 50f);
        host.Step();
    }
}
