using SQLitePCL;

namespace Pinewhisker.Engine;

public sealed partial class SqliteStore
{
    // "PWSK" in the file header marks a file as ours; the user version numbers the table layout.
    internal const long ApplicationId = 0x5057534B;
    internal const long SchemaVersion = 1;
    const int KindInt = 0;
    const int KindString = 1;

    /// <summary>The write-ahead log is cut back to this size after each checkpoint.</summary>
    public const long JournalSizeLimit = 1024 * 1024;

    /// <summary>Pages of write-ahead log after which SQLite folds it into the file by itself.</summary>
    public const int AutoCheckpointPages = 256;

    const string SetApplicationIdSql = "PRAGMA application_id=1347900235";
    const string SetSchemaVersionSql = "PRAGMA user_version=1";
    const string CreateTableSql =
        "CREATE TABLE kv(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, sval TEXT) WITHOUT ROWID";
    const string CreateAboutSql = "CREATE TABLE IF NOT EXISTS about(name TEXT PRIMARY KEY NOT NULL, value TEXT)";
    const string SelectAllSql = "SELECT key, kind, ival, sval FROM kv";

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it if missing. A file that is not a
    /// readable save (garbage, truncated, damaged pages, another program's database) is logged
    /// and moved aside with a time stamp; then the newest backup that opens and checks whole
    /// takes its place (<see cref="OpenReport"/> says which), else a fresh save starts.
    /// A save written by a newer layout of the game is never touched: <see cref="SaveTooNewException"/>.
    /// Failures of the disk or of the folder (no permission, no space, a lock held elsewhere, a
    /// folder where the file should be) are not the file's fault: <see cref="SaveOpenException"/>,
    /// with a message the host can print as it is.
    /// </summary>
    public static SqliteStore Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var report = new SaveOpenReport();
        try
        {
            CheckPlace(path);
            var empty = File.Exists(path) && new FileInfo(path).Length == 0;
            try
            {
                // an empty file is a save that lost everything: a backup, if there is one, does better than a fresh camp
                if (empty && SaveBackups.List(path).Count > 0) throw new BadSaveFileException("the file is empty");
                if (empty)
                {
                    report.StartedEmpty = true;
                    Log.Write($"save file {path} is empty (0 bytes) and there is no backup; starting a fresh save in it");
                }
                var store = Load(path);
                store.OpenReport = report;
                return store;
            }
            catch (Exception e) when (IsBadFile(e))
            {
                var why = e.Message.ReplaceLineEndings(" ");
                try
                {
                    report.MovedAsideTo = BadSaveFile.MoveAside(path, DateTime.Now);
                }
                catch (Exception m) when (m is IOException or UnauthorizedAccessException)
                {
                    throw new SaveOpenException($"Pinewhisker cannot read its save ({path}: {why}) and cannot move it aside ({m.Message}); make the folder {System.IO.Path.GetDirectoryName(path)} writable, or move the file away yourself.");
                }
                Log.Write($"save file {path} is unreadable ({why}); moved it to {report.MovedAsideTo}");
                report.RestoredFrom = SaveBackups.RestoreNewest(path);
                if (report.RestoredFrom == null) Log.Write("save: no backup could be restored; a fresh save starts");
                var store = Load(path);
                store.OpenReport = report;
                return store;
            }
        }
        catch (SaveTooNewException) { throw; }
        catch (SaveOpenException) { throw; }
        catch (Exception e) when (e is SqliteFailureException or IOException or UnauthorizedAccessException or BadSaveFileException)
        {
            throw new SaveOpenException(OpenFailureLine(path, e));
        }
    }

    /// <summary>What happened to the save while it opened: set by <see cref="Open"/>.</summary>
    public SaveOpenReport OpenReport { get; private set; } = new();

    static void CheckPlace(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(path)!;
        if (Directory.Exists(path))
            throw new SaveOpenException($"Pinewhisker cannot open its save: {path} is a folder; move it away or give another folder with --data-dir DIR.");
        var info = new FileInfo(path);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            throw new SaveOpenException($"Pinewhisker cannot open its save: {path} is a link to {info.LinkTarget}, which does not exist; remove the link or restore its target.");
        // A save needs room for its file, its write-ahead log and a backup.
        try
        {
            var free = new DriveInfo(folder).AvailableFreeSpace;
            if (free < MinimumFreeBytes)
                throw new SaveOpenException($"Pinewhisker cannot open its save: the disk holding {folder} has only {free} bytes free; free some space and start again.");
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException) { }
    }

    /// <summary>Less free room than this on the save's disk and the game does not start.</summary>
    public const long MinimumFreeBytes = 64 * 1024;

    static string OpenFailureLine(string path, Exception e)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        var why = e.Message.ReplaceLineEndings(" ");
        if (e is SqliteFailureException s)
        {
            switch (s.Code)
            {
                case raw.SQLITE_BUSY:
                case raw.SQLITE_LOCKED:
                    return $"Pinewhisker cannot open its save ({path}): another program holds it locked; close that program and start again.";
                case raw.SQLITE_READONLY:
                case raw.SQLITE_PERM:
                case raw.SQLITE_CANTOPEN:
                    return $"Pinewhisker cannot open its save ({path}: {why}); check that the folder {folder} and the file are writable, or give another folder with --data-dir DIR.";
                case raw.SQLITE_FULL:
                    return $"Pinewhisker cannot open its save ({path}): the disk is full; free some space and start again.";
            }
        }
        return $"Pinewhisker cannot open its save ({path}: {why}); check the folder {folder}, or give another folder with --data-dir DIR.";
    }

    static SqliteStore Load(string path)
    {
        var connection = SqliteDatabase.Open(path);
        try
        {
            connection.BusyTimeout(BusyMilliseconds);
            // Only reads until the file is known to be ours, and no folding of the write-ahead log
            // into the file when a bad one is closed: what is moved aside stays as it was found.
            connection.CheckpointOnClose(false);
            var fresh = IsFresh(connection);
            if (!fresh)
            {
                CheckLayout(connection, path);
                CheckIntact(connection);
            }
            connection.CheckpointOnClose(true);
            var journal = connection.Scalar("PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Write($"save: {path} cannot use a write-ahead log here; using journal mode '{journal}'");
            connection.Scalar("PRAGMA synchronous=" + Synchronous);
            connection.Scalar("PRAGMA journal_size_limit=" + JournalSizeLimit);
            connection.Scalar("PRAGMA wal_autocheckpoint=" + AutoCheckpointPages);
            if (fresh) CreateLayout(connection);
            WriteAbout(connection);

            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            var unreadable = new HashSet<string>(StringComparer.Ordinal);
            ReadAll(connection, path, ints, strings, unreadable);
            return new SqliteStore(path, connection, ints, strings, unreadable);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// How hard each commit presses the data to the disk. FULL syncs the write-ahead log at every
    /// commit, so a power cut loses nothing committed; measured at about 0.2 ms a flush here
    /// (NORMAL: 0.03 ms, but a power cut could lose the commits since the last checkpoint).
    /// </summary>
    public static string Synchronous { get; internal set; } = "FULL";

    static bool IsFresh(SqliteDatabase connection)
    {
        var applicationId = (long)connection.Scalar("PRAGMA application_id")!;
        var objects = (long)connection.Scalar("SELECT count(*) FROM sqlite_master")!;
        if (applicationId == 0 && objects == 0) return true;
        if (applicationId != ApplicationId) throw new BadSaveFileException("not a Pinewhisker save");
        return false;
    }

    static void CreateLayout(SqliteDatabase connection)
    {
        connection.Execute("BEGIN");
        try
        {
            connection.Execute(CreateTableSql);
            connection.Execute(SetApplicationIdSql);
            connection.Execute(SetSchemaVersionSql);
            connection.Execute("COMMIT");
        }
        finally
        {
            if (!connection.InAutocommit) connection.TryExec("ROLLBACK");
        }
    }

    /// <summary>Notes which version of the game wrote the file last, so a later refusal can name it.</summary>
    static void WriteAbout(SqliteDatabase connection)
    {
        try
        {
            WriteAboutNow(connection);
        }
        catch (SqliteFailureException e) when (e.Code is raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_READONLY or raw.SQLITE_FULL or raw.SQLITE_IOERR)
        {
            // a save that cannot be written now still opens: the game plays on and tells the player
            Log.Write($"save: cannot note the game version in the file now ({e.Message})");
        }
    }

    static void WriteAboutNow(SqliteDatabase connection)
    {
        // the write lock first, with the short wait: a lock held elsewhere must not hold the start for a second
        connection.Exec("BEGIN IMMEDIATE");
        try
        {
            connection.Execute(CreateAboutSql);
            using (var command = connection.Prepare("INSERT INTO about(name, value) VALUES('game_version', $v) ON CONFLICT(name) DO UPDATE SET value = excluded.value"))
            {
                command.Bind(command.ParameterIndex("$v"), App.Version);
                command.Run();
            }
            connection.Exec("COMMIT");
        }
        finally
        {
            if (!connection.InAutocommit) connection.TryExec("ROLLBACK");
        }
    }

    static void CheckLayout(SqliteDatabase connection, string path)
    {
        var version = (long)connection.Scalar("PRAGMA user_version")!;
        if (version > SchemaVersion)
            throw new SaveTooNewException(path, version, WrittenBy(connection));
        if (version != SchemaVersion)
            throw new BadSaveFileException($"save layout {version}, expected {SchemaVersion}");

        using var columns = connection.Prepare("SELECT name FROM pragma_table_info('kv') ORDER BY cid");
        string[] expected = ["key", "kind", "ival", "sval"];
        var n = 0;
        while (columns.Step())
        {
            if (n >= expected.Length || columns.Value(0) as string != expected[n])
                throw new BadSaveFileException("the kv table has the wrong columns");
            n++;
        }
        if (n != expected.Length) throw new BadSaveFileException("the kv table is missing or incomplete");
    }

    /// <summary>The game version noted in the file, or null when it has none or it cannot be read.</summary>
    static string? WrittenBy(SqliteDatabase connection)
    {
        try
        {
            return connection.Scalar("SELECT value FROM about WHERE name = 'game_version'") as string;
        }
        catch (SqliteFailureException)
        {
            return null;
        }
    }

    static void CheckIntact(SqliteDatabase connection)
    {
        // quick_check walks every page of the file: a few milliseconds for a full save, and it
        // finds damage that a plain read of the table would step over until a later write trips on it.
        var verdict = connection.Scalar("PRAGMA quick_check(1)") as string;
        if (verdict != "ok") throw new BadSaveFileException("damaged: " + verdict);
    }

    /// <summary>
    /// Reads every row. A row that is not a well-formed int or string entry (a NULL, text where a
    /// number belongs, a blob, a number past 32 bits, an unknown kind) is skipped and its key
    /// remembered as unreadable; one log line sums them up. Nothing in a row can stop the load.
    /// </summary>
    static void ReadAll(SqliteDatabase connection, string path, Dictionary<string, int> ints, Dictionary<string, string> strings, HashSet<string> unreadable)
    {
        using var select = connection.Prepare(SelectAllSql);
        var skipped = 0;
        string? firstSkipped = null;
        while (select.Step())
        {
            // a row is taken only when each column holds what it should, as SQLite stored it
            var key = select.ColumnType(0) == raw.SQLITE_TEXT ? select.Text(0) : null;
            if (key != null && select.ColumnType(1) == raw.SQLITE_INTEGER)
            {
                var kind = select.Int64(1);
                if (kind == KindInt && select.ColumnType(2) == raw.SQLITE_INTEGER && select.Int64(2) is >= int.MinValue and <= int.MaxValue)
                {
                    ints[key] = (int)select.Int64(2);
                    continue;
                }
                if (kind == KindString && select.ColumnType(3) == raw.SQLITE_TEXT)
                {
                    strings[key] = select.Text(3);
                    continue;
                }
            }
            skipped++;
            if (key != null) unreadable.Add(key);
            firstSkipped ??= key ?? "(no key)";
        }
        if (skipped > 0)
            Log.Write($"save: {path} has {skipped} unreadable entries (first: '{Log.Cut(firstSkipped!, 80)}'); they read as their defaults");
    }

    internal static bool IsBadFile(Exception e) => e switch
    {
        BadSaveFileException => true,
        // SQLITE_NOTADB: not a database at all; SQLITE_CORRUPT: a database with damaged pages.
        SqliteFailureException s => s.Code is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT,
        _ => false,
    };
}
