/*
 * Describes a circle whose radius follows the transform's scale; its edge counts as inside.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The larger axis wins, so it stays a circle: 0.5 at scale (2, -3) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override (Vector2 centre, Vector2 half) Bounds => (Centre, new Vector2(WorldRadius));

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, Centre) <= WorldRadius * WorldRadius;
}
