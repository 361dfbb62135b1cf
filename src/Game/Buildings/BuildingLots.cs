namespace Pinewhisker.Game;

/// <summary>The markers on the three fixed lots while they stand empty: stakes, a ribbon and a sign.</summary>
public static class BuildingLots
{
    public const string prefix = "Building/Lot/";

    public static readonly (string name, ObjectSize size)[] lots = [("Cafe", new(6, 3)), ("Library", new(7, 3)), ("Spa", new(10, 4))];

    public static string PathOf(string lot) => prefix + lot;
}
