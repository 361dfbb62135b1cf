using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The late-game camp (<see cref="LateCamp"/>): every building the limits allow at camp level 20, thirty guests
/// going about their day (walking in, resting, the trail, the fire, the seats, the cafe, library, hammock and
/// hot spring) and six workers at timed work, on the real game scene as a continued game starts it. One
/// operation is one frame of the whole scene. Target: 0.5 ms a frame and no allocation once warmed up. The
/// setup also counts the bytes of 600 frames itself and prints them: a guest setting off on a new walk makes
/// its route and its routine objects, which an average over frames shows.
/// </summary>
[MemoryDiagnoser]
public class LateCampFrameBenchmark
{
    const int FramesPerIteration = 600;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchmarkBoot.ContinuedGame(7);

        LateCamp.Fill();
        foreach (var worker in WorkerManager.instance!.workerList)
        {
            worker.CurrentState = WorkerState.Work;
            worker.SwingAnimation(AnimationDirection.Right);
            worker.StartRoutine(worker.ConsumeEnergyRoutine(1_000_000f, 0));
        }
        // the guests spread out over their day before anything is measured
        host.Step(60 * 60);
        var guests = GuestManager.instance!.guestList.Count;
        if (guests < LateCamp.guestTarget || WorkerManager.instance.WorkerCount < WorkerManager.workerCountMax)
            throw new InvalidOperationException($"the camp is not full: {guests} guests, {WorkerManager.instance.WorkerCount} workers");
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(FramesPerIteration);
        Console.WriteLine($"// late camp: {guests} guests; {(GC.GetAllocatedBytesForCurrentThread() - before) / FramesPerIteration} B a frame over {FramesPerIteration} frames");
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => host.Step();

    /// <summary>
    /// A frame and what the host then asks of it before drawing: the drawing order of what is near the view
    /// (what moved put back in place) and the interface's draw list, laid out (compare <see cref="Frame"/>).
    /// </summary>
    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public int FrameThenDrawLists()
    {
        host.Step();
        var (min, max) = Camera.Main!.ViewBounds();
        var world = RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, 6f).Count;
        var list = UISystem.BuildDrawList();
        return world + list.World.Length + list.Screen.Length;
    }
}
