using System.Globalization;

namespace Pinewhisker.Engine;

/// <summary>Moves an unreadable save out of the way so a fresh one can start, keeping it for a look later.</summary>
static class BadSaveFile
{
    static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> to "path.bad-yyyyMMdd-HHmmss" and its write-ahead log and
    /// shared-memory files to the same name with "-wal" and "-shm" after it, so the moved copy
    /// still opens as one database. Returns the new name of the main file.
    /// </summary>
    public static string MoveAside(string path, DateTime now, string marker = ".bad-")
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + marker + stamp;
        // Two bad opens within one second must not overwrite the first copy.
        for (var n = 2; Taken(target); n++)
            target = path + marker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    static bool Taken(string target)
    {
        if (File.Exists(target)) return true;
        foreach (var suffix in Companions)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
