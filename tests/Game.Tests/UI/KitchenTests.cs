/*
 * Plays the kitchen through screen taps and checks both what the panel shows and what happens to
 * the stock and the boss afterwards. OpenKitchen and OpenLunchBox prepare the boss, the stock and
 * the tab, and Pack puts one food into the box. Tests that cook or pack then run the game until
 * the boss has finished, because the dishes come from his work and not from the tap.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The kitchen worked with a finger: tabs, dish cards, the repeat slider and the cook button; on the
/// lunch-box page the foods in stock, the eight places of the box and the pack button.
/// </summary>
[Collection("Game")]
public class KitchenTests
{
    readonly GameHarness game = new();

    public KitchenTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;
    static Worker Boss => WorkerManager.instance!.Ceo;

    static int Count(int id) => PlayerData.ItemList.GetItemCountForQuest(id);

    UI_KitchenPanel OpenKitchen()
    {
        // a few cells from the camp center, so the walk there comes before any work
        Boss.SetPosition(CampPlaces.CenterEntrance() + new System.Numerics.Vector3(-4f, -4f, 0f));
        UI.ShowKitchen();
        var kitchen = UI.currentPanelObject?.GetComponent<UI_KitchenPanel>();
        Assert.NotNull(kitchen);
        game.StepSeconds(0.35f);
        return kitchen;
    }

    /// <summary>
    /// The selected tab is checked here, so a tap that missed fails at once and not in a later,
    /// less clear comparison.
    /// </summary>
    void TapTab(UI_KitchenPanel kitchen, int tab)
    {
        game.Tap(kitchen.rect_Tabs[tab]!);
        game.StepSeconds(0.5f);
        Assert.Equal(tab, kitchen.currentSelectedTab);
    }

    UI_KitchenPanel OpenLunchBox(params (int id, int count)[] foods)
    {
        // The foods go into stock before the kitchen opens, so they are there when the lunch-box
        // page lists them.
        foreach (var (id, count) in foods) PlayerData.AddItem(new Item(id, count));
        var kitchen = OpenKitchen();
        TapTab(kitchen, UI_KitchenPanel.packingTab);
        return kitchen;
    }

    /// <summary>Taps the food of that id among the foods in stock.</summary>
    void Pack(UI_KitchenPanel kitchen, int id)
    {
        // Slots without a food have a null id and do not match. A food that is not offered fails
        // here, before anything is tapped.
        var slot = kitchen.invenSlotList.Find(s => s.itemId == id);
        Assert.NotNull(slot);
        game.Tap(slot);
    }

    /// <summary>
    /// An empty place becomes null, so comparing the whole array checks the order, the gaps and the
    /// number of places together.
    /// </summary>
    static int?[] Places(UI_KitchenPanel kitchen) => Array.ConvertAll(kitchen.willPackSlotList, p => p!.ItemId);

    // stove, mortar, barrel, coffee: cards five to a row, 216 a row, 232 for the first
    [Theory]
    [InlineData(0, 16, 880f)]
    [InlineData(1, 9, 448f)]
    [InlineData(2, 4, 232f)]
    [InlineData(3, 5, 232f)]
    public void EachCookingTabShowsItsDishesInRowsOfFive(int tab, int cards, float height)
    {
        var kitchen = OpenKitchen();
        // Tab 0 is the one the kitchen opens on, so it needs no tap.
        if (tab != 0) TapTab(kitchen, tab);

        // Ends as the position of the last active card plus one, which is the number of dishes
        // when the cards are filled from the front.
        var shown = 0;
        for (var i = 0; i < UI_KitchenPanel.elementCount; i++)
            if (kitchen.elements[i]!.GameObject.ActiveSelf) shown = i + 1;
        Assert.Equal(cards, shown);
        // Rows round up: 16 cards take 4 rows, 232 + 3 × 216 = 880; 9 take 2 rows, 448; 4 and 5
        // fit in the first.
        Assert.Equal(height, kitchen.contentRect!.SizeDelta.Y);
        Assert.True(kitchen.go_NormalPanel!.ActiveSelf);
        Assert.False(kitchen.go_DosirakPanel!.ActiveSelf);

        // Recipe numbers run in blocks of a hundred per tab, so the first dish of tab 2 is number
        // 200.
        var first = RecipeManager.GetCookingRecipe(tab * 100);
        var card = kitchen.elements[0]!;
        Assert.Equal(first.output.GetSprite(), card.img_Output!.Sprite);
        Assert.Equal(UI_KitchenElement.Restores(first.output), card.txt_Restore!.Text);
        Assert.Equal(first.requireMaterials.containItems[0].GetSprite(), card.img_Ingredients[0]!.Sprite);
        Assert.Equal(0, kitchen.currentSelectedRecipeIndex);
    }

    /// <summary>
    /// The wording depends on the effect: a flat amount, a percentage, an ability, or two effects
    /// joined by a dot as for item 82. Item 69 restores nothing, so it is called a cooking
    /// ingredient.
    /// </summary>
    [Theory]
    [InlineData(21, "에너지 +5")]
    [InlineData(61, "에너지 30%")]
    [InlineData(79, "재주 +1")]
    [InlineData(82, "에너지 +100 · 행운 +1")]
    [InlineData(69, "요리 재료")]
    public void ACardSaysWhatTheDishGives(int id, string text) => Assert.Equal(text, UI_KitchenElement.Restores(new Item(id, 1)));

    [Fact]
    public void TwoRamenAreCookedByTheBossAndOnlyTheRoutineTakesTheMaterials()
    {
        var kitchen = OpenKitchen();
        var raw = Count(20);
        var water = Count(9);
        ScreenProbe.SlideTo(game, kitchen.craftRepeatSlider!, 2);
        Assert.Equal("2개 만들기", kitchen.txt_CraftRepeat!.Text);
        // Cost and material counts follow the slider, so two portions cost 2 energy and show x2.
        Assert.Equal("2", kitchen.txt_CostEnergy!.Text);
        Assert.Equal("x2", kitchen.txt_MaterialCount[0]!.Text);

        game.Tap(ScreenProbe.Find<UIButton>(kitchen.GameObject, "Craft"));

        Assert.True(kitchen.IsClosing);
        Assert.Equal(WorkerState.Work, Boss.CurrentState);
        // The boss is already in Work state, but the stock is untouched: the tap only sends him
        // off, and the materials go later in his routine.
        Assert.Equal(raw, Count(20));
        Assert.True(game.StepUntil(() => Boss.CurrentState == WorkerState.Idle, 60f));
        Assert.Equal((raw - 2, water - 2), (Count(20), Count(9)));
        Assert.Equal(2, Count(21));
    }

    [Fact]
    public void ADishWithoutItsIngredientsIsRefusedAndTheKitchenStays()
    {
        var kitchen = OpenKitchen();
        game.Tap(kitchen.elements[1]!); // roast sweet potato: no sweet potato in stock
        Assert.Equal(UIColors.Warning, kitchen.txt_MaterialCount[1]!.Color);

        game.Tap(ScreenProbe.Find<UIButton>(kitchen.GameObject, "Craft"));

        Assert.Equal(2, UI.noticeType);
        Assert.False(kitchen.IsClosing);
        Assert.Equal(WorkerState.Idle, Boss.CurrentState);
        // The refused dish stays selected, so the player does not have to find it again.
        Assert.Equal(1, kitchen.currentSelectedRecipeIndex);
    }

    // freshwater fish 3 + watermelon 5; ramen, sweet potato, tomato 5 each + milk 8; silver carp 30 + two 10s; four juices
    [Theory]
    [InlineData(new[] { 32, 53 }, 8, null, "+?", "???")]
    [InlineData(new[] { 21, 51, 52, 89 }, 23, 83, "+20", "간단한 도시락")]
    [InlineData(new[] { 30, 31, 76 }, 50, 84, "+50", "평범한 도시락")]
    [InlineData(new[] { 64, 65, 66, 67 }, 100, 85, "+100", "든든한 도시락")]
    public void TheEnergyOfThePackedFoodsDecidesTheLunchBox(int[] foods, int sum, int? box, string energy, string name)
    {
        var kitchen = OpenLunchBox(Array.ConvertAll(foods, id => (id, 1)));

        foreach (var id in foods) Pack(kitchen, id);

        // The box is chosen by the highest step reached, 20, 50 or 100, and gives that step's
        // energy and not the sum: 23 packed yields +20. Exactly 50 or 100 already reaches its
        // step, while 8 reaches none and leaves the output unknown.
        Assert.Equal(sum, kitchen.currentFoodEnergySum);
        Assert.Equal("+" + sum, kitchen.txt_PackingInputEnergy!.Text);
        Assert.Equal(energy, kitchen.txt_PackingOutputEnergy!.Text);
        Assert.Equal(name, kitchen.txt_PackingOutputName!.Text);
        Assert.Equal(box == null, kitchen.go_needMoreFood!.ActiveSelf);
        Assert.Equal(box != null, kitchen.img_PackingOutput!.GameObject.ActiveSelf);
        if (box is { } id2) Assert.Equal(ResourceLoader.LoadItemSprite(id2), kitchen.img_PackingOutput.Sprite);
    }

    [Fact]
    public void BelowTwentyThePackButtonAsksForMoreFood()
    {
        // These two foods give 3 + 5 = 8 energy, below the 20 that the smallest box needs.
        var kitchen = OpenLunchBox((32, 1), (53, 1));
        Pack(kitchen, 32);
        Pack(kitchen, 53);

        game.Tap(ScreenProbe.Find<UIButton>(kitchen.GameObject, "Pack"));

        Assert.Equal(29, UI.noticeType);
        Assert.False(kitchen.IsClosing);
        Assert.Equal(WorkerState.Idle, Boss.CurrentState);
    }

    [Fact]
    public void TheSameFoodTwiceIsRefused()
    {
        // Two are in stock, so the second tap is refused for repeating a food and not for want of
        // one.
        var kitchen = OpenLunchBox((30, 2));
        Pack(kitchen, 30);
        Pack(kitchen, 30);

        Assert.Equal(27, UI.noticeType);
        Assert.Equal([30, null, null, null, null, null, null, null], Places(kitchen));
        Assert.Equal(30, kitchen.currentFoodEnergySum);
    }

    [Fact]
    public void ANinthFoodDoesNotFit()
    {
        int[] foods = [21, 30, 31, 32, 39, 40, 51, 52, 53];
        var kitchen = OpenLunchBox(Array.ConvertAll(foods, id => (id, 1)));
        foreach (var id in foods[..8]) Pack(kitchen, id);
        // No notice has appeared yet, so the one checked below can only come from the ninth food.
        Assert.Equal(-1, UI.noticeType);

        // the ninth is off the visible row at first: scroll it into view as a finger would
        var ninth = kitchen.invenSlotList.Find(s => s.itemId == 53)!;
        kitchen.rt_Content!.Transform.Parent!.GameObject.GetComponent<UIScrollView>()!.HorizontalNormalizedPosition = 1f;
        game.Tap(ninth);

        Assert.Equal(28, UI.noticeType);
        Assert.Equal(Array.ConvertAll(foods[..8], id => (int?)id), Places(kitchen));
    }

    [Fact]
    public void TakingOutTheSecondOfFourMovesTheLaterOnesForward()
    {
        var kitchen = OpenLunchBox((21, 1), (30, 1), (31, 1), (89, 1));
        foreach (var id in new[] { 21, 30, 31, 89 }) Pack(kitchen, id);
        Assert.Equal(53, kitchen.currentFoodEnergySum);

        game.Tap(kitchen.willPackSlotList[1]!);

        // The foods behind the gap move up by one, so empty places are found only at the end.
        Assert.Equal([21, 31, 89, null, null, null, null, null], Places(kitchen));
        // Item 30 carried 30 of the 53 energy. Without it 23 remain, and the result drops from the
        // 50 box to the 20 box.
        Assert.Equal(23, kitchen.currentFoodEnergySum);
        Assert.Equal("+23", kitchen.txt_PackingInputEnergy!.Text);
        Assert.Equal("간단한 도시락", kitchen.txt_PackingOutputName!.Text);
        // The count labels move with the foods: the third place now holds the last food and the
        // fourth is blank again.
        Assert.Equal("x1", kitchen.willPackSlotList[2]!.txt_Count!.Text);
        Assert.Equal("", kitchen.willPackSlotList[3]!.txt_Count!.Text);
    }

    [Fact]
    public void ThreeBoxesTakeThreeOfEachFoodThreeEnergyAndFifteenSeconds()
    {
        // One more of item 76 than needed, so that exactly one must be left over after three
        // boxes.
        var kitchen = OpenLunchBox((30, 3), (31, 3), (76, 4));
        foreach (var id in new[] { 30, 31, 76 }) Pack(kitchen, id);
        ScreenProbe.SlideTo(game, kitchen.packingRepeatSlider!, 3);
        Assert.Equal("3개 만들기", kitchen.txt_PackingRepeat!.Text);
        Assert.Equal("3", kitchen.txt_PackingCostEnergy!.Text);
        Assert.Equal("x3", kitchen.willPackSlotList[0]!.txt_Count!.Text);
        // The speed is fixed at 1, so that the time measured below equals the recipe's own 15 s.
        Boss.workSpeed = 1f;
        var energy = Boss.CurrentEnergy;

        game.Tap(ScreenProbe.Find<UIButton>(kitchen.GameObject, "Pack"));
        Assert.True(kitchen.IsClosing);
        Assert.Equal(3, Count(30)); // nothing taken on the way

        // The boss disappears from view when he starts working inside, which ends the walk and
        // marks the start of the timing.
        Assert.True(game.StepUntil(() => !Boss.IsShowing, 30f));
        var inside = WorkerManager.instance!.currentCraftingRecipes[0];
        // Three boxes take 5 s and 1 energy each.
        Assert.Equal(15f, inside.requireTime);
        Assert.Equal(3, inside.costEnergy);
        Assert.Equal((0, 0, 1), (Count(30), Count(31), Count(76)));
        var seconds = 0f;
        // Counts game time frame by frame until he comes out again. The 30 s limit ends the loop
        // if he never does.
        while (!Boss.IsShowing && seconds < 30f)
        {
            game.Step();
            seconds += GameHarness.FrameSeconds;
        }
        Assert.InRange(seconds, 14.5f, 15.5f);
        Assert.Equal(3, Count(84));
        Assert.Equal(energy - 3, Boss.CurrentEnergy);
    }

    [Fact]
    public void PressingPackTwiceQuicklyPacksOnce()
    {
        var kitchen = OpenLunchBox((30, 2), (31, 2), (76, 2));
        foreach (var id in new[] { 30, 31, 76 }) Pack(kitchen, id);
        // The position is taken once before the first tap, so that the second press hits the same
        // spot even though the panel is closing.
        var pack = ScreenProbe.CentreOf(ScreenProbe.Find<UIButton>(kitchen.GameObject, "Pack"));

        game.TapScreen(pack);
        game.TapScreen(pack);

        Assert.True(game.StepUntil(() => Boss.CurrentState == WorkerState.Idle, 30f));
        // One of each food is left from two, and one box was made. A second packing would have
        // used up the rest.
        Assert.Equal((1, 1, 1, 1), (Count(30), Count(31), Count(76), Count(84)));
    }

    [Fact]
    public void FoodsThatRaiseAnAbilityAreNeverOfferedForALunchBox()
    {
        // ramen (energy), strawberry toast (dexterity), jam (energy in percent), cheese cake (health), a plain material
        var kitchen = OpenLunchBox((21, 1), (79, 1), (27, 1), (97, 1), (69, 1));

        var offered = kitchen.invenSlotList.FindAll(s => s.itemId != null).ConvertAll(s => s.itemId!.Value);
        Assert.Equal([21], offered);
        // The row is one slot step wide plus 10, so the foods left out do not leave empty space
        // either.
        Assert.Equal(UI_KitchenPanel.inventorySlotStep + 10f, kitchen.rt_Content!.SizeDelta.X);

        var chooser = UI.ShowItemSelect(_ => true, ItemType.Food)!;
        var eatable = chooser.itemSlotList.FindAll(s => s.itemId != null).ConvertAll(s => s.itemId!.Value);
        // The general chooser offers all four foods, so they were in stock and only the lunch box
        // leaves them out. They come in order of id and not in the order added, and item 69 is
        // absent because only ItemType.Food was asked for.
        Assert.Equal([21, 27, 79, 97], eatable);
    }
}
