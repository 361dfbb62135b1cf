/*
 * Plants a tree or a flower, sends a worker to harvest it and follows the result through drops,
 * registry, store and reputation. The tool must be in the inventory before the click, and the drop
 * listener attached before the harvest.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>Planted cherry trees and flowers: decorations a worker can harvest, which then leave the registry.</summary>
[Collection("Game")]
public class PlantedDecorationTests
{
    static BuildingManager Registry => BuildingCamp.Registry;

    [Theory]
    [InlineData(PlacableObjectID.SakuraB, 11, 0)]   // felled with the axe for logs
    [InlineData(PlacableObjectID.FlowerR, 13, 34)]  // picked with the hoe for its flower
    public void AHarvestedPlantLeavesTheCampItsRecordsAndItsReputation(PlacableObjectID id, int tool, int yield)
    {
        var camp = new BuildingCamp();
        var drops = new List<Item>();
        ResourceLoader.instance!.onDropItem += (item, _, _) => drops.Add(item);
        var plant = BuildingCamp.Standing<CollectableBuilding>(id, BuildingCamp.FreeZero(new ObjectSize(1, 1), 10, 20));
        // Trees and flowers are counted under separate keys, so the kind picks the key here and
        // the list below.
        Assert.Equal(1, camp.Int(id == PlacableObjectID.SakuraB ? "bddcc_tr" : "bddcc_fl"));
        Assert.True(Registry.GetBuildingReputation() > 0);
        PlayerData.AddItem(new Item(tool, 1));

        WorkerManager.instance!.OnClickNatureObjectInCollectionMode(plant);
        // Stepping stops as soon as the plant is destroyed; if 60 seconds pass first, the test
        // fails.
        Assert.True(camp.game.StepUntil(() => plant.IsDestroyed, 60f));

        Assert.Contains(drops, d => d.ID == yield);
        Assert.Empty(id == PlacableObjectID.SakuraB ? Registry.trees.items : Registry.flowers.items);
        Assert.Equal(0, camp.Int(id == PlacableObjectID.SakuraB ? "bddcc_tr" : "bddcc_fl"));
        Assert.Equal(0, Registry.GetBuildingReputation());
        // Harvesting doesn't use up the tool.
        Assert.Equal(1, BuildingCamp.InHand(tool));
    }
}
