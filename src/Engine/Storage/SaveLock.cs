using System.Globalization;

namespace Pinewhisker.Engine;

/// <summary>
/// Keeps a second running copy of the game away from a save folder in use. The lock is an
/// exclusive handle on "pinewhisker.lock" in the folder, held until <see cref="Dispose"/> or the
/// end of the process; the operating system lets go of it even when the process dies.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "pinewhisker.lock";

    FileStream? stream;

    SaveLock(string directory, FileStream stream)
    {
        Directory = directory;
        this.stream = stream;
    }

    /// <summary>The save folder this lock holds.</summary>
    public string Directory { get; }

    public bool IsHeld => stream != null;

    /// <summary>
    /// Takes the lock on <paramref name="directory"/>. On failure <paramref name="message"/> says
    /// why, in a line the host can print as it is.
    /// </summary>
    public static bool TryAcquire(string directory, out SaveLock? saveLock, out string message)
    {
        saveLock = null;
        directory = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        var path = Path.Combine(directory, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            message = $"Pinewhisker is already running with this save folder ({directory}).";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"Pinewhisker cannot lock its save folder ({directory}): {e.Message}";
            return false;
        }

        // Who holds the lock, for whoever looks at the file; the lock itself is the open handle.
        // The file is never deleted: a copy that opened it just before the delete would lock a
        // file nobody else can see any more.
        try
        {
            var line = Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + " " +
                DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + "\n";
            var bytes = System.Text.Encoding.ASCII.GetBytes(line);
            stream.SetLength(0);
            stream.Write(bytes);
            stream.Flush();
        }
        catch (IOException) { }

        saveLock = new SaveLock(directory, stream);
        message = "";
        return true;
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
