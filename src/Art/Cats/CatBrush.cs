using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>Shapes and paints the cat pictures are built from.</summary>
internal static class CatBrush
{
    /// <summary>The warm outline: #4A3B30 at 85 %.</summary>
    public static readonly SKColor Outline = new(0x4A, 0x3B, 0x30, 0xD9);

    public static readonly SKColor Line = new(0x4A, 0x3B, 0x30);
    public const float OutlineWidth = 3f;

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>An ellipse turned by an angle in degrees around its centre.</summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry, float degrees)
    {
        var path = Ellipse(0, 0, rx, ry);
        path.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    /// <summary>A round-ended bar from one point to another.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float width)
    {
        using var line = new SKPathBuilder();
        line.MoveTo(a);
        line.LineTo(b.X == a.X && b.Y == a.Y ? new SKPoint(b.X + 0.01f, b.Y) : b);
        using var centre = line.Detach();
        using var paint = Stroke(SKColors.Black, width);
        return paint.GetFillPath(centre);
    }

    /// <summary>A thick round-ended stroke along a path, as a fillable outline.</summary>
    public static SKPath Thick(SKPath centre, float width)
    {
        using var paint = Stroke(SKColors.Black, width);
        return paint.GetFillPath(centre);
    }

    /// <summary>A stripe that is wide at its start and comes to a soft point at its end.</summary>
    public static SKPath Wedge(SKPoint from, SKPoint to, float width)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float len = MathF.Max(0.01f, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len * width * 0.5f, ny = dx / len * width * 0.5f;
        using var b = new SKPathBuilder();
        b.MoveTo(from.X + nx, from.Y + ny);
        b.QuadTo(from.X + dx * 0.6f + nx * 0.8f, from.Y + dy * 0.6f + ny * 0.8f, to.X, to.Y);
        b.QuadTo(from.X + dx * 0.6f - nx * 0.8f, from.Y + dy * 0.6f - ny * 0.8f, from.X - nx, from.Y - ny);
        b.Close();
        return b.Detach();
    }

    /// <summary>A rounded triangle: from one base corner over a rounded tip to the other.</summary>
    public static SKPath Ear(SKPoint a, SKPoint tip, SKPoint b, float tipRadius)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(a);
        p.ArcTo(tip, b, tipRadius);
        p.LineTo(b);
        p.Close();
        return p.Detach();
    }

    /// <summary>A soft irregular patch: a closed smooth curve through points around a centre.</summary>
    public static SKPath Blob(float cx, float cy, float r, int seed)
    {
        const int n = 7;
        Span<SKPoint> pts = stackalloc SKPoint[n];
        uint s = (uint)seed * 2654435761u + 12345u;
        float turn = Next(ref s) * MathF.Tau;
        for (int i = 0; i < n; i++)
        {
            float a = turn + i * MathF.Tau / n;
            float rr = r * (0.72f + 0.5f * Next(ref s));
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        using var b = new SKPathBuilder();
        var mid0 = Mid(pts[n - 1], pts[0]);
        b.MoveTo(mid0);
        for (int i = 0; i < n; i++)
            b.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % n]));
        b.Close();
        return b.Detach();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union) ?? result;
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Mirror(SKPath path)
    {
        var m = new SKPath(path);
        m.Transform(SKMatrix.CreateScale(-1, 1));
        return m;
    }

    /// <summary>A pseudo-random number in [0, 1) from a seed that it advances.</summary>
    public static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f);
}
