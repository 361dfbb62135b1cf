namespace Pinewhisker.Art;

/// <summary>Every building the camp can hold, under "Building/" + its placeable name, with the pieces their animations need.</summary>
internal static class WorldBuildingArt
{
    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        WorldTentArt.Register(d);
        WorldHouseArt.Register(d);
        WorldCampArt.Register(d);
        WorldServiceArt.Register(d);
        WorldSpaArt.Register(d);
        WorldDecoArt.Register(d);
    }
}
