/*
 * Finds the save folder, takes its lock, then either prints the backups numbered from 1 or passes
 * the chosen one to SaveBackups.Restore. Both paths number the same SaveBackups.List result, so a
 * number from an earlier listing holds only while the set of backups is unchanged. The exit code
 * is 0 for a listing or a successful restore, and 1 when a step reports failure.
 */
using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary><c>--restore</c>: lists the backups beside the save, or puts one back in its place. The game does not start.</summary>
static class BackupCommand
{
    public static int Run(HostOptions options)
    {
        if (!SaveLocation.TryCreate(options.DataDir, out var location, out var message) || location == null)
        {
            Console.Error.WriteLine(message);
            return 1;
        }
        // a running game would write over whatever is restored under it
        if (!SaveLock.TryAcquire(location.Directory, out var saveLock, out message) || saveLock == null)
        {
            Console.Error.WriteLine(message);
            return 1;
        }
        // The lock covers listing too, so even a plain --restore is refused while it cannot be
        // taken.
        using (saveLock)
        {
            var backups = SaveBackups.List(location.SavePath);
            if (options.RestoreNumber is not { } number)
            {
                if (backups.Count == 0)
                {
                    Console.WriteLine($"There are no backups in {location.Directory} yet; one is made at each start and each game morning.");
                    return 0;
                }
                Console.WriteLine($"Backups in {location.Directory}, newest first (restore one with --restore N):");
                for (int i = 0; i < backups.Count; i++)
                {
                    // An unusable backup stays in the list with its reason, so the numbers still
                    // match the positions used for restoring.
                    var good = SaveBackups.IsGood(backups[i].Path, out var why) ? "" : $"  (cannot be used: {why})";
                    Console.WriteLine($"  {(i + 1).ToString(CultureInfo.InvariantCulture)}  {backups[i].MadeAt:yyyy-MM-dd HH:mm:ss}  {Path.GetFileName(backups[i].Path)}{good}");
                }
                return 0;
            }
            // With 3 backups, 3 passes and picks index 2, while 4 is refused; with none, 1 is
            // refused.
            if (number > backups.Count)
            {
                Console.Error.WriteLine($"--restore {number}: there are only {backups.Count} backups in {location.Directory}; see --restore for the list.");
                return 1;
            }
            // Keeps log lines written during the restore off the console, where the outcome
            // message is printed.
            Log.ToConsole = false;
            var ok = SaveBackups.Restore(location.SavePath, backups[number - 1].Path, out message);
            (ok ? Console.Out : Console.Error).WriteLine(message);
            return ok ? 0 : 1;
        }
    }
}
