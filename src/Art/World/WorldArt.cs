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
        RegisterCards(d);
        return d;
    }

    /// <summary>Where the small copy of a building's picture is, for its card in the build menu: this before the building's own path.</summary>
    public const string CardPrefix = "Card/";

    /// <summary>
    /// The longer side of a card picture: the card shows it within 100 interface pixels, so this keeps it
    /// sharp up to twice the interface's reference scale (a 2560×1440 window).
    /// </summary>
    public const int CardSide = 200;

    // every building as a whole (not its pieces, its lots or the placing guide) gets a card picture
    static void RegisterCards(Dictionary<string, Func<ArtImage>> d)
    {
        const string building = "Building/";
        foreach (var (path, draw) in d.ToArray())
        {
            if (!path.StartsWith(building, StringComparison.Ordinal) || path.IndexOf('/', building.Length) >= 0 || path == "Building/Guide") continue;
            d[CardPrefix + path] = () => WorldSketch.Fitting(CardSide, draw);
        }
    }
}
