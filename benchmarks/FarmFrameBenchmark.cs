using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// Two level-10 farms kept busy by two workers who sow, water and harvest them as soon as each asks, plus 60
/// decorations (statues, lamps, flowers, cherry trees), on the real game scene of a continued game without the
/// map's nature. One operation is one frame of the whole scene. Target: 0.1 ms a frame and no allocation in a
/// frame once warmed up; an order setting off makes its routines, and a harvest its dropped items, which the
/// average over frames shows (the setup prints it). The dropped crops are picked up between iterations. The
/// parameters take the farms or the decorations away, to show each one's share of the frame.
/// </summary>
[MemoryDiagnoser]
public class FarmFrameBenchmark
{
    const int FramesPerIteration = 600;

    HeadlessHost host = null!;
    readonly List<B_Farm> farms = [];
    readonly List<WorldDropItem> drops = [];
    readonly CropType[] plantings = [CropType.Carrot, CropType.Strawberry];

    /// <summary>False measures the same camp without the farms and their workers: the difference is theirs.</summary>
    [Params(true, false)]
    public bool WithFarms { get; set; } = true;

    /// <summary>Decorations of each of the four kinds (15 makes the 60 of the target).</summary>
    [Params(15, 0)]
    public int DecorationsOfEach { get; set; } = 15;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        store.SetInt(WorldGridGenerater.firstKey, 0);
        Prefs.Use(store);
        Rng.Seed(7);
        GameManager.globalPreventDouble = false;
        PlayerData.onLoadWorldRegion = null;
        PlayerData.ResetToStartValues();
        host = new HeadlessHost(1f / 60f);
        GameBoot.Register();
        host.Boot(GameBoot.GameScene);
        host.Step(60);

        var registry = BuildingManager.instance!;
        farms.Clear();
        for (int i = 0; i < 2 && WithFarms; i++)
        {
            var lot = registry.FarmPosition();
            farms.Add(Stand<B_Farm>(PlacableObjectID.Farm, new NodeIndex((int)lot.X - 6, (int)lot.Y - 3), 10));
        }
        PlacableObjectID[] decorations = [PlacableObjectID.StatueN, PlacableObjectID.LightW, PlacableObjectID.FlowerY, PlacableObjectID.SakuraR];
        int placed = 0;
        foreach (var id in decorations)
            for (int i = 0; i < DecorationsOfEach; i++)
                if (StandFree(id)) placed++;
        var resources = ResourceLoader.instance!;
        var workers = WorkerManager.instance!;
        var cat = resources.LoadWorkerObject();
        cat.SetLookID(3);
        cat.SetName("치즈");
        workers.Recruit(cat, false);
        PlayerData.AddItem(new Item(WorkerManager.hoeId, 2));
        if (placed < 4 * DecorationsOfEach || workers.WorkerCount < 2)
            throw new InvalidOperationException($"the camp is not set: {placed} decorations, {workers.WorkerCount} workers");

        // the farms run through sowing, growing and watering before anything is measured
        for (int i = 0; i < 60 * 60; i++) Frame();
        if (!farms.TrueForAll(f => !f.IsCropEmpty || workers.workerList.Exists(w => w.CurrentState == WorkerState.Work)))
            throw new InvalidOperationException("the farms are not busy");
        PickUp();
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < FramesPerIteration; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            total += made;
            if (made > 0) allocating++;
        }
        Console.WriteLine($"// farms: {total / FramesPerIteration} B a frame over {FramesPerIteration} frames; {allocating} frames allocated");
    }

    static T Stand<T>(PlacableObjectID id, NodeIndex zero, int level) where T : BuildingObject
    {
        var building = ResourceLoader.instance!.GetObject(id, Vector3.Zero)!.GetComponent<T>()!;
        var fields = building.GetSaveString().Split(',');
        fields[0] = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fields[1] = zero.x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fields[2] = zero.y.ToString(System.Globalization.CultureInfo.InvariantCulture);
        building.PlaceWithLoadString(string.Join(",", fields));
        BuildingManager.instance!.BuildCountUp(building.buildingType);
        return building;
    }

    static bool StandFree(PlacableObjectID id)
    {
        var kind = BuildingKinds.Find(id)!;
        var world = World.instance!;
        for (int y = 20; y < 60; y += 2)
            for (int x = 4; x < 60; x += 2)
            {
                var zero = new NodeIndex(x, y);
                if (!world.CanPlacableWithoutBlock(zero, kind.footprint)) continue;
                Stand<BuildingObject>(id, zero, 1);
                return true;
            }
        return false;
    }

    [IterationSetup(Target = nameof(Frame))]
    public void PickUp()
    {
        drops.Clear();
        Scene.Current.FindAll(drops);
        foreach (var drop in drops)
            if (drop.IsLying) drop.OnCatch();
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void Frame()
    {
        host.Step();
        var workers = WorkerManager.instance!;
        for (int i = 0; i < farms.Count; i++)
        {
            var farm = farms[i];
            var worker = workers.workerList[i];
            if (worker.CurrentState != WorkerState.Idle) continue;
            worker.currentEnergy = worker.MaxEnergy;
            workers.currentSelectedWorker = i;
            if (farm.IsCropEmpty)
            {
                var seed = new Item(B_Farm.CropTypeToSeedID(plantings[i]), 1);
                PlayerData.AddItem(seed);
                farm.TryStartFarming(seed);
            }
            else if (farm.NeedWater && farm.refBubble is { preventDouble: false })
            {
                PlayerData.AddItem(new Item(WorkerManager.waterId, farm.ActionCost));
                farm.refBubble.OnClick();
            }
            else if (!farm.IsGrowing && farm.refBubble is { preventDouble: false }) farm.refBubble.OnClick();
        }
    }
}
