namespace Pinewhisker.Engine;

/// <summary>Which value a tween step changes.</summary>
public enum TweenChannel
{
    Scale,
    Move,
    MoveX,
    MoveY,
    LocalMove,
    Rotate,
    Color,
    Fade,
    Anchored,
    Wait,
    Value,
}
