/*
 * Drives the camp's camera with simulated drags, pinches and wheel notches, and with direct calls
 * on its control, then compares its position and size. Input takes effect as the game is stepped,
 * so a wheel notch is queued first and a frame run after it, and glides need enough simulated time
 * to finish. The camera opens at size 7, which the expected zooms start from; sizes are clamped to
 * 6 to 9 and positions to where the view fits the map. Size is half the height of the view in
 * cells.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Panning, pinching, the wheel, glides and the lock, on the real camp's camera.</summary>
[Collection("Game")]
public class CameraTests : TouchHarness
{
    /// <summary>
    /// The center is placed at (29, 43); the camera takes that x and y but keeps its own depth of
    /// -10.
    /// </summary>
    [Fact]
    public void TheCameraOpensOverTheCampCenter()
    {
        Assert.Equal(new Vector3(29f, 43f, -10f), CameraPosition);
        Assert.InRange(Cam.OrthographicSize, Handler.minZoom, Handler.maxZoom);
        Assert.Same(Cam, Handler.mainCamera);
    }

    /// <summary>
    /// One-to-one means that the world point under the finger at the start is still under it at the
    /// end, so the drag has to scale with the zoom.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(9f)]
    [InlineData(6f)]
    public void TheMapFollowsTheFingerOneToOne(float size)
    {
        // zoomed by the camera's own control, not by a pinch
        Control.SetOrthographicSize(size);
        var finger = new Vector2(500f, 300f);
        var under = Cam.ScreenToWorldPoint(finger);
        Drag(finger, finger + new Vector2(150f, 90f));

        var now = Cam.ScreenToWorldPoint(finger + new Vector2(150f, 90f));
        Assert.Equal(under.X, now.X, 3);
        Assert.Equal(under.Y, now.Y, 3);
    }

    [Fact]
    public void AfterAWheelZoomDraggingIsStillOneToOne()
    {
        // Three notches out ask for 7 / 0.729 = 9.6 and are clamped to 9, so the drag rate must
        // follow the clamped size: 2 × 9 = 18, the full height of the view.
        Input.AddZoom(-3f);
        game.Step();
        Assert.Equal(2f * Cam.OrthographicSize, Handler.dragRate, 3);
        var finger = new Vector2(700f, 400f);
        var under = Cam.ScreenToWorldPoint(finger);
        Drag(finger, finger + new Vector2(-120f, 60f));

        var now = Cam.ScreenToWorldPoint(finger + new Vector2(-120f, 60f));
        Assert.Equal(under.X, now.X, 3);
        Assert.Equal(under.Y, now.Y, 3);
    }

    [Fact]
    public void PinchingApartBeyondSizeSixStopsAtSix()
    {
        // The first two points are where the fingers start and the last two where they end. The
        // spread grows from 100 to 1000 pixels, which would ask for 7 × 100 / 1000 = 0.7.
        Pinch(new Vector2(590f, 360f), new Vector2(690f, 360f), new Vector2(140f, 360f), new Vector2(1140f, 360f));

        Assert.Equal(6f, Cam.OrthographicSize, 4);
        AssertViewInsideMap();
    }

    [Fact]
    public void PinchingTogetherBeyondSizeNineStopsAtNine()
    {
        // The spread shrinks from 1000 to 80 pixels, which would ask for 7 × 1000 / 80 = 87.5.
        Pinch(new Vector2(140f, 360f), new Vector2(1140f, 360f), new Vector2(600f, 360f), new Vector2(680f, 360f));

        Assert.Equal(9f, Cam.OrthographicSize, 4);
        AssertViewInsideMap();
    }

    [Fact]
    public void APinchZoomsByTheFingersSpreadAndPansByTheirMidpoint()
    {
        var before = CameraPosition;
        float size = Cam.OrthographicSize;
        // spread from 400 to 440 pixels (size × 400 / 440), the midpoint moving 20 pixels to the right
        Pinch(new Vector2(440f, 360f), new Vector2(840f, 360f), new Vector2(440f, 360f), new Vector2(880f, 360f), frames: 1);

        // 7 × 400 / 440 is about 6.36, above the lower limit of 6, so the ratio itself is tested
        // and not the clamp. The map follows the midpoint to the right, so the camera moves left.
        Assert.Equal(size * 400f / 440f, Cam.OrthographicSize, 3);
        Assert.True(CameraPosition.X < before.X);
        Assert.Equal(before.Y, CameraPosition.Y, 3);
    }

    [Fact]
    public void WithAPanelOpenTwoFingersNeitherZoomNorPan()
    {
        // An open panel is simulated by setting the current panel object. This pinch both spreads
        // the fingers and moves their midpoint, so it would zoom and pan if it got through.
        UIManager.instance!.currentPanelObject = new GameObject("Panel");
        var before = CameraPosition;
        float size = Cam.OrthographicSize;
        Pinch(new Vector2(590f, 360f), new Vector2(690f, 360f), new Vector2(240f, 160f), new Vector2(1040f, 260f));

        Assert.Equal(size, Cam.OrthographicSize);
        Assert.Equal(before, CameraPosition);
    }

    [Fact]
    public void WithAPanelOpenTheWheelDoesNotZoom()
    {
        UIManager.instance!.currentPanelObject = new GameObject("Panel");
        float size = Cam.OrthographicSize;
        Input.AddZoom(2f);
        game.Step();

        Assert.Equal(size, Cam.OrthographicSize);
    }

    /// <summary>
    /// Each notch in multiplies the size by 0.9 and each notch out divides by it, so the result is
    /// 7 × 0.9 to the power of the notches, clamped. Half a notch gives 7 × 0.9487 = 6.6408.
    /// </summary>
    [Theory]
    [InlineData(1f, 7f * 0.9f)]
    [InlineData(-2f, 7f / 0.81f)]
    [InlineData(3f, 6f)]     // 7 × 0.729 is below the closest zoom
    [InlineData(-5f, 9f)]    // 7 / 0.59 is beyond the farthest
    [InlineData(0.5f, 6.6408f)]  // a touchpad's half notch
    public void TheWheelZoomsWithinTheClamp(float notches, float expected)
    {
        Input.AddZoom(notches);
        game.Step();

        Assert.Equal(expected, Cam.OrthographicSize, 3);
        AssertViewInsideMap();
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(7.3f)]
    [InlineData(9f)]
    public void TheCameraStaysInsideTheMapAtEverySize(float size)
    {
        Control.SetOrthographicSize(size);
        AssertViewInsideMap();
        // Each push is longer than the map's 64 cells, so it must run into an edge wherever the
        // one before it left the camera.
        foreach (var push in new[] { new Vector3(-100f, 0f, 0f), new Vector3(0f, 100f, 0f), new Vector3(200f, 0f, 0f), new Vector3(0f, -200f, 0f), new Vector3(-90f, 90f, 0f) })
        {
            Control.Translate(push);
            AssertViewInsideMap();
        }
        Control.SetPosition(new Vector3(-5f, 80f, 3f));
        AssertViewInsideMap();
        // The z of 3 passed in is ignored; the camera keeps its depth.
        Assert.Equal(-10f, CameraPosition.Z);
    }

    [Fact]
    public void ZoomingOutInACornerKeepsTheViewInside()
    {
        // At size 6 the camera can sit closer to the corner than at size 9. Zooming out must
        // therefore also move it, to half the new view's width and height from the edges.
        Control.SetOrthographicSize(6f);
        Control.SetPosition(new Vector3(0f, 0f, 0f));
        Input.AddZoom(-10f);
        game.Step();

        Assert.Equal(9f, Cam.OrthographicSize, 4);
        AssertViewInsideMap();
        Assert.Equal(9f * Cam.Aspect, CameraPosition.X, 3);
        Assert.Equal(9f, CameraPosition.Y, 3);
    }

    [Fact]
    public void DraggingFarPastTheEdgeStopsAtIt()
    {
        // Moving the finger right pulls the view left, so the view's left edge must come to rest
        // on 0.
        for (int i = 0; i < 3; i++) Drag(new Vector2(350f, 250f), new Vector2(1000f, 550f), frames: 4);

        var (min, _) = Cam.ViewBounds();
        Assert.Equal(0f, min.X, 3);
        AssertViewInsideMap();
    }

    [Fact]
    public void AViewWiderThanTheMapStaysCentredOnIt()
    {
        try
        {
            // a very wide window: at size 9 the view is wider than the 64 cells of the map
            Camera.ScreenSize = new Vector2(5000f, screenHeight);
            // A frame is run with the new window size before the zoom is applied.
            game.Step();
            Input.AddZoom(-10f);
            game.Step();
            Drag(new Vector2(100f, 300f), new Vector2(900f, 300f));

            // No x lets the whole view fit, so the camera is held at half of 64 and the sideways
            // drag has no effect. Only the vertical bounds can still be checked.
            Assert.Equal(32f, CameraPosition.X, 3);
            var (min, max) = Cam.ViewBounds();
            Assert.True(min.Y >= -1e-3f && max.Y <= 64.001f);
        }
        finally
        {
            // The screen size is static and would carry over into other tests, so it is restored
            // even when an assert throws.
            Camera.ScreenSize = new Vector2(1280f, screenHeight);
        }
    }

    [Fact]
    public void WhileLockedDraggingDoesNotMoveTheView()
    {
        Control.Lock();
        var before = CameraPosition;
        float size = Cam.OrthographicSize;
        Drag(new Vector2(300f, 300f), new Vector2(700f, 500f));
        Pinch(new Vector2(590f, 360f), new Vector2(690f, 360f), new Vector2(140f, 360f), new Vector2(1140f, 360f));
        Input.AddZoom(2f);
        game.Step();
        Control.Lerp(new Vector3(10f, 10f, 0f));
        // Longer than the one second a glide takes, so a glide that had started in spite of the
        // lock would show.
        game.StepSeconds(1.2f);

        Assert.Equal(before, CameraPosition);
        Assert.Equal(size, Cam.OrthographicSize);

        // The same drag moves the view once unlocked, which shows that the lock was what stopped
        // it before.
        Control.UnLock();
        Drag(new Vector2(300f, 300f), new Vector2(700f, 500f));
        Assert.NotEqual(before, CameraPosition);
    }

    [Fact]
    public void WhileTheCameraIsHeldStillDragsAndTheWheelDoNothing()
    {
        Handler.cameraMovable = false;
        // taps off as well: with the camera held a drag's release is a tap, and a tap on a building glides to it
        Handler.objectSelectable = false;
        var before = CameraPosition;
        float size = Cam.OrthographicSize;
        Drag(new Vector2(300f, 300f), new Vector2(700f, 500f));
        Input.AddZoom(2f);
        game.Step();

        Assert.Equal(before, CameraPosition);
        Assert.Equal(size, Cam.OrthographicSize);
    }

    [Fact]
    public void AGlideEndsOnItsTargetAfterOneSecond()
    {
        var target = new Vector3(40f, 30f, 0f);
        Control.Lerp(target);
        game.Step(10);
        var midway = CameraPosition;
        Assert.True(midway.X > 29f && midway.X < 40f, $"midway at {midway}");
        // Together with the ten frames already run this passes the full second, so the glide must
        // have ended exactly on the target and not merely near it.
        game.StepSeconds(1f);

        Assert.Equal(new Vector3(40f, 30f, -10f), CameraPosition);
        Assert.False(Control.IsLerping);
    }

    [Fact]
    public void AGlideToTheMapsCornerEndsWhereTheViewStillFits()
    {
        Control.Lerp(new Vector3(0f, 0f, 0f));
        game.StepSeconds(1.1f);

        // The target (0, 0) cannot be reached without showing space outside the map, so the glide
        // ends at the lowest position allowed for the current size.
        Assert.Equal(Control.camMinX, CameraPosition.X, 4);
        Assert.Equal(Control.camMinY, CameraPosition.Y, 4);
        AssertViewInsideMap();
    }

    [Fact]
    public void ADragStopsAGlide()
    {
        Control.Lerp(new Vector3(50f, 20f, 0f));
        game.Step(3);
        Drag(new Vector2(600f, 360f), new Vector2(620f, 360f), frames: 2);
        var afterDrag = CameraPosition;
        // Longer than a whole glide, so one that was only paused by the drag would have moved the
        // camera again by now.
        game.StepSeconds(1.2f);

        Assert.Equal(afterDrag, CameraPosition);
        Assert.NotEqual(50f, CameraPosition.X);
    }

    [Fact]
    public void TheListenerRidesWithTheCameraAtTheDepthOfItsHeight()
    {
        var listener = Audio.Listener;
        Assert.NotNull(listener);
        Assert.Same(Cam.Transform, listener.Parent);
        // The vertical drag and the unfinished glide both change the camera's height, so the
        // listener is checked while the camera is still moving.
        Drag(new Vector2(600f, 200f), new Vector2(500f, 500f));
        Control.Lerp(new Vector3(20f, 25f, 0f));
        game.Step(5);

        var at = listener.Position;
        Assert.Equal(CameraPosition.X, at.X, 3);
        Assert.Equal(CameraPosition.Y, at.Y, 3);
        // The camera's own depth stays at -10 while the listener's equals the camera's y, so a
        // fixed offset from its parent would not do; it has to be updated as the camera moves up
        // or down.
        Assert.Equal(CameraPosition.Y, at.Z, 3);
    }
}
