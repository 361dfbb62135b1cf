using System.Numerics;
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

    /// <summary>The icon of a ring button or bubble: "Icon/" and the icon's name.</summary>
    public static Sprite? LoadActionIcon(ActionIconType iconType) => Assets.LoadSprite("Icon/" + iconType);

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
