namespace Pinewhisker.Engine;

/// <summary>
/// A widget's event with listeners that can be added, removed and cleared. A listener that throws
/// is logged and the others still run; listeners added or removed while it fires take effect next time.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = [];
    Action[] snapshot = [];
    bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        var current = snapshot;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { Log.Write($"interface listener failed: {e}"); }
        }
    }
}
