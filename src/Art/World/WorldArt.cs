namespace Pinewhisker.Art;

/// <summary>
/// The world's pictures: ground tiles, nature objects, buildings, crops, effects and shadows.
/// Each picture is drawn when it is asked for; see README.md in this folder for the paths and pivots.
/// </summary>
public sealed class WorldArt : IArtProvider
{
    static readonly Dictionary<string, Func<ArtImage>> drawers = BuildDrawers();
    static readonly string[] paths = [.. drawers.Keys];

    public IEnumerable<string> Paths => paths;

    public ArtImage? Draw(string path) => drawers.TryGetValue(path, out var draw) ? draw() : null;

    static Dictionary<string, Func<ArtImage>> BuildDrawers()
    {
        var d = new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal);
        WorldTilePaths.Register(d);
        WorldNatureArt.Register(d);
        WorldBuildingArt.Register(d);
        WorldFarmArt.Register(d);
        WorldEffectArt.Register(d);
        OverlayArt.Register(d);
        return d;
    }
}
