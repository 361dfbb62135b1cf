/*
 * Checks the short notice line and the buff line: their texts, how long they stay up, and what a
 * repeat does to one already showing. The tests call UIManager after a boot, step the harness
 * clock to moments just before and after a change, and read the notice's scale or the buff line's
 * alpha. The times in a test add up, so a changed step shifts the checks after it.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class NoticeTests
{
    readonly GameHarness game = new();

    public NoticeTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    /// <summary>
    /// The scale tells the notice's state: 0 is hidden, 1 is fully shown, and values between belong
    /// to the pop-in or the shrinking.
    /// </summary>
    static float NoticeScale => UI.notice!.LocalScale.X;

    /// <summary>
    /// Measured from the call, the checks fall at 0.5 s (popped in), 1.9 s (still full size) and
    /// 2.35 s (gone).
    /// </summary>
    [Fact]
    public void ANoticePopsInStaysTwoSecondsAndShrinksAway()
    {
        UI.Notice(1, "");
        Assert.Equal("선택된 근로자는 에너지가 부족하다냥.", UI.txt_Notice!.Text);

        game.StepSeconds(0.5f);
        Assert.Equal(1f, NoticeScale, 3);
        game.StepSeconds(1.4f);
        Assert.Equal(1f, NoticeScale, 3);
        game.StepSeconds(0.45f);
        Assert.Equal(0f, NoticeScale, 3);
    }

    [Fact]
    public void ASecondNoticeReplacesTheFirstAtOnceAndStaysItsFullTime()
    {
        UI.Notice(5, "");
        game.StepSeconds(0.5f);

        UI.Notice(8, " (도끼)");
        Assert.Equal("액션에 필요한 도구가 부족하다냥. (도끼)", UI.txt_Notice!.Text);

        // the first alone would be gone 2.3 s after it began; the second keeps the line up
        game.StepSeconds(1.9f);
        // This is 2.4 s after the first notice but 1.9 s after the second. The next check, 2.35 s
        // after the second, finds the line gone.
        Assert.Equal(1f, NoticeScale, 3);
        game.StepSeconds(0.45f);
        Assert.Equal(0f, NoticeScale, 3);
    }

    [Fact]
    public void ANoticeArrivingWhileTheLastOneShrinksStillShowsItsFullTime()
    {
        UI.Notice(5, "");
        game.StepSeconds(2.1f); // the first is shrinking

        UI.Notice(6, "");
        game.StepSeconds(1.0f);

        // The second notice is 1.0 s old here and must be at full size, so the first one's
        // shrinking may not carry on over it.
        Assert.Equal(1f, NoticeScale, 3);
        Assert.Equal("근로자 고용에 필요한 돈이 부족하다냥.", UI.txt_Notice!.Text);
    }

    [Theory]
    [InlineData("퀘스트")]
    [InlineData("도감")]
    [InlineData("가방")]
    [InlineData("상점")]
    [InlineData("지도")]
    [InlineData("Build")]
    [InlineData("InApp")]
    public void AButtonWhosePanelIsNotThereYetSaysSo(string button)
    {
        // a build whose panels are missing: every opening button must still answer
        var widget = FindButton(button);
        game.Step();
        // The assets go only after the boot and after the button was found, so the button exists
        // but its panel cannot be loaded.
        Assets.Clear();
        // Emptied so that the text checked below can only come from this tap.
        UI.noticeText = "";

        game.TapScreen(ScreenProbe.CentreOf(widget));

        Assert.Equal("아직 준비중이다냥..!", UI.noticeText);
        Assert.Null(UI.currentPanelObject);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed or doubled button
    /// fails here rather than at the tap.
    /// </summary>
    static UIButton FindButton(string name)
    {
        var buttons = new List<UIButton>();
        Scene.Current.FindAll(buttons);
        return buttons.Single(b => b.GameObject.Name == name);
    }

    /// <summary>
    /// A number below the table and one past it: the notice stays at scale 0 and the log names the
    /// number, with no exception thrown.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ANoticeOutsideTheTableShowsNoText(int msgType)
    {
        UI.Notice(msgType, "");
        game.StepSeconds(0.5f);

        Assert.Equal(0f, NoticeScale);
        Assert.True(Log.Contains("notice " + msgType + " has no text"));
    }

    /// <summary>
    /// The band is measured straight after each call, so its width must be set when the text is,
    /// without waiting for a frame.
    /// </summary>
    [Fact]
    public void TheNoticeBandFitsItsText()
    {
        UI.Notice(22, "");
        var shortBand = UI.notice!.GameObject.GetComponent<UIRect>()!.SizeDelta.X;
        UI.Notice(19, "");
        var longBand = UI.notice.GameObject.GetComponent<UIRect>()!.SizeDelta.X;

        Assert.True(longBand > shortBand + 50f, $"{shortBand} then {longBand}");
    }

    [Fact]
    public void TheBuffLineFadesInStaysAndFadesOutAndARepeatRestartsIt()
    {
        var line = UI.txt_BuffNotice!;
        Assert.Equal(0f, line.Color.A);

        UI.BuffNotice();
        game.StepSeconds(1.1f);
        Assert.Equal(Color.White, line.Color);

        game.StepSeconds(1.0f); // 2.1 s in
        UI.BuffNotice();
        game.StepSeconds(2.5f); // the first would have faded out by 4 s
        // By now 4.6 s have passed since the first call but 2.5 s since the second, so full alpha
        // shows that the repeat restarted the line. At 4.1 s after the second call it is gone.
        Assert.Equal(1f, line.Color.A, 3);

        game.StepSeconds(1.6f);
        Assert.Equal(0f, line.Color.A, 3);
    }
}
