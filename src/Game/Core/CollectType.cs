namespace Pinewhisker.Game;

/// <summary>State of one collection entry (one guest look).</summary>
public enum CollectType
{
    /// <summary>The camp level that opens the look has not been reached.</summary>
    Lock = 0,

    /// <summary>Families of this look may come; none has yet.</summary>
    Unlock = 1,

    /// <summary>A family of this look has visited; it may now be hired.</summary>
    Own = 2,
}
