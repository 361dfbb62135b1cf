/*
 * Places one building of a given kind and level in a test camp and checks what NextLevelOffer
 * returns for it. The offer holds a price, a currency flag and an optional material; no offer at
 * all means the building can't go higher, either because it is at the maximum or because it is a
 * decoration.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>Every levelled kind's price for its next level, its currency and the material it takes instead.</summary>
[Collection("Game")]
public class LevelUpOfferTests
{
    /// <summary>
    /// The level is the one the building stands at, so the row prices the step to the next. Both
    /// amount and material can change with it: the Spa takes 12 of item 2 at level 1, but 40 of
    /// item 3 at level 2. A material of -1 means that the offer has none.
    /// </summary>
    [Theory]
    //          kind                       level  price   pine   material  count
    [InlineData(PlacableObjectID.TentSR, 1, 700, true, 7, 14)]
    [InlineData(PlacableObjectID.TentBB, 9, 100000, true, 7, 2000)]
    [InlineData(PlacableObjectID.Hammock, 4, 1500, true, 8, 30)]
    [InlineData(PlacableObjectID.Farm, 2, 3600, true, 1, 14)]
    [InlineData(PlacableObjectID.OakHouse, 3, 300, false, 1, 10)]
    [InlineData(PlacableObjectID.Cafe, 5, 1000, false, 1, 40)]
    [InlineData(PlacableObjectID.Library, 5, 1000, false, 1, 40)]
    [InlineData(PlacableObjectID.Spa, 1, 600, false, 2, 12)]
    [InlineData(PlacableObjectID.Spa, 2, 800, false, 3, 40)]
    [InlineData(PlacableObjectID.CampCar, 7, 6000, false, -1, 0)]
    public void TheNextLevelCostsWhatItsTableSays(PlacableObjectID id, int level, int price, bool pine, int material, int count)
    {
        var camp = new BuildingCamp(save: s => s.SetInt("cp_lv", 20));
        // Four kinds stand at fixed nodes; the others take a free spot found for their footprint.
        var building = BuildingCamp.Standing<BuildingObject>(id, id switch
        {
            PlacableObjectID.Cafe => new NodeIndex(10, 24),
            PlacableObjectID.Library => new NodeIndex(33, 21),
            PlacableObjectID.Spa => new NodeIndex(38, 54),
            PlacableObjectID.Farm => new NodeIndex(11, 10),
            _ => BuildingCamp.FreeZero(BuildingKinds.Get(id).footprint, 6, 20),
        }, level);

        var offer = building.NextLevelOffer()!.Value;
        Assert.Equal(price, offer.price);
        Assert.Equal(pine, offer.isPineCone);
        if (material < 0) Assert.Null(offer.material);
        else
        {
            Assert.Equal(material, offer.material!.ID);
            Assert.Equal(count, offer.material.Count);
        }

        // The same building is raised in place, so only its level can turn the offer into null.
        building.level = BuildingObject.buildingLevelMax;
        Assert.Null(building.NextLevelOffer());
        Assert.NotNull(camp);
    }

    [Theory]
    [InlineData(PlacableObjectID.StatueN)]
    [InlineData(PlacableObjectID.LightB)]
    public void DecorationsDoNotLevel(PlacableObjectID id)
    {
        _ = new BuildingCamp();
        var deco = BuildingCamp.Standing<BuildingObject>(id, BuildingCamp.FreeZero(BuildingKinds.Get(id).footprint, 6, 20));
        Assert.Null(deco.NextLevelOffer());
    }
}
