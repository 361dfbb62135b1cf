using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>A fresh scene, store, log and random source for each world test.</summary>
public abstract class WorldFixture
{
    protected WorldFixture()
    {
        Time.Reset();
        Scene.Reset();
        Assets.Clear();
        Log.ToConsole = false;
        Log.ClearRecent();
        Prefs.Use(new MemoryStore());
        Rng.Seed(1);
        World.trailPath.Clear();
    }

    /// <summary>A world component on its own scene object, holding an all-open grid.</summary>
    protected static World NewWorld() => new GameObject("World").AddComponent<World>();

    /// <summary>Sets the ground of a cell.</summary>
    protected static void Ground(World world, int x, int y, NodeType type) => world.nodeMap[y, x].nodeType = type;
}
