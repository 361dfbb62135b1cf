namespace Pinewhisker.Game;

/// <summary>What kind of building something is, and so which counter counts it.</summary>
public enum BuildingObjectType
{
    Library = 0,
    Cafe = 1,
    Hammock = 2,
    Tent = 3,
    OakHouse = 4,
    CampCar = 5,
    Farm = 6,
    Spa = 7,
    Center = 8,
    CampFire = 9,
    Deco = 10,
}
