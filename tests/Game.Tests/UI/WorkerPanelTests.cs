using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>A hired cat's card, opened by tapping its place in the worker row twice: what it shows at its level.</summary>
[Collection("Game")]
public class WorkerPanelTests
{
    readonly GameHarness game = new();

    static UIManager UI => UIManager.instance!;

    // Level of the hired cat: which of the three equipment places are still locked (they open at 10, 15, 20).
    [Theory]
    [InlineData(1, true, true, true)]
    [InlineData(12, false, true, true)]
    [InlineData(15, false, false, true)]
    [InlineData(20, false, false, false)]
    public void TheEquipmentPlacesOpenWithTheCatsLevel(int level, bool first, bool second, bool third)
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.store.SetInt("cp_lv", 3);
        game.store.SetInt("wk_ct", 2);
        game.store.SetString("wk_0", "사장,1,0,10,10,10,10,10,20");
        game.store.SetString("wk_1", "호두," + level + ",0,8,7,6,5,9,16");
        game.store.SetInt("wkl_1", 4);
        game.PastTutorial().Boot();

        game.Tap(UI.workerSlot[1]);
        game.Tap(UI.workerSlot[1]);
        var card = UI.currentPanelObject?.GetComponent<UI_WorkerInfo>();
        Assert.NotNull(card);
        game.StepSeconds(0.35f);

        Assert.Equal("알바생", card.txt_Title!.Text);
        Assert.Equal("호두", card.txt_Name!.Text);
        Assert.Equal("Lv " + level, card.txt_Level!.Text);
        Assert.True(card.btn_Fire!.GameObject.ActiveSelf);
        Assert.Equal([first, second, third], card.locker.Select(l => l!.ActiveSelf));
    }
}
