using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The assets of the widgets over the map and the explanation bubble, built in code and registered
/// by path: floating text, gauge, coin, button ring, event bubble, speech bubble, explanation
/// bubble and the level-up sparkles.
/// </summary>
public static class FeedbackAssets
{
    public const string ObjectInterfacePath = "UI/ObjectInterface";
    public const string EventBubblePath = "UI/EventBubble";
    public const string TextBubblePath = "UI/TextBubble";
    public const string ExplainBubblePath = "UI/ExplainBubble";

    public static void Register()
    {
        Assets.RegisterPrefab(TextEmitter.TextElementPath, BuildTextElement);
        Assets.RegisterPrefab(TextEmitter.GaugePath, BuildGauge);
        Assets.RegisterPrefab(TextEmitter.CoinPath, BuildCoin);
        Assets.RegisterPrefab(TextEmitter.LevelUpEffectPath, BuildLevelUpSparkles);
        Assets.RegisterPrefab(ObjectInterfacePath, BuildObjectInterface);
        Assets.RegisterPrefab(EventBubblePath, BuildEventBubble);
        Assets.RegisterPrefab(TextBubblePath, BuildTextBubble);
        Assets.RegisterPrefab(ExplainBubblePath, BuildExplainBubble);
    }

    /// <summary>An icon and a bold white number with a soft dark outline.</summary>
    static GameObject BuildTextElement()
    {
        var canvas = FeedbackLook.WorldCanvas("TextElement", Vector3.Zero, new Vector2(240f, 60f), FeedbackLook.FloatingOrder);
        var element = canvas.AddComponent<TextElement>();
        var body = FeedbackLook.Box(canvas.Transform, "Body", Vector2.Zero, Vector2.Zero);
        element.body = body.Transform;
        element.icon = FeedbackLook.Image(body.Transform, "Icon", null, Vector2.Zero, new Vector2(40f, 40f));
        element.msgOutline = new UIText[TextElement.OutlineOffsets.Length];
        for (var i = 0; i < element.msgOutline.Length; i++)
            element.msgOutline[i] = FeedbackLook.Text(body.Transform, "Outline" + i, Vector2.Zero, new Vector2(200f, 40f), 30f, FeedbackLook.InkShadow);
        element.msg = FeedbackLook.Text(body.Transform, "Msg", Vector2.Zero, new Vector2(200f, 40f), 30f, Color.White);
        return canvas.GameObject;
    }

    /// <summary>A recessed track with a warm honey fill growing from the left, and a little clock.</summary>
    static GameObject BuildGauge()
    {
        const float width = 110f, height = 24f, inset = 4f;
        var canvas = FeedbackLook.WorldCanvas("ActionInfo", Vector3.Zero, new Vector2(width + 40f, 40f), FeedbackLook.GaugeOrder);
        var info = canvas.AddComponent<UI_ActionInfo>();
        FeedbackLook.Image(canvas.Transform, "Back", "UI/bar_back", new Vector2(10f, 0f), new Vector2(width, height), sliced: true);
        var fill = FeedbackLook.Image(canvas.Transform, "Gauge", "UI/bar_fill_tint",
            new Vector2(10f - width / 2f + inset, 0f), new Vector2(width - 2f * inset, height - 2f * inset), pivot: new Vector2(0f, 0.5f), sliced: true);
        fill.Color = FeedbackLook.GaugeFill;
        fill.FillAmount = 0f;
        fill.GameObject.AddComponent(new GaugeFill { fullWidth = width - 2f * inset, minWidth = height - 2f * inset });
        info.gauge = fill;
        FeedbackLook.Image(canvas.Transform, "Clock", "Icon/Time", new Vector2(-width / 2f - 4f, 0f), new Vector2(34f, 34f));
        return canvas.GameObject;
    }

    /// <summary>A coin on the screen; the emitter gives it its cone and its counter.</summary>
    static GameObject BuildCoin()
    {
        var obj = new GameObject("MoneyCoin");
        obj.AddComponent<UIRect>().Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(46f, 46f));
        var image = obj.AddComponent<UIImage>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        obj.AddComponent<MoneyCoin>();
        return obj;
    }

    /// <summary>Golden twinkles thrown up and out, falling back as they fade.</summary>
    static GameObject BuildLevelUpSparkles()
    {
        var obj = new GameObject("BuildingLvUp");
        var sparkles = obj.AddComponent<ParticleEmitter>();
        sparkles.Sprite = Assets.LoadSprite("UI/sparkle");
        sparkles.Color = Color.Hex("#FFCF4A");
        sparkles.SortingLayerName = "Effect";
        sparkles.RatePerSecond = 0f;
        sparkles.LifetimeMin = 0.7f;
        sparkles.LifetimeMax = 1.3f;
        sparkles.SpeedMin = 2f;
        sparkles.SpeedMax = 4.5f;
        sparkles.Direction = 90f;
        sparkles.Spread = 65f;
        sparkles.Gravity = 4f;
        sparkles.SizeStart = 0.55f;
        sparkles.SizeEnd = 0.15f;
        sparkles.SpinMax = 240f;
        sparkles.SpawnArea = new Vector2(2f, 1f);
        return obj;
    }

    /// <summary>Ten round buttons on a spinning frame, hidden (scale 0), and a level plate in the middle.</summary>
    static GameObject BuildObjectInterface()
    {
        var canvas = FeedbackLook.WorldCanvas("ObjectInterface", Vector3.Zero, new Vector2(480f, 480f), FeedbackLook.RingOrder);
        var ring = canvas.AddComponent<UI_ObjectInterface>();
        var frame = FeedbackLook.Box(canvas.Transform, "Frame", Vector2.Zero, Vector2.Zero);
        frame.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        ring.frame = frame.Transform;
        for (var i = 0; i < UI_ObjectInterface.buttonCountMax; i++)
        {
            var index = i;
            var face = FeedbackLook.Image(frame.Transform, "Button" + i, "UI/round", Vector2.Zero, new Vector2(80f, 86f),
                pivot: new Vector2(0.5f, 0.535f), catchesPresses: true);
            face.PreserveAspect = false;
            var button = face.AddComponent<UIButton>();
            button.TargetGraphic = face;
            button.HighlightedColor = new Color(1f, 0.97f, 0.9f);
            button.PressedColor = new Color(0.85f, 0.8f, 0.74f);
            button.OnClick.AddListener(() => ring.OnClickButton(index));
            ring.buttons[i] = face.Transform;
            // the icon sits on the face's centre, which is the button's pivot
            var icon = FeedbackLook.Image(face.Transform, "Icon", null, Vector2.Zero, new Vector2(52f, 52f));
            icon.UIRect.SetAnchor(face.UIRect.Pivot);
            ring.images[i] = icon;
        }

        var badge = FeedbackLook.Image(canvas.Transform, "Level", "UI/badge", new Vector2(0f, -8f), new Vector2(76f, 36f), sliced: true);
        ring.levelBadge = badge.GameObject;
        ring.txt_Level = FeedbackLook.Text(badge.Transform, "Text", new Vector2(0f, 1f), new Vector2(76f, 32f), 18f, Color.White);
        badge.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A round cream bubble with its tail's tip at the object's position and an icon in its circle.</summary>
    static GameObject BuildEventBubble()
    {
        var canvas = FeedbackLook.WorldCanvas("EventBubble", Vector3.Zero, new Vector2(80f, 100f), FeedbackLook.BubbleOrder);
        var bubble = canvas.AddComponent<UI_EventBubble>();
        var body = FeedbackLook.Box(canvas.Transform, "Body", Vector2.Zero, Vector2.Zero);
        bubble.body = body.Transform;
        var face = FeedbackLook.Image(body.Transform, "Bubble", "UI/bubble_icon", Vector2.Zero, new Vector2(72f, 86f),
            pivot: new Vector2(0.5f, 2f / 86f), catchesPresses: true);
        var button = face.AddComponent<UIButton>();
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(1f, 0.97f, 0.9f);
        button.PressedColor = new Color(0.85f, 0.8f, 0.74f);
        button.OnClick.AddListener(bubble.OnClick);
        bubble.bubbleRenderer = face;
        // the circle's centre: 36 units below the top of the 86-unit picture, 48 above the tip
        bubble.iconRenderer = FeedbackLook.Image(body.Transform, "Icon", null, new Vector2(0f, 48f), new Vector2(46f, 46f));
        return canvas.GameObject;
    }

    /// <summary>A cream speech bubble with its tail low on the left, a paw before the first page.</summary>
    static GameObject BuildTextBubble()
    {
        var canvas = FeedbackLook.WorldCanvas("TextBubble", Vector3.Zero, new Vector2(100f, 100f), FeedbackLook.BubbleOrder);
        var speech = canvas.AddComponent<UI_TextBubble>();
        // the tail's tip hangs just over a cat's head, well below the bubble's own position
        var body = FeedbackLook.Box(canvas.Transform, "Body", new Vector2(-18f, -2.55f * FeedbackLook.UnitsPerCell), Vector2.Zero);
        speech.body = body.Transform;
        var face = FeedbackLook.Image(body.Transform, "Bubble", "UI/bubble", Vector2.Zero, speech.iconSize,
            pivot: new Vector2(0.3125f, 0.025f), sliced: true, catchesPresses: true);
        var button = face.AddComponent<UIButton>();
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(1f, 0.97f, 0.9f);
        button.PressedColor = new Color(0.85f, 0.8f, 0.74f);
        button.OnClick.AddListener(speech.OnClick);
        speech.bubble = face;
        speech.iconRenderer = FeedbackLook.Image(body.Transform, "Icon", "Icon/Paw", Vector2.Zero, new Vector2(34f, 34f));
        speech.iconRenderer.Color = new Color(1f, 1f, 1f, 0.9f);
        speech.text = FeedbackLook.Text(body.Transform, "Text", Vector2.Zero, new Vector2(100f, 40f), 17f, FeedbackLook.Ink);
        speech.text.LineSpacing = 1.05f;
        speech.text.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>A screen bubble with its tail's tip at its pivot, hidden (scale 0) until shown.</summary>
    static GameObject BuildExplainBubble()
    {
        var obj = new GameObject("ExplainBubble");
        var rect = obj.AddComponent<UIRect>().Place(new Vector2(0.5f), new Vector2(0.3125f, 0.025f), Vector2.Zero, new Vector2(96f, 80f));
        var image = obj.AddComponent<UIImage>();
        image.Sprite = Assets.LoadSprite("UI/bubble");
        image.Type = UIImageType.Sliced;
        image.RaycastTarget = false;
        var explain = obj.AddComponent<UI_ExplainBubble>();
        explain.rect = rect;
        explain.bubble = image;
        explain.txt_Explain = FeedbackLook.Text(obj.Transform, "Text", Vector2.Zero, new Vector2(60f, 30f), 20f, FeedbackLook.Ink);
        explain.txt_Explain.LineSpacing = 1.1f;
        obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return obj;
    }
}
