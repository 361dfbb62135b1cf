namespace Pinewhisker.Art.Tests;

/// <summary>The 29 placeable things in id order, with the footprint (cells along x by y) each picture is drawn for.</summary>
internal static class WorldBuildingFootprints
{
    public static readonly (string Name, int W, int H)[] All =
    [
        ("TentSN", 3, 3), ("TentSY", 3, 3), ("TentSR", 3, 3), ("TentSB", 3, 3),
        ("TentBN", 4, 3), ("TentBY", 4, 3), ("TentBR", 4, 3), ("TentBB", 4, 3),
        ("OakHouse", 4, 4), ("CampCar", 5, 2), ("Cafe", 6, 3), ("Library", 7, 3),
        ("Hammock", 5, 1), ("Spa", 10, 4), ("PlayGround", 4, 3), ("Farm", 13, 7),
        ("StatueN", 3, 2), ("StatueL", 2, 2), ("StatueB", 3, 2), ("LightW", 1, 1), ("LightB", 1, 1),
        ("FlowerY", 1, 1), ("FlowerR", 1, 1), ("FlowerB", 1, 1), ("FlowerS", 1, 1),
        ("SakuraR", 1, 1), ("SakuraB", 1, 1), ("Center", 8, 5), ("CampFire", 2, 2),
    ];

    public static IEnumerable<string> Names => All.Select(b => b.Name);
}
