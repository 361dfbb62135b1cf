/*
 * Holds a width and height fixed at construction and compares them by value, with the operators
 * and the object overload deferring to the typed Equals.
 */
namespace Pinewhisker.Game;

/// <summary>A footprint in whole cells: x across, y up.</summary>
public readonly struct ObjectSize : IEquatable<ObjectSize>
{
    public readonly int x;
    public readonly int y;

    public ObjectSize(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public bool Equals(ObjectSize other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is ObjectSize other && Equals(other);

    /// <summary>
    /// Scaling x first makes turned footprints hash differently: 2x1 gives 794 ^ 1 = 795, 1x2 gives
    /// 397 ^ 2 = 399.
    /// </summary>
    public override int GetHashCode() => (x * 397) ^ y;

    public override string ToString() => x + "x" + y;

    public static bool operator ==(ObjectSize a, ObjectSize b) => a.Equals(b);

    public static bool operator !=(ObjectSize a, ObjectSize b) => !a.Equals(b);
}
