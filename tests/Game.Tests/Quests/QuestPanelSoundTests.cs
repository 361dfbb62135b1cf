/*
 * Runs the quest panel through one fixed sequence of actions and compares, for each, the sounds
 * recorded from just before the action until 0.4 seconds after it, so the expected sound depends
 * on the tab the previous step left open.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>What the quest panel sounds like: opening, switching tabs, a refused claim, closing.</summary>
[Collection("Game")]
public sealed class QuestPanelSoundTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    List<string> PlayedFromHere(Action act)
    {
        var before = ui.audio.voices.Count;
        act();
        ui.StepSeconds(0.4f);
        return ui.audio.Played().GetRange(before, ui.audio.voices.Count - before);
    }

    [Fact]
    public void TheTabsTapOnlyWhenTheyChangeAndABelowTargetClaimWarns()
    {
        Assert.Equal(["sfx_UI_Common"], PlayedFromHere(UIManager.instance!.ShowQuest));
        var panel = UIManager.instance.currentQuestPanel!;

        // The panel opens on the quest tab, so tapping that tab changes nothing and stays silent.
        Assert.Empty(PlayedFromHere(panel.OnClickQuestTab));
        Assert.Equal(["sfx_UI_Tap"], PlayedFromHere(panel.OnClickAchieveTab));
        Assert.Empty(PlayedFromHere(panel.OnClickAchieveTab));
        Assert.Equal(["sfx_Warning"], PlayedFromHere(panel.rows[1].OnClickClaim));
        Assert.Equal(["sfx_UI_Negative"], PlayedFromHere(panel.DestroySelf));
    }
}
