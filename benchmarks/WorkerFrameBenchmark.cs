using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// A busy afternoon at the camp: six workers each carrying out a collect order (a long run along a
/// path, then the swing and the draining energy) while 40 guests walk the grid, round walls. One
/// operation is one frame of the whole scene: every character's move and body animation, the action
/// and regeneration routines. Target: 0.3 ms a frame, and no allocation in a frame once the routes are
/// found (<see cref="Frame"/> finds them before each iteration; <see cref="FrameWithNewRoutes"/> sends
/// everyone off again as they arrive, so route finding and its lists are part of the average).
/// </summary>
[MemoryDiagnoser]
public class WorkerFrameBenchmark
{
    const int WorkerCount = 6;
    const int WalkerCount = 40;
    const int FramesPerIteration = 600;

    readonly HeadlessHost host = new(1f / 60f);
    readonly List<Worker> workers = [];
    readonly List<CharacterObject> walkers = [];
    readonly List<Routine?> walks = [];
    readonly List<BenchTarget> targets = [];
    WorkerManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Time.Reset();
        Scene.Reset();
        Assets.Clear();
        Prefs.Use(new MemoryStore());
        Rng.Seed(7);
        CharacterAssets.Register();
        Add<UIManager>();
        Add<SoundManager>();
        Add<QuestManager>();
        Add<BuildingManager>();
        Add<TextEmitter>();
        manager = Add<WorkerManager>();
        var world = Add<World>();
        // walls with gaps, so routes bend
        for (int x = 8; x < 56; x += 12)
            for (int y = 4; y < 60; y++)
                if (y % 20 > 2) world.nodeMap[y, x].nodeType = NodeType.Obstacle;
        _ = new ResourceLoader();
        PlayerData.onLoadWorldRegion = () => { };
        PlayerData.ResetToStartValues();
        PlayerData.LoadData();
        AStarPathFinder.LoadWorldData(world.nodeMap);
        PlayerData.AddItem(new Item(11, WorkerCount));

        for (int i = 1; i < WorkerCount; i++)
        {
            var cat = ResourceLoader.instance!.LoadWorkerObject();
            cat.SetLookID(i);
            cat.LoadFromString("고양이" + i + ",5,0,40,10,10,10,10,80");
            manager.Recruit(cat, false);
        }
        workers.AddRange(manager.workerList);
        for (int i = 0; i < WorkerCount; i++)
        {
            var target = GameObject.Create("Target", Vector3.Zero).AddComponent<BenchTarget>();
            target.recipe = new CollectRecipe { requireTool = new Item(11, 1), target = target, requireTime = 30f, costEnergy = 3 };
            targets.Add(target);
        }
        for (int i = 0; i < WalkerCount; i++)
        {
            var walker = new GameObject("Guest").AddComponent<CharacterObject>();
            walker.SetLookID(i % CharacterAssets.lookCount);
            walker.characterMoveSpeed = 3f;
            walker.SetPosition(RandomCell());
            walkers.Add(walker);
            walks.Add(null);
        }
        SendEveryoneOff();
        host.Step(60);
        CheckEveryoneIsBusy();
    }

    // a scene where nobody walks or works would measure nothing
    void CheckEveryoneIsBusy()
    {
        int working = workers.Count(w => w.CurrentState == WorkerState.Work);
        int walking = walks.Count(r => r is { IsRunning: true });
        var moved = walkers.Count(w => w.charRenderer?.currentState == AnimationStateType.Walk);
        if (working < WorkerCount || walking < WalkerCount || moved < WalkerCount)
            throw new InvalidOperationException($"the camp is not busy: {working} working, {walking} walking, {moved} in step");
    }

    static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    [IterationSetup(Target = nameof(Frame))]
    public void SendEveryoneOff()
    {
        for (int i = 0; i < workers.Count; i++)
        {
            manager.CancelAction(workers[i]);
            Order(i);
        }
        for (int i = 0; i < walkers.Count; i++)
        {
            walks[i]?.Stop();
            Walk(i);
        }
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => host.Step();

    [Benchmark(OperationsPerInvoke = 1)]
    public void FrameWithNewRoutes()
    {
        host.Step();
        for (int i = 0; i < workers.Count; i++)
            if (workers[i].CurrentState == WorkerState.Idle) Order(i);
        for (int i = 0; i < walkers.Count; i++)
            if (walks[i] is not { IsRunning: true }) Walk(i);
    }

    // a collect order on a target far across the map
    void Order(int i)
    {
        var worker = workers[i];
        var target = targets[i];
        var p = worker.Transform.Position;
        target.Transform.Position = new Vector3(p.X < 32f ? 50.5f : 12.5f, Rng.Range(6, 58) + 0.5f, 0f);
        target.isNowCollecting = false;
        // energy enough for every order, so none is refused
        worker.currentEnergy = worker.MaxEnergy;
        manager.TryCollectAction(target.recipe, worker);
    }

    void Walk(int i)
    {
        var walker = walkers[i];
        var p = walker.Transform.Position;
        var to = new Vector3(p.X < 32f ? Rng.Range(40, 62) + 0.5f : Rng.Range(2, 24) + 0.5f, Rng.Range(2, 62) + 0.5f, 0f);
        walks[i] = walker.StartRoutine(walker.MoveTo(to, MoveType.Walk));
    }

    static Vector3 RandomCell() => new(Rng.Range(2, 62) + 0.5f, Rng.Range(2, 62) + 0.5f, 0f);

    /// <summary>Something to collect that does nothing but take part in the protocol.</summary>
    sealed class BenchTarget : Component, Collectable
    {
        public CollectRecipe recipe;
        public bool isNowCollecting;
        Worker? allocated;

        public Vector3 GetPosition() => Transform.Position;
        public Vector3 GetCollectPosition(bool isLeft) => Transform.Position + new Vector3(isLeft ? -1f : 1f, 0f, 0f);
        public bool TryCollect(Worker reservedWorker) => WorkerManager.instance!.TryCollectAction(recipe, reservedWorker);
        public void CollectStart() => isNowCollecting = true;
        public void CollectSuccess() => isNowCollecting = false;
        public void CollectCancel() { }
        public bool IsAllocated() => allocated != null;
        public void AllocateWorker(Worker worker) => allocated = worker;
        public void FreeWorker() => allocated = null;
        public bool IsNowCollecting() => isNowCollecting;
        public void SetReservation(ReservationEndCallback? callback) { }
    }
}
