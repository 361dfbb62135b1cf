using SQLitePCL;

namespace Pinewhisker.Engine;

/// <summary>
/// SQLite said no: <see cref="Code"/> is its result code (busy, full, not a database, damaged…),
/// the message the one SQLite gave, as the save's log lines have always shown it.
/// </summary>
sealed class SqliteFailureException(string message, int code) : Exception(message)
{
    public int Code { get; } = code;

    /// <summary>The failure <paramref name="rc"/> with the connection's own account of it (or SQLite's name for the code when there is no connection).</summary>
    public static SqliteFailureException From(sqlite3? db, int rc)
    {
        var said = db == null || db.IsInvalid ? raw.sqlite3_errstr(rc).utf8_to_string() : raw.sqlite3_errmsg(db).utf8_to_string();
        return new SqliteFailureException($"SQLite Error {rc}: '{said}'.", rc);
    }

    /// <summary>The failure <paramref name="rc"/> with only the connection's message, as a transaction's begin and commit report it.</summary>
    public static SqliteFailureException Plain(sqlite3 db, int rc) => new(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
}
