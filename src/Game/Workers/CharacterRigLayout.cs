using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// Where the parts of a cat hang for one facing, in world units from the feet, and how deep each
/// sits (a smaller depth is drawn in front). The face hangs on the head centre, the held item in the
/// paw, the scarf at the neck.
/// </summary>
public readonly record struct CharacterRigLayout(
    Vector2 Tail, Vector2 Head, Vector2 Face, Vector2 Arm, Vector2 Held, Vector2 Scarf,
    float TailDepth, float HeadDepth, float ArmDepth, float ScarfDepth)
{
    public Vector2 FaceOnHead => Face - Head;
    public Vector2 HeldOnArm => Held - Arm;

    // Measured on the cat pictures at 96 pixels per cell.
    public static readonly CharacterRigLayout front = new(
        new(0.104f, 0.167f), new(0f, 0.604f), new(0f, 0.875f), new(0.177f, 0.479f), new(0.229f, 0.281f), new(0f, 0.604f),
        0.004f, -0.003f, -0.001f, -0.002f);

    public static readonly CharacterRigLayout side = new(
        new(0.146f, 0.188f), new(0.021f, 0.604f), new(0.042f, 0.875f), new(-0.031f, 0.479f), new(-0.115f, 0.292f), new(0.021f, 0.604f),
        0.004f, -0.003f, -0.001f, -0.002f);

    // From behind the tail is in front of everything and the paw with its tool is hidden by the body.
    public static readonly CharacterRigLayout back = new(
        new(0f, 0.167f), new(0f, 0.604f), new(0f, 0.875f), new(0.177f, 0.479f), new(0.229f, 0.281f), new(0f, 0.604f),
        -0.0045f, -0.002f, 0.002f, -0.001f);

    public static CharacterRigLayout For(AnimationDirection facing) => facing switch
    {
        AnimationDirection.Front => front,
        AnimationDirection.Back => back,
        _ => side,
    };
}
