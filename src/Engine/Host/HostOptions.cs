using System.Globalization;

namespace Pinewhisker.Engine;

/// <summary>
/// The host's command line. <see cref="Parse"/> never throws: a bad command line comes back
/// with <see cref="Error"/> set, for the host to print with <see cref="Usage"/>.
/// Options take their value as the next argument or after "=" ("--seed 7", "--seed=7").
/// </summary>
public sealed class HostOptions
{
    public const string Usage =
        "Usage: pinewhisker [options]\n" +
        "  --data-dir DIR      keep the save and the log in DIR\n" +
        "                      (default: $XDG_DATA_HOME/pinewhisker, else ~/.local/share/pinewhisker)\n" +
        "  --headless          run without a window\n" +
        "  --frames N          run N frames (N at least 1), then quit\n" +
        "  --screenshot FILE   save a picture of the screen to FILE (PNG) before quitting;\n" +
        "                      FILE's folder must exist; needs a window (not with --headless)\n" +
        "  --seed N            seed the random source with the whole number N\n" +
        "  --scene N           open the scene with index N (0 or more) first, for development\n" +
        "  --no-vsync          draw as fast as possible instead of at the display's rate, for measuring\n" +
        "  --draw-baseline     measure: draw the scene, then the same quads with plain draws, uncapped,\n" +
        "                      and print both frame rates and their ratio, then quit\n" +
        "  --bare-window       measure: a bare window drawing 640 quads of one small texture (no game,\n" +
        "                      no save), for --frames N (default 1200), then print its peak memory\n" +
        "  --restore           list the backups kept beside the save, newest first, and quit\n" +
        "  --restore N         put backup N of that list in place of the save (the save it\n" +
        "                      replaces is kept beside it), and quit\n" +
        "  --help              show this text and quit\n";

    HostOptions() { }

    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Seed { get; private set; }

    /// <summary>The scene to open first instead of the game's own first scene; null: the game's choice.</summary>
    public int? Scene { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Frames are not held to the display's rate (for measuring; vsync is on otherwise).</summary>
    public bool NoVsync { get; private set; }

    /// <summary>Measures the drawn frame against plain draws of the same quads, then quits.</summary>
    public bool DrawBaseline { get; private set; }

    /// <summary>Runs only a bare window drawing a frame like the camp's from one texture, as the yardstick for memory.</summary>
    public bool BareWindow { get; private set; }

    /// <summary>True for <c>--restore</c>: list the backups, or restore <see cref="RestoreNumber"/>.</summary>
    public bool Restore { get; private set; }

    /// <summary>Which backup <c>--restore N</c> puts back (1 is the newest); null lists them.</summary>
    public int? RestoreNumber { get; private set; }

    /// <summary>What is wrong with the command line, or null when nothing is.</summary>
    public string? Error { get; private set; }

    public bool IsValid => Error == null;

    public static HostOptions Parse(string[] args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length && options.Error == null; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                options.Error = $"unexpected argument '{arg}'";
                break;
            }

            string name = arg;
            string? inlineValue = null;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (!IsKnown(name))
            {
                options.Error = $"unknown option '{name}'";
                break;
            }
            if (!seen.Add(name))
            {
                options.Error = $"{name} is given twice";
                break;
            }

            if (name == "--restore")
            {
                options.Restore = true;
                var number = inlineValue;
                if (number == null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) number = args[++i];
                if (number == null) continue;
                if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                {
                    options.Error = $"--restore takes the number of a backup (1 or more), not '{number}'";
                    break;
                }
                options.RestoreNumber = n;
                continue;
            }

            if (IsFlag(name))
            {
                if (inlineValue != null)
                {
                    options.Error = $"{name} takes no value";
                    break;
                }
                options.SetFlag(name);
                continue;
            }

            var value = inlineValue;
            if (value == null && i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (string.IsNullOrEmpty(value))
            {
                options.Error = $"{name} needs a value ({ValueName(name)})";
                break;
            }
            options.Error = options.Apply(name, value);
        }
        // a headless run draws nothing, so there would be no picture to save
        if (options.Error == null && options.Headless && options.Screenshot != null)
            options.Error = "--screenshot needs a window; it cannot be used with --headless";
        return options;
    }

    string? Apply(string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                DataDir = value;
                return null;
            case "--screenshot":
                Screenshot = value;
                return null;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    return $"--frames needs a whole number of at least 1, not '{value}'";
                Frames = frames;
                return null;
            case "--scene":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var scene))
                    return $"--scene needs a whole number of at least 0, not '{value}'";
                Scene = scene;
                return null;
            default: // --seed
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    return $"--seed needs a whole number, not '{value}'";
                Seed = seed;
                return null;
        }
    }

    static bool IsKnown(string name) =>
        IsFlag(name) || name is "--data-dir" or "--frames" or "--screenshot" or "--seed" or "--scene" or "--restore";

    static bool IsFlag(string name) => name is "--headless" or "--help" or "--no-vsync" or "--draw-baseline" or "--bare-window";

    void SetFlag(string name)
    {
        switch (name)
        {
            case "--headless": Headless = true; break;
            case "--help": Help = true; break;
            case "--no-vsync": NoVsync = true; break;
            case "--bare-window": BareWindow = true; break;
            default: DrawBaseline = true; break;
        }
    }

    static string ValueName(string name) => name switch
    {
        "--data-dir" => "DIR",
        "--screenshot" => "FILE",
        _ => "N",
    };
}
