using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// A blank picture covering a rectangle of rig space (pixels, y downwards). Drawing happens in rig
/// coordinates; the finished picture is trimmed to what was drawn and records where its pivot lies.
/// </summary>
internal sealed class CatSheet : IDisposable
{
    readonly SKBitmap bitmap;
    readonly int left;
    readonly int top;

    public CatSheet(int left, int top, int right, int bottom)
    {
        this.left = left;
        this.top = top;
        bitmap = new SKBitmap(new SKImageInfo(right - left, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
        Canvas.Translate(-left, -top);
    }

    /// <summary>A sheet big enough for any cat part or pose.</summary>
    public static CatSheet ForCat() => new(-112, -160, 112, 32);

    public SKCanvas Canvas { get; }

    /// <summary>The drawn pixels, trimmed to their bounds plus a one-pixel clear border, hung on a rig point.</summary>
    public ArtImage Finish(SKPoint pivot, float pixelsPerUnit = CatRig.PixelsPerCell)
    {
        Canvas.Flush();
        var span = bitmap.GetPixelSpan();
        int w = bitmap.Width, h = bitmap.Height;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (span[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        if (maxX < 0) { minX = minY = 0; maxX = maxY = 0; }
        minX = Math.Max(0, minX - 1);
        minY = Math.Max(0, minY - 1);
        maxX = Math.Min(w - 1, maxX + 1);
        maxY = Math.Min(h - 1, maxY + 1);
        return Crop(minX, minY, maxX - minX + 1, maxY - minY + 1, pivot, pixelsPerUnit);
    }

    /// <summary>The whole sheet, untrimmed (pictures that must keep a fixed frame, like portraits).</summary>
    public ArtImage FinishWhole(SKPoint pivot, float pixelsPerUnit) =>
        Crop(0, 0, bitmap.Width, bitmap.Height, pivot, pixelsPerUnit);

    ArtImage Crop(int x0, int y0, int cw, int ch, SKPoint pivot, float pixelsPerUnit)
    {
        Canvas.Flush();
        var span = bitmap.GetPixelSpan();
        int stride = bitmap.Width * 4;
        var pixels = new byte[cw * ch * 4];
        for (int y = 0; y < ch; y++)
            span.Slice((y0 + y) * stride + x0 * 4, cw * 4).CopyTo(pixels.AsSpan(y * cw * 4));
        float pivotLeft = pivot.X - (left + x0);
        float pivotFromBottom = top + y0 + ch - pivot.Y;
        return new ArtImage
        {
            Width = cw,
            Height = ch,
            Pixels = pixels,
            PivotX = pivotLeft / cw,
            PivotY = pivotFromBottom / ch,
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
