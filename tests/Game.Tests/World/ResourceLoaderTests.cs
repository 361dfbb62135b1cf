/*
 * Checks that the resource catalogue makes the right scene object, sprite or character body for an
 * id, a type or a name. Map ids go through MapObjectTable, and the objects made must agree with
 * its size, walkability and asset path. Lookups outside the tables or without an asset give null.
 * Prefabs have to be registered first: the constructor does so for the world, and single tests add
 * a building or the characters.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The resource catalogue turns ids into new scene objects by path.</summary>
[Collection("Game")]
public class ResourceLoaderTests : NatureFixture
{
    public ResourceLoaderTests() => WorldAssets.Register();

    // object-map id, the kind of object it makes
    [Theory]
    [InlineData(1, typeof(N_Weed))]
    [InlineData(5, typeof(N_Weed))]
    [InlineData(6, typeof(N_Rock))]
    [InlineData(7, typeof(N_Rock))]
    [InlineData(8, typeof(N_Tree))]
    [InlineData(9, typeof(N_BerryBush))]
    [InlineData(10, typeof(N_Leaves))]
    [InlineData(11, typeof(C_Flower))]
    [InlineData(14, typeof(C_Flower))]
    [InlineData(15, typeof(N_Tree))]
    public void EveryMapIdMakesItsObject(int id, Type kind)
    {
        var obj = resources.ParseToObject(id);
        Assert.NotNull(obj);
        var made = obj.GetComponent<WorldObject>();
        Assert.IsType(kind, made);
        // Size and walkability are held both in the table and on the object made, so a change to
        // one alone fails here.
        Assert.Equal(MapObjectTable.Get(id).size, made.objectSize);
        Assert.Equal(MapObjectTable.Get(id).passable, made.passable);
        // the world object's sprite is its picture, not its shadow
        Assert.Equal(MapObjectTable.AssetPath(id), made.sprite!.Sprite!.Name);
        Assert.Equal("Object", made.sprite.SortingLayerName);
    }

    [Theory]
    [InlineData(11, FlowerType.Yellow)]
    [InlineData(12, FlowerType.Red)]
    [InlineData(13, FlowerType.Blue)]
    [InlineData(14, FlowerType.Sinbi)]
    public void EachFlowerIdIsItsColour(int id, FlowerType type) =>
        Assert.Equal(type, resources.ParseToObject(id)!.GetComponent<C_Flower>()!.flowerType);

    /// <summary>
    /// The valid ids run from 1 to 15; the cases cover zero, the first id past the end and a
    /// negative one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(-3)]
    public void AnIdOutsideTheTableMakesNothing(int id) => Assert.Null(resources.ParseToObject(id));

    [Theory]
    [InlineData(NatureObjectType.Rock)]
    [InlineData(NatureObjectType.Tree)]
    [InlineData(NatureObjectType.BerryBush)]
    [InlineData(NatureObjectType.Weed)]
    [InlineData(NatureObjectType.Leaves)]
    public void EveryKindCanBeAskedForByName(NatureObjectType type) =>
        Assert.Equal(type, resources.GetObject(type)!.GetComponent<NatureObject>()!.ObjectType);

    [Fact]
    public void ABuildingIsMadeByItsIdentifiersNameWhereItIsAskedFor()
    {
        // The path is "Building/" followed by the identifier's name. Cafe is registered here and
        // Spa is not, so the same call shows both a hit and a logged miss.
        Assets.RegisterPrefab("Building/Cafe", () => new GameObject("cafe"));
        var cafe = resources.GetObject(PlacableObjectID.Cafe, new Vector3(13f, 25.5f, 0f));
        Assert.Equal(new Vector3(13f, 25.5f, 0f), cafe!.Transform.Position);
        Assert.Null(resources.GetObject(PlacableObjectID.Spa, Vector3.Zero));
        Assert.True(Log.Contains("no asset at Building/Spa"));
    }

    [Fact]
    public void TheLeafEffectLetsLeavesFall()
    {
        var leaf = resources.LoadEffect("Leaf");
        Assert.NotNull(leaf);
        // The effect is raised to Y 13 before time runs, so the limit of 13.3 below lets a leaf
        // start slightly above the emitter but not drift upwards.
        leaf.Transform.Position = new Vector3(10f, 13f, 10f);
        StepSeconds(2f);
        var emitters = leaf.GetComponentsInChildren<ParticleEmitter>();
        Assert.Equal(3, emitters.Count);
        Assert.True(emitters.Sum(e => e.Count) > 0);
        Assert.All(emitters, e => Assert.All(e.Particles.ToArray(), p => Assert.True(p.Position.Y < 13.3f)));
        Assert.Null(resources.LoadEffect("Nothing"));
    }

    [Fact]
    public void TheHeldSpritesAreReadOnceAndKept()
    {
        // The first load fills the energy field and the second returns that same instance, so
        // callers share one sprite.
        var energy = resources.LoadEnergySprite();
        Assert.Equal("Icon/Energy", energy!.Name);
        Assert.Same(energy, resources.energy);
        Assert.Same(energy, resources.LoadEnergySprite());
        Assert.Equal("Icon/PineCone", resources.LoadPineConeSprite()!.Name);
        Assert.Equal("Icon/GoldCone", resources.LoadGoldConeSprite()!.Name);
        Assert.Equal("Item/14t", ResourceLoader.LoadFishRodToolSprite()!.Name);
        Assert.Equal("Item/42", ResourceLoader.LoadItemSprite(42)!.Name);
    }
    /// <summary>
    /// Left and right read the same side table, so one set of pictures serves both. Back has no
    /// table, and an index outside the one chosen gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(AnimationDirection.Front, 0, "Face/front/0")]
    [InlineData(AnimationDirection.Front, 5, "Face/front/5")]
    [InlineData(AnimationDirection.Left, 2, "Face/side/2")]
    [InlineData(AnimationDirection.Right, 2, "Face/side/2")]
    [InlineData(AnimationDirection.Back, 0, null)]   // the back of the head shows no face
    [InlineData(AnimationDirection.Front, 6, null)]  // past the table
    [InlineData(AnimationDirection.Left, -1, null)]
    public void FacesComeFromTheFrontOrTheSideTable(AnimationDirection facing, int index, string? path) =>
        Assert.Equal(path, resources.GetCharacterFace(facing, index)?.Name);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ALookHasItsPortraitAndABodyCarriedByItsParent(int look)
    {
        // Character assets are registered separately from the world's, and must be there before a
        // portrait or a body is asked for.
        CharacterAssets.Register();
        Assert.Equal("Portrait/" + look, resources.LoadWorkerPortrait(look)!.Name);
        var parent = new GameObject("Cat").Transform;
        var body = resources.LoadCharacterRenderer(look, parent)!;
        Assert.Same(parent, body.Transform.Parent);
        Assert.IsType<Worker>(resources.LoadWorkerObject());
    }

    /// <summary>
    /// An index past lookCount has no asset, and the loader answers null even though the parent is
    /// valid.
    /// </summary>
    [Fact]
    public void ALookWithNoAssetHasNoBody() =>
        Assert.Null(resources.LoadCharacterRenderer(CharacterAssets.lookCount + 5, new GameObject("Cat").Transform));
}
