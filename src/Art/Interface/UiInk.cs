/*
 * Builds vector paths and paints them onto a caller's Skia canvas, keeping no state between calls.
 * The shape methods return an SKPath that the caller must dispose, while the drawing methods leave
 * the path or builder they are given to its owner. Builder overloads take a temporary snapshot and
 * forward to the path overload, so the real drawing lives in one place. Lines and outlines all end
 * in Stroke, plain fills in Flat, and Part layers fill, shade, shine and outline. Later calls
 * paint over earlier ones, so call order is stacking order.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// The shared brush of the icons: every part is a filled shape with a soft shade on its lower right,
/// a catch-light on its upper left and the warm outline of the world around it.
/// Icons are drawn in a 0..100 box that is scaled to the picture.
/// </summary>
internal static class UiInk
{
    /// <summary>3 px at 96 px per cell, as the world draws it, in icon units.</summary>
    public const float OutlineWidth = 3.4f;
    /// <summary>
    /// Default width for Detail, thinner than OutlineWidth so inner seams stay weaker than the
    /// silhouette.
    /// </summary>
    public const float DetailWidth = 2.4f;

    /// <summary>
    /// Paints in a fixed order: shade, face, catch-light, then outline, which covers the clipped
    /// edges. The shade shows as intended only with an opaque fill, because a translucent face lets
    /// the dark layer beneath it through.
    /// </summary>
    public static void Part(SKCanvas c, SKPath path, SKColor fill, float shade = 5f, bool shine = true, bool outline = true)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        var bounds = path.Bounds;
        if (shade > 0f)
        {
            // The clip stays where the path is while the face is drawn shifted up and left, so a
            // dark crescent remains at the lower right. With the default shade of 5 the shift is 3
            // left and 5 up. Restore drops both clip and shift; without it the outline would land
            // off the shape.
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            paint.Color = UiPalette.Darken(fill, 0.22f);
            c.DrawPath(path, paint);
            paint.Color = fill;
            c.Translate(-shade * 0.6f, -shade);
            c.DrawPath(path, paint);
            c.Restore();
        }
        else
        {
            paint.Color = fill;
            c.DrawPath(path, paint);
        }
        // Both sides must exceed 10 units, so small parts get no catch-light. Bounds are those of
        // the path's points, curve control points included, and may be larger than the visible
        // shape.
        if (shine && bounds.Width > 10f && bounds.Height > 10f)
        {
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            paint.Color = UiPalette.WithAlpha(SKColors.White, 0.42f);
            float w = bounds.Width, h = bounds.Height;
            // For a 50 by 50 box at the origin the spot starts at 7, 6 and measures 13 by 8. The
            // clip trims it where a shape curves away from its box.
            var spot = SKRect.Create(bounds.Left + w * 0.14f, bounds.Top + h * 0.12f, w * 0.26f, h * 0.16f);
            c.DrawOval(spot, paint);
            c.Restore();
        }
        // The stroke is centred on the path, so half of its width, 1.7 units, falls outside the
        // fill. Leave that margin when placing a part near the picture's edge.
        if (outline) Stroke(c, path, UiPalette.Outline, OutlineWidth);
    }

    public static void Part(SKCanvas c, SKPathBuilder builder, SKColor fill, float shade = 5f, bool shine = true, bool outline = true)
    {
        // Snapshot leaves the builder's contents in place, so the caller can go on adding to it or
        // draw it again; only the temporary path is disposed here.
        using var path = builder.Snapshot();
        Part(c, path, fill, shade, shine, outline);
    }

    public static void Stroke(SKCanvas c, SKPathBuilder builder, SKColor colour, float width)
    {
        using var path = builder.Snapshot();
        Stroke(c, path, colour, width);
    }

    public static void Rod(SKCanvas c, SKPathBuilder builder, SKColor colour, float width)
    {
        using var path = builder.Snapshot();
        Rod(c, path, colour, width);
    }

    public static void Detail(SKCanvas c, SKPathBuilder builder, float width = DetailWidth)
    {
        using var path = builder.Snapshot();
        Detail(c, path, width);
    }

    public static void Flat(SKCanvas c, SKPathBuilder builder, SKColor fill)
    {
        using var path = builder.Snapshot();
        Flat(c, path, fill);
    }

    /// <summary>
    /// Fill only, with no shade, shine or outline, for marks that sit on top of a finished part.
    /// </summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Round caps extend an open line by half its width at both ends, which counts when a line must
    /// stop short of an edge.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = colour,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>A thin line in the outline colour: seams, grain, stitches.</summary>
    public static void Detail(SKCanvas c, SKPath path, float width = DetailWidth) => Stroke(c, path, UiPalette.Outline, width);

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        Stroke(c, p, colour, width);
    }

    /// <summary>A thick stroke drawn with the outline around it (handles, stems, straws).</summary>
    public static void Rod(SKCanvas c, SKPath path, SKColor colour, float width)
    {
        // The wider stroke goes first and the coloured one covers its middle. A rod of width 6
        // gets a 12.8 wide base, leaving 3.4 visible on each side, as much as a Part outline shows
        // in total.
        Stroke(c, path, UiPalette.Outline, width + OutlineWidth * 2f);
        Stroke(c, path, colour, width);
    }

    public static void Rod(SKCanvas c, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        Rod(c, p, colour, width);
    }

    public static void Glint(SKCanvas c, float x, float y, float r, float alpha = 0.85f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = UiPalette.WithAlpha(SKColors.White, alpha) };
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>A rising wisp of steam, drawn from its foot upwards.</summary>
    public static void Steam(SKCanvas c, float x, float y, float height)
    {
        // Y grows downwards, so subtracting climbs. From 50, 80 with height 40 the wisp passes 46,
        // 70, then 50, 60, then 54, 50, and ends at 50, 40. The sideways sway is a fixed 4 units
        // whatever the height.
        float q = height / 4f;
        using var wisp = Curve(x, y, x - 4, y - q, x, y - 2 * q, x + 4, y - 3 * q, x, y - height);
        Stroke(c, wisp, UiPalette.WithAlpha(UiPalette.Outline, 0.35f), 7f);
        Stroke(c, wisp, UiPalette.WithAlpha(SKColors.White, 0.95f), 4f);
    }

    /// <summary>A four-pointed twinkle for magic, shine and sparkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = new SKPathBuilder();
        // Control points this close to the centre pull the sides inwards: with r 10 they lie 2.2
        // units from it on each axis. A larger factor makes the star fatter.
        float k = r * 0.22f;
        p.MoveTo(x, y - r);
        p.QuadTo(x + k, y - k, x + r, y);
        p.QuadTo(x + k, y + k, x, y + r);
        p.QuadTo(x - k, y + k, x - r, y);
        p.QuadTo(x - k, y - k, x, y - r);
        p.Close();
        Flat(c, p, colour);
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        // Detach hands the finished path over to the caller, so disposing the builder here does
        // not affect it.
        return p.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath Box(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(SKRect.Create(x, y, w, h), r, r, SKPathDirection.Clockwise);
        return p.Detach();
    }

    /// <summary>
    /// Takes x, y pairs and joins the last point back to the first. At least one pair is required,
    /// and an odd count throws when the missing y is read.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }

    /// <summary>A closed smooth curve through the given points (x, y pairs).</summary>
    public static SKPath Blob(params float[] xy)
    {
        int n = xy.Length / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 0; i < n; i++)
        {
            // Neighbours wrap around the ring, and adding n keeps the first index from going
            // negative. With four points, segment 0 uses points 3, 0, 1 and 2, and the last
            // segment ends on the starting point.
            int i0 = (i - 1 + n) % n, i2 = (i + 1) % n, i3 = (i + 2) % n;
            float x0 = xy[i0 * 2], y0 = xy[i0 * 2 + 1];
            float x1 = xy[i * 2], y1 = xy[i * 2 + 1];
            float x2 = xy[i2 * 2], y2 = xy[i2 * 2 + 1];
            float x3 = xy[i3 * 2], y3 = xy[i3 * 2 + 1];
            // Catmull-Rom segment written as a cubic: each handle is a sixth of the distance
            // between a point's two neighbours, so adjoining segments share a tangent and the
            // curve passes through every point without a kink.
            p.CubicTo(x1 + (x2 - x0) / 6f, y1 + (y2 - y0) / 6f, x2 - (x3 - x1) / 6f, y2 - (y3 - y1) / 6f, x2, y2);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>An open smooth curve through the given points, for stems, strings and steam.</summary>
    public static SKPath Curve(params float[] xy)
    {
        int n = xy.Length / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 0; i < n - 1; i++)
        {
            // An open curve has no neighbours beyond its ends, so the end point stands in for the
            // missing one. This is the only difference from Blob's segments besides the missing
            // closing one.
            int i0 = Math.Max(i - 1, 0), i2 = i + 1, i3 = Math.Min(i + 2, n - 1);
            float x0 = xy[i0 * 2], y0 = xy[i0 * 2 + 1];
            float x1 = xy[i * 2], y1 = xy[i * 2 + 1];
            float x2 = xy[i2 * 2], y2 = xy[i2 * 2 + 1];
            float x3 = xy[i3 * 2], y3 = xy[i3 * 2 + 1];
            p.CubicTo(x1 + (x2 - x0) / 6f, y1 + (y2 - y0) / 6f, x2 - (x3 - x1) / 6f, y2 - (y3 - y1) / 6f, x2, y2);
        }
        return p.Detach();
    }

    /// <summary>An arc of the oval in the given box, from a start angle (degrees, clockwise from three o'clock).</summary>
    public static SKPath Arc(SKRect oval, float startDegrees, float sweepDegrees)
    {
        using var p = new SKPathBuilder();
        p.AddArc(oval, startDegrees, sweepDegrees);
        return p.Detach();
    }

    /// <summary>
    /// Turns the given path in place and returns that same instance, so calls can be chained but
    /// there is only one path to dispose. Positive degrees turn clockwise on screen.
    /// </summary>
    public static SKPath Rotate(SKPath path, float degrees, float cx, float cy)
    {
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float roundness = 0f)
    {
        // Each point needs an outer and an inner corner of two floats each. Five points give 10
        // corners, 36 degrees apart, starting with an outer one straight up.
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / points;
            float r = (i % 2 == 0) ? outer : inner;
            xy[i * 2] = cx + r * (float)Math.Cos(a);
            xy[i * 2 + 1] = cy + r * (float)Math.Sin(a);
        }
        var p = Poly(xy);
        if (roundness <= 0f) return p;
        // RoundCorners returns a separate path, so the sharp one must be disposed here.
        var rounded = RoundCorners(p, roundness);
        p.Dispose();
        return rounded;
    }

    public static SKPath RoundCorners(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        // The fallback is a copy, not the argument itself, because Star disposes its input right
        // after this call.
        return paint.GetFillPath(path) ?? new SKPath(path);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        using var p = new SKPathBuilder();
        float s = size;
        // Starts at the bottom tip, climbs the left side to the notch and returns down the
        // mirrored right side. With size 10 at 50, 50 the tip is at y 59 and the notch at y 46.
        // Change both curves together to keep it symmetrical.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.25f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 0.95f, cx, cy - s * 0.4f);
        p.CubicTo(cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.25f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A cat's paw print: a round pad and four toe beans.</summary>
    public static void Paw(SKCanvas c, float cx, float cy, float s, SKColor colour)
    {
        // The pad's top is at 0.2 s above the centre and the inner toes end at 0.37 s, and that
        // gap alone separates them, since no outline is drawn.
        using (var pad = Blob(cx - s * 0.5f, cy + s * 0.15f, cx, cy - s * 0.2f, cx + s * 0.5f, cy + s * 0.15f, cx + s * 0.35f, cy + s * 0.55f, cx - s * 0.35f, cy + s * 0.55f))
            Flat(c, pad, colour);
        using (var t = Oval(cx - s * 0.62f, cy - s * 0.25f, s * 0.16f, s * 0.2f)) Flat(c, t, colour);
        using (var t = Oval(cx - s * 0.24f, cy - s * 0.58f, s * 0.17f, s * 0.21f)) Flat(c, t, colour);
        using (var t = Oval(cx + s * 0.24f, cy - s * 0.58f, s * 0.17f, s * 0.21f)) Flat(c, t, colour);
        using (var t = Oval(cx + s * 0.62f, cy - s * 0.25f, s * 0.16f, s * 0.2f)) Flat(c, t, colour);
    }
}
