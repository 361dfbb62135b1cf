using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The device's back key. On a desktop it is Escape, read from the keyboard like any other key; a
/// platform with a real back key calls <see cref="Press"/> when it goes down, between frames. Either way
/// the frame that follows sees <see cref="WentDown"/>, once per press (a held key does not repeat).
/// </summary>
public static class BackKey
{
    static int pressedFrame = -1;

    /// <summary>True during the one frame that follows a press.</summary>
    public static bool WentDown => pressedFrame == Time.FrameCount || Input.GetKeyDown(Key.Escape);

    public static void Press() => pressedFrame = Time.FrameCount + 1;

    public static void Reset() => pressedFrame = -1;
}
