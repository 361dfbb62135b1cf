using BenchmarkDotNet.Attributes;
using Pinewhisker.Engine;

namespace Pinewhisker.Benchmarks;

/// <summary>
/// What keeping the save safe costs. A flush (one write plus its commit) with each synchronous
/// setting: FULL is taken only if its median stays within 1 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FlushSyncBenchmarks
{
    string folder = "";
    SqliteStore? store;
    int counter;

    [Params("NORMAL", "FULL")]
    public string Sync { get; set; } = "NORMAL";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "pinewhisker-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SqliteStore.Synchronous = Sync;
        store = SqliteStore.Open(Path.Combine(folder, "save.db"));
        for (var i = 0; i < 2000; i++) store.SetInt("k" + i, i);
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        SqliteStore.Synchronous = "NORMAL";
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SetIntAndFlush()
    {
        store!.SetInt("iv_pc", counter++);
        store.Flush();
    }
}

/// <summary>
/// Backups of a late-game save (5 000 keys of records and counts): a whole backup at start should
/// take at most 20 ms; a morning's backup is copied a few pages a frame, and the longest of those
/// frames (the Max column of <see cref="MorningBackupFrame"/>) is what the player could feel.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class BackupBenchmarks
{
    string folder = "";
    SqliteStore? store;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "pinewhisker-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = SqliteStore.Open(Path.Combine(folder, "save.db"));
        for (var i = 0; i < 5000; i++)
        {
            if (i % 2 == 0) store.SetInt("wo" + (i % 64) + "," + (i / 64), i % 30);
            else store.SetString("bd_tt" + i, "3,12,40,1,0," + i + ",호두,3,0,14,12,12,12,12,28");
        }
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public string? WholeBackupAtStart() => store!.BackUpNow();

    [IterationSetup(Target = nameof(MorningBackupFrame))]
    public void BackupUnderWay()
    {
        if (!store!.BackupRunning) store.StartBackup();
    }

    // one frame's share of a running backup, with a write of the frame's own in it
    [Benchmark]
    public void MorningBackupFrame()
    {
        store!.SetInt("iv_pc", 1);
        store.Tick();
    }
}
