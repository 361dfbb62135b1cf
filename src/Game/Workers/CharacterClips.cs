using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The animation states of a cat's body, built from numbers. Every state drives the same few values
/// (the body's bob and lean, the breathing, the head's nod, the tail's wag, the paw's swing, the pose's
/// squash), so changing state never leaves a part where the last state put it. The values are
/// relative to the mounts the rig places for each facing, so one set of states serves all three layers.
/// </summary>
public static class CharacterClips
{
    public const string rigPath = "";
    public const string torsoPath = "Torso";
    public const string headPath = "HeadMount/Head";
    public const string tailPath = "TailMount/Tail";
    public const string armPath = "ArmMount/Arm";
    public const string posePath = "Pose";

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
        public (float, float)[] squash = [(0f, 1f)];

        public AnimationClip Clip(AnimationStateType state, float length, bool loop = true) =>
            new AnimationClip(CharacterRenderer.stateNames[(int)state], length, loop)
                .Track(rigPath, TrackProperty.PositionY, rigY)
                .Track(rigPath, TrackProperty.Rotation, rigTurn)
                .Track(torsoPath, TrackProperty.ScaleY, breathe)
                .Track(headPath, TrackProperty.PositionY, headY)
                .Track(headPath, TrackProperty.Rotation, headTurn)
                .Track(tailPath, TrackProperty.Rotation, tail)
                .Track(armPath, TrackProperty.Rotation, paw)
                .Track(posePath, TrackProperty.ScaleY, squash);
    }

    // Standing still: the chest rises by 3 % and the head with it, the tail sways slowly.
    static AnimationClip Idle() => new Pose
    {
        breathe = [(0f, 1f), (1.2f, 1.03f), (2.4f, 1f)],
        headY = [(0f, 0f), (1.2f, 0.018f), (2.4f, 0f)],
        headTurn = [(0f, 0f), (0.6f, 1.5f), (1.8f, -1.5f), (2.4f, 0f)],
        tail = [(0f, 0f), (0.8f, 10f), (1.6f, -4f), (2.4f, 0f)],
        paw = [(0f, 0f), (1.2f, 2f), (2.4f, 0f)],
    }.Clip(AnimationStateType.Idle, 2.4f);

    // Running: two bounces a stride, a rocking lean, the paw and tail swinging against each other,
    // and the four running frames of the legs.
    static AnimationClip Run() => Strides(new Pose
    {
        rigY = [(0f, 0f), (0.1f, 0.06f), (0.2f, 0f), (0.3f, 0.06f), (0.4f, 0f)],
        rigTurn = [(0f, -2.5f), (0.2f, 2.5f), (0.4f, -2.5f)],
        breathe = [(0f, 1f), (0.1f, 0.97f), (0.2f, 1f), (0.3f, 0.97f), (0.4f, 1f)],
        headY = [(0f, 0f), (0.1f, -0.015f), (0.2f, 0f), (0.3f, -0.015f), (0.4f, 0f)],
        tail = [(0f, -12f), (0.2f, 12f), (0.4f, -12f)],
        paw = [(0f, -25f), (0.2f, 25f), (0.4f, -25f)],
    }.Clip(AnimationStateType.Run, 0.4f), 0.4f);

    // Walking: the running stride at half the pace and a third of the bounce.
    static AnimationClip Walk() => Strides(new Pose
    {
        rigY = [(0f, 0f), (0.2f, 0.02f), (0.4f, 0f), (0.6f, 0.02f), (0.8f, 0f)],
        rigTurn = [(0f, -1f), (0.4f, 1f), (0.8f, -1f)],
        breathe = [(0f, 1f), (0.2f, 0.985f), (0.4f, 1f), (0.6f, 0.985f), (0.8f, 1f)],
        tail = [(0f, -6f), (0.4f, 6f), (0.8f, -6f)],
        paw = [(0f, -14f), (0.4f, 14f), (0.8f, -14f)],
    }.Clip(AnimationStateType.Walk, 0.8f), 0.8f);

    static AnimationClip Strides(AnimationClip clip, float length)
    {
        // the first frame comes just after the start, since an event at the very start only fires on the loop
        float step = length / CatSprites.runFrameCount;
        for (int i = 0; i < CatSprites.runFrameCount; i++)
            clip.Event(i == 0 ? 0.001f : i * step, CharacterRig.runFrameEvents[i]);
        return clip;
    }

    // Working with a tool: wind up over the head, strike at 0.4 s (when the tree shakes), settle, again
    // every second; the body leans back and into the blow.
    static AnimationClip Swing() => new Pose
    {
        rigY = [(0f, 0f), (0.4f, -0.01f), (0.6f, 0f)],
        rigTurn = [(0f, 0f), (0.25f, -4f), (0.4f, 6f), (0.6f, 2f), (1f, 0f)],
        breathe = [(0f, 1f), (0.25f, 1.03f), (0.4f, 0.94f), (0.6f, 1f), (1f, 1f)],
        headY = [(0f, 0f), (0.4f, -0.02f), (0.6f, 0f)],
        headTurn = [(0f, 0f), (0.25f, -4f), (0.4f, 5f), (0.7f, 0f)],
        tail = [(0f, 0f), (0.4f, 14f), (1f, 0f)],
        paw = [(0f, 10f), (0.25f, 150f), (0.4f, -45f), (0.55f, -30f), (1f, 10f)],
    }.Clip(AnimationStateType.Swing, 1f);

    // Eating: the paw brings the food to the mouth, two nibbles, and down again after a second.
    static AnimationClip Eat() => new Pose
    {
        headY = [(0f, 0f), (0.3f, -0.02f), (0.45f, 0f), (0.6f, -0.02f), (0.75f, 0f)],
        headTurn = [(0f, 0f), (0.3f, -6f), (0.45f, 2f), (0.6f, -6f), (0.75f, 2f), (0.9f, 0f)],
        tail = [(0f, 0f), (0.5f, 8f), (1f, 0f)],
        paw = [(0f, 0f), (0.2f, -150f), (0.8f, -150f), (1f, 0f)],
    }.Clip(AnimationStateType.Eat, 1f, loop: false);

    // Sitting: the whole picture breathes, the head nods a little.
    static AnimationClip Seat() => new Pose
    {
        squash = [(0f, 1f), (1.5f, 1.02f), (3f, 1f)],
        headY = [(0f, 0f), (1.5f, 0.01f), (3f, 0f)],
        headTurn = [(0f, 0f), (1f, 2f), (2f, -2f), (3f, 0f)],
    }.Clip(AnimationStateType.Seat, 3f);

    // Lying down: slow, deep breaths.
    static AnimationClip Lie() => new Pose
    {
        squash = [(0f, 1f), (1.8f, 1.03f), (3.6f, 1f)],
        headY = [(0f, 0f), (1.8f, 0.008f), (3.6f, 0f)],
    }.Clip(AnimationStateType.Lie, 3.6f);

    // Soaking: only the head shows, bobbing on the water.
    static AnimationClip Spa() => new Pose
    {
        squash = [(0f, 1f), (1.5f, 1.01f), (3f, 1f)],
        headY = [(0f, 0f), (1.5f, 0.02f), (3f, 0f)],
        headTurn = [(0f, -2f), (1.5f, 2f), (3f, -2f)],
    }.Clip(AnimationStateType.Spa, 3f);

    // Fishing: the paw holds the rod out toward the water and the tip dips now and then.
    static AnimationClip Fishing() => new Pose
    {
        breathe = [(0f, 1f), (1.2f, 1.02f), (2.4f, 1f)],
        headY = [(0f, 0f), (1.2f, 0.01f), (2.4f, 0f)],
        headTurn = [(0f, -3f), (1.2f, -1f), (2.4f, -3f)],
        tail = [(0f, 0f), (1.2f, 8f), (2.4f, 0f)],
        paw = [(0f, -60f), (1f, -55f), (1.3f, -64f), (2.4f, -60f)],
    }.Clip(AnimationStateType.Fishing, 2.4f);
}
