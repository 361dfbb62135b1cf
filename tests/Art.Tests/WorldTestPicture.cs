/*
 * Bridges ArtImage pixel arrays and Skia bitmaps for the art tests, and writes bitmaps as PNG
 * files to the temp folder. SaveCrop renders its part into a new bitmap and passes that to Save.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pinewhisker.Art.Tests;

/// <summary>Turns drawn pictures into bitmaps and lays them out, for looking at the art and checking it.</summary>
internal static class WorldTestPicture
{
    /// <summary>
    /// The caller owns the returned bitmap and disposes it.
    /// </summary>
    public static SKBitmap ToBitmap(ArtImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Copies the bytes unconverted, so Pixels must hold premultiplied RGBA rows without
        // padding, Width * Height * 4 bytes in all.
        Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }

    public static void Save(SKBitmap bitmap, string fileName)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        // An existing file of the same name is overwritten.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), fileName), data.ToArray());
    }

    /// <summary>Saves a part of a bitmap, magnified, for a closer look.</summary>
    public static void SaveCrop(SKBitmap bitmap, SKRectI area, float zoom, string fileName)
    {
        using var crop = new SKBitmap(new SKImageInfo((int)(area.Width * zoom), (int)(area.Height * zoom), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(crop))
        {
            using var image = SKImage.FromBitmap(bitmap);
            // Nearest sampling keeps magnified pixels as sharp blocks.
            canvas.DrawImage(image, area, SKRect.Create(crop.Width, crop.Height), new SKSamplingOptions(SKFilterMode.Nearest));
        }
        Save(crop, fileName);
    }

    public static int OpaqueCount(ArtImage image, byte threshold = 8)
    {
        int n = 0;
        // Alpha is every fourth byte, starting at index 3.
        for (int k = 3; k < image.Pixels.Length; k += 4) if (image.Pixels[k] > threshold) n++;
        return n;
    }
}
