namespace Pinewhisker.Art;

/// <summary>
/// A picture at half its size, each pixel the mean of the two by two it replaces (premultiplied
/// colours average as they are). A picture shown at half its size or less looks the same drawn
/// from this, without the shimmer of skipping pixels, and costs the GPU a quarter of the reading.
/// </summary>
public static class PictureHalving
{
    public static ArtImage Halve(ArtImage image)
    {
        int width = image.Width, height = image.Height;
        // an odd last row or column is paired with itself
        int halfWidth = (width + 1) / 2, halfHeight = (height + 1) / 2;
        var source = image.Pixels;
        var pixels = new byte[halfWidth * halfHeight * 4];
        for (var y = 0; y < halfHeight; y++)
        {
            var top = 2 * y * width * 4;
            var bottom = Math.Min(2 * y + 1, height - 1) * width * 4;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = 2 * x * 4;
                var right = Math.Min(2 * x + 1, width - 1) * 4;
                var to = (y * halfWidth + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    var sum = source[top + left + c] + source[top + right + c] + source[bottom + left + c] + source[bottom + right + c];
                    pixels[to + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
        return new ArtImage
        {
            Width = halfWidth,
            Height = halfHeight,
            Pixels = pixels,
            PivotX = image.PivotX,
            PivotY = image.PivotY,
            PixelsPerUnit = image.PixelsPerUnit * halfWidth / width,
        };
    }
}
