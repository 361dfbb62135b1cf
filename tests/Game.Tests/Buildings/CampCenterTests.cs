/*
 * Drives the camp center in a booted game with simulated taps and stepped game time, then reads
 * the outcome from the singletons, the inventory, the store and the recorded sounds. The
 * constructor fills the store before it boots, and the test framework builds a new instance for
 * each test case, so no test continues another's game. Ring tests go through OpenRing and
 * TapRingButton, while craft tests order through the workshop panel or straight from the worker
 * manager. A worker is hidden while it crafts inside the center, so the tests wait on IsShowing to
 * learn when a craft has begun or ended.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The camp center through a finger: its ring, its panels, the workshop's work and the chimney.</summary>
[Collection("Game")]
public sealed class CampCenterTests : IDisposable
{
    readonly RecordingAudio audio = new();
    readonly GameHarness game = new();

    public CampCenterTests()
    {
        // Stored before Boot, so the game starts with the update list's version key already equal
        // to the running version.
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    public void Dispose() => audio.Dispose();

    /// <summary>
    /// These singletons are looked up at each use, so after Restart or Relaunch a test sees the
    /// instance that stands then, not one kept from before.
    /// </summary>
    static UIManager UI => UIManager.instance!;
    static WorkerManager Workers => WorkerManager.instance!;
    static B_Center Center => B_Center.uniqueInstance!;
    static UI_ObjectInterface Ring => UI.objectInterface!;

    /// <summary>
    /// Looks at the first stack with this id and gives 0 when there is none, so counts can be
    /// compared for items not yet owned.
    /// </summary>
    static int Count(int id) => PlayerData.itemList.containItems.FirstOrDefault(i => i.ID == id)?.Count ?? 0;

    /// <summary>Taps the middle of the center and waits for its ring to spin open.</summary>
    void OpenRing()
    {
        // One unit above the centre point: with the centre at (29, 43.5) the tap lands at (29,
        // 44.5).
        game.TapWorld(new Vector3(Center.CenterPosition.X, Center.CenterPosition.Y + 1f, 0f));
        // Runs 0.05 s past the spin, so the ring has finished opening before a button is tapped.
        game.StepSeconds(UI_ObjectInterface.SpinSeconds + 0.05f);
    }

    void TapRingButton(int index)
    {
        OpenRing();
        Assert.True(Ring.IsShown);
        game.Tap(Ring.buttons[index].GameObject.GetComponent<UIRect>()!);
    }

    [Fact]
    public void TheCenterStandsAtItsPlaceWithItsDoorInTheMiddleOfItsFrontRow()
    {
        // The numbers fit a footprint 8 nodes wide and 5 high: x runs from 25 to 32 and y from 41
        // to 45. The node map is indexed row first, so [45, 32] below is the corner farthest from
        // the zero node.
        Assert.Equal(new NodeIndex(25, 41), Center.ZeroNodeIndex);
        Assert.Equal(new Vector2(29f, 43.5f), Center.CenterPosition);
        Assert.Equal(new Vector3(29f, 41.5f, 0f), Center.GetEnterPosition());
        Assert.Same(Center, World.instance!.nodeMap[45, 32].GetBuildingObjcet());
    }

    [Fact]
    public void TappingTheCenterOpensItsEightButtonsWithoutALevel()
    {
        OpenRing();
        Assert.True(Ring.IsShown);
        Assert.Equal(8, Ring.buttonCount);
        // The position in this array is the button index that TapRingButton takes, so a changed
        // order here also shifts the rows of the panel test below.
        ActionIconType[] icons = [ActionIconType.Cook, ActionIconType.Craft, ActionIconType.Research, ActionIconType.Skin,
            ActionIconType.Inventory, ActionIconType.Shop, ActionIconType.InApp, ActionIconType.Recruit];
        for (int i = 0; i < icons.Length; i++) Assert.Same(ResourceLoader.LoadActionIcon(icons[i]), Ring.images[i].Sprite);
        Assert.False(Ring.levelBadge!.ActiveSelf);
    }

    /// <summary>
    /// Index 3, the skin button, has no row because it opens no panel; it has a test of its own.
    /// </summary>
    [Theory]
    [InlineData(0, UIManager.KitchenPath)]
    [InlineData(1, UIManager.WorkShopPath)]
    [InlineData(2, UIManager.ResearchPath)]
    [InlineData(4, UIManager.InventoryPath)]
    [InlineData(5, UIManager.ShopPath)]
    [InlineData(6, UIManager.InAppPath)]
    [InlineData(7, UIManager.RecruitPath)]
    public void EachButtonOpensItsPanelOrSaysItIsStillBeingMade(int button, string path)
    {
        TapRingButton(button);

        Assert.False(Ring.IsShown);
        Assert.Null(World.instance!.currentSelectedNode);
        // Which outcome is expected depends on whether the panel's prefab exists, so a row stays
        // valid when its prefab is added later.
        if (Assets.HasPrefab(path))
        {
            Assert.NotNull(UI.currentPanelObject);
            Assert.Equal(path, UI.currentPanelObject!.Name);
        }
        else
        {
            Assert.Null(UI.currentPanelObject);
            Assert.Equal(TextManager.noticeMsg[B_Center.noticeNotReady], UI.txt_Notice!.Text);
        }
    }

    [Fact]
    public void TheSkinButtonOnlySaysItIsStillBeingMade()
    {
        TapRingButton(3);
        Assert.Null(UI.currentPanelObject);
        // Compares with the literal text, so a changed entry in the notice table shows up here,
        // unlike in the test above, which reads the table itself.
        Assert.Equal("아직 준비중이다냥..!", UI.txt_Notice!.Text);
    }

    [Fact]
    public void AWorkshopOrderSendsTheCatInAndTheClothArrivesInTheInventory()
    {
        // Ten fibres against a recipe that takes five: the five left over show below that the
        // materials were taken exactly once.
        PlayerData.AddItem(new Item(5, 10));
        TapRingButton(1);
        var shop = UI.currentPanelObject!.GetComponent<UI_CraftingPanel>()!;
        game.StepSeconds(0.35f);
        // Choosing rope first makes the tap on cloth a real change of selection, whichever recipe
        // the panel starts with.
        game.Tap(shop.elements[1]!); // rope
        game.Tap(shop.elements[0]!); // cloth: five plant fibres
        Assert.Equal(7, shop.currentSelectedRecipe.output.ID);
        game.Tap(ScreenProbe.Find<UIButton>(shop.GameObject, "Craft"));

        Assert.True(shop.IsClosing);
        var boss = Workers.Ceo;
        Assert.Equal(WorkerState.Work, boss.CurrentState);
        // The worker first has to walk to the center, so the wait allows up to 20 s; the chimney
        // is checked only once it is inside.
        Assert.True(game.StepUntil(() => !boss.IsShowing, 20f), "the cat goes in");
        Assert.Equal(5, Count(5));
        Assert.True(Center.IsChimneyWorking);
        game.StepSeconds(2.5f);
        Assert.Contains(audio.Played(), clip => clip.StartsWith("sfx_Workshop", StringComparison.Ordinal));

        Assert.True(game.StepUntil(() => boss.CurrentState == WorkerState.Idle, 10f));
        Assert.Equal(1, Count(7));
        // The finished cloth is already in the store under its item key, without the test closing
        // the game.
        Assert.Equal(1, game.store.GetInt("iv7"));
        Assert.True(boss.IsShowing);
        Assert.False(Center.IsChimneyWorking);
    }

    [Fact]
    public void ARefusedOrderKeepsTheWorkshopOpenWithTheWarning()
    {
        TapRingButton(1);
        var shop = UI.currentPanelObject!.GetComponent<UI_CraftingPanel>()!;
        game.StepSeconds(0.35f);
        game.Tap(shop.elements[3]!); // fine lumber: no lumber, no wood oil
        // The count is taken just before the refused tap, so warnings sounded earlier do not
        // matter.
        int warnings = audio.Count("sfx_Warning");
        game.Tap(ScreenProbe.Find<UIButton>(shop.GameObject, "Craft"));

        Assert.False(shop.IsClosing);
        Assert.Equal(warnings + 1, audio.Count("sfx_Warning"));
        Assert.Equal(WorkerState.Idle, Workers.Ceo.CurrentState);
    }

    [Fact]
    public void TwoOverlappingCraftsKeepTheChimneyWorkingUntilTheLastEnds()
    {
        var helper = ResourceLoader.instance!.LoadWorkerObject();
        helper.LoadFromString("나비,1,0,10,10,10,10,10,20");
        Workers.Recruit(helper, true);
        var boss = Workers.Ceo;

        // The stew takes 4 s and the boards 12 s, so the craft that begins first also ends first
        // and leaves the other running alone.
        var stew = new CraftRecipe { isCooking = true, requireMaterials = new ItemBundle(new Item(20, 1)), output = new Item(21, 1), requireTime = 4f, costEnergy = 1 };
        var boards = new CraftRecipe { requireMaterials = new ItemBundle(new Item(9, 1)), output = new Item(1, 1), requireTime = 12f, costEnergy = 1 };
        Assert.True(Workers.TryCraftAction(stew));
        Assert.True(game.StepUntil(() => !boss.IsShowing, 20f));
        // TryCraftAction names no worker: the first order went to the boss, and after this
        // selection the next goes to the helper.
        Workers.SelectWorker(helper.Index);
        Assert.True(Workers.TryCraftAction(boards));
        Assert.True(game.StepUntil(() => !helper.IsShowing, 20f));
        // Holds only if the helper gets inside before the boss's 4 s stew is done.
        Assert.Equal(2, Center.craftRoutineCount);
        Assert.False(Center.cookingSound); // the sounds follow the craft that began last

        Assert.True(game.StepUntil(() => boss.IsShowing, 10f));
        Assert.Equal(1, Center.craftRoutineCount);
        Assert.True(Center.IsChimneyWorking);

        Assert.True(game.StepUntil(() => helper.IsShowing, 15f));
        Assert.Equal(0, Center.craftRoutineCount);
        Assert.False(Center.IsChimneyWorking);
        Assert.Null(Center.soundRoutine);
        Assert.Equal((1, 1), (Count(21), Count(1)));
    }

    [Theory]
    [InlineData(true)]   // the game was closed and told so
    [InlineData(false)]  // the game was killed mid-craft
    public void ACraftCutShortByTheEndOfTheGameGivesItsMaterialsBackOnceAndNoOutput(bool quitCleanly)
    {
        int fibres = Count(20), water = Count(9);
        // At 30 s this craft is still running when the game ends, so the materials are spent and
        // no output has been made.
        var ramen = new CraftRecipe { isCooking = true, requireMaterials = new ItemBundle(new Item(20, 2), new Item(9, 1)), output = new Item(21, 1), requireTime = 30f, costEnergy = 2 };
        Assert.True(Workers.TryCraftAction(ramen));
        Assert.True(game.StepUntil(() => !Workers.Ceo.IsShowing, 20f));
        Assert.Equal((fibres - 2, water - 1), (Count(20), Count(9)));

        if (quitCleanly) game.Restart();
        else game.Relaunch();

        Assert.Equal((fibres, water), (Count(20), Count(9)));
        Assert.Equal(0, Count(21));
        // The record must be gone once it is paid back, or the next start would pay it again.
        Assert.False(game.store.HasKey(UnfinishedCrafts.Key(0)));
        Assert.True(Workers.Ceo.IsShowing);

        // and never again at the start after that
        game.Restart();
        Assert.Equal((fibres, water), (Count(20), Count(9)));
    }

    [Fact]
    public void ADamagedCraftRecordGivesBackWhatCanBeReadAndGoes()
    {
        int water = Count(9);
        // The record holds id,count pairs split by semicolons. The pair 9,3 gives three water
        // back, although the pair after it has no numeric id.
        game.store.SetString(UnfinishedCrafts.Key(2), "9,3;x,1;500,2");
        game.Restart();
        Assert.Equal(water + 3, Count(9));
        Assert.False(game.store.HasKey(UnfinishedCrafts.Key(2)));
        Assert.True(GameHarness.LogCount(UnfinishedCrafts.Key(2)) > 0);
    }
}
