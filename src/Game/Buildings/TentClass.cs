namespace Pinewhisker.Game;

/// <summary>The two sizes of tent; a tent's id is its colour plus four times its class.</summary>
public enum TentClass
{
    Normal = 0,
    Big = 1,
}
