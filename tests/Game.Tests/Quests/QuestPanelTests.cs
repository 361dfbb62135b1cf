/*
 * Drives the quest panel with screen taps on a booted game and compares its widgets with the
 * player data and the open quests. Each test starts from the harness that QuestSave.Camp prepares,
 * stages records if it needs them, and only then boots, because the boot is what loads them.
 * OpenPanel taps the button that carries the badge and waits 0.4 seconds; rows are then read by
 * index from panel.rows. A claim can replace rows, so tests look them up again afterwards.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The quest panel with a finger: the badge, the two tabs, the rows with their objective, count and
/// reward, and claiming from the row's button.
/// </summary>
[Collection("Game")]
public class QuestPanelTests
{
    readonly GameHarness game = QuestSave.Camp();

    static UIManager UI => UIManager.instance!;
    static QuestManager Quests => QuestManager.instance!;

    void Tap(Component widget) => game.TapScreen(ScreenProbe.CentreOf(widget));

    /// <summary>
    /// The badge is a child of the button, so the button is reached through the badge's parent,
    /// whether or not the badge is lit.
    /// </summary>
    UIButton QuestButton => UI.go_QuestNew!.Transform.Parent!.GameObject.GetComponent<UIButton>()!;

    UI_QuestPanel OpenPanel()
    {
        Tap(QuestButton);
        var panel = UI.currentQuestPanel;
        Assert.NotNull(panel);
        Assert.Same(panel, UI.currentPanelObject?.GetComponent<UI_QuestPanel>());
        game.StepSeconds(0.4f);
        return panel;
    }

    static UI_QuestElement Row(UI_QuestPanel panel, int i) => panel.rows[i];

    [Fact]
    public void ANewPlayerSeesTheBadgeAndTheFirstQuestWithItsCountAndReward()
    {
        game.Boot();
        Assert.True(UI.go_QuestNew!.ActiveSelf);

        var panel = OpenPanel();

        Assert.False(UI.go_QuestNew.ActiveSelf);
        Assert.True(panel.questTabOn);
        var row = Assert.Single(panel.rows);
        Assert.Equal("통나무를 5개 얻어라냥", row.txt_Objective!.Text);
        Assert.Equal("0/5", row.txt_Progress!.Text);
        Assert.Equal("10", row.txt_Reward!.Text);
        Assert.Equal("Icon/GoldCone", row.img_Cone!.Sprite!.Name);
        Assert.Equal(0f, row.img_Gauge!.FillAmount);
        Assert.Equal(UI_QuestElement.claimTint, row.btn_Claim!.TargetGraphic!.Color);
        // The content is as high as its rows plus one padding: one rowStep here, five in the
        // achievement test.
        Assert.Equal(UI_QuestPanel.rowStep + UI_QuestPanel.contentPadding, panel.content!.SizeDelta.Y);
    }

    [Fact]
    public void TheCountRisesLiveAndTheClaimFliesConesAndOpensTheNextQuest()
    {
        game.Boot();
        var panel = OpenPanel();
        var row = Row(panel, 0);

        PlayerData.AddItem(new Item(0, 3));
        game.Step();
        Assert.Equal("3/5", row.txt_Progress!.Text);
        // 3 of 5 fills 0.6 of the gauge; the last argument is the number of decimals compared.
        Assert.Equal(0.6f, row.img_Gauge!.FillAmount, 3);
        // A claim below the target is refused: no cones are paid and quest 0 stays open.
        Tap(row.btn_Claim!);
        Assert.Equal(0, PlayerData.GoldCone);
        Assert.Equal([0], QuestSave.QuestIds());

        // 3 + 2 reaches the target of 5, which turns the claim button from claimTint to white and
        // makes the next tap count.
        PlayerData.AddItem(new Item(0, 2));
        game.Step();
        Assert.Equal("5/5", row.txt_Progress.Text);
        Assert.Equal(Color.White, row.btn_Claim!.TargetGraphic!.Color);
        // the quest reached its target while the panel was open: the badge stays off
        Assert.False(UI.go_QuestNew!.ActiveSelf);

        Tap(row.btn_Claim);

        Assert.Equal(10, PlayerData.GoldCone);
        var coins = new List<MoneyCoin>();
        Scene.Current.FindAll(coins);
        Assert.NotEmpty(coins);
        Assert.Same(TextEmitter.instance!.goldConeTr, coins[0].target);
        var next = Assert.Single(panel.rows);
        // Claiming destroys the old row and builds a new one for the next quest, so a row
        // reference held across a claim is stale.
        Assert.NotSame(row, next);
        Assert.Equal("천을 5개 얻어라냥", next.txt_Objective!.Text);
        Assert.True(row.IsDestroyed);
    }

    [Fact]
    public void TwoQuickTapsOnTheClaimButtonPayOnce()
    {
        game.Boot();
        PlayerData.AddItem(new Item(0, 5));
        var panel = OpenPanel();
        var claim = Row(panel, 0).btn_Claim!;
        // The position is taken once, up front, because the button it belongs to may be gone after
        // the first claim.
        var at = ScreenProbe.CentreOf(claim);

        // Both presses arrive before a single Step, so no frame passes between them; the TapScreen
        // below then hits the same spot once more. One payment of 10 and quest 1 still open show
        // that the extra taps neither paid quest 0 again nor claimed its successor.
        Input.PointerDown(0, at);
        Input.PointerUp(0, at);
        Input.PointerDown(0, at);
        Input.PointerUp(0, at);
        game.Step();
        game.TapScreen(at);

        Assert.Equal(10, PlayerData.GoldCone);
        Assert.Equal([1], QuestSave.QuestIds());
    }

    [Fact]
    public void TheAchievementTabShowsTheFiveChainsAndClaimsInPlace()
    {
        // Only 1003 is staged at its target, 2 of 2, so it is the chain this test can claim.
        game.Stage(["0,0"], ["1000,0", "1001,0", "1002,0", "1003,2", "1004,0"]).Boot();
        var panel = OpenPanel();

        Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "AchieveTab"));

        Assert.False(panel.questTabOn);
        Assert.Equal(5, panel.rows.Count);
        Assert.Equal(5 * UI_QuestPanel.rowStep + UI_QuestPanel.contentPadding, panel.content!.SizeDelta.Y);
        Assert.Equal("캠핑장 레벨을 2까지 올려라냥", Row(panel, 0).txt_Objective!.Text);
        Assert.Equal("0/2", Row(panel, 0).txt_Progress!.Text);
        Assert.Equal("2/2", Row(panel, 3).txt_Progress!.Text);
        // The tab heights are read 0.6 seconds after the tap, when the chosen tab stands at its
        // shown height and the other at its hidden one.
        game.StepSeconds(0.6f);
        Assert.Equal(UI_QuestPanel.tabHeightShown, panel.achieveTab!.SizeDelta.Y, 2);
        Assert.Equal(UI_QuestPanel.tabHeightHidden, panel.questTab!.SizeDelta.Y, 2);
        Assert.Equal(Color.White, panel.txt_AchieveTab!.Color);

        Tap(Row(panel, 3).btn_Claim!);

        Assert.Equal(30, PlayerData.GoldCone);
        // 1013 takes the place of 1003 in the list instead of going to the end, so row 3 now shows
        // the next step of the same chain, with its own count and reward.
        Assert.Equal([1000, 1001, 1002, 1013, 1004], QuestSave.AchieveIds());
        Assert.Equal("1/3", Row(panel, 3).txt_Progress!.Text);
        Assert.Equal("50", Row(panel, 3).txt_Reward!.Text);

        // back to the quest tab
        Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "QuestTab"));
        Assert.True(panel.questTabOn);
        Assert.Single(panel.rows);
    }

    [Fact]
    public void AnOwnedCountPastTheTargetIsShownAsItIs()
    {
        // The line position is one behind the open quest: quest 4 goes with line0 at 3, quest 10
        // with 9.
        game.Stage(["4,0"], line0: 3).Boot();
        PlayerData.AddItem(new Item(8, 12));
        Quests.currentQuestList[0].LoadProgress(12);
        var panel = OpenPanel();

        // The count is not cut at the target, but the gauge is: 12 / 5 would be 2.4, and the fill
        // stops at 1.
        Assert.Equal("12/5", Row(panel, 0).txt_Progress!.Text);
        Assert.Equal(1f, Row(panel, 0).img_Gauge!.FillAmount);
        Assert.Equal(Color.White, Row(panel, 0).btn_Claim!.TargetGraphic!.Color);
    }

    [Fact]
    public void Quest400ShowsItsPineConeReward()
    {
        game.StageParallel(["100,0", "200,0", "300,0", "400,1"]).Boot();
        var panel = OpenPanel();

        Assert.Equal(4, panel.rows.Count);
        var row = Row(panel, 3);
        Assert.Equal("100", row.txt_Reward!.Text);
        Assert.Equal("Icon/PineCone", row.img_Cone!.Sprite!.Name);
        Tap(row.btn_Claim!);
        Assert.Equal(100, PlayerData.PineCone);
        // Quest 400 brings no successor, so its row disappears and the other three lines remain.
        Assert.Equal(3, panel.rows.Count);
    }

    [Fact]
    public void ClaimingTheLastMainQuestShowsTheFourLinesAtOnce()
    {
        game.Stage(["10,2"], line0: 9).Boot();
        var panel = OpenPanel();
        // Quest 10 ends the main line. Its claim opens the four parallel lines, and the panel that
        // is already open has to show them without being reopened.
        Tap(Row(panel, 0).btn_Claim!);
        Assert.Equal(4, panel.rows.Count);
        Assert.Equal("건설메뉴에서 텃밭을\n1개 지어라냥", Row(panel, 0).txt_Objective!.Text);
    }

    [Fact]
    public void AQuestReachingItsTargetWithThePanelClosedLightsTheBadge()
    {
        game.Boot();
        OpenPanel().DestroySelf();
        game.StepSeconds(0.4f);
        Assert.False(UI.go_QuestNew!.ActiveSelf);
        Assert.Null(UI.currentQuestPanel);

        // 4 of 5 leaves the badge off; the fifth item reaches the target and lights it.
        PlayerData.AddItem(new Item(0, 4));
        Assert.False(UI.go_QuestNew.ActiveSelf);
        PlayerData.AddItem(new Item(0, 1));
        Assert.True(UI.go_QuestNew.ActiveSelf);
    }

    [Fact]
    public void ALongListScrolls()
    {
        // Six achievement records make the list taller than the viewport, which the drag below
        // needs.
        game.Stage(["abc"], ["1000,0", "1001,0", "1002,0", "1003,0", "1004,0", "1005,0"]).Boot();
        var panel = OpenPanel();
        Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "AchieveTab"));
        Assert.Equal(6, panel.rows.Count);
        var view = panel.scroll!;
        Assert.True(panel.content!.SizeDelta.Y > view.Viewport.SizeDelta.Y);
        Assert.Same(panel.content, view.Content);

        // a finger drags the list up to its end; the other tab opens at its top
        var from = ScreenProbe.CentreOf(view);
        // Ten moves of 30, each followed by a Step, carry the finger up by 300 in all. The
        // normalized position is 1 at the top of the list and falls towards 0 at its end, so a
        // value below 0.5 means the list went past its middle.
        Input.PointerDown(0, from);
        game.Step();
        for (int i = 1; i <= 10; i++)
        {
            Input.PointerMove(0, from + new System.Numerics.Vector2(0f, 30f * i));
            game.Step();
        }
        Input.PointerUp(0, from + new System.Numerics.Vector2(0f, 300f));
        game.StepSeconds(1f);
        Assert.True(view.VerticalNormalizedPosition < 0.5f);
        // The scroll view is shared by both tabs, so switching away and back has to reset the
        // position the drag left.
        Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "QuestTab"));
        Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "AchieveTab"));
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void AQuestSavedDoneLightsTheBadgeAtLaunch()
    {
        // Quest 5 with a count of 1 is ready to claim, so the loaded record alone lights the
        // badge; no item is gained here.
        game.Stage(["5,1"], line0: 4).Boot();
        Assert.True(UI.go_QuestNew!.ActiveSelf);
    }

    [Fact]
    public void AQuestSavedUnderwayLeavesTheBadgeOffAtLaunch()
    {
        // Quest 4 needs 5, so a saved count of 1 is still underway.
        game.Stage(["4,1"], line0: 3).Boot();
        Assert.False(UI.go_QuestNew!.ActiveSelf);
    }
}
