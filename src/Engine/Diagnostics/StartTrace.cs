/*
 * Prints a line to standard error with the milliseconds since the process started and the current
 * public counters, so the time includes runtime startup before the first Mark call.
 */
using System.Diagnostics;

namespace Pinewhisker.Engine;

public static class StartTrace
{
    static readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    public static double SpriteMs, ClipMs, TexMs;
    public static int SpriteN, ClipN, TexN;
    public static bool On = true;
    public static void Mark(string what)
    {
        if (!On) return;
        Console.Error.WriteLine($"TRACE {(DateTime.UtcNow - processStart).TotalMilliseconds,7:0} {what} (sprites {SpriteN}/{SpriteMs:0} tex {TexN}/{TexMs:0} clips {ClipN}/{ClipMs:0})");
    }
}
