using System.Numerics;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Every fixed place of the camp against its rule: a footprint's centre is its zero cell plus half its size;
/// the center's door is the middle of its front row; the fire is fed from a cell beyond either side, at its
/// front row. The buildings of a real start and the stand-ins for a scene without them must agree.
/// </summary>
[Collection("Game")]
public class CampPlacesTests
{
    readonly GameHarness game = new();

    public CampPlacesTests() => game.PastTutorial().Boot();

    public static TheoryData<string, float, float> Places => new()
    {
        { "center", 29f, 43.5f },        // 8 by 5 at zero cell (25, 41): (25 + 4, 41 + 2.5)
        { "center door", 29f, 41.5f },   // the centre less half the height
        { "fire", 29f, 33f },            // 2 by 2 at zero cell (28, 32)
        { "fire left side", 27f, 32.5f },  // two cells left of the centre, half a cell down
        { "fire right side", 31f, 32.5f },
        { "boss at start", 29f, 41.5f }, // a new camp's boss waits at the center's door
    };

    static Vector2 Where(string place, bool standIns)
    {
        Vector3 p = place switch
        {
            "center" => standIns ? CampPlaces.centerPosition : Flat(B_Center.uniqueInstance!.centerPosition),
            "center door" => standIns ? CampPlaces.centerPosition - new Vector3(0f, 2f, 0f) : B_Center.uniqueInstance!.GetEnterPosition(),
            "fire" => standIns ? CampPlaces.campFirePosition : Flat(B_CampFire.uniqueInstance!.centerPosition),
            "fire left side" => standIns ? CampPlaces.campFirePosition + new Vector3(-2f, -0.5f, 0f) : CampPlaces.CampFireInteraction(true),
            "fire right side" => standIns ? CampPlaces.campFirePosition + new Vector3(2f, -0.5f, 0f) : CampPlaces.CampFireInteraction(false),
            "boss at start" => new Vector3(WorkerManager.instance!.Ceo.Position2D, 0f),
            _ => throw new ArgumentException(place),
        };
        return new Vector2(p.X, p.Y);
    }

    static Vector3 Flat(Vector2 p) => new(p.X, p.Y, 0f);

    [Theory]
    [MemberData(nameof(Places))]
    public void EachFixedPlaceIsWhereItsRulePutsIt(string place, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), Where(place, standIns: false));
        Assert.Equal(new Vector2(x, y), Where(place, standIns: true));
    }
}
