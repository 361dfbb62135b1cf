using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Draws the camp's ground once the world has loaded: grass on every cell the corner pictures leave
/// visible, then trail, river, pond, cliff and forest on the grid corners, and a few reeds and lily pads
/// by the water. The river and the pond ripple: their pictures step through four frames a few times a
/// second, the frames' sprites looked up once so the swap costs nothing but the assignment.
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

    readonly record struct WaterTile(SpriteRenderer renderer, Sprite?[] frames);

    readonly List<WaterTile> water = [];
    readonly List<GameObject> tiles = [];
    readonly Sprite?[][][] waterSprites = new Sprite?[6][][];
    float frameTimer;
    int frame;

    /// <summary>The look worked out at the last paint; null before.</summary>
    public GroundMap? Map { get; private set; }

    /// <summary>The water frame now shown, 0 to 3.</summary>
    public int WaterFrame => frame;

    /// <summary>How many pictures make up the ground.</summary>
    public int TileCount => tiles.Count;

    public int WaterTileCount => water.Count;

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
                    Tile(Assets.LoadSprite(GroundTilePaths.GrassVariant(variant)), new Vector3(x + 0.5f, y + 0.5f, 0f), groundLayer, grassOrder + variant);
                }

        for (int layer = 0; layer < cornerLayers.Length; layer++)
        {
            var kind = cornerLayers[layer];
            for (int cy = 0; cy <= size; cy++)
                for (int cx = 0; cx <= size; cx++)
                {
                    int mask = map.CornerMask(kind, cx, cy);
                    if (mask == 0) continue;
                    if (GroundTilePaths.IsWater(kind))
                    {
                        var frames = WaterFrames(kind, mask);
                        var renderer = Tile(frames[frame], new Vector3(cx, cy, 0f), groundLayer, (layer + 1) * layerOrderStep + mask);
                        water.Add(new WaterTile(renderer, frames));
                    }
                    else Tile(Assets.LoadSprite(GroundTilePaths.Corner(kind, mask)!), new Vector3(cx, cy, 0f), groundLayer, (layer + 1) * layerOrderStep + mask);
                }
        }

        Decorate(map);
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

    SpriteRenderer Tile(Sprite? sprite, Vector3 position, string layer, int order)
    {
        // each picture is its own top-level object: nothing above it to move, so its place is read directly
        var tile = GameObject.Create("Ground", position);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        tiles.Add(tile);
        return renderer;
    }

    void Clear()
    {
        foreach (var tile in tiles) GameObject.Destroy(tile);
        tiles.Clear();
        water.Clear();
        Map = null;
    }
}
