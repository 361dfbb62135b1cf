namespace Pinewhisker.Game;

/// <summary>A tent's cloth: plain, or dyed yellow, red or blue.</summary>
public enum TentColor
{
    Normal = 0,
    Yellow = 1,
    Red = 2,
    Blue = 3,
}
