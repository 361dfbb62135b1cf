using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The device's back key (Escape on a desktop). The host calls <see cref="Press"/> when the key goes
/// down, between frames; the frame that follows sees <see cref="WentDown"/>.
/// </summary>
public static class BackKey
{
    static int pressedFrame = -1;

    /// <summary>True during the one frame that follows a press.</summary>
    public static bool WentDown => pressedFrame == Time.FrameCount;

    public static void Press() => pressedFrame = Time.FrameCount + 1;

    public static void Reset() => pressedFrame = -1;
}
