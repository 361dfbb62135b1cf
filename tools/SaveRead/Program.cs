using Microsoft.Data.Sqlite;

// Prints the value a save holds under a key (nothing when it holds none), reading the file without
// changing it, also while the game runs. With "--until VALUE SECONDS" it waits for that value and
// fails (exit 1) if it has not come in time. Used by the desktop input check.
if (args.Length != 2 && !(args.Length == 5 && args[2] == "--until"))
{
    Console.Error.WriteLine("usage: SaveRead SAVE.db KEY [--until VALUE SECONDS]");
    return 2;
}
var path = args[0];
var key = args[1];
string? wanted = args.Length == 5 ? args[3] : null;
var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(args.Length == 5 ? double.Parse(args[4], System.Globalization.CultureInfo.InvariantCulture) : 0);

while (true)
{
    var value = Read(path, key);
    if (wanted == null)
    {
        if (value != null) Console.WriteLine(value);
        return 0;
    }
    if (value == wanted)
    {
        Console.WriteLine(value);
        return 0;
    }
    if (DateTime.UtcNow > deadline)
    {
        Console.WriteLine(value ?? "");
        return 1;
    }
    Thread.Sleep(100);
}

static string? Read(string path, string key)
{
    if (!File.Exists(path)) return null;
    try
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, ival, sval FROM kv WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return reader.GetInt64(0) == 0 ? reader.GetInt64(1).ToString(System.Globalization.CultureInfo.InvariantCulture) : reader.GetString(2);
    }
    catch (SqliteException)
    {
        // the game is writing this very moment: no answer this time
        return null;
    }
}
