using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A development aid for looking at the interface: with PINEWHISKER_SHOW set to a comma-separated
/// list ("notice", "buff", "yesno", "setting", "shop", "levelup", "research", "recruit", "recruitoffer", "collection", "workerinfo", "eat",
/// "workerlevelup", "buildlevelup", "collect", "build", "buildmenu", "collapse", "dark", "workers", "gather", "update", "inventory", "workshop", "center",
/// "fire", "evening", "night"), it fills the camp with a name, some cones and workers and
/// opens what was asked half a second after the start ("quest" and "achieve" open the quest panel on either tab, "questclaim" claims its first quest). Nothing it does is saved, except that showing
/// the update notes marks the save as past the tutorial with notes of an older version still unread.
/// "store" opens the gold-cone store and "ad" plays the stand-in advertisement; "kitchen" and "lunchbox" open the kitchen on its first and its lunch-box tab, with some foods in stock.
/// "latecamp" fills the camp to its late-game state (<see cref="LateCamp"/>: every building at level 20's limits, workers,
/// thirty guests), which is written to the save: give it a data folder of its own. Put it before "evening" or "night",
/// which then also send the guests to the fire or to bed; "wide" looks at the fire from as far out as the player may zoom, "entry" at the path families walk in by, "spa" at the hot spring.
/// <para>Buildings: "at:x:y:size" puts the camera over a point at a zoom; "place" puts a new tent on its guide there, "construct" one under construction; "tap" taps the world under the camera (a building there opens its ring).</para>
/// <para>"tour" taps through every panel for the first time, then zooms and drags over the whole camp, and quits (see <c>InterfaceShowcase.Tour.cs</c>).</para>
/// <para>"drops" lays three logs on the ground for sweeping up by hand; picked up, they are saved like any.
/// "fish" hands the boss a rod (saved) and sends it fishing at the river bank nearest to it, its cancel button up.</para>
/// <para>"farm" / "farm10" stand a level-1 / level-10 farm on the first farm lot (saved) and send the boss to sow carrots
/// ("farm:N" sows crop N, "farm:7" flowers); "farmripe" / "farmripe10" show it ripe at once, with the harvest bubble ("farmripe:L" at level L).</para>
/// </summary>
public sealed partial class InterfaceShowcase : Component
{
    public const string Variable = "PINEWHISKER_SHOW";

    string[] asked = [];

    public static void AddIfAsked()
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(value)) return;
        Add(value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>Shows what is asked, as the variable would, in the running scene.</summary>
    public static InterfaceShowcase Add(params string[] what)
    {
        var showcase = new GameObject("InterfaceShowcase").AddComponent<InterfaceShowcase>();
        showcase.asked = what;
        return showcase;
    }

    protected override void Start() => StartRoutine(Show());

    /// <summary>A yellow tent on its guide where the camera looks; or, constructing, put up there with its dust and shakes.</summary>
    static void Place(bool construct)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var at = new System.Numerics.Vector3(camera.Transform.Position.X, camera.Transform.Position.Y - 2f, 0f);
        var tent = ResourceLoader.instance?.GetObject(PlacableObjectID.TentSY, at)?.GetComponent<BuildingObject>();
        if (tent == null) return;
        tent.LetsBuild();
        if (!construct) return;
        UIManager.instance?.SetNormalMode();
        var again = ResourceLoader.instance?.GetObject(PlacableObjectID.TentSY, at)?.GetComponent<BuildingObject>();
        again?.CalcZeroAndCenter(at);
        again?.SetPosition(new System.Numerics.Vector3(again.CenterPosition.X, again.CenterPosition.Y, 0f));
        again?.OnBuildStart();
    }

    /// <summary>"at:x:y:size" puts the camera over a point of the map at a zoom (an orthographic size).</summary>
    static void LookAt(string what)
    {
        var parts = what.Split(':');
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (parts.Length < 3 || !float.TryParse(parts[1], culture, out var x) || !float.TryParse(parts[2], culture, out var y)) return;
        var control = CameraControl.instance;
        if (control == null) return;
        if (parts.Length > 3 && float.TryParse(parts[3], culture, out var size)) control.SetOrthographicSize(size);
        control.SetPosition(new System.Numerics.Vector3(x, y, -10f));
    }

    IEnumerator Show()
    {
        yield return Wait.Seconds(0.5f);
        var ui = UIManager.instance;
        if (ui == null) yield break;
        PlayerData.campName = "솔수염 캠프";
        ui.RefreshCampUI();
        ui.AnimatePineConeText(0, 12500);
        ui.AnimateGoldConeText(0, 320);
        ui.BuildNewSetActive(true);
        ui.QuestNewSetActive(true);
        foreach (var what in asked)
        {
            if (what.StartsWith("at:", StringComparison.Ordinal))
            {
                LookAt(what);
                continue;
            }
            if (what.StartsWith("farmripe:", StringComparison.Ordinal))
            {
                if (int.TryParse(what.AsSpan(9), out var farmLevel)) ShowFarm(Math.Clamp(farmLevel, 1, 10), true);
                continue;
            }
            if (what.StartsWith("farm:", StringComparison.Ordinal))
            {
                if (int.TryParse(what.AsSpan(5), out var crop)) ShowFarm(1, false, (CropType)Math.Clamp(crop, 0, 9));
                continue;
            }
            switch (what)
            {
                case "workers": AddWorkers(ui); break;
                case "notice": ui.Notice(5, " (솔방울 300개)"); break;
                case "buff": ui.BuffNotice(); break;
                case "yesno":
                    var question = ui.MakeAreYouSurePanel();
                    question?.Init(null, null, "고용 슬롯을 확장하냥?\n", 30);
                    question?.SetPrice(200);
                    break;
                case "quit": ui.MakeAreYouSurePanel()?.Init(null, null, "정말 종료할거냥?", 30); break;
                case "setting": ui.ShowSetting(); break;
                case "quest": ui.ShowQuest(); break;
                case "achieve":
                    ui.ShowQuest();
                    ui.currentQuestPanel?.OnClickAchieveTab();
                    break;
                case "questclaim":
                    PlayerData.AddItem(new Item(0, 5));
                    ui.ShowQuest();
                    StartRoutine(ClaimFirstQuest());
                    break;
                case "shop": ui.ShowShop(); break;
                case "store": ui.ShowInAppShop(); break;
                case "ad": AdSystem.ShowAd(() => { }); break;
                case "kitchen":
                case "lunchbox":
                    foreach (var (id, count) in ShowcaseFoods) PlayerData.AddItem(new Item(id, count));
                    ui.ShowKitchen();
                    if (what == "lunchbox") ui.currentPanelObject?.GetComponent<UI_KitchenPanel>()?.OnClickTab(UI_KitchenPanel.packingTab);
                    break;
                case "workshop":
                    PlayerData.AddItem(new Item(5, 12));
                    ui.ShowWorkShop();
                    break;
                case "center":
                    CameraControl.instance?.SetPosition(new System.Numerics.Vector3(CampPlaces.centerPosition.X, CampPlaces.centerPosition.Y, -10f));
                    ui.OnClickHome();
                    break;
                case "fire":
                    CameraControl.instance?.SetPosition(new System.Numerics.Vector3(CampPlaces.campFirePosition.X, CampPlaces.campFirePosition.Y, -10f));
                    B_CampFire.uniqueInstance?.AddTime(300);
                    B_Center.uniqueInstance?.StartCraftAnimation(false);
                    break;
                case "night":
                    TimeManager.instance?.Debug_SetNight();
                    GuestManager.instance?.NightCall();
                    BuildingManager.instance?.CloseAllTent();
                    break;
                case "evening":
                    TimeManager.instance?.Debug_SetEvening();
                    GuestManager.instance?.EveningCall();
                    break;
                case "latecamp": LateCamp.Fill(); break;
                case "tour": StartRoutine(Tour(ui)); break;
                case "spa":
                    CameraControl.instance?.SetPosition(new System.Numerics.Vector3(BuildingManager.spaPosition.X, BuildingManager.spaPosition.Y - 2f, -10f));
                    break;
                case "entry":
                    CameraControl.instance?.SetPosition(new System.Numerics.Vector3(World.guestEnterPos.X - 8f, World.guestEnterPos.Y, -10f));
                    break;
                case "wide":
                    CameraControl.instance?.SetPosition(new System.Numerics.Vector3(CampPlaces.campFirePosition.X, CampPlaces.campFirePosition.Y + 1f, -10f));
                    CameraControl.instance?.SetOrthographicSize(9f);
                    break;
                case "inventory":
                    foreach (var (id, count) in ShowcaseFoods) PlayerData.AddItem(new Item(id, count));
                    ui.ShowInventory();
                    break;
                case "workerinfo": ui.ShowWorkerInfo(); break;
                case "eat":
                    foreach (var (id, count) in ShowcaseFoods) PlayerData.AddItem(new Item(id, count));
                    if (WorkerManager.instance is { } eaters) ui.ShowItemSelect(eaters.TryEatAction, ItemType.Food);
                    break;
                case "levelup": ui.ShowCampLevelUp(5); break;
                case "recruit":
                    ui.ShowRecruit();
                    break;
                case "recruitoffer":
                    ui.ShowRecruit();
                    if (ui.currentPanelObject?.GetComponent<UI_RecruitPanel>() is { } board)
                    {
                        board.Refresh();
                        // one lucky candidate, to see its ribbon
                        if (board.elements[1]?.GetWorker() is { } lucky)
                        {
                            lucky.SetName(TextManager.luckyCatName[0]);
                            board.elements[1]!.SetWorker(lucky, board.elements[1]!.randomCost);
                        }
                    }
                    break;
                case "collection":
                    for (int look = 1; look < 6; look++) PlayerData.currentCollectState[look] = CollectType.Unlock;
                    PlayerData.currentCollectState[2] = CollectType.Own;
                    ui.ShowCollection();
                    break;
                case "research":
                    PlayerData.ResearchLvUp_Crafting();
                    PlayerData.SaveResearchProgress(7, 40);
                    ui.ShowResearch();
                    break;
                case "workerlevelup":
                    if (WorkerManager.instance is { WorkerCount: > 0 } workers) ui.ShowWorkerLevelUp(workers.GetWorkerInfo(0));
                    break;
                case "buildlevelup":
                    ui.ShowBuildingLevelUp()?.Init(new SampleTent(), new Item(1, 4), 900, null, true);
                    break;
                case "collect": ui.SetCollectMode(); break;
                case "gather": QueueNearestNature(ui); break;
                case "drops": LayDrops(); break;
                case "fish": GoFishing(); break;
                case "farm": ShowFarm(1, false); break;
                case "farm10": ShowFarm(10, false); break;
                case "farmripe": ShowFarm(1, true); break;
                case "farmripe10": ShowFarm(10, true); break;
                case "build": ui.SetBuildMode(); break;
                case "buildmenu": ui.ShowBuild(); break;
                case "place": Place(false); break;
                case "tap":
                    if (Camera.Main is { } eye) World.instance?.OnClickWorldPosition_NormalMode(new System.Numerics.Vector3(eye.Transform.Position.X, eye.Transform.Position.Y, 0f));
                    break;
                case "construct": Place(true); break;
                case "collapse": ui.OnClickWorkerExpandButton(); break;
                case "dark": ui.SetBgDarkness(true); break;
                case "update":
                    Prefs.SetInt("tutoend", 1);
                    Prefs.SetString(UpdateListPanel.versionKey, "0.0.0");
                    Assets.Instantiate(InterfaceAssets.UpdateListPath, ui.cameraSpace);
                    break;
            }
        }
    }

    /// <summary>The first row's reward claimed once the panel has popped in, so the cones are caught in flight.</summary>
    static IEnumerator ClaimFirstQuest()
    {
        yield return Wait.Seconds(0.4f);
        var rows = UIManager.instance?.currentQuestPanel?.rows;
        if (rows is { Count: > 0 }) rows[0].OnClickClaim();
    }

    /// <summary>Ramen, jams, a silver carp and mushrooms for the food chooser.</summary>
    static readonly (int id, int count)[] ShowcaseFoods = [(21, 3), (27, 1), (28, 2), (30, 1), (39, 5)];

    /// <summary>Collect mode, and the three things nearest to the selected worker queued by taps on their cells.</summary>
    static void QueueNearestNature(UIManager ui)
    {
        var world = World.instance;
        var worker = WorkerManager.instance?.CurrentSelectedWorker;
        if (world == null || worker == null) return;
        ui.SetCollectMode();
        var from = worker.Position2D;
        var picked = new List<NatureObject>();
        for (int round = 0; round < 3; round++)
        {
            NatureObject? best = null;
            float bestDistance = float.MaxValue;
            foreach (var node in world.nodeMap)
                if (node.refObject is NatureObject n && !picked.Contains(n)
                    && System.Numerics.Vector2.Distance(n.centerPosition, from) is var d && d < bestDistance)
                {
                    best = n;
                    bestDistance = d;
                }
            if (best == null) break;
            picked.Add(best);
            var cell = best.zeroNodeIndex;
            world.OnClickWorldPosition_CollectMode(new System.Numerics.Vector3(cell.x + 0.5f, cell.y + 0.5f, 0f));
        }
        if (picked.Count > 0)
        {
            var first = picked[0].centerPosition;
            CameraControl.instance?.SetPosition(new System.Numerics.Vector3(first.X, first.Y, -10f));
        }
    }

    /// <summary>Where "drops" lays its logs: a row just above the camp center, in the opening view.</summary>
    public static readonly System.Numerics.Vector3[] dropSpots = [new(27f, 44f, 0f), new(29f, 44f, 0f), new(31f, 44f, 0f)];

    /// <summary>A log lying on each of <see cref="dropSpots"/>, for sweeping up by hand (the desktop input check does).</summary>
    static void LayDrops()
    {
        foreach (var spot in dropSpots)
        {
            var drop = Assets.Instantiate(ResourceLoader.itemObjectPath)?.GetComponent<WorldDropItem>();
            drop?.Drop(new Item(0, 1), spot + new System.Numerics.Vector3(0f, 0.5f, 0f), spot);
        }
    }

    /// <summary>The boss, with a rod, fishing at the bank of the river cell nearest to it; the camera looks on.</summary>
    static void GoFishing()
    {
        var world = World.instance;
        var workers = WorkerManager.instance;
        var river = N_River.uniqueInstance;
        if (world == null || workers == null || river == null || workers.WorkerCount == 0) return;
        var boss = workers.Ceo;
        Node? nearest = null;
        float best = float.MaxValue;
        foreach (var node in world.nodeMap)
            if (node.nodeType == NodeType.River
                && System.Numerics.Vector2.Distance(new System.Numerics.Vector2(node.WorldPosition.X, node.WorldPosition.Y), boss.Position2D) is var d && d < best)
            {
                best = d;
                nearest = node;
            }
        if (nearest == null) return;
        var bank = river.GetInteractionPosition(nearest.WorldPosition);
        PlayerData.AddItem(new Item(WorkerManager.fishingRodId, 1));
        workers.TryFishing(bank, boss);
        CameraControl.instance?.SetPosition(new System.Numerics.Vector3(bank.X, bank.Y + 1f, -10f));
    }

    /// <summary>A level-1 building with the standard level-up text.</summary>
    sealed class SampleTent : BuildingObject
    {
        public override string LevelUpExplainText() =>
            "<color>Lv 2</color>로 승급\n\n" + TextManager.buildingLvUpString[0] + "\n" + TextManager.buildingLvUpString[1];
    }

    static void AddWorkers(UIManager ui)
    {
        var workers = WorkerManager.instance;
        if (workers == null) return;
        int[] looks = [1, 5, 13];
        string[] names = ["까망이", "삼색이", "호랭이"];
        for (var i = 0; i < looks.Length && workers.WorkerCount < WorkerManager.workerCountMax; i++)
        {
            var worker = (ResourceLoader.instance ?? new ResourceLoader()).LoadWorkerObject();
            worker.SetLookID(looks[i]);
            worker.SetName(names[i]);
            workers.Recruit(worker, false);
        }
        ui.RefreshAllWorkerUI();
    }
}
