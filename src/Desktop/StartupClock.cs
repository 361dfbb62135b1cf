using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Pinewhisker.Desktop;

/// <summary>
/// Where the start-up's time goes, up to the first frame on screen: marks taken at each step, with
/// the time the JIT had spent compiling by then, written to the log as one line.
/// </summary>
static class StartupClock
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
        double beforeMain;
        try { beforeMain = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds - sinceMain.Elapsed.TotalMilliseconds; }
        catch (InvalidOperationException) { beforeMain = 0; }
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
}
