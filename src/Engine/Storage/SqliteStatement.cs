using System.Diagnostics;
using SQLitePCL;

namespace Pinewhisker.Engine;

/// <summary>
/// One prepared statement of a <see cref="SqliteDatabase"/>. Values are bound by parameter name,
/// never written into the SQL. A statement that finds the file locked by another program waits
/// for it a while (<see cref="LockPatience"/>), trying again every <see cref="LockRetryMilliseconds"/>,
/// before it gives up with the busy code.
/// </summary>
sealed class SqliteStatement : IDisposable
{
    /// <summary>How long a statement keeps trying while another program holds the lock.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    /// <summary>The pause between two tries at a locked file.</summary>
    public const int LockRetryMilliseconds = 150;

    readonly SqliteDatabase database;
    sqlite3_stmt? handle;
    bool started;

    internal SqliteStatement(SqliteDatabase database, sqlite3_stmt handle)
    {
        this.database = database;
        this.handle = handle;
    }

    sqlite3_stmt Handle => handle ?? throw new ObjectDisposedException(nameof(SqliteStatement));

    /// <summary>The position of the parameter called <paramref name="name"/> (with its '$').</summary>
    public int ParameterIndex(string name)
    {
        var index = raw.sqlite3_bind_parameter_index(Handle, name);
        if (index == 0) throw new ArgumentException($"the statement has no parameter {name}", nameof(name));
        return index;
    }

    public void Bind(int index, string value) => Check(raw.sqlite3_bind_text(Handle, index, value));

    public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(Handle, index, value));

    /// <summary>Moves to the next row: true on a row, false at the end. A refusal raises <see cref="SqliteFailureException"/>.</summary>
    public bool Step()
    {
        var first = !started;
        started = true;
        long waitingSince = 0;
        while (true)
        {
            var rc = raw.sqlite3_step(Handle);
            if (rc == raw.SQLITE_ROW) return true;
            if (rc == raw.SQLITE_DONE) return false;
            if (first && rc is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
            {
                if (waitingSince == 0) waitingSince = Stopwatch.GetTimestamp();
                if (Stopwatch.GetElapsedTime(waitingSince) < LockPatience)
                {
                    raw.sqlite3_reset(Handle);
                    Thread.Sleep(LockRetryMilliseconds);
                    continue;
                }
            }
            // the message belongs to this failure: read it before the reset
            var failure = database.Failure(rc);
            Reset();
            throw failure;
        }
    }

    /// <summary>Runs the statement to its end and makes it ready to run again.</summary>
    public void Run()
    {
        try
        {
            while (Step()) { }
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Ready to run again from the start, keeping its bound values; lets go of any read it held.</summary>
    public void Reset()
    {
        started = false;
        if (handle != null) raw.sqlite3_reset(handle);
    }

    public int ColumnType(int column) => raw.sqlite3_column_type(Handle, column);

    public long Int64(int column) => raw.sqlite3_column_int64(Handle, column);

    public string Text(int column) => raw.sqlite3_column_text(Handle, column).utf8_to_string() ?? "";

    /// <summary>The column's value as SQLite stores it: a long, a double, a string, the bytes, or null for a NULL.</summary>
    public object? Value(int column) => ColumnType(column) switch
    {
        raw.SQLITE_INTEGER => Int64(column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(Handle, column),
        raw.SQLITE_TEXT => Text(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(Handle, column).ToArray(),
        _ => null,
    };

    void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) throw database.Failure(rc);
    }

    public void Dispose()
    {
        if (handle == null) return;
        // finalize answers the last step's error again; that one was already raised
        raw.sqlite3_finalize(handle);
        handle.Dispose();
        handle = null;
        database.Forget(this);
    }
}
