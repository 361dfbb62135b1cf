using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The animation states of a cat's body, built from numbers. Every state drives the same few values
/// (the body's bob, sway and breathing, the head's nod, the tail's wag, the paw's swing), so changing
/// state never leaves a part where the last state put it; the faces and the running frames change on
/// the states' events. The values are
/// relative to the mounts the rig places for each facing, so one set of states serves all three layers.
/// </summary>
public static class CharacterClips
{
    public const string rigPath = "";
    public const string headPath = "HeadMount/Head";
    public const string tailPath = "TailMount/Tail";
    public const string armPath = "ArmMount/Arm";
    public const string heldPath = "ArmMount/Arm/Held";

    /// <summary>Every state of <see cref="AnimationStateType"/>, by its name.</summary>
    public static AnimationClip[] Build() =>
    [
        Idle(), Run(), Swing(), Eat(), Walk(), Seat(), Lie(), Spa(), Fishing(),
    ];

    // the values every state sets; a state names only the ones it moves
    sealed class Pose
    {
        public (float, float)[] rigY = [(0f, 0f)];
        public (float, float)[] rigTurn = [(0f, 0f)];
        public (float, float)[] breathe = [(0f, 1f)];
        public (float, float)[] headY = [(0f, 0f)];
        public (float, float)[] headTurn = [(0f, 0f)];
        public (float, float)[] tail = [(0f, 0f)];
        public (float, float)[] paw = [(0f, 0f)];
        public (float, float)[] held = [(0f, 0f)];

        public AnimationClip Clip(AnimationStateType state, float length, bool loop = true) =>
            new AnimationClip(CharacterRenderer.stateNames[(int)state], length, loop)
                .Track(rigPath, TrackProperty.PositionY, rigY)
                .Track(rigPath, TrackProperty.Rotation, rigTurn)
                .Track(rigPath, TrackProperty.ScaleY, breathe)
                .Track(headPath, TrackProperty.PositionY, headY)
                .Track(headPath, TrackProperty.Rotation, headTurn)
                .Track(tailPath, TrackProperty.Rotation, tail)
                .Track(armPath, TrackProperty.Rotation, paw)
                .Track(heldPath, TrackProperty.Rotation, held);
    }

    // Standing still: the cat breathes (3 % taller at the top of a breath), the tail sways, and once in
    // four seconds the eyes shut for a moment.
    static AnimationClip Idle() => new Pose
    {
        breathe = [(0f, 1f), (1.2f, 1.03f), (2.4f, 1f), (3.2f, 1.02f), (4f, 1f)],
        headY = [(0f, 0f), (1.2f, 0.01f), (2.4f, 0f), (4f, 0f)],
        headTurn = [(0f, 0f), (1f, 1.5f), (3f, -1.5f), (4f, 0f)],
        tail = [(0f, 0f), (0.8f, 8f), (1.6f, -8f), (2.4f, 0f), (3.2f, 6f), (4f, 0f)],
        paw = [(0f, 0f), (1.2f, 2f), (2.4f, 0f), (4f, 0f)],
    }.Clip(AnimationStateType.Idle, 4f)
        .Event(3f, CharacterRig.blinkEvent)
        .Event(3.12f, CharacterRig.faceBackEvent);

    // Running: ten frames a second, the rig lifted on the passing steps (run1, run3), a little sway, the
    // tail swinging, the paw forward on run2 and back on run0, against the near leg.
    static AnimationClip Run() => Strides(new Pose
    {
        rigY = [(0f, 0f), (0.1f, 0.04f), (0.2f, 0f), (0.3f, 0.04f), (0.4f, 0f)],
        rigTurn = [(0f, -1.5f), (0.2f, 1.5f), (0.4f, -1.5f)],
        breathe = [(0f, 1f), (0.1f, 0.97f), (0.2f, 1f), (0.3f, 0.97f), (0.4f, 1f)],
        headY = [(0f, 0f), (0.1f, -0.012f), (0.2f, 0f), (0.3f, -0.012f), (0.4f, 0f)],
        tail = [(0f, -12f), (0.2f, 12f), (0.4f, -12f)],
        paw = [(0f, 20f), (0.2f, -20f), (0.4f, 20f)],
    }.Clip(AnimationStateType.Run, 0.4f), 0.4f);

    // Walking: six frames a second, a gentle bob.
    static AnimationClip Walk() => Strides(new Pose
    {
        rigY = [(0f, 0f), (0.167f, 0.02f), (0.333f, 0f), (0.5f, 0.02f), (0.667f, 0f)],
        rigTurn = [(0f, -1f), (0.333f, 1f), (0.667f, -1f)],
        breathe = [(0f, 1f), (0.167f, 0.985f), (0.333f, 1f), (0.5f, 0.985f), (0.667f, 1f)],
        tail = [(0f, -6f), (0.333f, 6f), (0.667f, -6f)],
        paw = [(0f, 12f), (0.333f, -12f), (0.667f, 12f)],
    }.Clip(AnimationStateType.Walk, 0.667f), 0.667f);

    static AnimationClip Strides(AnimationClip clip, float length)
    {
        // the first frame comes just after the start, since an event at the very start only fires on the loop
        float step = length / CatSprites.runFrameCount;
        for (int i = 0; i < CatSprites.runFrameCount; i++)
            clip.Event(i == 0 ? 0.001f : i * step, CharacterRig.runFrameEvents[i]);
        return clip;
    }

    // Working with a tool: up and back to 150° over the head, down to 30° past hanging with the blow at
    // 0.4 s (when a tree shakes), a squash of the body on the hit, again every second.
    static AnimationClip Swing() => new Pose
    {
        rigY = [(0f, 0f), (0.4f, -0.01f), (0.6f, 0f)],
        rigTurn = [(0f, 0f), (0.2f, -4f), (0.4f, 6f), (0.6f, 2f), (1f, 0f)],
        breathe = [(0f, 1f), (0.2f, 1.03f), (0.4f, 0.94f), (0.6f, 1f), (1f, 1f)],
        headY = [(0f, 0f), (0.4f, -0.02f), (0.6f, 0f)],
        headTurn = [(0f, 0f), (0.2f, -4f), (0.4f, 5f), (0.7f, 0f)],
        tail = [(0f, 0f), (0.4f, 14f), (1f, 0f)],
        paw = [(0f, 10f), (0.2f, 150f), (0.4f, -30f), (0.55f, -20f), (1f, 10f)],
    }.Clip(AnimationStateType.Swing, 1f);

    // Eating: the paw brings the food up to the mouth, the head nods around the neck and the mouth
    // opens and shuts four times a second, and down again after a second.
    static AnimationClip Eat()
    {
        var clip = new Pose
        {
            headY = [(0f, 0f), (0.3f, -0.02f), (0.45f, 0f), (0.6f, -0.02f), (0.75f, 0f)],
            headTurn = [(0f, 0f), (0.3f, -6f), (0.45f, 2f), (0.6f, -6f), (0.75f, 2f), (0.9f, 0f)],
            tail = [(0f, 0f), (0.5f, 8f), (1f, 0f)],
            paw = [(0f, 0f), (0.2f, -150f), (0.8f, -150f), (1f, 0f)],
        }.Clip(AnimationStateType.Eat, 1f, loop: false);
        for (float t = 0.25f; t < 0.9f; t += 0.25f)
            clip.Event(t, CharacterRig.chewEvent).Event(t + 0.125f, CharacterRig.faceBackEvent);
        return clip;
    }

    // Sitting: the whole picture breathes, the head nods a little.
    static AnimationClip Seat() => new Pose
    {
        breathe = [(0f, 1f), (1.5f, 1.02f), (3f, 1f)],
        headY = [(0f, 0f), (1.5f, 0.01f), (3f, 0f)],
        headTurn = [(0f, 0f), (1f, 2f), (2f, -2f), (3f, 0f)],
    }.Clip(AnimationStateType.Seat, 3f);

    // Lying down: slow, deep breaths.
    static AnimationClip Lie() => new Pose
    {
        breathe = [(0f, 1f), (1.8f, 1.03f), (3.6f, 1f)],
        headY = [(0f, 0f), (1.8f, 0.008f), (3.6f, 0f)],
    }.Clip(AnimationStateType.Lie, 3.6f);

    // Soaking: only the head shows, bobbing on the water.
    static AnimationClip Spa() => new Pose
    {
        rigY = [(0f, 0f), (1.5f, 0.02f), (3f, 0f)],
        headTurn = [(0f, -2f), (1.5f, 2f), (3f, -2f)],
    }.Clip(AnimationStateType.Spa, 3f);

    // Fishing: the paw holds the rod out toward the water; the rod keeps the angle it is drawn at (its tip
    // where the line starts) and only dips a little now and then.
    static AnimationClip Fishing() => new Pose
    {
        held = [(0f, 60f), (1f, 57f), (1.3f, 62f), (2.4f, 60f)],
        breathe = [(0f, 1f), (1.2f, 1.02f), (2.4f, 1f)],
        headY = [(0f, 0f), (1.2f, 0.01f), (2.4f, 0f)],
        headTurn = [(0f, -3f), (1.2f, -1f), (2.4f, -3f)],
        tail = [(0f, 0f), (1.2f, 8f), (2.4f, 0f)],
        paw = [(0f, -60f), (1f, -55f), (1.3f, -64f), (2.4f, -60f)],
    }.Clip(AnimationStateType.Fishing, 2.4f);
}
