/*
 * Drives the building level-up dialog and the camp and worker level-up cards through a booted game
 * and checks what they show, charge and refuse. xUnit makes a new instance for each test case, so
 * the constructor gives each case its own harness, seeds its store and then boots it. The dialog
 * tests go through Dialog, which opens the dialog with a stub building and steps past its opening;
 * the card tests ask UIManager for a card and step the clock by hand. State is read back from the
 * static UIManager.instance and PlayerData, which the shared "Game" collection keeps from being
 * used by two test classes at once.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class LevelUpTests
{
    readonly GameHarness game = new();

    public LevelUpTests()
    {
        // The store is filled before Boot, since the game takes its starting values from it. The
        // tests below count on 1000 pine cones (iv_pc) and 50 gold cones (iv_gc).
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.store.SetInt("iv_first", 0);
        game.store.SetInt("iv_pc", 1000);
        game.store.SetInt("iv_gc", 50);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// Stands in for a real building with a fixed explanation, so the dialog's text can be compared
    /// exactly.
    /// </summary>
    sealed class Tent : BuildingObject
    {
        public override string LevelUpExplainText() => "<color>Lv 2</color>로 승급";
    }

    /// <summary>
    /// Opens the dialog and waits 0.35 s so the opening is over before a test clicks. A null
    /// material makes a dialog that can be paid with cones alone.
    /// </summary>
    UI_LevelUpPanel Dialog(int price, bool isPineCone, Item? material, Action onSuccess)
    {
        var dialog = UI.ShowBuildingLevelUp()!;
        dialog.Init(new Tent(), material, price, () => onSuccess(), isPineCone);
        game.StepSeconds(0.35f);
        return dialog;
    }

    /// <summary>
    /// The cases sit on both sides of the purse: 1000 of 1000 pine cones is enough and 1001 is not;
    /// 50 of 50 gold cones is enough and 60 is not.
    /// </summary>
    [Theory]
    [InlineData(900, true, true)]
    [InlineData(1000, true, true)]
    [InlineData(1001, true, false)]
    [InlineData(50, false, true)]
    [InlineData(60, false, false)]
    public void PayingTakesThePriceOnlyWhenItIsThere(int price, bool isPineCone, bool succeeds)
    {
        var levelled = 0;
        var dialog = Dialog(price, isPineCone, null, () => levelled++);
        Assert.False(dialog.materialButton!.ActiveSelf);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.txt_Price!.Text);
        Assert.Equal(isPineCone ? "Icon/PineCone" : "Icon/GoldCone", dialog.img_Cone!.Sprite!.Name);
        Assert.Equal("<color>Lv 2</color>로 승급", dialog.txt_Explain!.Text);

        // The second click checks that a paid dialog, already closing, neither charges nor calls
        // back again. After a refusal the dialog is still open, so the second click is simply
        // refused too.
        dialog.OnClickPurchase();
        dialog.OnClickPurchase();

        Assert.Equal(succeeds ? 1 : 0, levelled);
        // Both purses are checked, so a price taken from the wrong one fails. At 900 pine cones
        // the purses end at 100 and 50.
        Assert.Equal(succeeds && isPineCone ? 1000 - price : 1000, PlayerData.PineCone);
        Assert.Equal(succeeds && !isPineCone ? 50 - price : 50, PlayerData.GoldCone);
        Assert.Equal(succeeds, dialog.IsClosing);
        if (!succeeds) Assert.Equal("건물 레벨업에 필요한 돈이 부족하다냥.", UI.txt_Notice!.Text);
    }

    /// <summary>
    /// The price of 5000 is far above the 1000 pine cones held, so the level-up can come only from
    /// the material.
    /// </summary>
    [Fact]
    public void AMaterialCanPayInstead()
    {
        PlayerData.AddItem(new Item(1, 5));
        var levelled = 0;
        var dialog = Dialog(5000, true, new Item(1, 4), () => levelled++);
        Assert.True(dialog.materialButton!.ActiveSelf);
        Assert.Equal("×4", dialog.txt_Material!.Text);

        dialog.OnClickUseMaterial();

        Assert.Equal(1, levelled);
        // HaveItem holds for one and fails for two, which pins the remainder to 5 - 4 = 1.
        Assert.True(PlayerData.HaveItem(new Item(1, 1)));
        Assert.False(PlayerData.HaveItem(new Item(1, 2)));
        Assert.Equal(1000, PlayerData.PineCone);
    }

    /// <summary>
    /// Three of the four needed: no callback, the three stay in the bag, and the dialog stays open
    /// with a notice.
    /// </summary>
    [Fact]
    public void TooFewMaterialsChangeNothing()
    {
        PlayerData.AddItem(new Item(1, 3));
        var levelled = 0;
        var dialog = Dialog(5000, true, new Item(1, 4), () => levelled++);

        dialog.OnClickUseMaterial();

        Assert.Equal(0, levelled);
        Assert.True(PlayerData.HaveItem(new Item(1, 3)));
        Assert.False(dialog.IsClosing);
        Assert.Equal("건물 레벨업에 필요한 재료가 부족하다냥.", UI.txt_Notice!.Text);
    }

    [Fact]
    public void TheCampCardCannotBeDismissedDuringItsFirstTwoSeconds()
    {
        UI.ShowCampLevelUp(12);
        var card = UI.ui_CampLevelUp!;
        Assert.Equal("새로운 방문객 등장 가능\n", card.txt_Explain!.Text);
        Assert.True(card.blocker!.ActiveSelf);

        // At 1.9 s a tap on the background is ignored; 0.2 s later, at 2.1 s, the exit hint is up
        // and the same tap closes the card.
        game.StepSeconds(1.9f);
        card.OnClickBg();
        Assert.True(card.IsShowing);
        Assert.Equal(1f, card.frame!.LocalScale.X, 3);

        game.StepSeconds(0.2f);
        Assert.True(card.exitHint!.ActiveSelf);
        card.OnClickBg();
        Assert.False(card.IsShowing);
        // The blocker goes off at the moment of dismissal, while the frame still needs time to
        // shrink and the background to fade; both are at zero 0.35 s later.
        Assert.False(card.blocker.ActiveSelf);
        game.StepSeconds(0.35f);
        Assert.Equal(0f, card.frame.LocalScale.X, 3);
        Assert.Equal(0f, card.bgBlack!.Color.A, 3);
    }

    [Fact]
    public void AWorkerCardShowsTheWorkerAndIsDismissedTheSameWay()
    {
        var worker = ResourceLoader.instance!.LoadWorkerObject();
        worker.SetName("삼색이");
        worker.SetLookID(5);

        UI.ShowWorkerLevelUp(worker);
        var card = UI.ui_WorkerLevelUp!;

        Assert.Equal("삼색이 레벨 업!", card.txt_Title!.Text);
        Assert.Equal("Portrait/5", card.workerHead!.Sprite!.Name);
        // The same delay from the other card: the tap at 1.0 s is ignored and the one at 2.1 s is
        // taken.
        game.StepSeconds(1f);
        card.OnClickBg();
        Assert.True(card.IsShowing);
        game.StepSeconds(1.1f);
        card.OnClickBg();
        Assert.False(card.IsShowing);
    }

    // Level reached: the rows the card shows, the new visitor first.
    [Theory]
    [InlineData(3, new[] { "새로운 방문객 등장 가능", "근로자 추가 고용 가능", "텃밭 건설 가능" })]
    [InlineData(6, new[] { "새로운 방문객 등장 가능", "텐트 추가 건설 가능", "통나무집 건설 가능", "텃밭 추가 건설 가능" })]
    [InlineData(12, new[] { "새로운 방문객 등장 가능" })]
    public void TheCampCardListsWhatTheLevelOpenedOneRowEachWithItsPicture(int level, string[] lines)
    {
        UI.ShowCampLevelUp(level);
        var card = UI.ui_CampLevelUp!;
        Assert.Equal("Lv " + level, card.txt_Level!.Text);
        // Hidden rows become null and are dropped, so the comparison covers the number of visible
        // rows, their texts and their order.
        var shown = card.rows.Select((row, i) => row!.ActiveSelf ? card.rowTexts[i]!.Text : null).Where(t => t != null);
        Assert.Equal(lines, shown);
        Assert.Equal(TextManager.GetCampLevelUpString(level), card.txt_Explain!.Text);
        // the new visitor is the look this level opens, shown dark as the album shows it
        Assert.Equal(UI_CampLevelUp.newVisitorTint, card.rowIcons[0]!.Color);
        // The card grows by one rowHeight for each visible row: level 6 opens four rows, so its
        // height is cardBaseHeight + 4 * rowHeight.
        Assert.Equal(UI_CampLevelUp.cardBaseHeight + UI_CampLevelUp.rowHeight * lines.Length, card.frame!.GameObject.GetComponent<UIRect>()!.SizeDelta.Y, 1);
    }
}
