using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The one place that turns ids into assets by path.</summary>
public class ResourceLoader
{
    public static ResourceLoader? instance;

    public ResourceLoader() => instance = this;

    /// <summary>An item's icon: "Item/" and the id.</summary>
    public static Sprite? LoadItemSprite(int itemId) => Assets.LoadSprite("Item/" + itemId);

    /// <summary>The fishing rod as it is held in a paw.</summary>
    public static Sprite? LoadFishRodToolSprite() => Assets.LoadSprite("Item/14t");

    /// <summary>A worker from the asset "Character/Worker"; until characters have bodies, the bare worker.</summary>
    public Worker LoadWorkerObject() => new();
}
