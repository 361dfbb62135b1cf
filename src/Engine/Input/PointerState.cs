/*
 * Carries what PointerRouter knows about a pointer while it is down, and turns it into a per-frame
 * Touch value. Begin resets it for a new press, after which the router fills in OnUI, Press and
 * Drag. Release then drops the handler references.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>One pointer from press to release: where it is, whom its press went to, and its frame stamps.</summary>
internal sealed class PointerState
{
    public readonly PointerEventData Data = new();
    public int Id;
    public Vector2 Position;
    public Vector2 StartPosition;
    public bool Ended;
    public bool OnUI;
    public IPointerHandler? Press;
    public IDragHandler? Drag;
    public bool Dragging;
    public bool EligibleForClick;

    // Frame stamps: the frame an event belongs to is the next one the scene steps.
    public int BeganFrame;
    public int EndedFrame;
    public int DeltaFrame;
    public Vector2 FrameDelta;

    public void Begin(int id, Vector2 position, int frame)
    {
        Id = id;
        Position = position;
        StartPosition = position;
        Ended = false;
        OnUI = false;
        Press = null;
        Drag = null;
        Dragging = false;
        EligibleForClick = false;
        BeganFrame = frame;
        // -1 marks no frame, so a new press starts without movement left from the previous one.
        EndedFrame = -1;
        DeltaFrame = -1;
        FrameDelta = Vector2.Zero;
        Data.Begin(id, position);
    }

    public void AddFrameDelta(Vector2 delta, int frame)
    {
        // Moves in one frame add up: (2, 0) then (3, 1) give (5, 1). A new frame number restarts
        // the sum.
        if (DeltaFrame != frame)
        {
            DeltaFrame = frame;
            FrameDelta = Vector2.Zero;
        }
        FrameDelta += delta;
    }

    public Touch ToTouch(int frame)
    {
        var moved = DeltaFrame == frame ? FrameDelta : Vector2.Zero;
        TouchPhase phase;
        // Ended is tested first, so a press and lift within one frame reports Ended, not Began.
        if (Ended) phase = TouchPhase.Ended;
        else if (BeganFrame == frame) phase = TouchPhase.Began;
        else if (moved != Vector2.Zero) phase = TouchPhase.Moved;
        else phase = TouchPhase.Stationary;
        return new Touch(Id, Position, moved, phase, StartPosition, OnUI);
    }

    public void Release()
    {
        Press = null;
        Drag = null;
        Data.PressGraphic = null;
    }
}
