using System.Globalization;
using Microsoft.Data.Sqlite;
using Pinewhisker.Engine;

namespace Pinewhisker.Host.Tests;

/// <summary>
/// One round of the crash test: the real game writing as fast as it can, killed with SIGKILL after
/// a while, then its save reopened and checked. tools/CrashTest runs the same round many times.
/// </summary>
public static class CrashRound
{
    public readonly record struct Outcome(bool Ok, long LastCommitted, long Found, string Integrity, int MovedAside, string Why)
    {
        public override string ToString() =>
            $"committed {LastCommitted}, found {Found}, integrity {Integrity}, moved aside {MovedAside}{(Why.Length > 0 ? ": " + Why : "")}";
    }

    /// <summary>Starts the game on <paramref name="folder"/>, kills it <paramref name="afterMs"/> after its first commit, and checks the save.</summary>
    public static Outcome Run(string folder, int afterMs)
    {
        long last = 0;
        using (var game = HostProcess.Start("--data-dir", folder, "--headless", "--scene", GameScenes.SaveStress, "--frames", "100000000"))
        {
            if (!game.WaitForOutput("committed ", TimeSpan.FromSeconds(60)))
                return new Outcome(false, 0, 0, "", 0, "the game never committed: " + game.Output + game.Errors);
            Thread.Sleep(afterMs);
            game.Signal(9);
            game.WaitForExit(TimeSpan.FromSeconds(30));
            last = LastCommitted(game.Output);
        }

        var moved = Directory.GetFiles(folder, "save.db.bad-*").Length;
        string integrity;
        using (var check = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "save.db"), Pooling = false }.ToString()))
        {
            check.Open();
            using var command = check.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            integrity = command.ExecuteScalar() as string ?? "";
        }
        Log.ToConsole = false;
        long found;
        using (var store = SqliteStore.Open(Path.Combine(folder, "save.db")))
            found = store.GetInt("stress_n", -1);
        var ok = integrity == "ok" && moved == 0 && found >= last;
        return new Outcome(ok, last, found, integrity, moved, ok ? "" : "a committed write was lost or the save is damaged");
    }

    static long LastCommitted(string output)
    {
        long last = 0;
        foreach (var line in output.Split('\n'))
        {
            var text = line.Trim();
            // a line cut short by the kill is not a whole report
            if (!text.StartsWith("committed ", StringComparison.Ordinal)) continue;
            if (long.TryParse(text.AsSpan("committed ".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > last) last = n;
        }
        return last;
    }
}
