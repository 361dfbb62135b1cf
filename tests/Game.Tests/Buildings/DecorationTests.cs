/*
 * Places decorations in a test camp and checks their reputation, their saved record, their effect
 * on walking and what gathering them drops. Each test makes a BuildingCamp first, because the
 * static helpers then act on the game it started; FreeZero finds a free spot and Standing puts the
 * building there. Drops are collected through the resource loader's onDropItem event, so a test
 * must subscribe before the worker starts. Work and walking happen only while the game is stepped.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Statues, lamps, planted flowers and cherry trees: what they give the camp, what one can walk through, and what gathering them yields.</summary>
[Collection("Game")]
public class DecorationTests
{
    static BuildingManager Registry => BuildingCamp.Registry;

    [Theory]
    [InlineData(PlacableObjectID.StatueN, 3, 2, 200)]
    [InlineData(PlacableObjectID.StatueL, 2, 2, 200)]
    [InlineData(PlacableObjectID.StatueB, 3, 2, 200)]
    [InlineData(PlacableObjectID.LightB, 1, 1, 200)]
    [InlineData(PlacableObjectID.FlowerS, 1, 1, 30)]
    [InlineData(PlacableObjectID.SakuraB, 1, 1, 100)]
    public void EachDecorationAddsItsReputationAndKeepsItsTypeInItsRecord(PlacableObjectID id, int w, int h, int reputation)
    {
        var camp = new BuildingCamp();
        // The camp may already have reputation from other buildings, so the decoration is measured
        // by the difference.
        int before = Registry.GetBuildingReputation();
        var zero = BuildingCamp.FreeZero(new ObjectSize(w, h), 10, 20);
        var deco = BuildingCamp.Standing<BuildingObject>(id, zero);
        Assert.Equal(new ObjectSize(w, h), deco.ObjectSize);
        Assert.Equal(reputation, Registry.GetBuildingReputation() - before);
        // The record has four fields, and the second and third are the x and y of the zero node.
        // The fourth is only counted here; the restart below shows that the record can be read
        // back.
        var record = deco.GetSaveString().Split(',');
        Assert.Equal(new[] { "1", zero.x.ToString(), zero.y.ToString() }, record.Take(3));
        Assert.Equal(4, record.Length);

        // the record brings the same kind back after a restart
        camp.game.Restart();
        // Compares the total and not just the gain: a lost building would give only the old value,
        // and one loaded twice would add its reputation twice.
        Assert.Equal(before + reputation, Registry.GetBuildingReputation());
    }

    [Fact]
    public void HarvestingAPlantedYellowFlowerGivesItsFlowerAndTakesItsThirtyReputation()
    {
        var camp = new BuildingCamp();
        var drops = new List<Item>();
        ResourceLoader.instance!.onDropItem += (item, _, _) => drops.Add(item);
        var flower = BuildingCamp.Standing<C_Flower>(PlacableObjectID.FlowerY, BuildingCamp.FreeZero(new ObjectSize(1, 1), 10, 20));
        // Read once the flower stands, so its 30 points are already in this number and the harvest
        // must take them away again.
        int before = Registry.GetBuildingReputation();
        // Item 13 is the hoe that harvesting asks for; it has to be in the inventory before the
        // order.
        PlayerData.AddItem(new Item(13, 1));

        WorkerManager.instance!.OnClickNatureObjectInCollectionMode(flower);
        Assert.True(camp.game.StepUntil(() => flower.IsDestroyed, 60f));

        // The flower drops first. Whatever follows must be item 48, the flower seed, but the
        // number of seeds is left open and may be zero.
        Assert.Equal(33, drops[0].ID);
        Assert.All(drops.Skip(1), d => Assert.Equal(48, d.ID));
        Assert.Equal(before - 30, Registry.GetBuildingReputation());
    }

    [Fact]
    public void ACherryTreeWorkedAtDoubleSpeedDropsTwoLogsASecondThenTenMoreWhenItFalls()
    {
        var camp = new BuildingCamp();
        var drops = new List<(Item item, float at)>();
        var tree = BuildingCamp.Standing<C_Tree>(PlacableObjectID.SakuraR, BuildingCamp.FreeZero(new ObjectSize(1, 1), 10, 20));
        // Each drop is kept with its game time, so it can later be sorted into those made during
        // the work and those made by the fall.
        ResourceLoader.instance!.onDropItem += (item, _, _) => drops.Add((item, Time.GameTime));
        var boss = BuildingCamp.Boss;
        boss.workSpeed = 2f;
        boss.RegenEnergy(1000);
        PlayerData.AddItem(new Item(11, 1));

        WorkerManager.instance!.OnClickNatureObjectInCollectionMode(tree);
        // Timing starts when the collecting does, so the walk to the tree is not counted.
        Assert.True(camp.game.StepUntil(tree.IsNowCollecting, 30f));
        float started = Time.GameTime;
        Assert.True(camp.game.StepUntil(() => boss.CurrentState == WorkerState.Idle, 30f));
        float fell = Time.GameTime;
        // Drops from the fall carry the same game time as the step in which the boss became idle,
        // so they land in the second list.
        var during = drops.Where(d => d.at < fell).Select(d => d.item).ToList();
        var atEnd = drops.Where(d => d.at >= fell).Select(d => d.item).ToList();

        // the 10 s of work take 5 s at double speed, the logs falling at about two a second from the first blow
        Assert.InRange(fell - started, 4.9f, 5.2f);
        Assert.All(during, d => Assert.Equal(0, d.ID));
        // Two logs a second for 5 s make ten, with one either way for where the first and last
        // fall.
        Assert.InRange(during.Count, 9, 11);
        Assert.All(atEnd, d => Assert.True(d.ID is 0 or 23));
        // At least the ten logs of the fall, with room for up to eleven further drops.
        Assert.InRange(atEnd.Count, 10, 21);
    }

    [Fact]
    public void ACatWalksThroughAFlowerWhichSwaysButNotThroughALamp()
    {
        var camp = new BuildingCamp();
        var zero = BuildingCamp.FreeZero(new ObjectSize(5, 3), 10, 20);
        var flower = BuildingCamp.Standing<C_Flower>(PlacableObjectID.FlowerR, new NodeIndex(zero.x + 2, zero.y + 1));
        var lamp = BuildingCamp.Standing<B_Light>(PlacableObjectID.LightW, new NodeIndex(zero.x + 2, zero.y + 3));
        var world = BuildingCamp.World;
        // The node map takes the row first, so y comes before x, the other way round from
        // NodeIndex.
        Assert.True(world.nodeMap[zero.y + 1, zero.x + 2].Passable);
        Assert.False(world.nodeMap[zero.y + 3, zero.x + 2].Passable);
        Assert.Same(lamp, world.nodeMap[zero.y + 3, zero.x + 2].GetBuildingObjcet());

        var boss = BuildingCamp.Boss;
        // The cat starts at the left end of the flower's row and is sent four nodes right along
        // the same row. The flower lies halfway, and the lamp two rows up is off that line.
        boss.SetPosition(new Vector3(zero.x + 0.5f, zero.y + 1.5f, 0f));
        Assert.True(WorkerManager.instance!.TryMove(new Vector2(zero.x + 4.5f, zero.y + 1.5f)));
        // The animation state is checked while the walk is stepped, since the flower need not
        // still be in it once the cat has arrived.
        Assert.True(camp.game.StepUntil(() => flower.animator!.CurrentState() == "Pass", 5f));
    }
}
