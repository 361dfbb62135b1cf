/*
 * Drives the Input class with raw pointer, key, wheel and zoom events and checks what a frame then
 * sees. Events sent between two frames are gathered, and UIKit.Step makes them visible as touches,
 * key edges and a zoom amount. Each test therefore sends events first, steps once, and only then
 * reads. Input is static and shared, which is why the class belongs to the Engine collection and
 * starts each test with UIKit.Fresh.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public class InputTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one; the tests
    /// count touches from zero.
    /// </summary>
    public InputTests() => UIKit.Fresh();

    [Fact]
    public void TouchesCarryTheirPhaseAndThisFramesMovement()
    {
        Input.PointerDown(3, new Vector2(100, 100));
        UIKit.Step();
        // GetTouch takes a place in the list, not a pointer id: the pointer with id 3 is at index
        // 0.
        var t = Input.GetTouch(0);
        Assert.Equal((3, TouchPhase.Began), (t.Id, t.Phase));

        Input.PointerMove(3, new Vector2(110, 104));
        Input.PointerMove(3, new Vector2(120, 100));
        UIKit.Step();
        t = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.Phase);
        Assert.Equal(new Vector2(20, 0), t.Delta);       // both moves of the frame

        UIKit.Step();
        t = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Stationary, t.Phase);
        Assert.Equal(Vector2.Zero, t.Delta);
        Assert.Equal(new Vector2(100, 100), t.StartPosition);

        // An ended touch stays listed for one frame so that its end can be seen. TouchCount
        // includes it, ActiveTouchCount does not, and the next step removes it.
        Input.PointerUp(3, new Vector2(120, 100));
        UIKit.Step();
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.Equal(0, Input.ActiveTouchCount);
        UIKit.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void TwoFingersMakeTwoTouches()
    {
        Input.PointerDown(0, new Vector2(100, 100));
        Input.PointerDown(1, new Vector2(300, 100));
        UIKit.Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal([0, 1], new[] { Input.GetTouch(0).Id, Input.GetTouch(1).Id });

        Input.PointerUp(0, new Vector2(100, 100));
        Input.PointerDown(0, new Vector2(500, 500));   // the same id again: a new touch, the old one ended
        UIKit.Step();
        // The three are the ended 0, the untouched 1 and the new 0. When the ended one drops out a
        // frame later, the new touch moves to index 1.
        Assert.Equal(3, Input.TouchCount);
        UIKit.Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(1).Phase);
        Assert.Equal(new Vector2(500, 500), Input.GetTouch(1).Position);
    }

    [Fact]
    public void APressOnTheInterfaceIsMarkedSo()
    {
        var canvas = Canvas.CreateScreen("ui");
        // The image is centred on its position, so it covers x 0 to 1280 and y 680 to 720. The
        // points at y 700 and 710 are on it; those at y 300 and 10 are not.
        UIKit.Image(canvas.Transform, "header", new Vector2(640, 700), new Vector2(1280, 40));
        Input.PointerDown(0, new Vector2(640, 700));
        Input.PointerDown(1, new Vector2(640, 300));
        UIKit.Step();
        Assert.True(Input.GetTouch(0).OverUI);
        Assert.False(Input.GetTouch(1).OverUI);
        Assert.True(Input.IsPointerOverUI(0));
        Assert.True(UISystem.IsOverUI(new Vector2(10, 710)));
        Assert.False(UISystem.IsOverUI(new Vector2(10, 10)));
    }

    [Fact]
    public void AKeyIsDownForTheWholeNextFrameOnly()
    {
        Input.KeyDown(Key.Escape);
        Assert.False(Input.GetKeyDown(Key.Escape));       // not yet: it belongs to the coming frame
        UIKit.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));
        Input.KeyDown(Key.Escape);                        // held, reported again: not a new press
        UIKit.Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKey(Key.Escape));

        Input.KeyUp(Key.Escape);
        UIKit.Step();
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        UIKit.Step();
        Assert.False(Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void AQuickPressAndReleaseStillCountsAsDown()
    {
        // Both edges fall between two frames, so the one frame reports press and release together
        // while the held state is already false.
        Input.KeyDown(Key.F11);
        Input.KeyUp(Key.F11);
        UIKit.Step();
        Assert.True(Input.GetKeyDown(Key.F11));
        Assert.True(Input.GetKeyUp(Key.F11));
        Assert.False(Input.GetKey(Key.F11));
    }

    [Fact]
    public void NoKeyIsDownBeforeTheFirstFrame()
    {
        Assert.False(Input.GetKeyDown(Key.A));
        Assert.False(Input.GetKeyUp(Key.A));
        Assert.False(Input.GetKey(Key.None));
    }

    [Fact]
    public void ZoomAddsUpWithinAFrame()
    {
        Input.AddZoom(1f);
        Input.Wheel(0.5f);                                // nothing under the mouse: zoom
        UIKit.Step();
        Assert.Equal(1.5f, Input.ZoomDelta);
        // The total starts again from zero each frame: the result is -1, not 1.5 - 1 = 0.5.
        Input.AddZoom(-1f);
        UIKit.Step();
        Assert.Equal(-1f, Input.ZoomDelta);
    }
}
