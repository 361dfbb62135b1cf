/*
 * Checks how HostOptions.Parse turns command-line words into settings or into one error message.
 * The theories write a command line as plain text, Args splits it into words, and the parsed
 * result is compared as a whole: through the Summary text for good lines, through the exact Error
 * text for bad ones. Parse reports a bad line in Error and IsValid instead of throwing, so the
 * tests read those two. A last test ties the usage text to the option names.
 */
namespace Pinewhisker.Engine.Tests;

public sealed class HostOptionsTests
{
    /// <summary>
    /// Dropping empty entries makes the line "" an empty argument array, not an array holding one
    /// empty word. There is no quoting, so a value in these rows cannot contain a space.
    /// </summary>
    static string[] Args(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Flattens the options to one string so that a row also catches settings it did not name.
    /// Unset values print as nothing. Scene and restore appear only when set; the pattern tests for
    /// null, so scene 0 still prints as "scene=0". A restore without a number prints as "list".
    /// </summary>
    static string Summary(HostOptions o) =>
        $"dir={o.DataDir} headless={o.Headless} frames={o.Frames} shot={o.Screenshot} seed={o.Seed} help={o.Help}{(o.Scene is { } s ? " scene=" + s : "")}{(o.Restore ? " restore=" + (o.RestoreNumber?.ToString() ?? "list") : "")}";

    /// <summary>
    /// Values may follow a space or an equals sign. A word with a single dash still counts as a
    /// value, so "--seed -5" gives -5. The number after --restore is optional: alone it gives
    /// "restore=list", and with 2 it gives "restore=2".
    /// </summary>
    [Theory]
    [InlineData("", "dir= headless=False frames= shot= seed= help=False")]
    [InlineData("--headless", "dir= headless=True frames= shot= seed= help=False")]
    [InlineData("--data-dir /tmp/camp", "dir=/tmp/camp headless=False frames= shot= seed= help=False")]
    [InlineData("--data-dir=/tmp/camp", "dir=/tmp/camp headless=False frames= shot= seed= help=False")]
    [InlineData("--frames 1", "dir= headless=False frames=1 shot= seed= help=False")]
    [InlineData("--frames=600", "dir= headless=False frames=600 shot= seed= help=False")]
    [InlineData("--seed -5", "dir= headless=False frames= shot= seed=-5 help=False")]
    [InlineData("--seed 2147483647", "dir= headless=False frames= shot= seed=2147483647 help=False")]
    [InlineData("--screenshot out/first.png", "dir= headless=False frames= shot=out/first.png seed= help=False")]
    [InlineData("--help", "dir= headless=False frames= shot= seed= help=True")]
    [InlineData("--scene 1", "dir= headless=False frames= shot= seed= help=False scene=1")]
    [InlineData("--scene=0", "dir= headless=False frames= shot= seed= help=False scene=0")]
    [InlineData("--headless --frames 120 --seed 42 --data-dir d",
        "dir=d headless=True frames=120 shot= seed=42 help=False")]
    [InlineData("--restore", "dir= headless=False frames= shot= seed= help=False restore=list")]
    [InlineData("--restore 2 --data-dir d", "dir=d headless=False frames= shot= seed= help=False restore=2")]
    [InlineData("--restore=1", "dir= headless=False frames= shot= seed= help=False restore=1")]
    public void AGoodCommandLineSetsWhatItNames(string line, string expected)
    {
        var options = HostOptions.Parse(Args(line));
        // Checked before IsValid so that a failing row shows the parser's own message.
        Assert.Null(options.Error);
        Assert.True(options.IsValid);
        Assert.Equal(expected, Summary(options));
    }

    /// <summary>
    /// The messages are compared exactly, so their wording is part of the contract. A following
    /// word that starts with two dashes is not taken as a value, hence "--frames --headless" lacks
    /// one, while "-3" is taken and then refused for its range. An empty value after "=" counts as
    /// missing. The last seed is past the largest 32-bit integer, and --screenshot with --headless
    /// fails though each is valid alone.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("-h", "unexpected argument '-h'")]
    [InlineData("--headless extra", "unexpected argument 'extra'")]
    [InlineData("--frames", "--frames needs a value (N)")]
    [InlineData("--frames --headless", "--frames needs a value (N)")]
    [InlineData("--frames=", "--frames needs a value (N)")]
    [InlineData("--data-dir", "--data-dir needs a value (DIR)")]
    [InlineData("--screenshot --seed 3", "--screenshot needs a value (FILE)")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("--frames -3", "--frames needs a whole number of at least 1, not '-3'")]
    [InlineData("--frames ten", "--frames needs a whole number of at least 1, not 'ten'")]
    [InlineData("--frames 2.5", "--frames needs a whole number of at least 1, not '2.5'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'")]
    [InlineData("--seed x7", "--seed needs a whole number, not 'x7'")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--scene", "--scene needs a value (N)")]
    [InlineData("--scene -1", "--scene needs a whole number of at least 0, not '-1'")]
    [InlineData("--scene camp", "--scene needs a whole number of at least 0, not 'camp'")]
    [InlineData("--frames 5 --bogus --headless", "unknown option '--bogus'")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; it cannot be used with --headless")]
    [InlineData("--restore 0", "--restore takes the number of a backup (1 or more), not '0'")]
    [InlineData("--restore newest", "--restore takes the number of a backup (1 or more), not 'newest'")]
    public void ABadCommandLineSaysWhatIsWrong(string line, string error)
    {
        var options = HostOptions.Parse(Args(line));
        Assert.False(options.IsValid);
        Assert.Equal(error, options.Error);
    }

    /// <summary>
    /// These three switches are not in Summary, so they are compared here as a tuple, which also
    /// shows that setting one leaves the others off.
    /// </summary>
    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("--no-vsync", true, false, false)]
    [InlineData("--draw-baseline --scene 1", false, true, false)]
    [InlineData("--scene 1 --no-vsync --draw-baseline", true, true, false)]
    [InlineData("--bare-window --frames 1200", false, false, true)]
    public void TheMeasuringSwitchesAreFlags(string line, bool noVsync, bool baseline, bool bare)
    {
        var options = HostOptions.Parse(Args(line));
        Assert.Null(options.Error);
        Assert.Equal((noVsync, baseline, bare), (options.NoVsync, options.DrawBaseline, options.BareWindow));
        Assert.Equal("--no-vsync takes no value", HostOptions.Parse(["--no-vsync=1"]).Error);
        Assert.Equal("--bare-window takes no value", HostOptions.Parse(["--bare-window=1"]).Error);
    }

    [Fact]
    public void TheUsageNamesEveryOption()
    {
        // Each entry carries its value placeholder, such as N or DIR, so the usage must show the
        // placeholder beside the name and not just the name.
        foreach (var option in new[] { "--data-dir DIR", "--headless", "--frames N", "--screenshot FILE", "--seed N", "--scene N", "--restore", "--restore N", "--help", "--no-vsync", "--draw-baseline", "--bare-window" })
            Assert.Contains(option, HostOptions.Usage);
    }
}
