namespace Pinewhisker.Engine;

/// <summary>
/// The diagnostic log: free-text lines to the console and, once the host names one, to a file.
/// Tests may read back what was written through <see cref="Recent"/>.
/// </summary>
public static class Log
{
    const int RecentCapacity = 256;
    static readonly Queue<string> recent = new();
    static TextWriter? file;

    public static bool ToConsole { get; set; } = true;

    /// <summary>The last lines written, oldest first.</summary>
    public static IReadOnlyCollection<string> Recent => recent;

    public static void OpenFile(string path)
    {
        CloseFile();
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Write("log file unavailable: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Write("log file unavailable: " + e.Message);
        }
    }

    public static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    public static void Write(string line)
    {
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(line);
        if (ToConsole) Console.WriteLine(line);
        file?.WriteLine(line);
    }

    public static bool Contains(string fragment)
    {
        foreach (var line in recent)
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void ClearRecent() => recent.Clear();
}
