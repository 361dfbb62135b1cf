/*
 * Checks where UIRect boxes end up in window pixels. Most tests open a window through UIKit.Fresh,
 * build a canvas with boxes on it and compare ScreenRect with numbers worked out by hand, y
 * growing upwards from the bottom of the window. Box sizes and offsets are in canvas units and are
 * multiplied by the canvas scale, which is 1 in a 1280 × 720 window and 1.5 at 1920 × 1080. Window
 * size, minimum scale and the UI system are static state, so the class sits in the "Engine"
 * collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public class LayoutTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from a fresh 1280 × 720
    /// window unless it calls Fresh again with its own size.
    /// </summary>
    public LayoutTests() => UIKit.Fresh();

    /// <summary>
    /// Compares to two decimals, because scaled and rotated rectangles pick up float rounding.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// Each row gives window size, anchor, pivot, offset and then the expected rectangle. Traced
    /// for 1920 × 1080 with anchor and pivot (1, 1): the scale is 1.5, so the right edge lies at
    /// 1920 - 20 × 1.5 = 1890 and the left edge 150 further left at 1740; the top lies at 1080 - 15
    /// = 1065 and the bottom at 990. When the two axes disagree, the smaller ratio sets the scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 0f, 10f, 20f, 10f, 20f, 100f, 50f)]
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, -20f, -10f, 1160f, 660f, 100f, 50f)]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 590f, 335f, 100f, 50f)]
    [InlineData(1280, 720, 1f, 0f, 0f, 0f, 0f, 0f, 1280f, 0f, 100f, 50f)]           // pivot decides which corner sits on the anchor
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f, 10f, 20f, 15f, 30f, 150f, 75f)]        // everything × 1.5
    [InlineData(1920, 1080, 1f, 1f, 1f, 1f, -20f, -10f, 1740f, 990f, 150f, 75f)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 885f, 502.5f, 150f, 75f)]
    [InlineData(1600, 720, 1f, 1f, 1f, 1f, -20f, -10f, 1480f, 660f, 100f, 50f)]     // wider window: same scale, more room
    [InlineData(1280, 960, 1f, 1f, 1f, 1f, -20f, -10f, 1160f, 900f, 100f, 50f)]     // taller window: the same
    [InlineData(640, 360, 1f, 1f, 1f, 1f, -20f, -10f, 580f, 330f, 50f, 25f)]
    public void AnchorsAndPivotsPlaceABoxOnTheWindow(int width, int height, float ax, float ay, float px, float py,
        float x, float y, float ex, float ey, float ew, float eh)
    {
        UIKit.Fresh(width, height);
        var canvas = Canvas.CreateScreen("ui");
        var box = UIKit.Box(canvas.Transform, "box", new Vector2(ax, ay), new Vector2(px, py), new Vector2(x, y), new Vector2(100, 50));
        AssertRect(new Rect(ex, ey, ew, eh), box.ScreenRect);
    }

    [Fact]
    public void AResizedWindowLaysOutAgain()
    {
        // The panel's lower left corner is at (640 - 200, 360 - 150) = (440, 210), which puts the
        // child at (450, 230). At scale 1.5 the corner is (660, 315) and the child's offset (15,
        // 30), giving (675, 345).
        var canvas = Canvas.CreateScreen("ui");
        var panel = UIKit.Box(canvas.Transform, "panel", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 300));
        var child = UIKit.Box(panel.Transform, "child", Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(50, 50));
        var full = new GameObject("full", canvas.Transform).AddComponent<UIRect>();
        full.Stretch(10f);

        UISystem.BuildDrawList();
        AssertRect(new Rect(450, 230, 50, 50), child.ScreenRect);
        AssertRect(new Rect(10, 10, 1260, 700), full.ScreenRect);

        // Only the window size changes here; the same objects must follow it, so nothing may hold
        // on to the scale of the first frame.
        Camera.ScreenSize = new Vector2(1920, 1080);
        UISystem.BuildDrawList();
        AssertRect(new Rect(675, 345, 75, 75), child.ScreenRect);
        AssertRect(new Rect(15, 15, 1890, 1050), full.ScreenRect);
    }

    [Fact]
    public void MatchModeBlendsWidthAndHeight()
    {
        // Width asks for scale 2 and height for scale 1. Halfway between them is the geometric
        // mean, 2^0.5 ≈ 1.414, and not the average 1.5. Match 1 follows the height alone.
        UIKit.Fresh(2560, 720);
        var canvas = Canvas.CreateScreen("ui");
        canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        canvas.Match = 0.5f;
        Assert.Equal(MathF.Sqrt(2f), canvas.ScaleFactor, 4);
        canvas.Match = 1f;
        Assert.Equal(1f, canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(640, 360, 0.75f, 0.75f, 75f)]   // a window below the floor: the interface keeps its floor size
    [InlineData(960, 540, 0.75f, 0.75f, 75f)]   // at the floor
    [InlineData(1920, 1080, 0.75f, 1.5f, 150f)] // above it the floor changes nothing
    [InlineData(640, 360, 0f, 0.5f, 50f)]       // no floor: it shrinks with the window
    public void ScreenCanvasesDoNotShrinkBelowTheMinimumScale(int width, int height, float floor, float scale, float boxWidth)
    {
        UIKit.Fresh(width, height);
        // The floor is static and outlives the test, hence the finally that puts it back to 0;
        // otherwise later tests with small windows would get a larger scale. At 640 × 360 the
        // plain ratio is 0.5, so a floor of 0.75 wins and the 100-unit box is 75 pixels wide.
        Canvas.MinimumScale = floor;
        try
        {
            var canvas = Canvas.CreateScreen("ui");
            var box = UIKit.Box(canvas.Transform, "box", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
            Assert.Equal(scale, canvas.ScaleFactor, 4);
            Assert.Equal(boxWidth, box.ScreenRect.Width, 2);
        }
        finally { Canvas.MinimumScale = 0f; }
    }

    /// <summary>
    /// The position is that of the pivot, here the upper right corner, and not of the lower left
    /// corner that ScreenRect starts from: 1920 - 30 = 1890 and 1080 - 15 = 1065.
    /// </summary>
    [Fact]
    public void AWidgetsTransformSitsAtItsPivotInScreenPixels()
    {
        UIKit.Fresh(1920, 1080);
        var canvas = Canvas.CreateScreen("ui");
        var box = UIKit.Box(canvas.Transform, "box", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -10), new Vector2(100, 50));
        UISystem.Layout();
        Assert.Equal(new Vector3(1890, 1065, 0), box.Transform.Position);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        UIKit.Fresh(1920, 1080);
        var canvas = Canvas.CreateScreen("ui");
        var box = UIKit.Box(canvas.Transform, "coin", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(40, 40));
        UISystem.Layout();
        // The move is divided by the scale on its way back to canvas units: 150 / 1.5 = 100 and
        // -75 / 1.5 = -50.
        box.Transform.Position = new Vector3(960 + 150, 540 - 75, 0);   // screen pixels
        Assert.Equal(new Vector2(100, -50), box.AnchoredPosition);
        // A further layout must keep the moved place instead of overwriting it with the old one.
        // The 40-unit box is 60 pixels wide, hence 30 on each side of the pivot.
        UISystem.Layout();
        AssertRect(new Rect(1110 - 30, 465 - 30, 60, 60), box.ScreenRect);

        // The middle of the window is the box's own anchor, so the offset left over is zero.
        box.SetScreenPosition(new Vector2(960, 540));
        Assert.Equal(Vector2.Zero, box.AnchoredPosition);
    }

    [Fact]
    public void AnAnchoredAnimationMovesTheRectangle()
    {
        var canvas = Canvas.CreateScreen("ui");
        var slot = UIKit.Box(canvas.Transform, "slot", Vector2.Zero, new Vector2(0.5f), new Vector2(60, 70), new Vector2(100, 100));
        slot.Tween().AnchoredTo(new Vector2(170, 70), 0.25f);
        // The steps have to cover the whole 0.25 of the animation, as the end value is what gets
        // compared. With a centred pivot, 170 - 50 = 120 is then the left edge.
        UIKit.Step(30);
        Assert.Equal(170f, slot.AnchoredPosition.X, 3);
        AssertRect(new Rect(120, 20, 100, 100), slot.ScreenRect);
    }

    [Fact]
    public void AScaledPanelShrinksItsChildrenAboutItsPivot()
    {
        var canvas = Canvas.CreateScreen("ui");
        var panel = UIKit.Box(canvas.Transform, "frame", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 300));
        var button = UIKit.Box(panel.Transform, "button", new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(100, 50));
        // Halved about its centre, the panel reaches 100 right and 75 up, so its upper right
        // corner is (740, 435). The button hangs from that corner at half size, 50 × 25, and
        // starts at (690, 410).
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new Rect(640 + 50, 360 + 75 - 25, 50, 25), button.ScreenRect);
    }

    [Fact]
    public void ARotatedRingTurnsItsButtonsAroundItsCentre()
    {
        var canvas = Canvas.CreateScreen("ui");
        var ring = UIKit.Box(canvas.Transform, "frame", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        var button = UIKit.Box(ring.Transform, "b0", new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 0), new Vector2(20, 20));
        // A quarter turn in degrees, counterclockwise, takes the button's offset (100, 0) to (0,
        // 100), so its centre moves from (740, 360) to (640, 460). The hit test has to follow: the
        // new centre is inside and the old one is not.
        ring.Transform.LocalRotation = 90f;
        AssertRect(new Rect(630, 450, 20, 20), button.ScreenRect);
        Assert.True(button.ContainsScreenPoint(new Vector2(640, 460)));
        Assert.False(button.ContainsScreenPoint(new Vector2(740, 360)));
    }

    [Fact]
    public void AWorldCanvasIsSeenThroughTheCamera()
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        cam.Transform.Position = new Vector3(10, 10, -10);
        var ring = Canvas.CreateWorld("ring", new Vector3(11, 10, 0), new Vector2(200, 100), 0.01f);
        // One world unit is 72 pixels at size 5 in a 720-pixel window; the canvas is 2 × 1 units.
        AssertRect(new Rect(640 + 72 - 72, 360 - 36, 144, 72), ring.Root.ScreenRect);

        // The canvas stays where it is and the camera moves onto it, so its rectangle must shift
        // left by one unit, 72 pixels, after the next layout.
        cam.Transform.Position = new Vector3(11, 10, -10);
        UISystem.Layout();
        AssertRect(new Rect(640 - 72, 360 - 36, 144, 72), ring.Root.ScreenRect);
    }

    /// <summary>
    /// The group has no UIRect, so the corner box anchors to the canvas rectangle above it: 1280 -
    /// 10 and 720 - 10.
    /// </summary>
    [Fact]
    public void AnObjectWithoutARectangleLendsItsParentsRectangle()
    {
        var canvas = Canvas.CreateScreen("ui");
        var group = new GameObject("group", canvas.Transform);
        var corner = UIKit.Box(group.Transform, "corner", new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(10, 10));
        AssertRect(new Rect(1270, 710, 10, 10), corner.ScreenRect);
    }

    [Fact]
    public void APositionGivenBeforeTheRectangleIsKept()
    {
        var canvas = Canvas.CreateScreen("ui");
        var obj = new GameObject("coin", canvas.Transform);
        // The order matters here: the position is set while the object has only a plain transform,
        // and adding the UIRect must take it over. The 20-unit box then lies centred on (300,
        // 200).
        obj.Transform.LocalPosition = new Vector3(300, 200, 0);
        var coin = obj.AddComponent<UIRect>();
        coin.SizeDelta = new Vector2(20, 20);
        AssertRect(new Rect(290, 190, 20, 20), coin.ScreenRect);
    }
}
