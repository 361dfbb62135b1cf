namespace Pinewhisker.Engine;

/// <summary>What a store holds under a key.</summary>
public enum SavedKind
{
    /// <summary>Nothing: the key was never written, or was deleted.</summary>
    Missing,
    Int,
    String,

    /// <summary>Something is stored, but not a value the store can read (a damaged row).</summary>
    Unreadable,
}
