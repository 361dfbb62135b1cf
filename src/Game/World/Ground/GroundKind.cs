namespace Pinewhisker.Game;

/// <summary>
/// How a cell of the camp's ground looks. The grid only knows open ground, obstacles and water; the look
/// splits them further: water that reaches the map's edge is the river, water inside it a pond; obstacles
/// that reach the edge are thick forest, those inside it cliffs; open ground along the guests' walk is trail.
/// </summary>
public enum GroundKind
{
    Grass = 0,
    Trail = 1,
    River = 2,
    Pond = 3,
    Cliff = 4,
    Forest = 5,
}
