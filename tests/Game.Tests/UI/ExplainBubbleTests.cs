/*
 * Checks the explanation bubble, a single shared instance that is shown, hidden and shown again
 * instead of being made for each use. The tests call Show with a screen point and a text, step
 * past the 0.35 s animation, then read scale, size and text.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class ExplainBubbleTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    static UI_ExplainBubble Bubble => UI_ExplainBubble.instance!;

    [Fact]
    public void TheBubblePopsInWithItsTailOnThePointAndItsText()
    {
        Assert.False(Bubble.isShowing);
        Bubble.Show(new Vector2(300f, 200f), "<color>삼색이</color>\n언젠가 놀러올 것 같다냥!");

        Assert.True(Bubble.isShowing);
        Assert.Equal("<color>삼색이</color>\n언젠가 놀러올 것 같다냥!", Bubble.txt_Explain.Text);
        Assert.Equal(new Vector2(300f, 200f), Bubble.rect.ScreenSpace.Position);
        ui.StepSeconds(0.35f);
        Assert.Equal(1f, Bubble.rect.Transform.LocalScale.X, 3);
        var text = Bubble.txt_Explain.PreferredSize;
        Assert.True(Bubble.rect.SizeDelta.X > text.X && Bubble.rect.SizeDelta.Y > text.Y);
    }

    [Fact]
    public void ALongTextWrapsAtTheBubblesWidestAndTheBubbleGrowsTaller()
    {
        Bubble.Show(new Vector2(300f, 200f), "짧다냥");
        var small = Bubble.rect.SizeDelta;
        // Show is called again without a Hide between, so a bubble already showing must take the
        // new text and measure itself anew.
        Bubble.Show(new Vector2(300f, 200f), string.Concat(Enumerable.Repeat("아주 길고 긴 설명이다냥 ", 8)));
        var large = Bubble.rect.SizeDelta;

        Assert.True(Bubble.txt_Explain.LineCount > 1);
        // MaxTextWidth bounds the text, and the bubble around it may be up to 60 wider.
        Assert.True(large.X <= UI_ExplainBubble.MaxTextWidth + 60f);
        Assert.True(large.Y > small.Y);
    }

    [Fact]
    public void HidingPopsItOutAndItIsKeptForTheNextTime()
    {
        Bubble.Show(new Vector2(300f, 200f), "a");
        ui.StepSeconds(0.35f);
        Bubble.Hide();
        // The flag falls at once, while the scale needs the time stepped below to reach 0.
        Assert.False(Bubble.isShowing);
        ui.StepSeconds(0.35f);
        Assert.Equal(0f, Bubble.rect.Transform.LocalScale.X, 3);
        Assert.False(Bubble.IsDestroyed);

        Bubble.Hide(); // not showing: nothing happens
        Bubble.Show(new Vector2(500f, 300f), "b");
        ui.StepSeconds(0.35f);
        Assert.Equal(1f, Bubble.rect.Transform.LocalScale.X, 3);
        Assert.Same(Bubble, UI_ExplainBubble.instance);
    }

    [Fact]
    public void TheBubbleNeverCatchesAPress()
    {
        Bubble.Show(new Vector2(640f, 300f), "설명이다냥");
        ui.StepSeconds(0.35f);
        WidgetFixture.Tap(Bubble.rect.ScreenRect.Center);
        // The tap lands on the bubble's centre, so one world press proves that it went through to
        // the map.
        Assert.Equal(1, ui.worldPresses);
    }
}
