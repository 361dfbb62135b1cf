using System.Diagnostics;
using System.Globalization;
using Pinewhisker.Host.Tests;

// Kills the real game (headless, writing as fast as it can) with SIGKILL at random moments, reopens
// its save after each kill and reports: usage `dotnet run --project tools/CrashTest -- [KILLS] [SEED]`.
var kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Environment.TickCount;
var random = new Random(seed);
var folder = Path.Combine(Path.GetTempPath(), "pinewhisker-crash-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
Console.WriteLine($"{kills} kills, seed {seed}, save folder {folder}");

var watch = Stopwatch.StartNew();
var failed = 0;
long committed = 0;
for (var i = 1; i <= kills; i++)
{
    var outcome = CrashRound.Run(folder, random.Next(50, 1500));
    committed = outcome.LastCommitted;
    if (!outcome.Ok)
    {
        failed++;
        Console.WriteLine($"kill {i}: FAILED, {outcome}");
    }
    else if (i % 10 == 0)
    {
        Console.WriteLine($"kill {i}: ok, {outcome}");
    }
}

Console.WriteLine($"{kills - failed} of {kills} kills lost nothing committed and reopened whole; {failed} failed; " +
    $"last commit {committed}; {watch.Elapsed.TotalSeconds:0} s");
if (failed == 0) Directory.Delete(folder, recursive: true);
else Console.WriteLine($"the save folder is kept for a look: {folder}");
return failed == 0 ? 0 : 1;
