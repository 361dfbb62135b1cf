/*
 * Checks PictureHalving.Halve against pictures whose pixel values follow a simple formula, so the
 * expected mean can be computed independently. Picture builds the input; one test compares the
 * halved pixels, the other the pivot and world size.
 */
namespace Pinewhisker.Art.Tests;

public sealed class PictureHalvingTests
{
    /// <summary>
    /// Turns a byte index into x and y and gives all four channels the same value: at width 5, byte
    /// 28 is pixel 7, at x 2, y 1.
    /// </summary>
    static ArtImage Picture(int width, int height, Func<int, int, byte> value) =>
        new()
        {
            Width = width,
            Height = height,
            Pixels = Enumerable.Range(0, width * height * 4).Select(i => value(i / 4 % width, i / 4 / width)).ToArray(),
            PivotX = 0.25f,
            PivotY = 0.1f,
        };

    [Theory]
    [InlineData(4, 4, 2, 2)]
    [InlineData(5, 3, 3, 2)] // an odd last column and row pair with themselves
    [InlineData(1, 1, 1, 1)]
    public void EachPixelIsTheMeanOfTheTwoByTwoItReplaces(int width, int height, int halfWidth, int halfHeight)
    {
        // The largest value, 4 * 40 + 2 * 7 = 174 in the 5 by 3 case, fits a byte, so the cast
        // never wraps.
        var picture = Picture(width, height, (x, y) => (byte)(x * 40 + y * 7));
        var half = PictureHalving.Halve(picture);

        Assert.Equal((halfWidth, halfHeight), (half.Width, half.Height));
        for (var y = 0; y < halfHeight; y++)
            for (var x = 0; x < halfWidth; x++)
            {
                int x0 = 2 * x, y0 = 2 * y, x1 = Math.Min(x0 + 1, width - 1), y1 = Math.Min(y0 + 1, height - 1);
                var mean = ((x0 + x1 + x0 + x1) * 40 + (y0 + y0 + y1 + y1) * 7) / 4.0;
                // Half a level of tolerance accepts a mean ending in .5 rounded either way.
                for (var c = 0; c < 4; c++) Assert.Equal(mean, half.Pixels[(y * halfWidth + x) * 4 + c], 0.5 + 1e-9);
            }
    }

    [Fact]
    public void ItHangsWhereThePictureHungAndCoversTheSameWorld()
    {
        var picture = Picture(96, 48, (_, _) => 255);
        var half = PictureHalving.Halve(picture);
        Assert.Equal((0.25f, 0.1f), (half.PivotX, half.PivotY));
        Assert.Equal(48f, half.PixelsPerUnit);
        Assert.Equal(picture.Width / picture.PixelsPerUnit, half.Width / half.PixelsPerUnit);
    }
}
