/*
 * Checks which sounds a panel makes as it opens, is answered and closes. Each test passes an
 * action to PlayedFromHere and compares the sounds that action added with the exact list expected,
 * so an extra sound fails as surely as a missing one.
 */
namespace Pinewhisker.Game.Tests;

/// <summary>What a panel sounds like as it opens, is answered and closes.</summary>
[Collection("Game")]
public sealed class PanelSoundTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// Notes how many voices there were, runs the action, steps 0.4 s so that sounds started during
    /// the closing count too, and returns the new ones. With 3 voices before and 4 after, the
    /// result is the fourth alone.
    /// </summary>
    List<string> PlayedFromHere(Action act)
    {
        var before = ui.audio.voices.Count;
        act();
        ui.StepSeconds(0.4f);
        return ui.audio.Played().GetRange(before, ui.audio.voices.Count - before);
    }

    [Fact]
    public void OpeningChimesAndClosingSoundsTheNegativeOnce()
    {
        Assert.Equal(["sfx_UI_Common"], PlayedFromHere(UI.ShowSetting));
        var panel = UI.currentPanelObject!.GetComponent<UI_SettingPanel>()!;

        Assert.Equal(["sfx_UI_Negative"], PlayedFromHere(() =>
        {
            // The second call comes while the panel is already closing and must not sound again.
            panel.DestroySelf();
            panel.DestroySelf();
        }));
    }

    [Theory]
    [InlineData(true, "sfx_UI_Common")]
    [InlineData(false, "sfx_UI_Negative")]
    public void AnAnswerGivesOnlyItsOwnSound(bool yes, string sound)
    {
        UI_AreYouSurePanel? dialog = null;
        Assert.Equal(["sfx_UI_Common"], PlayedFromHere(() => dialog = UI.MakeAreYouSurePanel()));
        dialog!.Init(null, null, "정말 종료할거냥?", 30);

        // Yes must give the common sound without the negative one that closing otherwise makes.
        Assert.Equal([sound], PlayedFromHere(yes ? dialog.OnClickYes : dialog.OnClickNo));
        Assert.True(dialog.IsDestroyed);
    }
}
