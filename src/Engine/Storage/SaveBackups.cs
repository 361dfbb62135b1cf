using System.Globalization;

namespace Pinewhisker.Engine;

/// <summary>
/// The rotating backups kept beside the save: "save.db.backup-yyyyMMdd-HHmmss", the newest
/// <see cref="Kept"/> of them. Each is a whole, consistent database made with SQLite's online
/// backup (<see cref="SqliteStore.BackUpNow"/>, <see cref="SqliteStore.StartBackup"/>), so any
/// one of them opens as a save on its own. This class finds, checks and restores them.
/// </summary>
public static class SaveBackups
{
    public const int Kept = 5;
    const string Marker = ".backup-";
    const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>One backup on disk: its file and the moment it was made.</summary>
    public readonly record struct Backup(string Path, DateTime MadeAt);

    /// <summary>The backups of the save at <paramref name="savePath"/>, newest first.</summary>
    public static List<Backup> List(string savePath)
    {
        var found = new List<Backup>();
        var folder = System.IO.Path.GetDirectoryName(savePath)!;
        var prefix = System.IO.Path.GetFileName(savePath) + Marker;
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, prefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        foreach (var file in files)
        {
            var name = System.IO.Path.GetFileName(file);
            var stamp = name[prefix.Length..];
            // "-2" and so on after the stamp: a second backup within the same second
            var dash = stamp.IndexOf('-', 9);
            var core = dash > 0 ? stamp[..dash] : stamp;
            if (!DateTime.TryParseExact(core, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var made)) continue;
            found.Add(new Backup(file, made));
        }
        found.Sort((a, b) =>
        {
            var byTime = b.MadeAt.CompareTo(a.MadeAt);
            if (byTime != 0) return byTime;
            // within one second: "-10" is newer than "-9", and either is newer than no number at all
            var byLength = b.Path.Length.CompareTo(a.Path.Length);
            return byLength != 0 ? byLength : string.CompareOrdinal(b.Path, a.Path);
        });
        return found;
    }

    /// <summary>A name for a backup made at <paramref name="now"/> that no file has yet.</summary>
    internal static string NewName(string savePath, DateTime now)
    {
        var stem = savePath + Marker + now.ToString(StampFormat, CultureInfo.InvariantCulture);
        // within one second the names count up past every one there is, so the newest always sorts first
        var last = 0;
        foreach (var backup in List(savePath))
        {
            if (backup.Path == stem) last = Math.Max(last, 1);
            else if (backup.Path.StartsWith(stem + "-", StringComparison.Ordinal)
                && int.TryParse(backup.Path.AsSpan(stem.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                last = Math.Max(last, n);
        }
        var target = last == 0 ? stem : stem + "-" + (last + 1).ToString(CultureInfo.InvariantCulture);
        for (var n = last + 2; File.Exists(target) || File.Exists(target + ".part"); n++)
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    /// <summary>Deletes all but the newest <see cref="Kept"/> backups.</summary>
    internal static void Prune(string savePath)
    {
        var all = List(savePath);
        for (var i = Kept; i < all.Count; i++)
        {
            try { File.Delete(all[i].Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Write($"save: could not remove the old backup {all[i].Path} ({e.Message})");
            }
        }
    }

    /// <summary>True when the file at <paramref name="path"/> opens as one of our saves and passes a full integrity check.</summary>
    public static bool IsGood(string path, out string why)
    {
        try
        {
            using var connection = SqliteDatabase.Open(path, readOnly: true);
            if ((long)connection.Scalar("PRAGMA application_id")! != SqliteStore.ApplicationId) { why = "not a Pinewhisker save"; return false; }
            if ((long)connection.Scalar("PRAGMA user_version")! != SqliteStore.SchemaVersion) { why = "another save layout"; return false; }
            var verdict = connection.Scalar("PRAGMA integrity_check(1)") as string;
            if (verdict != "ok") { why = "damaged: " + verdict; return false; }
            connection.Scalar("SELECT count(*) FROM kv");
            why = "";
            return true;
        }
        catch (Exception e) when (e is SqliteFailureException or IOException or UnauthorizedAccessException or InvalidCastException or NullReferenceException)
        {
            why = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    /// <summary>
    /// Puts the newest backup that checks whole in place of the (already moved) save at
    /// <paramref name="savePath"/>. Answers when that backup was made, or null when none would do.
    /// </summary>
    public static DateTime? RestoreNewest(string savePath)
    {
        foreach (var backup in List(savePath))
        {
            if (!IsGood(backup.Path, out var why))
            {
                Log.Write($"save: backup {backup.Path} cannot be used ({why})");
                continue;
            }
            if (!CopyInto(backup.Path, savePath)) continue;
            Log.Write($"save: restored the backup made {backup.MadeAt:yyyy-MM-dd HH:mm:ss} ({backup.Path})");
            return backup.MadeAt;
        }
        return null;
    }

    /// <summary>
    /// Restores the backup at <paramref name="backupPath"/> on request (no game running on the
    /// folder): the current save is first moved aside, so nothing is lost. Answers a line for the player.
    /// </summary>
    public static bool Restore(string savePath, string backupPath, out string message)
    {
        if (!IsGood(backupPath, out var why))
        {
            message = $"Pinewhisker cannot restore {backupPath}: {why}.";
            return false;
        }
        string? moved = null;
        try
        {
            if (File.Exists(savePath)) moved = BadSaveFile.MoveAside(savePath, DateTime.Now, ".replaced-");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"Pinewhisker cannot move the current save ({savePath}) aside: {e.Message}.";
            return false;
        }
        if (!CopyInto(backupPath, savePath))
        {
            message = $"Pinewhisker cannot copy {backupPath} to {savePath}; the current save is kept as {moved}.";
            return false;
        }
        message = $"Restored {backupPath} as {savePath}" + (moved != null ? $"; the save it replaced is kept as {moved}." : ".");
        return true;
    }

    static bool CopyInto(string from, string savePath)
    {
        var part = savePath + ".restoring";
        try
        {
            File.Copy(from, part, overwrite: true);
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(savePath + suffix)) File.Delete(savePath + suffix);
            File.Move(part, savePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"save: could not copy {from} to {savePath} ({e.Message})");
            try { File.Delete(part); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
