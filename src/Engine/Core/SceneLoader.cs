namespace Pinewhisker.Engine;

/// <summary>
/// Scenes by index (0 the title scene, 1 the game scene). A game registers how each scene is
/// built; loading happens at the end of the frame it was asked for, so the caller's frame finishes.
/// </summary>
public static class SceneLoader
{
    static readonly Dictionary<int, Action> builders = [];
    static int? pending;

    public static int CurrentIndex { get; private set; } = -1;

    /// <summary>Raised after a scene has been built.</summary>
    public static event Action<int>? Loaded;

    public static void Register(int index, Action build) => builders[index] = build;

    public static bool IsRegistered(int index) => builders.ContainsKey(index);

    /// <summary>The registered scene indexes, lowest first.</summary>
    public static List<int> RegisteredIndexes()
    {
        var indexes = new List<int>(builders.Keys);
        indexes.Sort();
        return indexes;
    }

    public static bool IsLoading => pending != null;

    public static void LoadAsync(int index)
    {
        if (!builders.ContainsKey(index))
        {
            Log.Write($"no scene with index {index}");
            return;
        }
        pending = index;
    }

    /// <summary>Destroys everything not kept and builds the scene now.</summary>
    public static void LoadNow(int index)
    {
        pending = null;
        if (!builders.TryGetValue(index, out var build))
        {
            Log.Write($"no scene with index {index}");
            return;
        }
        Scene.Current.DestroyAll(keepPersistent: true);
        Routines.RemoveDead();
        CurrentIndex = index;
        build();
        Loaded?.Invoke(index);
    }

    internal static void RunPendingLoad()
    {
        if (pending is { } index) LoadNow(index);
    }

    public static void Clear()
    {
        builders.Clear();
        pending = null;
        CurrentIndex = -1;
        Loaded = null;
    }
}
