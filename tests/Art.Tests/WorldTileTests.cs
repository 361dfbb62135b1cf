/*
 * Checks the tiles that WorldArt draws against the paths that WorldTilePaths hands out. Corner
 * tiles are picked by a four-bit mask, one bit for each cell around a grid corner: 1 lower left, 2
 * lower right, 4 upper left, 8 upper right. The tests compare the edges of tiles that can be
 * neighbours, and check that full tiles are opaque, that paths lead to drawn tiles, and that water
 * frames and grass vary.
 */
namespace Pinewhisker.Art.Tests;

public class WorldTileTests
{
    static readonly WorldArt art = new();

    public static TheoryData<string> CornerKinds() => ["River", "Pond", "Trail", "Forest", "Cliff"];

    /// <summary>
    /// A kind not named here falls through to Cliff, so a new entry in CornerKinds needs its own
    /// arm.
    /// </summary>
    static string? Tile(string kind, int mask) => kind switch
    {
        "River" => WorldTilePaths.River(mask, 1),
        "Pond" => WorldTilePaths.Pond(mask, 1),
        "Trail" => WorldTilePaths.Trail(mask),
        "Forest" => WorldTilePaths.Forest(mask),
        _ => WorldTilePaths.Cliff(mask),
    };

    /// <summary>Mean difference per channel between a column (or row) of one tile and one of another.</summary>
    static double EdgeDifference(ArtImage a, ArtImage b, bool sideBySide)
    {
        double sum = 0;
        for (int t = 0; t < 96; t++)
        {
            // Side by side, column 95 of a meets column 0 of b; otherwise row 0 of a, its top,
            // meets row 95 of b. The offsets assume tiles of 96 by 96 pixels.
            int ka = sideBySide ? ((t * 96) + 95) * 4 : t * 4;
            int kb = sideBySide ? (t * 96) * 4 : ((95 * 96) + t) * 4;
            for (int c = 0; c < 4; c++) sum += Math.Abs(a.Pixels[ka + c] - b.Pixels[kb + c]);
        }
        return sum / (96 * 4);
    }

    /// <summary>
    /// Stands for mask 0, which has no tile: a fully transparent picture, so edges that run out are
    /// compared with nothing drawn.
    /// </summary>
    static ArtImage Empty() => new() { Width = 96, Height = 96, Pixels = new byte[96 * 96 * 4] };

    [Theory]
    [MemberData(nameof(CornerKinds))]
    public void CornerTiles_MeetTheirNeighboursWithoutASeam(string kind)
    {
        var tiles = new ArtImage[16];
        tiles[0] = Empty();
        for (int m = 1; m < 16; m++) tiles[m] = art.Draw(Tile(kind, m)!)!;
        double worst = 0;
        for (int a = 0; a < 16; a++)
            for (int b = 0; b < 16; b++)
            {
                // b to the right of a: a's right-hand cells are b's left-hand cells.
                bool right = ((a >> 1) & 1) == (b & 1) && ((a >> 3) & 1) == ((b >> 2) & 1);
                // Bits 1 and 3 of a must equal bits 0 and 2 of b. For example a = 2 (lower right)
                // fits b = 1 (lower left), since both describe the same cell.
                if (right) worst = Math.Max(worst, EdgeDifference(tiles[a], tiles[b], true));
                // b above a: a's upper cells are b's lower cells.
                bool above = ((a >> 2) & 1) == (b & 1) && ((a >> 3) & 1) == ((b >> 1) & 1);
                // Here bits 2 and 3 of a must equal bits 0 and 1 of b, so a = 4 fits b = 1.
                if (above) worst = Math.Max(worst, EdgeDifference(tiles[a], tiles[b], false));
            }
        // The limit applies to the mean over a whole edge, on a scale of 0 to 255, for the worst
        // pair found.
        Assert.True(worst < 24, $"{kind}: worst edge step {worst:0.0} per channel");
    }

    [Theory]
    [MemberData(nameof(CornerKinds))]
    public void FullCornerTiles_CoverTheWholeTile(string kind)
    {
        var full = art.Draw(Tile(kind, 15)!)!;
        for (int k = 3; k < full.Pixels.Length; k += 4) Assert.Equal(255, full.Pixels[k]);
    }

    [Theory]
    [InlineData(true, false, false, false, 1)]
    [InlineData(false, true, false, false, 2)]
    [InlineData(false, false, true, false, 4)]
    [InlineData(false, false, false, true, 8)]
    [InlineData(true, true, true, true, 15)]
    [InlineData(false, false, false, false, 0)]
    public void CornerMask_SetsOneBitPerCell(bool lowerLeft, bool lowerRight, bool upperLeft, bool upperRight, int mask) =>
        Assert.Equal(mask, WorldTilePaths.CornerMask(lowerLeft, lowerRight, upperLeft, upperRight));

    [Fact]
    public void TilePaths_NameDrawnTiles_AndNothingForAnEmptyCorner()
    {
        var paths = art.Paths.ToHashSet();
        Assert.Null(WorldTilePaths.River(0, 0));
        Assert.Null(WorldTilePaths.Trail(0));
        for (int m = 1; m < 16; m++)
        {
            // Runs one step past each end on purpose: frame -1 and frame WaterFrames must also
            // give the path of a drawn tile.
            for (int f = -1; f <= WorldTilePaths.WaterFrames; f++)
            {
                Assert.Contains(WorldTilePaths.River(m, f)!, paths);
                Assert.Contains(WorldTilePaths.Pond(m, f)!, paths);
            }
            Assert.Contains(WorldTilePaths.Trail(m)!, paths);
            Assert.Contains(WorldTilePaths.Forest(m)!, paths);
            Assert.Contains(WorldTilePaths.Cliff(m)!, paths);
        }
        foreach (var (w, h) in WorldTilePaths.ShadowSizes) Assert.Contains(WorldTilePaths.Shadow(w, h), paths);
    }

    [Fact]
    public void WaterFrames_AreDifferentPictures()
    {
        var frames = Enumerable.Range(0, WorldTilePaths.WaterFrames).Select(f => art.Draw(WorldTilePaths.River(15, f)!)!.Pixels).ToList();
        // Starting b at a + 1 compares each pair once and no frame with itself.
        for (int a = 0; a < frames.Count; a++)
            for (int b = a + 1; b < frames.Count; b++) Assert.NotEqual(frames[a], frames[b]);
    }

    [Fact]
    public void GrassAt_ScattersSeveralLooks_TheSameForTheSameCell()
    {
        var paths = art.Paths.ToHashSet();
        var used = new HashSet<string>();
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                var p = WorldTilePaths.GrassAt(x, y);
                Assert.Contains(p, paths);
                // Asks a second time because the look must depend on the cell alone, or grass
                // would change between redraws.
                Assert.Equal(p, WorldTilePaths.GrassAt(x, y));
                used.Add(p);
            }
        // The 4096 cells must bring up exactly as many looks as GrassVariants states, so a variant
        // that is never picked fails.
        Assert.Equal(WorldTilePaths.GrassVariants, used.Count);
    }
}
