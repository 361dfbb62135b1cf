/*
 * Asks the art provider for each path, skips those that give null, and pastes the rest into equal
 * cells of one bitmap that WorldTestPicture.Save writes to the temp folder. A first pass over the
 * pictures finds the cell size, and a second draws swatch, picture, pivot cross and caption. The
 * returned count lets a caller notice paths that could not be drawn.
 */
using SkiaSharp;

namespace Pinewhisker.Art.Tests;

/// <summary>Lays pictures out in a grid at one scale, each on a grass swatch with its pivot marked and its path written below.</summary>
internal static class WorldContactSheet
{
    /// <returns>How many pictures were laid out.</returns>
    public static int Write(IArtProvider art, IEnumerable<string> paths, string fileName, float pixelsPerCell = 48f, int columns = 8)
    {
        var images = new List<(string Path, ArtImage Image)>();
        foreach (var p in paths)
        {
            var image = art.Draw(p);
            if (image != null) images.Add((p, image));
        }
        // With no pictures no file is written. Going on would make cols zero and the row division
        // below throw.
        if (images.Count == 0) return 0;

        float cellW = 0f, cellH = 0f;
        foreach (var (_, image) in images)
        {
            float k = pixelsPerCell / image.PixelsPerUnit;
            cellW = MathF.Max(cellW, image.Width * k);
            cellH = MathF.Max(cellH, image.Height * k);
        }
        // Picture room is capped at 700 pixels a side, plus 16 for side margins and 30 for the top
        // gap and caption.
        cellW = MathF.Min(cellW, 700f) + 16f;
        cellH = MathF.Min(cellH, 700f) + 30f;
        // Rounds the rows up: 9 pictures in 8 columns give (9 + 7) / 8 = 2 rows.
        int cols = Math.Min(columns, images.Count), rows = (images.Count + cols - 1) / cols;
        using var sheet = new SKBitmap(new SKImageInfo((int)(cols * cellW), (int)(rows * cellH), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF4, 0xEF, 0xE4));
        using var swatch = new SKPaint { Color = new SKColor(0x8D, 0xBF, 0x6A) };
        using var mark = new SKPaint { Color = SKColors.Red, StrokeWidth = 2f, IsAntialias = true };
        using var text = new SKPaint { Color = new SKColor(0x4A, 0x3B, 0x30), IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 12f);
        for (int n = 0; n < images.Count; n++)
        {
            var (path, image) = images[n];
            float x0 = (n % cols) * cellW, y0 = (n / cols) * cellH;
            // Only a picture beyond the cap shrinks below the common scale, so 1400 pixels wide
            // becomes 700.
            float k = MathF.Min(pixelsPerCell / image.PixelsPerUnit, MathF.Min((cellW - 16f) / image.Width, (cellH - 30f) / image.Height));
            float w = image.Width * k, h = image.Height * k;
            var dest = SKRect.Create(x0 + ((cellW - w) * 0.5f), y0 + 8f + (cellH - 30f - h), w, h);
            canvas.DrawRect(dest, swatch);
            using var bmp = WorldTestPicture.ToBitmap(image);
            using var img = SKImage.FromBitmap(bmp);
            canvas.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // PivotY counts up from the bottom edge while canvas y grows downwards, hence the
            // subtraction.
            float px = dest.Left + (image.PivotX * w), py = dest.Bottom - (image.PivotY * h);
            canvas.DrawLine(px - 5f, py, px + 5f, py, mark);
            canvas.DrawLine(px, py - 5f, px, py + 5f, mark);
            canvas.DrawText(path, x0 + 4f, y0 + cellH - 8f, SKTextAlign.Left, font, text);
        }
        WorldTestPicture.Save(sheet, fileName);
        return images.Count;
    }
}
