using BenchmarkDotNet.Running;

namespace Pinewhisker.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks; "--write-full-camp DIR" instead writes the fullest camp's save into a data folder,
    /// for timing the game's start with it; "probe" prints which frames of the frame benchmarks allocate;
    /// "scene-memory" what the camp's scene holds.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--write-full-camp")
        {
            FullCamp.WriteTo(FullCamp.Make(), args[1]);
            Console.WriteLine("full camp written to " + args[1]);
            return;
        }
        if (args.Length > 0 && args[0] == "probe")
        {
            AllocationProbe.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "scene-memory")
        {
            SceneMemoryProbe.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
