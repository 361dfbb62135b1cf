/*
 * Opens the build menu of a booted BuildingCamp, picks an entry by tab and index, and compares the
 * panel's texts, colours and buttons with what the camp's level, stock and buildings allow. A
 * refused order is recognised by three things together: the notice text, one more warning sound,
 * and no building left as the current build target. An accepted one closes the menu and leaves a
 * building in BuildingCamp.Placing. The camp's state is set either in the store before the boot or
 * on the static managers after it.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The build menu as a finger uses it: what each entry says, and every refusal with its notice and warning.</summary>
[Collection("Game")]
public sealed class BuildMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a recorder lives for one test and
    /// Dispose ends it.
    /// </summary>
    readonly RecordingAudio audio = new();

    public void Dispose() => audio.Dispose();

    static BuildingManager Registry => BuildingCamp.Registry;

    [Fact]
    public void ANewCampOffersOneSmallTentAndShowsTheBigTentsUnlockLevel()
    {
        var camp = new BuildingCamp();
        var panel = camp.OpenMenu(0, 0);
        Assert.EndsWith("\n\n1개 추가 건설가능\n현재 0개 설치됨", panel.txt_Explain!.Text);
        Assert.Equal(Color.White, panel.buildCategory[0]!.elements[0].sprites[1].Color);

        camp.game.Tap(panel.buildCategory[0]!.elements[1]);
        Assert.Equal("대형 텐트", panel.txt_Name!.Text);
        Assert.EndsWith("캠핑장 레벨 4에 해금\n", panel.txt_Explain!.Text);
        Assert.Equal(UI_BuildElement.lockedColor, panel.buildCategory[0]!.elements[1].sprites[1].Color);

        // Booting and opening the menu may already have played sounds, so the count is taken just
        // before the tap and compared as a difference.
        int before = audio.Count("sfx_Warning");
        camp.game.Tap(panel.btn_Purchase!);
        Assert.Equal("아직 건설 할 수 없다냥.", camp.NoticeText);
        Assert.Equal(before + 1, audio.Count("sfx_Warning"));
        Assert.Null(BuildingCamp.UI.currentBuildTarget);
        Assert.False(panel.IsClosing);
    }

    [Fact]
    public void WithTheOneTentBuiltASecondIsRefusedAndABigOneToo()
    {
        var camp = new BuildingCamp(save: s =>
        {
            // The fields are level, zero x, zero y, tent class and tent colour; bdc_tt holds how
            // many tent records there are.
            s.SetString("bd_tt0", "1,10,20,0,0");
            s.SetInt("bdc_tt", 1);
        });
        Assert.False(Registry.HasRemain(PlacableObjectID.TentSN));
        // Unlocking and remaining count are separate checks: the big tent is now unlocked, yet the
        // one small tent has used up the allowance both sizes share.
        Registry.BigTentAllowed = true;
        Assert.True(Registry.IsUnlocked(PlacableObjectID.TentBN));
        Assert.False(Registry.HasRemain(PlacableObjectID.TentBN));

        var panel = camp.OpenMenu(0, 0);
        Assert.EndsWith("현재 추가 건설 불가능\n현재 1개 설치됨", panel.txt_Explain!.Text);
        camp.game.Tap(panel.btn_Purchase!);
        Assert.Equal("더이상 추가로 건설 할 수 없다냥.", camp.NoticeText);
        Assert.Null(BuildingCamp.UI.currentBuildTarget);
    }

    [Theory]
    [InlineData(false, true, true, "액션에 필요한 도구가 부족하다냥. (망치1개)")]
    [InlineData(true, false, true, "액션에 필요한 재료가 부족하다냥.")]
    [InlineData(true, true, false, "액션에 필요한 재료가 부족하다냥.")]
    public void BuildingWithMaterialsWantsTheToolAndEveryMaterial(bool hammer, bool logs, bool cloth, string notice)
    {
        var camp = new BuildingCamp();
        // Item ids of the small tent's recipe: 10 is the hammer, 0 the logs and 7 the cloth. The
        // InlineData rows leave out one of them at a time.
        if (hammer) PlayerData.AddItem(new Item(10, 1));
        if (logs) PlayerData.AddItem(new Item(0, 5));
        if (cloth) PlayerData.AddItem(new Item(7, 5));
        var panel = camp.OpenMenu(0, 0);
        Assert.Equal(hammer ? UIColors.Positive : UIColors.Warning, panel.txt_Materials[0]!.Color);
        Assert.Equal(logs ? UIColors.Positive : UIColors.Warning, panel.txt_Materials[1]!.Color);
        // The needed amount is shown whether or not the cloth is in hand. One tool and two
        // materials fill slots 0 to 2, so slot 3 is hidden.
        Assert.Equal("x5", panel.txt_Materials[2]!.Text);
        Assert.False(panel.img_Materials[3]!.UIRect.GameObject.ActiveSelf);

        int before = audio.Count("sfx_Warning");
        camp.game.Tap(panel.btn_Build!);
        Assert.Equal(notice, camp.NoticeText);
        Assert.Equal(before + 1, audio.Count("sfx_Warning"));
        Assert.Null(BuildingCamp.UI.currentBuildTarget);
    }

    [Fact]
    public void BuyingWithoutTheConesIsRefused()
    {
        // One cone below the price of 500, the nearest amount that has to be refused.
        var camp = new BuildingCamp(pineCones: 499);
        var panel = camp.OpenMenu(0, 0);
        Assert.Equal("500", panel.txt_Price!.Text);
        camp.game.Tap(panel.btn_Purchase!);
        Assert.Equal("구매에 필요한 돈이 부족하다냥.", camp.NoticeText);
        Assert.Equal(499, PlayerData.PineCone);
    }

    [Theory]
    [InlineData(0, 9, false)]  // the camping car is only bought
    [InlineData(2, 0, false)]  // a statue too
    [InlineData(2, 3, false)]  // and a lamp
    [InlineData(2, 9, false)]  // and a cherry tree
    [InlineData(2, 6, true)]   // a flower takes a flower
    [InlineData(1, 3, true)]   // the hot spring takes a hoe
    [InlineData(0, 0, true)]
    public void TheBuildButtonWorksOnlyForWhatHasAToolOrMaterials(int tab, int entry, bool usable)
    {
        var camp = new BuildingCamp();
        var panel = camp.OpenMenu(tab, entry);
        Assert.Equal(usable, panel.btn_Build!.Interactable);
    }

    [Fact]
    public void ThePlaygroundIsAlwaysLockedWithAnEmptyStatusLine()
    {
        // Camp level 20 is well above the unlock levels of the other kinds, so a lock that remains
        // here cannot come from the level.
        var camp = new BuildingCamp(save: s => s.SetInt("cp_lv", 20));
        var panel = camp.OpenMenu(1, 4);
        Assert.Equal("Coming Soon\n\n", panel.txt_Explain!.Text);
        camp.game.Tap(panel.btn_Build!);
        Assert.Equal("아직 건설 할 수 없다냥.", camp.NoticeText);
        // Both buttons give the same notice, so without clearing it the second check would pass on
        // the text left by the first tap.
        camp.ClearNotice();
        camp.game.Tap(panel.btn_Purchase!);
        Assert.Equal("아직 건설 할 수 없다냥.", camp.NoticeText);
    }

    [Fact]
    public void DecorationsAreAlwaysOpenAndSayTheyCanBeBuilt()
    {
        var camp = new BuildingCamp();
        var panel = camp.OpenMenu(2, 0);
        Assert.EndsWith("\n\n건설 가능", panel.txt_Explain!.Text);
        camp.Choose(panel.btn_Purchase!);
        Assert.IsType<B_Statue>(BuildingCamp.Placing);
    }

    [Fact]
    public void TheTwoFarmsGoOnTheirPlotsAndCannotBeDragged()
    {
        // Level 6 allows two farms, so both plots can be filled in one run; the loop finishes the
        // first farm before it orders the second.
        var camp = new BuildingCamp(save: s => s.SetInt("cp_lv", 6));
        Assert.Equal(2, Registry.FarmCountMax);
        for (int i = 0; i < 2; i++)
        {
            // a farm takes all of a fresh cat's energy
            BuildingCamp.Boss.currentEnergy = 20;
            var panel = camp.OpenMenu(1, 5);
            camp.Choose(panel.btn_Purchase!);
            var farm = Assert.IsType<B_Farm>(BuildingCamp.Placing);
            Assert.Equal(i == 0 ? new NodeIndex(11, 10) : new NodeIndex(26, 10), farm.ZeroNodeIndex);
            Assert.True(farm.placable);
            var zero = farm.ZeroNodeIndex;
            camp.DragGuideTo(farm, new Vector3(40f, 40f, 0f));
            Assert.Equal(zero, farm.ZeroNodeIndex);
            // DragGuideTo has moved the camera to (40, 40), away from the farm that stayed put.
            // The view must return to the farm, and a step must run, before its OK button can be
            // tapped.
            CameraControl.instance!.SetPosition(new Vector3(farm.CenterPosition.X, farm.CenterPosition.Y - 4f, -10f));
            camp.game.Step();
            camp.TapOk(farm);
            Assert.Equal(BuildingState.WaitingForWorker, farm.State);
            Assert.True(camp.game.StepUntil(() => farm.IsBuildEnd, 90f));
            // A farm's record has three fields and no type, for example "1,11,10" for the first
            // plot.
            Assert.Equal("1," + zero.x + "," + zero.y, camp.Record("bd_fm" + i));
        }
        Assert.Equal(2, Registry.FarmCount);
    }

    [Fact]
    public void OpeningTheMenuTakesTheNewBadgeAway()
    {
        var camp = new BuildingCamp();
        BuildingCamp.UI.BuildNewSetActive(true);
        camp.OpenMenu();
        Assert.False(BuildingCamp.UI.go_BuildNew!.ActiveSelf);
    }
}
