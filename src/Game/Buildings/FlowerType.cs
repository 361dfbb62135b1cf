namespace Pinewhisker.Game;

/// <summary>The four flowers; a harvested flower drops item 33 plus its value.</summary>
public enum FlowerType
{
    Yellow = 0,
    Red = 1,
    Blue = 2,
    Sinbi = 3,
}
