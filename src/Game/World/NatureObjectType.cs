namespace Pinewhisker.Game;

/// <summary>The kinds of nature object on the map.</summary>
public enum NatureObjectType
{
    Rock = 0,
    Tree = 1,
    BerryBush = 2,
    Weed = 3,
    Leaves = 4,
}
