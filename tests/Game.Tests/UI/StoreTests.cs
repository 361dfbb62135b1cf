/*
 * Exercises gold-cone packs and the rewarded advertisement in a booted game, including restarts, a
 * stopped clock and a purchase that fails. Pack tests go from OpenStore through BuyPack to Answer;
 * advertisement tests go from OpenStore through WatchAd and then move time. StepSeconds runs
 * frames, while changing game.Now or passing a span to Restart moves the clock without running
 * them. The saved store outlives a restart, so panels and managers must be fetched again
 * afterwards.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The gold-cone store worked with a finger: packs bought through the desktop's storefront (its yes/no
/// question), and the advertisement with its three-minute wait, which goes on while the store is closed.
/// </summary>
[Collection("Game")]
public class StoreTests
{
    readonly GameHarness game = new();

    public StoreTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    UI_InAppPanel OpenStore()
    {
        game.Tap(ScreenProbe.Find<UIButton>(UI.screenSpace!.GameObject, "InApp"));
        var store = UI.currentPanelObject?.GetComponent<UI_InAppPanel>();
        Assert.NotNull(store);
        game.StepSeconds(0.35f);
        return store;
    }

    /// <summary>
    /// Waits until the panel is destroyed, so that a later OpenStore gets a new panel that must
    /// restore its wait from saved data.
    /// </summary>
    void Close(UI_InAppPanel store)
    {
        game.Tap(ScreenProbe.Find<UIButton>(store.GameObject, "Close"));
        game.StepSeconds(0.35f);
        Assert.True(store.IsDestroyed);
    }

    /// <summary>
    /// Returns the yes/no question that replaces the store as the current panel. Use it only where
    /// the storefront asks; a refused or failing purchase opens no question and would trip the null
    /// check.
    /// </summary>
    UI_AreYouSurePanel BuyPack(UI_InAppPanel store, int index)
    {
        game.Tap(ScreenProbe.Find<UIButton>(store.GameObject, "Pack" + index));
        var question = UI.currentPanelObject?.GetComponent<UI_AreYouSurePanel>();
        Assert.NotNull(question);
        game.StepSeconds(0.35f);
        return question;
    }

    void Answer(UI_AreYouSurePanel question, bool yes) =>
        game.Tap(ScreenProbe.Find<UIButton>(question.GameObject, yes ? "Yes" : "No"));

    /// <summary>
    /// Pack0 is the advertisement's button. The extra 0.2 s carries the game past the end of the
    /// advertisement, so its reward and wait can be read on return.
    /// </summary>
    void WatchAd(UI_InAppPanel store)
    {
        game.Tap(ScreenProbe.Find<UIButton>(store.GameObject, "Pack0"));
        game.StepSeconds(AdSystem.desktopAdSeconds + 0.2f);
    }

    [Fact]
    public void APackOf1500AddsItsGoldConesOnceAndCountsForQuests()
    {
        var gained = 0;
        QuestManager.instance!.onGetGoldCone += n => gained += n;
        PlayerData.GoldCone = 100;
        // Cleared after the starting balance is set, so that only cones from the purchase are
        // counted, whether or not the assignment above raises the event.
        gained = 0;
        var store = OpenStore();

        var question = BuyPack(store, 3);
        Assert.Contains("1,500", question.text);
        Assert.Contains("진짜 돈은 하나도 나가지 않는다냥", question.text);
        Assert.Equal(100, PlayerData.GoldCone);
        Answer(question, yes: true);
        // The second Yes must add nothing: the balance stays at 1,600 and does not reach 3,100.
        Answer(question, yes: true);

        Assert.Equal(1600, PlayerData.GoldCone);
        Assert.Equal(1500, gained);
        // A finished purchase leaves no pending record, or the next start could deliver it again.
        Assert.False(game.store.HasKey(DesktopPurchaseService.PendingProductKey));
        Assert.Equal(1600, game.store.GetInt("iv_gc"));
        game.Restart();
        Assert.Equal(1600, PlayerData.GoldCone);
    }

    [Fact]
    public void APackWhoseConesWouldNotFitIsRefusedBeforeAnythingIsAsked()
    {
        // Only 100 more cones fit in an int, so the pack would overflow the balance.
        PlayerData.GoldCone = int.MaxValue - 100;
        var store = OpenStore();

        game.Tap(ScreenProbe.Find<UIButton>(store.GameObject, "Pack1"));

        // The store is still the current panel, which shows that the refusal came before any
        // question opened.
        Assert.Same(store.GameObject, UI.currentPanelObject);
        Assert.Equal(28, UI.noticeType);
        Assert.Equal(int.MaxValue - 100, PlayerData.GoldCone);
    }

    [Fact]
    public void SayingNoBuysNothingAndSaysSo()
    {
        PlayerData.GoldCone = 100;
        var store = OpenStore();

        Answer(BuyPack(store, 7), yes: false);

        Assert.Equal(100, PlayerData.GoldCone);
        Assert.Equal(30, UI.noticeType);
        Assert.False(store.IsClosing);
    }

    [Fact]
    public void AFailedPurchaseTellsThePlayerAndGrantsNothing()
    {
        // The controller is cleared and the service swapped before initializing, so the manager
        // connects to the failing storefront instead of the one set up at boot.
        IAPManager.storeController = null;
        IAPManager.service = new FailingStorefront();
        IAPManager.instance!.InitializePurchasing();
        PlayerData.GoldCone = 100;
        var store = OpenStore();

        // Tapped directly rather than through BuyPack, since this storefront fails at once and
        // asks nothing.
        game.Tap(ScreenProbe.Find<UIButton>(store.GameObject, "Pack1"));

        Assert.Equal(100, PlayerData.GoldCone);
        Assert.Equal(31, UI.noticeType);
        Assert.True(Log.Contains("OnPurchaseFailed: FAIL. Product: 'catgems_200', PurchaseFailureReason: Unknown"));
    }

    // paid and recorded as pending, then the game stopped: the next start delivers it, once
    [Theory]
    [InlineData(0, 24100)]   // never delivered: the cones come now
    [InlineData(7, 100)]     // delivered just before the stop: not again
    public void APurchaseCutShortIsDeliveredAtTheNextStartExactlyOnce(int delivered, int goldCones)
    {
        PlayerData.GoldCone = 100;
        // The game is stopped first, so the records below are read by the next start and not by
        // the running game.
        game.Quit();
        game.store.SetString(DesktopPurchaseService.PendingProductKey, IAPManager.productId6);
        game.store.SetInt(DesktopPurchaseService.PendingTransactionKey, 7);
        game.store.SetInt(DesktopPurchaseService.NextTransactionKey, 8);
        // Delivery is decided by comparing this number with pending transaction 7. With 0 the
        // pack's 24,000 cones are added to the 100; with 7 the purchase counts as delivered and
        // only its pending record is removed.
        game.store.SetInt(IAPManager.DeliveredKey, delivered);

        game.Restart();

        Assert.Equal(goldCones, PlayerData.GoldCone);
        Assert.False(game.store.HasKey(DesktopPurchaseService.PendingProductKey));
        // A second start must find nothing left to deliver.
        game.Restart();
        Assert.Equal(goldCones, PlayerData.GoldCone);
    }

    [Fact]
    public void TheAdvertisementPaysTwentyAndTheWaitShowsAsAClock()
    {
        PlayerData.GoldCone = 0;
        var store = OpenStore();
        Assert.False(store.go_AdCondition!.ActiveSelf);

        WatchAd(store);

        Assert.Equal(20, PlayerData.GoldCone);
        Assert.True(store.go_AdCondition.ActiveSelf);
        Assert.Equal("03:00", store.txt_RemainTime!.Text);
        // The extra 0.05 s steps safely over the one-second tick: 180 - 1 = 179 s, shown as 02:59.
        game.StepSeconds(1.05f);
        Assert.Equal("02:59", store.txt_RemainTime.Text);

        // Pressing the button again during the wait must pay nothing, so the balance stays at 20
        // and not 40.
        WatchAd(store);
        Assert.Equal(20, PlayerData.GoldCone);
    }

    [Fact]
    public void TheWaitCountsOnWhileTheGameIsPaused()
    {
        var store = OpenStore();
        WatchAd(store);
        // With the time scale at zero scaled time stands still, so the wait has to run on real
        // time: 180 - 10 = 170 s, or 02:50.
        Time.TimeScale = 0f;

        game.StepSeconds(10.05f);

        Assert.Equal("02:50", store.txt_RemainTime!.Text);
        // The time scale is static and would otherwise stay at zero beyond this test.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void TheWaitGoesOnWhileTheStoreIsClosed()
    {
        var store = OpenStore();
        WatchAd(store);
        Close(store);

        // The clock jumps while no store panel exists, so the remainder has to come from saved
        // data: 180 - 50 = 130 s.
        game.Now += TimeSpan.FromSeconds(50);
        store = OpenStore();
        Assert.Equal(130, store.remainSeconds);
        Assert.Equal("02:10", store.txt_RemainTime!.Text);
        Assert.True(store.go_AdCondition!.ActiveSelf);

        Close(store);
        // A day is far longer than the wait; the remainder stops at zero and does not go negative.
        game.Restart(TimeSpan.FromDays(1));
        store = OpenStore();
        Assert.Equal(0, store.remainSeconds);
        Assert.False(store.go_AdCondition!.ActiveSelf);
    }

    [Fact]
    public void TheWaitHoldsIfTheGameStopsWithTheStoreOpen()
    {
        var store = OpenStore();
        WatchAd(store);

        // The store is not closed first, so the wait must already be saved by then: 180 - 30 = 150
        // s.
        game.Restart(TimeSpan.FromSeconds(30));

        Assert.Equal(150, OpenStore().remainSeconds);
    }

    [Fact]
    public void AClockTurnedBackCountsTheWaitAsOver()
    {
        var store = OpenStore();
        WatchAd(store);
        Close(store);

        // The clock now reads earlier than when the wait was saved. The wait must end, not grow by
        // the five hours.
        game.Now -= TimeSpan.FromHours(5);
        store = OpenStore();

        Assert.Equal(0, store.remainSeconds);
        Assert.False(store.go_AdCondition!.ActiveSelf);
    }

    [Fact]
    public void TheFoodChoosersAdvertisementDoesNotStartTheStoresWait()
    {
        var boss = WorkerManager.instance!.Ceo;
        // The starting energy is fixed so the reward can be read exactly: 5 + 10 = 15.
        boss.currentEnergy = 5;
        var chooser = UI.ShowItemSelect(_ => true, ItemType.Food)!;
        game.StepSeconds(0.35f);
        Assert.True(chooser.btn_Ad!.GameObject.ActiveSelf);

        game.Tap(chooser.btn_Ad);
        game.StepSeconds(AdSystem.desktopAdSeconds + 0.5f);

        Assert.Equal(15, boss.CurrentEnergy);
        // The remaining-time key belongs to the store's advertisement, so its absence shows that
        // this one started no wait there.
        Assert.False(game.store.HasKey(UI_InAppPanel.RemainKey));
        var store = OpenStore();
        Assert.Equal(0, store.remainSeconds);
        Assert.False(store.go_AdCondition!.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemType.Food, true, "음식")]
    [InlineData(ItemType.Seed, false, "씨앗")]
    [InlineData(ItemType.Equip, false, "장신구")]
    public void OnlyTheFoodChooserOffersTheAdvertisement(ItemType type, bool withAd, string title)
    {
        var chooser = UI.ShowItemSelect(_ => true, type)!;

        Assert.Equal(withAd, chooser.btn_Ad!.GameObject.ActiveSelf);
        Assert.Equal(title, chooser.txt_Title!.Text);
    }

    /// <summary>
    /// The cases cover zero, the last second before a full minute, a padded mix (130 = 2 × 60 + 10)
    /// and the full wait.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(130, "02:10")]
    [InlineData(180, "03:00")]
    public void TheWaitReadsAsMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, UI_InAppPanel.RemainText(seconds));

    /// <summary>A storefront that is ready but fails every purchase.</summary>
    sealed class FailingStorefront : IPurchaseService
    {
        IPurchaseListener? listener;

        public void Initialize(IPurchaseListener listener, IReadOnlyList<string> productIds)
        {
            this.listener = listener;
            // Reports readiness inside the call itself, so the manager is ready as soon as
            // InitializePurchasing returns.
            listener.OnInitialized(this);
        }

        public bool IsAvailable(string productId) => true;

        /// <summary>
        /// Fails synchronously, so the notice can be checked right after the tap. Before Initialize
        /// there is no listener and the call does nothing.
        /// </summary>
        public void InitiatePurchase(string productId) => listener?.OnPurchaseFailed(productId, PurchaseFailureReason.Unknown);
    }
}
