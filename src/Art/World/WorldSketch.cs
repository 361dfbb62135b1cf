using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// One world picture being drawn. Coordinates are in cells with y pointing up and the origin on
/// the picture's pivot (for objects: the bottom centre of their footprint), so a tree trunk runs
/// from y = 0 upward and a 3-cell-wide tent spans x = -1.5 to 1.5.
/// </summary>
internal sealed class WorldSketch : IDisposable
{
    public const float Px = 96f;

    /// <summary>The warm outline: 3 px at 96 px per cell.</summary>
    public const float InkWidth = 3f / Px;

    readonly SKBitmap bitmap;
    readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly float left;
    readonly float scale;
    readonly float bottom;

    public SKCanvas Canvas { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// A picture covering x from <paramref name="left"/> to <paramref name="right"/> and y from
    /// <paramref name="bottom"/> to <paramref name="top"/>, in cells around the pivot, with a clear
    /// <paramref name="margin"/> all round so outlines and soft edges are never cut off.
    /// </summary>
    public WorldSketch(float left, float bottom, float right, float top, float pixelsPerCell = Px, float margin = 0.08f)
    {
        left -= margin;
        bottom -= margin;
        right += margin;
        top += margin;
        // a picture drawn for a small place (see Fitting) is the same drawing at fewer pixels per cell
        if (fitSide > 0) pixelsPerCell = MathF.Min(pixelsPerCell, fitSide / MathF.Max(right - left, top - bottom));
        scale = pixelsPerCell;
        Width = Math.Max(1, (int)MathF.Ceiling((right - left) * scale));
        Height = Math.Max(1, (int)MathF.Ceiling((top - bottom) * scale));
        this.left = left;
        this.bottom = bottom;
        // Skia draws fastest in the machine's own pixel order; Finish turns it into RGBA.
        bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
        Canvas.Translate(-left * scale, Height + (bottom * scale));
        Canvas.Scale(scale, -scale);
    }

    [ThreadStatic] static int fitSide;

    /// <summary>
    /// Draws a world picture so that its longer side is at most <paramref name="side"/> pixels: the
    /// same shapes, strokes and blurs (all given in cells) at fewer pixels per cell. For a picture that
    /// is only ever shown small, such as a building on its card in the build menu: drawing and uploading
    /// it at its full size would cost a hundred times the pixels it is shown with.
    /// </summary>
    public static ArtImage Fitting(int side, Func<ArtImage> draw)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 1);
        var before = fitSide;
        fitSide = side;
        try { return draw(); }
        finally { fitSide = before; }
    }

    public void Fill(SKPath path, SKColor color)
    {
        fill.Color = color;
        fill.Shader = null;
        fill.MaskFilter = null;
        Canvas.DrawPath(path, fill);
    }

    /// <summary>Fills with a soft, blurred edge (shadows, glows, steam); <paramref name="blur"/> in cells.</summary>
    public void FillSoft(SKPath path, SKColor color, float blur)
    {
        fill.Color = color;
        fill.Shader = null;
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        fill.MaskFilter = mask;
        Canvas.DrawPath(path, fill);
        fill.MaskFilter = null;
    }

    /// <summary>Fills with a vertical gradient from <paramref name="low"/> at y0 to <paramref name="high"/> at y1.</summary>
    public void FillVertical(SKPath path, SKColor low, float y0, SKColor high, float y1)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [low, high], SKShaderTileMode.Clamp);
        fill.Color = SKColors.White;
        fill.Shader = shader;
        Canvas.DrawPath(path, fill);
        fill.Shader = null;
    }

    /// <summary>Fills with a radial gradient (glows and light pools).</summary>
    public void FillRadial(SKPath path, float cx, float cy, float radius, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [inner, outer], SKShaderTileMode.Clamp);
        fill.Color = SKColors.White;
        fill.Shader = shader;
        Canvas.DrawPath(path, fill);
        fill.Shader = null;
    }

    public void FillShader(SKPath path, SKShader shader)
    {
        fill.Color = SKColors.White;
        fill.Shader = shader;
        fill.MaskFilter = null;
        Canvas.DrawPath(path, fill);
        fill.Shader = null;
    }

    /// <summary>Strokes a path; <paramref name="widthPx"/> in pixels at 96 px per cell.</summary>
    public void Stroke(SKPath path, SKColor color, float widthPx)
    {
        stroke.Color = color;
        stroke.StrokeWidth = widthPx / Px;
        Canvas.DrawPath(path, stroke);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float widthPx)
    {
        stroke.Color = color;
        stroke.StrokeWidth = widthPx / Px;
        Canvas.DrawLine(x0, y0, x1, y1, stroke);
    }

    /// <summary>The thin warm outline around a shape.</summary>
    public void Ink(SKPath path, float widthPx = 3f) => Stroke(path, WorldPalette.Ink, widthPx);

    /// <summary>
    /// A shape in the picture-book manner: flat fill, a shade crescent on the side away from the light
    /// (the light comes from the upper left) and the warm outline.
    /// </summary>
    public void Body(SKPath path, SKColor color, SKColor shade, float shadeDepth = 0.08f, bool outline = true)
    {
        Fill(path, color);
        if (shadeDepth > 0f) Shade(path, shade, shadeDepth, shadeDepth);
        if (outline) Ink(path);
    }

    /// <summary>
    /// Outlines a group of shapes as one silhouette: the warm line runs only round the group's outer
    /// edge once the shapes are filled on top. Call before filling them.
    /// </summary>
    public void Silhouette(IEnumerable<SKPath> paths, float widthPx = 3f)
    {
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(WorldPalette.Ink.Alpha) };
        var bounds = SKRect.Empty;
        foreach (var p in paths) bounds = bounds.IsEmpty ? p.Bounds : SKRect.Union(bounds, p.Bounds);
        float grow = widthPx * 2f / Px;
        bounds.Inflate(grow, grow);
        Canvas.SaveLayer(bounds, layer);
        stroke.Color = WorldPalette.InkSolid;
        stroke.StrokeWidth = widthPx * 2f / Px;
        foreach (var p in paths) Canvas.DrawPath(p, stroke);
        fill.Color = WorldPalette.InkSolid;
        fill.Shader = null;
        fill.MaskFilter = null;
        foreach (var p in paths) Canvas.DrawPath(p, fill);
        Canvas.Restore();
    }

    /// <summary>Paints the crescent of <paramref name="path"/> left uncovered when the shape is moved up-left by (dx, dy).</summary>
    public void Shade(SKPath path, SKColor color, float dx, float dy) => Crescent(path, color, -dx, dy);

    void Crescent(SKPath path, SKColor color, float dx, float dy)
    {
        // Inside the shape, fill everything the moved copy does not cover.
        using var moved = new SKPath(path);
        moved.Offset(dx, dy);
        moved.FillType = moved.FillType == SKPathFillType.EvenOdd ? SKPathFillType.InverseEvenOdd : SKPathFillType.InverseWinding;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        fill.Color = color;
        fill.Shader = null;
        fill.MaskFilter = null;
        Canvas.DrawPath(moved, fill);
        Canvas.Restore();
    }

    /// <summary>Paints the crescent on the lit (upper-left) side.</summary>
    public void Light(SKPath path, SKColor color, float dx, float dy) => Crescent(path, color, dx, -dy);

    /// <summary>Restricts drawing to the inside of a shape until <see cref="Restore"/>.</summary>
    public void Clip(SKPath path)
    {
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
    }

    public void Restore() => Canvas.Restore();

    public ArtImage Finish()
    {
        Canvas.Flush();
        var pixels = new byte[Width * Height * 4];
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            source.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            pin.Free();
        }
        return new()
        {
            Width = Width,
            Height = Height,
            Pixels = pixels,
            PivotX = -left * scale / Width,
            PivotY = -bottom * scale / Height,
            PixelsPerUnit = scale,
        };
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
        fill.Dispose();
        stroke.Dispose();
    }
}
