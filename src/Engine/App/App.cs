namespace Pinewhisker.Engine;

/// <summary>
/// What the application offers the game: its version, a quit request and the quit notice,
/// and the request to keep the screen awake (nothing to do on a desktop).
/// </summary>
public static class App
{
    public static string Version { get; set; } = "0.1.0";
    public static string Platform { get; set; } = "Desktop";

    /// <summary>Set once the game asked to quit; the host closes the window at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once, just before the application ends: the game saves what is not yet saved.</summary>
    public static event Action? Quitting;

    public static bool KeepScreenAwake { get; set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>The host calls this once when the application ends, whatever the reason.</summary>
    public static void NotifyQuitting()
    {
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Write($"quit handler failed: {e}"); }
        Quitting = null;
    }

    public static void Reset()
    {
        QuitRequested = false;
        Quitting = null;
    }
}
