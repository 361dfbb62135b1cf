using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The world's scene-object assets, built in code and registered by the paths the game asks for: the map's
/// nature objects, the falling-leaves effect, the dropped item and the item catcher.
/// Each object stands on its footprint's centre; its picture hangs from the foot of the footprint on a "Sway"
/// joint, on the "Object" layer, over a soft shadow.
/// </summary>
public static class WorldAssets
{
    const string objectLayer = "Object";
    const string effectLayer = "Effect";

    /// <summary>A dropped item's icon in world units (the icons are drawn interface-sized).</summary>
    static readonly Vector2 dropIconSize = new(0.6f, 0.6f);

    /// <summary>How high a dropped item's icon sits above the point it lies on.</summary>
    const float dropIconLift = 0.32f;

    // Only for looks (sway pace), never the game's own random source, so seeded games replay the same.
    static readonly Random looks = new(20240501);

    public static void Register()
    {
        for (int w = 0; w < 5; w++)
        {
            string path = "NatureObject/Weed" + w;
            Assets.RegisterPrefab(path, () => Weed(path));
        }
        Assets.RegisterPrefab("NatureObject/Rock0", () => Rock("NatureObject/Rock0"));
        Assets.RegisterPrefab("NatureObject/Rock1", () => Rock("NatureObject/Rock1"));
        Assets.RegisterPrefab("NatureObject/Tree", () => Tree("NatureObject/Tree", TreeSpecies.Normal));
        Assets.RegisterPrefab("NatureObject/TreeApple", () => Tree("NatureObject/TreeApple", TreeSpecies.Apple));
        Assets.RegisterPrefab("NatureObject/BerryBush", BerryBush);
        Assets.RegisterPrefab("NatureObject/Leaves", Leaves);
        // by kind name, for asking after a kind rather than a map id
        Assets.RegisterPrefab("NatureObject/Rock", () => Rock("NatureObject/Rock0"));
        Assets.RegisterPrefab("NatureObject/Weed", () => Weed("NatureObject/Weed0"));

        // the map's wild flowers are the planted ones' asset, made from the building table
        BuildingKinds.RegisterAssets(PlacableObjectID.FlowerY, PlacableObjectID.FlowerS);

        Assets.RegisterPrefab("Effect/Leaf", FallingLeaves);
        Assets.RegisterPrefab(ResourceLoader.itemObjectPath, DropItem);
    }

    static GameObject Tree(string path, TreeSpecies species)
    {
        var size = new ObjectSize(1, 1);
        var root = Body("Tree", path, size, 1f);
        AddStump(root, path);
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.Idle(1.4f, 3.6f)).AddState(NatureClips.TreeShake()).AddState(NatureClips.TreeFall(toLeft: false));
        StartIdle(animator);
        var tree = root.AddComponent<N_Tree>();
        tree.species = species;
        return root;
    }

    static GameObject Rock(string path)
    {
        var root = Body("Rock", path, new ObjectSize(1, 1), 0.9f);
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.RockShake()).AddState(NatureClips.RockCrumble());
        root.AddComponent<N_Rock>();
        return root;
    }

    static GameObject Weed(string path)
    {
        var root = Body("Weed", path, new ObjectSize(2, 2), 1f, walkable: true);
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.Idle(2f, 2.8f)).AddState(NatureClips.PlantShake(5f))
            .AddState(NatureClips.WeedPass()).AddState(NatureClips.PlantPulled(1.2f));
        StartIdle(animator);
        root.AddComponent<N_Weed>();
        return root;
    }

    static GameObject Leaves()
    {
        var root = Body("Leaves", "NatureObject/Leaves", new ObjectSize(2, 1), 0.9f);
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.LeavesShake()).AddState(NatureClips.PlantPulled(1.4f));
        root.AddComponent<N_Leaves>();
        return root;
    }

    static GameObject BerryBush()
    {
        var root = Body("BerryBush", "NatureObject/BerryBush", new ObjectSize(2, 1), 1f);
        var animator = root.AddComponent<AnimationPlayer>();
        animator.AddState(NatureClips.Idle(1f, 3.2f)).AddState(NatureClips.PlantShake(3f)).AddState(NatureClips.PlantPulled(1.15f));
        StartIdle(animator);
        root.AddComponent<N_BerryBush>();
        return root;
    }

    /// <summary>
    /// The object's body: the picture on its "Sway" joint at the foot of the footprint (the first renderer,
    /// which the world object takes as its sprite) and, for what cannot be walked through, the footprint's
    /// shadow on the layer below everything standing. What one walks through lies flat and casts none.
    /// </summary>
    static GameObject Body(string name, string spritePath, ObjectSize size, float shadowScale, bool walkable = false)
    {
        var root = new GameObject(name);
        var foot = new Vector3(0f, -size.y * 0.5f, 0f);

        var joint = new GameObject(NatureClips.sway, root.Transform);
        joint.Transform.LocalPosition = foot;
        var picture = new GameObject("Sprite", joint.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.LoadSprite(spritePath);
        renderer.SortingLayerName = objectLayer;
        if (walkable) return root;

        var shadowObject = new GameObject(NatureClips.shadow, root.Transform);
        shadowObject.Transform.LocalPosition = foot;
        shadowObject.Transform.LocalScale = new Vector3(shadowScale, shadowScale, 1f);
        var shadow = shadowObject.AddComponent<SpriteRenderer>();
        shadow.Sprite = Assets.LoadSprite("Shadow/" + size.x + "x" + size.y);
        shadow.SortingLayerName = StandInAssets.shadowLayer;
        return root;
    }

    /// <summary>The stump a felled tree leaves for its last second, hidden until then, just behind the tree.</summary>
    static void AddStump(GameObject root, string treePath)
    {
        var stumpObject = new GameObject(N_Tree.stumpName, root.Transform);
        stumpObject.Transform.LocalPosition = new Vector3(0f, -0.5f, 0.001f);
        var stump = stumpObject.AddComponent<SpriteRenderer>();
        stump.Sprite = Assets.LoadSprite(treePath + "/Stump");
        stump.SortingLayerName = objectLayer;
        stump.Visible = false;
    }

    // Each object sways at its own pace, so a meadow never moves in step.
    static void StartIdle(AnimationPlayer animator)
    {
        animator.Speed = 0.85f + (float)looks.NextDouble() * 0.3f;
        animator.Play("Idle", NatureClips.idleLayer);
    }

    /// <summary>Leaves flutter down from a crown being chopped: three kinds of leaf, a few a second.</summary>
    static GameObject FallingLeaves()
    {
        var root = new GameObject("Leaf");
        string[] leaves = ["Effect/Leaf", "Effect/Leaf/1", "Effect/Leaf/2"];
        foreach (var leaf in leaves)
        {
            var child = new GameObject("Leaves", root.Transform);
            var emitter = child.AddComponent<ParticleEmitter>();
            emitter.Sprite = Assets.LoadSprite(leaf);
            emitter.SortingLayerName = effectLayer;
            emitter.PlayOnAwake = true;
            emitter.RatePerSecond = 1.2f;
            emitter.LifetimeMin = 1.4f;
            emitter.LifetimeMax = 2.2f;
            emitter.SpeedMin = 0.2f;
            emitter.SpeedMax = 0.5f;
            emitter.Direction = 270f;
            emitter.Spread = 50f;
            emitter.Gravity = 0.3f;
            emitter.SizeStart = 0.3f;
            emitter.SizeEnd = 0.22f;
            emitter.SpinMax = 160f;
            emitter.SpawnArea = new Vector2(1.3f, 0.5f);
            emitter.Capacity = 16;
        }
        return root;
    }

    /// <summary>
    /// A dropped item: its icon a little above the point it lies on, a small shadow on that point, and a touch
    /// area tagged "WorldItem" round the icon.
    /// </summary>
    static GameObject DropItem()
    {
        var root = new GameObject("DropItem") { Tag = WorldDropItem.itemTag };

        var iconObject = new GameObject("Icon", root.Transform);
        iconObject.Transform.LocalPosition = new Vector3(0f, dropIconLift, 0f);
        var icon = iconObject.AddComponent<SpriteRenderer>();
        icon.DrawSize = dropIconSize;
        icon.SortingLayerName = objectLayer;

        var shadowObject = new GameObject("Shadow", root.Transform);
        var shadow = shadowObject.AddComponent<SpriteRenderer>();
        shadow.Sprite = Assets.LoadSprite("Shadow/Drop");
        shadow.SortingLayerName = StandInAssets.shadowLayer;

        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = dropIconSize;
        collider.Offset = new Vector2(0f, dropIconLift);
        // a trigger of its own, so the item hears the catcher come in
        collider.IsTrigger = true;

        var drop = root.AddComponent<WorldDropItem>();
        drop.myCollider = collider;
        drop.spriteRenderer = icon;
        drop.shadowRenderer = shadow;
        return root;
    }
}
