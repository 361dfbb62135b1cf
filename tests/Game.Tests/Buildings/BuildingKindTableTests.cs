/*
 * Walks the BuildingKinds table and compares it with what the assets really produce: the prefab
 * made from a row must carry the row's class, footprint, type and id, its animator must know the
 * states the game asks for, and its pictures must be in the ArtCatalog. The remaining tests tie
 * the table to the tent ids, the unlock levels and the build menu's recipes. The constructor
 * registers the building and placement assets first, because Assets.Instantiate is used here
 * without booting the game.
 */
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The kinds table, row by row: its asset exists, runs its class on its footprint, and shows only drawn pictures.</summary>
[Collection("Game")]
public class BuildingKindTableTests : WorldFixture, IDisposable
{
    /// <summary>
    /// Runs before each test: player data is static and could carry values over from an earlier
    /// test, so it is put back to its start values.
    /// </summary>
    public BuildingKindTableTests()
    {
        PlayerData.ResetToStartValues();
        BuildingKinds.RegisterAssets();
        BuildingPlacementAssets.Register();
    }

    public void Dispose()
    {
        // Instantiated prefabs land in the shared scene; resetting it keeps them out of the next
        // test.
        Scene.Reset();
        GC.SuppressFinalize(this);
    }

    public static TheoryData<PlacableObjectID> Ids()
    {
        // Built from the enum itself, so a new id gets its own test case without an edit here.
        var data = new TheoryData<PlacableObjectID>();
        foreach (var id in Enum.GetValues<PlacableObjectID>()) data.Add(id);
        return data;
    }

    [Fact]
    public void TheTableHasOneRowPerIdInIdOrder()
    {
        var ids = Enum.GetValues<PlacableObjectID>();
        // The fixed number makes adding or removing an id a deliberate change: this line has to be
        // updated along with the enum and the table.
        Assert.Equal(29, ids.Length);
        Assert.Equal(ids.Length, BuildingKinds.rows.Length);
        for (int i = 0; i < ids.Length; i++) Assert.Equal(ids[i], BuildingKinds.rows[i].id);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryRowFindsItsAssetItsClassAndItsPictures(PlacableObjectID id)
    {
        var kind = BuildingKinds.Get(id);
        Assert.Equal("Building/" + id, kind.assetPath);
        Assert.True(ArtCatalog.Has(kind.assetPath), "no picture at " + kind.assetPath);
        // the build menu shows every kind on a card, from its small picture
        Assert.True(ArtCatalog.Has(BuildingKinds.CardPathOf(id)), "no card picture at " + BuildingKinds.CardPathOf(id));
        // A kind that cannot be built has pictures but no prefab, so the test must stop here,
        // before it instantiates one. The id check keeps a second kind from slipping through this
        // early exit.
        if (!kind.IsBuildable)
        {
            // the playground is listed in the menu and never built
            Assert.Equal(PlacableObjectID.PlayGround, id);
            Assert.False(Assets.HasPrefab(kind.assetPath));
            return;
        }

        var obj = Assets.Instantiate(kind.assetPath)!;
        var building = obj.GetComponent<BuildingObject>()!;
        Assert.Equal(kind.objectClass, building.GetType());
        Assert.Equal(kind.footprint, building.ObjectSize);
        // A row without a type is compared with the enum's zero value.
        Assert.Equal(kind.type ?? 0, building.buildingType);
        Assert.Equal(id, building.placableId);
        Assert.NotNull(building.sprite);
        Assert.NotNull(building.buildingAnimator);
        foreach (var state in new[] { "Shake", "Destroy" }) Assert.True(building.buildingAnimator!.HasState(state), id + " lacks " + state);
        // CollectableBuilding kinds are exempt from None and Ready, but still need Shake and
        // Destroy.
        if (building is not CollectableBuilding)
            foreach (var state in new[] { "None", "Ready" }) Assert.True(building.buildingAnimator!.HasState(state), id + " lacks " + state);

        // Inactive children are included, since a picture missing from a hidden part would
        // otherwise show up only once the game turns that part on.
        foreach (var renderer in obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            Assert.NotNull(renderer.Sprite);
            Assert.True(ArtCatalog.Has(renderer.Sprite!.Name), id + " shows an undrawn picture " + renderer.Sprite.Name);
        }
    }

    [Theory]
    [InlineData(PlacableObjectID.TentSN, TentClass.Normal, TentColor.Normal)]
    [InlineData(PlacableObjectID.TentSB, TentClass.Normal, TentColor.Blue)]
    [InlineData(PlacableObjectID.TentBY, TentClass.Big, TentColor.Yellow)]
    [InlineData(PlacableObjectID.TentBR, TentClass.Big, TentColor.Red)]
    public void ATentsIdIsItsColourPlusFourTimesItsClass(PlacableObjectID id, TentClass tentClass, TentColor color)
    {
        // Checked in both directions: the prefab made from the id carries the class and colour,
        // and TentId turns that pair back into the same id.
        var tent = Assets.Instantiate(BuildingKinds.AssetPathOf(id))!.GetComponent<B_Tent>()!;
        Assert.Equal(tentClass, tent.tentClass);
        Assert.Equal(color, tent.tentColor);
        Assert.Equal(id, BuildingKinds.TentId(tentClass, color));
    }

    /// <summary>
    /// The playground's -1 is no reachable level; its menu entry stays locked even at camp level
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(PlacableObjectID.TentBN, 4)]
    [InlineData(PlacableObjectID.OakHouse, 6)]
    [InlineData(PlacableObjectID.CampCar, 5)]
    [InlineData(PlacableObjectID.Cafe, 7)]
    [InlineData(PlacableObjectID.Hammock, 2)]
    [InlineData(PlacableObjectID.Farm, 3)]
    [InlineData(PlacableObjectID.PlayGround, -1)]
    [InlineData(PlacableObjectID.StatueN, 1)]
    public void TheUnlockLevelComesFromTheTable(PlacableObjectID id, int level) => Assert.Equal(level, PlayerData.GetUnlockLevel(id));

    [Fact]
    public void EveryMenuEntryNamesAKindOfTheTable()
    {
        foreach (var row in BuildingRecipes.rows)
        {
            Assert.NotNull(BuildingKinds.Find(row.building));
            Assert.Equal(row.index, BuildingMenu.RecipeIndexOf(row.building));
        }
    }
}
