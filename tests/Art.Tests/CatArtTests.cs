/*
 * Checks the cat pictures that CatArt draws for path strings such as "Cat/12/front/body". One
 * group of tests covers the path contract: listed paths draw well-formed pictures, unknown ones
 * give null, and drawing twice gives the same bytes. The others measure pixels to hold what the
 * game's assembly of parts relies on: looks that differ, legs that move, portrait layers that line
 * up and a profile that faces left. The tests share one static CatArt, which also supplies the
 * path list for the data-driven test.
 */
using System.Numerics;

namespace Pinewhisker.Art.Tests;

public class CatArtTests
{
    static readonly CatArt Art = new();
    static readonly string[] Facings = ["front", "side", "back"];

    public static TheoryData<string> AllPaths()
    {
        var data = new TheoryData<string>();
        foreach (var path in Art.Paths) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void EveryPathDrawsASolidPremultipliedPicture(string path)
    {
        var image = Art.Draw(path);
        Assert.NotNull(image);
        Assert.InRange(image.Width, 8, 256);
        Assert.InRange(image.Height, 8, 256);
        // Four bytes a pixel with alpha as the fourth, the layout that the loops stepping by 4 and
        // starting at 3 in this class depend on.
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        Assert.InRange(image.PivotX, -1f, 2f);
        Assert.InRange(image.PivotY, -1f, 2f);
        Assert.True(Pixels.OpaqueCount(image, 200) >= 40, $"{path} is nearly empty");
        // With premultiplied alpha no colour byte can exceed its alpha byte: (100, 40, 0, 128)
        // passes, while (200, 40, 0, 128) fails.
        var p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
            Assert.True(p[i] <= p[i + 3] && p[i + 1] <= p[i + 3] && p[i + 2] <= p[i + 3], $"{path}: pixel {i / 4} is not premultiplied");
    }

    [Fact]
    public void ThePathListHasNoRepeatsAndIsInTheCatalogue()
    {
        var paths = Art.Paths.ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.Contains("Cat/19/back/run3", paths);
        Assert.Contains("Portrait/0", paths);
        // Goes through ArtCatalog rather than CatArt, so it fails if the catalogue does not reach
        // the cat pictures.
        Assert.NotNull(ArtCatalog.Draw("Cat/7/side/head"));
    }

    /// <summary>
    /// An unknown path must give null, not an exception; Canvas.Place depends on that null to
    /// report the missing path.
    /// </summary>
    [Theory]
    [InlineData("Cat/20/front/body")]   // only twenty looks
    [InlineData("Cat/-1/front/body")]
    [InlineData("Cat/01/front/body")]   // ids are plain decimals
    [InlineData("Cat/0/left/body")]     // left and right are the side view mirrored by the game
    [InlineData("Cat/0/front/run4")]
    [InlineData("Cat/0/front")]
    [InlineData("Cat/0/sleep")]
    [InlineData("Cat/scarf/left")]
    [InlineData("Face/back/0")]         // the back of the head has no face
    [InlineData("Face/front/6")]
    [InlineData("Portrait/20")]
    [InlineData("Portrait/face/9")]
    [InlineData("Portrait/3/face")]
    [InlineData("Item/3")]
    [InlineData("")]
    public void UnknownPathsDrawNothing(string path) => Assert.Null(Art.Draw(path));

    [Fact]
    public void DrawingIsRepeatable()
    {
        Assert.Equal(Art.Draw("Cat/12/front/body")!.Pixels, Art.Draw("Cat/12/front/body")!.Pixels);
        Assert.Equal(Art.Draw("Cat/5/side/head")!.Pixels, Art.Draw("Cat/5/side/head")!.Pixels);
    }

    /// <summary>
    /// Each look's front head, front body and side body, averaged over a 3 by 3 grid of patches:
    /// no two of the twenty may come out alike.
    /// </summary>
    [Fact]
    public void TheTwentyLooksAreTellableApart()
    {
        var signatures = new List<Vector4>[20];
        for (int look = 0; look < 20; look++)
        {
            signatures[look] = [];
            foreach (var path in new[] { $"Cat/{look}/front/head", $"Cat/{look}/front/body", $"Cat/{look}/side/body" })
                signatures[look].AddRange(Pixels.PatchMeans(Art.Draw(path)!, 3));
        }
        for (int a = 0; a < 20; a++)
        {
            for (int b = a + 1; b < 20; b++)
            {
                float sum = 0;
                // Patches are compared by position, so a signature must list its pictures and
                // patches in the same order for both looks.
                for (int i = 0; i < signatures[a].Count; i++) sum += Vector4.DistanceSquared(signatures[a][i], signatures[b][i]);
                // Root mean square distance between matching patches. If all patches differed by
                // exactly 12 in a single channel the result would be 12, which still fails because
                // the limit is strict.
                float rms = MathF.Sqrt(sum / signatures[a].Count);
                Assert.True(rms > 12, $"looks {a} and {b} are too alike ({rms:F1})");
            }
        }
    }

    [Theory]
    [InlineData("front")]
    [InlineData("side")]
    [InlineData("back")]
    public void RunFramesMoveTheLegs(string facing)
    {
        // Samples looks 0, 7 and 14. Only run0 against run2 and the standing body against run0
        // must differ, so run1 and run3 are free to match.
        for (int look = 0; look < 20; look += 7)
        {
            var frames = Enumerable.Range(0, 4).Select(i => Art.Draw($"Cat/{look}/{facing}/run{i}")!).ToArray();
            var stand = Art.Draw($"Cat/{look}/{facing}/body")!;
            Assert.NotEqual(Signature(frames[0]), Signature(frames[2]));
            Assert.NotEqual(Signature(stand), Signature(frames[0]));
        }
    }

    /// <summary>
    /// Hashing keeps failure messages short. Size and PivotX are included, so the same pixels hung
    /// from another horizontal pivot count as a different picture.
    /// </summary>
    static string Signature(ArtImage image) => $"{image.Width}x{image.Height}:{image.PivotX}:{Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(image.Pixels))}";

    [Fact]
    public void PortraitLayersStackExactly()
    {
        var face = Art.Draw("Portrait/face/0")!;
        for (int look = 0; look < 20; look++)
        {
            foreach (var image in new[] { Art.Draw($"Portrait/{look}")!, Art.Draw($"Portrait/{look}/bare")! })
            {
                // Layers are placed by pivot at one point, so equal size and pivot are what make a
                // face land correctly on any look without an offset.
                Assert.Equal((face.Width, face.Height), (image.Width, image.Height));
                Assert.Equal((face.PivotX, face.PivotY), (image.PivotX, image.PivotY));
            }
        }
        // The face sits on the bare head: almost every face pixel covers the cat.
        var bare = Art.Draw("Portrait/0/bare")!;
        // Starts at byte 3 to read alpha only. One index serves both pictures because their sizes
        // were just found equal.
        int inside = 0, total = 0;
        for (int i = 3; i < face.Pixels.Length; i += 4)
        {
            if (face.Pixels[i] < 128) continue;
            total++;
            if (bare.Pixels[i] >= 128) inside++;
        }
        Assert.True(inside >= total * 0.98, $"{total - inside} of {total} face pixels fall off the portrait");
    }

    [Fact]
    public void SideViewsLookLeft()
    {
        var face = Art.Draw("Face/side/0")!;
        float sum = 0;
        int n = 0;
        for (int y = 0; y < face.Height; y++)
            for (int x = 0; x < face.Width; x++)
                if (Pixels.Alpha(face, x, y) >= 128) { sum += Pixels.CellsOf(face, x, y).X; n++; }
        // Averages the horizontal position, in cells, of the face's mostly opaque pixels. If there
        // were none, 0/0 gives NaN, the comparison is false and the test fails.
        Assert.True(sum / n < -0.1f, "the profile face should sit left of the head centre");
    }
}
