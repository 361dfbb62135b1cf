/*
 * Draws the scarf as one picture per facing, in the same feet-based coordinates as CatRig. Draw
 * builds outlines with Band and Strip and hands each to Piece, which paints it onto a shared
 * CatSheet and disposes it. Calls to Piece run from back to front, because later pieces cover
 * earlier ones.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The worker's scarf for each facing, drawn around the neck (the picture's pivot).</summary>
internal static class CatScarf
{
    static readonly SKColor Wool = new(0xE8, 0x72, 0x58);
    static readonly SKColor Stripe = new(0xFF, 0xF1, 0xDC);

    public static ArtImage Draw(CatFacing facing)
    {
        // The neck serves only as the pivot; the shapes below have their own coordinates, so
        // moving the joint means moving them too.
        var neck = CatRig.For(facing).Neck;
        using var sheet = CatSheet.ForCat();
        var c = sheet.Canvas;
        switch (facing)
        {
            case CatFacing.Side:
                // Here the hanging end comes first, so the band covers its upper part; the other
                // facings lay it over the band.
                Piece(c, Strip(new(16, -52), new(28, -50), new(38, -43), 9), stripes: true);
                Piece(c, Band(-17, 21, -58, -46, 5));
                break;
            case CatFacing.Back:
                Piece(c, Band(-25, 25, -60, -46, -6));
                Piece(c, Strip(new(17, -48), new(23, -42), new(23, -33), 9), stripes: true);
                break;
            default:
                Piece(c, Band(-25, 25, -58, -45, 7));
                Piece(c, Strip(new(-12, -45), new(-15, -37), new(-17, -27), 10), stripes: true);
                // Piece disposes its path, so it gets a copy while the using disposes the knot.
                using (var knot = CatBrush.Circle(-10, -47, 6.5f)) Piece(c, new SKPath(knot));
                break;
        }
        return sheet.Finish(neck);
    }

    /// <summary>A wrapped band from <paramref name="x0"/> to <paramref name="x1"/>; a positive sag curves it down in the middle.</summary>
    static SKPath Band(float x0, float x1, float top, float bottom, float sag)
    {
        float mid = (x0 + x1) * 0.5f;
        using var b = new SKPathBuilder();
        b.MoveTo(x0, top);
        // A quadratic curve reaches only halfway to its control point, hence the doubling: a sag
        // of 7 lowers the middle of a top edge at -58 to -51.
        b.QuadTo(mid, top + sag * 2, x1, top);
        b.QuadTo(x1 + 4, (top + bottom) * 0.5f, x1 - 1, bottom);
        b.QuadTo(mid, bottom + sag * 2, x0 + 1, bottom);
        b.QuadTo(x0 - 4, (top + bottom) * 0.5f, x0, top);
        b.Close();
        return b.Detach();
    }

    /// <summary>A hanging end along a gentle curve.</summary>
    static SKPath Strip(SKPoint a, SKPoint via, SKPoint end, float width)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(a);
        b.QuadTo(via, end);
        using var line = b.Detach();
        using var paint = CatBrush.Stroke(SKColors.Black, width);
        paint.StrokeCap = SKStrokeCap.Square;
        // Turns the thick stroke into a closed outline that Piece can fill, clip and outline.
        return paint.GetFillPath(line);
    }

    static void Piece(SKCanvas c, SKPath shape, bool stripes = false)
    {
        using (var fill = CatBrush.Fill(Wool)) c.DrawPath(shape, fill);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        var r = shape.TightBounds;
        using (var stripe = CatBrush.Stroke(Stripe, 2.6f))
        {
            stripe.StrokeCap = SKStrokeCap.Butt;
            if (stripes)
            {
                // Gives three stripes, at 35, 65 and 95 percent, running across the longer side.
                for (float t = 0.35f; t < 1; t += 0.3f)
                {
                    float y = r.Top + r.Height * t, x = r.Left + r.Width * t;
                    if (r.Height >= r.Width) c.DrawLine(r.Left - 2, y, r.Right + 2, y, stripe);
                    else c.DrawLine(x, r.Top - 2, x, r.Bottom + 2, stripe);
                }
            }
            else
            {
                c.DrawLine(r.Left, r.MidY + 1, r.Right, r.MidY + 1, stripe);
            }
        }
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(new(r.MidX, r.MidY), new(r.MidX, r.Bottom),
                [SKColors.Transparent, new SKColor(0x4A, 0x3B, 0x30, 0x38)], SKShaderTileMode.Clamp);
            c.DrawRect(r, shade);
        }
        // The clip must end here, or it would cut off the outer half of the outline.
        c.Restore();
        using var outline = CatBrush.Stroke(CatBrush.Outline, CatBrush.OutlineWidth);
        c.DrawPath(shape, outline);
        shape.Dispose();
    }
}
