/*
 * Checks that the pine cone and gold cone counters run from one value to another in one second and
 * end exactly on the target. The constructor boots a game past its tutorial; tests then start
 * counts through UIManager or the currency setters, advance time with StepSeconds and read the
 * text back. A new count or a direct write replaces the one that is running.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class CounterTests
{
    readonly GameHarness game = new();

    public CounterTests()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
    }

    static UIManager UI => UIManager.instance!;

    static int Shown(UIText counter) => int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The step from 999,999,999 to int.MaxValue shows that large values neither overflow nor end
    /// on a rounded number; 300 to 300 is a count with no distance.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(0, 12345)]
    [InlineData(5000, 1200)] // spending counts down
    [InlineData(999_999_999, int.MaxValue)]
    [InlineData(300, 300)]
    public void ACountTakesOneSecondAndEndsExactlyOnTheValue(int from, int to)
    {
        UI.AnimatePineConeText(from, to);
        Assert.Equal(from, Shown(UI.txt_PineCone!));

        game.StepSeconds(0.5f);
        var halfway = Shown(UI.txt_PineCone!);
        Assert.InRange(halfway, Math.Min(from, to), Math.Max(from, to));

        // 0.5 + 0.55 is 1.05 seconds, just past the end of the count. The extra second after it
        // shows that nothing moves the value again.
        game.StepSeconds(0.55f);
        Assert.Equal(to, Shown(UI.txt_PineCone!));
        game.StepSeconds(1f);
        Assert.Equal(to, Shown(UI.txt_PineCone!));
    }

    [Fact]
    public void AGainDuringACountRestartsFromTheNewFrom()
    {
        UI.AnimateGoldConeText(0, 1000);
        game.StepSeconds(0.5f);

        UI.AnimateGoldConeText(2000, 3000);
        Assert.Equal(2000, Shown(UI.txt_GoldCone!));
        game.StepSeconds(0.6f); // the first count would have ended here, on 1000
        // 0.6 seconds into a count from 2000 to 3000 is about 2600; the range allows 100 either
        // way.
        Assert.InRange(Shown(UI.txt_GoldCone!), 2500, 2700);
        game.StepSeconds(0.5f);
        Assert.Equal(3000, Shown(UI.txt_GoldCone!));
    }

    [Fact]
    public void WritingTheCounterStopsARunningCount()
    {
        UI.AnimatePineConeText(0, 1000);
        game.StepSeconds(0.3f);

        UI.SetPineConeText(42);
        // The old count had 0.7 seconds left, so a full second would reveal it writing over 42.
        game.StepSeconds(1f);

        Assert.Equal("42", UI.txt_PineCone!.Text);
    }

    [Fact]
    public void TheCurrencySettersCountTheCounters()
    {
        PlayerData.PineCone += 2500;
        PlayerData.GoldCone += 30;
        game.StepSeconds(0.5f);
        Assert.NotEqual("2500", UI.txt_PineCone!.Text);

        game.StepSeconds(0.6f);
        Assert.Equal(PlayerData.PineCone.ToString(System.Globalization.CultureInfo.InvariantCulture), UI.txt_PineCone.Text);
        Assert.Equal(PlayerData.GoldCone.ToString(System.Globalization.CultureInfo.InvariantCulture), UI.txt_GoldCone!.Text);
    }

    [Fact]
    public void TheSavedCurrenciesShowAtStart()
    {
        game.store.SetInt("iv_pc", 777);
        game.store.SetInt("iv_gc", 12);
        game.store.SetInt("iv_first", 0);
        // The constructor has already booted the game, so the saved values are only read by a
        // restart.
        game.Restart();

        Assert.Equal("777", UI.txt_PineCone!.Text);
        Assert.Equal("12", UI.txt_GoldCone!.Text);
    }
}
