/*
 * Hangs the pictures CatArt draws at the offsets RigTable reads from the README, then measures how
 * their solid pixels meet. Standing looks are checked part by part, faces against heads, and the
 * seat, lie and spa poses as whole pictures. Offsets are in cells with y up; the README gives most
 * of them from the feet, so a part hung on another part needs the parent's offset subtracted
 * first. Overlap and Inside do the pixel counting on top of the Pixels helpers.
 */
using System.Numerics;

namespace Pinewhisker.Art.Tests;

/// <summary>
/// The README's offsets are what the game's renderer copies: assembled with them, the parts of
/// every look must join up (head on body, face on head, tail from behind the body, item in the paw).
/// </summary>
public class RigTests
{
    /// <summary>
    /// Loaded once when the class is initialised; if the README can't be found, the tests here fail
    /// together.
    /// </summary>
    static readonly RigTable Rig = RigTable.Load();
    static readonly CatArt Art = new();

    /// <summary>What counts as covered underneath: the see-through coat is only about 60 % opaque.</summary>
    const int Solid = 100;

    public static TheoryData<int, string> LooksAndFacings()
    {
        // 20 looks in 3 facings make 60 cases.
        var data = new TheoryData<int, string>();
        for (int look = 0; look < 20; look++)
            foreach (var facing in new[] { "front", "side", "back" })
                data.Add(look, facing);
        return data;
    }

    [Theory]
    [MemberData(nameof(LooksAndFacings))]
    public void PartsJoinAtTheReadmeOffsets(int look, string facing)
    {
        string root = $"Cat/{look}/{facing}";
        var body = Art.Draw(root + "/body")!;
        var head = Art.Draw(root + "/head")!;
        var tail = Art.Draw(root + "/tail")!;
        var arm = Art.Draw(root + "/arm")!;

        // The body hangs at zero because the offsets are measured from the feet, which are its
        // pivot.
        Assert.True(Overlap(head, Rig[facing, "head"], body, Vector2.Zero) > 40, "the head floats above the body");
        Assert.True(Pixels.AlphaAt(body, Rig[facing, "tail"]) >= Solid, "the tail root is not on the body");
        Assert.True(Pixels.AlphaAt(body, Rig[facing, "arm"]) >= Solid, "the shoulder is not on the body");
        // Both offsets start at the feet, but AlphaAt wants a point from the arm's own pivot. With
        // the item at (0.5, 0.4) and the arm at (0.2, 0.6), the point is (0.3, -0.2).
        Assert.True(Pixels.AlphaAt(arm, Rig[facing, "held item"] - Rig[facing, "arm"]) >= Solid, "the held item is not in the paw");
        Assert.True(Pixels.AlphaAt(tail, Vector2.Zero) >= Solid, "the tail picture does not start at its pivot");

        var scarf = Art.Draw($"Cat/scarf/{facing}")!;
        Assert.True(Overlap(scarf, Rig[facing, "scarf"], body, Vector2.Zero) > 100, "the scarf misses the neck");

        var (bottom, _) = Pixels.Extent(body);
        Assert.InRange(bottom, -0.03f, 0.03f);
        var (_, top) = Pixels.Extent(head);
        // Extent measures from the head's pivot, so adding the head offset gives the height of the
        // ear tips or crown above the feet.
        Assert.InRange(top + Rig[facing, "head"].Y, 1.2f, 1.45f);
    }

    [Theory]
    [InlineData("front")]
    [InlineData("side")]
    [InlineData("back")]
    public void TheParentedOffsetsAgreeWithTheAbsoluteOnes(string facing)
    {
        // The README states this offset twice, absolute and relative to the arm. The tolerance of
        // 0.002 cells leaves room for rounding in the written decimals.
        Assert.True(Vector2.Distance(Rig[facing, "held item"] - Rig[facing, "arm"], Rig[facing, "held item from the arm pivot"]) < 0.002f);
        // The back row is not asked for face columns; the indexer throws on a missing one.
        if (facing != "back")
            Assert.True(Vector2.Distance(Rig[facing, "face"] - Rig[facing, "head"], Rig[facing, "face from the head pivot"]) < 0.002f);
    }

    [Theory]
    [InlineData("front", 0)]
    [InlineData("front", 1)]
    [InlineData("front", 2)]
    [InlineData("front", 3)]
    [InlineData("front", 4)]
    [InlineData("front", 5)]
    [InlineData("side", 0)]
    [InlineData("side", 1)]
    [InlineData("side", 3)]
    [InlineData("side", 4)]
    [InlineData("side", 5)]
    public void FacesSitOnEveryHead(string facing, int face)
    {
        var picture = Art.Draw($"Face/{facing}/{face}")!;
        for (int look = 0; look < 20; look++)
        {
            var head = Art.Draw($"Cat/{look}/{facing}/head")!;
            // Subtracting the head offset puts the face in the head's own frame, so the head hangs
            // at zero.
            float onHead = Inside(picture, Rig[facing, "face"] - Rig[facing, "head"], head, Vector2.Zero);
            Assert.True(onHead >= 0.95f, $"look {look}: only {onHead:P0} of face {face} is on the head");
        }
    }

    [Theory]
    [InlineData("seat")]
    [InlineData("lie")]
    [InlineData("spa")]
    public void PoseFacesAndAnchorsLandOnThePose(string pose)
    {
        var face = Art.Draw("Face/front/1")!;
        for (int look = 0; look < 20; look++)
        {
            var picture = Art.Draw($"Cat/{look}/{pose}")!;
            // A pose is one picture hung from the feet, so its face offset is used as it stands.
            float onHead = Inside(face, Rig[pose, "face"], picture, Vector2.Zero);
            Assert.True(onHead >= 0.95f, $"look {look}: only {onHead:P0} of the face is on the {pose} picture");
            // Not all poses need this column; Has skips the check where the indexer would throw.
            if (Rig.Has(pose, "held item"))
                Assert.True(Pixels.AlphaAt(picture, Rig[pose, "held item"]) >= Solid, $"look {look}: the {pose} paw is not at the held-item offset");
            if (Rig.Has(pose, "scarf"))
                Assert.True(Overlap(Art.Draw("Cat/scarf/front")!, Rig[pose, "scarf"], picture, Vector2.Zero) > 100, "the scarf misses the neck");
        }
    }

    /// <summary>How many solid pixels of <paramref name="a"/> fall on solid pixels of <paramref name="b"/>, both hung at offsets in cells.</summary>
    static int Overlap(ArtImage a, Vector2 atA, ArtImage b, Vector2 atB)
    {
        // CellsOf gives a pixel's centre from a's pivot; adding atA and subtracting atB moves it
        // into b's frame. Points outside b read as alpha 0 and don't count. The result is in
        // pixels of a, so limits such as 40 or 100 depend on a's resolution.
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (Pixels.Alpha(a, x, y) >= Solid && Pixels.AlphaAt(b, Pixels.CellsOf(a, x, y) + atA - atB) >= Solid) n++;
        return n;
    }

    /// <summary>The share of <paramref name="a"/>'s solid pixels that lie on <paramref name="b"/>.</summary>
    static float Inside(ArtImage a, Vector2 atA, ArtImage b, Vector2 atB)
    {
        int total = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (Pixels.Alpha(a, x, y) >= Solid) total++;
        // A picture with no solid pixels gives 0, which fails the 0.95 limit instead of passing
        // unnoticed.
        return total == 0 ? 0 : Overlap(a, atA, b, atB) / (float)total;
    }
}
