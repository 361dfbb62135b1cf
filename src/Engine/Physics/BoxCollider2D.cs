/*
 * Describes an axis-aligned rectangle from Size and the transform's scale, ignoring rotation;
 * edges count as inside.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override (Vector2 centre, Vector2 half) Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            // Abs keeps the half size positive when a negative scale mirrors the object.
            return (Centre, new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) / 2f);
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var (c, h) = Bounds;
        return MathF.Abs(point.X - c.X) <= h.X && MathF.Abs(point.Y - c.Y) <= h.Y;
    }
}
