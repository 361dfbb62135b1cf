using System.Numerics;
using System.Reflection;

namespace Pinewhisker.Engine;

/// <summary>
/// The asset registry. Scene-object assets are built by code the game registers under a path
/// ("Character/Worker"); sprites come from the host's <see cref="ISpriteSource"/> by path
/// ("Item/21"); text resources are read by name ("wld").
/// </summary>
public static class Assets
{
    static readonly Dictionary<string, Func<GameObject>> prefabs = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    static readonly HashSet<string> requestedSprites = new(StringComparer.Ordinal);
    static readonly List<Assembly> textAssemblies = [];

    public static ISpriteSource SpriteSource { get; set; } = new PlaceholderSpriteSource();

    /// <summary>Every sprite path asked for so far (a test checks the art has each).</summary>
    public static IReadOnlyCollection<string> RequestedSprites => requestedSprites;

    public static IEnumerable<string> PrefabPaths => prefabs.Keys;

    public static void RegisterPrefab(string path, Func<GameObject> build) => prefabs[path] = build;

    public static bool HasPrefab(string path) => prefabs.ContainsKey(path);

    /// <summary>Builds the asset at <paramref name="path"/>; null (and a log line) when there is none.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        if (!prefabs.TryGetValue(path, out var build))
        {
            Log.Write($"no asset at {path}");
            return null;
        }
        var obj = build();
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    public static GameObject? Instantiate(string path, Vector3 position, Transform? parent = null)
    {
        var obj = Instantiate(path, parent);
        if (obj != null) obj.Transform.Position = position;
        return obj;
    }

    public static Sprite? LoadSprite(string path)
    {
        requestedSprites.Add(path);
        if (sprites.TryGetValue(path, out var cached)) return cached;
        Sprite? sprite;
        try { sprite = SpriteSource.Load(path); }
        catch (Exception e)
        {
            Log.Write($"sprite {path} failed: {e.Message}");
            sprite = null;
        }
        if (sprite == null) Log.Write($"no sprite at {path}");
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Assemblies whose embedded resources hold text assets, by logical name.</summary>
    public static void AddTextAssembly(Assembly assembly)
    {
        if (!textAssemblies.Contains(assembly)) textAssemblies.Add(assembly);
    }

    /// <summary>A text resource by name; a registered override wins over an embedded one.</summary>
    public static string? LoadText(string name)
    {
        if (texts.TryGetValue(name, out var text)) return text;
        foreach (var assembly in textAssemblies)
        {
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream == null) continue;
            using var reader = new StreamReader(stream);
            text = reader.ReadToEnd();
            texts[name] = text;
            return text;
        }
        Log.Write($"no text resource {name}");
        return null;
    }

    /// <summary>Replaces a text resource (tests use small maps; the map editors write new ones).</summary>
    public static void SetText(string name, string? text) => texts[name] = text;

    public static void ClearSpriteCache() => sprites.Clear();

    public static void Clear()
    {
        prefabs.Clear();
        sprites.Clear();
        texts.Clear();
        requestedSprites.Clear();
    }
}
