using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Items dropped on the ground: the hop, where they land, and picking them up with the item catcher.</summary>
[Collection("Game")]
public class DropItemTests : NatureFixture
{
    static readonly Vector3 start = new(20.5f, 20.5f, 20.5f);

    public DropItemTests()
    {
        NewWorld();
        WorldAssets.Register();
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 0.7f)] // a plain drop lands up to 2 cells aside and 0.7 up or down
    [InlineData(-2f, 0f, 0.5f, 0.5f)] // a throw from fishing lands within half a cell of 2 cells left
    [InlineData(1f, 3f, 0.5f, 0.5f)]
    public void ADropLandsNearItsAimAfterAboutOnePointFourSeconds(float dx, float dy, float reachX, float reachY)
    {
        var thrown = dx != 0f || dy != 0f;
        var aim = start + new Vector3(dx, dy, 0f);
        var items = new List<WorldDropItem>();
        for (int i = 0; i < 40; i++)
        {
            var drop = thrown ? resources.DropItem(new Item(3, 1), start, new Vector3(dx, dy, 0f)) : resources.DropItem(new Item(3, 1), start);
            Assert.NotNull(drop);
            items.Add(drop);
        }
        StepSeconds(1.35f);
        Assert.All(items, d => Assert.False(d.IsLying));
        StepSeconds(0.2f);
        foreach (var d in items)
        {
            Assert.True(d.IsLying);
            var p = d.Transform.Position;
            Assert.InRange(p.X, aim.X - reachX, aim.X + reachX);
            Assert.InRange(p.Y, aim.Y - reachY, aim.Y + reachY);
            Assert.Equal(p.Y, p.Z);
            Assert.Equal(Color.Black, d.tint);
        }
        // the aims spread out rather than all landing on one spot
        Assert.True(items.Select(d => d.Transform.Position.X).Distinct().Count() > 30);
    }

    [Fact]
    public void AFallingItemIsDrawnAtTheDepthOfItsGroundPointAndCannotBeTouched()
    {
        var target = start + new Vector3(-1.5f, -0.5f, 0f);
        var drop = resources.DropItem(new Item(0, 1), start, new Vector3(-1.5f, -0.5f, 0f))!;
        StepSeconds(0.5f); // near the top of the first hop
        var p = drop.Transform.Position;
        Assert.InRange(p.Z, target.Y - 0.5f, start.Y + 0.5f);
        Assert.InRange(p.Y - p.Z, 1.6f, 1.97f);
        Assert.False(drop.myCollider!.Enabled);
        Assert.Null(Physics2D.RaycastPoint(new Vector2(p.X, p.Y + 0.3f), WorldDropItem.itemTag));
        Assert.True(drop.tint.R is > 0.5f and < 0.9f);
        // its shadow stays on the ground below it
        Assert.Equal(p.Z, drop.shadowRenderer!.Transform.Position.Y, 3);

        StepSeconds(1.2f);
        p = drop.Transform.Position;
        Assert.True(drop.myCollider.Enabled);
        Assert.Same(drop.myCollider, Physics2D.RaycastPoint(new Vector2(p.X, p.Y + 0.3f), WorldDropItem.itemTag));
    }

    [Fact]
    public void WithoutTheItemAssetADropIsOnlyReported()
    {
        Assets.Clear();
        Assert.Null(resources.DropItem(new Item(5, 1), start));
        Assert.Null(resources.DropItem(new Item(5, 1), start));
        Assert.Equal(2, Dropped(5));
        Assert.Equal(1, GameHarness.LogCount("no dropped-item asset"));
    }
}

/// <summary>Picking a dropped item up in the real game.</summary>
[Collection("Game")]
public class DropItemPickUpTests
{
    readonly GameHarness game = new();

    [Fact]
    public void TheCatcherPutsALyingItemIntoTheInventoryOnceAndItFliesToTheCampCenter()
    {
        game.PastTutorial().Boot();
        var got = new List<int>();
        QuestManager.instance!.onGetItem += item => got.Add(item.ID);
        int logsBefore = PlayerData.ItemList.containItems.Where(i => i.ID == 0).Sum(i => i.Count);

        var drop = ResourceLoader.instance!.DropItem(new Item(0, 1), new Vector3(20.5f, 20.5f, 20.5f))!;
        // the touch handler's own catcher, as a press on the item shows it
        var catcher = InputHandler.instance!.itemCatcher!;
        catcher.SetActive(true);
        catcher.Transform.Position = drop.TargetPosition + new Vector3(0f, 0.3f, 0f);

        // the catcher waits where the item will land: nothing while it is in the air
        game.StepSeconds(0.7f);
        Assert.Empty(got);
        Assert.True(drop.safeFlag);

        game.StepSeconds(0.9f);
        Assert.Equal([0], got);
        Assert.False(drop.safeFlag);
        Assert.Equal(logsBefore + 1, PlayerData.ItemList.containItems.Where(i => i.ID == 0).Sum(i => i.Count));
        Assert.Equal(logsBefore + 1, game.store.GetInt("iv0"));

        // the finger leaves and comes back over it in the same drag: still one
        catcher.Transform.Position = new Vector3(5f, 5f, 0f);
        game.Step();
        catcher.Transform.Position = drop.Transform.Position + new Vector3(0f, 0.3f, 0f);
        game.Step();
        Assert.Single(got);

        // up and off to the camp center, then gone two seconds after the pick-up
        game.StepSeconds(1.45f);
        var p = drop.Transform.Position;
        var center = World.instance!.nodeMap[43, 29].refObject!.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(center.X, center.Y)) < 0.05f, p + " " + center);
        game.StepSeconds(0.6f);
        Assert.True(drop.IsDestroyed);
        Assert.Single(got);
    }

    [Fact]
    public void AFelledTreesItemsCanBeSweptUpOneAfterAnother()
    {
        game.PastTutorial().Boot();
        var world = World.instance!;
        N_Tree? tree = null;
        foreach (var node in world.nodeMap)
            if (node.refObject is N_Tree t) { tree = t; break; }
        Assert.NotNull(tree);
        var fallen = new List<WorldDropItem>();
        int before = PlayerData.ItemList.containItems.Sum(i => i.Count);
        tree.CollectSuccess();
        game.StepSeconds(1.6f);
        Scene.Current.FindAll(fallen);
        Assert.InRange(fallen.Count, 10, 13);
        var catcher = InputHandler.instance!.itemCatcher!;
        catcher.SetActive(true);
        foreach (var d in fallen)
        {
            catcher.Transform.Position = d.Transform.Position + new Vector3(0f, 0.3f, 0f);
            game.Step();
        }
        Assert.Equal(before + fallen.Count, PlayerData.ItemList.containItems.Sum(i => i.Count));
    }
}
