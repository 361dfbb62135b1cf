using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// How each kind's pictures hang on its asset. Every picture hangs from the middle of the footprint's lower
/// edge (the "Art" joint), on the object layer, over the footprint's soft shadow; the extra pieces of a kind
/// (a tent's open look, a lamp's light, a hammock's bed) hang from the same joint. Each painter also gives
/// the asset its animation player with the states the building plays.
/// </summary>
public static class BuildingPainters
{
    const string objectLayer = StandInAssets.objectLayer;

    /// <summary>The construction dust, under the joint so it rises from the ground line.</summary>
    public const string dustName = "Dust";

    /// <summary>The child that carries the tent's open look.</summary>
    public const string openName = "Open";

    /// <summary>The child that carries a lamp's light.</summary>
    public const string glowName = "Glow";

    public const string bedName = "Bed";

    // the lamp's light is drawn about its lantern; a tent's sits at its door
    const float lanternHeight = 2.25f, tentLightHeight = 0.7f;

    /// <summary>The hot spring's three water overlays, "Water0" to "Water2", from its foot.</summary>
    public const string spaWaterName = "Water";

    static readonly Vector3 spaHouse = new(3.75f, 2.2f, 0f);

    static readonly Vector2[] spaWater = [new(-2.55f, 1.65f), new(-0.75f, 1.1f), new(1.05f, 1.75f)];

    // footprints with a ready-drawn shadow; anything else gets the round one, scaled
    static readonly (int w, int h)[] shadowSizes = [(1, 1), (2, 1), (2, 2), (3, 2), (3, 3), (4, 3), (4, 4), (5, 1), (5, 2), (6, 3), (7, 3), (8, 5), (10, 4), (13, 7)];

    // Only for looks (sway pace), never the game's random source, so seeded games replay the same.
    static readonly Random looks = new(20240502);

    /// <summary>The picture on its shadow, with the dust and the shared states.</summary>
    public static void Plain(GameObject root, BuildingKind kind)
    {
        Body(root, kind);
        Animator(root);
    }

    /// <summary>A tent: the closed look, and the open look above it shown while it has guests.</summary>
    public static void Tent(GameObject root, BuildingKind kind)
    {
        var joint = Body(root, kind);
        var open = Piece(joint, openName, kind.assetPath + "/Open", Vector3.Zero);
        // a warm light at the open door as the evening comes, which goes with the open look
        var glow = Piece(open.Transform, glowName, "Building/LightW/Glow", new Vector3(0f, tentLightHeight - lanternHeight, -0.01f));
        glow.SortingLayerName = "Effect";
        glow.Color = Color.White with { A = 0f };
        root.AddComponent<NightLight>().glow = glow;
        open.GameObject.SetActive(false);
        Animator(root);
    }

    /// <summary>A street lamp and its light, which comes up at dusk and goes at dawn.</summary>
    public static void Lamp(GameObject root, BuildingKind kind)
    {
        var joint = Body(root, kind);
        var glow = Piece(joint, glowName, kind.assetPath + "/Glow", new Vector3(0f, 0f, -0.01f));
        // above the night's tint, so the light is not darkened with the camp
        glow.SortingLayerName = "Overlay";
        glow.SortingOrder = 1;
        glow.Color = Color.White with { A = 0f };
        root.AddComponent<NightLight>().glow = glow;
        Animator(root);
    }

    /// <summary>A hammock: the posts, and the bed hung from its hooks, which rocks.</summary>
    public static void Hammock(GameObject root, BuildingKind kind)
    {
        var joint = Body(root, kind, kind.assetPath + "/Frame");
        Piece(joint, bedName, kind.assetPath + "/Bed", new Vector3(0f, 2.02f, -0.001f));
        var animator = Animator(root);
        animator.AddState(BuildingClips.Swing(BuildingClips.art + "/" + bedName));
    }

    /// <summary>The hot spring: the pool, with its hut and its statue hidden until the spring grows.</summary>
    public static void Spa(GameObject root, BuildingKind kind)
    {
        var joint = Body(root, kind);
        // the hut is drawn in place on a picture as large as the pool's; its object stands where the hut is, so a
        // guest resting there is placed from it
        var house = new GameObject("House", joint);
        house.Transform.LocalPosition = spaHouse;
        Piece(house.Transform, "Sprite", kind.assetPath + "/House", new Vector3(-spaHouse.X, -spaHouse.Y, -0.001f));
        house.SetActive(false);
        Piece(joint, "Statue", kind.assetPath + "/Statue", new Vector3(0f, 0f, -0.002f)).GameObject.SetActive(false);
        // the water over a bathing guest, drawn just in front of the cat who sits a little below it
        for (int i = 0; i < spaWater.Length; i++)
        {
            var w = spaWater[i];
            Piece(joint, spaWaterName + i, kind.assetPath + "/Water", new Vector3(w.X, w.Y, w.Y - kind.footprint.y * 0.5f - 0.4f)).GameObject.SetActive(false);
        }
        Animator(root);
    }

    /// <summary>The camp center; its chimney smoke and panels are its own.</summary>
    public static void Center(GameObject root, BuildingKind kind) => Plain(root, kind);

    /// <summary>The fire pit; its flames and light are its own.</summary>
    public static void CampFire(GameObject root, BuildingKind kind) => Plain(root, kind);

    /// <summary>
    /// A flower, wild or planted: it lies flat (no shadow), sways on its own, and bends when walked through,
    /// exactly like the map's weeds.
    /// </summary>
    public static void Flower(GameObject root, BuildingKind kind)
    {
        var joint = new GameObject(NatureClips.sway, root.Transform);
        joint.Transform.LocalPosition = Foot(kind.footprint);
        Picture(joint.Transform, "Sprite", kind.assetPath);
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.Idle(3f, 2.4f)).AddState(NatureClips.PlantShake(6f))
            .AddState(NatureClips.FlowerPass()).AddState(NatureClips.PlantPulled(1.1f));
        StartIdle(animator);
    }

    /// <summary>A planted cherry tree: sways like the map's trees, leaves a stump when felled.</summary>
    public static void Tree(GameObject root, BuildingKind kind)
    {
        var joint = new GameObject(NatureClips.sway, root.Transform);
        joint.Transform.LocalPosition = Foot(kind.footprint);
        Picture(joint.Transform, "Sprite", kind.assetPath);
        Shadow(root, kind.footprint);
        var stumpObject = new GameObject(N_Tree.stumpName, root.Transform);
        stumpObject.Transform.LocalPosition = new Vector3(0f, -0.5f, 0.001f);
        var stump = stumpObject.AddComponent<SpriteRenderer>();
        stump.Sprite = Assets.LoadSprite(kind.assetPath + "/Stump");
        stump.SortingLayerName = objectLayer;
        stump.Visible = false;
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.Idle(1.4f, 3.6f)).AddState(NatureClips.TreeShake()).AddState(NatureClips.TreeFall(toLeft: false));
        StartIdle(animator);
    }

    /// <summary>The joint at the foot, the main picture on it (the first renderer, the building's sprite), the shadow and the dust.</summary>
    static Transform Body(GameObject root, BuildingKind kind, string? picturePath = null)
    {
        var joint = new GameObject(BuildingClips.art, root.Transform);
        joint.Transform.LocalPosition = Foot(kind.footprint);
        Picture(joint.Transform, "Sprite", picturePath ?? kind.assetPath);
        Shadow(root, kind.footprint);
        Dust(root, kind.footprint);
        return joint.Transform;
    }

    static SpriteRenderer Picture(Transform parent, string name, string path)
    {
        var picture = new GameObject(name, parent);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.LoadSprite(path);
        renderer.SortingLayerName = objectLayer;
        return renderer;
    }

    static SpriteRenderer Piece(Transform joint, string name, string path, Vector3 offset)
    {
        var piece = Picture(joint, name, path);
        piece.Transform.LocalPosition = offset;
        return piece;
    }

    static void Shadow(GameObject root, ObjectSize size)
    {
        var shade = new GameObject(BuildingClips.shadow, root.Transform);
        shade.Transform.LocalPosition = Foot(size);
        var shadow = shade.AddComponent<SpriteRenderer>();
        shadow.SortingLayerName = StandInAssets.shadowLayer;
        if (HasShadow(size)) shadow.Sprite = Assets.LoadSprite("Shadow/" + size.x + "x" + size.y);
        else
        {
            shadow.Sprite = Assets.LoadSprite("Shadow/Ellipse");
            shade.Transform.LocalScale = new Vector3(size.x * 0.5f, size.y, 1f);
        }
    }

    /// <summary>Puffs of earth kicked up along the footprint while it is being built; still until then.</summary>
    static void Dust(GameObject root, ObjectSize size)
    {
        var dust = new GameObject(dustName, root.Transform);
        dust.Transform.LocalPosition = Foot(size) + new Vector3(0f, 0.2f, -0.05f);
        var emitter = dust.AddComponent<ParticleEmitter>();
        emitter.Sprite = Assets.LoadSprite("Effect/Dust");
        emitter.SortingLayerName = "Effect";
        emitter.RatePerSecond = 1.5f + size.x * 0.5f;
        emitter.LifetimeMin = 0.8f;
        emitter.LifetimeMax = 1.4f;
        emitter.SpeedMin = 0.3f;
        emitter.SpeedMax = 0.9f;
        emitter.Direction = 90f;
        emitter.Spread = 80f;
        emitter.Gravity = -0.15f;
        emitter.SizeStart = 0.55f;
        emitter.SizeEnd = 1.2f;
        emitter.SpawnArea = new Vector2(size.x, 0.4f);
        emitter.Capacity = 16 + 4 * size.x;
    }

    static AnimationPlayer Animator(GameObject root)
    {
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(BuildingClips.None()).AddState(BuildingClips.Ready())
            .AddState(BuildingClips.Shake()).AddState(BuildingClips.Destroy());
        return animator;
    }

    static Vector3 Foot(ObjectSize size) => new(0f, -size.y * 0.5f, 0f);

    static bool HasShadow(ObjectSize size)
    {
        foreach (var (w, h) in shadowSizes)
            if (w == size.x && h == size.y) return true;
        return false;
    }

    static void StartIdle(AnimationPlayer animator)
    {
        animator.Speed = 0.85f + (float)looks.NextDouble() * 0.3f;
        animator.Play("Idle", NatureClips.idleLayer);
    }
}
