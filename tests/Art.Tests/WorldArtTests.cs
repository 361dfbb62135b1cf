/*
 * Checks the pictures WorldArt draws for tiles, nature objects, buildings, crops and effects.
 * Theories fed from WorldArt.Paths test the general format and the empty margins, while a
 * hand-written list makes sure the names the game needs are both listed and drawn. The remaining
 * tests cover unknown paths, repeatable drawing, channel order, river colour and grass tiles that
 * must match at their rims. Most of them index the pixel array directly, four bytes per pixel in
 * rows from the top.
 */
namespace Pinewhisker.Art.Tests;

public class WorldArtTests
{
    static readonly WorldArt art = new();

    public static TheoryData<string> AllPaths()
    {
        var data = new TheoryData<string>();
        foreach (var p in new WorldArt().Paths) data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void EveryPath_DrawsAPremultipliedPictureWithSomethingOnIt(string path)
    {
        var image = art.Draw(path);

        Assert.NotNull(image);
        Assert.True(image.Width > 0 && image.Height > 0);
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        // Soft shadows and glows come at half resolution; cards fit their side (see CardPictureTests); everything else at 96 px per cell.
        if (path.StartsWith(WorldArt.CardPrefix)) Assert.InRange(image.PixelsPerUnit, 1f, 96f);
        else Assert.Equal(path.StartsWith("Shadow/") || path == "Cat/shadow" || path.EndsWith("/Glow") ? 48f : 96f, image.PixelsPerUnit);
        // The pivot is a fraction of the picture's size, so 0 to 1 keeps it within the picture.
        Assert.InRange(image.PivotX, 0f, 1f);
        Assert.InRange(image.PivotY, 0f, 1f);
        Assert.True(WorldTestPicture.OpaqueCount(image) > 0, $"{path} is empty");
        for (int k = 0; k < image.Pixels.Length; k += 4)
        {
            // Alpha caps the premultiplied channels; a colour above it would come out too bright
            // when blended.
            byte a = image.Pixels[k + 3];
            Assert.True(image.Pixels[k] <= a && image.Pixels[k + 1] <= a && image.Pixels[k + 2] <= a, $"{path}: pixel {k / 4} is not premultiplied");
        }
    }

    public static TheoryData<string> FramedPictures()
    {
        var data = new TheoryData<string>();
        foreach (var p in new WorldArt().Paths)
        {
            // Ground tiles, the guide cell, the line strip and the day/night wash are meant to run to their edges.
            if (p == "World/Overlay" || p.StartsWith("Tile/Grass/") || p.StartsWith("Tile/River/") || p.StartsWith("Tile/Pond/") || p.StartsWith("Tile/Trail/") ||
                p.StartsWith("Tile/Forest/") || p.StartsWith("Tile/Cliff/") || p == "Building/Guide" || p == "Effect/Fishing/Line") continue;
            data.Add(p);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FramedPictures))]
    public void Pictures_AreNotCutOffAtTheirEdges(string path)
    {
        var image = art.Draw(path)!;
        // Collects the highest alpha found along the four borders. Corners are read twice, which
        // doesn't change a maximum.
        int worst = 0;
        for (int x = 0; x < image.Width; x++)
        {
            worst = Math.Max(worst, image.Pixels[(x * 4) + 3]);
            // The bottom row starts at pixel (Height - 1) * Width; in a 10 by 10 picture that is
            // pixel 90.
            worst = Math.Max(worst, image.Pixels[((((image.Height - 1) * image.Width) + x) * 4) + 3]);
        }
        for (int y = 0; y < image.Height; y++)
        {
            worst = Math.Max(worst, image.Pixels[((y * image.Width) * 4) + 3]);
            worst = Math.Max(worst, image.Pixels[((((y * image.Width) + image.Width - 1) * 4) + 3)]);
        }
        // Allows a faint fringe, up to alpha 39 of 255, from soft edges.
        Assert.True(worst < 40, $"{path} touches its edge (alpha {worst})");
    }

    /// <summary>
    /// Written out by hand rather than taken from Paths, because a path missing from Paths would
    /// simply drop out of the theories fed by it.
    /// </summary>
    public static TheoryData<string> NamedAssets()
    {
        var data = new TheoryData<string>();
        foreach (var n in new[] { "Weed0", "Weed1", "Weed2", "Weed3", "Weed4", "Rock0", "Rock1", "Tree", "BerryBush", "Leaves", "TreeApple" })
            data.Add("NatureObject/" + n);
        foreach (var n in WorldBuildingFootprints.Names) data.Add("Building/" + n);
        data.Add("Building/Guide");
        // Crops 0 to 9 have two pictures apiece, such as Farm/3_0 and Farm/3_1.
        for (int c = 0; c < 10; c++)
        {
            data.Add($"Farm/{c}_0");
            data.Add($"Farm/{c}_1");
        }
        // Crop 7 also needs Farm/7_0_1, Farm/7_1_1 and Farm/7_2_1, besides its two plain pictures.
        for (int f = 0; f < 3; f++) data.Add($"Farm/7_{f}_1");
        data.Add("Effect/Leaf");
        data.Add("Effect/Fishing");
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedAssets))]
    public void EveryAssetTheGameAsksFor_IsListedAndDrawn(string path)
    {
        // Paths and Draw are checked separately, since a path could be drawn without being listed,
        // or listed without being drawn.
        Assert.Contains(path, art.Paths);
        Assert.NotNull(art.Draw(path));
    }

    /// <summary>
    /// Includes near misses such as Weed5, one past the last weed in NamedAssets, so a loose match
    /// on the prefix is caught.
    /// </summary>
    [Theory]
    [InlineData("Building/Nope")]
    [InlineData("Tile/River/0/0")]
    [InlineData("Tile/Trail/16")]
    [InlineData("NatureObject/Weed5")]
    [InlineData("")]
    public void UnknownPaths_DrawNothing(string path) => Assert.Null(art.Draw(path));

    [Theory]
    [InlineData("NatureObject/Tree")]
    [InlineData("Tile/Grass/4")]
    [InlineData("Tile/River/7/2")]
    [InlineData("Building/Center")]
    public void DrawingTwice_GivesTheSamePixels(string path) =>
        Assert.Equal(art.Draw(path)!.Pixels, art.Draw(path)!.Pixels);

    [Theory]
    [InlineData("Tile/Grass/0", 0x8D, 0xBF, 0x6A)]
    [InlineData("Building/Guide", 0xFF, 0xFF, 0xFF)]
    public void Pixels_AreInRedGreenBlueAlphaOrder(string path, int r, int g, int b)
    {
        var image = art.Draw(path)!;
        // Looks at the top left pixel only. The grass case proves the order, as its three channels
        // differ; white would look the same in any order.
        Assert.Equal([(byte)r, (byte)g, (byte)b, 255], image.Pixels[..4]);
    }

    [Fact]
    public void RiverWater_IsBlue()
    {
        var image = art.Draw(WorldTilePaths.River(15, 0)!)!;
        // Byte offset of pixel (48, 48), the middle of a tile 96 wide: (4608 + 48) * 4 = 18624.
        // Blue is at k + 2 and red at k.
        int k = ((48 * 96) + 48) * 4;
        Assert.True(image.Pixels[k + 2] > image.Pixels[k] + 40, "the middle of the river is not blue");
    }

    [Fact]
    public void GrassVariants_ShareOnePlainRim_SoAnyTwoLieSideBySide()
    {
        // Variant 0 is the reference; if the others match its rim, they match one another too.
        var first = art.Draw(WorldTilePaths.Grass(0))!;
        for (int v = 0; v < WorldTilePaths.GrassVariants; v++)
        {
            var image = art.Draw(WorldTilePaths.Grass(v))!;
            Assert.Equal(96, image.Width);
            Assert.Equal(96, image.Height);
            for (int i = 0; i < 96; i++)
                foreach (int j in new[] { 0, 1, 94, 95 })
                {
                    // With j at 0, 1, 94 and 95, this call covers the two outer columns on either
                    // side and the swapped one below covers the two outer rows.
                    AssertSamePixel(first, image, i, j);
                    AssertSamePixel(first, image, j, i);
                }
        }
    }

    static void AssertSamePixel(ArtImage a, ArtImage b, int x, int y)
    {
        // The offset comes from a's width and is used for both pictures, so they must be equally
        // wide; the caller asserts 96 first.
        int k = ((y * a.Width) + x) * 4;
        for (int c = 0; c < 4; c++) Assert.Equal(a.Pixels[k + c], b.Pixels[k + c]);
    }
}
