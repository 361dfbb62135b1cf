namespace Pinewhisker.Engine;

public enum TouchPhase
{
    /// <summary>The finger came down before this frame.</summary>
    Began,

    /// <summary>The finger moved before this frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move.</summary>
    Stationary,

    /// <summary>The finger lifted (or was cancelled) before this frame; it leaves the list next frame.</summary>
    Ended,
}
