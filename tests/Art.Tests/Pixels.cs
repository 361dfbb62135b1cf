using System.Numerics;

namespace Pinewhisker.Art.Tests;

/// <summary>Reading drawn pictures the way the game hangs them: points in cells relative to the pivot, y up.</summary>
public static class Pixels
{
    public static byte Alpha(ArtImage image, int x, int y) =>
        x < 0 || y < 0 || x >= image.Width || y >= image.Height ? (byte)0 : image.Pixels[(y * image.Width + x) * 4 + 3];

    /// <summary>The alpha under a point given in cells from the picture's pivot (y up).</summary>
    public static byte AlphaAt(ArtImage image, Vector2 fromPivotCells)
    {
        float x = image.PivotX * image.Width + fromPivotCells.X * image.PixelsPerUnit;
        float y = (1 - image.PivotY) * image.Height - fromPivotCells.Y * image.PixelsPerUnit;
        return Alpha(image, (int)MathF.Floor(x), (int)MathF.Floor(y));
    }

    /// <summary>Where a picture's pixel lands, in cells from the pivot (y up).</summary>
    public static Vector2 CellsOf(ArtImage image, int x, int y) => new(
        (x + 0.5f - image.PivotX * image.Width) / image.PixelsPerUnit,
        ((1 - image.PivotY) * image.Height - y - 0.5f) / image.PixelsPerUnit);

    public static int OpaqueCount(ArtImage image, byte threshold = 128)
    {
        int n = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] >= threshold) n++;
        return n;
    }

    /// <summary>The mean colour of the solid pixels, un-premultiplied (0..255 each).</summary>
    public static Vector3 MeanColour(ArtImage image)
    {
        var sum = Vector3.Zero;
        float weight = 0;
        var p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            if (p[i + 3] == 0) continue;
            sum += new Vector3(p[i], p[i + 1], p[i + 2]);
            weight += p[i + 3] / 255f;
        }
        return weight == 0 ? Vector3.Zero : sum / weight;
    }

    /// <summary>
    /// The vertical extent of the solid pixels, in cells from the pivot (bottom, top). The outline is
    /// 85 % opaque (217), a glow around the picture stays below 205.
    /// </summary>
    public static (float Bottom, float Top) Extent(ArtImage image)
    {
        int top = -1, bottom = -1;
        for (int y = 0; y < image.Height && top < 0; y++)
            for (int x = 0; x < image.Width; x++)
                if (Alpha(image, x, y) >= 205) { top = y; break; }
        for (int y = image.Height - 1; y >= 0 && bottom < 0; y--)
            for (int x = 0; x < image.Width; x++)
                if (Alpha(image, x, y) >= 205) { bottom = y; break; }
        return (CellsOf(image, 0, bottom).Y, CellsOf(image, 0, top).Y);
    }

    /// <summary>Mean premultiplied colour and alpha of each patch of an n by n grid over the picture.</summary>
    public static List<Vector4> PatchMeans(ArtImage image, int n)
    {
        var sums = new Vector4[n * n];
        var counts = new int[n * n];
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 4;
                int cell = y * n / image.Height * n + x * n / image.Width;
                sums[cell] += new Vector4(image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
                counts[cell]++;
            }
        }
        var means = new List<Vector4>(n * n);
        for (int i = 0; i < n * n; i++) means.Add(counts[i] == 0 ? Vector4.Zero : sums[i] / counts[i]);
        return means;
    }
}
