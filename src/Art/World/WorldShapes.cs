/*
 * Turns plain numbers into Skia paths that a sketch can fill, stroke or clip with. Each method
 * collects its outline in a builder that it disposes itself, and hands the finished path to the
 * caller, who must dispose it. Smooth and SmoothOpen choose the neighbouring points and leave the
 * curve arithmetic to AddSegment.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>Path builders in cell units, y up.</summary>
internal static class WorldShapes
{
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        // With y pointing up, the rectangle's top field holds the smaller y, which is the lower
        // edge in the picture.
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Rect(float x0, float y0, float x1, float y1)
    {
        using var b = new SKPathBuilder();
        // Sorting the coordinates lets callers pass two opposite corners in either order.
        b.AddRect(new SKRect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1)), SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(float x0, float y0, float x1, float y1, float r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1)), r, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A closed polygon through x, y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        // The first pair is the starting point, so at least one pair is required. An odd value
        // left at the end is ignored.
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }

    /// <summary>An open polyline through x, y pairs.</summary>
    public static SKPath Polyline(params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p.Detach();
    }

    /// <summary>A closed, rounded curve through x, y pairs (Catmull-Rom turned into Béziers).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        int n = xy.Length / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 0; i < n; i++)
        {
            // Neighbours wrap round the ring. Adding n first keeps the index from going negative:
            // with four points, i = 0 uses 3, 0, 1 and 2.
            int i0 = (i - 1 + n) % n, i2 = (i + 1) % n, i3 = (i + 2) % n;
            AddSegment(p, xy, i0, i, i2, i3);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>An open, rounded curve through x, y pairs.</summary>
    public static SKPath SmoothOpen(params float[] xy)
    {
        int n = xy.Length / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 0; i < n - 1; i++)
        {
            // An end point stands in for its own missing neighbour. With three points the segments
            // use 0, 0, 1, 2 and then 0, 1, 2, 2.
            int i0 = Math.Max(i - 1, 0), i2 = i + 1, i3 = Math.Min(i + 2, n - 1);
            AddSegment(p, xy, i0, i, i2, i3);
        }
        return p.Detach();
    }

    /// <summary>
    /// Adds the curve from point i1 to point i2 and relies on the builder already standing at i1.
    /// The outer points only set the slopes: x values 0, 1, 2, 4 give control points at 1.33 and
    /// 1.5.
    /// </summary>
    static void AddSegment(SKPathBuilder p, float[] xy, int i0, int i1, int i2, int i3)
    {
        float x0 = xy[i0 * 2], y0 = xy[(i0 * 2) + 1];
        float x1 = xy[i1 * 2], y1 = xy[(i1 * 2) + 1];
        float x2 = xy[i2 * 2], y2 = xy[(i2 * 2) + 1];
        float x3 = xy[i3 * 2], y3 = xy[(i3 * 2) + 1];
        p.CubicTo(
            x1 + ((x2 - x0) / 6f), y1 + ((y2 - y0) / 6f),
            x2 - ((x3 - x1) / 6f), y2 - ((y3 - y1) / 6f),
            x2, y2);
    }

    /// <summary>
    /// A round, bumpy mass (a tree crown, a bush): <paramref name="bumps"/> scallops round an ellipse,
    /// each bulging by <paramref name="depth"/> cells, jittered by <paramref name="seed"/>.
    /// </summary>
    public static SKPath Cloud(float cx, float cy, float rx, float ry, int bumps, float depth, int seed, float startAngle = 0f)
    {
        // The same seed repeats the same shape, but only while Jitter is called in the same order;
        // an extra call would change the existing clouds.
        var rng = new Random(seed);
        using var p = new SKPathBuilder();
        float step = MathF.PI * 2f / bumps;
        // Gives a radius factor from 0.85 to just under 1.15.
        float Jitter() => 1f + (((float)rng.NextDouble() - 0.5f) * 0.3f);
        float a0 = startAngle;
        float j0 = Jitter();
        p.MoveTo(cx + (MathF.Cos(a0) * rx * j0 * 0.92f), cy + (MathF.Sin(a0) * ry * j0 * 0.92f));
        float jPrev = j0;
        for (int i = 0; i < bumps; i++)
        {
            float a1 = startAngle + ((i + 1) * step);
            // The last bump reuses the first factor, so the outline ends where it began.
            float jNext = i == bumps - 1 ? j0 : Jitter();
            float am = (a0 + a1) * 0.5f;
            // Depth counts relative to the larger radius: 0.04 on 0.2 gives 1.44. This places the
            // control point, and the curve itself bulges less.
            float bulge = 1f + (depth / MathF.Max(rx, ry) * 2.2f);
            float jm = (jPrev + jNext) * 0.5f;
            float ex = cx + (MathF.Cos(a1) * rx * jNext * 0.92f), ey = cy + (MathF.Sin(a1) * ry * jNext * 0.92f);
            float mx = cx + (MathF.Cos(am) * rx * jm * bulge), my = cy + (MathF.Sin(am) * ry * jm * bulge);
            p.QuadTo(mx, my, ex, ey);
            a0 = a1;
            jPrev = jNext;
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// When the operation yields null, the result is a copy of the first shape, so callers get a
    /// path of their own to dispose.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Falls back to an empty path here, so a failed intersection draws nothing.
    /// </summary>
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();
}
