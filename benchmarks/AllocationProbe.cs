namespace Pinewhisker.Benchmarks;

/// <summary>
/// `-- probe`: runs the interface frame and the camp frame outside the harness and prints which
/// frames allocated and how much, to find what a benchmark's average bytes per frame come from.
/// </summary>
public static class AllocationProbe
{
    public static void Run()
    {
        var ui = new InterfaceBenchmarks();
        ui.Setup();
        Probe("interface", () => ui.InterfaceFrame(), 100);
        Probe("interface, later minutes", () => ui.InterfaceFrame(), 100);
        Probe("interface, later minutes", () => ui.InterfaceFrame(), 100);
        var camp = new CampNatureFrameBenchmark();
        camp.SetupQuiet();
        Probe("camp, a quarter of an hour on", camp.Frame, 1);
        // a freshly started camp, regrowth still filling its slots
        camp.SetupFresh();
        Probe("camp, freshly started", camp.Frame, 1);
        var full = new FullCampBenchmarks();
        full.Setup();
        Probe("full camp", full.Frame, 1);
        var late = new LateCampFrameBenchmark();
        late.Setup();
        Probe("late camp", late.Frame, 1);
    }

    static void Probe(string name, Action frame, int framesPerCall)
    {
        for (var i = 0; i < 50; i++) frame();
        var total = 0L;
        var calls = 3000 / framesPerCall;
        var hits = new List<string>();
        for (var i = 0; i < calls; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            var d = GC.GetAllocatedBytesForCurrentThread() - before;
            total += d;
            if (d > 0 && hits.Count < 60) hits.Add($"{i}:{d}");
        }
        Console.WriteLine($"{name}: {total} B over {calls * framesPerCall} frames = {total / (double)(calls * framesPerCall):0.00} B/frame; {string.Join(" ", hits)}");
    }
}
