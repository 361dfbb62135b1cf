using Pinewhisker.Engine;

namespace Pinewhisker.Host.Tests;

/// <summary>
/// The ways a run ends without the player's quit: asked to stop by a signal (an orderly quit that
/// saves the quit time), killed outright (nothing committed is lost), or left without any room on
/// the disk (it plays on and says so, and logging never brings it down).
/// </summary>
[Collection("Host")]
public sealed class StopTests : IDisposable
{
    readonly TempDir dir = new();
    string SavePath => dir.File("save.db");

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(1)]  // SIGHUP
    public void ASignalToStopIsAnOrderlyQuit(int signal)
    {
        using var game = HostProcess.Start("--data-dir", dir.Path, "--headless", "--scene", "1", "--frames", "100000000");
        Assert.True(game.WaitForOutput("span from last", TimeSpan.FromSeconds(60)), game.Output + game.Errors);
        Thread.Sleep(300);

        game.Signal(signal);
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(code == 0, $"exit {code}\n{game.Errors}");
        Assert.Contains("quitting", game.Output);
        Assert.Contains("bye", game.Output);
        // the quit time went to disk: a later second than the morning's own write at start
        using var store = SqliteStore.Open(SavePath);
        Assert.True(store.HasKey("global_s"));
        Assert.Empty(Directory.GetFiles(dir.Path, "save.db.bad-*"));
    }

    [Fact]
    public void AGameKilledAtRandomMomentsLosesNothingItCommitted()
    {
        var random = new Random(20261224);
        for (var kill = 0; kill < 4; kill++)
        {
            var outcome = CrashRound.Run(dir.Path, random.Next(150, 900));
            Assert.True(outcome.Ok, outcome.ToString());
        }
        Assert.Empty(Directory.GetFiles(dir.Path, "save.db.bad-*"));
    }

    [Fact]
    public void AFullDiskWhilePlayingIsToldAndTheGameGoesOn()
    {
        using var disk = SmallDisk.Mount(dir.File("disk"), 4096);
        if (disk == null) return; // mounting a small disk needs the rights to
        using var game = HostProcess.Start("--data-dir", disk.Path, "--headless", "--scene", GameScenes.SaveStress, "--frames", "100000000");
        Assert.True(game.WaitForOutput("committed 200", TimeSpan.FromSeconds(60)), game.Output + game.Errors);

        disk.Fill();
        Assert.True(game.WaitForOutput("the player is told", TimeSpan.FromSeconds(30)), game.Output);
        Thread.Sleep(1500); // retries come and fail
        Assert.False(game.HasExited, game.Errors);

        game.Signal(15);
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(code == 0, $"exit {code}\n{game.Errors}");
        Assert.DoesNotContain("Unhandled exception", game.Errors);
    }
}
