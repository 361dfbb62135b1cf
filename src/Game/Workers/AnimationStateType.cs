namespace Pinewhisker.Game;

/// <summary>What a character's body is doing; each value's name is the animation state played for it.</summary>
public enum AnimationStateType
{
    Idle = 0,
    Run = 1,
    Swing = 2,
    Eat = 3,
    Walk = 4,
    Seat = 5,
    Lie = 6,
    Spa = 7,
    Fishing = 8,
}
