using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The real camp for building tests: past the tutorial, with no map objects (so the ground is open but for
/// the terrain), cones in hand, and the helpers the building tests share.
/// </summary>
sealed class BuildingCamp
{
    public readonly GameHarness game;

    public BuildingCamp(Action<MemoryStore>? save = null, int pineCones = 100000, int goldCones = 5000)
    {
        game = new GameHarness();
        var store = game.store;
        store.SetString(UpdateListPanel.versionKey, App.Version);
        store.SetInt(WorldGridGenerater.firstKey, 0);
        store.SetInt("iv_first", 0);
        store.SetInt("iv_pc", pineCones);
        store.SetInt("iv_gc", goldCones);
        save?.Invoke(store);
        game.PastTutorial().Boot();
    }

    public static BuildingManager Registry => BuildingManager.instance!;
    public static UIManager UI => UIManager.instance!;
    public static World World => World.instance!;
    public static Worker Boss => WorkerManager.instance!.Ceo;

    public string Record(string key) => game.store.GetString(key, "(none)");

    public int Int(string key) => game.store.GetInt(key, -1);

    /// <summary>The zero cell of the first free place (with its free ring) for a footprint, scanning from a cell.</summary>
    public static NodeIndex FreeZero(ObjectSize size, int fromX = 6, int fromY = 6)
    {
        for (int y = fromY; y < 60; y++)
            for (int x = fromX; x < 60; x++)
                if (World.CanPlacableWithoutBlock(new NodeIndex(x, y), size)) return new NodeIndex(x, y);
        throw new InvalidOperationException("no room for " + size);
    }

    public static Vector3 CentreOf(NodeIndex zero, ObjectSize size) => new(zero.x + size.x * 0.5f, zero.y + size.y * 0.5f, 0f);

    /// <summary>A building of that kind made from its asset, placed finished at a zero cell and registered, as a reload would.</summary>
    public static T Standing<T>(PlacableObjectID id, NodeIndex zero, int level = 1) where T : BuildingObject
    {
        var building = ResourceLoader.instance!.GetObject(id, Vector3.Zero)!.GetComponent<T>()!;
        var extra = building.GetSaveString().Split(',').Skip(3);
        building.PlaceWithLoadString(string.Join(",", new[] { level.ToString(), zero.x.ToString(), zero.y.ToString() }.Concat(extra)));
        Registry.BuildCountUp(building.buildingType);
        return building;
    }

    /// <summary>Opens the build menu with the build button, picks a tab and an entry, as a finger would.</summary>
    public UI_BuildPanel OpenMenu(int tab = 0, int entry = 0)
    {
        game.Tap(UI.img_actionBtn[0]!);
        game.StepSeconds(0.35f);
        var panel = UI.currentPanelObject!.GetComponent<UI_BuildPanel>()!;
        game.Tap(panel.rect_Tabs[tab]!);
        game.StepSeconds(0.5f);
        game.Tap(panel.buildCategory[tab]!.elements[entry]);
        return panel;
    }

    /// <summary>Taps the menu's build or purchase button and waits for the menu to go.</summary>
    public void Choose(UIButton button)
    {
        game.Tap(button);
        game.StepSeconds(0.35f);
    }

    /// <summary>The building being placed now.</summary>
    public static BuildingObject Placing => UI.currentBuildTarget!;

    /// <summary>Drags the guide of the building being placed or moved so its footprint centres on a world point.</summary>
    public void DragGuideTo(BuildingObject building, Vector3 centre)
    {
        var camera = Camera.Main!;
        CameraControl.instance!.SetPosition(new Vector3(centre.X, centre.Y, -10f));
        game.Step();
        var from = camera.WorldToScreenPoint(building.Transform.Position);
        if (!building.guide!.dragHandler!.GetComponent<UIRect>()!.ContainsScreenPoint(from))
            from = building.guide.dragHandler.GetComponent<UIRect>()!.ScreenRect.Center;
        game.Drag(from, camera.WorldToScreenPoint(centre));
    }

    public void TapOk(BuildingObject building) => game.Tap(building.guide!.okButton!);

    public void TapCancel(BuildingObject building) => game.Tap(building.guide!.cancelButton!);

    /// <summary>Taps a finished building in normal mode and answers the ring that opened.</summary>
    public UI_ObjectInterface TapBuilding(BuildingObject building)
    {
        if (World.currentSelectedNode != null) World.CancelSelect();
        game.TapWorld(new Vector3(building.CenterPosition.X, building.CenterPosition.Y, 0f));
        game.StepSeconds(0.6f);
        return UI.objectInterface!;
    }

    /// <summary>Presses a button of the open ring by its place in the ring.</summary>
    public void TapRingButton(int index)
    {
        game.Tap(UI.objectInterface!.buttons[index].GameObject.GetComponent<UIRect>()!);
        game.StepSeconds(0.35f);
    }

    /// <summary>The icon of each active ring button, in order.</summary>
    public static List<string> RingIcons()
    {
        var ring = UI.objectInterface!;
        var icons = new List<string>();
        for (int i = 0; i < ring.buttonCount; i++) icons.Add(ring.images[i].Sprite?.Name ?? "");
        return icons;
    }

    /// <summary>The open panel's component of that kind, or none.</summary>
    public static T? Panel<T>() where T : class => UI.currentPanelObject is { IsDestroyed: false } p ? p.GetComponent<T>() : null;

    public string NoticeText => UI.txt_Notice?.Text ?? "";

    public void ClearNotice()
    {
        if (UI.txt_Notice != null) UI.txt_Notice.Text = "";
    }

    public static int InHand(int id) => PlayerData.ItemList.GetItemCountForQuest(id);
}
