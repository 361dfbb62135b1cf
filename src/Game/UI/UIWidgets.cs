using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Builds the interface's pieces in code: rectangles, pictures from the interface kit, texts,
/// pill buttons with their pressed picture, and the panel body (soft shadow, cream panel, title band).
/// Sizes and positions are reference pixels of the 1280×720 layout.
/// </summary>
public static class UIWidgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>The shadow reaches this far past a panel on each side, and sits this far lower.</summary>
    const float shadowGrow = 12f;
    const float shadowDrop = 6f;

    /// <summary>A rectangle whose anchor and pivot are the same point of its parent and of itself.</summary>
    public static UIRect Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Box(parent, name, anchor, anchor, position, size);

    public static UIRect Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent<UIRect>().Place(anchor, pivot, position, size);
    }

    /// <summary>A rectangle filling its parent, <paramref name="inset"/> in from each edge.</summary>
    public static UIRect Stretched(Transform parent, string name, float inset = 0f)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.Stretch(inset);
        return rect;
    }

    /// <summary>A picture of the kit on a rectangle; sliced when the picture has borders. It does not catch presses.</summary>
    public static UIImage Picture(UIRect rect, string? sprite, Color? color = null, bool sliced = true)
    {
        var image = rect.GameObject.AddComponent<UIImage>();
        if (sprite != null) image.Sprite = Assets.LoadSprite(sprite);
        image.Type = sliced ? UIImageType.Sliced : UIImageType.Simple;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static UIImage Picture(Transform parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        Picture(Box(parent, name, anchor, Center, position, size), sprite, color);

    /// <summary>An icon kept at its own proportions inside its rectangle.</summary>
    public static UIImage Icon(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var image = Picture(Box(parent, name, anchor, Center, position, new Vector2(size, size)), sprite, sliced: false);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A plain colour over the whole parent (a dimming, a touch catcher).</summary>
    public static UIImage Cover(Transform parent, string name, Color color, bool catchesPresses)
    {
        var image = Stretched(parent, name).GameObject.AddComponent<UIImage>();
        image.Color = color;
        image.RaycastTarget = catchesPresses;
        return image;
    }

    public static UIText Label(UIRect rect, string text, float fontSize, bool bold, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    public static UIText Label(Transform parent, string name, string text, float fontSize, bool bold, Color color,
        Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Label(Box(parent, name, anchor, Center, position, size), text, fontSize, bold, color, alignment);

    public static string ButtonSprite(ButtonStyle style) => style switch
    {
        ButtonStyle.Accent => "UI/button_accent",
        ButtonStyle.Positive => "UI/button_positive",
        ButtonStyle.Warning => "UI/button_warning",
        _ => "UI/button",
    };

    /// <summary>
    /// A pill button: its picture swaps to the pressed one while held, and a "Face" child holds what is
    /// drawn on it, which sinks with the pressed face. The caller adds a label or an icon to the face.
    /// </summary>
    public static UIButton Button(Transform parent, string name, ButtonStyle style, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = Box(parent, name, anchor, Center, position, size);
        var image = Picture(rect, ButtonSprite(style));
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.Transition = UITransition.ColorTint | UITransition.SpriteSwap;
        button.PressedSprite = Assets.LoadSprite(ButtonSprite(style) + "_pressed");
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.96f, 0.94f, 0.92f);
        button.OnClick.AddListener(onClick);
        var face = Stretched(rect.Transform, "Face");
        var feel = new ButtonFeel { face = face };
        face.AnchoredPosition = feel.restOffset;
        rect.GameObject.AddComponent(feel);
        return button;
    }

    /// <summary>A pill button with a centred label on its face.</summary>
    public static UIButton TextButton(Transform parent, string name, ButtonStyle style, string text, float fontSize,
        Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var button = Button(parent, name, style, anchor, position, size, onClick);
        var color = style == ButtonStyle.Wood ? UIColors.Text : UIColors.TextOnDark;
        Label(Stretched(Face(button), "Label", 4f), text, fontSize, true, color);
        return button;
    }

    /// <summary>A button that is a picture of its own (the close cross, a round action button), swelling on hover.</summary>
    public static UIButton PictureButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = Box(parent, name, anchor, Center, position, size);
        var image = Picture(rect, sprite, sliced: false);
        image.PreserveAspect = true;
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.85f, 0.82f, 0.78f);
        button.OnClick.AddListener(onClick);
        var face = Stretched(rect.Transform, "Face");
        rect.GameObject.AddComponent(new ButtonFeel { face = face, restOffset = Vector2.Zero, pressedOffset = new Vector2(0f, -2f) });
        return button;
    }

    /// <summary>
    /// A whole-number slider from <paramref name="min"/> to <paramref name="max"/>: a recessed track, the green
    /// fill up to the knob, and the knob, which stays inside the track at both ends. The whole height of
    /// the widget takes presses, so a finger need not hit the thin track.
    /// </summary>
    public static UISlider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, float width, int min, int max)
    {
        const float height = 48f, trackHeight = 28f, knobWidth = 40f;
        var rect = Box(parent, name, anchor, Center, position, new Vector2(width, height));
        var hit = rect.GameObject.AddComponent<UIImage>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        var track = Box(rect.Transform, "Track", Center, Center, Vector2.Zero, new Vector2(width, trackHeight));
        Picture(track, "UI/bar_back");
        var fillArea = Stretched(track.Transform, "FillArea", 4f);
        var fill = Stretched(fillArea.Transform, "Fill");
        Picture(fill, "UI/bar_fill");
        var handleArea = Stretched(rect.Transform, "HandleArea");
        handleArea.SizeDelta = new Vector2(-knobWidth, 0f);
        var knob = new GameObject("Knob", handleArea.Transform).AddComponent<UIRect>();
        knob.Pivot = Center;
        knob.SizeDelta = new Vector2(knobWidth, 0f);
        Picture(knob, "UI/slider_knob", sliced: false).PreserveAspect = true;

        var slider = rect.GameObject.AddComponent<UISlider>();
        slider.TargetGraphic = hit;
        slider.Transition = UITransition.None;
        slider.WholeNumbers = true;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        slider.HandleRect = knob;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>The "Face" child of a button made here: put labels and icons on it.</summary>
    /// <summary>
    /// A tab tucked under a panel's top edge at <paramref name="x"/> from its left, <paramref name="y"/> over it:
    /// the tab picture, a button over it that chooses it, and its name.
    /// </summary>
    public static (UIRect rect, UIImage image, UIText label) TopTab(UIRect frame, string name, float x, float y, float width,
        string text, Color textColor, Action onClick)
    {
        var rect = Box(frame.Transform, name, TopLeft, Center, new Vector2(x, y), new Vector2(width, 80f));
        var image = Picture(rect, "UI/tab");
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.Transition = UITransition.None;
        button.OnClick.AddListener(onClick);
        var label = Label(Box(rect.Transform, "Label", TopCenter, TopCenter, new Vector2(0f, -8f), new Vector2(160f, 44f)), text, 24f, true, textColor);
        return (rect, image, label);
    }

    public static Transform Face(UIButton button) => button.Transform.Find("Face") ?? button.Transform;

    /// <summary>
    /// A panel body filling <paramref name="frame"/>: the soft shadow, the cream panel and, when a title
    /// is given, the title band over its top edge. Returns the title text, if any.
    /// </summary>
    public static UIText? PanelBody(UIRect frame, string? title, float titleFontSize = 30f)
    {
        var shadow = Stretched(frame.Transform, "Shadow", -shadowGrow);
        shadow.AnchoredPosition = new Vector2(0f, -shadowDrop);
        Picture(shadow, "UI/shadow");
        // the body takes the presses that land on it, so none falls through to what lies behind
        Picture(Stretched(frame.Transform, "Panel"), "UI/panel").RaycastTarget = true;
        if (title == null) return null;
        var band = Box(frame.Transform, "Header", TopCenter, Center, new Vector2(0f, -6f), new Vector2(MathF.Min(frame.SizeDelta.X - 120f, 360f), 64f));
        Picture(band, "UI/panel_header");
        return Label(Stretched(band.Transform, "Title", 6f), title, titleFontSize, true, UIColors.Text);
    }

    /// <summary>The round close cross at a frame's upper-right corner.</summary>
    public static UIButton CloseButton(UIRect frame, Action onClick) =>
        PictureButton(frame.Transform, "Close", "Icon/Close", TopRight, new Vector2(-14f, -14f), new Vector2(60f, 60f), onClick);

    /// <summary>
    /// The common children of a full-screen panel: the dimmed background "BgClickListener" that catches
    /// every press behind the panel, the body "Frame" in the middle, and the "Blocker" over everything,
    /// hidden until the panel closes. Returns the frame; the panel's component is added after its content.
    /// </summary>
    public static UIRect PanelRoot(string path, Vector2 frameSize, out GameObject root)
    {
        root = new GameObject(path);
        root.AddComponent<UIRect>().Stretch();
        Cover(root.Transform, "BgClickListener", UIColors.Dim, catchesPresses: true);
        var frame = Box(root.Transform, "Frame", Center, Center, Vector2.Zero, frameSize);
        var blocker = Cover(root.Transform, "Blocker", Color.Clear, catchesPresses: true);
        blocker.GameObject.SetActive(false);
        return frame;
    }

    /// <summary>Keeps the blocker the last child, above anything added to the panel after it.</summary>
    public static void BlockerOnTop(GameObject root) => root.Transform.Find("Blocker")?.SetAsLastSibling();
}
