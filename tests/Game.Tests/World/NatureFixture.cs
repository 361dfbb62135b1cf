using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A bare scene for the map's objects: a resource catalogue that counts every drop by item id, the world's
/// assets registered when asked, and frames stepped at 1/60 s.
/// </summary>
public abstract class NatureFixture : WorldFixture, IDisposable
{
    protected const float Frame = 1f / 60f;

    protected readonly ResourceLoader resources = new();

    /// <summary>Every item dropped so far, by id.</summary>
    protected readonly Dictionary<int, int> drops = [];

    protected NatureFixture()
    {
        resources.onDropItem += (item, _, _) => drops[item.ID] = Dropped(item.ID) + item.Count;
        PlayerData.ResetToStartValues();
    }

    public void Dispose()
    {
        Scene.Reset();
        GC.SuppressFinalize(this);
    }

    protected int Dropped(int id) => drops.TryGetValue(id, out var n) ? n : 0;

    protected int DroppedTotal => drops.Values.Sum();

    protected static void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-4f);
        for (int i = 0; i < frames; i++) Scene.Current.Step(Frame);
    }

    /// <summary>A worker with the given dexterity (work speed = dex / 10) and luck (bonus rate = luck / 100).</summary>
    protected Worker NewWorker(int dex = 10, int luck = 10)
    {
        var worker = resources.LoadWorkerObject();
        Assert.True(worker.LoadFromString("사장,1,0,10," + dex + ",10,10," + luck + ",20"));
        return worker;
    }

    /// <summary>A map object made from its asset and stood on the grid with its zero cell at (x, y).</summary>
    protected static T PlaceAsset<T>(string path, int x, int y) where T : WorldObject
    {
        var obj = Assets.Instantiate(path);
        Assert.NotNull(obj);
        var placed = obj.GetComponent<T>();
        Assert.NotNull(placed);
        placed.Place(new Vector3(x + placed.objectSize.x * 0.5f, y + placed.objectSize.y * 0.5f, 0f));
        return placed;
    }

    /// <summary>A nature object of that kind on a bare scene object (no picture, no animation).</summary>
    protected static T Bare<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();
}
