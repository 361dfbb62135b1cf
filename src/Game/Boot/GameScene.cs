using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp scene. Its managers are created first, the game driver at their head: every manager
/// stores its instance as it is created, and the driver's start sequence, which runs before the
/// first frame, then finds them all. Each group of objects has its own method so the world, the
/// interface and the characters add theirs beside these.
/// </summary>
public static class GameScene
{
    /// <summary>The camp map is 64 by 64 cells, one world unit each.</summary>
    const float worldSize = 64f;

    /// <summary>The camera opens over the camp center, close enough to see the cats and far enough to see around.</summary>
    public static readonly Vector3 cameraStart = new(29f, 43f, -10f);
    public const float cameraStartSize = 7f;

    /// <summary>The scene opens out of black over this long.</summary>
    public const float fadeInSeconds = 0.4f;

    /// <summary>Whether the development panel is in the scene (without it the settings hide its toggle).</summary>
    public static bool withDebugTool = true;

    public static void Build()
    {
        BuildManagers();
        BuildWorld();
        BuildClock();
        BuildFeedback();
        BuildDebugTool();
        BuildCamera();
        BuildTouch();
        BuildInterface();
        BuildSaveStatus();
        BuildFadeIn();
    }

    /// <summary>What the save has to tell the player: how it came back at start, and a badge while nothing can be saved.</summary>
    static void BuildSaveStatus() => new GameObject("SaveStatus").AddComponent<UI_SaveStatus>();

    /// <summary>The single-instance managers, the game driver first.</summary>
    static void BuildManagers()
    {
        Manager<GameManager>();
        Manager<TimeManager>();
        Manager<UIManager>();
        Manager<SoundManager>();
        Manager<QuestManager>();
        Manager<WorkerManager>();
        Manager<BuildingManager>();
        Manager<GuestManager>();
        Manager<IAPManager>();
        // the asset catalogue is a plain object: creating it makes it the instance
        _ = new ResourceLoader();
        // present from the first frame; once the tutorial has ended it removes itself
        Manager<TutorialManager>();
    }

    /// <summary>The camp's grid, its map generator, its ground painter and the river, on one object; the world loads with the player state.</summary>
    static void BuildWorld()
    {
        var worldObject = new GameObject("World");
        worldObject.AddComponent<World>();
        worldObject.AddComponent<WorldGridGenerater>();
        worldObject.AddComponent<WorldGround>();
        worldObject.AddComponent<N_River>();
    }

    /// <summary>The day's tint over the whole world and the hand of the clock.</summary>
    static void BuildClock()
    {
        var clock = TimeManager.instance!;

        // the tint lies over exactly what the camera shows, at every place and zoom
        var overlayObject = GameObject.Create("NightOverlay", new Vector3(worldSize / 2f, worldSize / 2f, 0f));
        var overlay = overlayObject.AddComponent<SpriteRenderer>();
        overlay.Sprite = Assets.LoadSprite("World/Overlay");
        overlay.DrawSize = new Vector2(worldSize, worldSize);
        overlay.SortingLayerName = "Overlay";
        overlay.Color = clock.overlayColor[(int)TimeType.Day];
        overlayObject.AddComponent<ViewOverlay>();
        clock.nightOverlay = overlay;

        // the interface gives the clock its face; at rotation zero the hand marks the start of the day
        if (UIManager.instance?.clockArrow is { } interfaceHand)
        {
            clock.clockArrow = interfaceHand;
            return;
        }
        var face = new GameObject("Clock");
        var hand = new GameObject("ClockArrow", face.Transform);
        clock.clockArrow = hand.Transform;
    }

    /// <summary>
    /// The maker of floating texts, gauges and coins (which fly on the panels' layer to the header's
    /// counters), the button ring the buildings and the river open, and the panels' explanation
    /// bubble on a screen layer of its own above the panels.
    /// </summary>
    static void BuildFeedback()
    {
        var emitter = Manager<TextEmitter>();
        var ring = Assets.Instantiate(FeedbackAssets.ObjectInterfacePath)?.GetComponent<UI_ObjectInterface>();
        if (UIManager.instance is { } ui)
        {
            ui.objectInterface = ring;
            emitter.cameraSpace = ui.cameraSpace;
            emitter.pineConeTr = CounterIcon(ui.txt_PineCone);
            emitter.goldConeTr = CounterIcon(ui.txt_GoldCone);
        }
        var explainLayer = Canvas.CreateScreen("Explain Layer", 35);
        Assets.Instantiate(FeedbackAssets.ExplainBubblePath, explainLayer.Transform);
    }

    /// <summary>The cone on a currency counter: the "Icon" beside its amount, found from the amount upwards.</summary>
    static Transform? CounterIcon(UIText? amount)
    {
        for (var t = amount?.Transform; t != null; t = t.Parent)
            if (t.Find("Icon") is { } icon) return icon;
        return amount?.Transform;
    }

    /// <summary>
    /// The panels that open by themselves at start: the update notes (they decide at their start,
    /// after the driver's, whether this player has seen them). A development run may also ask for
    /// a showcase of the interface.
    /// </summary>
    static void BuildInterface()
    {
        Assets.Instantiate(InterfaceAssets.UpdateListPath, UIManager.instance?.cameraSpace);
        InterfaceShowcase.AddIfAsked();
    }

    static void BuildDebugTool()
    {
        if (withDebugTool) Manager<DebugManager>();
    }

    /// <summary>The camera over the camp center, with its control (which carries the sound listener).</summary>
    static void BuildCamera()
    {
        var cameraObject = GameObject.Create("Main Camera", cameraStart);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = cameraStartSize;
        camera.MakeMain();
        cameraObject.AddComponent<CameraControl>();
    }

    /// <summary>The touch surface behind the interface; it takes the main camera when it is created.</summary>
    static void BuildTouch() => Manager<InputHandler>();

    /// <summary>A black veil over the screen that clears (in real time, whatever the time scale) as the camp appears; it lets every touch through.</summary>
    static void BuildFadeIn()
    {
        var canvas = Canvas.CreateScreen("Fade", 1000);
        var veilObject = new GameObject("Veil", canvas.Root.Transform);
        veilObject.AddComponent<UIRect>().Stretch();
        var veil = veilObject.AddComponent<UIImage>();
        veil.Color = Color.Black;
        veil.RaycastTarget = false;
        veil.Tween().Unscaled().FadeTo(0f, fadeInSeconds).OnComplete(() => GameObject.Destroy(canvas.GameObject));
    }

    static T Manager<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();
}
