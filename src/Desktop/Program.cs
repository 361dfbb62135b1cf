using System.Diagnostics;
using Pinewhisker.Desktop;
using Pinewhisker.Engine;

var sinceStart = Stopwatch.StartNew();
var options = HostOptions.Parse(args);
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (!options.IsValid)
{
    Console.Error.WriteLine(options.Error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}

App.Version = typeof(DesktopRun).Assembly.GetName().Version?.ToString(3) ?? "0.1.0";
using var run = DesktopRun.Open(options, out var refusal);
if (run == null)
{
    Console.Error.WriteLine(refusal);
    return 1;
}

if (options.Headless)
{
    // the same loop without a window: fixed steps, placeholder sprites, no sound device
    var host = new HeadlessHost();
    run.Boot();
    host.RunUntilQuit(options.Frames ?? 600);
    Log.Write($"ran {host.Frames} frames headless");
    return 0;
}

using (var game = new DesktopGame(run, sinceStart))
{
    AppDomain.CurrentDomain.ProcessExit += (_, _) => run.Shutdown();
    game.Run();
}
return 0;
