namespace Pinewhisker.Game;

/// <summary>
/// The names of the ground pictures, built once. Grass is one picture per cell, scattered by a hash of the
/// cell so the same cell always looks the same. River, pond, trail, cliff and forest are corner pictures:
/// each sits on a grid corner and is chosen by which of the four cells around it hold that ground
/// (1 lower left, 2 lower right, 4 upper left, 8 upper right). Water has four frames of ripples.
/// </summary>
public static class GroundTilePaths
{
    public const int grassVariants = 8;
    public const int waterFrames = 4;

    /// <summary>Bits of a corner mask.</summary>
    public const int lowerLeft = 1, lowerRight = 2, upperLeft = 4, upperRight = 8;

    // the plain looks come up most: 0 and 1 often, the flowered and pebbled ones now and then
    static readonly int[] grassPick = [0, 0, 0, 1, 1, 1, 2, 3, 4, 5, 5, 6, 6, 7, 0, 1];

    const int grassSeed = 41;

    static readonly string[] grass = Grass();
    static readonly string?[][] corners = Corners();
    static readonly string?[][][] water = Water();

    public const string lilyPad0 = "Tile/Decor/LilyPad0";
    public const string lilyPad1 = "Tile/Decor/LilyPad1";
    public const string reeds = "Tile/Decor/Reeds";

    /// <summary>The grass picture of cell (x, y).</summary>
    public static string GrassAt(int x, int y) => grass[GrassVariantAt(x, y)];

    /// <summary>Which of the grass looks cell (x, y) has.</summary>
    public static int GrassVariantAt(int x, int y) => grassPick[(int)(Hash(x, y, grassSeed) * grassPick.Length)];

    public static string GrassVariant(int variant) => grass[((variant % grassVariants) + grassVariants) % grassVariants];

    /// <summary>The still corner picture of trail, cliff or forest; null for mask 0 or another kind.</summary>
    public static string? Corner(GroundKind kind, int mask) => corners[(int)kind]?[mask & 15];

    /// <summary>One frame of the river's or the pond's corner picture; null for mask 0 or another kind.</summary>
    public static string? Water(GroundKind kind, int mask, int frame) =>
        water[(int)kind]?[mask & 15][((frame % waterFrames) + waterFrames) % waterFrames];

    public static bool IsWater(GroundKind kind) => kind is GroundKind.River or GroundKind.Pond;

    /// <summary>A stable hash of a cell to [0, 1); the same numbers the pictures were laid out with.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            uint h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    static string[] Grass()
    {
        var a = new string[grassVariants];
        for (int i = 0; i < grassVariants; i++) a[i] = "Tile/Grass/" + i;
        return a;
    }

    static string?[][] Corners()
    {
        var a = new string?[6][];
        a[(int)GroundKind.Trail] = Masks("Trail");
        a[(int)GroundKind.Cliff] = Masks("Cliff");
        a[(int)GroundKind.Forest] = Masks("Forest");
        return a;
    }

    static string?[] Masks(string kind)
    {
        var a = new string?[16];
        for (int m = 1; m < 16; m++) a[m] = "Tile/" + kind + "/" + m;
        return a;
    }

    static string?[][][] Water()
    {
        var a = new string?[6][][];
        a[(int)GroundKind.River] = Frames("River");
        a[(int)GroundKind.Pond] = Frames("Pond");
        return a;
    }

    static string?[][] Frames(string kind)
    {
        var a = new string?[16][];
        a[0] = new string?[waterFrames];
        for (int m = 1; m < 16; m++)
        {
            a[m] = new string?[waterFrames];
            for (int f = 0; f < waterFrames; f++) a[m][f] = "Tile/" + kind + "/" + m + "/" + f;
        }
        return a;
    }
}
