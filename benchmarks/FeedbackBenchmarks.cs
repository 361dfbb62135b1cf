using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The widgets over the map while they move: ten floating numbers rising and fading and five work
/// gauges stepping, over the camp with its header. Each invocation emits them afresh (not measured)
/// and then runs a second and a half of frames, the scene's step plus the interface's layout and draw
/// list. Target: nothing allocated per frame once they exist.
/// </summary>
[MemoryDiagnoser]
public class FeedbackBenchmarks
{
    const int FramesPerInvoke = 90;

    [GlobalSetup]
    public void Setup()
    {
        BenchmarkBoot.Load(BenchmarkBoot.PastIntro());
        for (var i = 0; i < 120; i++) Frame();
    }

    [IterationSetup]
    public void Emit()
    {
        var emitter = TextEmitter.instance!;
        var centre = Camera.Main!.Transform.Position;
        for (var i = 0; i < 10; i++) emitter.EmitEnergyText(new Vector3(centre.X - 5f + i, centre.Y, centre.Y), -1);
        for (var i = 0; i < 5; i++) emitter.EmitGauge(new Vector3(centre.X - 4f + 2f * i, centre.Y - 3f, centre.Y - 3f), 2.5f, 0f);
        // the first frames lay the new widgets out and grow the draw list
        for (var i = 0; i < 3; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int WidgetsInMotion()
    {
        var commands = 0;
        for (var i = 0; i < FramesPerInvoke; i++) commands += Frame();
        return commands;
    }

    [IterationCleanup]
    public void LetThemGo()
    {
        // the numbers and gauges finish and destroy themselves
        for (var i = 0; i < 150; i++) Frame();
    }

    static int Frame()
    {
        Scene.Current.Step(1f / 60f);
        return UISystem.BuildDrawList().World.Length;
    }
}
