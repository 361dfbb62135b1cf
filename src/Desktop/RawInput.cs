namespace Pinewhisker.Desktop;

/// <summary>What one window event said, kept until the next frame feeds it to the game.</summary>
public enum RawInputKind : byte
{
    ButtonDown,
    ButtonUp,
    Motion,
    Wheel,
    KeyDown,
    KeyRepeat,
    KeyUp,
    FocusLost,
}

/// <summary>
/// One input event as the window reported it: window pixels from the top-left corner for the mouse,
/// the SDL key code for keys, notches for the wheel (positive away from the user).
/// </summary>
public readonly record struct RawInput(RawInputKind Kind, int X, int Y, int Code, float Notches);
