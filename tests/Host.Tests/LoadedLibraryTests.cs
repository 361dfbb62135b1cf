namespace Pinewhisker.Host.Tests;

/// <summary>
/// The save is spoken to through SQLite's own calls. The database layer that ships beside them
/// (and what it pulls in: System.Data, Regex, TypeConverter) cost the start some 5 MB and tens of
/// milliseconds, so a running game must never load it, whether it starts a camp or reopens one.
/// </summary>
[Collection("Host")]
public sealed class LoadedLibraryTests : IDisposable
{
    static readonly string[] NeverLoaded =
    [
        "Microsoft.Data.Sqlite.dll",
        "System.Data.Common.dll",
        "System.Text.RegularExpressions.dll",
        "System.ComponentModel.TypeConverter.dll",
    ];

    readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void APlayingGameHasNoDatabaseLayerLoaded()
    {
        if (!OperatingSystem.IsLinux()) return; // the loaded files are read from /proc
        // the second run reopens the camp and backs it up at start: the store's every path at start-up
        for (var run = 0; run < 2; run++)
        {
            using var game = HostProcess.Start("--data-dir", dir.Path, "--headless", "--scene", "1", "--frames", "100000000");
            Assert.True(game.WaitForOutput("span from last", TimeSpan.FromSeconds(60)), game.Output + game.Errors);
            Thread.Sleep(300);

            var maps = File.ReadAllText($"/proc/{game.Id}/maps");

            Assert.Contains("libe_sqlite3", maps);
            foreach (var library in NeverLoaded)
                Assert.False(maps.Contains("/" + library, StringComparison.Ordinal), $"run {run + 1} loaded {library}");
        }
    }
}
