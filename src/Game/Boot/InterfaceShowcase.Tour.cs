using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// "tour": a player's first look round, for measuring the frames that draw pictures for the first
/// time. It taps its way through every panel the player can open (the header's and the menu's
/// buttons, the camp center's ring, each panel's tabs, the worker's panel and its item choosers,
/// the level-up cards, the quit question), closing each with the back key, then zooms out, drags
/// the view over the whole camp and zooms in again, and quits. Each step is logged as
/// "tour: …" so a long frame in the host's log can be put down to what the tour was doing.
/// </summary>
public sealed partial class InterfaceShowcase
{
    /// <summary>How long the tour looks at each panel and each tab, as a player glancing round would.</summary>
    const float tourLookSeconds = 0.8f;

    /// <summary>The view's drag over the camp, in screen pixels a frame (a brisk finger).</summary>
    const float tourDragPixels = 24f;

    IEnumerator Tour(UIManager ui)
    {
        Log.Write("tour: start");
        foreach (var (id, count) in ShowcaseFoods) PlayerData.AddItem(new Item(id, count));
        PlayerData.AddItem(new Item(5, 12));
        yield return Wait.Seconds(1f);
        // the update notes may have opened by themselves: they go first, as a player would close them
        yield return CloseAll(ui);

        // the menu along the bottom and the header's buttons, as the player finds them
        yield return Menu(ui, "퀘스트", "the quest panel");
        yield return Menu(ui, "도감", "the collection");
        yield return Menu(ui, "가방", "the bag");
        yield return Menu(ui, "상점", "the shop");
        yield return Menu(ui, "지도", "the map");
        yield return Menu(ui, "Setting", "the settings");
        yield return Menu(ui, "InApp", "the gold-cone store");
        yield return Menu(ui, "Build", "the build menu");
        yield return Menu(ui, "Collect", "collect mode");
        yield return TapNamed(ui, "Collect");
        yield return Wait.Seconds(tourLookSeconds);

        // the camp center's ring: every panel it opens, in ring order
        for (int button = 0; button < 8; button++)
        {
            yield return Menu(ui, "Home", "the camp center's ring");
            yield return TapRing(button);
            yield return Look(ui);
            yield return CloseAll(ui);
        }

        // the worker's panel, from its slot, and the choosers it opens
        yield return WorkerPanel(ui);

        // the farm's seed chooser and the level-up cards, opened as the game opens them
        Step("the seed chooser");
        ui.ShowItemSelect(_ => false, ItemType.Seed);
        yield return Look(ui);
        yield return CloseAll(ui);
        Step("the camp level-up card");
        ui.ShowCampLevelUp(5);
        yield return Wait.Seconds(1.5f);
        yield return TapAt(ScreenCenter);
        yield return Wait.Seconds(tourLookSeconds);
        if (WorkerManager.instance is { WorkerCount: > 0 } workers)
        {
            Step("the worker level-up card");
            ui.ShowWorkerLevelUp(workers.GetWorkerInfo(0));
            yield return Wait.Seconds(1.5f);
            yield return TapAt(ScreenCenter);
            yield return Wait.Seconds(tourLookSeconds);
        }
        Step("the building level-up panel");
        ui.ShowBuildingLevelUp()?.Init(new SampleTent(), new Item(1, 4), 900, null, true);
        yield return Look(ui);
        yield return CloseAll(ui);
        Step("the recruit offer");
        ui.ShowRecruit();
        if (ui.currentPanelObject?.GetComponent<UI_RecruitPanel>() is { } board) board.Refresh();
        yield return Look(ui);
        yield return CloseAll(ui);
        Step("the update notes");
        Prefs.SetString(UpdateListPanel.versionKey, "0.0.0");
        Assets.Instantiate(InterfaceAssets.UpdateListPath, ui.cameraSpace);
        yield return Wait.Seconds(tourLookSeconds);
        if (UpdateListPanel.Showing != null) Step("sees the update notes");
        yield return CloseAll(ui);

        // the back key with nothing open asks whether to quit; the back key again says no
        Step("the quit question");
        yield return Back();
        yield return Look(ui);
        yield return CloseAll(ui);

        yield return OverTheCamp();
        Log.Write("tour: done");
        App.Quit();
    }

    static Vector2 ScreenCenter => Camera.ScreenSize / 2f;

    static void Step(string what) => Log.Write($"tour: {what}");

    /// <summary>Taps a button of the main screen, then looks at and taps through what it opened, and closes it.</summary>
    IEnumerator Menu(UIManager ui, string button, string what)
    {
        Step(what);
        yield return TapNamed(ui, button);
        if (button == "Home") yield break;
        yield return Look(ui);
        yield return CloseAll(ui);
    }

    /// <summary>What a player does in a panel just opened: a look, then each of its tabs and a first entry.</summary>
    IEnumerator Look(UIManager ui)
    {
        yield return Wait.Seconds(tourLookSeconds);
        var panel = ui.currentPanelObject;
        if (panel == null) yield break;
        Log.Write($"tour: sees {panel.Name}");
        if (panel.GetComponent<UI_KitchenPanel>() is { } kitchen)
            for (int tab = 1; tab < kitchen.rect_Tabs.Length; tab++) yield return TapTab(kitchen.rect_Tabs[tab], $"the kitchen's tab {tab}");
        if (panel.GetComponent<UI_CraftingPanel>() is { } workshop)
            for (int tab = 1; tab < workshop.rect_Tabs.Length; tab++) yield return TapTab(workshop.rect_Tabs[tab], $"the workshop's tab {tab}");
        if (panel.GetComponent<UI_BuildPanel>() is { } build)
            for (int tab = 1; tab < build.rect_Tabs.Length; tab++)
            {
                yield return TapTab(build.rect_Tabs[tab], $"the build menu's tab {tab}");
                build.OnClickBuilding(1);
                yield return Wait.Seconds(tourLookSeconds);
            }
        if (panel.GetComponent<UI_QuestPanel>() is { } quests) yield return TapTab(quests.achieveTab, "the achievements");
        if (panel.GetComponent<UI_ShopPanel>() is { } shop)
        {
            Step("a good in the shop");
            shop.OnClickItem(shop.elements.Length - 1);
            yield return Wait.Seconds(tourLookSeconds);
        }
        if (panel.GetComponent<UI_ResearchPanel>() is { } research)
        {
            Step("a research");
            research.OnClickResearchSlot(1);
            yield return Wait.Seconds(tourLookSeconds);
        }
        if (panel.GetComponent<UI_CollectionPanel>() is { } album)
        {
            Step("a look in the collection");
            album.OnClickCollection(0);
            yield return Wait.Seconds(tourLookSeconds);
        }
    }

    static IEnumerator TapTab(UIRect? tab, string what)
    {
        if (tab == null) yield break;
        Step(what);
        yield return TapAt(tab.ScreenRect.Center);
        yield return Wait.Seconds(tourLookSeconds);
    }

    /// <summary>The worker's slot tapped twice (select, then open), its food and its trinket choosers.</summary>
    IEnumerator WorkerPanel(UIManager ui)
    {
        if (ui.workerSlot.Length == 0 || ui.workerSlot[0] is not { } slot) yield break;
        Step("the worker's panel");
        var at = slot.GetComponent<UIRect>()?.ScreenRect.Center ?? Vector2.Zero;
        if (ui.selectedWorkerIndex != 0) yield return TapAt(at);
        yield return TapAt(at);
        yield return Look(ui);
        if (ui.currentPanelObject?.GetComponent<UI_WorkerInfo>() is not { } info) yield break;
        Step("the food chooser");
        yield return TapAt(Named(info.Transform, "Eat"));
        yield return Look(ui);
        yield return CloseAll(ui);
        Step("the worker's panel again");
        yield return TapAt(at);
        yield return Wait.Seconds(tourLookSeconds);
        if (ui.currentPanelObject?.GetComponent<UI_WorkerInfo>() is not { } again) yield break;
        Step("the trinket chooser");
        yield return TapAt(Named(again.Transform, "Equip0"));
        yield return Look(ui);
        yield return CloseAll(ui);
    }

    /// <summary>Zoomed out as far as the player may, the view dragged row by row over the whole camp, then zoomed in as far as it goes.</summary>
    static IEnumerator OverTheCamp()
    {
        var control = CameraControl.instance;
        if (control == null) yield break;
        Step("zooming out");
        for (int i = 0; i < 12; i++)
        {
            Input.AddZoom(-1f);
            yield return null;
        }
        yield return Wait.Seconds(tourLookSeconds);
        Step("over the camp");
        // rows a little less than a view apart, so every part of the map passes through the view
        var rows = 4;
        for (int row = 0; row <= rows; row++)
        {
            var y = control.camMaxY + (control.camMinY - control.camMaxY) * row / rows;
            var x = row % 2 == 0 ? control.camMinX : control.camMaxX;
            yield return DragViewTo(new Vector3(x, y, control.cameraZ));
            yield return DragViewTo(new Vector3(row % 2 == 0 ? control.camMaxX : control.camMinX, y, control.cameraZ));
        }
        Step("zooming in");
        for (int i = 0; i < 12; i++)
        {
            Input.AddZoom(1f);
            yield return null;
        }
        yield return Wait.Seconds(tourLookSeconds);
        Step("over the camp, close");
        yield return DragViewTo(new Vector3(GameScene.cameraStart.X, GameScene.cameraStart.Y, control.cameraZ));
        yield return Wait.Seconds(tourLookSeconds);
    }

    /// <summary>Drags the view with a finger until the camera stands at (or as near as it may to) the point.</summary>
    static IEnumerator DragViewTo(Vector3 target)
    {
        var control = CameraControl.instance;
        var camera = Camera.Main;
        if (control == null || camera == null) yield break;
        target = control.ClampPosition(target);
        var finger = ScreenCenter;
        Input.PointerDown(0, finger);
        yield return null;
        for (int frame = 0; frame < 2000; frame++)
        {
            var left = target - camera.Transform.Position;
            var pixels = new Vector2(left.X, left.Y) / Math.Max(1e-4f, camera.UnitsPerPixel);
            if (pixels.Length() < 1f) break;
            if (pixels.Length() > tourDragPixels) pixels = Vector2.Normalize(pixels) * tourDragPixels;
            // the view follows the finger the other way: to look right, drag left
            finger -= pixels;
            // keep the finger on the screen: lift it and put it down again in the middle
            if (finger.X < 40f || finger.Y < 40f || finger.X > Camera.ScreenSize.X - 40f || finger.Y > Camera.ScreenSize.Y - 40f)
            {
                Input.PointerUp(0, finger);
                yield return null;
                finger = ScreenCenter;
                Input.PointerDown(0, finger);
                yield return null;
                continue;
            }
            Input.PointerMove(0, finger);
            yield return null;
        }
        Input.PointerUp(0, finger);
        yield return null;
    }

    /// <summary>The back key, pressed and let go.</summary>
    static IEnumerator Back()
    {
        Input.KeyDown(Key.Escape);
        yield return null;
        Input.KeyUp(Key.Escape);
        yield return null;
    }

    /// <summary>The back key until no panel is open (never with none open: that asks to quit).</summary>
    static IEnumerator CloseAll(UIManager ui)
    {
        for (int i = 0; i < 4 && (ui.currentPanelObject != null || UpdateListPanel.Showing != null); i++)
        {
            yield return Back();
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(0.3f);
    }

    static IEnumerator TapNamed(UIManager ui, string name)
    {
        var found = ui.screenSpace?.FindDeep(name) ?? ui.cameraSpace?.FindDeep(name);
        if (found == null)
        {
            Log.Write($"tour: no button {name}");
            yield break;
        }
        yield return TapAt(Named(found, null));
    }

    /// <summary>The middle of a widget on the screen (a child of that name, if given).</summary>
    static Vector2 Named(Transform root, string? child)
    {
        var t = child == null ? root : root.FindDeep(child);
        return t?.GameObject.GetComponent<UIRect>()?.ScreenRect.Center ?? ScreenCenter;
    }

    /// <summary>The camp center's ring button, tapped where it stands once the ring has spun open.</summary>
    static IEnumerator TapRing(int button)
    {
        yield return Wait.Seconds(UI_ObjectInterface.SpinSeconds + 0.2f);
        var ring = UIManager.instance?.objectInterface;
        if (ring == null || !ring.IsShown || button >= ring.buttonCount)
        {
            Log.Write($"tour: the ring is not open for button {button}");
            yield break;
        }
        Step($"the ring's button {button}");
        yield return TapAt(Named(ring.buttons[button], null));
    }

    /// <summary>A finger down on a screen point and up again a frame later: a tap.</summary>
    static IEnumerator TapAt(Vector2 screen)
    {
        Input.PointerDown(0, screen);
        yield return null;
        Input.PointerUp(0, screen);
        yield return null;
    }
}
