/*
 * Keeps listeners in a list and calls them in the order added, from an array copy that Invoke
 * rebuilds only after a change.
 */
namespace Pinewhisker.Engine;

/// <summary>A widget's event carrying a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = [];
    Action<T>[] snapshot = [];
    bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Takes out one match, so a listener added twice still runs once.
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        // A listener may invoke this event again and replace the snapshot; the local keeps this
        // loop on its own array.
        var current = snapshot;
        for (var i = 0; i < current.Length; i++)
        {
            try { current[i](value); }
            catch (Exception e) { Log.Write($"interface listener failed: {e}"); }
        }
    }
}
