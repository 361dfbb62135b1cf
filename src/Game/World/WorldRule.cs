using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// How world units map onto the grid: one cell is one unit, a position belongs to the cell its
/// coordinates truncate to (toward zero, so −0.4 still lands in column 0), and tiles are two cells wide.
/// </summary>
public static class WorldRule
{
    public const float unitSize = 1f;
    public const float charSize = 1f;
    public const float tileSize = 2f;

    const int tileCount = 32;

    /// <summary>The row or column under a coordinate. Not a number gives −1, which no grid holds.</summary>
    public static int GetNodeIndex(float value)
    {
        if (float.IsNaN(value)) return -1;
        return (int)value; // truncates toward zero; far-off values saturate and stay invalid
    }

    /// <summary>The cell under a point; false when that cell is not on the grid.</summary>
    public static bool GetNodeIndex(Vector2 point, out NodeIndex index)
    {
        index = new NodeIndex(GetNodeIndex(point.X), GetNodeIndex(point.Y));
        return IsValidNodeIndex(index);
    }

    public static bool IsValidNodeIndex(NodeIndex index) =>
        index.x >= 0 && index.x < World.gridSize && index.y >= 0 && index.y < World.gridSize;

    public static bool IsValidNodeIndex(int x, int y) =>
        x >= 0 && x < World.gridSize && y >= 0 && y < World.gridSize;

    public static int GetTileIndex(float value)
    {
        if (float.IsNaN(value)) return -1;
        return (int)(value * (1f / tileSize));
    }

    /// <summary>The tile under a point; false unless both parts lie in 0..31.</summary>
    public static bool GetTileIndex(Vector2 point, out NodeIndex index)
    {
        index = new NodeIndex(GetTileIndex(point.X), GetTileIndex(point.Y));
        return index.x >= 0 && index.x < tileCount && index.y >= 0 && index.y < tileCount;
    }
}
