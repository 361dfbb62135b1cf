/*
 * These tests pin how the save folder is chosen and made. Resolve works out a path from three
 * inputs and is checked on its results alone. TryCreate also makes the folder on disk, and reports
 * failure through its return value and message, with a null location.
 */
namespace Pinewhisker.Engine.Tests;

public sealed class SaveLocationTests
{
    /// <summary>
    /// The option is used as given, while the XDG and home paths gain a pinewhisker subfolder. The
    /// result is normalised, so "/srv/cats/../dogs/" gives "/srv/dogs" with no trailing slash. With
    /// nothing usable the answer is null.
    /// </summary>
    [Theory]
    [InlineData("/srv/cats", "/xdg", "/home/nabi", "/srv/cats")]             // the option wins
    [InlineData(null, "/xdg", "/home/nabi", "/xdg/pinewhisker")]
    [InlineData("", "/xdg", "/home/nabi", "/xdg/pinewhisker")]               // an empty option counts as none
    [InlineData(null, "", "/home/nabi", "/home/nabi/.local/share/pinewhisker")]
    [InlineData(null, null, "/home/nabi", "/home/nabi/.local/share/pinewhisker")]
    [InlineData(null, "relative/xdg", "/home/nabi", "/home/nabi/.local/share/pinewhisker")] // a relative XDG path is ignored
    [InlineData("/srv/cats/../dogs/", null, null, "/srv/dogs")]
    [InlineData(null, null, null, null)]
    [InlineData(null, null, "", null)]
    public void TheFolderComesFromTheOptionThenXdgThenHome(string? dataDir, string? xdg, string? home, string? expected)
    {
        Assert.Equal(expected, SaveLocation.Resolve(dataDir, xdg, home));
    }

    [Fact]
    public void ARelativeOptionIsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), SaveLocation.Resolve("saves", null, null));
    }

    [Fact]
    public void TryCreateMakesTheFolderAndNamesItsFiles()
    {
        using var dir = new TempDir();
        var target = dir.File("deep/down/pinewhisker");

        // Neither "deep" nor "deep/down" exists yet, so the whole chain of parents must be made.
        // The XDG path is absolute, so the home path is never needed.
        Assert.True(SaveLocation.TryCreate(null, dir.File("deep/down"), "/nonexistent-home", out var location, out var message));

        Assert.Equal("", message);
        Assert.True(Directory.Exists(target));
        Assert.Equal(target, location!.Directory);
        Assert.Equal(Path.Combine(target, "save.db"), location.SavePath);
        Assert.Equal(Path.Combine(target, "pinewhisker.log"), location.LogPath);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAClearFailure()
    {
        using var dir = new TempDir();
        var blocker = dir.File("a-file");
        File.WriteAllText(blocker, "in the way");

        // A regular file stands where a parent folder would have to be, so creation must fail.
        Assert.False(SaveLocation.TryCreate(Path.Combine(blocker, "saves"), out var location, out var message));

        Assert.Null(location);
        Assert.StartsWith("Pinewhisker cannot create its save folder", message);
    }

    [Fact]
    public void NoOptionAndNoHomeIsAClearFailure()
    {
        Assert.False(SaveLocation.TryCreate(null, null, null, out var location, out var message));
        Assert.Null(location);
        Assert.Contains("--data-dir", message);
    }
}
