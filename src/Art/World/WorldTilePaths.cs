namespace Pinewhisker.Art;

/// <summary>
/// Names of the ground tiles and shadows, ready-made so the map can be drawn without building strings.
/// Cell tiles (grass) are centred on a cell; corner tiles (river, pond, trail, forest, cliff) are centred
/// on a grid corner and chosen by the corner mask of the four cells around it.
/// </summary>
public static class WorldTilePaths
{
    public const int GrassVariants = WorldGroundArt.GrassVariants;
    public const int WaterFrames = 4;

    /// <summary>Bits of a corner mask: the cell below-left, below-right, above-left and above-right of the corner.</summary>
    public const int LowerLeft = 1, LowerRight = 2, UpperLeft = 4, UpperRight = 8;

    /// <summary>Footprints (width by height in cells) that have a ready shadow.</summary>
    public static readonly (int W, int H)[] ShadowSizes =
        [(1, 1), (2, 1), (2, 2), (3, 2), (3, 3), (4, 3), (4, 4), (5, 1), (5, 2), (6, 3), (7, 3), (8, 5), (10, 4), (13, 7)];

    static readonly string[] grass = Make(GrassVariants, i => $"Tile/Grass/{i}");
    static readonly string?[] trail = Masks("Trail");
    static readonly string?[] forest = Masks("Forest");
    static readonly string?[] cliff = Masks("Cliff");
    static readonly string?[][] river = Frames("River");
    static readonly string?[][] pond = Frames("Pond");

    // Weighted so the plain looks come up most: 0 and 1 often, the flowered and pebbled ones now and then.
    static readonly int[] grassPick = [0, 0, 0, 1, 1, 1, 2, 3, 4, 5, 5, 6, 6, 7, 0, 1];

    public static string Grass(int variant) => grass[((variant % GrassVariants) + GrassVariants) % GrassVariants];

    /// <summary>The grass look for cell (x, y): scattered but always the same for the same cell.</summary>
    public static string GrassAt(int x, int y) => grass[grassPick[(int)(WorldPixel.Hash(x, y, 41) * grassPick.Length)]];

    /// <summary>The river tile for a corner mask and animation frame; none for mask 0 (no water around the corner).</summary>
    public static string? River(int mask, int frame) => river[mask & 15][((frame % WaterFrames) + WaterFrames) % WaterFrames];

    public static string? Pond(int mask, int frame) => pond[mask & 15][((frame % WaterFrames) + WaterFrames) % WaterFrames];

    public static string? Trail(int mask) => trail[mask & 15];

    public static string? Forest(int mask) => forest[mask & 15];

    public static string? Cliff(int mask) => cliff[mask & 15];

    public static int CornerMask(bool lowerLeft, bool lowerRight, bool upperLeft, bool upperRight) =>
        (lowerLeft ? LowerLeft : 0) | (lowerRight ? LowerRight : 0) | (upperLeft ? UpperLeft : 0) | (upperRight ? UpperRight : 0);

    public static string Shadow(int w, int h) => $"Shadow/{w}x{h}";

    internal static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        for (int v = 0; v < GrassVariants; v++)
        {
            int variant = v;
            d[grass[v]] = () => WorldGroundArt.Grass(variant);
        }
        for (int m = 1; m < 16; m++)
        {
            int mask = m;
            d[trail[m]!] = () => WorldFieldTiles.Draw(WorldField.Path, mask, 0);
            d[forest[m]!] = () => WorldFieldTiles.Draw(WorldField.Forest, mask, 0);
            d[cliff[m]!] = () => WorldFieldTiles.Draw(WorldField.Cliff, mask, 0);
            for (int f = 0; f < WaterFrames; f++)
            {
                int frame = f;
                d[river[m][f]!] = () => WorldFieldTiles.Draw(WorldField.River, mask, frame);
                d[pond[m][f]!] = () => WorldFieldTiles.Draw(WorldField.Pond, mask, frame);
            }
        }
        d["Tile/Decor/LilyPad0"] = () => WorldGroundArt.LilyPad(0);
        d["Tile/Decor/LilyPad1"] = () => WorldGroundArt.LilyPad(1);
        d["Tile/Decor/Reeds"] = WorldGroundArt.Reeds;
        d["Tile/Decor/BridgeAcross"] = () => WorldGroundArt.Bridge(true);
        d["Tile/Decor/BridgeAlong"] = () => WorldGroundArt.Bridge(false);

        foreach (var (w, h) in ShadowSizes)
        {
            int sw = w, sh = h;
            d[Shadow(w, h)] = () => WorldGroundArt.Shadow(sw, sh);
        }
        d["Shadow/Ellipse"] = WorldGroundArt.ShadowEllipse;
        // the cats stand on the same soft ellipse
        d["Cat/shadow"] = WorldGroundArt.ShadowEllipse;
        d["Shadow/Drop"] = WorldGroundArt.ShadowDrop;
    }

    static string[] Make(int count, Func<int, string> name)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++) a[i] = name(i);
        return a;
    }

    static string?[] Masks(string kind)
    {
        var a = new string?[16];
        for (int m = 1; m < 16; m++) a[m] = $"Tile/{kind}/{m}";
        return a;
    }

    static string?[][] Frames(string kind)
    {
        var a = new string?[16][];
        a[0] = new string?[WaterFrames];
        for (int m = 1; m < 16; m++)
        {
            a[m] = new string?[WaterFrames];
            for (int f = 0; f < WaterFrames; f++) a[m][f] = $"Tile/{kind}/{m}/{f}";
        }
        return a;
    }
}
