namespace Pinewhisker.Game;

/// <summary>The picture beside each line of the camp level-up card, by the line's index in the level-up texts.</summary>
public static class CampLevelUpArt
{
    public static readonly string[] icons =
    [
        "Icon/Recruit", // 0 one more worker
        "Building/TentSN", // 1 tents
        "Building/TentSN", // 2 one more tent
        "Building/TentBN", // 3 big tents
        "Building/Hammock", // 4 hammocks
        "Building/Hammock", // 5 one more hammock
        "Building/PlayGround", // 6 playground
        "Building/Spa", // 7 hot spring
        "Building/CampCar", // 8 camping car
        "Building/CampCar", // 9 one more camping car
        "Building/OakHouse", // 10 log house
        "Building/OakHouse", // 11 one more log house
        "Building/Farm", // 12 vegetable garden
        "Building/Farm", // 13 one more garden
        "Building/Library", // 14 library
        "Building/Cafe", // 15 cafe
    ];
}
