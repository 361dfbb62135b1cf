/*
 * Checks the draw commands that UISystem.BuildDrawList makes from canvases and widgets: their
 * rectangles, picture sources, colours, clips and order. The constructor calls UIKit.Fresh and
 * then makes one screen canvas; a test adds widgets to it, and Screen builds the list anew and
 * copies its screen part for inspection. World canvases have a list of their own, which their test
 * reads directly. Screen rectangles count y upwards from the bottom, while picture sources count
 * from the top, so many expected numbers look flipped between the two.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public class DrawListTests
{
    readonly Canvas canvas;

    public DrawListTests()
    {
        // Comes before the canvas is made, because the tests count commands exactly and a widget
        // left over from another test would add to them.
        UIKit.Fresh();
        canvas = Canvas.CreateScreen("ui");
    }

    /// <summary>
    /// Each call is a full build, so a test can change a widget and call again to see the effect.
    /// </summary>
    static List<UIDrawCommand> Screen()
    {
        var result = new List<UIDrawCommand>();
        foreach (var c in UISystem.BuildDrawList().Screen) result.Add(c);
        return result;
    }

    [Fact]
    public void ASlicedPanelKeepsItsCornersAndStretchesTheRest()
    {
        // A 48 × 48 picture with 16-pixel borders, one pixel per reference unit.
        var sprite = new Sprite("UI/Panel", 48, 48, new Vector2(0.5f), pixelsPerUnit: 1f) { Border = new Vector4(16, 16, 16, 16) };
        // The position is the middle of the panel: 200 × 100 around (200, 150) covers x 100 to 300
        // and y 100 to 200.
        var panel = UIKit.Image(canvas.Transform, "frame", new Vector2(200, 150), new Vector2(200, 100));
        panel.Sprite = sprite;
        panel.Type = UIImageType.Sliced;

        var pieces = Screen();
        // Pieces run from left to right, bottom row first, so 0 is the bottom-left corner, 4 the
        // centre and 8 the top-right corner. The centre is what the borders leave: 200 - 32 = 168
        // wide and 100 - 32 = 68 high.
        Assert.Equal(9, pieces.Count);
        Assert.All(pieces, p => Assert.Same(sprite, p.Sprite));
        // Bottom-left corner: the picture's last rows (its source counts from the top).
        Assert.Equal(new Rect(100, 100, 16, 16), pieces[0].Rect);
        Assert.Equal(new Rect(0, 32, 16, 16), pieces[0].Source);
        // The centre stretches.
        Assert.Equal(new Rect(116, 116, 168, 68), pieces[4].Rect);
        Assert.Equal(new Rect(16, 16, 16, 16), pieces[4].Source);
        // Top-right corner: the picture's first rows.
        Assert.Equal(new Rect(284, 184, 16, 16), pieces[8].Rect);
        Assert.Equal(new Rect(32, 0, 16, 16), pieces[8].Source);

        panel.FillCenter = false;
        Assert.Equal(8, Screen().Count);
        panel.UIRect.SizeDelta = new Vector2(20, 20);   // smaller than both borders: they shrink to fit
        var small = Screen();
        // Two borders of 16 need 32 but the panel has 20, so each shrinks to 10. The panel's own
        // corner is at 200 - 10 = 190 and 150 - 10 = 140.
        Assert.Equal(new Rect(190, 140, 10, 10), small[0].Rect);
    }

    /// <summary>
    /// The gauge covers x 100 to 200 and y 100 to 140, and its picture is 32 × 16. A quarter across
    /// is 25 units and 8 pixels; from origin 1 it starts at 200 - 25 = 175 and at pixel 32 - 8 =
    /// 24. A quarter upwards is 10 units and 4 pixels; from the bottom those are the picture's last
    /// rows, 12 to 16.
    /// </summary>
    [Theory]
    [InlineData(UIFillMethod.Horizontal, 0, 100f, 100f, 25f, 40f, 0f, 0f, 8f, 16f)]
    [InlineData(UIFillMethod.Horizontal, 1, 175f, 100f, 25f, 40f, 24f, 0f, 8f, 16f)]
    [InlineData(UIFillMethod.Vertical, 0, 100f, 100f, 100f, 10f, 0f, 12f, 32f, 4f)]
    [InlineData(UIFillMethod.Vertical, 1, 100f, 130f, 100f, 10f, 0f, 0f, 32f, 4f)]
    public void AGaugeShowsItsFilledPart(UIFillMethod method, int origin, float x, float y, float w, float h,
        float sx, float sy, float sw, float sh)
    {
        var sprite = new Sprite("UI/Gauge", 32, 16, new Vector2(0.5f));
        var gauge = UIKit.Image(canvas.Transform, "gauge", new Vector2(150, 120), new Vector2(100, 40));
        gauge.Sprite = sprite;
        gauge.Type = UIImageType.Filled;
        gauge.FillMethod = method;
        gauge.FillOrigin = origin;
        gauge.FillAmount = 0.25f;

        var c = Assert.Single(Screen());
        Assert.Equal(UIDrawKind.Sprite, c.Kind);
        Assert.Equal(new Rect(x, y, w, h), c.Rect);
        Assert.Equal(new Rect(sx, sy, sw, sh), c.Source);

        // An empty gauge must give no command at all, not one with a zero-sized rectangle.
        gauge.FillAmount = 0f;
        Assert.Empty(Screen());
    }

    [Fact]
    public void ARadialFillIsOnePieWithItsPolygon()
    {
        var timer = UIKit.Image(canvas.Transform, "timer", new Vector2(150, 150), new Vector2(100, 100));
        timer.Type = UIImageType.Filled;
        timer.FillMethod = UIFillMethod.Radial360;
        // Origin 2 starts the pie at the top middle, as the expected points below show.
        timer.FillOrigin = 2;
        timer.FillAmount = 0.25f;
        var c = Assert.Single(Screen());
        Assert.Equal(UIDrawKind.RadialFill, c.Kind);
        Assert.Equal(0.25f, c.FillAmount);
        Assert.True(c.FillClockwise);

        Span<Vector2> points = stackalloc Vector2[UIGeometry.RadialFillMaxPoints];
        var n = UIGeometry.RadialFill(c.FillAmount, c.FillOrigin, c.FillClockwise, points);
        // Points in a unit square with y upwards: the centre, the top middle where the fill
        // starts, the corner it passes, and the right middle where a clockwise quarter ends.
        Vector2[] expected = [new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f)];
        Assert.Equal(expected.Length, n);
        for (var i = 0; i < n; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 4);
            Assert.Equal(expected[i].Y, points[i].Y, 4);
        }
        // Nearly a full turn passes all four corners: centre, start, four corners and end make 7
        // points.
        Assert.Equal(7, UIGeometry.RadialFill(0.99f, 0, false, points));
    }

    [Fact]
    public void PreserveAspectFitsThePictureInside()
    {
        var icon = UIKit.Image(canvas.Transform, "icon", new Vector2(100, 100), new Vector2(100, 50));
        icon.Sprite = new Sprite("Item/21", 20, 20, new Vector2(0.5f));
        icon.PreserveAspect = true;
        // The square picture is limited by the height of 50, so it becomes 50 × 50, centred on
        // (100, 100) with its corner at 75.
        Assert.Equal(new Rect(75, 75, 50, 50), Assert.Single(Screen()).Rect);
    }

    [Fact]
    public void GroupAlphaMultipliesAndHiddenThingsDrawNothing()
    {
        var panel = UIKit.Image(canvas.Transform, "panel", new Vector2(300, 300), new Vector2(200, 200));
        panel.Color = new Color(1, 1, 1, 0.5f);
        var inner = UIKit.Image(panel.Transform, "inner", new Vector2(100, 100), new Vector2(50, 50));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;

        var list = Screen();
        // The panel gets 0.5 × 0.5 = 0.25, but the inner image only the group's 0.5: a widget's
        // own colour is not handed down to its children, a group's alpha is.
        Assert.Equal([0.25f, 0.5f], list.Select(c => c.Color.A));

        inner.Enabled = false;
        Assert.Single(Screen());
        inner.Enabled = true;
        // The component is enabled again first, so this checks the inactive object alone as a
        // reason for not drawing.
        inner.GameObject.SetActive(false);
        Assert.Single(Screen());
        group.Alpha = 0f;
        Assert.Empty(Screen());
    }

    [Fact]
    public void CanvasesDrawInSortOrderAndSiblingsInTheirOrder()
    {
        var overlay = Canvas.CreateScreen("overlay", sortOrder: 5);
        var a = UIKit.Image(overlay.Transform, "dialog", new Vector2(10, 10), new Vector2(10, 10));
        var b = UIKit.Image(canvas.Transform, "first", new Vector2(20, 20), new Vector2(10, 10));
        var c = UIKit.Image(canvas.Transform, "second", new Vector2(30, 30), new Vector2(10, 10));
        a.Color = Color.Hex("#ff0000");
        b.Color = Color.Hex("#00ff00");
        c.Color = Color.Hex("#0000ff");
        // Later commands are painted over earlier ones, so the canvas with the higher sort order
        // comes last even though its image was created first.
        Assert.Equal([b.Color, c.Color, a.Color], Screen().Select(x => x.Color));

        c.Transform.SetAsFirstSibling();
        // Both orders change before the next build: the overlay now goes below the main canvas,
        // and c goes ahead of its sibling b.
        overlay.SortOrder = -5;
        Assert.Equal([a.Color, c.Color, b.Color], Screen().Select(x => x.Color));
    }

    [Fact]
    public void AViewportClipsItsContentAndDropsWhatIsOutside()
    {
        // The view covers 100 to 300 on both axes, and its children are placed from its lower left
        // corner.
        var view = UIKit.Box(canvas.Transform, "view", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        view.ClipChildren = true;
        UIKit.Image(view.Transform, "inside", new Vector2(100, 150), new Vector2(50, 50));
        // Reaches from y 175 to 225 inside a view 200 high, so it is cut by the edge but still
        // drawn. The next one starts at 375 and gives no command.
        UIKit.Image(view.Transform, "edge", new Vector2(100, 200), new Vector2(50, 50));
        UIKit.Image(view.Transform, "outside", new Vector2(100, 400), new Vector2(50, 50));
        var free = UIKit.Image(canvas.Transform, "free", new Vector2(600, 600), new Vector2(10, 10));

        var list = Screen();
        Assert.Equal(3, list.Count);
        Assert.True(list[0].HasClip);
        Assert.Equal(new Rect(100, 100, 200, 200), list[0].Clip);
        Assert.True(list[1].HasClip);
        // The free image is a sibling of the view, not a child, so it must not inherit the clip.
        Assert.False(list[2].HasClip);
        Assert.Equal(free.UIRect.ScreenRect, list[2].Rect);
    }

    [Fact]
    public void TextRunsCarryTheirColourAndTheScaledFontSize()
    {
        // Starts over on a screen 1.5 times the reference size, which turns font size 20 into 30.
        // The canvas from the constructor belongs to the earlier setup, so the test makes its own.
        UIKit.Fresh(1920, 1080);
        var ui = Canvas.CreateScreen("ui");
        var box = UIKit.Box(ui.Transform, "msg", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 100));
        var text = box.GameObject.AddComponent<UIText>();
        text.FontSize = 20f;
        text.Color = Color.Hex("#4A3B30");
        text.Text = "<color=#ffff00ff>체력+1</color> 상승\n끝";

        var runs = new List<UIDrawCommand>();
        foreach (var c in UISystem.BuildDrawList().Screen) runs.Add(c);
        // The colour tag splits the first line into two runs and the line break starts a third;
        // the tags themselves must not show up as text.
        Assert.Equal(["체력+1", " 상승", "끝"], runs.Select(r => r.Text));
        Assert.All(runs, r => Assert.Equal(UIDrawKind.Text, r.Kind));
        Assert.All(runs, r => Assert.Equal(30f, r.FontSize));
        Assert.Equal(Color.Hex("#ffff00"), runs[0].Color);
        Assert.Equal(text.Color, runs[1].Color);
        // First line at the top of the box (y 100..200 reference, × 1.5), line height 24 × 1.5.
        Assert.Equal(150f + 150f - 36f, runs[0].Rect.Y, 3);
        // The second run has to begin exactly where the first ends, or the words would overlap or
        // drift apart.
        Assert.Equal(runs[0].Rect.XMax, runs[1].Rect.X, 3);
        Assert.Equal(runs[0].Rect.Y - 36f, runs[2].Rect.Y, 3);
    }

    [Fact]
    public void ATextIsLaidOutOnlyWhenItChanges()
    {
        var box = UIKit.Box(canvas.Transform, "msg", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 100));
        var text = box.GameObject.AddComponent<UIText>();
        var measurer = new CountingMeasurer();
        // Set before the first build, so that the first layout is counted as well.
        UISystem.TextMeasurer = measurer;
        text.Text = "솔방울 12";
        UISystem.BuildDrawList();
        // The number of calls for one layout is not fixed here; later builds are only compared
        // with it.
        var first = measurer.Calls;
        Assert.True(first > 0);

        UISystem.BuildDrawList();
        text.Text = "솔방울 " + 12;               // same words, new string
        UISystem.BuildDrawList();
        Assert.Equal(first, measurer.Calls);

        text.Text = "솔방울 13";
        UISystem.BuildDrawList();
        Assert.True(measurer.Calls > first);
        var second = measurer.Calls;
        box.SizeDelta = new Vector2(300, 100);     // a new width can wrap differently
        UISystem.BuildDrawList();
        Assert.True(measurer.Calls > second);
    }

    /// <summary>
    /// Counts calls to Measure and passes them to the fallback measurer, so the layout comes out as
    /// it would there. LineHeight calls are not counted.
    /// </summary>
    sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;

        public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            Calls++;
            return FallbackTextMeasurer.Instance.Measure(text, fontSize, bold);
        }

        public float LineHeight(float fontSize, bool bold) => FallbackTextMeasurer.Instance.LineHeight(fontSize, bold);
    }

    [Fact]
    public void WorldCanvasesGoToTheWorldListInDepthOrder()
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        // Half the view height is 5 units, so 720 pixels show 10 units, or 72 pixels per unit. A
        // canvas of 100 × 0.01 = 1 unit is therefore 72 pixels wide.
        cam.OrthographicSize = 5f;
        var far = Canvas.CreateWorld("far", new Vector3(0, 1, 1), new Vector2(100, 100), 0.01f);
        var near = Canvas.CreateWorld("near", new Vector3(0, 0, 0), new Vector2(100, 100), 0.01f);
        near.Transform.Position = new Vector3(0, 0, 0);
        var a = UIKit.Image(near.Transform, "bubble", new Vector2(50, 50), new Vector2(100, 100));
        var b = UIKit.Image(far.Transform, "bubble", new Vector2(50, 50), new Vector2(100, 100));
        a.Color = Color.Hex("#ff0000");
        b.Color = Color.Hex("#00ff00");
        // A screen widget in the same scene shows that the two lists are kept apart.
        UIKit.Image(canvas.Transform, "header", new Vector2(10, 10), new Vector2(10, 10));

        var list = UISystem.BuildDrawList();
        Assert.Equal(1, list.ScreenCount);
        Assert.Equal(2, list.WorldCount);
        Assert.Equal(b.Color, list.World[0].Color);   // further back first
        Assert.Equal(a.Color, list.World[1].Color);
        // The near canvas sits at the world origin, which the camera shows at the screen's middle,
        // (640, 360); half of 72 is taken off for the corner.
        Assert.Equal(new Rect(640 - 36, 360 - 36, 72, 72), list.World[1].Rect);

        cam.Transform.Position = new Vector3(100, 100, -10);   // both bubbles far out of view
        Assert.Equal(0, UISystem.BuildDrawList().WorldCount);
    }

    [Fact]
    public void AMirroredOrTurnedWidgetSaysSo()
    {
        var arrow = UIKit.Image(canvas.Transform, "expand", new Vector2(100, 100), new Vector2(40, 20));
        arrow.Sprite = new Sprite("UI/Arrow", 40, 20, new Vector2(0.5f));
        // A negative scale must not give a negative width: the rectangle stays as it was and FlipX
        // carries the mirroring.
        arrow.Transform.LocalScale = new Vector3(-1, 1, 1);
        var c = Assert.Single(Screen());
        Assert.True(c.FlipX);
        Assert.False(c.FlipY);
        Assert.Equal(new Rect(80, 90, 40, 20), c.Rect);

        arrow.Transform.LocalScale = Vector3.One;
        arrow.Transform.LocalRotation = 30f;
        c = Assert.Single(Screen());
        // The rectangle is given as it was before turning. A renderer needs Rotation and Origin,
        // here the widget's middle, to put it in place.
        Assert.Equal(30f, c.Rotation);
        Assert.Equal(new Vector2(100, 100), c.Origin);
        Assert.Equal(new Rect(80, 90, 40, 20), c.Rect);
    }
}
