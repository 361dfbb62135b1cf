/*
 * Builds the title screen in code and leads from it to the camp. Build places the camera, counts
 * the visit in the save, lays the grass, assembles an animated cat and hands the visit count to
 * the interface for its greeting. After that, control waits in the button's listener. A press
 * saves its own count and the camp name, then FadeToCamp raises a black veil whose completion asks
 * for the camp scene. Part and Widget are the shared makers for sprite pieces and interface
 * rectangles.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The title scene: a cat idling on the grass, a greeting, and a button that pops in, chimes,
/// counts in the save how many times it was pressed over all visits and opens the camp under the
/// name the save holds.
/// </summary>
public static class WelcomeScene
{
    /// <summary>
    /// Both keys name entries in the player's save, so renaming one makes its count start again
    /// from zero.
    /// </summary>
    public const string VisitsKey = "welcome_visits";
    public const string PressesKey = "welcome_presses";

    /// <summary>The screen goes black over this long before the camp opens.</summary>
    public const float fadeOutSeconds = 0.35f;

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0.55f, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 1.5f;
        camera.MakeMain();

        // A save without the key reads 0, so the first visit shows 1. The count rises each time
        // the scene is built and is flushed here, without waiting for a button press.
        var visits = Prefs.GetInt(VisitsKey, 0) + 1;
        Prefs.SetInt(VisitsKey, visits);
        Prefs.Flush();

        BuildGround();
        BuildCat(new Vector3(0, 0, 0));
        BuildInterface(visits);
    }

    static void BuildGround()
    {
        for (var x = -4; x <= 4; x++)
            for (var y = -2; y <= 3; y++)
            {
                var tile = new GameObject("Grass");
                tile.Transform.Position = new Vector3(x, y, 100);
                var sr = tile.AddComponent<SpriteRenderer>();
                // The picture depends on x + y, so neighbours sideways or up never match. The mask
                // keeps the index within 0 to 3 even for negative sums: x = -4, y = -2 gives -34,
                // and -34 & 3 is 2, where % would give -2.
                sr.Sprite = Assets.LoadSprite("Tile/Grass/" + ((x * 7 + y * 3) & 3));
                sr.SortingLayerName = "Ground";
            }
    }

    /// <summary>A cat assembled from its parts, breathing and wagging its tail.</summary>
    static void BuildCat(Vector3 feet)
    {
        const int look = 0;
        var cat = new GameObject("Cat");
        cat.Transform.Position = feet;

        var shadow = Part(cat, "Shadow", "Shadow/Ellipse", new Vector3(0, 0.02f, 0), -1);
        shadow.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var tail = Part(cat, "Tail", $"Cat/{look}/front/tail", new Vector3(0.104f, 0.167f, 0), 0);
        Part(cat, "Body", $"Cat/{look}/front/body", Vector3.Zero, 1);
        Part(cat, "Arm", $"Cat/{look}/front/arm", new Vector3(0.177f, 0.479f, 0), 2);
        var head = Part(cat, "Head", $"Cat/{look}/front/head", new Vector3(0, 0.604f, 0), 3);
        // The face hangs from the head, not the cat, so it rides along when the head bobs, and its
        // offset is measured from the head.
        Part(head, "Face", "Face/front/0", new Vector3(0, 0.271f, 0), 4);

        var player = cat.AddComponent<AnimationPlayer>();
        // Tracks find their targets by object name and nesting, so renaming a part means changing
        // its path here. The head's keys start from its resting height of 0.604, which must follow
        // any change to its placement above. Each track ends on the value it began with, so a
        // repeat shows no jump. Face picture 2 shows for 0.15 seconds, from 1.55 to 1.7.
        player.AddState(new AnimationClip("Idle", 1.8f)
            .Track("", TrackProperty.ScaleY, (0, 1f), (0.9f, 1.03f), (1.8f, 1f))
            .Track("Head", TrackProperty.PositionY, (0, 0.604f), (0.9f, 0.622f), (1.8f, 0.604f))
            .Track("Tail", TrackProperty.Rotation, (0, -8f), (0.9f, 12f), (1.8f, -8f))
            .Sprites("Head/Face", (0, Assets.LoadSprite("Face/front/0")), (1.55f, Assets.LoadSprite("Face/front/2")), (1.7f, Assets.LoadSprite("Face/front/0"))));
        player.Play("Idle");
        _ = tail;
    }

    /// <summary>
    /// Parts share one sorting layer, so the order argument alone decides which covers which:
    /// shadow at -1 up to face at 4.
    /// </summary>
    static GameObject Part(GameObject parent, string name, string sprite, Vector3 local, int order)
    {
        var part = new GameObject(name, parent.Transform);
        part.Transform.LocalPosition = local;
        var sr = part.AddComponent<SpriteRenderer>();
        sr.Sprite = Assets.LoadSprite(sprite);
        sr.SortingLayerName = "Character";
        sr.SortingOrder = order;
        return part;
    }

    static void BuildInterface(int visits)
    {
        var canvas = Canvas.CreateScreen("Welcome UI");

        var title = Widget("Title", canvas.Root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 140));
        var titleText = title.AddComponent<UIText>();
        titleText.Text = "<color=#F28C6BFF>솔수염 캠프</color>에 온 걸 환영한다냥!\n오늘은 " + visits + "번째 방문이다냥.";
        titleText.FontSize = 40;
        titleText.Bold = true;
        titleText.Alignment = TextAnchor.MiddleCenter;
        titleText.Color = Color.Hex("#4A3B30");

        var buttonObject = Widget("Start", canvas.Root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(320, 96));
        var image = buttonObject.AddComponent<UIImage>();
        image.Sprite = Assets.LoadSprite("UI/button_accent");
        image.Type = UIImageType.Sliced;
        var button = buttonObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.PressedSprite = Assets.LoadSprite("UI/button_accent_pressed");

        var label = Widget("Label", buttonObject.GetComponent<UIRect>()!, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The rectangle is certain to exist because Widget adds one to everything it makes.
        label.GetComponent<UIRect>()!.Stretch();
        var labelText = label.AddComponent<UIText>();
        labelText.FontSize = 32;
        labelText.Bold = true;
        labelText.Alignment = TextAnchor.MiddleCenter;
        labelText.Color = Color.White;
        labelText.Text = StartLabel;

        var click = Audio.LoadClip("sfx_UI_Common");
        var voice = buttonObject.AddComponent<AudioSource>();
        voice.Clip = click;
        // The listener captures this local, so it lasts between presses, and each build of the
        // scene starts with a fresh false.
        bool leaving = false;
        button.OnClick.AddListener(() =>
        {
            // the first press opens the camp; the veil then takes every touch until it has
            if (leaving) return;
            leaving = true;
            voice.Play();
            var presses = Prefs.GetInt(PressesKey, 0) + 1;
            Prefs.SetInt(PressesKey, presses);
            Prefs.Flush();
            // a camp seen before opens under its own name (a new one is named as it starts)
            PlayerData.campName = Prefs.ReadString(PlayerData.campNameKey, PlayerData.defaultCampName);
            // The pop takes 0.2 seconds, shorter than the 0.35 second fade, so at normal time
            // scale it finishes before the camp is asked for.
            buttonObject.Tween().ScaleTo(1.1f, 0.1f).Then().ScaleTo(1f, 0.1f);
            FadeToCamp(canvas);
        });

        // the common pop-in
        buttonObject.Transform.LocalScale = Vector3.Zero;
        // From zero scale the button reaches its resting size after 0.3 + 0.2 + 0.1 = 0.6 seconds.
        buttonObject.Tween().Wait(0.3f).Then().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f);
    }

    /// <summary>A black veil fades in over everything; when it is whole, the camp scene loads.</summary>
    static void FadeToCamp(Canvas canvas)
    {
        var veilObject = new GameObject("Veil", canvas.Root.Transform);
        veilObject.AddComponent<UIRect>().Stretch();
        var veil = veilObject.AddComponent<UIImage>();
        veil.Color = new Color(0f, 0f, 0f, 0f);
        // Unscaled time keeps the fade independent of the game's time scale. The load is requested
        // from the completion callback, so the fade must run to its end for the camp to open.
        veil.Tween().Unscaled().FadeTo(1f, fadeOutSeconds).OnComplete(() => SceneLoader.LoadAsync(GameBoot.GameScene));
    }

    public const string StartLabel = "시작하자냥";

    static GameObject Widget(string name, UIRect parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.AddComponent<UIRect>().Place(anchor, pivot, position, size);
        return obj;
    }
}
