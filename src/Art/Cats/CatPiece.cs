using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>Draws one outlined piece of fur: glow, base colour, markings, soft light and shade, outline.</summary>
internal static class CatPiece
{
    static readonly SKColor ShadeColor = new(0x4A, 0x3B, 0x30, 0x30);
    static readonly SKColor FarColor = new(0x4A, 0x3B, 0x30, 0x2C);

    /// <summary>
    /// Fills the shape with the colour, lets <paramref name="marks"/> paint inside it (clipped),
    /// shades it and outlines it. A far piece (behind the body) is a touch darker.
    /// </summary>
    public static void Draw(SKCanvas c, SKPath shape, CatLook look, SKColor fill, Action<SKCanvas>? marks, bool far = false) =>
        Draw(c, shape, SKMatrix.Identity, look, fill, marks, far);

    /// <summary>
    /// The same for a piece stretched or turned by a matrix: the fur and markings follow the matrix,
    /// the outline keeps its even width.
    /// </summary>
    public static void Draw(SKCanvas c, SKPath local, SKMatrix matrix, CatLook look, SKColor fill, Action<SKCanvas>? marks, bool far = false)
    {
        using var shape = new SKPath(local);
        shape.Transform(matrix);
        bool glow = look.Marking == CatMarking.Glow;
        bool seeThrough = look.Marking == CatMarking.SeeThrough;
        if (glow)
        {
            using var halo = CatBrush.Fill(look.Mark);
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 6.5f);
            c.DrawPath(shape, halo);
            c.DrawPath(shape, halo);
        }
        if (seeThrough)
        {
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha(0x80) };
            c.SaveLayer(layer);
        }
        c.Save();
        c.Concat(matrix);
        using (var paint = CatBrush.Fill(fill)) c.DrawPath(local, paint);
        c.ClipPath(local, SKClipOperation.Intersect, true);
        marks?.Invoke(c);
        Shade(c, local.TightBounds, far);
        c.Restore();
        if (seeThrough)
        {
            c.Restore();
            Glass(c, shape);
        }
        using var outline = CatBrush.Stroke(seeThrough ? CatBrush.Outline.WithAlpha(0x8C) : CatBrush.Outline, CatBrush.OutlineWidth);
        c.DrawPath(shape, outline);
    }

    /// <summary>Light from the upper left, warm shade towards the bottom.</summary>
    static void Shade(SKCanvas c, SKRect r, bool far)
    {
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(
                new SKPoint(r.MidX, r.Top + r.Height * 0.45f), new SKPoint(r.MidX, r.Bottom),
                [SKColors.Transparent, ShadeColor], SKShaderTileMode.Clamp);
            c.DrawRect(r, shade);
        }
        using (var light = new SKPaint { IsAntialias = true })
        {
            float radius = MathF.Max(r.Width, r.Height) * 0.55f;
            light.Shader = SKShader.CreateRadialGradient(
                new SKPoint(r.Left + r.Width * 0.32f, r.Top + r.Height * 0.28f), radius,
                [SKColors.White.WithAlpha(0x38), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawRect(r, light);
        }
        if (far)
        {
            using var dim = CatBrush.Fill(FarColor);
            c.DrawRect(r, dim);
        }
    }

    /// <summary>The see-through coat's glassy look: a bright rim just inside the edge and a shine.</summary>
    static void Glass(SKCanvas c, SKPath shape)
    {
        var r = shape.TightBounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var rim = CatBrush.Stroke(SKColors.White.WithAlpha(0xA0), 6))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            c.DrawPath(shape, rim);
        }
        if (r.Width < 14 || r.Height < 14)
        {
            c.Restore();
            return;
        }
        using var shine = CatBrush.Stroke(SKColors.White.WithAlpha(0xD0), MathF.Max(2f, r.Width * 0.07f));
        var arc = new SKRect(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.14f, r.Right - r.Width * 0.16f, r.Bottom - r.Height * 0.14f);
        using var b = new SKPathBuilder();
        b.AddArc(arc, 200, 45);
        using var path = b.Detach();
        c.DrawPath(path, shine);
        c.Restore();
    }
}
