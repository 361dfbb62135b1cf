using System.Numerics;
using SkiaSharp;

namespace Pinewhisker.Art.Tests;

/// <summary>A test canvas that places drawn pictures the way the game will: by pivot, in cells.</summary>
public sealed class Canvas : IDisposable
{
    public Canvas(int width, int height, SKColor background)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Sk = new SKCanvas(Bitmap);
        Sk.Clear(background);
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Sk { get; }

    public static SKBitmap ToBitmap(ArtImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }

    /// <summary>
    /// Draws a picture's pixels at <paramref name="scale"/> with its pivot at <paramref name="origin"/>
    /// plus an offset in cells (y up), optionally mirrored and turned around its pivot.
    /// </summary>
    public void Place(string path, SKPoint origin, Vector2 offsetCells = default, float scale = 1f, bool mirror = false, float degrees = 0)
    {
        var image = ArtCatalog.Draw(path) ?? throw new InvalidOperationException("no picture at " + path);
        Place(image, origin, offsetCells, scale, mirror, degrees);
    }

    public void Place(ArtImage image, SKPoint origin, Vector2 offsetCells = default, float scale = 1f, bool mirror = false, float degrees = 0)
    {
        using var bitmap = ToBitmap(image);
        float sx = mirror ? -1 : 1;
        float x = origin.X + sx * offsetCells.X * 96 * scale, y = origin.Y - offsetCells.Y * 96 * scale;
        Sk.Save();
        Sk.Translate(x, y);
        Sk.Scale(sx * scale, scale);
        Sk.RotateDegrees(degrees);
        using var paint = new SKPaint { IsAntialias = true };
        Sk.DrawBitmap(bitmap, -image.PivotX * image.Width, -(1 - image.PivotY) * image.Height, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        Sk.Restore();
    }

    /// <summary>A small marker at an offset in cells, to check where an anchor lands.</summary>
    public void Dot(SKPoint origin, Vector2 offsetCells, float scale)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0x30, 0x60, 0xC0) };
        Sk.DrawCircle(origin.X + offsetCells.X * 96 * scale, origin.Y - offsetCells.Y * 96 * scale, 2.5f * scale, paint);
    }

    public void Save(string file)
    {
        using var image = SKImage.FromBitmap(Bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.OpenWrite(file);
        data.SaveTo(stream);
    }

    public void Dispose()
    {
        Sk.Dispose();
        Bitmap.Dispose();
    }
}
