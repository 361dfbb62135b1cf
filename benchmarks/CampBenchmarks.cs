using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The camp scene as the player sees it: the shipped map loaded with every object and its ground drawn,
/// the camera over the camp center. One frame of the engine (updates, routines, animations, triggers),
/// the same frame while a finger drags the map, and the drawing order the host asks for every frame
/// (with and without leaving out what lies far from the view).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class CampBenchmarks
{
    const float frame = 1f / 60f;
    float fingerX;
    bool fingerDown;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        Prefs.Use(store);
        Rng.Seed(1);
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        GameBoot.Register();
        SceneLoader.LoadNow(GameBoot.GameScene);
        for (int i = 0; i < 120; i++) Scene.Current.Step(frame);
        Console.WriteLine("// " + RenderRegistry.All.Count + " renderers, " + (WorldGround.instance?.TileCount ?? 0) + " of them ground");
    }

    [Benchmark]
    public void Frame() => Scene.Current.Step(frame);

    [Benchmark]
    public void FrameWhileDragging()
    {
        if (!fingerDown)
        {
            fingerX = 640f;
            Input.PointerDown(0, new Vector2(fingerX, 360f));
            fingerDown = true;
        }
        // back and forth across the middle of the screen
        fingerX += fingerX > 900f ? -260f : 3f;
        Input.PointerMove(0, new Vector2(fingerX, 360f));
        Scene.Current.Step(frame);
    }

    /// <summary>What the host sorts each frame: the renderers near the camera's view, as the world drawer asks.</summary>
    [Benchmark]
    public int DrawOrder()
    {
        var (min, max) = Camera.Main!.ViewBounds();
        return RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, 6f).Count;
    }

    /// <summary>A frame and then its drawing order, as the host has it: what moved in the frame is put back in place (compare <see cref="Frame"/>).</summary>
    [Benchmark]
    public int FrameThenDrawOrder()
    {
        Scene.Current.Step(frame);
        var (min, max) = Camera.Main!.ViewBounds();
        return RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, 6f).Count;
    }

    /// <summary>Every renderer of the camp sorted, the view left out.</summary>
    [Benchmark]
    public int DrawOrderOfTheWholeCamp() => RenderRegistry.Sorted().Count;
}
