/*
 * Writes building records into a harness's store, boots the camp and checks what the registry made
 * of them. The constructor prepares the store without booting, so a test must set its records
 * first and call Boot afterwards. Records lie under an indexed key such as bd_tt0 with a separate
 * count key such as bdc_tt, and a decoration's record ends in a type number in place of the tent's
 * class and colour.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The registry's records in the store, read back at start: good ones come back exactly, bad ones are skipped alone.</summary>
[Collection("Game")]
public class BuildingLoadTests
{
    readonly GameHarness game = new();

    public BuildingLoadTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        // no map objects: the records' cells are open ground
        game.store.SetInt(WorldGridGenerater.firstKey, 0);
        game.PastTutorial();
    }

    static BuildingManager Registry => BuildingManager.instance!;

    [Fact]
    public void ATentRecordComesBackWithItsKindLevelAndCells()
    {
        // Level 3, zero cell (20, 30), class 1 and colour 2, which together make a big red tent.
        game.store.SetString("bd_tt0", "3,20,30,1,2");
        game.store.SetInt("bdc_tt", 1);
        game.Boot();

        var tent = Assert.Single(Registry.tents.items);
        Assert.Equal(PlacableObjectID.TentBR, tent.placableId);
        Assert.Equal(3, tent.Level);
        Assert.Equal(new NodeIndex(20, 30), tent.ZeroNodeIndex);
        // The centre is the zero cell plus half the 4 by 3 footprint: 20 + 2 = 22 and 30 + 1.5 =
        // 31.5.
        Assert.Equal(new Vector2(22f, 31.5f), tent.CenterPosition);
        Assert.True(tent.IsBuildEnd);
        // nodeMap is indexed by y and then x, so this is cell (23, 32), the corner of the
        // footprint farthest from the zero cell.
        Assert.Same(tent, World.instance!.nodeMap[32, 23].GetBuildingObjcet());
        Assert.Equal(1, Registry.TentCount);
        Assert.Equal("3,20,30,1,2", game.store.GetString("bd_tt0"));
        Assert.Equal(150, Registry.GetBuildingReputation());
    }

    [Fact]
    public void BadRecordsAreSkippedAndTheRestOfTheCampLoadsWithTheStoreUntouched()
    {
        game.store.SetString("bd_tt0", "1,20,30,0,0");
        game.store.SetString("bd_tt1", "garbage");            // does not parse
        game.store.SetString("bd_tt2", "1,21,31,0,0");        // overlaps the first tent
        game.store.SetString("bd_tt3", "1,61,30,0,0");        // off the map's edge
        game.store.SetString("bd_tt4", "1,26,30,2,0");        // no tent class 2
        game.store.SetString("bd_tt5", "1,40,30,0,3");
        game.store.SetInt("bdc_tt", 9);                       // more than there are records
        game.store.SetString("bddc_st0", "1,20,20,7");        // no statue type 7
        game.store.SetInt("bddcc_st", 1);
        // Taken before the boot, because the loader must leave bad records as they were; keys
        // outside the "bd" prefix may change and are not compared.
        var before = Snapshot();
        game.Boot();

        Assert.Equal([PlacableObjectID.TentSN, PlacableObjectID.TentSB], Registry.tents.items.Select(t => t.placableId));
        Assert.Empty(Registry.statues.items);
        Assert.Equal(2, Registry.TentCount);
        foreach (var (key, value) in before)
            if (key.StartsWith("bd", StringComparison.Ordinal)) Assert.Equal(value, Snapshot()[key]);
        // Five records are unusable, and a count of 9 also reaches past bd_tt5 to three keys that
        // hold nothing. The check is a lower bound, not an exact tally.
        Assert.True(GameHarness.LogCount("skipped") >= 6);
    }

    [Fact]
    public void DecorationsComeBackByTheirTypeField()
    {
        game.store.SetString("bddc_st0", "1,20,20,1");
        game.store.SetInt("bddcc_st", 1);
        game.store.SetString("bddc_lt0", "1,24,20,1");
        game.store.SetInt("bddcc_lt", 1);
        game.store.SetString("bddc_tr0", "1,26,20,1");
        game.store.SetInt("bddcc_tr", 1);
        game.store.SetString("bddc_fl0", "1,28,20,3");
        game.store.SetInt("bddcc_fl", 1);
        game.Boot();

        Assert.Equal(PlacableObjectID.StatueL, Assert.Single(Registry.statues.items).placableId);
        Assert.Equal(PlacableObjectID.LightB, Assert.Single(Registry.lights.items).placableId);
        Assert.Equal(PlacableObjectID.SakuraB, Assert.Single(Registry.trees.items).placableId);
        Assert.Equal(PlacableObjectID.FlowerS, Assert.Single(Registry.flowers.items).placableId);
        Assert.Equal(200 + 200 + 100 + 30, Registry.GetBuildingReputation());
    }

    Dictionary<string, string> Snapshot()
    {
        var all = new Dictionary<string, string>();
        // The store does not tell a key's type, so a string default that no record uses shows when
        // the value is an int. The "s:" and "i:" prefixes keep the text 1 and the number 1 apart.
        foreach (var key in game.store.Keys)
            all[key] = game.store.GetString(key, "\u0000") is var s && s != "\u0000" ? "s:" + s : "i:" + game.store.GetInt(key);
        return all;
    }
}
