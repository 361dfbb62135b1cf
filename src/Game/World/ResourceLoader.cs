namespace Pinewhisker.Game;

/// <summary>
/// The one place that turns ids into assets by path. The engine has no sprite type yet, so a sprite is
/// handed out as its asset path for now; when sprites arrive these return the loaded sprite instead.
/// </summary>
public class ResourceLoader
{
    public static ResourceLoader? instance;

    public ResourceLoader() => instance = this;

    /// <summary>An item's icon: "Item/" and the id.</summary>
    public string LoadItemSprite(int itemId) => "Item/" + itemId;

    /// <summary>The fishing rod as it is held in a paw.</summary>
    public string LoadFishRodToolSprite() => "Item/14t";

    /// <summary>A worker from the asset "Character/Worker"; until characters have bodies, the bare worker.</summary>
    public Worker LoadWorkerObject() => new();
}
