using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Desktop;

/// <summary>
/// One run of the game: the save folder and its lock, the store, the log, the scenes; and the
/// orderly end that flushes the store whatever way the run stops.
/// </summary>
public sealed class DesktopRun : IDisposable
{
    readonly SaveLock saveLock;
    readonly SqliteStore store;
    bool shutDown;

    DesktopRun(HostOptions options, SaveLocation location, SaveLock saveLock, SqliteStore store)
    {
        Options = options;
        Location = location;
        this.saveLock = saveLock;
        this.store = store;
    }

    public HostOptions Options { get; }
    public SaveLocation Location { get; }
    public int Frames => Options.Frames ?? 0;
    public string? ScreenshotPath => Options.Screenshot;

    /// <summary>Frames advance a fixed 1/60 s, so a scripted run (frames and a screenshot) shows the same thing every time.</summary>
    public bool FixedStep => Options.Frames != null;

    /// <summary>Opens the save folder; null, with the reason, when this copy must not start.</summary>
    public static DesktopRun? Open(HostOptions options, out string message)
    {
        if (!SaveLocation.TryCreate(options.DataDir, out var location, out message) || location == null) return null;
        if (!SaveLock.TryAcquire(location.Directory, out var saveLock, out message) || saveLock == null) return null;
        Log.OpenFile(location.LogPath);
        Log.Write($"Pinewhisker {App.Version} with save folder {location.Directory}");
        SqliteStore store;
        try
        {
            store = SqliteStore.Open(location.SavePath);
        }
        catch (Exception e) when (e is SaveOpenException or SaveTooNewException)
        {
            message = e.Message;
            Log.Write(message);
            Log.CloseFile();
            saveLock.Dispose();
            return null;
        }
        Prefs.Use(store);
        Prefs.OpenReport = store.OpenReport;
        // the save as it was found, before this run changes anything
        if (store.Count > 0) store.BackUpNow();
        if (options.Seed is { } seed) Rng.Seed(seed);
        message = "";
        return new DesktopRun(options, location, saveLock, store);
    }

    /// <summary>Registers the scenes and loads the first one (or the one <c>--scene</c> names).</summary>
    public void Boot()
    {
        GameBoot.Register();
        SceneLoader.LoadNow(Options.Scene ?? GameBoot.FirstScene);
    }

    /// <summary>Tells the game it ends, then makes the store durable. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        App.NotifyQuitting();
        try { Prefs.Flush(); }
        catch (Exception e) { Log.Write($"final save failed: {e.Message}"); }
        Log.Write("bye");
    }

    public void Dispose()
    {
        Shutdown();
        store.Dispose();
        saveLock.Dispose();
        Log.CloseFile();
    }
}
