using Pinewhisker.Engine;
using L = Pinewhisker.Game.BuildingLimit;
using P = Pinewhisker.Game.PlacableObjectID;
using T = Pinewhisker.Game.BuildingObjectType;

namespace Pinewhisker.Game;

/// <summary>
/// The table of everything that can be placed, one row per <see cref="PlacableObjectID"/>, in id order. The
/// registry, the build menu, the unlock levels and the asset registration all read it; adding a kind is
/// adding a row (see the folder's README).
/// </summary>
public static class BuildingKinds
{
    public const string assetPrefix = "Building/";

    public static readonly BuildingKind[] rows =
    [
        //   class        id           w  h  type        unlock  limit         painter
        Kind<B_Tent>(P.TentSN, 3, 3, T.Tent, 1, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentSY, 3, 3, T.Tent, 1, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentSR, 3, 3, T.Tent, 1, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentSB, 3, 3, T.Tent, 1, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentBN, 4, 3, T.Tent, 4, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentBY, 4, 3, T.Tent, 4, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentBR, 4, 3, T.Tent, 4, L.Tent, BuildingPainters.Tent),
        Kind<B_Tent>(P.TentBB, 4, 3, T.Tent, 4, L.Tent, BuildingPainters.Tent),
        Kind<B_OakHouse>(P.OakHouse, 4, 4, T.OakHouse, 6, L.OakHouse, BuildingPainters.Plain),
        Kind<B_CampCar>(P.CampCar, 5, 2, T.CampCar, 5, L.CampCar, BuildingPainters.Plain),
        Kind<B_Cafe>(P.Cafe, 6, 3, T.Cafe, 7, L.Cafe, BuildingPainters.Plain),
        Kind<B_Library>(P.Library, 7, 3, T.Library, 7, L.Library, BuildingPainters.Plain),
        Kind<B_Hammock>(P.Hammock, 5, 1, T.Hammock, 2, L.Hammock, BuildingPainters.Hammock),
        Kind<B_Spa>(P.Spa, 10, 4, T.Spa, 5, L.Spa, BuildingPainters.Spa),
        new(P.PlayGround, null, null, new ObjectSize(4, 3), null, -1, L.Never, null), // shown in the menu, never built
        Kind<B_Farm>(P.Farm, 13, 7, T.Farm, 3, L.Farm, FarmPainter.Farm),
        Kind<B_Statue>(P.StatueN, 3, 2, T.Deco, 1, L.None, BuildingPainters.Plain),
        Kind<B_Statue>(P.StatueL, 2, 2, T.Deco, 1, L.None, BuildingPainters.Plain),
        Kind<B_Statue>(P.StatueB, 3, 2, T.Deco, 1, L.None, BuildingPainters.Plain),
        Kind<B_Light>(P.LightW, 1, 1, T.Deco, 1, L.None, BuildingPainters.Lamp),
        Kind<B_Light>(P.LightB, 1, 1, T.Deco, 1, L.None, BuildingPainters.Lamp),
        Kind<C_Flower>(P.FlowerY, 1, 1, T.Deco, 1, L.None, BuildingPainters.Flower),
        Kind<C_Flower>(P.FlowerR, 1, 1, T.Deco, 1, L.None, BuildingPainters.Flower),
        Kind<C_Flower>(P.FlowerB, 1, 1, T.Deco, 1, L.None, BuildingPainters.Flower),
        Kind<C_Flower>(P.FlowerS, 1, 1, T.Deco, 1, L.None, BuildingPainters.Flower),
        Kind<C_Tree>(P.SakuraR, 1, 1, T.Deco, 1, L.None, BuildingPainters.Tree),
        Kind<C_Tree>(P.SakuraB, 1, 1, T.Deco, 1, L.None, BuildingPainters.Tree),
        Kind<B_Center>(P.Center, 8, 5, null, 1, L.None, BuildingPainters.Center),
        Kind<B_CampFire>(P.CampFire, 2, 2, null, 1, L.None, BuildingPainters.CampFire),
    ];

    static BuildingKind Kind<TClass>(PlacableObjectID id, int w, int h, BuildingObjectType? type, int unlockLevel, BuildingLimit limit,
        BuildingPainter painter) where TClass : BuildingObject, new() =>
        new(id, typeof(TClass), root => root.AddComponent<TClass>(), new ObjectSize(w, h), type, unlockLevel, limit, painter);

    /// <summary>The row of an id; an id outside the table gives none.</summary>
    public static BuildingKind? Find(PlacableObjectID id)
    {
        int i = (int)id;
        return i >= 0 && i < rows.Length ? rows[i] : null;
    }

    /// <summary>The row of an id known to be in the table.</summary>
    public static BuildingKind Get(PlacableObjectID id) =>
        Find(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "no such placeable kind");

    /// <summary>The asset of a kind: "Building/" and its name ("Building/TentSN").</summary>
    public static string AssetPathOf(PlacableObjectID id) => assetPrefix + id;

    /// <summary>The building's picture drawn small, for its card in the build menu (the full one is for the map).</summary>
    public static string CardPathOf(PlacableObjectID id) => cardPrefix + AssetPathOf(id);

    public const string cardPrefix = "Card/";

    /// <summary>The tent of a class and a colour: colour plus four times the class.</summary>
    public static PlacableObjectID TentId(TentClass tentClass, TentColor color) => (PlacableObjectID)((int)color + 4 * (int)tentClass);

    /// <summary>Registers an asset for every kind that can stand on the map.</summary>
    public static void RegisterAssets() => RegisterAssets(P.TentSN, P.CampFire);

    /// <summary>Registers the assets of the kinds from <paramref name="first"/> to <paramref name="last"/> (the map's flowers need theirs).</summary>
    public static void RegisterAssets(PlacableObjectID first, PlacableObjectID last)
    {
        foreach (var kind in rows)
            if (kind.id >= first && kind.id <= last && kind.IsBuildable) Assets.RegisterPrefab(kind.assetPath, () => BuildingAssets.Build(kind));
    }
}
