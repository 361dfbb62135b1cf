using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Draws the camp's ground once the world has loaded: grass on every cell the corner pictures leave
/// visible, then trail, river, pond, cliff and forest on the grid corners, and a few reeds and lily pads
/// by the water. The river and the pond ripple: their pictures step through four frames a few times a
/// second, the frames' sprites looked up once so the swap costs nothing but the assignment.
/// The cells of one picture at one place in the drawing order are one <see cref="SpriteTiles"/>: the
/// camp's five thousand cells are some eighty renderers, not an object, a transform and a renderer each.
/// </summary>
public class WorldGround : Component
{
    public static WorldGround? instance;

    public const string groundLayer = "Ground";

    /// <summary>Each water frame shows this long.</summary>
    public const float waterFrameSeconds = 0.3f;

    // Drawn back to front within the ground layer. Neither grass cells nor the corner pictures of one kind
    // overlap each other, so within a kind their order is free: it is taken by picture (grass variant,
    // corner mask), which puts equal pictures next to each other in the frame and lets the host draw each
    // run of them in one go.
    static readonly GroundKind[] cornerLayers = [GroundKind.Trail, GroundKind.River, GroundKind.Pond, GroundKind.Cliff, GroundKind.Forest];
    const int grassOrder = 0;
    const int layerOrderStep = 100;
    const int decorOrder = (5 + 1) * layerOrderStep;

    // how often the decorations turn up where they may
    const float lilyPadShare = 0.2f;
    const float reedShare = 0.12f;

    readonly record struct WaterTiles(SpriteTiles renderer, Sprite?[] frames);

    readonly List<WaterTiles> water = [];
    // every object the ground made: the sets of cells, then the decorations
    readonly List<GameObject> objects = [];
    // the set of cells at each place in the drawing order, while the ground is painted
    readonly Dictionary<int, SpriteTiles> sets = [];
    readonly Sprite?[][][] waterSprites = new Sprite?[6][][];
    float frameTimer;
    int frame;
    int pictures;
    int waterPictures;

    /// <summary>The look worked out at the last paint; null before.</summary>
    public GroundMap? Map { get; private set; }

    /// <summary>The water frame now shown, 0 to 3.</summary>
    public int WaterFrame => frame;

    /// <summary>How many pictures make up the ground.</summary>
    public int TileCount => pictures;

    /// <summary>How many of them are the river's and the pond's, stepping through the water frames.</summary>
    public int WaterTileCount => waterPictures;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Draws the ground of this grid and trail afresh (the world calls it when it has loaded).</summary>
    public void Paint(Node[,] nodeMap, IReadOnlyList<Node> guestTrail)
    {
        Clear();
        var objectIds = WorldMapData.ParseObjectMap(WorldMapData.ReadText(WorldMapData.objectMapName));
        var map = GroundMap.Build(nodeMap, TrailPlanner.ForCamp(guestTrail, objectIds));
        Map = map;
        int size = GroundMap.size;

        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (!map.IsHidden(x, y))
                {
                    int variant = GroundTilePaths.GrassVariantAt(x, y);
                    Cell(grassOrder + variant, new Vector2(x + 0.5f, y + 0.5f), GroundTilePaths.GrassVariant(variant), null);
                }

        for (int layer = 0; layer < cornerLayers.Length; layer++)
        {
            var kind = cornerLayers[layer];
            for (int cy = 0; cy <= size; cy++)
                for (int cx = 0; cx <= size; cx++)
                {
                    int mask = map.CornerMask(kind, cx, cy);
                    if (mask == 0) continue;
                    int order = (layer + 1) * layerOrderStep + mask;
                    if (GroundTilePaths.IsWater(kind))
                    {
                        Cell(order, new Vector2(cx, cy), null, WaterFrames(kind, mask));
                        waterPictures++;
                    }
                    else Cell(order, new Vector2(cx, cy), GroundTilePaths.Corner(kind, mask)!, null);
                }
        }
        foreach (var set in sets.Values) set.TrimExcess();
        sets.Clear();

        Decorate(map);
    }

    // One more cell of the picture at this place in the drawing order; the first one makes its set.
    // Each place holds one picture (a grass look, or a corner mask of one kind), so the set's cells are
    // drawn in the order they are painted, as separate renderers of equal order and depth were.
    void Cell(int order, Vector2 at, string? path, Sprite?[]? waterFrames)
    {
        if (!sets.TryGetValue(order, out var set))
        {
            // each set is its own top-level object at the origin: nothing above it to move
            var obj = GameObject.Create("Ground", Vector3.Zero);
            set = obj.AddComponent<SpriteTiles>();
            set.Sprite = waterFrames != null ? waterFrames[frame] : Assets.LoadSprite(path!);
            set.SortingLayerName = groundLayer;
            set.SortingOrder = order;
            if (waterFrames != null) water.Add(new WaterTiles(set, waterFrames));
            objects.Add(obj);
            sets.Add(order, set);
        }
        set.Add(at);
        pictures++;
    }

    protected override void Update()
    {
        if (water.Count == 0) return;
        frameTimer += Time.DeltaTime;
        if (frameTimer < waterFrameSeconds) return;
        frameTimer -= waterFrameSeconds;
        if (frameTimer >= waterFrameSeconds) frameTimer = 0f;
        frame = (frame + 1) % GroundTilePaths.waterFrames;
        for (int i = 0; i < water.Count; i++) water[i].renderer.Sprite = water[i].frames[frame];
    }

    // Lily pads float on open pond water; reeds grow on the grass along the banks.
    void Decorate(GroundMap map)
    {
        int size = GroundMap.size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var kind = map[x, y];
                float roll = GroundTilePaths.Hash(x, y, 7);
                if (kind == GroundKind.Pond && map.IsHidden(x, y) && roll < lilyPadShare)
                {
                    var pad = roll < lilyPadShare / 2f ? GroundTilePaths.lilyPad0 : GroundTilePaths.lilyPad1;
                    float ox = GroundTilePaths.Hash(x, y, 8) - 0.5f, oy = GroundTilePaths.Hash(x, y, 9) - 0.5f;
                    Tile(Assets.LoadSprite(pad), new Vector3(x + 0.5f + 0.4f * ox, y + 0.5f + 0.4f * oy, 0f), groundLayer, decorOrder);
                }
                else if (kind == GroundKind.Grass && roll < reedShare && BesideWater(map, x, y))
                {
                    // reeds stand up, so they take their depth from their foot like everything standing on the map
                    Tile(Assets.LoadSprite(GroundTilePaths.reeds), new Vector3(x + 0.5f, y + 0.3f, y + 0.3f), "Object", 0);
                }
            }
    }

    static bool BesideWater(GroundMap map, int x, int y) =>
        GroundTilePaths.IsWater(map[x + 1, y]) || GroundTilePaths.IsWater(map[x - 1, y])
        || GroundTilePaths.IsWater(map[x, y + 1]) || GroundTilePaths.IsWater(map[x, y - 1]);

    Sprite?[] WaterFrames(GroundKind kind, int mask)
    {
        var byMask = waterSprites[(int)kind] ??= new Sprite?[16][];
        var frames = byMask[mask];
        if (frames != null) return frames;
        frames = new Sprite?[GroundTilePaths.waterFrames];
        for (int f = 0; f < frames.Length; f++) frames[f] = Assets.LoadSprite(GroundTilePaths.Water(kind, mask, f)!);
        byMask[mask] = frames;
        return frames;
    }

    // a decoration stands on its own: lily pads may overlap each other, and reeds take their depth from their foot
    void Tile(Sprite? sprite, Vector3 position, string layer, int order)
    {
        var tile = GameObject.Create("Ground", position);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        objects.Add(tile);
        pictures++;
    }

    void Clear()
    {
        foreach (var obj in objects) GameObject.Destroy(obj);
        objects.Clear();
        sets.Clear();
        water.Clear();
        pictures = 0;
        waterPictures = 0;
        Map = null;
    }
}
