/*
 * Drives an iterator, and those nested inside it, from one wait to the next. Routines asks Ready
 * whether the current wait is over and then calls Advance, which runs the body until Park records
 * a new wait. Finishing, failing and being stopped all end in Stop, which releases the steps and
 * marks the active list for cleaning.
 */
using System.Collections;

namespace Pinewhisker.Engine;

/// <summary>
/// A running routine: a C# iterator advanced between frames. Its handle stops it, and another
/// routine can <c>yield return</c> it to wait for its end.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost iterator is last; those before it wait for it to finish.
    /// </summary>
    readonly List<IEnumerator> stack = new(2);
    int waitFrame = -1;
    double waitUntil;
    bool waitRealtime;
    Routine? waitingOn;
    WaitCondition? condition;
    bool running;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
    }

    public Component? Owner { get; }
    public bool IsRunning => !IsDone;
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine where it waits; it never resumes.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        // Balances the increment in Routines.Start; the IsDone check above keeps it from happening
        // twice.
        if (Owner != null) Owner.RunningRoutines--;
        Routines.MarkDirty();
        for (var i = 0; i < stack.Count; i++)
            if (stack[i] is IReusableStep step) step.Abandon();
        stack.Clear();
        waitingOn = null;
        condition = null;
    }

    internal bool Ready()
    {
        if (IsDone) return false;
        // waitFrame is the frame of the last yield, so even a wait of zero seconds resumes a frame
        // later at the earliest.
        if (Time.FrameCount <= waitFrame) return false;
        if (waitingOn != null)
        {
            if (!waitingOn.IsDone) return false;
            waitingOn = null;
        }
        if (condition != null)
        {
            if (!condition.Done) return false;
            condition = null;
        }
        var now = waitRealtime ? Routines.RealClock : Routines.GameClock;
        // The small margin absorbs rounding in the clock sums, which could otherwise cost an extra
        // frame.
        return now + 1e-6 >= waitUntil;
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance()
    {
        // A body that leads back into its own Advance must not re-enter an iterator that is still
        // running.
        if (running || IsDone) return;
        running = true;
        try
        {
            while (!IsDone)
            {
                var top = stack[^1];
                bool moved;
                try { moved = top.MoveNext(); }
                catch (Exception e)
                {
                    Log.Write($"routine of {Owner?.ToString() ?? "the game"} failed: {e}");
                    Stop();
                    return;
                }
                // The body may have stopped its own routine, which leaves the stack empty.
                if (IsDone) return;
                if (!moved)
                {
                    // A finished nested iterator hands control back to its parent at once, without
                    // waiting a frame.
                    stack.RemoveAt(stack.Count - 1);
                    if (stack.Count == 0) { Stop(); return; }
                    continue;
                }
                if (Park(top.Current)) return;
            }
        }
        finally { running = false; }
    }

    // True when the yielded value makes the routine wait; false when it continues at once (a nested routine).
    bool Park(object? yielded)
    {
        // Clears the previous wait; a zero waitUntil lets the time test in Ready pass for waits
        // not measured in seconds.
        waitFrame = Time.FrameCount;
        waitUntil = 0;
        waitRealtime = false;
        switch (yielded)
        {
            case null:
                return true;
            case WaitSeconds wait:
                waitRealtime = wait.Realtime;
                // The deadline is fixed now, on the chosen clock: 2 seconds yielded at 10.0 end at
                // 12.0.
                waitUntil = (wait.Realtime ? Routines.RealClock : Routines.GameClock) + wait.Seconds;
                return true;
            case Routine other:
                waitingOn = other;
                return true;
            case IEnumerator nested:
                stack.Add(nested);
                return false;
            case WaitCondition wait:
                condition = wait;
                return true;
            // An unrecognised value waits one frame, as null does.
            default:
                return true;
        }
    }
}
