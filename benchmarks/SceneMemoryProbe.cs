using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// `-- scene-memory`: boots the camp as the camp benchmarks do, runs two seconds of it and prints what
/// its scene holds: objects, components by kind, renderers and the ground's pictures, and the bytes the
/// managed heap holds with the scene and after it is gone, each after a full collection.
/// </summary>
public static class SceneMemoryProbe
{
    public static void Run()
    {
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        BenchmarkBoot.Prepare(store);
        var before = Held();
        SceneLoader.LoadNow(GameBoot.GameScene);
        for (var i = 0; i < 120; i++) Scene.Current.Step(1f / 60f);
        var booted = Held();

        int objects = 0, components = 0;
        var kinds = new Dictionary<string, int>();
        void Count(Transform t)
        {
            objects++;
            foreach (var c in t.GameObject.Components)
            {
                components++;
                var kind = c.GetType().Name;
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            }
            for (var i = 0; i < t.ChildCount; i++) Count(t.GetChild(i));
        }
        foreach (var root in Scene.Current.Roots) Count(root.Transform);
        Console.WriteLine($"{objects} objects, {components} components, {RenderRegistry.All.Count} renderers; " +
            $"the ground {WorldGround.instance?.TileCount ?? 0} pictures, {WorldGround.instance?.WaterTileCount ?? 0} of them water");
        foreach (var (kind, count) in kinds.OrderByDescending(k => k.Value).Take(12)) Console.WriteLine($"  {count,6} {kind}");

        Scene.Reset();
        var after = Held();
        Console.WriteLine($"held: {before / 1024.0:N0} KB before the camp, {booted / 1024.0:N0} KB with it " +
            $"(+{(booted - before) / 1024.0:N0}), {after / 1024.0:N0} KB once its scene is gone (the scene {(booted - after) / 1024.0:N0} KB)");
    }

    static long Held()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(true);
    }
}
