namespace Pinewhisker.Game;

/// <summary>
/// Which of the registry's counters a kind counts against. Every tent shares one counter; decorations and the
/// two camp buildings count against nothing; the playground is never allowed.
/// </summary>
public enum BuildingLimit
{
    None = 0,
    Tent = 1,
    OakHouse = 2,
    CampCar = 3,
    Cafe = 4,
    Library = 5,
    Hammock = 6,
    Farm = 7,
    Spa = 8,
    Never = 9,
}
