using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The shipped camp as a continued game starts it: every map object from its own asset, swaying, and
/// regrowth running. One operation is one frame of the whole game scene. <see cref="Frame"/> is the quiet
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

    void Boot()
    {
        host = BenchmarkBoot.ContinuedGame(7);
    }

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
