using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// Where the parts of a cat hang for one facing, in world units from the feet, and how deep each sits
/// (a smaller depth is drawn in front; the body is at 0). The face hangs on the head centre, the held
/// item in the paw (its depth counted from the arm's), the scarf at the neck.
/// </summary>
public readonly record struct CharacterRigLayout(
    Vector2 Tail, Vector2 Head, Vector2 Face, Vector2 Arm, Vector2 Held, Vector2 Scarf,
    float TailDepth, float ScarfDepth, float HeadDepth, float ArmDepth, float HeldDepth)
{
    public Vector2 FaceOnHead => Face - Head;
    public Vector2 HeldOnArm => Held - Arm;

    // Measured on the cat pictures at 96 pixels per cell. From the front and the side, back to front:
    // tail, body, scarf, head, face, held item, arm.
    public static readonly CharacterRigLayout front = new(
        new(0.104f, 0.167f), new(0f, 0.604f), new(0f, 0.875f), new(0.177f, 0.479f), new(0.229f, 0.281f), new(0f, 0.604f),
        0.004f, -0.001f, -0.002f, -0.004f, 0.0005f);

    public static readonly CharacterRigLayout side = front with
    {
        Tail = new(0.146f, 0.188f),
        Head = new(0.021f, 0.604f),
        Face = new(0.042f, 0.875f),
        Arm = new(-0.031f, 0.479f),
        Held = new(-0.115f, 0.292f),
        Scarf = new(0.021f, 0.604f),
    };

    // From behind: held item, body, scarf, head, tail, arm; the tool is hidden behind the body.
    public static readonly CharacterRigLayout back = new(
        new(0f, 0.167f), new(0f, 0.604f), new(0f, 0.875f), new(0.177f, 0.479f), new(0.229f, 0.281f), new(0f, 0.604f),
        -0.003f, -0.001f, -0.002f, -0.004f, 0.009f);

    public static CharacterRigLayout For(AnimationDirection facing) => facing switch
    {
        AnimationDirection.Front => front,
        AnimationDirection.Back => back,
        _ => side,
    };
}
