/*
 * Checks the short-lived feedback drawn over the world: floating numbers, progress gauges, coins
 * that fly to a counter, and level-up sparkles. The tests call the shared emitter from
 * WidgetFixture, step time by frames, and compare positions, fills and opacity with expected
 * values. A finished text is kept and reused, whereas gauges and coins are destroyed, so the two
 * kinds are checked through IsGone and IsDestroyed. The fixture is disposed after each test.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class TextEmitterTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    static TextEmitter Emitter => WidgetFixture.Emitter;

    static readonly Vector3 spot = new(20f, 30f, 30f);

    /// <summary>
    /// Texts begin two units above the spot, at y = 32 here, and others that start at nearly the
    /// same place go one stackStep higher. An offset of 0.3 still counts as the same place; an
    /// offset of 5 does not.
    /// </summary>
    [Fact]
    public void TextsThatStartTogetherStackInRowsAndALaterOneTakesTheFirstRow()
    {
        var first = Emitter.EmitMoneyText(spot, 10, true)!;
        var second = Emitter.EmitMoneyText(spot, 10, true)!;
        var third = Emitter.EmitMoneyText(spot + new Vector3(0.3f, 0f, 0f), 10, true)!;
        var elsewhere = Emitter.EmitMoneyText(spot + new Vector3(5f, 0f, 0f), 10, true)!;

        Assert.Equal(spot.Y + 2f, first.Transform.Position.Y, 3);
        Assert.Equal(spot.Y + 2f + TextEmitter.stackStep, second.Transform.Position.Y, 3);
        Assert.Equal(spot.Y + 2f + 2 * TextEmitter.stackStep, third.Transform.Position.Y, 3);
        Assert.Equal(spot.Y + 2f, elsewhere.Transform.Position.Y, 3);

        // After one second the first row is free again, although texts live for two seconds:
        // stacking looks at when a text started, not at whether it still shows.
        ui.StepSeconds(1f);
        var later = Emitter.EmitMoneyText(spot, 10, true)!;
        Assert.Equal(spot.Y + 2f, later.Transform.Position.Y, 3);
    }

    [Fact]
    public void AFloatingNumberRisesFadesOverItsLastSecondAndGoes()
    {
        var element = Emitter.EmitEnergyText(spot, -1)!;
        Assert.Equal("-1", element.msg.Text);
        Assert.Same(Assets.LoadSprite("Icon/Energy"), element.icon.Sprite);
        Assert.Equal(spot + new Vector3(0f, 2f, 0f), element.Transform.Position);
        Assert.Equal(spot + new Vector3(0f, 3f, 0f), element.destPos);
        Assert.Equal(1f, element.body.LocalScale.X);

        var heights = new List<float>();
        var alphas = new List<float>();
        // A text lives two seconds, 120 frames, so 119 frames stop just short of its end.
        for (var frame = 0; frame < 119; frame++)
        {
            ui.Step();
            heights.Add(element.Transform.Position.Y);
            alphas.Add(element.msg.Color.A);
        }
        Assert.False(element.IsGone);
        Assert.Equal(heights.Order(), heights);              // it only rises...
        Assert.InRange(heights[^1], spot.Y + 2.9f, spot.Y + 3f); // ...nearly to a cell higher, never past
        Assert.All(alphas.Take(59), a => Assert.Equal(1f, a)); // full for a second
        // Index 89 is the 90th frame, 1.5 s in and halfway through the fading second.
        Assert.InRange(alphas[89], 0.45f, 0.55f);            // half faded half a second later
        Assert.Equal(alphas.OrderDescending(), alphas);
        // The icon has to fade together with the number.
        Assert.Equal(element.msg.Color.A, element.icon.Color.A);

        // Two more frames make 121, just past the end.
        ui.Step(2);
        Assert.True(element.IsGone);
    }

    [Fact]
    public void AGoneTextIsShownAgainForTheNextOneWithItsOwnContentFromTheStart()
    {
        var first = Emitter.EmitEnergyText(spot, -1)!;
        // Longer than the two-second life, so the element is free for reuse when the next text is
        // asked for.
        ui.StepSeconds(2.1f);
        Assert.True(first.IsGone);

        var next = Emitter.EmitItemText(spot + new Vector3(3f, 0f, 0f), new Item(0, 3), false, 0f)!;
        // The same object comes back, so content, outlines, opacity, scale and position must all
        // be set anew; anything left over from the faded energy text would show.
        Assert.Same(first, next);
        Assert.False(next.IsGone);
        Assert.Equal("+3", next.msg.Text);
        Assert.All(next.msgOutline, o => Assert.Equal("+3", o.Text));
        Assert.Same(new Item(0, 3).GetSprite(), next.icon.Sprite);
        Assert.Equal(1f, next.msg.Color.A);
        Assert.Equal(1f, next.body.LocalScale.X);
        Assert.Equal(spot + new Vector3(3f, 2f, 0f), next.Transform.Position);
        // the one shown again is not counted twice when another starts beside it
        var beside = Emitter.EmitEnergyText(spot + new Vector3(3f, 0f, 0f), 1)!;
        // Exactly one row up. If the reused element were still counted under its earlier use as
        // well, this text would stand two rows up.
        Assert.Equal(spot.Y + 2f + TextEmitter.stackStep, beside.Transform.Position.Y, 3);
        ui.StepSeconds(2.1f);
        Assert.True(next.IsGone);
        Assert.True(beside.IsGone);
    }

    [Fact]
    public void ADelayedElementWaitsUnseenThenLivesItsFullTwoSeconds()
    {
        var element = Emitter.EmitItemText(spot, new Item(0, 3), false, 0.5f)!;
        ui.StepSeconds(0.45f);
        // During the delay the element exists at scale zero and does not rise.
        Assert.Equal(0f, element.body.LocalScale.X);
        Assert.Equal(spot.Y + 2f, element.Transform.Position.Y);

        ui.StepSeconds(0.1f);
        Assert.Equal(1f, element.body.LocalScale.X);
        Assert.Equal(1f, element.msg.Color.A);

        // The delay ends at 0.5 s, so the life ends at 2.5 s. The steps reach 2.45 s here and 2.6
        // s below.
        ui.StepSeconds(1.9f);
        Assert.False(element.IsGone);
        ui.StepSeconds(0.15f);
        Assert.True(element.IsGone);
    }

    /// <summary>
    /// The sign comes from the minus flag; the item's count is positive in all four cases.
    /// </summary>
    [Theory]
    [InlineData(3, false, "+3")]
    [InlineData(3, true, "-3")]
    [InlineData(12, false, "+12")]
    [InlineData(250, true, "-250")]
    public void AnItemTextShowsTheItemsPictureAndSignedCount(int count, bool minus, string shown)
    {
        var element = Emitter.EmitItemText(spot, new Item(30, count), minus, 0f)!;
        Assert.Equal(shown, element.msg.Text);
        Assert.Same(Assets.LoadSprite("Item/30"), element.icon.Sprite);
        Assert.True(element.icon.GameObject.ActiveSelf);
        Assert.All(element.msgOutline, o => Assert.Equal(shown, o.Text));
    }

    [Theory]
    [InlineData(true, "Icon/PineCone")]
    [InlineData(false, "Icon/GoldCone")]
    public void MoneyTextsShowTheirCone(bool isPineCone, string icon)
    {
        var element = Emitter.EmitMoneyText(spot, 120, isPineCone)!;
        // Money texts carry no sign, unlike the item texts.
        Assert.Equal("120", element.msg.Text);
        Assert.Same(Assets.LoadSprite(icon), element.icon.Sprite);
    }

    [Fact]
    public void ATextOnlyElementHidesItsIconAndStandsCentred()
    {
        var element = Emitter.EmitTextOnly(spot, "레벨 업!", 0f)!;
        Assert.False(element.icon.GameObject.ActiveSelf);
        // With no icon beside it the text has to sit at the middle, so its offset is zero.
        Assert.Equal(0f, element.msg.UIRect.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// A gauge of n seconds has n steps of 1/n, and the first shows at once. With three seconds it
    /// reads 1/3 at the start, 2/3 after one second and full after two.
    /// </summary>
    [Fact]
    public void AGaugeOfThreeSecondsShowsAThirdAtOnceThenStepsEverySecondAndShrinksAway()
    {
        var gauge = Emitter.EmitGauge(spot, 3f, 0f)!;
        Assert.Equal(spot + new Vector3(0f, 3f, 0f), gauge.Transform.Position);
        Assert.Equal(1f / 3f, gauge.Fill, 4);

        ui.StepSeconds(0.95f);
        Assert.Equal(1f / 3f, gauge.Fill, 4);
        ui.StepSeconds(0.1f);
        Assert.Equal(2f / 3f, gauge.Fill, 4);
        ui.StepSeconds(1f);
        Assert.Equal(1f, gauge.Fill);
        // Taken as the gauge fills, to measure the shrinking against.
        var full = gauge.Transform.LocalScale.X;

        // The shrinking starts when the gauge is full, at about 2 s and not at 3 s: by 2.35 s it
        // is under half its size, and by 2.65 s it is destroyed.
        ui.StepSeconds(0.3f);
        Assert.False(gauge.IsDestroyed);
        Assert.True(gauge.Transform.LocalScale.X < full / 2f);
        ui.StepSeconds(0.3f);
        Assert.True(gauge.IsDestroyed);
    }

    /// <summary>
    /// The first fill is the start progress plus one step of 1/time: 0.5 + 1/4 = 0.75, 0.25 + 1/10
    /// = 0.35, and 0 + 1/5 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.5f, 0.75f)]  // half done: the next step shows at once
    [InlineData(10f, 0.25f, 0.35f)]
    [InlineData(5f, 0f, 0.2f)]
    public void AGaugeStartsFromItsProgress(float time, float startProgress, float firstFill)
    {
        var gauge = Emitter.EmitGauge(spot, time, startProgress)!;
        Assert.Equal(firstFill, gauge.Fill, 4);
    }

    [Fact]
    public void TheGaugesFillIsAPillGrowingFromTheLeft()
    {
        var gauge = Emitter.EmitGauge(spot, 4f, 0f)!;
        ui.Step();
        var quarter = gauge.gauge.UIRect.SizeDelta.X;
        ui.StepSeconds(1f);
        var half = gauge.gauge.UIRect.SizeDelta.X;
        ui.StepSeconds(2f);
        var full = gauge.gauge.UIRect.SizeDelta.X;

        Assert.True(quarter < half && half < full);
        // A pivot at the left edge keeps that edge in place while the width grows.
        Assert.Equal(0f, gauge.gauge.UIRect.Pivot.X);
        Assert.Equal(UIImageType.Sliced, gauge.gauge.Type);
    }

    /// <summary>
    /// The reverse gauge also takes its first step at once, from full to 2/3, and is empty after
    /// two seconds. Unlike the filling gauge it stays until its whole time is over: still there at
    /// 2.95 s, gone by 3.65 s.
    /// </summary>
    [Fact]
    public void AReverseGaugeEmptiesStepByStepAndShrinksAwayAfterItsTime()
    {
        var gauge = Emitter.EmitReverseGauge(spot, 3f)!;
        Assert.Equal(2f / 3f, gauge.Fill, 4);
        ui.StepSeconds(1.05f);
        Assert.Equal(1f / 3f, gauge.Fill, 4);
        ui.StepSeconds(1f);
        Assert.Equal(0f, gauge.Fill);
        ui.StepSeconds(0.9f);
        Assert.False(gauge.IsDestroyed);
        ui.StepSeconds(0.7f);
        Assert.True(gauge.IsDestroyed);
    }

    [Fact]
    public void InTheCampCoinsFlyOnThePanelsLayerToTheHeadersCounters()
    {
        // This local hides the fixture field of the same name, which is why time is stepped
        // through this.ui below.
        var ui = UIManager.instance!;
        Assert.Same(ui.txt_PineCone!.Transform.Parent!.Find("Icon"), Emitter.pineConeTr);
        Assert.Same(ui.txt_GoldCone!.Transform.Parent!.Find("Icon"), Emitter.goldConeTr);

        var coin = Emitter.EmitMoneyEffect(WidgetFixture.Centre, true)!;
        Assert.Same(ui.cameraSpace, coin.Transform.Parent);
        var counter = WidgetFixture.MiddleOf(Emitter.pineConeTr!.GameObject.GetComponent<UIRect>()!);
        // The coin has to start well away from the counter, or arriving near it would prove
        // nothing.
        Assert.True(Vector2.Distance(coin.ScreenPosition, counter) > 100f);
        this.ui.StepSeconds(1f);
        Assert.True(Vector2.Distance(coin.ScreenPosition, counter) < 3f);
    }

    [Fact]
    public void WithoutACounterACoinFliesToTheCornerAndIsGoneAfterASecondAndAHalf()
    {
        // Removing the counter forces the fallback target in the corner.
        Emitter.pineConeTr = null;
        var from = WidgetFixture.Centre + new Vector3(2f, 1f, 0f);
        var coin = Emitter.EmitMoneyEffect(from, true)!;
        Assert.Same(Assets.LoadSprite("Icon/PineCone"), coin.GetComponent<UIImage>()!.Sprite);
        Assert.Equal(WidgetFixture.ScreenOf(from), coin.ScreenPosition);

        var target = coin.TargetPoint;
        // Screen y counts upwards from the bottom, so 40 below the top of a 720-high screen is
        // 680.
        Assert.Equal(new Vector2(150f, 720f - 40f), target); // the top-left, where the pine-cone counter sits
        var start = Vector2.Distance(coin.ScreenPosition, target);
        ui.Step();
        // A frame covers a tenth of the remaining distance. After the 60 further frames below, 0.9
        // to the power of 61, about 0.0016 of the start distance, is left, which is why two pixels
        // of tolerance are enough.
        Assert.Equal(0.9f * start, Vector2.Distance(coin.ScreenPosition, target), 2);
        ui.StepSeconds(1f);
        Assert.True(Vector2.Distance(coin.ScreenPosition, target) < 2f);

        // Including the single frame, this reaches about 1.42 s, short of the 1.5 s life; the next
        // step passes it.
        ui.StepSeconds(0.4f);
        Assert.False(coin.IsDestroyed);
        ui.StepSeconds(0.1f);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void ACoinFliesToTheCounterItIsGiven()
    {
        var header = Canvas.CreateScreen("Header");
        // Anchored to the top-right corner with a centred pivot, so on a 1280×720 screen its
        // middle is at (1280 - 100, 720 - 30) = (1180, 690), the point checked below.
        var counter = new GameObject("GoldCone", header.Transform).AddComponent<UIRect>()
            .Place(new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-100f, -30f), new Vector2(40f, 40f));
        Emitter.goldConeTr = counter.Transform;

        var coin = Emitter.EmitMoneyEffect(WidgetFixture.Centre, false)!;
        ui.StepSeconds(1f);
        Assert.True(Vector2.Distance(coin.ScreenPosition, new Vector2(1180f, 690f)) < 2f);
    }

    [Fact]
    public void ABuildingLevelUpThrowsSparklesInFrontOfTheBuilding()
    {
        Emitter.EmitBuildingLevelUpEffect(new Vector3(10f, 20f, 20f));
        var sparkles = Emitter.buildingLvUp!;
        // The effect is moved one unit down in z, from 20 to 19, which puts it in front of the
        // building.
        Assert.Equal(new Vector3(10f, 20f, 19f), sparkles.Transform.Position);
        Assert.Equal(TextEmitter.LevelUpSparkles, sparkles.Count);
        // The sparkles must all have expired by 1.5 s; the emitter's effect object is still there
        // to be read.
        ui.StepSeconds(1.5f);
        Assert.Equal(0, sparkles.Count);
    }
}
