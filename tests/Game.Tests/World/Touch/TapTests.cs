using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>A short, still touch is a tap for the world; anything longer or farther is a drag.</summary>
[Collection("Game")]
public class TapTests : TouchHarness
{
    [Theory]
    [InlineData(0.00f, 0.00f, 0.50f, true)]   // a press lifted without dragging is a tap, however long it rested
    [InlineData(0.00f, 0.00f, 0.05f, true)]   // a plain touch and lift
    [InlineData(0.00f, 0.00f, 3.00f, true)]   // a still mouse button held for seconds
    [InlineData(0.08f, 0.03f, 0.00f, true)]   // a short, small drag is still a tap
    [InlineData(0.08f, 0.03f, 1.00f, true)]   // ... and stays one when the finger rests before lifting
    [InlineData(0.20f, 0.03f, 0.00f, false)]  // a slow drag of 0.2 s within the distance: dragged too long
    [InlineData(0.05f, 0.06f, 0.00f, false)]  // dragged too far
    [InlineData(0.08f, 0.049f, 0.30f, true)]  // just inside both limits
    public void TapOrDrag(float dragSeconds, float heights, float restSeconds, bool isTap)
    {
        var start = new Vector2(640f, 360f);
        var end = start + new Vector2(0f, heights * screenHeight);
        Input.PointerDown(0, start);
        game.Step();
        // the finger moves a little every frame while it drags, then rests until it lifts
        int dragFrames = (int)MathF.Round(dragSeconds / GameHarness.FrameSeconds);
        if (dragFrames > 0) Slide(0, start, end, dragFrames);
        game.Step((int)MathF.Round(restSeconds / GameHarness.FrameSeconds));
        Input.PointerUp(0, end);
        game.Step();

        Assert.Equal(isTap ? 1 : 0, taps);
    }

    [Fact]
    public void ManyMovesInOneFrameCountThatFrameOnce()
    {
        var start = new Vector2(640f, 360f);
        Input.PointerDown(0, start);
        game.Step();
        // a window may report several moves between two frames: four frames of them are still a short drag
        for (int frame = 0; frame < 4; frame++)
        {
            for (int move = 1; move <= 5; move++) Input.PointerMove(0, start + new Vector2(0f, frame * 5 + move));
            game.Step();
        }
        Input.PointerUp(0, start + new Vector2(0f, 20f));
        game.Step();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void WhileTheCameraMayNotMoveADragStillEndsInATap()
    {
        Handler.cameraMovable = false;
        var before = CameraPosition;
        var from = new Vector2(640f, 360f);
        var to = from + new Vector2(200f, 150f);
        Input.PointerDown(0, from);
        game.Step();
        Slide(0, from, to, 30);
        Assert.Equal(before, CameraPosition);
        Input.PointerUp(0, to);
        game.Step();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void ATapGoesToTheWorldPointUnderTheFinger()
    {
        var finger = new Vector2(300f, 500f);
        var expected = Cam.ScreenToWorldPoint(finger);
        Input.PointerDown(0, finger);
        game.Step(2);
        Input.PointerUp(0, finger);
        game.Step();

        Assert.Equal(1, taps);
        Assert.Equal(expected.X, lastTap.X, 3);
        Assert.Equal(expected.Y, lastTap.Y, 3);
    }

    [Fact]
    public void APressOnALyingItemTurnsTheTouchIntoCollecting()
    {
        var first = TriggerProbe.LyingItem(31f, 44f);
        var second = TriggerProbe.LyingItem(33f, 44f);
        game.Step();
        var cameraBefore = CameraPosition;
        var from = ScreenOf(new Vector3(31f, 44f, 0f));
        var to = ScreenOf(new Vector3(35f, 44f, 0f));

        Input.PointerDown(0, from);
        game.Step();
        Assert.True(Handler.itemCatchMode);
        Assert.True(Handler.itemCatcher!.ActiveSelf);
        Slide(0, from, to, 12);
        // the catcher follows the finger and the map stays where it was
        var catcher = Handler.itemCatcher.Transform.Position;
        Assert.Equal(35f, catcher.X, 3);
        Assert.Equal(44f, catcher.Y, 3);
        Assert.Equal(cameraBefore, CameraPosition);
        // a quick release would have been a tap: this touch routes none
        Input.PointerUp(0, to);
        game.Step();

        Assert.Equal(0, taps);
        Assert.False(Handler.itemCatchMode);
        Assert.False(Handler.itemCatcher.ActiveSelf);
        Assert.Equal(1, first.caught);
        Assert.Equal(1, second.caught);
        Assert.Equal(cameraBefore, CameraPosition);
    }

    [Fact]
    public void AQuickTouchOnALyingItemIsNoTap()
    {
        TriggerProbe.LyingItem(30f, 42f);
        game.Step();
        var at = ScreenOf(new Vector3(30f, 42f, 0f));
        Input.PointerDown(0, at);
        game.Step();
        Input.PointerUp(0, at);
        game.Step();

        Assert.Equal(0, taps);
    }

    [Fact]
    public void WithoutItemCatchingAPressOnAnItemDragsTheMap()
    {
        Handler.itemCatchable = false;
        TriggerProbe.LyingItem(30f, 42f);
        game.Step();
        var before = CameraPosition;
        var from = ScreenOf(new Vector3(30f, 42f, 0f));
        Drag(from, from + new Vector2(120f, 0f));

        Assert.False(Handler.itemCatcher!.ActiveSelf);
        Assert.True(CameraPosition.X < before.X);
    }

    [Fact]
    public void WhileTapsAreSwitchedOffNoneReachesTheWorld()
    {
        Handler.objectSelectable = false;
        var at = new Vector2(640f, 360f);
        Input.PointerDown(0, at);
        game.Step(2);
        Input.PointerUp(0, at);
        game.Step();

        Assert.Equal(0, taps);
    }

    [Fact]
    public void TwoFingersLiftedQuicklyMakeNoTap()
    {
        Input.PointerDown(0, new Vector2(600f, 360f));
        Input.PointerDown(1, new Vector2(700f, 360f));
        game.Step(2);
        Input.PointerUp(0, new Vector2(600f, 360f));
        Input.PointerUp(1, new Vector2(700f, 360f));
        game.Step();

        Assert.Equal(0, taps);
    }

    [Fact]
    public void ACancelledTouchIsNoTap()
    {
        Input.PointerDown(0, new Vector2(640f, 360f));
        game.Step(2);
        Input.PointerCancel(0);
        game.Step();

        Assert.Equal(0, taps);
    }
}
