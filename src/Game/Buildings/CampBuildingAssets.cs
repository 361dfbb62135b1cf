using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The assets of the camp center and the camp fire: the picture hung from the foot of the footprint on its
/// soft shadow, and the building's component, which adds its own moving pieces (smoke, flames, light, sounds).
/// </summary>
public static class CampBuildingAssets
{
    public const string centerPath = "Building/Center", campFirePath = "Building/CampFire";

    public static void Register()
    {
        Assets.RegisterPrefab(centerPath, () => Build<B_Center>(centerPath, new ObjectSize(B_Center.width, B_Center.height)));
        Assets.RegisterPrefab(campFirePath, () => Build<B_CampFire>(campFirePath, new ObjectSize(B_CampFire.width, B_CampFire.height)));
    }

    static GameObject Build<T>(string path, ObjectSize size) where T : BuildingObject, new()
    {
        var root = new GameObject(path);
        var foot = new Vector3(0f, -size.y * 0.5f, 0f);
        var picture = new GameObject("Sprite", root.Transform);
        picture.Transform.LocalPosition = foot;
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = Assets.LoadSprite(path);
        sprite.SortingLayerName = StandInAssets.objectLayer;
        var shade = new GameObject("Shadow", root.Transform);
        shade.Transform.LocalPosition = foot;
        var shadow = shade.AddComponent<SpriteRenderer>();
        shadow.Sprite = Assets.LoadSprite("Shadow/" + size.x + "x" + size.y);
        shadow.SortingLayerName = StandInAssets.shadowLayer;
        root.AddComponent<T>();
        return root;
    }
}
