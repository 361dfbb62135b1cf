using System.Diagnostics;
using System.Text;

namespace Pinewhisker.Host.Tests;

/// <summary>Scene numbers of the game, as the command line takes them.</summary>
static class GameScenes
{
    /// <summary>The camp with a writer that commits as fast as it can and prints "committed N".</summary>
    public const string SaveStress = "92";
}

/// <summary>The real game, started as its own process from the desktop build, and what it said.</summary>
sealed class HostProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    readonly StringBuilder errors = new();
    readonly object gate = new();

    /// <summary>The desktop build's Pinewhisker.dll, found from the repository beside this test build.</summary>
    public static string GameDll
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent?.Name ?? "Debug"; // bin/<configuration>/net10.0
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Pinewhisker.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException("repository root not found from " + AppContext.BaseDirectory);
            var dll = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, "net10.0", "Pinewhisker.dll");
            if (!File.Exists(dll)) throw new InvalidOperationException("no game build at " + dll);
            return dll;
        }
    }

    HostProcess(params string[] args) : this(null, args) { }

    HostProcess(IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("PINEWHISKER_SCENE");
        // never a window on someone's screen: without a display the host draws off screen
        start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (gate) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (gate) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static HostProcess Start(params string[] args) => new(args);

    /// <summary>Runs the game to its end; the exit code.</summary>
    public static (int code, string stdout, string stderr) Run(params string[] args)
    {
        using var run = new HostProcess(args);
        var code = run.WaitForExit(TimeSpan.FromSeconds(60));
        return (code, run.Output, run.Errors);
    }

    /// <summary>Runs the game to its end with some variables of its environment set; the exit code.</summary>
    public static (int code, string stdout, string stderr) RunWith(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var run = new HostProcess(environment, args);
        var code = run.WaitForExit(TimeSpan.FromSeconds(60));
        return (code, run.Output, run.Errors);
    }

    public int Id => process.Id;

    public string Output { get { lock (gate) return output.ToString(); } }
    public string Errors { get { lock (gate) return errors.ToString(); } }

    public bool HasExited => process.HasExited;

    /// <summary>Waits until the game printed a line containing <paramref name="fragment"/>; false when it did not in time or ended first.</summary>
    public bool WaitForOutput(string fragment, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (Output.Contains(fragment, StringComparison.Ordinal)) return true;
            if (process.HasExited) return Output.Contains(fragment, StringComparison.Ordinal);
            Thread.Sleep(10);
        }
        return false;
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end in " + timeout + "\n" + Output + Errors);
        }
        process.WaitForExit(); // the last output lines
        return process.ExitCode;
    }

    /// <summary>Sends a signal by number, as `kill -N` does.</summary>
    public void Signal(int number)
    {
        using var kill = Process.Start("kill", ["-" + number, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            try { process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { }
            process.WaitForExit();
        }
        process.Dispose();
    }
}
