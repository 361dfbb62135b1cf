/*
 * Paints coat markings and small ornaments straight onto a canvas, under whatever transform and
 * clip the caller has set. The wedge methods end in Wedge, which builds a path and hands it to
 * Fill, while bars, snowflakes and stars stroke or fill with paints of their own. No state is kept
 * between calls, and the scattered camouflage takes its variety from the seed alone, so equal
 * arguments give an equal pattern.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>Small drawing verbs the markings are written with.</summary>
internal static class CatInkOps
{
    /// <summary>
    /// Takes ownership of the path and disposes it after drawing, so callers can pass a freshly
    /// built one inline but must not use it again.
    /// </summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = CatBrush.Fill(color);
        c.DrawPath(path, paint);
        path.Dispose();
    }

    public static void Bar(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor color)
    {
        using var paint = CatBrush.Stroke(color, width);
        c.DrawLine(a, b, paint);
    }

    public static void Wedge(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor color) =>
        Fill(c, CatBrush.Wedge(from, to, width), color);

    public static void Wedges(SKCanvas c, SKColor color, float width, params (float X0, float Y0, float X1, float Y1)[] stripes)
    {
        foreach (var s in stripes) Wedge(c, new(s.X0, s.Y0), new(s.X1, s.Y1), width, color);
    }

    /// <summary>The same wedges, also mirrored across x = 0.</summary>
    public static void WedgesBothSides(SKCanvas c, SKColor color, float width, params (float X0, float Y0, float X1, float Y1)[] stripes)
    {
        foreach (var s in stripes)
        {
            Wedge(c, new(s.X0, s.Y0), new(s.X1, s.Y1), width, color);
            Wedge(c, new(-s.X0, s.Y0), new(-s.X1, s.Y1), width, color);
        }
    }

    /// <summary>A six-armed snowflake.</summary>
    public static void Snowflake(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The stroke grows with the size but stays at least 1.4 wide so small flakes remain
        // visible: r = 10 gives 2.8, and r = 5 or less gives 1.4.
        using var paint = CatBrush.Stroke(color, MathF.Max(1.4f, r * 0.28f));
        // Three lines through the centre, 60 degrees apart and starting upright, give the six
        // arms.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3 + MathF.PI / 2;
            float dx = MathF.Cos(a) * r, dy = MathF.Sin(a) * r;
            c.DrawLine(x - dx, y - dy, x + dx, y + dy, paint);
        }
    }

    /// <summary>A little five-pointed star of luminous paint with its own soft glow.</summary>
    public static void GlowStar(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var b = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Points come every 36 degrees from the top; even ones lie on the full radius and odd
            // ones at 0.48 of it, which makes five tips and five notches.
            float rr = i % 2 == 0 ? r : r * 0.48f;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0) b.MoveTo(p);
            else b.LineTo(p);
        }
        b.Close();
        using var star = b.Detach();
        // The blurred disc goes down first so that the crisp star lies on top of its glow.
        using (var halo = CatBrush.Fill(color.WithAlpha(0xB0)))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.6f);
            c.DrawCircle(x, y, r * 1.1f, halo);
        }
        using var fill = CatBrush.Fill(color);
        fill.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(star, fill);
        using var soft = CatBrush.Stroke(color, 1.6f);
        c.DrawPath(star, soft);
    }

    /// <summary>Camouflage: patches of the three mark colours scattered over a box, the same every time for a seed.</summary>
    public static void Camouflage(SKCanvas c, CatLook look, SKRect box, int seed, int count)
    {
        uint s = (uint)(seed * 7919 + 17);
        SKColor[] colours = [look.Mark, look.Mark2, look.Mark3];
        float r = MathF.Min(box.Width, box.Height) * 0.24f;
        for (int i = 0; i < count; i++)
        {
            float x = box.Left + box.Width * (0.1f + 0.8f * CatBrush.Next(ref s));
            float y = box.Top + box.Height * (0.1f + 0.8f * CatBrush.Next(ref s));
            // Each patch draws from the sequence in a fixed order: x, y, then size. Changing that
            // order, or adding a draw, moves the patches of existing coats, while a larger count
            // keeps the earlier patches and paints more over them.
            Fill(c, CatBrush.Blob(x, y, r * (0.75f + 0.5f * CatBrush.Next(ref s)), seed * 31 + i), colours[i % 3]);
        }
    }
}
