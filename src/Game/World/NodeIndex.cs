namespace Pinewhisker.Game;

/// <summary>A cell of the grid by column (x, to the right) and row (y, upwards). Tiles use the same pair.</summary>
public readonly struct NodeIndex : IEquatable<NodeIndex>
{
    public readonly int x;
    public readonly int y;

    public NodeIndex(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public bool Equals(NodeIndex other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is NodeIndex other && Equals(other);

    public override int GetHashCode() => (x * 397) ^ y;

    public override string ToString() => "(" + x + ", " + y + ")";

    public static bool operator ==(NodeIndex a, NodeIndex b) => a.Equals(b);

    public static bool operator !=(NodeIndex a, NodeIndex b) => !a.Equals(b);
}
