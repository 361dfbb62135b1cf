using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The player hears from the save: how it came back at start, and for as long as nothing can be saved.</summary>
[Collection("Game")]
public class SaveStatusTests : IDisposable
{
    readonly GameHarness game = new();

    public void Dispose() => Prefs.OpenReport = new SaveOpenReport();

    static UI_SaveStatus Status =>
        Scene.Current.FindFirst<UI_SaveStatus>() ?? throw new InvalidOperationException("no save status in the scene");

    [Fact]
    public void WhileWritesFailABadgeStaysAndGoesOnceTheyWork()
    {
        game.PastTutorial().Boot();
        Assert.False(Status.badge!.ActiveSelf);

        game.store.FailWrites = true;
        game.Step();
        Assert.True(Status.badge.ActiveSelf);
        game.StepSeconds(30f);
        Assert.True(Status.badge.ActiveSelf); // it stays: a notice that fades would leave the player unaware

        game.store.FailWrites = false;
        game.Step();
        Assert.False(Status.badge.ActiveSelf);
        Assert.Contains("저장이 안 되고 있다냥", UI_SaveStatus.FailingText);
    }

    [Fact]
    public void AQuietStartShowsNoNote()
    {
        game.PastTutorial().Boot();
        Assert.Null(Status.note);
    }

    [Fact]
    public void ARestoredSaveIsToldWithTheBackupsMomentAndWhereTheOldFileIs()
    {
        Prefs.OpenReport = new SaveOpenReport
        {
            MovedAsideTo = "/camp/save.db.bad-20260101-101010",
            RestoredFrom = new DateTime(2026, 1, 1, 9, 30, 0),
        };

        game.PastTutorial().Boot();

        Assert.NotNull(Status.note);
        Assert.Contains("2026-01-01 09:30", Status.noteText);
        Assert.Contains("/camp/save.db.bad-20260101-101010", Status.noteText);
        Assert.Contains("백업", Status.noteText);

        game.StepSeconds(0.5f); // it has popped in
        var close = ScreenProbe.Find<UIButton>(Status.note!, "Close");
        game.TapScreen(ScreenProbe.CentreOf(close));
        game.Step();
        Assert.Null(Status.note);

        // told once: the next start of the camp in this run says nothing more
        game.Restart();
        Assert.Null(Status.note);
    }

    [Theory]
    [InlineData(true, false, "새 캠프를 시작했다냥")]
    [InlineData(false, true, "비어 있어서")]
    public void AStartOverIsToldToo(bool moved, bool empty, string words)
    {
        Prefs.OpenReport = new SaveOpenReport { MovedAsideTo = moved ? "/camp/save.db.bad-1" : null, StartedEmpty = empty };
        game.Boot();
        Assert.Contains(words, Status.noteText);
        Assert.Equal(moved, Status.noteText.Contains("/camp/save.db.bad-1", StringComparison.Ordinal));
    }

    [Fact]
    public void EachMorningAfterTheFirstTidiesAndBacksUpTheSave()
    {
        game.PastTutorial().Boot();
        Assert.Equal(0, game.store.MaintainCount); // the host backed up at start already

        game.StepClock(72); // one whole day of six minutes
        Assert.Equal(1, game.store.MaintainCount);
    }
}
