using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// What the little widgets over the map share: their scale in the world, their colours and the
/// few building blocks they are made of. A world widget is a world canvas whose units are
/// sixtieths of a cell, so at the camp's usual zoom one canvas unit is about one screen pixel.
/// </summary>
public static class FeedbackLook
{
    /// <summary>Canvas units in one world unit (one cell).</summary>
    public const float UnitsPerCell = 60f;

    public const float WorldUnitsPerCanvasUnit = 1f / UnitsPerCell;

    // The palette of the interface.
    public static readonly Color Ink = Color.Hex("#4A3B30");
    public static readonly Color InkShadow = Color.Hex("#4A3B30D8");
    public static readonly Color Cream = Color.Hex("#FFF6E6");
    public static readonly Color Accent = Color.Hex("#F28C6B");

    /// <summary>The gauge's warm honey fill.</summary>
    public static readonly Color GaugeFill = Color.Hex("#F5B04C");

    /// <summary>How the world canvases stack: bubbles lowest, then gauges, floating texts, the button ring on top.</summary>
    public const int BubbleOrder = -9, GaugeOrder = 10, FloatingOrder = 20, RingOrder = 30;

    /// <summary>A world canvas at a world point, drawn over the map.</summary>
    public static Canvas WorldCanvas(string name, Vector3 position, Vector2 size, int sortOrder, Transform? parent = null)
    {
        var canvas = Canvas.CreateWorld(name, position, size, WorldUnitsPerCanvasUnit, parent);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored at its parent's centre.</summary>
    public static UIRect Box(Transform parent, string name, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent<UIRect>().Place(new Vector2(0.5f), pivot ?? new Vector2(0.5f), position, size);
    }

    /// <summary>A picture; it lets presses through unless <paramref name="catchesPresses"/>.</summary>
    public static UIImage Image(Transform parent, string name, string? sprite, Vector2 position, Vector2 size,
        Vector2? pivot = null, bool sliced = false, bool catchesPresses = false)
    {
        var image = Box(parent, name, position, size, pivot).GameObject.AddComponent<UIImage>();
        if (sprite != null) image.Sprite = Assets.LoadSprite(sprite);
        image.Type = sliced ? UIImageType.Sliced : UIImageType.Simple;
        image.PreserveAspect = !sliced;
        image.RaycastTarget = catchesPresses;
        return image;
    }

    public static UIText Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = Box(parent, name, position, size).GameObject.AddComponent<UIText>();
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        return text;
    }

    /// <summary>The screen point of an interface object: its laid-out pivot, or its transform for anything else.</summary>
    public static Vector2 ScreenPointOf(Transform t)
    {
        var rect = t.GameObject.GetComponent<UIRect>();
        if (rect != null) return rect.ScreenSpace.Position;
        var p = t.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The common pop-in: from nothing to a little over <paramref name="scale"/>, then settling.</summary>
    public static void PopIn(Transform body, float scale = 1f)
    {
        Tweens.KillAll(body);
        body.LocalScale = new Vector3(0f, 0f, 1f);
        body.Tween().ScaleTo(scale * 1.1f, 0.2f).Then().ScaleTo(scale, 0.1f);
    }

    /// <summary>The common pop-out: a little swell, then down to nothing.</summary>
    public static void PopOut(Transform body, float scale = 1f)
    {
        Tweens.KillAll(body);
        body.Tween().ScaleTo(scale * 1.1f, 0.1f).Then().ScaleTo(0f, 0.2f);
    }
}
