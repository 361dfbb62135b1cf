/*
 * Checks how objects take and release cells of the world grid, and how the camp is built from map
 * texts or from cells remembered in Prefs. A loading test sets its texts and, where it needs them,
 * its prefabs first, then builds the world object, runs the load and inspects nodeMap, Prefs and
 * Log. Assets, Prefs, Log and Scene are static state shared by the test and the code under test,
 * so the order of those steps decides the outcome. Grid lookups read nodeMap[y, x], whereas
 * NodeIndex, the Map marks and the Prefs keys put x first.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Placing objects on the grid, and loading the camp for a new and for a continued game.</summary>
[Collection("Game")]
public class WorldLoadTests : WorldFixture
{
    static readonly string emptyRow = new('0', World.gridSize);

    /// <summary>
    /// Builds a full map text, one line per row with y = 0 first. Each row gets its own character
    /// array, so a mark changes one row only; a later mark on the same cell replaces the earlier
    /// one, and a mark off the grid throws.
    /// </summary>
    static string Map(params (int x, int y, char c)[] marks)
    {
        var rows = Enumerable.Range(0, World.gridSize).Select(_ => emptyRow.ToCharArray()).ToArray();
        foreach (var (x, y, c) in marks) rows[y][x] = c;
        return string.Join("\n", rows.Select(r => new string(r)));
    }

    // every map id makes a stand-in with the id's footprint; the two camp buildings block theirs
    static void RegisterAssets()
    {
        for (int id = MapObjectTable.minId; id <= MapObjectTable.maxId; id++)
        {
            int captured = id;
            Assets.RegisterPrefab(MapObjectTable.AssetPath(id)!, () =>
            {
                var obj = new GameObject("map object " + captured);
                obj.AddComponent(new MapObject(captured));
                return obj;
            });
        }
        Assets.RegisterPrefab("Building/Center", () =>
        {
            var obj = new GameObject("center");
            obj.AddComponent(new BlockObject(8, 5));
            return obj;
        });
        Assets.RegisterPrefab("Building/CampFire", () =>
        {
            var obj = new GameObject("camp fire");
            obj.AddComponent(new BlockObject(2, 2));
            return obj;
        });
    }

    /// <summary>
    /// Only builds the scene object. Nothing is loaded until the test calls Generate or
    /// LoadWorldRegion, so texts and prefabs may still be set after this.
    /// </summary>
    static World NewWorldWithGenerater()
    {
        var obj = new GameObject("World");
        var world = obj.AddComponent<World>();
        obj.AddComponent<WorldGridGenerater>();
        return world;
    }

    /// <summary>
    /// Attaches the given component to a fresh object without placing it; it holds no cells until
    /// the test calls Place.
    /// </summary>
    static T Spawn<T>(T component) where T : WorldObject
    {
        new GameObject(typeof(T).Name).AddComponent(component);
        return component;
    }

    [Fact]
    public void PlaceSnapsToWholeCellsAndSitsAtDepthY()
    {
        var world = NewWorld();
        var bush = Spawn(new MapObject(9)); // 2 by 1
        bush.Place(new Vector3(10.3f, 20.8f, 0f));
        // An even width centres on a cell border and an odd height on a cell's middle: first
        // column 9 plus half of 2 gives x = 10, row 20 plus half of 1 gives y = 20.5.
        Assert.Equal(new NodeIndex(9, 20), bush.zeroNodeIndex);
        Assert.Equal(new Vector2(10f, 20.5f), bush.centerPosition);
        Assert.Equal(new Vector3(10f, 20.5f, 20.5f), bush.Transform.Position);
        Assert.Same(bush, world.nodeMap[20, 9].refObject);
        Assert.Same(bush, world.nodeMap[20, 10].refObject);
        Assert.Null(world.nodeMap[20, 11].refObject);
        Assert.Null(world.nodeMap[21, 9].overlayObject);
    }

    [Fact]
    public void OffTheGridTheCentreKeepsItsOldValue()
    {
        NewWorld();
        var rock = Spawn(new MapObject(6));
        rock.CalcZeroAndCenter(new Vector3(5.5f, 5.5f, 0f));
        // Off the grid the cell index still moves, to (-3, 5), while the centre stays behind, so
        // the two no longer describe the same spot.
        rock.CalcZeroAndCenter(new Vector3(-3f, 5.5f, 0f));
        Assert.Equal(new NodeIndex(-3, 5), rock.zeroNodeIndex);
        Assert.Equal(new Vector2(5.5f, 5.5f), rock.centerPosition);
    }

    [Fact]
    public void ATreesCrownCoversTheCellAboveUntilItGoes()
    {
        var world = NewWorld();
        var tree = Spawn(new MapObject(8));
        tree.Place(new Vector3(5.5f, 5.5f, 0f));
        var weed = Spawn(new MapObject(1));
        weed.Place(new Vector3(6f, 7f, 0f)); // cells 5..6, 6..7: under the crown
        // The tree stands on row 5 and its crown is held apart, as the overlay of row 6. That lets
        // the weed own the same cell through refObject.
        Assert.Same(tree, world.nodeMap[6, 5].overlayObject);
        Assert.Same(weed, world.nodeMap[6, 5].refObject);
        Assert.Null(world.nodeMap[6, 6].overlayObject);

        // Leaving must clear both the tree's own cell and its overlay one row up, and must not
        // touch the weed that stands under the crown.
        tree.DeregisterToWorld();
        Assert.Null(world.nodeMap[5, 5].refObject);
        Assert.Null(world.nodeMap[6, 5].overlayObject);
        Assert.Same(weed, world.nodeMap[6, 5].refObject);
    }

    [Fact]
    public void ATouchOnATreesCrownGathersTheTreeBeforeWhatStandsThere()
    {
        var world = NewWorld();
        var tree = Spawn(new N_Tree());
        tree.Place(new Vector3(5.5f, 5.5f, 0f));
        var weed = Spawn(new N_Weed());
        weed.Place(new Vector3(6f, 7f, 0f));
        Assert.Same(tree, world.nodeMap[5, 5].GetCollectable());
        // This cell has the tree as overlay and the weed as refObject; the overlay is asked first.
        // One column to the right there is no overlay, so the weed answers.
        Assert.Same(tree, world.nodeMap[6, 5].GetCollectable());
        Assert.Same(weed, world.nodeMap[6, 6].GetCollectable());
        // a crown of something that cannot be gathered does not hide the weed
        world.nodeMap[6, 6].overlayObject = Spawn(new BlockObject(1, 1));
        Assert.Same(weed, world.nodeMap[6, 6].GetCollectable());
        Assert.Null(world.nodeMap[20, 20].GetCollectable());
    }

    [Fact]
    public void LeavingKeepsCellsAnotherObjectHasTakenSince()
    {
        var world = NewWorld();
        var first = Spawn(new MapObject(6));
        first.Place(new Vector3(3.5f, 3.5f, 0f));
        var second = Spawn(new BlockObject(2, 2));
        second.Place(new Vector3(4f, 4f, 0f)); // cells 3..4, 3..4 over the first
        // The first object's only cell now names the second. Leaving may clear a cell only if it
        // still names the leaver, or the newcomer would vanish from the grid.
        first.DeregisterToWorld();
        Assert.Same(second, world.nodeMap[3, 3].refObject);
    }

    [Fact]
    public void MapObjectsWriteTheirCellWhenTheyComeAndGo()
    {
        var world = NewWorld();
        var rock = Spawn(new MapObject(7));
        rock.Place(new Vector3(12.5f, 40.5f, 0f));
        world.OnRegenNature(rock);
        Assert.Equal(7, Prefs.GetInt("wo12,40"));
        rock.DeregisterToWorld();
        Assert.True(Prefs.HasKey("wo12,40"));
        // A removed object leaves a stored 0, not a missing key. The default of -1 tells the two
        // apart, since a missing key would give -1 here.
        Assert.Equal(0, Prefs.GetInt("wo12,40", -1));

        // a building is not a map object: leaving the grid touches no key
        var block = Spawn(new BlockObject(2, 2));
        // Two by two around (31, 31) starts at cell (30, 30), which is the key a map object there
        // would have written.
        block.Place(new Vector3(31f, 31f, 0f));
        block.DeregisterToWorld();
        Assert.False(Prefs.HasKey("wo30,30"));
    }

    [Fact]
    public void GenerateBuildsTheGridHoldsTheFarmLotsAndPlacesTheCampBuildings()
    {
        RegisterAssets();
        Assets.SetText("wld", Map((0, 0, '2'), (63, 63, '1')));
        var world = NewWorldWithGenerater();
        world.GetComponent<WorldGridGenerater>()!.Generate();
        var map = world.nodeMap;
        Assert.Same(map, world.GetComponent<WorldGridGenerater>()!.nodeMap);
        Assert.Equal(NodeType.River, map[0, 0].nodeType);
        Assert.Equal(NodeType.Obstacle, map[63, 63].nodeType);
        // The lots span rows 10 to 16 and columns 11 to 23 and 26 to 38. The next line probes just
        // outside: the gap at column 24, row 9 below, and column 39 to the right.
        Assert.True(map[10, 11].isReservated && map[16, 38].isReservated);
        Assert.False(map[13, 24].isReservated || map[9, 11].isReservated || map[13, 39].isReservated);
        Assert.IsType<BlockObject>(map[41, 25].refObject);
        // The 8 by 5 building fills columns 25 to 32 and rows 41 to 45, so these are its opposite
        // corners and row 40 must be free. The 2 by 2 fire fills columns 28 to 29 and rows 32 to
        // 33.
        Assert.Same(map[41, 25].refObject, map[45, 32].refObject);
        Assert.Null(map[40, 29].refObject);
        Assert.IsType<BlockObject>(map[32, 28].refObject);
        Assert.Same(map[32, 28].refObject, map[33, 29].refObject);
    }

    [Fact]
    public void GenerateGoesOnWithoutBuildingAssetsOrWithABrokenMap()
    {
        // Two short lines give only three cells, and no prefab is registered. Generate must log
        // both missing buildings and still deliver a whole grid, with open ground where the text
        // ends.
        Assets.SetText("wld", "01\n2");
        var world = NewWorldWithGenerater();
        world.GetComponent<WorldGridGenerater>()!.Generate();
        Assert.Equal(NodeType.River, world.nodeMap[1, 0].nodeType);
        Assert.Equal(NodeType.Normal, world.nodeMap[40, 40].nodeType);
        Assert.True(Log.Contains("no building at Building/Center"));
        Assert.True(Log.Contains("no building at Building/CampFire"));
    }

    [Fact]
    public void ANewGameLaysOutTheObjectMapAndRemembersEveryCell()
    {
        RegisterAssets();
        Assets.SetText("wld", Map());
        // An id is the character's distance from '0': ':' gives 10, '?' gives 15 and '@' gives 16,
        // one past the table.
        Assets.SetText("obj", Map((4, 2, '8'), (10, 5, '1'), (20, 6, ':'), (30, 7, '?'), (5, 8, '@')));
        var world = NewWorldWithGenerater();
        var stored = world.LoadWorldRegion();
        // The returned list holds objects restored from Prefs. A new game places its objects from
        // the map text, so the list is empty although the grid is not.
        Assert.Empty(stored);
        Assert.Equal(0, Prefs.GetInt("wo_first", 1));
        Assert.Equal(8, Prefs.GetInt("wo4,2"));
        Assert.Equal(1, Prefs.GetInt("wo10,5"));
        Assert.Equal(10, Prefs.GetInt("wo20,6"));
        Assert.Equal(15, Prefs.GetInt("wo30,7"));
        Assert.False(Prefs.HasKey("wo5,8"));
        Assert.True(Log.Contains("obj: 1 unknown object ids ignored"));

        var tree = world.nodeMap[2, 4].refObject;
        Assert.NotNull(tree);
        Assert.Equal(8, tree.parseID);
        Assert.Same(tree, world.nodeMap[3, 4].overlayObject);
        var weed = world.nodeMap[5, 10].refObject;
        Assert.Same(weed, world.nodeMap[6, 11].refObject);
        // The weed is 2 by 2 from cell (10, 5), so its centre is (11, 6), and depth repeats y.
        Assert.Equal(new Vector3(11f, 6f, 6f), weed!.Transform.Position);
        Assert.Equal(8, World.trailPath.Count);
    }

    [Fact]
    public void ACollectedObjectDoesNotComeBackAtTheNextStart()
    {
        RegisterAssets();
        Assets.SetText("wld", Map());
        Assets.SetText("obj", Map((4, 2, '8'), (10, 5, '1'), (20, 2, '6')));
        var world = NewWorldWithGenerater();
        world.LoadWorldRegion();
        world.nodeMap[5, 10].refObject!.DeregisterToWorld();
        Assert.Equal(0, Prefs.GetInt("wo10,5", -1));

        // the next start: a fresh scene on the same store
        Scene.Reset();
        // An empty object map proves that whatever appears now came from the stored cells.
        Assets.SetText("obj", Map()); // the object map is not read again
        world = NewWorldWithGenerater();
        var stored = world.LoadWorldRegion();
        // Both survivors are in row 2, and x = 4 comes before x = 20. Sorting the keys as text
        // would reverse them, as "wo20,2" precedes "wo4,2".
        Assert.Equal([8, 6], stored.Select(o => o.parseID));
        Assert.Equal(new NodeIndex(4, 2), stored[0].zeroNodeIndex);
        Assert.Null(world.nodeMap[5, 10].refObject);
        Assert.Same(stored[1], world.nodeMap[2, 20].refObject);
    }

    [Fact]
    public void AContinuedGameWithNoStoredObjectsStartsBare()
    {
        RegisterAssets();
        Assets.SetText("wld", Map());
        Assets.SetText("obj", Map((4, 2, '8')));
        // A 0 here marks the game as already begun, so the tree in the object map must be ignored
        // even though no cell was ever stored.
        Prefs.SetInt("wo_first", 0);
        var world = NewWorldWithGenerater();
        Assert.Empty(world.LoadWorldRegion());
        Assert.Null(world.nodeMap[2, 4].refObject);
    }

    /// <summary>
    /// 16 is the first id past the table and 42 lies far beyond it. The valid rock at (7, 3) shows
    /// that loading goes on after the bad entry.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(16)]
    public void AStoredIdThatNamesNoObjectIsSkipped(int badId)
    {
        RegisterAssets();
        Assets.SetText("wld", Map());
        Prefs.SetInt("wo_first", 0);
        Prefs.SetInt("wo3,3", badId);
        Prefs.SetInt("wo7,3", 6);
        var world = NewWorldWithGenerater();
        var stored = world.LoadWorldRegion();
        Assert.Single(stored);
        Assert.Null(world.nodeMap[3, 3].refObject);
        Assert.True(Log.Contains("map object " + badId + " at 3,3 is unknown"));
    }

    [Fact]
    public void AMissingObjectAssetLeavesItsCellEmptyButRemembered()
    {
        Assets.SetText("wld", Map());
        Assets.SetText("obj", Map((4, 2, '8'), (8, 2, '8')));
        var world = NewWorldWithGenerater();
        world.LoadWorldRegion();
        Assert.Null(world.nodeMap[2, 4].refObject);
        // The id is stored even though no object could be made. Otherwise the tree would be lost
        // for good, since later starts read only the stored cells.
        Assert.Equal(8, Prefs.GetInt("wo4,2"));
        Assert.True(GameHarness.LogCount("no asset at NatureObject/Tree") <= 1);

        // once the asset exists the tree stands where the map put it
        Scene.Reset();
        RegisterAssets();
        world = NewWorldWithGenerater();
        Assert.Equal(2, world.LoadWorldRegion().Count);
        Assert.NotNull(world.nodeMap[2, 4].refObject);
    }

    [Fact]
    public void TheWorldLoadsWithThePlayerState()
    {
        RegisterAssets();
        Assets.SetText("wld", Map());
        Assets.SetText("obj", Map((4, 2, '6')));
        var world = NewWorldWithGenerater();
        PlayerData.LoadWorldRegion();
        Assert.NotNull(world.nodeMap[2, 4].refObject);
        Assert.Equal(8, World.trailPath.Count);

        // Destroying the world must also empty the static instance and the load hook, or a later
        // load would still call into the destroyed world.
        GameObject.DestroyImmediate(world.GameObject);
        Assert.Null(World.instance);
        Assert.Null(PlayerData.onLoadWorldRegion);
    }

    [Fact]
    public void TheShippedCampLoadsWhole()
    {
        RegisterAssets();
        var world = NewWorldWithGenerater();
        world.LoadWorldRegion();
        // Line breaks and '0' are not above '0', so this counts exactly the characters that ask
        // for an object.
        int mapObjects = WorldMapData.ReadText("obj").Count(c => c > '0');
        // An object wider than one cell appears in several nodes, and the set counts it once. One
        // whose cells were all taken over by another would be missing, so equal counts also rule
        // out full overlaps.
        var objects = new HashSet<WorldObject>();
        foreach (var node in world.nodeMap)
            if (node.refObject is MapObject o) objects.Add(o);
        Assert.Equal(mapObjects, objects.Count);
        foreach (var o in objects)
            Assert.Equal(o.parseID, Prefs.GetInt(World.ObjectKey(o.zeroNodeIndex.x, o.zeroNodeIndex.y)));
        Assert.DoesNotContain(Log.Recent, l => l.Contains("unknown", StringComparison.Ordinal) || l.Contains("no asset", StringComparison.Ordinal));
    }
}
