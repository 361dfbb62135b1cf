/*
 * Measures how far the visible pixels of a picture reach from its pivot, in cells, and holds that
 * against the footprint it is drawn for. Extent does the measuring, and the theories set the
 * limits for buildings, homes, trees and smaller natural things. The building cases come from
 * WorldBuildingFootprints, whose names must match the path after "Building/". A last test compares
 * closed and open tents directly.
 */
namespace Pinewhisker.Art.Tests;

/// <summary>Pictures stand on their base and fill their footprint the way the camp is laid out.</summary>
public class WorldProportionTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case, and the cases can
    /// share one WorldArt.
    /// </summary>
    static readonly WorldArt art = new();

    /// <summary>The drawn (opaque) extent of a picture in cells from its pivot: left, right, bottom, top.</summary>
    internal static (float Left, float Right, float Bottom, float Top) Extent(ArtImage image)
    {
        // The bounds start inside out so that the first pixel with alpha above 40 replaces them.
        // If no pixel passes, right ends up less than left and the width is negative.
        int minX = image.Width, maxX = -1, minY = image.Height, maxY = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image.Pixels[(((y * image.Width) + x) * 4) + 3] > 40)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
        // Pixel rows count down from the top but PivotY counts up from the bottom: height 96 with
        // PivotY 0.25 puts the pivot at row 72.
        float px = image.PivotX * image.Width, py = image.Height - (image.PivotY * image.Height);
        float k = image.PixelsPerUnit;
        // The + 1 takes in the full width of the last pixel. Columns 0 to 95 around a pivot at 48,
        // at 96 pixels per unit, give -0.5 to 0.5. A positive bottom means the drawing starts
        // above the pivot.
        return ((minX - px) / k, (maxX + 1 - px) / k, (py - (maxY + 1)) / k, (py - minY) / k);
    }

    public static TheoryData<string, int, int> Buildings()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (name, w, h) in WorldBuildingFootprints.All) data.Add(name, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Buildings))]
    public void Buildings_StandOnTheirFootprintAndKeepWithinItsWidth(string name, int w, int h)
    {
        var (left, right, bottom, top) = Extent(art.Draw("Building/" + name)!);

        // The lowest visible pixel may hang 0.1 cell below the pivot or float up to 0.45 above it.
        Assert.InRange(bottom, -0.1f, 0.45f);
        // Cherry trees spread their crowns past their one cell, as trees do.
        float spill = name.StartsWith("Sakura", StringComparison.Ordinal) ? 0.45f : 0.12f;
        // The pivot is taken as the middle of the footprint: a width of 4 allows -2.12 to 2.12,
        // and a one-cell cherry tree -0.95 to 0.95.
        Assert.True(left >= (-w * 0.5f) - spill && right <= (w * 0.5f) + spill, $"{name} spills over its {w}-cell footprint: {left:0.00}..{right:0.00}");
        // The depth counts only up to 1.5 cells, so a hammock (h = 1) must pass 0.6 and a farm (h
        // = 7) just 0.9.
        Assert.True(top > Math.Min(h, 1.5f) * 0.6f, $"{name} is too low: {top:0.00}");
        // One-cell things are exempt, as a lamp or flower may be thin.
        if (w >= 2) Assert.True(right - left >= w * 0.75f, $"{name} leaves its {w}-cell footprint half empty: {right - left:0.00}");
    }

    [Theory]
    [InlineData("Building/TentSN", 2.7f, 3.2f, 3.3f, 4.0f)]
    [InlineData("Building/TentBY", 3.6f, 4.1f, 3.2f, 4.0f)]
    [InlineData("Building/OakHouse", 3.6f, 4.2f, 3.8f, 4.6f)]
    [InlineData("Building/Center", 7.4f, 8.2f, 4.6f, 5.6f)]
    public void Homes_AreAboutAsWideAsTheirFootprintAndRiseAboveIt(string path, float minWidth, float maxWidth, float minTop, float maxTop)
    {
        var (left, right, _, top) = Extent(art.Draw(path)!);
        Assert.True(right - left >= minWidth && right - left <= maxWidth, $"{path} is {right - left:0.00} wide");
        Assert.True(top >= minTop && top <= maxTop, $"{path} is {top:0.00} tall");
    }

    [Theory]
    [InlineData("NatureObject/Tree")]
    [InlineData("NatureObject/TreeApple")]
    [InlineData("Building/SakuraR")]
    [InlineData("Building/SakuraB")]
    public void Trees_RiseTwoCellsAboveTheirBaseCell(string path)
    {
        var (left, right, bottom, top) = Extent(art.Draw(path)!);
        Assert.InRange(top, 2.8f, 3.25f);
        Assert.InRange(bottom, 0f, 0.4f);
        Assert.True(left > -0.95f && right < 0.95f);
    }

    [Theory]
    [InlineData("NatureObject/Weed0", 2, 2)]
    [InlineData("NatureObject/Weed1", 2, 2)]
    [InlineData("NatureObject/Weed2", 2, 2)]
    [InlineData("NatureObject/Weed3", 2, 2)]
    [InlineData("NatureObject/Weed4", 2, 2)]
    [InlineData("NatureObject/Rock0", 1, 1)]
    [InlineData("NatureObject/Rock1", 1, 1)]
    [InlineData("NatureObject/Leaves", 2, 1)]
    [InlineData("NatureObject/BerryBush", 2, 1)]
    public void NatureObjects_SitInsideTheirFootprint(string path, int w, int h)
    {
        var (left, right, bottom, top) = Extent(art.Draw(path)!);
        Assert.True(left >= (-w * 0.5f) - 0.08f && right <= (w * 0.5f) + 0.08f, $"{path}: {left:0.00}..{right:0.00}");
        Assert.True(right - left >= w * 0.6f, $"{path} is too narrow for its footprint");
        // A picture may start partway up its footprint: up to 1.1 cells for h = 2, and 0.6 for h =
        // 1.
        Assert.InRange(bottom, -0.05f, (h * 0.5f) + 0.1f);
        Assert.True(top <= h + 1.5f);
    }

    [Fact]
    public void TentLooks_OpenAndClosed_HangTheSameWay()
    {
        foreach (var tent in new[] { "TentSN", "TentSY", "TentSR", "TentSB", "TentBN", "TentBY", "TentBR", "TentBB" })
        {
            var closed = art.Draw("Building/" + tent)!;
            var open = art.Draw("Building/" + tent + "/Open")!;
            // Equal size and pivot let one look replace the other without the tent shifting.
            Assert.Equal(closed.Width, open.Width);
            Assert.Equal(closed.Height, open.Height);
            Assert.Equal(closed.PivotX, open.PivotX);
            Assert.Equal(closed.PivotY, open.PivotY);
            // xUnit compares the arrays by content, so two identical drawings would fail.
            Assert.NotEqual(closed.Pixels, open.Pixels);
        }
    }
}
