namespace Pinewhisker.Engine;

/// <summary>
/// The folder that holds the save ("save.db"), its lock and the log ("pinewhisker.log").
/// It is the folder given with --data-dir, else $XDG_DATA_HOME/pinewhisker, else
/// ~/.local/share/pinewhisker.
/// </summary>
public sealed class SaveLocation
{
    public const string SaveFileName = "save.db";
    public const string LogFileName = "pinewhisker.log";
    const string FolderName = "pinewhisker";

    SaveLocation(string directory) => Directory = directory;

    public string Directory { get; }
    public string SavePath => Path.Combine(Directory, SaveFileName);
    public string LogPath => Path.Combine(Directory, LogFileName);

    /// <summary>
    /// Resolves the folder from this process's environment and creates it. On failure
    /// <paramref name="message"/> is a line the host can print as it is.
    /// </summary>
    public static bool TryCreate(string? dataDir, out SaveLocation? location, out string message) =>
        TryCreate(dataDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), out location, out message);

    public static bool TryCreate(string? dataDir, string? xdgDataHome, string? home, out SaveLocation? location, out string message)
    {
        location = null;
        var directory = Resolve(dataDir, xdgDataHome, home);
        if (directory == null)
        {
            message = "Pinewhisker cannot find a home folder for its save; give one with --data-dir DIR.";
            return false;
        }
        try
        {
            System.IO.Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            message = $"Pinewhisker cannot create its save folder ({directory}): {e.Message}";
            return false;
        }
        location = new SaveLocation(directory);
        message = "";
        return true;
    }

    /// <summary>The full path of the save folder, or null when there is neither an option nor a home.</summary>
    public static string? Resolve(string? dataDir, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(dataDir)) return Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir));
        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, FolderName));
        if (!string.IsNullOrEmpty(home))
            return Path.GetFullPath(Path.Combine(home, ".local", "share", FolderName));
        return null;
    }
}
