using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>Shapes the host needs to draw interface commands it cannot draw as plain quads.</summary>
public static class UIGeometry
{
    /// <summary>Room a radial fill polygon needs: the centre, the start, up to four corners and the end.</summary>
    public const int RadialFillMaxPoints = 7;

    /// <summary>
    /// The pie of a <see cref="UIDrawKind.RadialFill"/> as a triangle fan in unit coordinates
    /// (0,0 the lower-left of the rectangle, 1,1 the upper-right): point 0 is the centre, the rest run
    /// along the edge from the fill's origin. Returns how many points were written.
    /// Map a point (u, v) to the screen as <c>Rect.X + u·Rect.Width, Rect.Y + v·Rect.Height</c> and to the
    /// picture as <c>Source.X + u·Source.Width, Source.Y + (1 − v)·Source.Height</c>.
    /// </summary>
    public static int RadialFill(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < RadialFillMaxPoints) throw new ArgumentException($"needs room for {RadialFillMaxPoints} points", nameof(points));
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return 0;
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Edge(start);
        // The origins sit at the middle of an edge, so corners come 45°, 135°, 225° and 315° along.
        for (var k = 0; k < 4; k++)
        {
            var offset = 45f + 90f * k;
            if (offset >= sweep) break;
            points[n++] = Edge(start + direction * offset);
        }
        points[n++] = Edge(start + direction * sweep);
        return n;
    }

    static Vector2 Edge(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        var m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(0.5f + 0.5f * c / m, 0.5f + 0.5f * s / m);
    }
}
