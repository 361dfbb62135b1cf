namespace Pinewhisker.Game;

/// <summary>
/// The ids of the object map ("obj") and of the saved "wo" cells: which asset each id makes, and the footprint
/// and walkability that object gives itself when it is created. Any other id makes nothing.
/// </summary>
public static class MapObjectTable
{
    public readonly record struct Row(string assetPath, ObjectSize size, bool passable, bool hasCrown);

    // index = id; row 0 is "no object"
    static readonly Row[] rows =
    [
        new("", new(0, 0), false, false),
        new("NatureObject/Weed0", new(2, 2), true, false),
        new("NatureObject/Weed1", new(2, 2), true, false),
        new("NatureObject/Weed2", new(2, 2), true, false),
        new("NatureObject/Weed3", new(2, 2), true, false),
        new("NatureObject/Weed4", new(2, 2), true, false),
        new("NatureObject/Rock0", new(1, 1), false, false),
        new("NatureObject/Rock1", new(1, 1), false, false),
        new("NatureObject/Tree", new(1, 1), false, true),
        new("NatureObject/BerryBush", new(2, 1), false, false),
        new("NatureObject/Leaves", new(2, 1), false, false),
        new("Building/FlowerY", new(1, 1), true, false),
        new("Building/FlowerR", new(1, 1), true, false),
        new("Building/FlowerB", new(1, 1), true, false),
        new("Building/FlowerS", new(1, 1), true, false),
        new("NatureObject/TreeApple", new(1, 1), false, true),
    ];

    public const int firstWeedId = 1, lastWeedId = 5;
    public const int firstRockId = 6, lastRockId = 7;
    public const int treeId = 8;
    public const int berryBushId = 9;
    public const int leavesId = 10;
    public const int flowerYellowId = 11, flowerRedId = 12, flowerBlueId = 13, flowerRareId = 14;
    public const int appleTreeId = 15;

    public const int minId = 1;
    public const int maxId = 15;

    public static bool IsValidId(int id) => id >= minId && id <= maxId;

    /// <summary>The row of a valid id; call <see cref="IsValidId"/> first.</summary>
    public static Row Get(int id) => rows[id];

    /// <summary>The asset the id makes, or null for an id outside the table.</summary>
    public static string? AssetPath(int id) => IsValidId(id) ? rows[id].assetPath : null;
}
