using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A finger (or the mouse's left button) as seen by this frame: screen position in pixels from the
/// bottom-left corner, movement since the previous frame, phase, and whether its press went to the
/// interface rather than the world.
/// </summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, Vector2 StartPosition, bool OverUI);
