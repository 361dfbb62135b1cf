using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// What a press, drag or release hands its handler: which pointer, where (screen pixels, bottom-left
/// origin), the movement since the pointer's previous event, where the press began, and what it hit.
/// One instance per pointer is reused for all its events: copy what must be kept.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since this pointer's previous event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Real time (unscaled seconds) when the press began.</summary>
    public float PressTime { get; internal set; }

    /// <summary>Mouse wheel notches for scroll events (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>A widget drag is under way for this pointer.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The pointer was cancelled (the window lost it) rather than lifted: not a tap.</summary>
    public bool Canceled { get; internal set; }

    /// <summary>The graphic the press landed on; null for the world.</summary>
    public UIGraphic? PressGraphic { get; internal set; }

    internal void Begin(int id, Vector2 position)
    {
        PointerId = id;
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        PressTime = Time.UnscaledTime;
        ScrollDelta = 0f;
        Dragging = false;
        Canceled = false;
        PressGraphic = null;
    }
}
