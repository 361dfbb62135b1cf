/*
 * Plays the recruit board by tapping its buttons and checks purse, store and screen after each
 * step. A test seeds the store if it needs to, calls Boot, sets the purse, and then uses Open, the
 * tap helpers and Close; seeding after Boot would come too late for values the game loads as it
 * starts. Restart boots again from the same store, which is how the tests tell what was saved from
 * what was only in memory. The timer tests also move game.Now, the clock that goes on while the
 * board is closed.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The recruit board with a finger: post a job notice for pine cones or for an advertisement, hire one of
/// three candidates into a free place, buy more places, and find the same offer after closing or restarting.
/// </summary>
[Collection("Game")]
public class RecruitPanelTests
{
    readonly GameHarness game = new();

    static UIManager UI => UIManager.instance!;
    static WorkerManager Workers => WorkerManager.instance!;

    /// <summary>
    /// Booting is left to Boot, so that a test can write its own store values first.
    /// </summary>
    public RecruitPanelTests() => game.store.SetString(UpdateListPanel.versionKey, App.Version);

    RecruitPanelTests Boot()
    {
        game.PastTutorial().Boot();
        return this;
    }

    /// <summary>
    /// Opens the board and waits out its opening, so that the taps that follow meet the buttons in
    /// their final places.
    /// </summary>
    UI_RecruitPanel Open()
    {
        UI.ShowRecruit();
        var panel = UI.currentPanelObject?.GetComponent<UI_RecruitPanel>();
        Assert.NotNull(panel);
        game.StepSeconds(0.35f);
        return panel;
    }

    /// <summary>
    /// Taps the close button and waits until the panel is destroyed, so a later Open is sure to
    /// build a new board from saved state.
    /// </summary>
    void Close(UI_RecruitPanel panel)
    {
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Close"));
        game.StepSeconds(0.35f);
        Assert.True(panel.IsDestroyed);
    }

    void TapRenew(UI_RecruitPanel panel) => game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Refresh"));

    /// <summary>
    /// The search starts at the card, since each of the three has a button named "Hire".
    /// </summary>
    void TapHire(UI_RecruitPanel panel, int card) => game.Tap(ScreenProbe.Find<UIButton>(panel.elements[card]!.GameObject, "Hire"));

    /// <summary>
    /// Packs each candidate's name, price, saved abilities and look into one string, so comparing
    /// two arrays compares whole offers, order included. It needs an offer on the board, as each
    /// card must have a worker.
    /// </summary>
    static string[] Offer(UI_RecruitPanel panel) =>
        panel.elements.Select(e => e!.txt_Name!.Text + "/" + e.txt_Cost!.Text + "/" + e.GetWorker()!.GetSaveString() + "/" + e.GetWorker()!.LookID).ToArray();

    /// <summary>Gold cones spent are camp experience: a level-up card may cover the board until tapped away.</summary>
    void DismissCampLevelUp()
    {
        // Does nothing when no card is up, so it can be called after any purchase. Otherwise it
        // waits until just past exitDelay, because an earlier tap is ignored, and then gives the
        // card time to shrink away.
        var card = UI.ui_CampLevelUp!;
        if (!card.IsShowing) return;
        game.StepSeconds(UI_LevelUpPopup.exitDelay + 0.1f);
        game.Tap(card.blocker!.GetComponent<UIImage>()!);
        game.StepSeconds(0.35f);
    }

    [Fact]
    public void AFirstVisitShowsNoCandidatesTheInvitationAndThePriceTwoHundred()
    {
        Boot();
        var panel = Open();

        Assert.All(panel.elements, e => Assert.False(e!.GameObject.ActiveSelf));
        Assert.Equal(UI_RecruitPanel.inviteText, panel.txt_Exlpain!.Text);
        Assert.Equal("200", panel.txt_RecruitPrice!.Text);
        Assert.Equal("", panel.txt_RemainTime!.Text);
        // The count reads workers over places: a new camp has one worker in its only place.
        Assert.Equal("남은 자리 (1/1)", panel.txt_Remain!.Text);
    }

    /// <summary>
    /// The price doubles with each renewal: 1000 - 200 = 800, then 800 - 400 = 400, and the next
    /// would cost 800.
    /// </summary>
    [Fact]
    public void TwoRenewalsCostTwoHundredThenFourHundredAndFiveOpenMinutesBringTheTwoHundredBack()
    {
        Boot();
        PlayerData.PineCone = 1000;
        var panel = Open();

        TapRenew(panel);
        Assert.Equal(800, PlayerData.PineCone);
        Assert.All(panel.elements, e => Assert.True(e!.GameObject.ActiveSelf));
        Assert.Equal("", panel.txt_Exlpain!.Text);
        Assert.Equal("400", panel.txt_RecruitPrice!.Text);
        Assert.Equal("가격 초기화 까지 05:00", panel.txt_RemainTime!.Text);
        var first = Offer(panel);

        TapRenew(panel);
        Assert.Equal(400, PlayerData.PineCone);
        Assert.Equal("800", panel.txt_RecruitPrice!.Text);
        Assert.NotEqual(first, Offer(panel));
        Assert.All(panel.elements, e => Assert.InRange(e!.randomCost, 500, 1000));
        // Hiring prices are whole hundreds from 500 to 1000.
        Assert.All(panel.elements, e => Assert.Equal(0, e!.randomCost % 100));

        game.StepSeconds(1.05f);
        Assert.Equal("가격 초기화 까지 04:59", panel.txt_RemainTime!.Text);
        // These 300 s outlast the 4:59 left, so the price, the timer text and the saved count of
        // renewals all go back to their start.
        game.StepSeconds(300f);
        Assert.Equal("200", panel.txt_RecruitPrice!.Text);
        Assert.Equal("", panel.txt_RemainTime!.Text);
        Assert.Equal(0, game.store.GetInt("recu_stack"));
    }

    [Fact]
    public void TooFewPineConesForARenewalShowNoticeNineAndChangeNothing()
    {
        Boot();
        // One cone short of the first price, which shows that the limit is exactly 200.
        PlayerData.PineCone = 199;
        var panel = Open();
        TapRenew(panel);

        Assert.Equal(UI_RecruitPanel.noticeNoMoneyRenew, UI.noticeType);
        Assert.Equal(199, PlayerData.PineCone);
        Assert.All(panel.elements, e => Assert.False(e!.GameObject.ActiveSelf));
        Assert.Equal("200", panel.txt_RecruitPrice!.Text);
    }

    // Seconds left at closing, seconds away, the price on reopening.
    [Theory]
    [InlineData(120, 180, "200")]  // the timer ran out while the board was closed
    [InlineData(120, 60, "400")]   // a minute of the two is left
    [InlineData(120, -600, "200")] // the clock was turned back: the timer ends rather than grows
    public void TheTimerTakesOffTheTimeAwayWhenTheBoardOpensAgain(int leftAtClosing, int secondsAway, string price)
    {
        Boot();
        // Exactly enough for one renewal, which sets the price to 400 and starts the timer.
        PlayerData.PineCone = 200;
        var panel = Open();
        TapRenew(panel);
        // Lets the timer run down to about leftAtClosing. The range below allows one second for
        // the frames that the taps take.
        game.StepSeconds(UI_RecruitPanel.refreshCoolTime - leftAtClosing);
        Assert.InRange(panel.remainSeconds, leftAtClosing - 1, leftAtClosing);
        Close(panel);

        // The clock moves while the board is closed, so just the time away is added. For 120 left
        // and 60 away, 1 to 60 s remain and the price is still 400; for 180 away nothing remains
        // and it is 200 again.
        game.Now += TimeSpan.FromSeconds(secondsAway);
        var again = Open();
        Assert.Equal(price, again.txt_RecruitPrice!.Text);
        if (price == "200") Assert.Equal(0, again.remainSeconds);
        else Assert.InRange(again.remainSeconds, 1, leftAtClosing - secondsAway);
    }

    [Fact]
    public void TheSameThreeCandidatesAndPricesComeBackAfterARestart()
    {
        Boot();
        PlayerData.PineCone = 200;
        var panel = Open();
        TapRenew(panel);
        // Taken before closing, because the strings are read from the cards of this panel, and the
        // board after the restart has new ones.
        var offer = Offer(panel);
        Close(panel);

        game.Restart();
        var again = Open();
        Assert.Equal(offer, Offer(again));
        Assert.Equal("", again.txt_Exlpain!.Text);
    }

    [Fact]
    public void LuckyAndRareCandidatesWearTheirRibbon()
    {
        // Marks a saved offer as present, so the board shows the three records written below
        // instead of the invitation.
        game.store.SetInt("recru_exist", 1);
        string[] names = [TextManager.luckyCatName[0], TextManager.randomCatName[0], TextManager.rareCatName[2]];
        // The records are alike except for the name, so the ribbon can depend on nothing but which
        // list of names the cat belongs to.
        for (int i = 0; i < 3; i++) game.store.SetString("recru_" + i, names[i] + ",1,0,5,5,5,5,15,10");
        Boot();
        var panel = Open();

        Assert.Equal([true, false, true], panel.elements.Select(e => e!.rarity!.ActiveSelf));
        Assert.Equal(UI_RecruitElement.luckyWord, panel.elements[0]!.txt_Rarity!.Text);
        Assert.Equal(UI_RecruitElement.rareWord, panel.elements[2]!.txt_Rarity!.Text);
        Assert.Equal(names, panel.elements.Select(e => e!.txt_Name!.Text));
    }

    [Fact]
    public void ACandidateRecordThatDoesNotReadGivesAFreshOffer()
    {
        game.store.SetInt("recru_exist", 1);
        for (int i = 0; i < 3; i++)
        {
            // Only the middle record is broken; its neighbours are well formed. One bad record
            // must still leave three cards on show and not an empty or half-filled board.
            game.store.SetString("recru_" + i, i == 1 ? "garbage" : "나비,1,0,5,5,5,5,5,10");
            game.store.SetInt("recrup_" + i, 700);
        }
        Boot();
        var panel = Open();

        Assert.All(panel.elements, e => Assert.True(e!.GameObject.ActiveSelf));
        Assert.True(GameHarness.LogCount("recruit candidate 1 did not read") > 0);
        Assert.NotEqual("garbage", game.store.GetString("recru_1"));
        var fresh = new Worker();
        // Reading the new record with a Worker proves that the store was rewritten with something
        // that loads, and not merely changed.
        Assert.True(fresh.LoadFromString(game.store.GetString("recru_1")));
    }

    [Fact]
    public void WithEveryPlaceTakenHiringShowsNoticeTenEvenWithConesEnough()
    {
        Boot();
        PlayerData.PineCone = 5000;
        var panel = Open();
        TapRenew(panel);
        TapHire(panel, 0);

        Assert.Equal(UI_RecruitPanel.noticeNoPlace, UI.noticeType);
        // The count and the purse show that nothing was hired or charged: 5000 less the 200 for
        // the renewal is 4800.
        Assert.Equal(1, Workers.WorkerCount);
        Assert.Equal(4800, PlayerData.PineCone);
    }

    [Fact]
    public void AFreePlaceButTooFewConesShowsNoticeSix()
    {
        // Level 3 gives a second place, so the refusal below is about money and not about room.
        game.store.SetInt("cp_lv", 3);
        Boot();
        // The renewal takes all 200, leaving 0, while the cheapest candidate costs 500. The card
        // must stay, so that the player can come back with more cones.
        PlayerData.PineCone = 200;
        var panel = Open();
        TapRenew(panel);
        TapHire(panel, 1);

        Assert.Equal(UI_RecruitPanel.noticeNoMoneyHire, UI.noticeType);
        Assert.Equal(1, Workers.WorkerCount);
        Assert.True(panel.elements[1]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHireEndsTheOfferAndTheCatJoinsTheCampAndTheSave()
    {
        game.store.SetInt("cp_lv", 3);
        Boot();
        PlayerData.PineCone = 2000;
        var panel = Open();
        Assert.Equal("남은 자리 (1/2)", panel.txt_Remain!.Text);
        TapRenew(panel);
        // Worker and price are read before the tap, because the hire ends the offer.
        var chosen = panel.elements[2]!.GetWorker()!;
        int cost = panel.elements[2]!.randomCost;
        TapHire(panel, 2);

        Assert.Equal(1800 - cost, PlayerData.PineCone);
        Assert.Equal(2, Workers.WorkerCount);
        // The candidate object itself joins the list, not a copy, and IsBareValue turns false once
        // it belongs to the camp.
        Assert.Same(chosen, Workers.workerList[1]);
        Assert.False(chosen.IsBareValue);
        Assert.All(panel.elements, e => Assert.False(e!.GameObject.ActiveSelf));
        Assert.Equal(UI_RecruitPanel.hiredText, panel.txt_Exlpain!.Text);
        Assert.Equal("남은 자리 (2/2)", panel.txt_Remain!.Text);
        // With the offer marked as gone, the board opened after the restart shows the invitation
        // again rather than the old candidates.
        Assert.Equal(0, game.store.GetInt("recru_exist"));
        // The second worker is saved under wk_1, as the keys count from 0 like the list.
        Assert.Equal(chosen.GetSaveString(), game.store.GetString("wk_1"));

        Close(panel);
        game.Restart();
        Assert.Equal(2, Workers.WorkerCount);
        Assert.Equal(chosen.Name, Workers.workerList[1].Name);
        var again = Open();
        Assert.Equal(UI_RecruitPanel.inviteText, again.txt_Exlpain!.Text);
    }

    [Fact]
    public void AnAdvertisementWatchedToTheEndRenewsForFreeAndLeavesThePriceAlone()
    {
        Boot();
        var panel = Open();
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Ad"));
        // The cards must still be hidden here: the offer comes at the end of the advertisement and
        // not at the tap.
        Assert.All(panel.elements, e => Assert.False(e!.GameObject.ActiveSelf));
        game.StepSeconds(AdSystem.desktopAdSeconds + 0.1f);

        Assert.All(panel.elements, e => Assert.True(e!.GameObject.ActiveSelf));
        // The camp starts without pine cones, so 0 together with an unchanged price of 200 shows a
        // renewal that neither cost anything nor counted towards the doubling.
        Assert.Equal(0, PlayerData.PineCone);
        Assert.Equal("200", panel.txt_RecruitPrice!.Text);
        Assert.Equal(1, game.store.GetInt("recru_exist"));
    }

    [Fact]
    public void AnAdvertisementFinishedAfterTheBoardClosedStillLeavesANewOffer()
    {
        Boot();
        var panel = Open();
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Ad"));
        // the advertisement covers the screen, so only the game itself can close the board meanwhile
        panel.DestroySelf();
        game.StepSeconds(AdSystem.desktopAdSeconds + 0.5f);

        // The offer has to reach the store without the panel's help, since the panel was destroyed
        // before the advertisement ended.
        Assert.Equal(1, game.store.GetInt("recru_exist"));
        var again = Open();
        Assert.All(again.elements, e => Assert.True(e!.GameObject.ActiveSelf));
    }

    [Fact]
    public void QuittingWithTheBoardOpenKeepsWhatWasLeftOfTheTimer()
    {
        Boot();
        PlayerData.PineCone = 200;
        var panel = Open();
        TapRenew(panel);
        game.StepSeconds(100f);

        // Restarts without closing the board, so the remaining time must have been saved by then.
        // 300 - 100 leaves 200 s, less 30 s away is about 170, and the range allows for the frames
        // that taps and opening take.
        game.Restart(TimeSpan.FromSeconds(30));
        var again = Open();
        Assert.Equal("400", again.txt_RecruitPrice!.Text);
        Assert.InRange(again.remainSeconds, 165, 171);
    }

    /// <summary>
    /// Taps plus, checks the price in the question, answers yes and clears away a level-up card. It
    /// does not check that the purchase succeeded, so it serves for refused ones too; the caller
    /// looks at purse and places.
    /// </summary>
    void BuyPlace(UI_RecruitPanel panel, string expectedPrice)
    {
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Plus"));
        // The question is now the current panel in place of the board, which stays open behind it.
        var question = UI.currentPanelObject!.GetComponent<UI_AreYouSurePanel>()!;
        Assert.Equal(expectedPrice, question.priceText!.Text);
        game.StepSeconds(0.35f);
        game.Tap(ScreenProbe.Find<UIButton>(question.GameObject, "Yes"));
        game.StepSeconds(0.35f);
        DismissCampLevelUp();
    }

    [Fact]
    public void PlacesCostTwoHundredFourHundredAndEightHundredGoldAndTheFullRowHidesThePlusButton()
    {
        // at the top level the gold spent raises no level, so only the bought places count
        game.store.SetInt("cp_lv", 20);
        Boot();
        PlayerData.GoldCone = 1500;
        var panel = Open();
        Assert.Equal("남은 자리 (1/2)", panel.txt_Remain!.Text);
        BuyPlace(panel, "200");
        BuyPlace(panel, "400");
        BuyPlace(panel, "800");

        // 1500 - 200 - 400 - 800 = 100 gold, and three bought places on top of the level's two
        // make five. The store keeps the number bought, 3, and not the total.
        Assert.Equal(100, PlayerData.GoldCone);
        Assert.Equal(5, PlayerData.workerSlot);
        Assert.Equal(3, game.store.GetInt("wk_sp"));
        Assert.Equal("남은 자리 (1/5)", panel.txt_Remain!.Text);
        Assert.Equal(5, panel.portrait.Count(p => p!.GameObject.ActiveSelf));
        // The first portrait belongs to the one worker and has its full colour; the fifth marks an
        // empty place.
        Assert.Equal(Color.White, panel.portrait[0]!.Color);
        Assert.Equal(UI_RecruitPanel.emptyPlace, panel.portrait[4]!.Color);
        Assert.False(panel.rect_PlusButton!.GameObject.ActiveSelf);

        Close(panel);
        game.Restart();
        Assert.Equal(5, PlayerData.workerSlot);
    }

    [Fact]
    public void AFourthPlaceShowsNoticeEighteenAndTakesNoGold()
    {
        // Two places already bought, plus the one of level 1, make three, and the next costs 800.
        game.store.SetInt("wk_sp", 2);
        Boot();
        Assert.Equal(3, PlayerData.workerSlot);
        PlayerData.GoldCone = 2000;
        var panel = Open();
        BuyPlace(panel, "800");
        Assert.Equal(1200, PlayerData.GoldCone);
        // Spending the 800 lifts the camp to level 2, so BuyPlace has to clear the level-up card.
        // That level adds no place: the fourth is the bought one.
        Assert.Equal(2, PlayerData.Level);
        Assert.Equal(4, PlayerData.workerSlot);

        BuyPlace(panel, "1600");
        // The 1200 gold left would not cover 1600 either, yet the notice is the one about slots,
        // so the limit on bought places is tested before the purse.
        Assert.Equal(UI_RecruitPanel.noticeNoMoreSlots, UI.noticeType);
        Assert.Equal(1200, PlayerData.GoldCone);
        Assert.Equal(4, PlayerData.workerSlot);
        Assert.Equal(3, game.store.GetInt("wk_sp"));
    }

    [Fact]
    public void TooFewGoldConesForAPlaceShowNoticeSeventeen()
    {
        Boot();
        // One short of the 200 that the first extra place costs; the refusal comes after the
        // question is answered, not when plus is tapped.
        PlayerData.GoldCone = 199;
        var panel = Open();
        game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Plus"));
        var question = UI.currentPanelObject!.GetComponent<UI_AreYouSurePanel>()!;
        game.StepSeconds(0.35f);
        game.Tap(ScreenProbe.Find<UIButton>(question.GameObject, "Yes"));

        Assert.Equal(UI_RecruitPanel.noticeNoGoldForSlot, UI.noticeType);
        Assert.Equal(1, PlayerData.workerSlot);
        Assert.Equal(199, PlayerData.GoldCone);
    }

    [Fact]
    public void CandidatesTakeTheLooksOfCatsThatHaveVisited()
    {
        // Look 7 is owned and look 3 merely unlocked. Only the owned one may turn up, next to look
        // 0, which is there from the start.
        game.store.SetInt("cl_cs7", (int)CollectType.Own);
        game.store.SetInt("cl_cs3", (int)CollectType.Unlock);
        Boot();
        var looks = new HashSet<int>();
        // Two hundred draws are enough for both looks to turn up; Order then sorts the set for the
        // comparison.
        for (int i = 0; i < 200; i++) looks.Add(WorkerManager.GenerateRandomSpecWorker().LookID);
        Assert.Equal([0, 7], looks.Order());
    }

    // Recruiting research level: the ranges of a common, a rare and a lucky candidate's abilities.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EachRarityDrawsItsNameAndAbilitiesFromItsOwnRange(int research)
    {
        Boot();
        // Each call raises the research by one level, so the ranges below shift by exactly this
        // number.
        for (int i = 0; i < research; i++) PlayerData.ResearchLvUp_RecruitEfficiency();
        int lucky = 0, rare = 0, common = 0;
        for (int n = 0; n < 4000; n++)
        {
            var cat = WorkerManager.GenerateRandomSpecWorker();
            int[] four = [cat.Str, cat.Dex, cat.Health, cat.Charm];
            // The name tells the rarity, as the worker is sorted by the list its name comes from.
            if (TextManager.luckyCatName.Contains(cat.Name))
            {
                lucky++;
                Assert.All(four, v => Assert.InRange(v, 4 + research, 7 + research));
                // Of a lucky cat's luck only the upper end grows: 13 to 19 without research, 13 to
                // 22 at level 3. The other four abilities keep the common range, 7 to 10 at level
                // 3.
                Assert.InRange(cat.Luck, 13, 19 + research);
            }
            else if (TextManager.rareCatName.Contains(cat.Name))
            {
                rare++;
                // A rare cat is high in all five abilities: 10 to 13 without research and 13 to 16
                // at level 3.
                Assert.All([.. four, cat.Luck], v => Assert.InRange(v, 10 + research, 13 + research));
            }
            else
            {
                common++;
                Assert.Contains(cat.Name, TextManager.randomCatName);
                Assert.All([.. four, cat.Luck], v => Assert.InRange(v, 4 + research, 7 + research));
            }
            // A new candidate starts with full energy, whatever its rarity.
            Assert.Equal(cat.MaxEnergy, cat.CurrentEnergy);
        }
        // one in thirty lucky, then one in a hundred of the rest rare
        Assert.InRange(lucky, 80, 190);
        Assert.InRange(rare, 15, 70);
        // Of 4000 draws about 133 should be lucky, about 39 of the remaining 3867 rare, and some
        // 3828 common. The draws are random, so the bounds are wide; narrower ones would make the
        // test fail now and then by chance.
        Assert.True(common > 3700);
    }
}
