using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// The save on disk. The game flushes after most changes, so one write plus its commit should
/// stay under 1 ms; opening a full save (5 000 keys) should stay under 20 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StoreBenchmarks
{
    const int SaveKeys = 5000;

    string folder = "";
    SqliteStore? store;
    int counter;

    string SavePath => Path.Combine(folder, "save.db");
    string FullSavePath => Path.Combine(folder, "full.db");

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "pinewhisker-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);

        using (var full = SqliteStore.Open(FullSavePath))
        {
            for (var i = 0; i < SaveKeys; i++)
            {
                if (i % 2 == 0) full.SetInt("wk_" + i, i);
                else full.SetString("bd_" + i, "3,12,40,1,0," + i);
            }
        }

        store = SqliteStore.Open(SavePath);
        for (var i = 0; i < 200; i++) store.SetInt("k" + i, i);
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A write alone only touches memory and should allocate nothing.
    [Benchmark]
    public void SetIntOnly() => store!.SetInt("cp_exp", counter++);

    [Benchmark]
    public void SetIntAndFlush()
    {
        store!.SetInt("iv_pc", counter++);
        store.Flush();
    }

    [Benchmark]
    public int OpenFullSave()
    {
        using var opened = SqliteStore.Open(FullSavePath);
        return opened.Count;
    }
}
