namespace Pinewhisker.Game;

/// <summary>How a character moves: only the animation and the dust differ, the speed is the character's own.</summary>
public enum MoveType
{
    Walk = 0,
    Run = 1,
}
