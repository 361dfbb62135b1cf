using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The one place that turns ids into assets by path.</summary>
public class ResourceLoader
{
    public static ResourceLoader? instance;

    /// <summary>Faces seen from the front and from the side, by face index ("Face/front/0", "Face/side/0", ...).</summary>
    public const int characterFaceCount = 6;

    public Sprite?[] characterFaceFront = new Sprite?[characterFaceCount];
    public Sprite?[] characterFaceSide = new Sprite?[characterFaceCount];
    bool facesLoaded;

    public ResourceLoader() => instance = this;

    /// <summary>
    /// Something dropped on the ground: the item, where it starts and the direction it is thrown (zero for a
    /// plain drop). The dropped item itself comes with the items on the ground; until then this is all a drop is.
    /// </summary>
    public event Action<Item, Vector3, Vector3>? onDropItem;

    /// <summary>An item's icon: "Item/" and the id.</summary>
    public static Sprite? LoadItemSprite(int itemId) => Assets.LoadSprite("Item/" + itemId);

    /// <summary>The fishing rod as it is held in a paw.</summary>
    public static Sprite? LoadFishRodToolSprite() => Assets.LoadSprite("Item/14t");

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

    /// <summary>An effect from "Effect/" and its name ("Leaf", "Fishing").</summary>
    public GameObject? LoadEffect(string effectName) => Assets.Instantiate("Effect/" + effectName);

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
    public void DropItem(Item itemInfo, Vector3 worldPos) => onDropItem?.Invoke(itemInfo, worldPos, Vector3.Zero);

    /// <summary>Drops one item from a point, thrown along <paramref name="direction"/>.</summary>
    public void DropItem(Item itemInfo, Vector3 worldPos, Vector3 direction) => onDropItem?.Invoke(itemInfo, worldPos, direction);
}
