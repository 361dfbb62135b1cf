namespace Pinewhisker.Game;

/// <summary>The two street lamps; a lamp's id is 19 plus its type.</summary>
public enum LightType
{
    White = 0,
    Black = 1,
}
