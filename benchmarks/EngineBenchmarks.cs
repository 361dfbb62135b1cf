/*
 * Builds a synthetic scene directly on the engine, without the game scene, and times stepping it
 * and sorting its renderers. Setup must run first, because both benchmarks work on the static
 * state it leaves. EngineFrame keeps advancing that one scene, so routines and tweens carry on
 * between calls.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// One engine frame of a busy camp: 5 000 sprites, 300 routines that wait a frame or a few
/// seconds, and 300 looping value animations.
/// </summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    const int FramesPerInvoke = 100;

    [GlobalSetup]
    public void Setup()
    {
        Time.Reset();
        Scene.Reset();
        var host = new GameObject("host").AddComponent<Host>();
        for (var i = 0; i < 5000; i++)
        {
            var obj = new GameObject("sprite");
            // Columns and rows both wrap at 64, so sprite 4096 lands on sprite 0's cell and the
            // last 904 overlap the first.
            obj.Transform.Position = new Vector3(i % 64, i / 64 % 64, i / 64 % 64);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite("Tile/grass", 96, 96, new Vector2(0.5f, 0f));
            renderer.SortingOrder = i % 3;
            if (i < 300) obj.Tween().ScaleTo(1.03f, 0.9f + i % 7 * 0.1f).Ease(Ease.InOutSine).Loop(-1, yoyo: true);
        }
        for (var i = 0; i < 300; i++) host.StartRoutine(i % 2 == 0 ? EveryFrame() : EverySecond());
        // Runs ten simulated seconds, so the one-second waits have already resumed several times
        // before measuring.
        for (var i = 0; i < 600; i++) Scene.Current.Step(1f / 60f);
    }

    /// <summary>
    /// Dividing by the loop count makes the reported figures per frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void EngineFrame()
    {
        for (var i = 0; i < FramesPerInvoke; i++) Scene.Current.Step(1f / 60f);
    }

    /// <summary>The sort the desktop host runs before drawing.</summary>
    [Benchmark]
    public int SortForDrawing() => RenderRegistry.Sorted().Count;

    static IEnumerator EveryFrame()
    {
        var n = 0;
        while (true)
        {
            n++;
            yield return null;
        }
    }

    static IEnumerator EverySecond()
    {
        while (true) yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// Gives StartRoutine a component to be called on.
    /// </summary>
    sealed class Host : Component;
}
