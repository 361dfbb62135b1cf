using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The character assets, built in code and registered by path: "Character/Worker" (a worker without a
/// body; <see cref="CharacterObject.SetLookID"/> adds one), "Character/0" to "Character/19" (the bodies
/// of the twenty looks) and "Effect/Fishing" (the fishing line). The game's boot registers them once.
/// </summary>
public static class CharacterAssets
{
    public const string workerPath = "Character/Worker";
    public const string lookPathPrefix = "Character/";
    public const string fishingEffectName = "Fishing";
    public const int lookCount = PlayerData.collectionCount;

    /// <summary>Characters share the world objects' drawing layer, so depth alone decides who is in front.</summary>
    public const string sortingLayer = "Object";

    static readonly Color dustColor = new(0.867f, 0.749f, 0.565f, 0.6f);
    static readonly Color fishingLineColor = new(1f, 0.965f, 0.902f, 0.9f);

    /// <summary>How big a tool or a food is in the paw, in cells.</summary>
    public const float heldItemSize = 0.5f;

    static AnimationClip[]? clips;

    public static void Register()
    {
        Assets.RegisterPrefab(workerPath, BuildWorker);
        for (int look = 0; look < lookCount; look++)
        {
            int id = look;
            Assets.RegisterPrefab(lookPathPrefix + id, () => BuildLook(id));
        }
        Assets.RegisterPrefab("Effect/" + fishingEffectName, BuildFishingEffect);
    }

    static GameObject BuildWorker()
    {
        var obj = new GameObject("Worker");
        obj.AddComponent<Worker>();
        return obj;
    }

    /// <summary>
    /// A cat's body: the rig's mounts and sprite slots in slot order (tail 0, body 1, face 2, head 3, held
    /// item 4, arm 5, still pose 6, scarf 7, then the shadow), the dust, the animation states, the
    /// direction sets.
    /// </summary>
    public static GameObject BuildLook(int look)
    {
        var root = new GameObject("Cat" + look);
        var rigObject = new GameObject("Rig", root.Transform);
        var r = rigObject.Transform;

        var tailMount = new GameObject("TailMount", r).Transform;
        var tail = Slot("Tail", tailMount);
        var torso = Slot("Torso", r);
        var headMount = new GameObject("HeadMount", r).Transform;
        var head = new GameObject("Head", headMount).Transform;
        var face = Slot("Face", head);
        var skull = Slot("Skull", head);
        var armMount = new GameObject("ArmMount", r).Transform;
        var arm = new GameObject("Arm", armMount).Transform;
        var held = Slot("Held", arm);
        // tools and food are item pictures drawn at the interface's scale; in the paw they are half a cell
        held.DrawSize = new Vector2(heldItemSize, heldItemSize);
        var armPicture = Slot("ArmPicture", arm);
        armPicture.Transform.LocalPosition = new Vector3(0f, 0f, -0.0005f);
        var pose = Slot("Pose", r);
        var scarf = Slot("Scarf", r);

        // the soft shadow on the ground stays put while the body bobs above it
        var shadow = new GameObject("Shadow", root.Transform).AddComponent<SpriteRenderer>();
        shadow.Sprite = Assets.LoadSprite(CatSprites.shadow);
        shadow.SortingLayerName = sortingLayer;
        shadow.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);

        var dust = new GameObject("Dust", root.Transform).AddComponent<ParticleEmitter>();
        dust.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.005f);
        dust.Sprite = Assets.LoadSprite(CatSprites.dust);
        dust.Color = dustColor;
        dust.SortingLayerName = sortingLayer;
        dust.RatePerSecond = 12f;
        dust.LifetimeMin = 0.3f;
        dust.LifetimeMax = 0.5f;
        dust.SpeedMin = 0.2f;
        dust.SpeedMax = 0.6f;
        dust.Spread = 70f;
        dust.Gravity = -0.3f;
        dust.SizeStart = 0.18f;
        dust.SizeEnd = 0.05f;
        dust.SpawnArea = new Vector2(0.3f, 0.05f);
        dust.Capacity = 16;

        var animator = rigObject.AddComponent<AnimationPlayer>();
        foreach (var clip in clips ??= CharacterClips.Build()) animator.AddState(clip);

        var rig = root.AddComponent<CharacterRig>();
        rig.tailMount = tailMount;
        rig.headMount = headMount;
        rig.armMount = armMount;
        rig.tail = tail;
        rig.torso = torso;
        rig.face = face;
        rig.skull = skull;
        rig.held = held;
        rig.armPicture = armPicture;
        rig.pose = pose;
        rig.scarf = scarf;
        rig.runFrames = [RunFrames(look, AnimationDirection.Front), RunFrames(look, AnimationDirection.Left), RunFrames(look, AnimationDirection.Back)];
        rig.seatPicture = Assets.LoadSprite(CatSprites.Pose(look, AnimationStateType.Seat));
        rig.liePicture = Assets.LoadSprite(CatSprites.Pose(look, AnimationStateType.Lie));
        rig.spaPicture = Assets.LoadSprite(CatSprites.Pose(look, AnimationStateType.Spa));

        var body = root.AddComponent<CharacterRenderer>();
        body.frontSet = DirectionSet(look, AnimationDirection.Front);
        body.sideSet = DirectionSet(look, AnimationDirection.Left);
        body.backSet = DirectionSet(look, AnimationDirection.Back);
        body.SetDirection(AnimationDirection.Front);
        return root;
    }

    static SpriteRenderer Slot(string name, Transform parent)
    {
        var slot = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        slot.SortingLayerName = sortingLayer;
        return slot;
    }

    // One sprite per slot; the face, the held item and the pose are never taken from a set.
    static Sprite?[] DirectionSet(int look, AnimationDirection facing) =>
    [
        Assets.LoadSprite(CatSprites.Part(look, facing, CatSprites.tail)),
        Assets.LoadSprite(CatSprites.Part(look, facing, CatSprites.body)),
        null,
        Assets.LoadSprite(CatSprites.Part(look, facing, CatSprites.head)),
        null,
        Assets.LoadSprite(CatSprites.Part(look, facing, CatSprites.arm)),
        null,
        Assets.LoadSprite(CatSprites.Scarf(facing)),
    ];

    static Sprite?[] RunFrames(int look, AnimationDirection facing)
    {
        var frames = new Sprite?[CatSprites.runFrameCount];
        for (int i = 0; i < frames.Length; i++) frames[i] = Assets.LoadSprite(CatSprites.RunFrame(look, facing, i));
        return frames;
    }

    static GameObject BuildFishingEffect()
    {
        var obj = new GameObject("Fishing");
        var line = obj.AddComponent<LineRenderer>();
        line.Color = fishingLineColor;
        line.Width = 0.02f;
        line.SortingLayerName = sortingLayer;
        var bob = new GameObject("Float", obj.Transform).AddComponent<SpriteRenderer>();
        bob.Sprite = Assets.LoadSprite(CatSprites.fishingFloat);
        bob.SortingLayerName = sortingLayer;
        obj.AddComponent<FishingEffect>();
        return obj;
    }
}
