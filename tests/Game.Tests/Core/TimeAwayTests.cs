using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class TimeAwayTests
{
    readonly GameHarness game = new();

    static void SaveTimeKeys(MemoryStore store, DateTime t)
    {
        store.SetInt("global_y", t.Year);
        store.SetInt("global_m", t.Month);
        store.SetInt("global_d", t.Day);
        store.SetInt("global_h", t.Hour);
        store.SetInt("global_min", t.Minute);
        store.SetInt("global_s", t.Second);
    }

    (int, int, int, int, int, int) TimeKeys() =>
        (game.store.GetInt("global_y"), game.store.GetInt("global_m"), game.store.GetInt("global_d"),
            game.store.GetInt("global_h"), game.store.GetInt("global_min"), game.store.GetInt("global_s"));

    [Theory]
    [InlineData(3, 0, 5, 0, 86700, 86700)]      // three days and five minutes: the days count as one
    [InlineData(0, 23, 59, 59, 86399, 86399)]  // just short of a day
    [InlineData(1, 0, 0, 0, 86400, 86400)]     // exactly 24 hours
    [InlineData(2, 3, 0, 0, 97200, 97200)]     // two days and three hours: 86 400 + 10 800
    [InlineData(0, 0, 0, 7, 7, 7)]
    [InlineData(0, -1, 0, 0, -3600, 0)]        // the clock was set back an hour
    [InlineData(-40, 0, 0, 0, 0, 0)]           // set back by weeks: whole days never count backwards
    public void TimeAwayIsMeasuredAtStart(int days, int hours, int minutes, int seconds, int logged, int expected)
    {
        SaveTimeKeys(game.store, game.Now - new TimeSpan(days, hours, minutes, seconds));

        game.Boot();

        Assert.True(Log.Contains("span from last : " + logged));
        Assert.Equal(expected, GameManager.instance!.GetTimeSpanFromLast());
        Assert.Equal(expected, GameManager.instance.GetTimeSpanFromLast());
        // the day raised during the start already wrote the time, after it had been measured
        Assert.Equal((2024, 5, 1, 12, 0, 0), TimeKeys());
    }

    [Fact]
    public void AFirstStartHasBeenAwayForNoTime()
    {
        game.Boot();

        Assert.Equal(0, GameManager.instance!.GetTimeSpanFromLast());
        Assert.True(Log.Contains("span from last : 0"));
    }

    [Fact]
    public void TheFractionOfASecondNowIsDropped()
    {
        game.Now = new DateTime(2024, 5, 1, 12, 0, 0, 700);
        SaveTimeKeys(game.store, new DateTime(2024, 5, 1, 11, 59, 55));

        game.Boot();

        Assert.Equal(5, GameManager.instance!.GetTimeSpanFromLast());
    }

    [Theory]
    [InlineData("global_m", 13)]
    [InlineData("global_d", 31)] // 31 June
    [InlineData("global_h", 24)]
    [InlineData("global_y", 0)]
    [InlineData("global_s", -1)]
    public void ASavedTimeThatIsNoDateCountsAsNoTimeAway(string key, int value)
    {
        game.Now = new DateTime(2024, 6, 10, 8, 30, 0);
        SaveTimeKeys(game.store, game.Now.AddHours(-5));
        game.store.SetInt(key, value);

        game.Boot();

        Assert.Equal(0, GameManager.instance!.GetTimeSpanFromLast());
        Assert.True(Log.Contains("saved time global"));
        Assert.NotNull(TimeManager.instance);
        Assert.Equal(1, game.store.GetInt("intro"));
    }

    [Fact]
    public void QuittingSavesTheTimeOfTheQuit()
    {
        game.Boot();
        game.StepSeconds(3);
        game.Now = new DateTime(2024, 5, 2, 7, 8, 9);

        game.Quit();

        Assert.Equal((2024, 5, 2, 7, 8, 9), TimeKeys());
    }

    [Fact]
    public void TheNextLaunchMeasuresFromTheQuit()
    {
        game.PastTutorial().Boot(); // the day begins at 12:00 and writes the time then
        game.StepSeconds(100);
        game.Now = new DateTime(2024, 5, 1, 13, 0, 0); // an hour of play, then the player quits

        game.Restart(TimeSpan.FromHours(2));

        Assert.Equal(7200, GameManager.instance!.GetTimeSpanFromLast());
    }
}
