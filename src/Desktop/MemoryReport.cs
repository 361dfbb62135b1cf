using System.Globalization;
using System.Text;

namespace Pinewhisker.Desktop;

/// <summary>
/// The process's peak and present memory and the managed heap's share, as one line for the end of a
/// run; with PINEWHISKER_MEMORY_TRACE=1 also at chosen frames, with where the memory lies.
/// </summary>
static class MemoryReport
{
    public const string TraceVariable = "PINEWHISKER_MEMORY_TRACE";

    public static readonly bool Tracing = Environment.GetEnvironmentVariable(TraceVariable) == "1";

    public static string Line()
    {
        var gc = GC.GetGCMemoryInfo();
        return $"memory: peak {Status("VmHWM")}, now {Status("VmRSS")}; managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB, committed {gc.TotalCommittedBytes / 1048576.0:0.0} MB";
    }

    /// <summary>The present memory by kind and the managed heap by generation, for the trace.</summary>
    public static string Detail(string when)
    {
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"memory at {when}: now {Status("VmRSS")} (anonymous {Status("RssAnon")}, files {Status("RssFile")}), peak {Status("VmHWM")}; ");
        text.Append(c, $"managed {GC.GetTotalMemory(false) / 1048576.0:0.0} MB, committed {gc.TotalCommittedBytes / 1048576.0:0.0} MB, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections");
        string[] names = ["gen0", "gen1", "gen2", "large", "pinned"];
        var generations = gc.GenerationInfo;
        for (var i = 0; i < generations.Length && i < names.Length; i++)
            text.Append(c, $", {names[i]} {generations[i].SizeAfterBytes / 1048576.0:0.0} MB");
        text.Append(c, $"; allocated in all {GC.GetTotalAllocatedBytes() / 1048576.0:0.0} MB");
        return text.ToString();
    }

    /// <summary>After a full, compacting collection: what the managed heap really holds (for the trace, at the end of a run).</summary>
    public static string Live()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var gc = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"memory held after a full collection: managed {GC.GetTotalMemory(false) / 1048576.0:0.0} MB");
        string[] names = ["gen0", "gen1", "gen2", "large", "pinned"];
        var generations = gc.GenerationInfo;
        for (var i = 0; i < generations.Length && i < names.Length; i++)
            text.Append(c, $", {names[i]} {generations[i].SizeAfterBytes / 1048576.0:0.0} MB");
        return text.ToString();
    }

    static string Status(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(key, StringComparison.Ordinal) && line.Length > key.Length && line[key.Length] == ':')
                    return line[(key.Length + 1)..].Trim();
        }
        catch (IOException) { }
        return "?";
    }
}
