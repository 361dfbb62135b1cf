using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Assets for the map's objects and the two camp buildings while their own (swaying trees, buildings with
/// buttons) are still to come: each is the object's picture standing on its soft shadow, with the
/// footprint, walkability and crown the object table gives. Registered only for paths that have no asset,
/// so an asset registered before or after always wins.
/// </summary>
public static class StandInAssets
{
    public const string objectLayer = "Object";

    /// <summary>Shadows lie on the layer below everything standing, so no object is ever shaded by another's shadow.</summary>
    public const string shadowLayer = "Default";

    // footprints that have a ready-drawn shadow
    static readonly (int w, int h)[] shadowSizes = [(1, 1), (2, 1), (2, 2), (3, 2), (3, 3), (4, 3), (4, 4), (5, 1), (5, 2), (6, 3), (7, 3), (8, 5), (10, 4), (13, 7)];

    public static void RegisterMissing()
    {
        for (int id = MapObjectTable.minId; id <= MapObjectTable.maxId; id++)
        {
            var row = MapObjectTable.Get(id);
            Register(row.assetPath, row.size, row.passable, row.hasCrown, mapObject: true);
        }
        Register("Building/Center", new ObjectSize(8, 5), false, false, mapObject: false);
        Register("Building/CampFire", new ObjectSize(2, 2), false, false, mapObject: false);
    }

    static void Register(string path, ObjectSize size, bool passable, bool crown, bool mapObject)
    {
        if (Assets.HasPrefab(path)) return;
        Assets.RegisterPrefab(path, () => Build(path, size, passable, crown, mapObject));
    }

    static GameObject Build(string path, ObjectSize size, bool passable, bool crown, bool mapObject)
    {
        var obj = new GameObject(path);
        // the pictures hang from the middle of the footprint's lower edge
        var foot = new Vector3(0f, -size.y * 0.5f, 0f);
        var picture = new GameObject("Sprite", obj.Transform);
        picture.Transform.LocalPosition = foot;
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = Assets.LoadSprite(path);
        sprite.SortingLayerName = objectLayer;
        // what can be walked through lies flat on the grass and casts none
        if (!passable && HasShadow(size))
        {
            var shade = new GameObject("Shadow", obj.Transform);
            shade.Transform.LocalPosition = foot;
            var shadow = shade.AddComponent<SpriteRenderer>();
            shadow.Sprite = Assets.LoadSprite("Shadow/" + size.x + "x" + size.y);
            shadow.SortingLayerName = shadowLayer;
        }
        var standIn = obj.AddComponent<StandInObject>();
        standIn.objectSize = size;
        standIn.passable = passable;
        standIn.crown = crown;
        standIn.mapObject = mapObject;
        return obj;
    }

    static bool HasShadow(ObjectSize size)
    {
        foreach (var (w, h) in shadowSizes)
            if (w == size.x && h == size.y) return true;
        return false;
    }
}
