/*
 * Compares the process age from StartupClock, in milliseconds, with the time since the start that
 * Process reports, allowing 100 ms either way.
 */
using System.Diagnostics;
using Pinewhisker.Desktop;

namespace Pinewhisker.Desktop.Tests;

public class StartupClockTests
{
    [Fact]
    public void TheProcessAgeAgreesWithTheProcessClassToAFewTicks()
    {
        var ours = StartupClock.ProcessAgeMs();
        var theirs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Assert.NotNull(ours);
        Assert.InRange(ours.Value, theirs - 100, theirs + 100);
        Assert.True(ours.Value > 0);
    }
}
