using SQLitePCL;

namespace Pinewhisker.Engine;

/// <summary>
/// One open SQLite file, spoken to through SQLite's own calls. Every call's result is checked:
/// a refusal raises <see cref="SqliteFailureException"/> with SQLite's code and message, never a
/// quiet success. Statements come from <see cref="Prepare"/>; closing finalizes them first, so the
/// file is really closed afterwards (a bad save is moved aside right after its close).
/// </summary>
sealed class SqliteDatabase : IDisposable
{
    static bool started;
    readonly List<SqliteStatement> statements = [];
    sqlite3? db;

    SqliteDatabase(sqlite3 db, string path)
    {
        this.db = db;
        Path = path;
    }

    public string Path { get; }

    /// <summary>The connection itself, for the few calls made on it directly (the backup's steps).</summary>
    public sqlite3 Handle => db ?? throw new ObjectDisposedException(Path);

    /// <summary>False once the connection is in a transaction of its own.</summary>
    public bool InAutocommit => raw.sqlite3_get_autocommit(Handle) != 0;

    /// <summary>Opens <paramref name="path"/> to read and write (made when missing), or only to read.</summary>
    public static SqliteDatabase Open(string path, bool readOnly = false)
    {
        if (!started)
        {
            // the SQLite library the package ships with, loaded once
            Batteries_V2.Init();
            started = true;
        }
        var flags = readOnly ? raw.SQLITE_OPEN_READONLY : raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE;
        var rc = raw.sqlite3_open_v2(path, out var handle, flags, null);
        if (rc != raw.SQLITE_OK)
        {
            var failure = SqliteFailureException.From(handle, rc);
            handle?.Dispose();
            throw failure;
        }
        return new SqliteDatabase(handle, path);
    }

    /// <summary>Runs one statement that answers nothing (a transaction's begin, commit or rollback), with no waiting for a lock beyond the busy wait.</summary>
    public void Exec(string sql)
    {
        var rc = raw.sqlite3_exec(Handle, sql);
        if (rc != raw.SQLITE_OK) throw SqliteFailureException.Plain(Handle, rc);
    }

    /// <summary>Like <see cref="Exec"/>, for an undo after a failure: its own failure is not news.</summary>
    public void TryExec(string sql) => raw.sqlite3_exec(Handle, sql);

    /// <summary>How long SQLite itself waits for another program's lock on each step.</summary>
    public void BusyTimeout(int milliseconds)
    {
        var rc = raw.sqlite3_busy_timeout(Handle, milliseconds);
        if (rc != raw.SQLITE_OK) throw SqliteFailureException.From(db, rc);
    }

    /// <summary>Whether closing folds the write-ahead log into the file (on by default).</summary>
    public void CheckpointOnClose(bool on)
    {
        var rc = raw.sqlite3_db_config(Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, on ? 0 : 1, out _);
        if (rc != raw.SQLITE_OK) throw SqliteFailureException.From(db, rc);
    }

    /// <summary>A statement kept ready for use again; it lives as long as the connection unless disposed earlier.</summary>
    public SqliteStatement Prepare(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(Handle, sql, out var handle);
        if (rc != raw.SQLITE_OK)
        {
            var failure = SqliteFailureException.From(db, rc);
            handle?.Dispose();
            throw failure;
        }
        var statement = new SqliteStatement(this, handle);
        statements.Add(statement);
        return statement;
    }

    /// <summary>Runs a statement to its end, answering nothing.</summary>
    public void Execute(string sql)
    {
        using var statement = Prepare(sql);
        statement.Run();
    }

    /// <summary>The first column of the first row (a long, a double, a string or the bytes), or null for no row or a NULL.</summary>
    public object? Scalar(string sql)
    {
        using var statement = Prepare(sql);
        var value = statement.Step() ? statement.Value(0) : null;
        statement.Reset();
        return value;
    }

    /// <summary>Copies this whole database into <paramref name="target"/> in one go.</summary>
    public void BackUpInto(SqliteDatabase target)
    {
        var backup = raw.sqlite3_backup_init(target.Handle, "main", Handle, "main");
        if (backup == null || backup.IsInvalid) throw SqliteFailureException.From(target.Handle, raw.sqlite3_errcode(target.Handle));
        var rc = raw.sqlite3_backup_step(backup, -1);
        var finish = raw.sqlite3_backup_finish(backup);
        if (rc != raw.SQLITE_DONE) throw SqliteFailureException.From(target.Handle, rc == raw.SQLITE_OK ? raw.SQLITE_ERROR : rc);
        if (finish != raw.SQLITE_OK) throw SqliteFailureException.From(target.Handle, finish);
    }

    internal void Forget(SqliteStatement statement) => statements.Remove(statement);

    internal SqliteFailureException Failure(int rc) => SqliteFailureException.From(db, rc);

    /// <summary>Finalizes what is left of the statements and closes the file.</summary>
    public void Dispose()
    {
        if (db == null) return;
        for (var i = statements.Count - 1; i >= 0; i--) statements[i].Dispose();
        var rc = raw.sqlite3_close_v2(db);
        if (rc != raw.SQLITE_OK) Log.Write($"save: closing {Path} failed ({raw.sqlite3_errstr(rc).utf8_to_string()})");
        db.Dispose();
        db = null;
    }
}
