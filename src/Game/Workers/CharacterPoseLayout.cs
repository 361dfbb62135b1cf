using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// A still pose drawn as one picture: where its face (the head centre), its scarf and its paw lie,
/// from the ground point below it. A pose without a scarf or paw place hides that part.
/// </summary>
public readonly record struct CharacterPoseLayout(Vector2 Face, Vector2? Scarf, Vector2? Held)
{
    public static readonly CharacterPoseLayout seat = new(new(0f, 0.771f), new(0f, 0.5f), new(0.115f, 0.167f));
    public static readonly CharacterPoseLayout lie = new(new(-0.271f, 0.438f), null, new(-0.146f, 0.052f));
    public static readonly CharacterPoseLayout spa = new(new(0f, 0.396f), null, null);

    public static bool IsPose(AnimationStateType state) =>
        state is AnimationStateType.Seat or AnimationStateType.Lie or AnimationStateType.Spa;

    public static CharacterPoseLayout For(AnimationStateType pose) => pose switch
    {
        AnimationStateType.Lie => lie,
        AnimationStateType.Spa => spa,
        _ => seat,
    };
}
