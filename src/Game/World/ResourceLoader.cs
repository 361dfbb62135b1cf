using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The one place that turns ids into assets by path: sprites for items, crops and icons, and scene objects for
/// map objects, buildings, effects and dropped items. Every call that makes a scene object makes a new one,
/// which belongs to whoever asked for it. A path with no asset gives nothing.
/// </summary>
public class ResourceLoader
{
    public static ResourceLoader? instance;

    /// <summary>The dropped-item asset the catalogue holds.</summary>
    public const string itemObjectPath = "World/DropItem";

    // Pictures the catalogue holds itself; each is read the first time it is asked for.
    public Sprite? tileSprite;
    public Sprite? buildingSprite;
    public Sprite? energy;
    public Sprite? pineCone;
    public Sprite? goldCone;

    bool missingItemObjectLogged;

    /// <summary>Faces seen from the front and from the side, by face index ("Face/front/0", "Face/side/0", ...).</summary>
    public const int characterFaceCount = 6;

    public Sprite?[] characterFaceFront = new Sprite?[characterFaceCount];
    public Sprite?[] characterFaceSide = new Sprite?[characterFaceCount];
    bool facesLoaded;

    public ResourceLoader() => instance = this;

    /// <summary>
    /// Something dropped on the ground: the item, where it starts and the direction it was thrown (zero for a
    /// plain drop). Raised after the item has been put down.
    /// </summary>
    public event Action<Item, Vector3, Vector3>? onDropItem;

    public Sprite? LoadTileSprite() => tileSprite ??= Assets.LoadSprite("Tile/Grass/0");

    public Sprite? LoadBuildingSprite() => buildingSprite ??= Assets.LoadSprite("Building/Guide");

    public Sprite? LoadEnergySprite() => energy ??= Assets.LoadSprite("Icon/Energy");

    public Sprite? LoadPineConeSprite() => pineCone ??= Assets.LoadSprite("Icon/PineCone");

    public Sprite? LoadGoldConeSprite() => goldCone ??= Assets.LoadSprite("Icon/GoldCone");

    /// <summary>An item's icon: "Item/" and the id.</summary>
    public static Sprite? LoadItemSprite(int itemId) => Assets.LoadSprite("Item/" + itemId);

    /// <summary>The fishing rod as it is held in a paw.</summary>
    public static Sprite? LoadFishRodToolSprite() => Assets.LoadSprite("Item/14t");

    /// <summary>
    /// A crop on the farm, young ("Farm/3_0") or grown ("Farm/3_1"); a grown flower shows its colour
    /// ("Farm/7_2_1").
    /// </summary>
    public static Sprite? LoadCropSprite(CropType cType, int flowerIndex, bool isGrowed)
    {
        int crop = (int)cType;
        if (cType == CropType.Flower && isGrowed) return Assets.LoadSprite("Farm/" + crop + "_" + flowerIndex + "_1");
        return Assets.LoadSprite("Farm/" + crop + "_" + (isGrowed ? 1 : 0));
    }

    /// <summary>The icon of a button or bubble, "Icon/" and the icon's name (Icon/Collect).</summary>
    public static Sprite? LoadActionIcon(ActionIconType iconType) => Assets.LoadSprite("Icon/" + iconType);

    /// <summary>A new object of an object-map id, not placed yet; none for an id outside the table.</summary>
    public GameObject? ParseToObject(int index)
    {
        var path = MapObjectTable.AssetPath(index);
        return path == null ? null : Assets.Instantiate(path);
    }

    /// <summary>A new building, "Building/" and the identifier's name, standing at <paramref name="worldPos"/>.</summary>
    public GameObject? GetObject(PlacableObjectID type, Vector3 worldPos) => Assets.Instantiate("Building/" + type, worldPos);

    /// <summary>A new nature object by kind, "NatureObject/" and the kind's name.</summary>
    public GameObject? GetObject(NatureObjectType type) => Assets.Instantiate("NatureObject/" + type);

    /// <summary>An effect from "Effect/" and its name ("Leaf", "Fishing").</summary>
    public GameObject? LoadEffect(string effectName) => Assets.Instantiate("Effect/" + effectName);

    /// <summary>The portrait of a look for the worker row.</summary>
    public Sprite? LoadWorkerPortrait(int lookID) => Assets.LoadSprite(CatSprites.Portrait(lookID));

    /// <summary>The face for a facing: the front table for the front, the side table for either side, none from behind.</summary>
    public Sprite? GetCharacterFace(AnimationDirection direction, int index)
    {
        if (direction == AnimationDirection.Back) return null;
        if (!facesLoaded) LoadFaces();
        var table = direction == AnimationDirection.Front ? characterFaceFront : characterFaceSide;
        if (index >= 0 && index < table.Length) return table[index];
        Log.Write("no face " + index);
        return null;
    }

    void LoadFaces()
    {
        facesLoaded = true;
        for (int i = 0; i < characterFaceCount; i++)
        {
            characterFaceFront[i] ??= Assets.LoadSprite(CatSprites.Face(AnimationDirection.Front, i));
            characterFaceSide[i] ??= Assets.LoadSprite(CatSprites.Face(AnimationDirection.Left, i));
        }
    }

    /// <summary>
    /// A worker from the asset "Character/Worker". Without the asset (a bare test scene) the worker is a plain
    /// scene object with no body, so the roster still fills.
    /// </summary>
    public Worker LoadWorkerObject()
    {
        var worker = Assets.Instantiate(CharacterAssets.workerPath)?.GetComponent<Worker>();
        if (worker != null) return worker;
        Log.Write("no worker asset; a worker without a body joins");
        return new GameObject("Worker").AddComponent<Worker>();
    }

    /// <summary>A guest from the asset "Character/Guest"; without the asset, a guest without a body.</summary>
    public Guest LoadGuestObject()
    {
        var guest = Assets.Instantiate(GuestAssets.guestPath)?.GetComponent<Guest>();
        if (guest != null) return guest;
        Log.Write("no guest asset; a guest without a body arrives");
        return new GameObject("Guest").AddComponent<Guest>();
    }

    /// <summary>The body of a look, "Character/" and the look id, created as a child of <paramref name="parent"/>.</summary>
    public CharacterRenderer? LoadCharacterRenderer(int lookID, Transform parent)
    {
        var body = Assets.Instantiate(CharacterAssets.lookPathPrefix + lookID, parent);
        if (body == null) return null;
        var renderer = body.GetComponent<CharacterRenderer>();
        if (renderer == null)
        {
            Log.Write("look " + lookID + " has no body renderer");
            GameObject.Destroy(body);
        }
        return renderer;
    }

    /// <summary>Drops one item on the ground from a point; it lands somewhere near.</summary>
    public WorldDropItem? DropItem(Item itemInfo, Vector3 worldPos)
    {
        var drop = NewDropItem();
        drop?.Drop(itemInfo, worldPos);
        onDropItem?.Invoke(itemInfo, worldPos, Vector3.Zero);
        return drop;
    }

    /// <summary>Drops one item from a point, thrown along <paramref name="direction"/>; it lands within half a cell of the end.</summary>
    public WorldDropItem? DropItem(Item itemInfo, Vector3 worldPos, Vector3 direction)
    {
        var drop = NewDropItem();
        var target = worldPos + direction + new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), 0f);
        drop?.Drop(itemInfo, worldPos, target);
        onDropItem?.Invoke(itemInfo, worldPos, direction);
        return drop;
    }

    WorldDropItem? NewDropItem()
    {
        if (!Assets.HasPrefab(itemObjectPath))
        {
            if (!missingItemObjectLogged) Log.Write("no dropped-item asset at " + itemObjectPath);
            missingItemObjectLogged = true;
            return null;
        }
        var obj = Assets.Instantiate(itemObjectPath);
        var drop = obj?.GetComponent<WorldDropItem>();
        if (obj != null && drop == null)
        {
            Log.Write("the dropped-item asset has no dropped item");
            GameObject.Destroy(obj);
        }
        return drop;
    }

    /// <summary>A tappable bubble two cells above a point, announced by the bubble sound from there.</summary>
    public UI_EventBubble? GetEventBubble(Vector3 worldPos)
    {
        if (SoundManager.instance is { } sound) sound.PlaySpatialFx(sound.sfx_UI_Bubble, worldPos);
        var bubble = Assets.Instantiate(FeedbackAssets.EventBubblePath, worldPos + new Vector3(0f, 2f, 0f));
        return bubble?.GetComponent<UI_EventBubble>();
    }

    /// <summary>
    /// A speech bubble four cells above <paramref name="parent"/>, carried by it, drawn at
    /// <paramref name="sortOrder"/>; announced by the bubble sound from the parent's place.
    /// </summary>
    public UI_TextBubble? GetTextBubble(Transform parent, int sortOrder)
    {
        var at = parent.Position;
        if (SoundManager.instance is { } sound) sound.PlaySpatialFx(sound.sfx_UI_Bubble, at);
        var bubble = Assets.Instantiate(FeedbackAssets.TextBubblePath);
        if (bubble == null) return null;
        bubble.Transform.SetParent(parent, true);
        bubble.Transform.Position = at + new Vector3(0f, 4f, 0f);
        var canvas = bubble.GetComponent<Canvas>();
        if (canvas != null) canvas.SortOrder = sortOrder;
        return bubble.GetComponent<UI_TextBubble>();
    }
}
