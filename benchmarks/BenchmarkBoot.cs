using System.Numerics;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>How the benchmarks start the real game scene headless, so each one measures from the same clean start.</summary>
static class BenchmarkBoot
{
    /// <summary>A save past the tutorial, the intro and this version's update notes.</summary>
    public static MemoryStore PastIntro()
    {
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        store.SetInt("intro", 1);
        store.SetString("version_update", App.Version);
        return store;
    }

    /// <summary>
    /// Clears what an earlier run left, then loads the game scene on <paramref name="store"/> (no frame run yet);
    /// <paramref name="sprites"/>, when given, stand in for the pictures.
    /// </summary>
    public static void Load(MemoryStore store, ISpriteSource? sprites = null)
    {
        Prepare(store, sprites);
        SceneLoader.LoadNow(GameBoot.GameScene);
    }

    /// <summary>Everything <see cref="Load"/> does before the game scene is loaded.</summary>
    public static void Prepare(MemoryStore store, ISpriteSource? sprites = null)
    {
        Log.ToConsole = false;
        Prefs.Use(store);
        Rng.Seed(1);
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        if (sprites != null) Assets.SpriteSource = sprites;
        Input.Reset();
        UISystem.Reset();
        GameManager.globalPreventDouble = false;
        GameBoot.Register();
    }

    /// <summary>
    /// A fresh camp past the tutorial, started twice on one host as a continued game starts it, and run a second:
    /// the first start lays out the object map, the second regrows it.
    /// </summary>
    public static HeadlessHost ContinuedGame(int seed)
    {
        Log.ToConsole = false;
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Assets.Clear();
        var store = new MemoryStore();
        store.SetInt("tutoend", 1);
        Prefs.Use(store);
        Rng.Seed(seed);
        GameManager.globalPreventDouble = false;
        PlayerData.onLoadWorldRegion = null;
        PlayerData.ResetToStartValues();
        var host = new HeadlessHost(1f / 60f);
        GameBoot.Register();
        host.Boot(GameBoot.GameScene);
        host.Step(2);
        Scene.Reset();
        GameManager.globalPreventDouble = false;
        PlayerData.onLoadWorldRegion = null;
        PlayerData.ResetToStartValues();
        host.Boot(GameBoot.GameScene);
        host.Step(60);
        return host;
    }

    /// <summary>Pictures with sizes and pivots as the real ones have them: the kit nine-sliced, the rest plain.</summary>
    public sealed class SizedSprites : ISpriteSource
    {
        public Sprite? Load(string path) => path.StartsWith("UI/", StringComparison.Ordinal)
            ? new Sprite(path, 128, 128, new Vector2(0.5f), 2f) { Border = new Vector4(40f) }
            : path.StartsWith("Cat/", StringComparison.Ordinal) || path.StartsWith("Face/", StringComparison.Ordinal)
                ? new Sprite(path, 96, 96, new Vector2(0.5f, 0f), 96f)
                : new Sprite(path, 128, 128, new Vector2(0.5f), 2f);
    }
}
