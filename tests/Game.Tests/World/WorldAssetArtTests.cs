/*
 * Compares the sprite paths that assets ask for at run time with the paths the art can draw. The
 * two broad tests register the world assets, set off as many picture requests as they can, then
 * pass Assets.RequestedSprites to AssertAllDrawn. Only a path that was really requested gets
 * checked, so a new kind of picture must also be loaded here to be covered. The remaining tests
 * pin down how crop and action icon pictures are named.
 */
using System.Numerics;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Every picture the world's assets and the resource catalogue ask for is one the art draws.</summary>
[Collection("Game")]
public class WorldAssetArtTests : NatureFixture
{
    static readonly HashSet<string> drawn = [.. ArtCatalog.Paths];

    static void AssertAllDrawn(IEnumerable<string> requested)
    {
        // Sorted by ordinal comparison, so a failure lists the missing paths in the same order
        // whatever the culture.
        var missing = requested.Where(p => !drawn.Contains(p)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "not drawn: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryWorldAssetAndEverythingItShowsIsDrawn()
    {
        NewWorld();
        WorldAssets.Register();
        var paths = Assets.PrefabPaths.ToList();
        // These two known paths guard the loop below, which would pass without checking anything
        // if the prefab list were empty.
        Assert.Contains("NatureObject/TreeApple", paths);
        Assert.Contains(ResourceLoader.itemObjectPath, paths);
        foreach (var path in paths)
        {
            var obj = Assets.Instantiate(path)!;
            // a tree shows its stump and its leaves as it is felled
            if (obj.GetComponent<N_Tree>() is { } tree)
            {
                tree.Place(new Vector3(20.5f, 20.5f, 0f));
                tree.CollectStart();
                tree.CollectSuccess();
            }
        }
        StepSeconds(2f);
        // every map object shows the picture of its own path
        for (int id = MapObjectTable.minId; id <= MapObjectTable.maxId; id++)
            Assert.Contains(MapObjectTable.AssetPath(id)!, Assets.RequestedSprites);
        AssertAllDrawn(Assets.RequestedSprites);
    }

    [Fact]
    public void EveryPictureTheCatalogueHandsOutIsDrawn()
    {
        WorldAssets.Register();
        resources.LoadTileSprite();
        resources.LoadBuildingSprite();
        resources.LoadEnergySprite();
        resources.LoadPineConeSprite();
        resources.LoadGoldConeSprite();
        ResourceLoader.LoadFishRodToolSprite();
        // Ids 0 to 105, both included, are each loaded as an item picture and dropped into the
        // world, so a path asked for by just one of the two routes is checked too.
        for (int id = 0; id <= 105; id++)
        {
            ResourceLoader.LoadItemSprite(id);
            resources.DropItem(new Item(id, 1), new Vector3(10f, 10f, 10f));
        }
        foreach (var crop in Enum.GetValues<CropType>())
        {
            ResourceLoader.LoadCropSprite(crop, 0, false);
            ResourceLoader.LoadCropSprite(crop, 0, true);
        }
        // The loop above asks for flower variant 0 only, and a grown flower has a picture for each
        // variant.
        for (int flower = 0; flower < 3; flower++) ResourceLoader.LoadCropSprite(CropType.Flower, flower, true);
        foreach (var icon in Enum.GetValues<ActionIconType>()) ResourceLoader.LoadActionIcon(icon);
        AssertAllDrawn(Assets.RequestedSprites);
    }

    /// <summary>
    /// A path is the crop's number, then 0 for young or 1 for grown. The variant appears only in a
    /// grown flower: variant 2 gives 7_2_1, while a young flower of variant 1 gives 7_0 and a grown
    /// carrot ignores its 2 and gives 3_1.
    /// </summary>
    [Theory]
    [InlineData(CropType.Carrot, 0, false, "Farm/3_0")]
    [InlineData(CropType.Carrot, 2, true, "Farm/3_1")]
    [InlineData(CropType.Flower, 2, true, "Farm/7_2_1")]
    [InlineData(CropType.Flower, 1, false, "Farm/7_0")]
    [InlineData(CropType.Mushroom, 0, true, "Farm/9_1")]
    public void CropPicturesAreNamedByCropAndGrowth(CropType crop, int flower, bool grown, string path) =>
        Assert.Equal(path, ResourceLoader.LoadCropSprite(crop, flower, grown)!.Name);

    [Fact]
    public void ActionIconsAreNamedByTheirType()
    {
        Assert.Equal("Icon/Collect", ResourceLoader.LoadActionIcon(ActionIconType.Collect)!.Name);
        Assert.Equal("Icon/InApp", ResourceLoader.LoadActionIcon(ActionIconType.InApp)!.Name);
    }
}

