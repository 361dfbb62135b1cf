using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Pinewhisker.Desktop;

/// <summary>
/// Where the start-up's time goes, up to the first frame on screen: marks taken at each step, with
/// the time the JIT had spent compiling by then, written to the log as one line.
/// </summary>
public static class StartupClock
{
    static readonly Stopwatch sinceMain = Stopwatch.StartNew();
    static readonly List<(string Step, double Ms, double JitMs)> marks = [];

    /// <summary>Starts the clock (the first use does); called first thing in Main.</summary>
    public static void Start() => _ = sinceMain.IsRunning;

    public static void Mark(string step) => marks.Add((step, sinceMain.Elapsed.TotalMilliseconds, JitInfo.GetCompilationTime().TotalMilliseconds));

    /// <summary>The steps with the time each took and the JIT's part of it, from the process's own start.</summary>
    public static string Report(ArtSpriteSource sprites, double worldMs, double interfaceMs)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        var beforeMain = ProcessAgeMs() is { } age ? age - sinceMain.Elapsed.TotalMilliseconds : 0;
        text.Append(c, $"start-up: runtime before Main {beforeMain:0} ms");
        double lastMs = 0, lastJit = 0;
        foreach (var (step, ms, jit) in marks)
        {
            text.Append(c, $"; {step} {ms - lastMs:0} ms (JIT {jit - lastJit:0})");
            lastMs = ms;
            lastJit = jit;
        }
        text.Append(c, $"; of the first frame: world {worldMs:0} ms, interface and text {interfaceMs:0} ms, ");
        text.Append(c, $"{sprites.Drawn} pictures drawn in {sprites.DrawMilliseconds:0} ms, {sprites.Uploaded} put on the GPU in {sprites.UploadMilliseconds:0} ms; ");
        text.Append(c, $"JIT in all {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms for {JitInfo.GetCompiledMethodCount()} methods");
        return text.ToString();
    }

    /// <summary>How long the process has run, to the clock's tick (10 ms); null when it cannot be told.</summary>
    public static double? ProcessAgeMs() => OperatingSystem.IsLinux() ? ProcessAgeFromProc() : ProcessAgeFromProcess();

    // /proc says it as well as the Process class, which would load a library of its own for this one figure
    static double? ProcessAgeFromProc()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // after the command's name in parentheses come the state (field 3), ... the start time (field 22), in ticks since boot
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (fields.Length < 20 || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)) return null;
            var uptime = File.ReadAllText("/proc/uptime").Split(' ')[0];
            if (!double.TryParse(uptime, NumberStyles.Float, CultureInfo.InvariantCulture, out var upSeconds)) return null;
            return upSeconds * 1000 - startTicks * (1000.0 / ClockTicksPerSecond);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The kernel's clock ticks for the process's times (USER_HZ: 100 on every Linux we run on).</summary>
    const int ClockTicksPerSecond = 100;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static double? ProcessAgeFromProcess()
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
        catch (InvalidOperationException) { return null; }
    }
}
