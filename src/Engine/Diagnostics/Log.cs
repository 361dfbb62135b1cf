using System.Globalization;

namespace Pinewhisker.Engine;

/// <summary>
/// The diagnostic log: free-text lines to the console and, once the host names one, to a file.
/// Writing a line never throws: a full disk or a closed console costs the line, not the game.
/// A line longer than <see cref="MaxLineLength"/> is cut. The file of each run is capped at
/// <see cref="MaxFileBytes"/>, and the last <see cref="KeptRuns"/> runs' files are kept
/// ("pinewhisker.log", then ".1" for the run before, and so on).
/// Tests may read back what was written through <see cref="Recent"/>.
/// </summary>
public static class Log
{
    const int RecentCapacity = 256;

    /// <summary>Characters kept of one line; a 10 MB record echoed whole would bury everything around it.</summary>
    public const int MaxLineLength = 2000;

    /// <summary>The most one run writes to its file.</summary>
    public const long MaxFileBytes = 2 * 1024 * 1024;

    /// <summary>How many runs' files are kept, this one included.</summary>
    public const int KeptRuns = 5;

    static readonly Queue<string> recent = new();
    static TextWriter? file;
    static long fileBytes;
    static bool fileFull;

    public static bool ToConsole { get; set; } = true;

    /// <summary>The last lines written, oldest first.</summary>
    public static IReadOnlyCollection<string> Recent => recent;

    /// <summary>Starts this run's file at <paramref name="path"/>, moving the earlier runs' files down one place.</summary>
    public static void OpenFile(string path)
    {
        CloseFile();
        try
        {
            Rotate(path);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
            fileBytes = 0;
            fileFull = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            file = null;
            Write("log file unavailable: " + e.Message);
        }
    }

    public static void CloseFile()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    public static void Write(string line)
    {
        line = Cut(line ?? "", MaxLineLength);
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(line);
        if (ToConsole)
        {
            try { Console.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException) { }
        }
        WriteToFile(line);
    }

    /// <summary><paramref name="text"/> as it is, or its first <paramref name="max"/> characters and how much was cut.</summary>
    public static string Cut(string text, int max)
    {
        if (text.Length <= max) return text;
        var keep = max;
        // never split a surrogate pair: half a character is not text
        if (keep > 0 && char.IsHighSurrogate(text[keep - 1])) keep--;
        return text[..keep] + " …(" + (text.Length - keep).ToString(CultureInfo.InvariantCulture) + " more characters)";
    }

    public static bool Contains(string fragment)
    {
        foreach (var line in recent)
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void ClearRecent() => recent.Clear();

    static void WriteToFile(string line)
    {
        if (file == null || fileFull) return;
        try
        {
            var bytes = line.Length * 3L + 1;
            if (fileBytes + bytes > MaxFileBytes)
            {
                fileFull = true;
                file.WriteLine("(log full for this run; later lines go to the console only)");
                return;
            }
            file.WriteLine(line);
            fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // the disk is full or gone: stop trying for this run rather than fail every line
            fileFull = true;
        }
    }

    static void Rotate(string path)
    {
        for (var n = KeptRuns - 1; n >= 1; n--)
        {
            var older = n == 1 ? path : path + "." + (n - 1).ToString(CultureInfo.InvariantCulture);
            var target = path + "." + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(older)) continue;
            try { File.Move(older, target, overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
