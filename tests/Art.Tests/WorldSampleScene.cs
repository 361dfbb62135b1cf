using SkiaSharp;

namespace Pinewhisker.Art.Tests;

/// <summary>
/// A small patch of camp drawn the way the game is meant to draw it: grass on every cell, the corner
/// layers (trail, water, cliff, forest) on the grid corners, then shadows and objects from the back row
/// to the front.
/// </summary>
internal sealed class WorldSampleScene : IDisposable
{
    // Rows from the top of the picture (the highest y first). . grass, ~ river, o pond, = trail, F forest, C cliff.
    public static readonly string[] Ground =
    [
        "............~~FF",
        "............~~FF",
        "...........~~.FF",
        "...........~~..F",
        "...........~~...",
        "..........~~....",
        "==========~~====",
        "........=..~~...",
        "........=...~~.C",
        "oo......=...~~CC",
        "ooo.....=....~~C",
        "oo......=....~~C",
    ];

    /// <summary>The patch's objects: path, zero cell and footprint.</summary>
    public static readonly (string Path, int X, int Y, int W, int H)[] Objects =
    [
        ("Building/Center", 0, 6, 8, 5),
        ("Building/CampFire", 4, 2, 2, 2),
        ("Building/TentSR/Open", 9, 1, 3, 3),
        ("NatureObject/Tree", 8, 9, 1, 1),
        ("NatureObject/Tree", 10, 9, 1, 1),
        ("NatureObject/Tree", 9, 11, 1, 1),
        ("NatureObject/Tree", 3, 0, 1, 1),
        ("NatureObject/Tree", 2, 3, 1, 1),
        ("NatureObject/TreeApple", 0, 4, 1, 1),
        ("NatureObject/Rock0", 8, 8, 1, 1),
        ("NatureObject/Rock1", 13, 8, 1, 1),
        ("NatureObject/Weed2", 9, 7, 2, 2),
        ("NatureObject/BerryBush", 14, 7, 2, 1),
        ("NatureObject/Leaves", 5, 0, 2, 1),
        ("Building/FlowerY", 6, 3, 1, 1),
        ("Building/FlowerR", 7, 2, 1, 1),
        ("Building/FlowerB", 10, 4, 1, 1),
        ("Building/LightB", 7, 6, 1, 1),
    ];

    public int Cols { get; }
    public int Rows { get; }
    readonly string[] ground;
    readonly WorldArt art = new();
    readonly Dictionary<string, SKBitmap> cache = [];
    public SKBitmap Bitmap { get; }
    readonly SKCanvas canvas;
    readonly float scale;

    public WorldSampleScene(float scale = 96f) : this(Ground, scale)
    {
    }

    public WorldSampleScene(string[] groundRows, float scale = 96f)
    {
        ground = groundRows;
        Rows = groundRows.Length;
        Cols = groundRows[0].Length;
        this.scale = scale;
        Bitmap = new SKBitmap(new SKImageInfo((int)(Cols * scale), (int)(Rows * scale), SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(Bitmap);
        canvas.Clear(SKColors.White);
    }

    public char At(int x, int y) =>
        x < 0 || y < 0 || x >= Cols || y >= Rows ? '\0' : ground[Rows - 1 - y][x];

    public void DrawGround(int frame)
    {
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Cols; x++)
                Put(WorldTilePaths.GrassAt(x, y), x + 0.5f, y + 0.5f);
        Layer('=', m => WorldTilePaths.Trail(m));
        Layer('~', m => WorldTilePaths.River(m, frame));
        Layer('o', m => WorldTilePaths.Pond(m, frame));
        Layer('C', m => WorldTilePaths.Cliff(m));
        Layer('F', m => WorldTilePaths.Forest(m));
    }

    void Layer(char kind, Func<int, string?> pick)
    {
        // Cells past the patch's edge count as their nearest cell inside, so the layers run off the picture.
        char Clamped(int x, int y) => At(Math.Clamp(x, 0, Cols - 1), Math.Clamp(y, 0, Rows - 1));
        for (int y = 0; y <= Rows; y++)
            for (int x = 0; x <= Cols; x++)
            {
                int mask = WorldTilePaths.CornerMask(Clamped(x - 1, y - 1) == kind, Clamped(x, y - 1) == kind, Clamped(x - 1, y) == kind, Clamped(x, y) == kind);
                var path = pick(mask);
                if (path != null) Put(path, x, y);
            }
    }

    /// <summary>Objects by zero cell and footprint: drawn back to front on their shadows.</summary>
    public void DrawObjects(IEnumerable<(string Path, int X, int Y, int W, int H)> objects)
    {
        var list = objects.OrderByDescending(o => o.Y).ThenBy(o => o.X).ToList();
        foreach (var o in list)
        {
            var shadow = WorldTilePaths.Shadow(o.W, o.H);
            if (cache.ContainsKey(shadow) || art.Paths.Contains(shadow)) Put(shadow, o.X + (o.W * 0.5f), o.Y);
        }
        foreach (var o in list) Put(o.Path, o.X + (o.W * 0.5f), o.Y);
    }

    /// <summary>Hangs a picture with its pivot on world point (x, y).</summary>
    public bool Put(string path, float x, float y)
    {
        if (!cache.TryGetValue(path, out var bmp))
        {
            var image = art.Draw(path);
            if (image == null) return false;
            bmp = WorldTestPicture.ToBitmap(image);
            cache[path] = bmp;
            pivots[path] = (image.PivotX, image.PivotY, image.PixelsPerUnit);
        }
        var (px, py, ppu) = pivots[path];
        float k = scale / ppu;
        float w = bmp.Width * k, h = bmp.Height * k;
        float sx = x * scale, sy = (Rows - y) * scale;
        var dest = SKRect.Create(sx - (px * w), sy - ((1f - py) * h), w, h);
        using var skImage = SKImage.FromBitmap(bmp);
        canvas.DrawImage(skImage, dest, new SKSamplingOptions(SKFilterMode.Linear));
        return true;
    }

    readonly Dictionary<string, (float, float, float)> pivots = [];

    public void Dispose()
    {
        foreach (var b in cache.Values) b.Dispose();
        canvas.Dispose();
        Bitmap.Dispose();
    }
}
