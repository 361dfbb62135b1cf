/*
 * Checks the limits the log keeps: line length, whole characters, number of files and file size.
 * Log is static, so the constructor clears its recent lines, and Dispose closes the file before
 * the temporary folder goes. Lines are read back either from memory, through Recent and Contains,
 * or from the files on disk.
 */
namespace Pinewhisker.Engine.Tests;

/// <summary>The log never throws, never lets one line bury the rest, and keeps the last few runs.</summary>
[Collection("Engine")]
public sealed class LogTests : IDisposable
{
    readonly TempDir dir = new();

    public LogTests()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose()
    {
        // Closed first, because an open file can keep its folder from being deleted on some
        // systems.
        Log.CloseFile();
        dir.Dispose();
    }

    [Fact]
    public void ALongLineIsCutAndSaysHowMuchWasCut()
    {
        var record = "나비," + new string('x', 10 * 1024 * 1024);
        Log.Write("worker record: " + record);

        var line = Assert.Single(Log.Recent);
        // The extra 64 leaves room for the note about the cut, which comes on top of the limit.
        Assert.True(line.Length < Log.MaxLineLength + 64);
        Assert.EndsWith((record.Length + "worker record: ".Length - Log.MaxLineLength) + " more characters)", line);
    }

    [Fact]
    public void ACutNeverSplitsACharacter()
    {
        // The first emoji is two UTF-16 units, and the limit falls between them. The cut must drop
        // both, so the note follows directly after the last "a".
        var text = new string('a', Log.MaxLineLength - 1) + "😺😺";
        var cut = Log.Cut(text, Log.MaxLineLength);
        Assert.False(char.IsHighSurrogate(cut[Log.MaxLineLength - 2]) && !char.IsLowSurrogate(cut[Log.MaxLineLength - 1]));
        Assert.StartsWith(new string('a', Log.MaxLineLength - 1) + " …(", cut);
    }

    [Fact]
    public void EachRunStartsItsOwnFileAndTheLastFiveAreKept()
    {
        var path = dir.File("pinewhisker.log");
        for (var run = 1; run <= 7; run++)
        {
            Log.OpenFile(path);
            Log.Write("run " + run);
            Log.CloseFile();
        }

        // Each open moves the older files up by one: run 7 is the plain file, run 3 is ".4", and
        // runs 1 and 2 are gone.
        Assert.Equal("run 7", File.ReadAllText(path).Trim());
        Assert.Equal("run 6", File.ReadAllText(path + ".1").Trim());
        Assert.Equal("run 3", File.ReadAllText(path + ".4").Trim());
        Assert.False(File.Exists(path + ".5"));
    }

    [Fact]
    public void ARunsFileStopsAtItsCapAndTheGameGoesOn()
    {
        var path = dir.File("pinewhisker.log");
        Log.OpenFile(path);
        var line = new string('z', 1000);
        // About 2 MB in all. The cap must stay below that for the notice to be written.
        for (var i = 0; i < 2000; i++) Log.Write(line);
        Log.CloseFile();

        Assert.True(new FileInfo(path).Length <= Log.MaxFileBytes);
        Assert.Contains("log full for this run", File.ReadAllText(path));
    }

    [Fact]
    public void AFileThatCannotBeWrittenCostsTheLineNotTheGame()
    {
        var path = dir.File("pinewhisker.log");
        Log.OpenFile(path);
        Log.CloseFile();
        // a log path that is a folder cannot be opened: the log says so and goes on to the console
        Directory.CreateDirectory(dir.File("folder.log"));
        Log.OpenFile(dir.File("folder.log"));
        Log.Write("still here");
        Assert.True(Log.Contains("still here"));
        Assert.True(Log.Contains("log file unavailable"));
    }
}
