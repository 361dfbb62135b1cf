/*
 * Drives the research panel through taps on a booted game, then checks its widgets against
 * PlayerData, WorkerManager and the stored keys. Saved values go into the store before Boot, while
 * items and levels are added after it. Open brings up a panel, a tap on a tile chooses a line, and
 * TapStart presses the button that starts, resumes or stops it. The harness then steps game time
 * forward, so the seconds stepped decide how many percents a test sees.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The research panel with a finger: choose a line, read what it costs, start it with the boss, watch the
/// percent climb, stop it and take it up again where it stopped.
/// </summary>
[Collection("Game")]
public class ResearchPanelTests
{
    /// <summary>
    /// Crafting is both the index of the tile in panel.elements and the value of
    /// currentProgressResearch while that line runs; the other three are item IDs.
    /// </summary>
    const int Crafting = 3, Paper = 101, Pencil = 102, Hammer = 10;

    readonly GameHarness game = new();

    /// <summary>
    /// These getters read the instance at each use, so after game.Restart() a test reaches the
    /// current manager and holds no stale one.
    /// </summary>
    static UIManager UI => UIManager.instance!;
    static WorkerManager Workers => WorkerManager.instance!;
    static Worker Boss => Workers.Ceo;

    /// <summary>
    /// The store is filled before the game boots because the boot reads it. With the default of 20
    /// the worker keys stay unset and the boss starts at 20/20; a larger value is written as the
    /// last field of wk_0.
    /// </summary>
    ResearchPanelTests Boot(int bossEnergy = 20)
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        // a boss strong enough for long research (stamina 100 gives 200 energy), far from its next level
        if (bossEnergy > 20)
        {
            game.store.SetInt("wk_ct", 1);
            game.store.SetString("wk_0", "사장,5,0,100,10,10,10,10," + bossEnergy);
        }
        game.PastTutorial().Boot();
        return this;
    }

    /// <summary>
    /// Reads the panel back from currentPanelObject, so a call made after an earlier panel closed
    /// returns the new one, and lets 0.35 s pass before the caller taps anything.
    /// </summary>
    UI_ResearchPanel Open()
    {
        UI.ShowResearch();
        var panel = UI.currentPanelObject?.GetComponent<UI_ResearchPanel>();
        Assert.NotNull(panel);
        game.StepSeconds(0.35f);
        return panel;
    }

    static void Give(int id, int count) => PlayerData.AddItem(new Item(id, count));

    /// <summary>
    /// Sums over the whole list because one ID may be held in several entries; an ID that is not
    /// held gives 0.
    /// </summary>
    static int Count(int id)
    {
        int n = 0;
        foreach (var item in PlayerData.ItemList.containItems)
            if (item.ID == id) n += item.Count;
        return n;
    }

    static void GiveCraftingMaterials()
    {
        Give(Paper, 10);
        Give(Pencil, 10);
        Give(Hammer, 4); // with the starting hammer, five
    }

    /// <summary>
    /// The same button starts, resumes and stops, so what this tap does depends on the chosen
    /// line's state at that moment.
    /// </summary>
    void TapStart(UI_ResearchPanel panel) => game.Tap(ScreenProbe.Find<UIButton>(panel.GameObject, "Start"));

    [Fact]
    public void TheFirstLineIsChosenAndEveryTileShowsItsLevel()
    {
        Boot();
        PlayerData.ResearchLvUp_Crafting();
        var panel = Open();

        Assert.Equal(0, panel.recentSelectedIndex);
        Assert.Equal("양동이 효율  Lv.0", panel.txt_ResearchName!.Text);
        Assert.Contains("2 -> 4", panel.txt_ResearchExplain!.Text);
        Assert.Equal("x100", panel.txt_Energy!.Text);
        Assert.Equal("10분", panel.txt_TimeCost!.Text);
        Assert.Equal("연구 시작", panel.txt_ResearchButton!.Text);
        Assert.Equal("0%", panel.txt_Progress!.Text);
        Assert.Equal(Boss.Name + "  에너지 20/20", panel.txt_Worker!.Text);
        // Only Crafting was raised, so one tile at Lv.1 among zeros shows that each tile reads its
        // own line's level and not the chosen one's.
        for (int i = 0; i < PlayerData.researchCount; i++)
            Assert.Equal(i == Crafting ? "Lv.1" : "Lv.0", panel.elements[i]!.txt_Level!.Text);
    }

    [Fact]
    public void AChosenTileShowsItsMaterialsGreenWhenHeldAndRedWhenShort()
    {
        Boot();
        Give(Paper, 10);
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);

        Assert.Equal(Crafting, panel.recentSelectedIndex);
        Assert.Equal(UI_ResearchPanel.selectedColor, panel.elements[Crafting]!.img_Research!.Color);
        Assert.Equal(UI_ResearchPanel.idleColor, panel.elements[0]!.img_Research!.Color);
        Assert.Equal(["x10", "x10", "x5"], panel.txt_MaterialCount.Select(t => t!.Text));
        // Paper has 10 of 10 and is green; pencils have 0 of 10 and hammers only the starting 1 of
        // 5, so both are red.
        Assert.Equal([UIColors.Positive, UIColors.Warning, UIColors.Warning], panel.txt_MaterialCount.Select(t => t!.Color));
        Assert.All(panel.materialSlots, slot => Assert.True(slot!.ActiveSelf));
        Assert.False(panel.materialsPaid!.ActiveSelf);
    }

    [Fact]
    public void ALineAtTheTopShowsItsLastValuesAndRefusesToStart()
    {
        Boot();
        // Ten raises reach the top level, where no next value or time is left to show.
        for (int i = 0; i < 10; i++) PlayerData.ResearchLvUp_Crafting();
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);

        Assert.Contains("50회 (최대치)", panel.txt_ResearchExplain!.Text);
        Assert.Equal("0분", panel.txt_TimeCost!.Text);
        TapStart(panel);
        // No materials were given either, yet the notice is the one for the top level, so that
        // refusal must come ahead of the one for materials.
        Assert.Equal(UI_ResearchPanel.noticeMaxLevel, UI.noticeType);
        Assert.False(panel.IsClosing);
        Assert.Equal(-1, Workers.currentProgressResearch);
    }

    [Fact]
    public void MissingMaterialsRefuseAFreshStartAndTakeNothing()
    {
        Boot();
        Give(Paper, 10);
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);
        TapStart(panel);

        Assert.False(panel.IsClosing);
        Assert.Equal(-1, Workers.currentProgressResearch);
        // Paper alone was sufficient, so an unchanged 10 shows that nothing is taken piecemeal
        // before all the materials are known to be there.
        Assert.Equal(10, Count(Paper));
        Assert.Equal(WorkerState.Idle, Boss.CurrentState);
    }

    // At level 0 a step is 6 s and 1 energy; at level 9 a step is 60 s and 10 energy.
    [Theory]
    [InlineData(0, 6f, 1)]
    [InlineData(9, 60f, 10)]
    public void EachPercentTakesAHundredthOfTheTimeAndTheEnergy(int level, float stepSeconds, int stepEnergy)
    {
        Boot(bossEnergy: 200);
        for (int i = 0; i < level; i++) PlayerData.ResearchLvUp_Crafting();
        Give(Paper, 10 + 10 * level);
        Give(Pencil, 10 + 10 * level);
        // Hammers double with each level while paper and pencils grow by ten: level 9 needs 5 << 9
        // = 2560, less the one held from the start. Giving the exact cost lets the zero counts
        // below prove the full price was taken.
        Give(Hammer, (5 << level) - 1);
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);
        Assert.Equal("x" + (100 * (level + 1)), panel.txt_Energy!.Text);
        Assert.Equal(10 * (level + 1) + "분", panel.txt_TimeCost!.Text);
        TapStart(panel);

        Assert.True(panel.IsClosing);
        Assert.Equal(Crafting, Workers.currentProgressResearch);
        Assert.Same(Boss, Workers.currentResearchingWorker);
        // the materials go once the boss is inside; then the first percent is on the books
        int guard = 0;
        while (PlayerData.researchProgress_Crafting < 1 && guard++ < 60 * 60) game.Step();
        Assert.Equal(0, Count(Hammer));
        Assert.Equal(0, Count(Paper));
        // Read after the first percent is paid, so the difference below covers just the next three
        // steps, 30 energy at level 9.
        int energy = Boss.CurrentEnergy;

        // Three steps carry the line from 1 to 4 percent; the extra 0.1 s absorbs rounding and is
        // far too short for a fourth.
        game.StepSeconds(stepSeconds * 3f + 0.1f);
        Assert.Equal(4, PlayerData.researchProgress_Crafting);
        Assert.Equal(4, game.store.GetInt("researchp_craft"));
        Assert.Equal(energy - 3 * stepEnergy, Boss.CurrentEnergy);
    }

    [Fact]
    public void AResearchStoppedAtFortyPercentResumesThereWithoutPayingAgain()
    {
        // A stored percent above zero makes the line count as begun, which is what turns the
        // button to resume and hides the material slots.
        game.store.SetInt("researchp_craft", 40);
        Boot(bossEnergy: 200);
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);

        Assert.Equal("40%", panel.txt_Progress!.Text);
        Assert.Equal(0.4f, panel.img_Gauge!.FillAmount, 3);
        Assert.Equal("연구 재개", panel.txt_ResearchButton!.Text);
        Assert.All(panel.materialSlots, slot => Assert.False(slot!.ActiveSelf));
        Assert.True(panel.materialsPaid!.ActiveSelf);
        Assert.Equal("40%", panel.elements[Crafting]!.txt_State!.Text);

        // no paper, pencils or hammers beyond the starting one: a begun research needs none
        TapStart(panel);
        Assert.True(panel.IsClosing);
        game.StepSeconds(20f);
        Assert.Equal(1, Count(Hammer));
        int reached = PlayerData.researchProgress_Crafting;
        // At 6 s a step, 20 s holds three steps at most, and the boss's way to the work may use up
        // some of that time, hence a range.
        Assert.InRange(reached, 41, 43);

        // opened again, the panel follows the running line and its button stops it
        var again = Open();
        // No tile is tapped here: a running line is chosen on opening. After the restart below
        // none runs, so the test has to tap the tile itself.
        Assert.Equal(Crafting, again.recentSelectedIndex);
        Assert.Equal("연구 중단 (진행률 보존)", again.txt_ResearchButton!.Text);
        Assert.Equal(reached + "%", again.txt_Progress!.Text);
        Assert.Equal("연구 중", again.elements[Crafting]!.txt_State!.Text);
        Assert.Equal(Boss.Name + " 연구 중", again.txt_Worker!.Text);
        TapStart(again);
        Assert.True(again.IsClosing);
        Assert.Equal(-1, Workers.currentProgressResearch);
        Assert.Equal(WorkerState.Idle, Boss.CurrentState);
        // Long enough for five more steps at 6 s, so an unchanged percent proves the work really
        // stopped.
        game.StepSeconds(30f);
        Assert.Equal(reached, PlayerData.researchProgress_Crafting);

        // and after a restart it is still paused at that percent
        game.Restart();
        var later = Open();
        game.Tap(later.elements[Crafting]!);
        Assert.Equal(reached + "%", later.txt_Progress!.Text);
        Assert.Equal("연구 재개", later.txt_ResearchButton!.Text);
    }

    [Fact]
    public void ASecondLineCannotStartWhileOneRuns()
    {
        game.store.SetInt("researchp_craft", 40);
        game.store.SetInt("researchp_wa", 10);
        Boot(bossEnergy: 200);
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);
        TapStart(panel);
        game.StepSeconds(0.4f);

        var again = Open();
        game.Tap(again.elements[0]!);
        Assert.Equal("연구 재개", again.txt_ResearchButton!.Text);
        TapStart(again);
        Assert.Equal(WorkerManager.noticeOneResearch, UI.noticeType);
        Assert.False(again.IsClosing);
        Assert.Equal(Crafting, Workers.currentProgressResearch);
        Assert.Equal(10, PlayerData.researchProgress_WateringAmount);
    }

    [Fact]
    public void AFinishedResearchRaisesTheLevelClosesTheOpenPanelAndSaysSo()
    {
        game.store.SetInt("researchp_craft", 98);
        Boot(bossEnergy: 200);
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);
        TapStart(panel);
        game.StepSeconds(0.5f);
        var watching = Open();
        // The second panel is open and untouched, so its destruction later comes from the research
        // finishing and not from a tap.
        Assert.False(watching.IsClosing);

        // Two percents at 6 s each need about 12 s, which leaves ample time for the boss to get to
        // work.
        game.StepSeconds(30f);
        Assert.Equal(1, PlayerData.ResearchLv_Crafting);
        Assert.Equal(0, PlayerData.researchProgress_Crafting);
        Assert.Equal(1, game.store.GetInt("research_craft"));
        Assert.Equal(WorkerManager.noticeResearchDone, UI.noticeType);
        Assert.EndsWith(" (작업 계획)", UI.noticeText);
        Assert.True(watching.IsDestroyed);
        Assert.Equal(14, PlayerData.CraftRepeat(PlayerData.ResearchLv_Crafting));
    }

    [Fact]
    public void ATiredResearcherLeavesTheOpenPanelShowingTheLinePaused()
    {
        game.store.SetInt("researchp_craft", 50);
        Boot();
        // Level 9 makes a step cost 60 s and 10 energy, while the line stays begun at 50 percent
        // and so needs no materials.
        for (int i = 0; i < 9; i++) PlayerData.ResearchLvUp_Crafting();
        var panel = Open();
        game.Tap(panel.elements[Crafting]!);
        TapStart(panel);
        game.StepSeconds(0.5f);
        var watching = Open();
        Assert.Equal("연구 중단 (진행률 보존)", watching.txt_ResearchButton!.Text);

        // 20 energy pays two steps of 10
        game.StepSeconds(130f);
        Assert.Equal(WorkerManager.noticeResearchTired, UI.noticeType);
        Assert.Equal(-1, Workers.currentProgressResearch);
        // Unlike a finished research, a tired boss leaves the panel open, so it must refresh its
        // button and percent in place.
        Assert.False(watching.IsClosing);
        Assert.Equal("연구 재개", watching.txt_ResearchButton!.Text);
        Assert.Equal("51%", watching.txt_Progress!.Text);
    }
}
