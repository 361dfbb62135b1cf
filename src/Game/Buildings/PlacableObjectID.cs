namespace Pinewhisker.Game;

/// <summary>
/// Everything that can stand on the map as a building. Each name is also its asset: "Building/" + name.
/// Tents: id = colour + 4 × class (small 0..3, big 4..7; colours none, yellow, red, blue).
/// </summary>
public enum PlacableObjectID
{
    TentSN = 0,
    TentSY = 1,
    TentSR = 2,
    TentSB = 3,
    TentBN = 4,
    TentBY = 5,
    TentBR = 6,
    TentBB = 7,
    OakHouse = 8,
    CampCar = 9,
    Cafe = 10,
    Library = 11,
    Hammock = 12,
    Spa = 13,
    PlayGround = 14,
    Farm = 15,
    StatueN = 16,
    StatueL = 17,
    StatueB = 18,
    LightW = 19,
    LightB = 20,
    FlowerY = 21,
    FlowerR = 22,
    FlowerB = 23,
    FlowerS = 24,
    SakuraR = 25,
    SakuraB = 26,
    Center = 27,
    CampFire = 28,
}
