namespace Pinewhisker.Game;

/// <summary>The three phases of the camp's day, in the order they come.</summary>
public enum TimeType
{
    Day = 0,
    Evening = 1,
    Night = 2,
}
