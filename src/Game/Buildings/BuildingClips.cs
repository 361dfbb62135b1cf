using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The motion every building shares. A building hangs its pictures on an "Art" joint at the foot of its
/// footprint, so squashes and the final shrink happen about the ground line, never about the middle.
/// </summary>
static class BuildingClips
{
    public const string art = "Art";
    public const string picture = "Art/Sprite";
    public const string shadow = "Shadow";

    public const string none = "None";
    public const string ready = "Ready";
    public const string shake = "Shake";
    public const string destroy = "Destroy";
    public const string swing = "Swing";

    /// <summary>Standing as built: full colour, no squash.</summary>
    public static AnimationClip None() =>
        new AnimationClip(none, 0.1f, loop: false)
            .Track(picture, TrackProperty.Alpha, (0f, 1f), (0.1f, 1f))
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.1f, 1f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.1f, 1f))
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.1f, 0f))
            .Track(shadow, TrackProperty.Alpha, (0f, 1f), (0.1f, 1f));

    /// <summary>Waiting for its builder: half see-through, breathing a little so it reads as a plan, not a ruin.</summary>
    public static AnimationClip Ready() =>
        new AnimationClip(ready, 2f)
            .Track(picture, TrackProperty.Alpha, (0f, 0.5f), (1f, 0.4f), (2f, 0.5f))
            .Track(shadow, TrackProperty.Alpha, (0f, 0.4f), (2f, 0.4f));

    /// <summary>A hammer blow lands: a quick squash about the ground line and a spring back (the picture's opacity is left to the builder).</summary>
    public static AnimationClip Shake() =>
        new AnimationClip(shake, 0.35f, loop: false)
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.06f, 0.97f), (0.18f, 1.01f), (0.35f, 1f))
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.06f, 1.02f), (0.18f, 0.995f), (0.35f, 1f))
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.06f, 0.6f), (0.18f, -0.4f), (0.35f, 0f));

    /// <summary>Torn down: a bounce up, then it shrinks into the ground with a slight spin, its shadow going with it.</summary>
    public static AnimationClip Destroy() =>
        new AnimationClip(destroy, 0.6f, loop: false)
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.1f, 1.08f), (0.6f, 0f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.1f, 1.1f), (0.6f, 0f))
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.6f, 12f))
            .Track(shadow, TrackProperty.Alpha, (0f, 1f), (0.5f, 0f));

    /// <summary>The hammock's bed rocking on its ropes.</summary>
    public static AnimationClip Swing(string bed) =>
        new AnimationClip(swing, 2.4f)
            .Track(bed, TrackProperty.Rotation, (0f, 0f), (0.6f, 3f), (1.8f, -3f), (2.4f, 0f));
}
