using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The procedural motion of the map's objects. Every object hangs its picture on a "Sway" joint at the foot of
/// its footprint: the idle sway runs on layer 1 on that joint, while the states the game plays ("Shake",
/// "Pass", "Destroy") run on layer 0 on the picture itself, so they never cut the sway short.
/// </summary>
static class NatureClips
{
    public const string sway = "Sway";
    public const string art = "Sway/Sprite";
    public const string shadow = "Shadow";

    public const int idleLayer = 1;

    /// <summary>A slow lean to each side and back, <paramref name="degrees"/> each way.</summary>
    public static AnimationClip Idle(float degrees, float seconds) =>
        new AnimationClip("Idle", seconds)
            .Track(sway, TrackProperty.Rotation, (0f, 0f), (seconds * 0.25f, degrees), (seconds * 0.75f, -degrees), (seconds, 0f));

    /// <summary>A tree hit by the axe: the crown shudders about four degrees and settles.</summary>
    public static AnimationClip TreeShake() =>
        new AnimationClip("Shake", 0.5f, loop: false)
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.07f, 4f), (0.17f, -3.5f), (0.28f, 2f), (0.39f, -1f), (0.5f, 0f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.07f, 0.97f), (0.2f, 1.02f), (0.5f, 1f));

    static readonly AnimationClip fallRight = TreeFall(-1f);
    static readonly AnimationClip fallLeft = TreeFall(1f);

    /// <summary>The tree's "Destroy": it falls away from the worker, to the right unless told it falls left.</summary>
    public static AnimationClip TreeFall(bool toLeft) => toLeft ? fallLeft : fallRight;

    /// <summary>The tree tips over about its foot, 90 degrees in 0.6 s, and fades; the stump stays.</summary>
    static AnimationClip TreeFall(float side) =>
        new AnimationClip("Destroy", 1f, loop: false)
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.1f, -3f * side), (0.6f, 90f * side))
            .Track(art, TrackProperty.Alpha, (0f, 1f), (0.35f, 1f), (0.7f, 0f))
            .Track(shadow, TrackProperty.Alpha, (0f, 1f), (0.6f, 0.4f));

    /// <summary>A rock knocked by the hoe: a jolt of a couple of pixels.</summary>
    public static AnimationClip RockShake() =>
        new AnimationClip("Shake", 0.3f, loop: false)
            .Track(art, TrackProperty.PositionX, (0f, 0f), (0.04f, 0.025f), (0.09f, -0.025f), (0.14f, 0.015f), (0.2f, -0.008f), (0.3f, 0f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.05f, 0.94f), (0.3f, 1f));

    /// <summary>The rock crumbles: it squats, shrinks and fades.</summary>
    public static AnimationClip RockCrumble() =>
        new AnimationClip("Destroy", 0.8f, loop: false)
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.1f, 1.1f), (0.7f, 0.3f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.1f, 0.85f), (0.7f, 0.2f))
            .Track(art, TrackProperty.Alpha, (0f, 1f), (0.3f, 1f), (0.75f, 0f))
            .Track(shadow, TrackProperty.Alpha, (0f, 1f), (0.7f, 0f));

    /// <summary>Blades and twigs tugged at: a wobble to one side and back with a squash.</summary>
    public static AnimationClip PlantShake(float degrees) =>
        new AnimationClip("Shake", 0.45f, loop: false)
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.06f, -degrees), (0.16f, degrees * 0.8f), (0.28f, -degrees * 0.4f), (0.45f, 0f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.06f, 0.9f), (0.45f, 1f));

    /// <summary>Someone walks through: the patch spreads apart, flattens and springs back.</summary>
    public static AnimationClip WeedPass() =>
        new AnimationClip("Pass", 0.8f, loop: false)
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.12f, 1.16f), (0.35f, 0.94f), (0.55f, 1.04f), (0.8f, 1f))
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.12f, 0.84f), (0.35f, 1.04f), (0.55f, 0.98f), (0.8f, 1f));

    /// <summary>A flower brushed past: it bends away and swings back.</summary>
    public static AnimationClip FlowerPass() =>
        new AnimationClip("Pass", 0.7f, loop: false)
            .Track(art, TrackProperty.Rotation, (0f, 0f), (0.1f, -12f), (0.3f, 8f), (0.5f, -3f), (0.7f, 0f));

    /// <summary>Pulled up or cut back: it sinks flat, spreads and fades.</summary>
    public static AnimationClip PlantPulled(float spread) =>
        new AnimationClip("Destroy", 0.8f, loop: false)
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.1f, 1.08f), (0.6f, 0.1f))
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.6f, spread))
            .Track(art, TrackProperty.Alpha, (0f, 1f), (0.3f, 1f), (0.7f, 0f))
            .Track(shadow, TrackProperty.Alpha, (0f, 1f), (0.6f, 0f));

    /// <summary>A leaf pile stirred by the hoe: it puffs up and settles.</summary>
    public static AnimationClip LeavesShake() =>
        new AnimationClip("Shake", 0.4f, loop: false)
            .Track(art, TrackProperty.ScaleY, (0f, 1f), (0.06f, 1.12f), (0.18f, 0.92f), (0.4f, 1f))
            .Track(art, TrackProperty.ScaleX, (0f, 1f), (0.06f, 0.94f), (0.18f, 1.05f), (0.4f, 1f));
}
