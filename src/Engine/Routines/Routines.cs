using System.Collections;

namespace Pinewhisker.Engine;

/// <summary>
/// Every running routine. A routine runs to its first wait when started, then resumes after the
/// frame's updates once its wait is over.
/// </summary>
public static class Routines
{
    static readonly List<Routine> active = [];
    static bool dirty;

    internal static double GameClock => Time.PreciseGameTime;
    internal static double RealClock => Time.PreciseUnscaledTime;

    public static int Count => active.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> (or by nobody).</summary>
    public static Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null) owner.RunningRoutines++;
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Log.Write($"routine not started: {owner} is inactive");
            routine.Stop();
            return routine;
        }
        active.Add(routine);
        routine.Advance();
        if (routine.IsDone) dirty = true;
        return routine;
    }

    public static void StopAll(Component owner)
    {
        if (owner.RunningRoutines <= 0) return;
        foreach (var r in active)
            if (r.Owner == owner) { r.Stop(); dirty = true; }
    }

    internal static void StopAllOf(GameObject obj)
    {
        // most objects own no routine: only look through the running ones when one of its components does
        var owns = false;
        foreach (var c in obj.Components)
            if (c.RunningRoutines > 0) { owns = true; break; }
        if (!owns) return;
        foreach (var r in active)
            if (!r.IsDone && r.Owner != null && r.Owner.IsAttachedTo(obj)) { r.Stop(); dirty = true; }
    }

    internal static void Tick()
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = active[i];
            if (!r.Ready()) continue;
            r.Advance();
            if (r.IsDone) dirty = true;
        }
        RemoveDead();
    }

    internal static void RemoveDead()
    {
        if (!dirty) return;
        active.RemoveAll(static r => r.IsDone);
        dirty = false;
    }

    internal static void MarkDirty() => dirty = true;

    public static void Clear()
    {
        foreach (var r in active) r.Stop();
        active.Clear();
        dirty = false;
    }
}
