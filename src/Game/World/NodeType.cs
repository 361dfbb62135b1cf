namespace Pinewhisker.Game;

/// <summary>The ground of a cell: open ground, something nobody walks through, or water.</summary>
public enum NodeType
{
    Normal = 0,
    Obstacle = 1,
    River = 2,
}
