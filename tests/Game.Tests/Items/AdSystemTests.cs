/*
 * Checks that an advertisement pays its reward once, and only when watched to the end. Most tests
 * boot the game, which also initialises AdSystem, then call ShowAd and step past desktopAdSeconds;
 * the others leave the game unbooted to test initialisation or to report a result by hand. The
 * callback only counts, so a missing and a doubled reward both show.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class AdSystemTests
{
    readonly GameHarness game = new();
    int rewards;

    void Reward() => rewards++;

    [Fact]
    public void AWatchedAdvertisementPaysOnceWhenItEnds()
    {
        game.PastTutorial().Boot();

        AdSystem.ShowAd(Reward);
        // Stops a tenth of a second short of the end; the 0.2 s stepped next crosses it.
        game.StepSeconds(AdSystem.desktopAdSeconds - 0.1f);
        Assert.Equal(0, rewards);

        game.StepSeconds(0.2f);
        Assert.Equal(1, rewards);

        game.StepSeconds(5);
        Assert.Equal(1, rewards);
        Assert.True(AdSystem.IsReady);
    }

    [Fact]
    public void AnAdvertisementPlaysWhileTheGameIsPaused()
    {
        game.PastTutorial().Boot();
        // A time scale of zero stops scaled game time, so the advertisement must run on unscaled
        // time.
        Time.TimeScale = 0f;

        AdSystem.ShowAd(Reward);
        game.StepSeconds(AdSystem.desktopAdSeconds + 0.1f);

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void BeforeInitialisationTheFirstRequestOnlyInitialises()
    {
        // The game is not booted here, since booting would initialise the system. The first
        // request's reward is dropped, not kept for later.
        Assert.False(AdSystem.IsInitialized);

        AdSystem.ShowAd(Reward);
        game.StepSeconds(AdSystem.desktopAdSeconds + 1f);
        Assert.Equal(0, rewards);
        Assert.True(AdSystem.IsInitialized);

        AdSystem.ShowAd(Reward);
        game.StepSeconds(AdSystem.desktopAdSeconds + 0.1f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void ARequestWhilePlayingIsIgnored()
    {
        game.PastTutorial().Boot();
        int otherRewards = 0;

        AdSystem.ShowAd(Reward);
        game.StepSeconds(0.5f);
        AdSystem.ShowAd(() => otherRewards++);
        // Long enough for the first to end, but the second callback must neither replace the first
        // nor be queued behind it.
        game.StepSeconds(AdSystem.desktopAdSeconds + 1f);

        Assert.Equal((1, 0), (rewards, otherRewards));
    }

    [Theory]
    [InlineData(AdShowResult.Finished, 1)]
    [InlineData(AdShowResult.Skipped, 0)]
    [InlineData(AdShowResult.Failed, 0)]
    public void OnlyAFinishedAdvertisementPays(AdShowResult result, int expected)
    {
        AdSystem.Init();
        AdSystem.RewardCallBack = Reward;

        AdSystem.OnAdsShowResultCallBack(result);
        // The same result reported twice must still pay only once, so the callback has to be spent
        // by the first report.
        AdSystem.OnAdsShowResultCallBack(result);

        Assert.Equal(expected, rewards);
    }

    [Fact]
    public void TheAdvertisementShowsAsAScreenThatGoesWhenItEnds()
    {
        game.PastTutorial().Boot();

        AdSystem.ShowAd(Reward);
        // Two frames give the screen time to appear while its progress is still near zero.
        game.Step(2);
        var screen = UIManager.instance!.cameraSpaceOverlay!.GameObject.GetComponentInChildren<UI_AdvertisementScreen>();
        Assert.NotNull(screen);
        Assert.InRange(screen.img_Progress!.FillAmount, 0f, 0.1f);

        game.StepSeconds(AdSystem.desktopAdSeconds);

        Assert.True(screen.IsDestroyed);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void SkippingTheAdvertisementPaysNothingAndSaysSo()
    {
        game.PastTutorial().Boot();
        AdSystem.ShowAd(Reward);
        game.Step(2);
        var screen = UIManager.instance!.cameraSpaceOverlay!.GameObject.GetComponentInChildren<UI_AdvertisementScreen>()!;

        game.TapScreen(ScreenProbe.CentreOf(ScreenProbe.Find<UIButton>(screen.GameObject, "Skip")));
        game.Step(2);

        Assert.True(screen.IsDestroyed);
        Assert.Equal(0, rewards);
        Assert.Equal(21, UIManager.instance.noticeType);
        // A skipped advertisement must free the system for the next request, just as a finished
        // one does.
        Assert.True(AdSystem.IsReady);
    }
}
