/*
 * Boots the whole game and compares the ground map with what is registered for drawing. The trail
 * tests read ground kinds cell by cell, flood the trail for connection and compare it across a
 * restart. The picture tests rebuild the expected names from the map and look for them among the
 * pictures collected from the render registry. The rest check the night overlay against the
 * camera's view and the requested sprites against the art catalogue. Game state is reached through
 * static instances, so a test must boot before it touches any of them.
 */
using System.Numerics;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The ground of the real camp as it starts: its paths, its rippling water, its tint and its pictures.</summary>
[Collection("Game")]
public class CampGroundTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own harness.
    /// </summary>
    readonly GameHarness game = new();

    /// <summary>
    /// Looked up again at each use, so after a restart it gives the new game's map. It is indexed
    /// [x, y], while nodeMap is [y, x].
    /// </summary>
    static GroundMap Ground => WorldGround.instance!.Map!;

    static readonly NodeIndex entrance = new(63, 36);

    [Fact]
    public void EveryTrailCellLiesOnOpenGroundAndTheFarmLotsHaveNone()
    {
        game.Boot();
        var map = World.instance!.nodeMap;
        int trail = 0;
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                if (Ground[x, y] != GroundKind.Trail) continue;
                trail++;
                Assert.Equal(NodeType.Normal, map[y, x].nodeType);
                Assert.False(map[y, x].isReservated, $"trail on the farm lot at {x},{y}");
            }
        // Without this floor a map with no trail at all would pass, as the loop would have nothing
        // to check.
        Assert.True(trail > 100, $"only {trail} trail cells");
    }

    [Fact]
    public void TheTrailJoinsTheGuestsWalkTheEntranceTheCenterAndTheFire()
    {
        game.Boot();
        // One flood from the first path node is enough: whatever it reaches is joined to
        // everything else it reaches.
        var reached = TrailReachableFrom(World.trailPath[0].nodeIndex);
        foreach (var node in World.trailPath) Assert.Contains(node.nodeIndex, reached);
        Assert.Contains(entrance, reached);
        Assert.Contains(TrailPlanner.centerDoor, reached);
        Assert.Contains(new NodeIndex(29, 31), reached);
    }

    [Fact]
    public void TheTrailGoesRoundWhatStandsInTheWay()
    {
        game.Boot();
        var map = World.instance!.nodeMap;
        // A trail cell may hold an object only if that object is passable or has a parseID of 0;
        // anything else fails with its name and cell.
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
                if (Ground[x, y] == GroundKind.Trail && map[y, x].refObject is { } standing && !standing.passable
                    && standing.parseID != 0)
                    Assert.Fail($"trail under {standing.Name} at {x},{y}");
    }

    [Fact]
    public void TheTrailIsTheSameAfterTheMapHasBeenGathered()
    {
        game.PastTutorial().Boot();
        var first = TrailCells();
        // everything gathered: the stored map is empty at the next start
        foreach (var key in game.store.Keys.ToList())
            if (key.StartsWith("wo", StringComparison.Ordinal) && key != "wo_first") game.store.SetInt(key, 0);
        // The zeroed keys take effect only when the game starts again; wo_first was left alone, so
        // its value carries over.
        game.Restart();

        // Both lists were filled row by row, so comparing them in order also compares the sets of
        // cells.
        Assert.Equal(first, TrailCells());
    }

    [Fact]
    public void TheWaterStepsThroughItsFramesAFewTimesASecond()
    {
        game.Boot();
        // These renderers are kept for the whole test, so the later checks prove that the same
        // objects change their sprite, not that new ones replace them.
        var water = WaterRenderers();
        Assert.NotEmpty(water);
        Assert.All(water, r => Assert.EndsWith("/0", r.Sprite!.Name));
        int before = WorldGround.instance!.WaterFrame;
        // The extra 0.02 s carries the clock safely over the first frame change without coming
        // near the second.
        game.StepSeconds(WorldGround.waterFrameSeconds + 0.02f);

        int now = WorldGround.instance.WaterFrame;
        Assert.Equal((before + 1) % 4, now);
        Assert.All(water, r => Assert.EndsWith("/" + now, r.Sprite!.Name));
        // Three more steps make four in all, a full cycle: starting from frame 0, the test sees 1
        // here and 0 again at the end.
        game.StepSeconds(3f * WorldGround.waterFrameSeconds);
        Assert.Equal(before, WorldGround.instance.WaterFrame);
    }

    [Fact]
    public void GrassIsDrawnWhereverTheGroundShowsIt()
    {
        game.Boot();
        // Keyed by cell: a grass picture stands at its cell's centre, so (3.5, 5.5) truncates to
        // (3, 5). TryAdd fails when a cell is given two pictures.
        var grass = new Dictionary<(int, int), string>();
        foreach (var (name, at, layer) in GroundPictures())
            if (name.StartsWith("Tile/Grass/", StringComparison.Ordinal))
            {
                Assert.True(grass.TryAdd(((int)at.X, (int)at.Y), name), $"two grass pictures at {at}");
                Assert.Equal(new Vector2(MathF.Floor(at.X) + 0.5f, MathF.Floor(at.Y) + 0.5f), at);
                Assert.Equal("Ground", layer);
            }
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
            {
                // Checked both ways: a hidden cell must have no grass picture, and a cell that
                // isn't hidden must have one.
                Assert.Equal(!Ground.IsHidden(x, y), grass.ContainsKey((x, y)));
                if (grass.TryGetValue((x, y), out var name)) Assert.Equal(GroundTilePaths.GrassAt(x, y), name);
            }
    }

    [Fact]
    public void EveryGridCornerShowsTheCornerPictureOfEachGroundAroundIt()
    {
        game.Boot();
        var pictures = GroundPictures();
        // Corner pictures are found by exclusion, as what remains on the Ground layer without
        // grass and decor. The set drops exact duplicates of name and position.
        var corners = pictures.Where(p => p.layer == "Ground" && !p.name.StartsWith("Tile/Grass/", StringComparison.Ordinal)
            && !p.name.StartsWith("Tile/Decor/", StringComparison.Ordinal)).Select(p => (p.name, p.at)).ToHashSet();
        int expected = 0;
        GroundKind[] kinds = [GroundKind.Trail, GroundKind.River, GroundKind.Pond, GroundKind.Cliff, GroundKind.Forest];
        // Corners run from 0 to gridSize inclusive, one more than the cells each way, because the
        // outer border has corners too. Several kinds may meet at one corner, and each with a mask
        // other than 0 must show its own picture there, at whole coordinates.
        foreach (var kind in kinds)
            for (int cy = 0; cy <= World.gridSize; cy++)
                for (int cx = 0; cx <= World.gridSize; cx++)
                {
                    int mask = Ground.CornerMask(kind, cx, cy);
                    if (mask == 0) continue;
                    expected++;
                    var name = GroundTilePaths.IsWater(kind) ? GroundTilePaths.Water(kind, mask, WorldGround.instance!.WaterFrame) : GroundTilePaths.Corner(kind, mask);
                    Assert.Contains((name!, new Vector2(cx, cy)), corners);
                }
        // The loop proved that nothing expected is missing; equal counts now prove that there is
        // nothing extra.
        Assert.Equal(expected, corners.Count);
        // grass, corners and the lily pads and reeds: every picture the ground shows is counted
        Assert.Equal(pictures.Count, WorldGround.instance!.TileCount);
        // Each water renderer draws many tiles, so their Counts are summed, not the renderers.
        Assert.Equal(WaterRenderers().Sum(r => r.Count), WorldGround.instance.WaterTileCount);
    }

    [Theory]
    [InlineData(6f, 29f, 43f, 1280f)]
    [InlineData(9f, 0f, 0f, 1280f)]
    [InlineData(7.5f, 64f, 64f, 1280f)]
    [InlineData(9f, 10f, 50f, 5000f)]  // a window so wide the view runs past the map's sides
    public void TheTintCoversTheWholeViewAtEveryZoom(float size, float x, float y, float screenWidth)
    {
        // The screen size is static and outlives the test, so it is put back in a finally block
        // even when an assertion fails; otherwise later tests would run with the wide window.
        Camera.ScreenSize = new Vector2(screenWidth, 720f);
        try { TintCoversTheView(size, x, y); }
        finally { Camera.ScreenSize = new Vector2(1280f, 720f); }
    }

    void TintCoversTheView(float size, float x, float y)
    {
        game.PastTutorial().Boot();
        // The camera is set after the boot, which is what creates it, and before the frames that
        // let the overlay follow.
        CameraControl.instance!.SetOrthographicSize(size);
        CameraControl.instance.SetPosition(new Vector3(x, y, 0f));
        var overlay = TimeManager.instance!.nightOverlay!;
        // once the morning's fade to clear has run, as if night had fallen
        game.StepSeconds(2.1f);
        overlay.Color = TimeManager.instance.overlayColor[(int)TimeType.Night];
        game.Step();

        Assert.True(overlay.Visible);
        // Position is the overlay's centre, so half its drawn size on each side must reach or pass
        // the view's bounds on both axes.
        var (min, max) = Camera.Main!.ViewBounds();
        var centre = overlay.Transform.Position;
        var half = overlay.DrawSize / 2f;
        Assert.True(centre.X - half.X <= min.X && centre.X + half.X >= max.X, "the tint misses the view's sides");
        Assert.True(centre.Y - half.Y <= min.Y && centre.Y + half.Y >= max.Y, "the tint misses the view's top or bottom");
        Assert.Equal("Overlay", overlay.SortingLayerName);
    }

    [Fact]
    public void AClearTintIsNotDrawnAndTheEveningsIs()
    {
        game.PastTutorial().Boot();
        var overlay = TimeManager.instance!.nightOverlay!;
        game.StepSeconds(2.1f);
        // An alpha of 0 must switch the overlay off, not merely draw it clear; the evening colour
        // then has to switch it on again within one frame.
        Assert.Equal(0f, overlay.Color.A);
        Assert.False(overlay.Visible);
        overlay.Color = TimeManager.instance.overlayColor[(int)TimeType.Evening];
        game.Step();
        Assert.True(overlay.Visible);
    }

    [Fact]
    public void EveryWorldPictureTheCampAsksForIsDrawnByTheArt()
    {
        game.Boot();
        // Thirty frames let pictures that are first asked for during play join those requested at
        // boot.
        game.Step(30);
        var known = new HashSet<string>(ArtCatalog.Paths, StringComparer.Ordinal);
        // the world's own pictures: ground, tint, shadows, nature and buildings
        string[] world = ["Tile/", "World/", "Shadow/", "NatureObject/", "Building/"];
        // Only paths with the prefixes above are judged, so sprites from elsewhere, such as the
        // UI, can't fail this test.
        var missing = Assets.RequestedSprites.Where(p => world.Any(w => p.StartsWith(w, StringComparison.Ordinal)) && !known.Contains(p)).ToList();

        Assert.True(missing.Count == 0, "no art for " + string.Join(", ", missing));
        // These two guard against an empty or unfilled request list, which would leave nothing
        // missing and pass.
        Assert.Contains("World/Overlay", Assets.RequestedSprites);
        Assert.Contains("Tile/River/15/0", Assets.RequestedSprites);
    }

    /// <summary>
    /// A breadth-first flood over trail cells that share a side; cells touching only by a corner
    /// don't connect. The start is taken as reached without checking its ground.
    /// </summary>
    static HashSet<NodeIndex> TrailReachableFrom(NodeIndex start)
    {
        var reached = new HashSet<NodeIndex> { start };
        var open = new Queue<NodeIndex>();
        open.Enqueue(start);
        while (open.Count > 0)
        {
            var c = open.Dequeue();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var n = new NodeIndex(c.x + dx, c.y + dy);
                // The bounds check has to come first: the map also answers for cells past its
                // edge, with the ground running on, so a trail at the border could lead the search
                // off the grid.
                if (!WorldRule.IsValidNodeIndex(n) || Ground[n.x, n.y] != GroundKind.Trail) continue;
                // Add returns false for a cell already seen, so each is queued once and the loop
                // ends.
                if (reached.Add(n)) open.Enqueue(n);
            }
        }
        return reached;
    }

    static List<NodeIndex> TrailCells()
    {
        var cells = new List<NodeIndex>();
        for (int y = 0; y < World.gridSize; y++)
            for (int x = 0; x < World.gridSize; x++)
                if (Ground[x, y] == GroundKind.Trail) cells.Add(new NodeIndex(x, y));
        return cells;
    }

    // the river's and the pond's sets of cells
    static List<SpriteTiles> WaterRenderers()
    {
        // Matches on the sprite's current name, so it works at any water frame.
        var list = new List<SpriteTiles>();
        foreach (var r in RenderRegistry.All)
            if (r is SpriteTiles { Sprite: { } s } tiles
                && (s.Name.StartsWith("Tile/River/", StringComparison.Ordinal) || s.Name.StartsWith("Tile/Pond/", StringComparison.Ordinal)))
                list.Add(tiles);
        return list;
    }

    // every picture of the ground's drawn in the world, where it stands, and its layer
    static List<(string name, Vector2 at, string layer)> GroundPictures()
    {
        var list = new List<(string, Vector2, string)>();
        foreach (var r in RenderRegistry.All)
        {
            // One SpriteTiles draws the same sprite at many points, given relative to its
            // transform, so each point becomes an entry of its own. This branch has no name
            // filter, unlike the one for single sprites: tiles with any sprite are listed.
            if (r is SpriteTiles { Sprite: { } s } tiles)
            {
                var origin = tiles.Transform.Position;
                foreach (var p in tiles.Points) list.Add((s.Name, new Vector2(origin.X + p.X, origin.Y + p.Y), tiles.SortingLayerName));
            }
            else if (r is SpriteRenderer { Sprite: { } t } sr && t.Name.StartsWith("Tile/", StringComparison.Ordinal))
            {
                var at = sr.Transform.Position;
                list.Add((t.Name, new Vector2(at.X, at.Y), sr.SortingLayerName));
            }
        }
        return list;
    }
}
