namespace Pinewhisker.Art.Tests;

/// <summary>A building's card picture is its own picture drawn small: the same shapes where they were, only fewer pixels.</summary>
public sealed class CardPictureTests
{
    static readonly WorldArt art = new();

    public static TheoryData<string> Cards()
    {
        var data = new TheoryData<string>();
        foreach (var p in art.Paths)
            if (p.StartsWith(WorldArt.CardPrefix, StringComparison.Ordinal)) data.Add(p);
        return data;
    }

    [Fact]
    public void EveryWholeBuildingHasACardAndItsPiecesHaveNone()
    {
        var paths = art.Paths.ToHashSet();
        Assert.Contains("Card/Building/Farm", paths);
        Assert.Contains("Card/Building/TentSN", paths);
        Assert.Contains("Card/Building/SakuraR", paths);
        Assert.DoesNotContain("Card/Building/TentSN/Open", paths);
        Assert.DoesNotContain("Card/Building/Lot/Spa", paths);
        Assert.DoesNotContain("Card/Building/Guide", paths);
        Assert.DoesNotContain(paths, p => p.StartsWith("Card/Card/", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void TheCardIsThePictureScaledToFitItsSide(string card)
    {
        var full = art.Draw(card[WorldArt.CardPrefix.Length..])!;
        var small = art.Draw(card)!;

        var scale = small.PixelsPerUnit / full.PixelsPerUnit;
        Assert.True(Math.Max(small.Width, small.Height) <= WorldArt.CardSide, $"{card} is {small.Width}×{small.Height}");
        // fitted to its side, not smaller (a picture smaller than the side stays as it is)
        Assert.True(Math.Max(small.Width, small.Height) >= Math.Min(WorldArt.CardSide, Math.Max(full.Width, full.Height)) - 1, $"{card} is {small.Width}×{small.Height}");
        Assert.InRange(small.Width, full.Width * scale - 1, full.Width * scale + 1);
        Assert.InRange(small.Height, full.Height * scale - 1, full.Height * scale + 1);
        // it hangs from the same point
        Assert.Equal(full.PivotX * full.Width / full.PixelsPerUnit, small.PivotX * small.Width / small.PixelsPerUnit, 0.02);
        Assert.Equal(full.PivotY * full.Height / full.PixelsPerUnit, small.PivotY * small.Height / small.PixelsPerUnit, 0.02);

        // each pixel is (near) the mean of the picture's pixels it stands for
        var shrunk = Shrink(full, small.Width, small.Height, 1 / scale);
        double total = 0, alpha = 0, alphaFull = 0;
        for (var i = 0; i < small.Pixels.Length; i++)
        {
            total += Math.Abs(small.Pixels[i] - shrunk[i]);
            if (i % 4 == 3)
            {
                alpha += small.Pixels[i];
                alphaFull += shrunk[i];
            }
        }
        var meanDifference = total / small.Pixels.Length;
        Assert.True(meanDifference < 3.5, $"{card} differs from its picture shrunk by {meanDifference:0.0} levels a channel on average");
        Assert.True(Math.Abs(alpha - alphaFull) <= 0.03 * alphaFull, $"{card} covers {alpha / alphaFull:P1} of what its picture covers");
    }

    /// <summary>Box-filters the picture to the card's pixels, both measured from their bottom-left corner (where both sketches start).</summary>
    static double[] Shrink(ArtImage full, int width, int height, double step)
    {
        var result = new double[width * height * 4];
        Span<double> sum = stackalloc double[4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // rows counted from the bottom: the sketches' heights are rounded up at the top
                var up0 = (int)Math.Round((height - 1 - y) * step);
                var up1 = Math.Min(full.Height, (int)Math.Round((height - y) * step));
                var x0 = (int)Math.Round(x * step);
                var x1 = Math.Min(full.Width, (int)Math.Round((x + 1) * step));
                var n = 0;
                sum.Clear();
                for (var up = up0; up < up1; up++)
                    for (var fx = x0; fx < x1; fx++)
                    {
                        var at = (((full.Height - 1 - up) * full.Width) + fx) * 4;
                        for (var c = 0; c < 4; c++) sum[c] += full.Pixels[at + c];
                        n++;
                    }
                for (var c = 0; c < 4; c++) result[((y * width) + x) * 4 + c] = n == 0 ? 0 : sum[c] / n;
            }
        return result;
    }
}
