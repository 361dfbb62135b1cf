/*
 * Exercises the event bubble through its whole life: creation by ResourceLoader, the pop-in, a tap
 * that runs its action, and the shrink that ends in destruction. Tests build bubbles through
 * MakeBubble, whose action only raises taps, then advance time by hand and compare scale, sounds
 * and presses at chosen moments. xUnit makes a new instance of the class for each test, so the
 * counter and the fixture start fresh, and Dispose releases the fixture afterwards.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class EventBubbleTests : IDisposable
{
    readonly WidgetFixture ui = new();
    int taps;

    public void Dispose() => ui.Dispose();

    UI_EventBubble MakeBubble(Vector3 at)
    {
        var bubble = ResourceLoader.instance!.GetEventBubble(at)!;
        bubble.Init(() => taps++, Assets.LoadSprite("Icon/PineCone"));
        return bubble;
    }

    static UIRect Face(UI_EventBubble bubble) => bubble.bubbleRenderer!.UIRect;

    [Fact]
    public void ABubbleStandsTwoCellsAboveItsPointAnnouncedFromThereAndPopsIn()
    {
        var at = WidgetFixture.Centre + new Vector3(3f, -1f, -1f);
        var bubble = MakeBubble(at);

        Assert.Equal(at + new Vector3(0f, 2f, 0f), bubble.Transform.Position);
        // This reads the latest voice, so nothing else may sound between making the bubble and
        // this line.
        var sound = ui.audio.voices[^1];
        Assert.Equal("sfx_UI_Bubble", sound.Clip);
        Assert.Contains(SoundManager.instance!.fxPlayers, p => p.Transform.Position == at);
        Assert.Equal(0f, bubble.body.LocalScale.X);
        ui.StepSeconds(0.2f);
        // The pop overshoots to 1.1 at 0.2 s and settles at 1 by 0.35 s, which is why the tests
        // that tap wait 0.35 s first.
        Assert.Equal(1.1f, bubble.body.LocalScale.X, 2);
        ui.StepSeconds(0.15f);
        Assert.Equal(1f, bubble.body.LocalScale.X, 3);
    }

    [Fact]
    public void TwoQuickTapsRunTheActionOnceThenTheBubbleGoes()
    {
        var bubble = MakeBubble(WidgetFixture.Centre);
        ui.StepSeconds(0.35f);
        var face = WidgetFixture.MiddleOf(Face(bubble));
        var clicks = ui.audio.Count("sfx_UI_Common");

        WidgetFixture.Tap(face);
        ui.Step();
        WidgetFixture.Tap(face);

        Assert.Equal(1, taps);
        Assert.True(bubble.preventDouble);
        Assert.Equal(clicks + 1, ui.audio.Count("sfx_UI_Common"));
        Assert.Equal(0, ui.worldPresses);
        // After 0.9 s the bubble has shrunk to nothing but still exists; it is destroyed within
        // the next 0.15 s.
        ui.StepSeconds(0.9f);
        Assert.False(bubble.IsDestroyed);
        Assert.Equal(0f, bubble.body.LocalScale.X, 3);
        ui.StepSeconds(0.15f);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void AForcedHideTakesTheBubbleAwayWithoutItsAction()
    {
        var bubble = MakeBubble(WidgetFixture.Centre);
        ui.StepSeconds(0.35f);
        var face = WidgetFixture.MiddleOf(Face(bubble));

        bubble.ForceHideAndDestroy();
        // The action is tried both by a direct call and by a real tap, so neither route may run it
        // once hiding was forced.
        bubble.OnClick();
        WidgetFixture.Tap(face);

        Assert.Equal(0, taps);
        ui.StepSeconds(1.05f);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void PriorityAndIconScaleSetHowTheBubbleIsDrawn()
    {
        var cleaning = MakeBubble(WidgetFixture.Centre);
        var money = MakeBubble(WidgetFixture.Centre);
        cleaning.SetPriority(1);
        cleaning.SetSpriteScale(2f);

        Assert.True(cleaning.GetComponent<Canvas>()!.SortOrder > money.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(-8, cleaning.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(new Vector3(2f, 2f, 2f), cleaning.iconRenderer.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), money.iconRenderer.Transform.LocalScale);
    }

    [Fact]
    public void SettingABubbleUpAgainChangesItsActionAndIcon()
    {
        var bubble = MakeBubble(WidgetFixture.Centre);
        var second = 0;
        bubble.Init(() => second++, Assets.LoadSprite("Icon/GoldCone"));
        bubble.OnClick();
        // The second Init replaces the first action instead of adding to it: taps stays 0 while
        // second becomes 1.
        Assert.Equal((0, 1), (taps, second));
        Assert.Same(Assets.LoadSprite("Icon/GoldCone"), bubble.iconRenderer.Sprite);
    }
}
