namespace Pinewhisker.Engine;

/// <summary>How a saved value came back from <see cref="Prefs.TryReadInt"/> and its kin.</summary>
public enum SavedRead
{
    /// <summary>The key is not in the save: the value was never written. Absence, not damage.</summary>
    Missing,

    /// <summary>The key holds a value of the right kind, within the range asked for.</summary>
    Ok,

    /// <summary>
    /// The key is in the save but its value cannot be used: the wrong kind, out of range, or a
    /// damaged row. Something was there, so whatever it stood for must be kept, never re-created.
    /// </summary>
    Damaged,
}
