/*
 * Follows the feeding path through the screen. TapBoss puts the camera on the boss and opens its
 * card, OpenFoods presses Eat there and returns the chooser, and a tap on a filled slot feeds the
 * boss and uses up one of that food. Items have to be added before the chooser opens, and the
 * helpers wait 0.35 seconds after each opening before the next tap. The last two tests cover the
 * chooser's size and sending a hired cat home from its card.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Feeding a tired cat with a finger: a tap on the selected boss opens its card, the eat button opens the
/// food chooser, and a tap on a food feeds it.
/// </summary>
[Collection("Game")]
public class EatingTests
{
    readonly GameHarness game = new();

    public EatingTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;
    static Worker Boss => WorkerManager.instance!.Ceo;

    /// <summary>
    /// Adds up each stack with this id, and gives 0 when there is none.
    /// </summary>
    static int Count(int id)
    {
        var n = 0;
        foreach (var item in PlayerData.ItemList.containItems)
            if (item.ID == id) n += item.Count;
        return n;
    }

    /// <summary>A tap a cell above the boss's feet, with the camera on it.</summary>
    UI_WorkerInfo TapBoss()
    {
        var at = new Vector3(Boss.Position2D.X, Boss.Position2D.Y + 1f, 0f);
        // The camera moves before the point is projected, because the screen position depends on
        // where the camera stands.
        CameraControl.instance!.SetPosition(new Vector3(at.X, at.Y, -10f));
        game.TapScreen(Camera.Main!.WorldToScreenPoint(at));
        var card = UI.currentPanelObject?.GetComponent<UI_WorkerInfo>();
        Assert.NotNull(card);
        game.StepSeconds(0.35f);
        return card;
    }

    UI_ItemSelect OpenFoods()
    {
        var card = TapBoss();
        game.Tap(ScreenProbe.Find<UIButton>(card.GameObject, "Eat"));
        var chooser = UI.currentPanelObject?.GetComponent<UI_ItemSelect>();
        Assert.NotNull(chooser);
        // The card starts closing as the chooser opens, so only the chooser is left as the current
        // panel.
        Assert.True(card.IsClosing);
        game.StepSeconds(0.35f);
        return chooser;
    }

    [Fact]
    public void TheBossCardShowsTheOwnerWithoutTheSendHomeButton()
    {
        var card = TapBoss();

        Assert.Same(Boss, card.referencedWorker);
        Assert.Equal("주인", card.txt_Title!.Text);
        Assert.Equal(Boss.Name, card.txt_Name!.Text);
        Assert.Equal("Lv 1", card.txt_Level!.Text);
        Assert.Equal(Boss.StatToString(), card.txt_Stat!.Text);
        Assert.Equal(Boss.ExpToString(), card.txt_Gauge!.Text);
        Assert.False(card.btn_Fire!.GameObject.ActiveSelf);
        Assert.All(card.locker, locker => Assert.True(locker!.ActiveSelf));
    }

    // ramen gives 5 energy; a jam gives 30 % of the boss's 20
    [Theory]
    [InlineData(21, 5)]
    [InlineData(27, 6)]
    public void ATappedFoodFeedsTheTiredBossAndTheChooserCloses(int food, int gain)
    {
        // From 5 of 20 there is room for the whole gain: the ramen ends at 10, and the jam, 30 %
        // of 20 = 6, at 11.
        Boss.currentEnergy = 5;
        PlayerData.AddItem(new Item(food, 2));
        // Item 1 is not a food. It must stay out of the chooser, which leaves the second slot
        // empty, and its count must remain 4.
        PlayerData.AddItem(new Item(1, 4));
        var chooser = OpenFoods();

        var slot = chooser.itemSlotList[0];
        Assert.Equal(food, slot.itemId);
        Assert.Equal("2", slot.count!.Text);
        Assert.Null(chooser.itemSlotList[1].itemId);
        Assert.Equal("음식", chooser.txt_Title!.Text);

        game.Tap(slot);

        Assert.Equal(5 + gain, Boss.CurrentEnergy);
        // The energy changes with the tap itself, but the worker slot's text is read only after a
        // Step.
        game.Step();
        Assert.Equal((5 + gain) + "/20", UI.workerSlot[0].txt_Energy!.Text);
        Assert.Equal(1, Count(food));
        Assert.Equal(4, Count(1));
        Assert.True(chooser.IsClosing);
        // Closing and being destroyed are separate moments: the chooser is marked as closing at
        // once and is gone after 0.35 seconds.
        game.StepSeconds(0.35f);
        Assert.True(chooser.IsDestroyed);
    }

    [Fact]
    public void WithNoFoodTheChooserIsEmptyAndATapChangesNothing()
    {
        Boss.currentEnergy = 5;
        PlayerData.AddItem(new Item(1, 4));
        var chooser = OpenFoods();

        Assert.Equal(UI_ItemSelect.firstSlots, chooser.itemSlotList.Count);
        Assert.All(chooser.itemSlotList, slot => Assert.Null(slot.itemId));

        // The empty slots are still there to be tapped, but such a tap neither feeds nor closes
        // the chooser.
        game.Tap(chooser.itemSlotList[0]);

        Assert.Equal(5, Boss.CurrentEnergy);
        Assert.Equal(4, Count(1));
        Assert.False(chooser.IsClosing);
    }

    [Fact]
    public void AFoodTheWorkerCannotTakeLeavesTheChooserOpen()
    {
        PlayerData.AddItem(new Item(21, 1));
        var chooser = OpenFoods();
        // A boss reserved for being sent home cannot eat. The reservation is made after the
        // chooser is open, so the refusal comes from the tap on the food; the food is kept and the
        // chooser stays for another choice.
        WorkerManager.fireReservation = Boss;

        game.Tap(chooser.itemSlotList[0]);

        Assert.Equal(1, Count(21));
        Assert.False(chooser.IsClosing);
        // Static state outlives this test object, so the reservation is taken back here.
        WorkerManager.fireReservation = null;
    }

    // eight slots, then a row of four more for each four foods beyond
    [Theory]
    [InlineData(8, 8)]
    [InlineData(9, 12)]
    [InlineData(13, 16)]
    public void TheChooserGrowsByRowsOfFour(int foods, int slots)
    {
        int[] ids = [21, 27, 28, 30, 31, 32, 39, 40, 51, 52, 53, 54, 55];
        for (var i = 0; i < foods; i++) PlayerData.AddItem(new Item(ids[i], 1));

        // The chooser is opened directly, without a card; the callback stands for the feeding step
        // and no slot is tapped here.
        var chooser = UI.ShowItemSelect(_ => true, ItemType.Food)!;

        Assert.Equal(slots, chooser.itemSlotList.Count);
        // Eight slots make two rows, 2 * 110 + 10 = 230. Nine foods need a third row, so 12 slots
        // and 340; thirteen need a fourth, so 16 slots and 450.
        Assert.Equal((2 + (slots - 8) / 4) * 110f + 10f, chooser.rt_Content!.SizeDelta.Y);
        Assert.Equal(ids[foods - 1], chooser.itemSlotList[foods - 1].itemId);
        // A single item shows no number, unlike the stack of two in the feeding test.
        Assert.Equal("", chooser.itemSlotList[0].count!.Text);
    }

    [Fact]
    public void AHiredCatsCardCanSendItHomeAfterTheQuestion()
    {
        var cat = ResourceLoader.instance!.LoadWorkerObject();
        cat.SetLookID(3);
        WorkerManager.instance!.Recruit(cat, false);
        UI.ActiveNewWorkerUI(cat);
        // The boss holds slot 0 and the new cat slot 1. The cat is selected first, so that the tap
        // on its slot opens the card.
        UI.OnClickWorker(1);
        game.Step();

        game.Tap(UI.workerSlot[1]);
        var card = UI.currentPanelObject!.GetComponent<UI_WorkerInfo>()!;
        game.StepSeconds(0.35f);
        Assert.Equal("알바생", card.txt_Title!.Text);

        game.Tap(card.btn_Fire!);
        // The button on the card only reserves the cat and asks; it leaves once Yes is tapped, and
        // the count of 1 is then the boss alone.
        var question = UI.currentPanelObject!.GetComponent<UI_AreYouSurePanel>()!;
        Assert.Equal(TextManager.yesNoMsg[1], question.text);
        Assert.Same(cat, WorkerManager.fireReservation);
        game.StepSeconds(0.35f);

        game.Tap(ScreenProbe.Find<UIButton>(question.GameObject, "Yes"));

        Assert.Equal(1, WorkerManager.instance.WorkerCount);
    }
}
