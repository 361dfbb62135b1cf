/*
 * Opens the album of cat looks by tapping its menu button, reads the state of each slot from its
 * images, and taps slots to see what the shared explain bubble says. The constructor only prepares
 * the store; a test adds the levels, look states and workers it needs and then calls Boot, since
 * the boot loads them. Coloured, Silhouette and Locked are the three states a slot is checked
 * against. The recording audio lives as long as the test and is disposed after it.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The album with a finger: locked looks with the level that opens them, reachable looks as silhouettes,
/// visited looks in colour, and the bubble a tap brings up.
/// </summary>
[Collection("Game")]
public sealed class CollectionPanelTests : IDisposable
{
    readonly RecordingAudio audio = new();
    readonly GameHarness game = new();

    static UIManager UI => UIManager.instance!;
    static UI_ExplainBubble Bubble => UI_ExplainBubble.instance!;

    /// <summary>
    /// With the running version stored, the update notes count as seen.
    /// </summary>
    public CollectionPanelTests() => game.store.SetString(UpdateListPanel.versionKey, App.Version);

    public void Dispose() => audio.Dispose();

    /// <summary>
    /// Booting is left to each test, so that it can write its own save first.
    /// </summary>
    void Boot() => game.PastTutorial().Boot();

    /// <summary>Through the album button of the menu, as a player opens it.</summary>
    UI_CollectionPanel Open()
    {
        game.Tap(UI.go_CollectionNew!.Transform.Parent!.GameObject.GetComponent<UIButton>()!);
        var panel = UI.currentPanelObject?.GetComponent<UI_CollectionPanel>();
        Assert.NotNull(panel);
        game.StepSeconds(0.35f);
        return panel;
    }

    static bool Coloured(UI_CollectionSlot slot) => slot.img_CatHead!.GameObject.ActiveSelf && slot.img_CatHead.Color == Color.White;

    /// <summary>
    /// A silhouette tints the head but still shows the face, whereas a locked slot hides both and
    /// shows the lock.
    /// </summary>
    static bool Silhouette(UI_CollectionSlot slot) =>
        slot.img_CatHead!.GameObject.ActiveSelf && slot.img_CatHead.Color == UI_CollectionSlot.silhouette && slot.img_CatFace!.GameObject.ActiveSelf;

    static bool Locked(UI_CollectionSlot slot) =>
        !slot.img_CatHead!.GameObject.ActiveSelf && !slot.img_CatFace!.GameObject.ActiveSelf && slot.img_Lock!.GameObject.ActiveSelf;

    [Fact]
    public void ANewGameShowsTheFirstLookInColourAndTheRestLockedWithTheirLevels()
    {
        Boot();
        var panel = Open();

        Assert.True(Coloured(panel.slots[0]!));
        Assert.False(panel.slots[0]!.img_Lock!.GameObject.ActiveSelf);
        Assert.Equal("", panel.slots[0]!.txt_Condition!.Text);
        // The look at index i opens at camp level i + 1, so slot 1 reads "Lv 2". Slot 0 needs no
        // level and shows no condition.
        for (int i = 1; i < PlayerData.collectionCount; i++)
        {
            Assert.True(Locked(panel.slots[i]!));
            Assert.Equal("Lv " + (i + 1), panel.slots[i]!.txt_Condition!.Text);
        }
    }

    [Fact]
    public void AtLevelThreeWithReputationOneHundredFiftyTheHintsTellWhoMayComeSoon()
    {
        // Level 3 reaches looks 1 and 2, which open at levels 2 and 3; look 3 needs level 4 and
        // stays locked.
        game.store.SetInt("cp_lv", 3);
        game.store.SetInt("cl_cs1", (int)CollectType.Unlock);
        game.store.SetInt("cl_cs2", (int)CollectType.Unlock);
        // the boss's charm of 15 is worth 150
        game.store.SetInt("wk_ct", 1);
        game.store.SetString("wk_0", "사장,1,0,10,10,10,15,10,20");
        Boot();
        Assert.Equal(150, PlayerData.Reputation);
        var panel = Open();

        Assert.True(Silhouette(panel.slots[1]!));
        Assert.True(Silhouette(panel.slots[2]!));
        Assert.True(Locked(panel.slots[3]!));

        game.Tap(panel.slots[1]!);
        Assert.True(Bubble.isShowing);
        // Both looks are silhouettes, but at a reputation of 150 look 1 gets a line from the
        // "soon" text and look 2 one from the "condition" text. Look 0, already visited, gets its
        // own description.
        Assert.Contains(Bubble.txt_Explain.Text, TextManager.guestSoonText);
        game.Tap(panel.slots[2]!);
        Assert.Contains(Bubble.txt_Explain.Text, TextManager.guestConditionText);
        game.Tap(panel.slots[0]!);
        Assert.Equal(TextManager.catTypeText[0], Bubble.txt_Explain.Text);
    }

    [Fact]
    public void ATapOnALockedLookWarnsAndHidesTheBubble()
    {
        Boot();
        var panel = Open();
        game.Tap(panel.slots[0]!);
        Assert.True(Bubble.isShowing);
        // Sounds recorded so far are skipped, so both checks below judge only the tap on the
        // locked slot.
        int before = audio.voices.Count;

        game.Tap(panel.slots[5]!);
        Assert.False(Bubble.isShowing);
        Assert.Contains("sfx_Warning", audio.Played().Skip(before));
        Assert.DoesNotContain("sfx_UI_Common", audio.Played().Skip(before));
    }

    [Fact]
    public void AVisitedLookShowsInColourAndClosingTheAlbumHidesTheBubble()
    {
        // Look 7 opens at level 8, and the Own state is what turns it from a silhouette to full
        // colour.
        game.store.SetInt("cp_lv", 8);
        game.store.SetInt("cl_cs7", (int)CollectType.Own);
        Boot();
        var panel = Open();
        Assert.True(Coloured(panel.slots[7]!));

        game.Tap(panel.slots[7]!);
        Assert.Equal(TextManager.catTypeText[7], Bubble.txt_Explain.Text);
        // The bubble is a static instance reached without the panel, so closing the album has to
        // hide it too.
        panel.DestroySelf();
        Assert.False(Bubble.isShowing);
    }

    [Fact]
    public void TheNewBadgeLightsWithALevelAndGoesWhenTheAlbumIsOpened()
    {
        Boot();
        PlayerData.GainCampExp(20);
        Assert.True(UI.go_CollectionNew!.ActiveSelf);
        // The level-up popup is closed by a tap on its blocker once exitDelay has passed, with 0.1
        // seconds to spare; only then is the album button tapped.
        game.StepSeconds(UI_LevelUpPopup.exitDelay + 0.1f);
        game.Tap(UI.ui_CampLevelUp!.blocker!.GetComponent<UIImage>()!);
        game.StepSeconds(0.35f);

        var panel = Open();
        Assert.False(UI.go_CollectionNew!.ActiveSelf);
        Assert.True(Silhouette(panel.slots[1]!));
        Assert.Equal(1, game.store.GetInt("cl_cs1"));
    }
}
