using System.Globalization;
using SQLitePCL;

namespace Pinewhisker.Engine;

public sealed partial class SqliteStore
{
    /// <summary>Pages a backup copies per frame: small enough that a frame never feels it.</summary>
    public const int BackupPagesPerFrame = 16;

    SqliteDatabase? backupTarget;
    sqlite3_backup? backup;
    string backupPath = "";

    /// <summary>True while a backup started by <see cref="StartBackup"/> is still being copied.</summary>
    public bool BackupRunning => backup != null;

    /// <summary>
    /// Makes a whole backup at once (at start, before the first frame is shown) and keeps the
    /// newest <see cref="SaveBackups.Kept"/>. Answers its path, or null when it failed (logged).
    /// </summary>
    public string? BackUpNow()
    {
        if (!StartBackup()) return null;
        var path = backupPath;
        while (backup != null) StepBackup(-1);
        return File.Exists(path) ? path : null;
    }

    /// <summary>
    /// Begins a backup that <see cref="Tick"/> copies a few pages a frame (each game morning),
    /// so a large save never holds a frame. False when one is already running or it cannot start.
    /// </summary>
    public bool StartBackup()
    {
        if (disposed || backup != null) return false;
        // what the game wrote so far belongs in the backup
        Flush();
        backupPath = SaveBackups.NewName(Path, DateTime.Now);
        try
        {
            backupTarget = SqliteDatabase.Open(backupPath + ".part");
            backup = raw.sqlite3_backup_init(backupTarget.Handle, "main", connection.Handle, "main");
            if (backup == null || backup.IsInvalid)
            {
                backup = null;
                Log.Write($"save: backup could not start ({raw.sqlite3_errmsg(backupTarget.Handle).utf8_to_string()})");
                AbandonBackup();
                return false;
            }
            return true;
        }
        catch (SqliteFailureException e)
        {
            Log.Write($"save: backup could not start ({e.Message})");
            AbandonBackup();
            return false;
        }
    }

    /// <summary>Copies the next pages of a running backup; -1 copies all that remain.</summary>
    void StepBackup(int pages = BackupPagesPerFrame)
    {
        if (backup == null) return;
        var rc = raw.sqlite3_backup_step(backup, pages);
        if (rc == raw.SQLITE_OK || rc == raw.SQLITE_BUSY || rc == raw.SQLITE_LOCKED)
        {
            if (pages < 0 && rc != raw.SQLITE_OK)
            {
                // all at once and the source is locked elsewhere: not this time
                Log.Write($"save: backup put off, the save is locked ({rc})");
                AbandonBackup();
            }
            return;
        }
        var finished = rc == raw.SQLITE_DONE;
        var finish = raw.sqlite3_backup_finish(backup);
        backup = null;
        // a copy that finished stepping but not its close is not a whole backup
        if (finished && finish != raw.SQLITE_OK)
        {
            finished = false;
            rc = finish;
        }
        var message = finished ? "" : raw.sqlite3_errstr(rc).utf8_to_string();
        if (finished) StandAlone(backupTarget!);
        backupTarget?.Dispose();
        backupTarget = null;
        if (!finished)
        {
            Log.Write($"save: backup failed ({message})");
            TryDelete(backupPath + ".part");
            return;
        }
        try
        {
            File.Move(backupPath + ".part", backupPath);
            SaveBackups.Prune(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"save: backup could not be kept ({e.Message})");
            TryDelete(backupPath + ".part");
        }
    }

    void FinishBackup()
    {
        if (backup == null) return;
        StepBackup(-1);
        if (backup != null) AbandonBackup();
    }

    void AbandonBackup()
    {
        if (backup != null) raw.sqlite3_backup_finish(backup);
        backup = null;
        backupTarget?.Dispose();
        backupTarget = null;
        TryDelete(backupPath + ".part");
    }

    /// <summary>
    /// A quiet moment (each game morning): the write-ahead log is folded into the file and a
    /// backup begins, copied over the next frames.
    /// </summary>
    public void Maintain()
    {
        if (disposed) return;
        Flush();
        Checkpoint("a game morning");
        StartBackup();
    }

    /// <summary>Copies the save as it stands (everything written so far) to "save.db.before-REASON-stamp".</summary>
    public string? CopyAside(string reason)
    {
        if (disposed) return null;
        Flush();
        var safe = new string(Array.ConvertAll(reason.ToCharArray(), c => char.IsAsciiLetterOrDigit(c) ? c : '-'));
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path + ".before-" + safe + "-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = Path + ".before-" + safe + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            using (var copy = SqliteDatabase.Open(target))
            {
                connection.BackUpInto(copy);
                StandAlone(copy);
            }
            return target;
        }
        catch (SqliteFailureException e)
        {
            Log.Write($"save: could not keep a copy before the {reason} ({e.Message})");
            TryDelete(target);
            return null;
        }
    }

    /// <summary>
    /// A copy comes over in write-ahead mode, like the save; as a plain journal file it is one
    /// file on its own, and opening it to look never leaves companion files beside it.
    /// </summary>
    static void StandAlone(SqliteDatabase copy)
    {
        try
        {
            copy.Scalar("PRAGMA journal_mode=DELETE");
        }
        catch (SqliteFailureException e)
        {
            Log.Write($"save: a copy stays in write-ahead mode ({e.Message})");
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
