using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The fullest camp (<see cref="FullCamp"/>) loaded from its save: one frame of the whole scene with every
/// building standing and six workers (target 0.3 ms, 0 B), and one step of dragging the placement guide of a
/// new tent across the camp: snapping to the cells, the footprint and ring check, the tint (target 20 µs, 0 B).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class FullCampBenchmarks
{
    const float frame = 1f / 60f;
    BuildingObject placing = null!;
    int step;

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup() => SetupFrom(FullCamp.Make());

    public void SetupFrom(MemoryStore store)
    {
        // a second start in this process, as a fresh launch would make it
        App.Reset();
        GameManager.globalPreventDouble = false;
        PlayerData.onLoadWorldRegion = null;
        Prefs.Use(store);
        Rng.Seed(1);
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        GameBoot.Register();
        SceneLoader.LoadNow(GameBoot.GameScene);
        for (int i = 0; i < 120; i++) Scene.Current.Step(frame);
        var registry = BuildingManager.instance!;
        Console.WriteLine("// " + registry.tents.Count + " tents, " + registry.oakHouses.Count + " log houses, " + registry.campCars.Count
            + " camping cars, " + registry.hammocks.Count + " hammocks, " + registry.farms.Count + " farms, cafe " + registry.cafe.Count
            + ", library " + registry.library.Count + ", spa " + registry.spa.Count + ", " + (registry.statues.Count + registry.lights.Count
            + registry.trees.Count + registry.flowers.Count) + " decorations, " + WorkerManager.instance!.workerList.Count + " workers");
    }

    /// <summary>The camp, and a new tent on its guide in build mode.</summary>
    [GlobalSetup(Targets = [nameof(Preview), nameof(PreviewInOneCell)])]
    public void SetupPlacing()
    {
        Setup();
        placing = ResourceLoader.instance!.GetObject(PlacableObjectID.TentSN, new Vector3(29f, 36f, 0f))!.GetComponent<BuildingObject>()!;
        placing.LetsBuild();
        // a first pass over the path, so every first-use cost is paid before measuring
        for (int i = 0; i < 200; i++) Preview();
    }

    [Benchmark]
    public void Frame() => Scene.Current.Step(frame);

    /// <summary>The finger moves a third of a cell a step along a row of the camp, back and forth.</summary>
    [Benchmark]
    public bool Preview()
    {
        step = (step + 1) % 240;
        float x = 6f + (step < 120 ? step : 240 - step) / 3f;
        placing.BuildPreview(new Vector3(x, 36.4f, 0f));
        return placing.placable;
    }

    /// <summary>The same check without crossing into a new cell (so without the click), to tell the two costs apart.</summary>
    [Benchmark]
    public bool PreviewInOneCell()
    {
        step = (step + 1) % 240;
        placing.BuildPreview(new Vector3(20.2f + (step % 2) * 0.1f, 36.4f, 0f));
        return placing.placable;
    }
}
