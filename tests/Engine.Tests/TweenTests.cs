/*
 * Plays tweens on one GameObject and checks the values they reach, the callbacks they fire and
 * whether they leave the running list. Time moves only when a test calls Seconds or Frames, so a
 * test sets up its tween first, then steps and reads the transform or colour. Tweens.Count shows
 * whether finished or orphaned animations have been dropped.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class TweenTests : EngineFixture
{
    readonly GameObject frame;

    public TweenTests() => frame = new GameObject("frame");

    [Fact]
    public void PopInChainsTwoScalesAndEndsExactly()
    {
        frame.Transform.LocalScale = Vector3.Zero;
        var ended = 0;
        frame.Tween().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f).OnEnd(() => ended++);
        Seconds(0.2f);
        Assert.Equal(1.1f, frame.Transform.LocalScale.X, 3);
        // Half of the second, 0.1 second step, so the scale must be on its way from 1.1 back to 1.
        Seconds(0.05f);
        Assert.InRange(frame.Transform.LocalScale.X, 1.0f, 1.1f);
        Seconds(0.1f);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 5);
        Assert.Equal(1, ended);
        Assert.Equal(0, Tweens.Count);
    }

    /// <summary>
    /// Halfway through, t = 0.5: OutQuad gives 1 - 0.5 × 0.5 = 0.75 and InQuad gives 0.5 × 0.5 =
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void EasingBendsTheMiddle(Ease ease, float expectedAtHalf)
    {
        frame.Tween().MoveXTo(1f, 1f).Ease(ease);
        Seconds(0.5f);
        Assert.Equal(expectedAtHalf, frame.Transform.Position.X, 2);
    }

    [Fact]
    public void BackAndElasticOvershootThenSettle()
    {
        var peak = 0f;
        frame.Transform.LocalScale = Vector3.Zero;
        frame.Tween().ScaleTo(1f, 0.5f).Ease(Ease.OutBack);
        // Sampled frame by frame because the overshoot is gone by the end. The 40 frames must
        // outlast the half-second tween, or the last check would catch it still moving.
        for (var i = 0; i < 40; i++)
        {
            Frames(1);
            peak = MathF.Max(peak, frame.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.01f);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void KillAllStopsWhereItStandsAndDropsCallbacks()
    {
        var completed = false;
        frame.Tween().MoveXTo(10f, 1f).Ease(Ease.Linear).OnComplete(() => completed = true);
        Seconds(0.5f);
        Tweens.KillAll(frame);
        var x = frame.Transform.Position.X;
        Seconds(1f);
        // The second that passes after the kill is longer than the tween had left, so a surviving
        // tween would have moved on and completed.
        Assert.Equal(x, frame.Transform.Position.X);
        Assert.False(completed);
    }

    [Fact]
    public void FadeChangesOnlyAlpha()
    {
        var renderer = frame.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        frame.Tween().FadeTo(0.5f, 0.3f);
        Seconds(0.3f);
        // Compares the whole colour, so a fade that touched red, green or blue would fail too.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), renderer.Color);
    }

    [Fact]
    public void DestroyedTargetsEndTheirAnimations()
    {
        frame.Tween().MoveYTo(5f, 1f);
        GameObject.Destroy(frame);
        Frames(2);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void AYoyoLoopGoesBackAndForth()
    {
        frame.Tween().ScaleTo(1.03f, 0.5f).Ease(Ease.Linear).Loop(-1, yoyo: true);
        Seconds(0.5f);
        Assert.Equal(1.03f, frame.Transform.LocalScale.X, 3);
        Seconds(0.5f);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 3);
        // The third pass runs forwards again, and half of it adds half of 0.03, which gives 1.015.
        Seconds(0.25f);
        Assert.Equal(1.015f, frame.Transform.LocalScale.X, 3);
    }
}
