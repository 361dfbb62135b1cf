using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;
using Pinewhisker.Game;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// One change of the pine cones on the save file on disk: the setter writes "iv_pc" and flushes, and
/// a spend also writes the camp experience and flushes again. No interface, sound or quest manager
/// exists here, so the setter's calls into them are skipped. Target: 1 ms median at most.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CurrencyBenchmark
{
    string folder = "";
    SqliteStore? store;
    int counter;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "pinewhisker-currency-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = SqliteStore.Open(Path.Combine(folder, "save.db"));
        Prefs.Use(store);
        // a camp well into play: the save already holds a few hundred keys
        for (int i = 0; i <= PlayerData.itemIdMax; i++) Prefs.SetInt("iv" + i, i + 1);
        for (int i = 0; i < 200; i++) Prefs.SetString("bd_tt" + i, "3,12,40,1,0," + i);
        Prefs.Flush();
        PlayerData.PineCone = 1_000_000_000;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A money bubble collected: the gain path.</summary>
    [Benchmark]
    public int GainAndFlush()
    {
        PlayerData.PineCone += 1 + (counter++ & 7);
        return PlayerData.PineCone;
    }

    /// <summary>A purchase: the spend path, which also writes the camp experience.</summary>
    [Benchmark]
    public int SpendAndFlush()
    {
        PlayerData.PineCone -= 1 + (counter++ & 7);
        return PlayerData.PineCone;
    }
}
