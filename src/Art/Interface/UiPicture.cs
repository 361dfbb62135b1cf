using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// A canvas to draw one interface picture on. Drawing happens in a design space that is scaled to
/// the picture's pixels, so shapes are written in reference pixels (or in a 0..100 icon box).
/// </summary>
internal sealed class UiPicture : IDisposable
{
    readonly SKBitmap bitmap;

    public UiPicture(int width, int height, float scale)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
        Canvas.Scale(scale);
    }

    public SKCanvas Canvas { get; }

    public ArtImage Finish(float pixelsPerUnit, int sliceLeft = 0, int sliceBottom = 0, int sliceRight = 0, int sliceTop = 0,
        float pivotX = 0.5f, float pivotY = 0.5f)
    {
        Canvas.Flush();
        return new ArtImage
        {
            Width = bitmap.Width,
            Height = bitmap.Height,
            Pixels = bitmap.Bytes,
            PixelsPerUnit = pixelsPerUnit,
            SliceLeft = sliceLeft,
            SliceBottom = sliceBottom,
            SliceRight = sliceRight,
            SliceTop = sliceTop,
            PivotX = pivotX,
            PivotY = pivotY,
        };
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
