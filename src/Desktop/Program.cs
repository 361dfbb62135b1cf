using System.Diagnostics;
using System.Runtime.InteropServices;
using Pinewhisker.Desktop;
using Pinewhisker.Engine;
using Pinewhisker.Game;

var sinceStart = Stopwatch.StartNew();
StartupClock.Start();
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
if (options.Scene is { } scene && Array.IndexOf(GameBoot.Scenes, scene) < 0)
{
    Console.Error.WriteLine($"--scene {scene}: there is no such scene (there are {string.Join(", ", GameBoot.Scenes)})");
    return 2;
}
if (options.Screenshot != null && !ScreenshotFile.CanWrite(options.Screenshot, out var why))
{
    Console.Error.WriteLine(why);
    return 2;
}

if (options.BareWindow)
{
    // the yardstick: nothing of the game is loaded, no save folder is opened
    using var bare = new BareWindow(options.Frames ?? 1200, vsync: !options.NoVsync);
    bare.Run();
    return 0;
}

App.Version = typeof(DesktopRun).Assembly.GetName().Version?.ToString(3) ?? "0.1.0";
if (options.Restore) return BackupCommand.Run(options);

using var run = DesktopRun.Open(options, out var refusal);
StartupClock.Mark("log and store");
if (run == null)
{
    Console.Error.WriteLine(refusal);
    return 1;
}

// Being asked to stop (a logout, `kill`, a closed terminal) is a quit like any other: the game is told and the save is flushed.
using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitOnSignal);
using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);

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
    if (game.ScreenshotFailed) return 1;
}
return 0;

static void QuitOnSignal(PosixSignalContext context)
{
    context.Cancel = true;
    Log.Write($"asked to stop ({context.Signal}); quitting");
    App.Quit();
}
