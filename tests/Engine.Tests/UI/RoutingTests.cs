/*
 * Checks who receives a pointer press: a widget on a canvas, or the world surface behind the
 * interface. Tests send pointer events through Input, or through UIKit.Tap for a press and release
 * in one place, then look at click counts and at the events the recording surface noted. Whoever
 * takes the press keeps that pointer until it is released or cancelled, wherever it moves. Widgets
 * are placed by their centre, in pixels of a 1280 × 720 window. Input and the UI system are
 * static, so the class stays in the "Engine" collection and does not run in parallel with its
 * other tests.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public class RoutingTests
{
    readonly RecordingSurface world = new();
    readonly Canvas canvas;

    /// <summary>
    /// Each test case gets its own instance, and so an empty recording surface and a canvas without
    /// widgets.
    /// </summary>
    public RoutingTests()
    {
        UIKit.Fresh();
        Input.WorldSurface = world;
        canvas = Canvas.CreateScreen("ui");
    }

    [Fact]
    public void APressOnAButtonNeverReachesTheWorld()
    {
        var clicks = 0;
        UIKit.Button(canvas.Transform, "build", new Vector2(100, 100), new Vector2(80, 40), () => clicks++);

        UIKit.Tap(new Vector2(100, 100));
        // A second press on the button, this time released far away: it adds no click, and its
        // move and release must not leak to the world either.
        Input.PointerDown(0, new Vector2(110, 105));
        Input.PointerMove(0, new Vector2(400, 400));   // dragged far off the button
        Input.PointerUp(0, new Vector2(400, 400));

        Assert.Equal(1, clicks);
        Assert.Empty(world.Events);
    }

    [Fact]
    public void APressBesideTheInterfaceGoesToTheWorldWithItsDrags()
    {
        UIKit.Button(canvas.Transform, "build", new Vector2(100, 100), new Vector2(80, 40));
        Input.PointerDown(0, new Vector2(600, 300));
        Input.PointerMove(0, new Vector2(610, 290));
        Input.PointerMove(0, new Vector2(100, 100));   // over the button now: still the world's touch
        Input.PointerUp(0, new Vector2(100, 100));

        Assert.Equal(["press 0", "drag 0", "drag 0", "release 0"], world.Events);
        // The drag steps add up to the whole way from press to release: (10, -10) + (-510, -190) =
        // (-500, -200).
        Assert.Equal(new Vector2(-500, -200), world.DragTotal);
    }

    [Fact]
    public void LiftingOffTheButtonDoesNotClick()
    {
        var clicks = 0;
        var button = UIKit.Button(canvas.Transform, "ok", new Vector2(100, 100), new Vector2(80, 40), () => clicks++);
        Input.PointerDown(0, new Vector2(100, 100));
        Assert.True(button.IsPressed);
        Input.PointerMove(0, new Vector2(300, 100));
        Assert.False(button.IsPressed);                // the pressed look goes with the finger
        Input.PointerUp(0, new Vector2(300, 100));
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The lower button covers 100 to 300 on both axes and the upper one 150 to 350, so (240, 240)
    /// lies in both and (120, 120) only in the lower.
    /// </summary>
    [Fact]
    public void TheLaterSiblingIsOnTopAndWins()
    {
        var hits = new List<string>();
        UIKit.Button(canvas.Transform, "under", new Vector2(200, 200), new Vector2(200, 200), () => hits.Add("under"));
        var over = UIKit.Button(canvas.Transform, "over", new Vector2(250, 250), new Vector2(200, 200), () => hits.Add("over"));

        UIKit.Tap(new Vector2(240, 240));          // both cover it
        UIKit.Tap(new Vector2(120, 120));          // only the lower one
        // Drawing and hit order follow sibling order, so as first sibling this button goes beneath
        // the other, which then wins the same point.
        over.Transform.SetAsFirstSibling();
        UIKit.Tap(new Vector2(240, 240));

        Assert.Equal(["over", "under", "under"], hits);
    }

    /// <summary>
    /// The dialog canvas is made later but gets its button first, so the outcome rests on
    /// SortOrder. At 10 it is above the plain canvas, at -1 below it.
    /// </summary>
    [Fact]
    public void AHigherCanvasWinsOverAnEarlierOne()
    {
        var hits = new List<string>();
        var dialogs = Canvas.CreateScreen("dialogs", sortOrder: 10);
        UIKit.Button(dialogs.Transform, "yes", new Vector2(300, 300), new Vector2(100, 100), () => hits.Add("dialog"));
        UIKit.Button(canvas.Transform, "panel", new Vector2(300, 300), new Vector2(400, 400), () => hits.Add("panel"));

        UIKit.Tap(new Vector2(300, 300));
        dialogs.SortOrder = -1;
        UIKit.Tap(new Vector2(300, 300));
        Assert.Equal(["dialog", "panel"], hits);
    }

    [Fact]
    public void AGroupThatDoesNotBlockLetsPressesThrough()
    {
        var hits = new List<string>();
        UIKit.Button(canvas.Transform, "below", new Vector2(300, 300), new Vector2(100, 100), () => hits.Add("below"));
        var panel = UIKit.Image(canvas.Transform, "panel", new Vector2(400, 400), new Vector2(400, 400));
        // Placed from the panel's lower left corner at (200, 200), this button is centred on (300,
        // 300), right over "below".
        UIKit.Button(panel.Transform, "inside", new Vector2(100, 100), new Vector2(100, 100), () => hits.Add("inside"));
        var group = panel.GameObject.AddComponent<CanvasGroup>();

        UIKit.Tap(new Vector2(300, 300));
        // The flag on the panel's group also covers the button inside it, so the same tap now
        // falls through both to "below".
        group.BlocksRaycasts = false;
        UIKit.Tap(new Vector2(300, 300));
        UIKit.Tap(new Vector2(550, 550));          // nothing below the panel there: the world
        Assert.Equal(["inside", "below"], hits);
        Assert.Equal(["press 0", "release 0"], world.Events);
    }

    /// <summary>
    /// The button is switched off either by itself or through a group on its object, and both ways
    /// must act alike: the press is still swallowed, so the world sees nothing, and calling Click
    /// directly does nothing too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANonInteractableButtonBlocksButDoesNotClick(bool throughGroup)
    {
        var clicks = 0;
        var button = UIKit.Button(canvas.Transform, "buy", new Vector2(300, 300), new Vector2(100, 100), () => clicks++);
        if (throughGroup) button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        else button.Interactable = false;

        UIKit.Tap(new Vector2(300, 300));
        button.Click();

        Assert.Equal(0, clicks);
        Assert.Empty(world.Events);
        // The state is read after a frame has been built, so that it reflects the change.
        UISystem.BuildDrawList();
        Assert.Equal(UISelectionState.Disabled, button.State);
    }

    [Fact]
    public void APlainPanelBackgroundBlocksTheWorld()
    {
        var background = UIKit.Image(canvas.Transform, "BgClickListener", new Vector2(640, 360), new Vector2(1280, 720));
        UIKit.Tap(new Vector2(10, 10));
        Assert.Empty(world.Events);

        background.RaycastTarget = false;
        UIKit.Tap(new Vector2(10, 10));
        // Made a target again, so that the next tap reaches the world because the object is
        // inactive and for no other reason. Two taps get through in all, hence four events.
        background.RaycastTarget = true;
        background.GameObject.SetActive(false);
        UIKit.Tap(new Vector2(10, 10));
        Assert.Equal(["press 0", "release 0", "press 0", "release 0"], world.Events);
    }

    /// <summary>
    /// The label is stretched over the whole button and lies above it, so the tap lands on the text
    /// first, yet the click must still go to the button.
    /// </summary>
    [Fact]
    public void ALabelOnAButtonLeavesThePressToTheButton()
    {
        var clicks = 0;
        var button = UIKit.Button(canvas.Transform, "ok", new Vector2(300, 300), new Vector2(200, 80), () => clicks++);
        var label = new GameObject("label", button.Transform).AddComponent<UIText>();
        label.UIRect.Stretch();
        label.Text = "확인";
        UIKit.Tap(new Vector2(300, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonScrolledOutOfItsViewportCannotBePressed()
    {
        var clicks = new List<string>();
        var view = UIKit.Box(canvas.Transform, "view", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        // Anchored and pivoted at its upper left corner, the content hangs from the view's top at
        // y = 300 down to -300. Row i is then centred at 250 - 100 × i: row 0 at 250 inside the
        // view, row 2 at 50 below the view's bottom edge at 100.
        var content = UIKit.Box(view.Transform, "content", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 600));
        scroll.Content = content;
        // Rows 100 tall from the top of the content; the view shows the first two.
        for (var i = 0; i < 6; i++)
        {
            // The click handlers run after the loop has ended and a for loop has a single i, so
            // each handler needs its own copy.
            var row = i;
            UIKit.Button(content.Transform, $"row{i}", new Vector2(100, 600 - 50 - 100 * i), new Vector2(200, 100), () => clicks.Add($"row{row}"));
        }

        UIKit.Tap(new Vector2(200, 250));          // row 0, visible
        UIKit.Tap(new Vector2(200, 50));           // where row 2 lies, below the viewport: the world
        Assert.Equal(["row0"], clicks);
        Assert.Equal(["press 0", "release 0"], world.Events);
    }

    /// <summary>
    /// The press starts on the button, but the drag passes to the scroll view, which takes the
    /// press away from the button. The pointer ends on y = 330, 80 above its start, and the content
    /// moves up by all 80, including the stretch covered before the drag counted as a scroll. With
    /// 600 units of content in a view of 200 there is room for it.
    /// </summary>
    [Fact]
    public void DraggingAcrossAButtonScrollsTheViewInsteadOfClicking()
    {
        var clicks = 0;
        var view = UIKit.Box(canvas.Transform, "view", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        var content = UIKit.Box(view.Transform, "content", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 600));
        scroll.Content = content;
        var button = UIKit.Button(content.Transform, "row0", new Vector2(100, 550), new Vector2(200, 100), () => clicks++);

        Input.PointerDown(0, new Vector2(200, 250));
        Assert.True(button.IsPressed);
        Input.PointerMove(0, new Vector2(200, 280));
        Input.PointerMove(0, new Vector2(200, 330));
        Input.PointerUp(0, new Vector2(200, 330));

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(80f, content.AnchoredPosition.Y, 3);   // the content followed the finger all the way
        Assert.Empty(world.Events);
    }

    [Fact]
    public void AWorldCanvasButtonIsPressedThroughTheCamera()
    {
        // With size 5 the camera shows 10 world units over 720 pixels, 72 for each. At 0.01 units
        // per canvas unit, the 40-unit button is only about 29 pixels wide, so a tap on the middle
        // of the window misses it and goes to the world.
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        cam.Transform.Position = new Vector3(20, 20, -10);
        var ring = Canvas.CreateWorld("ring", new Vector3(20, 22, 0), new Vector2(100, 100), 0.01f);
        var clicks = 0;
        // 2 world units above the camera centre: 144 pixels above the middle of the window.
        UIKit.Button(ring.Transform, "b0", new Vector2(50, 50), new Vector2(40, 40), () => clicks++);

        UIKit.Tap(new Vector2(640, 360 + 144));
        UIKit.Tap(new Vector2(640, 360));
        Assert.Equal(1, clicks);
        Assert.Equal(["press 0", "release 0"], world.Events);

        // A screen canvas is above any world canvas.
        UIKit.Image(canvas.Transform, "header", new Vector2(640, 360 + 144), new Vector2(300, 60));
        UIKit.Tap(new Vector2(640, 360 + 144));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressedButtonDestroyedBeforeTheReleaseDoesNothing()
    {
        var clicks = 0;
        var button = UIKit.Button(canvas.Transform, "ok", new Vector2(100, 100), new Vector2(80, 40), () => clicks++);
        Input.PointerDown(0, new Vector2(100, 100));
        GameObject.Destroy(button.GameObject);
        // Destroy takes effect with the step, so the button is gone when the finger lifts. The
        // release then has no receiver, and the world must not get it in its place, as it never
        // had the press.
        UIKit.Step();
        Input.PointerUp(0, new Vector2(100, 100));
        Assert.Equal(0, clicks);
        Assert.Empty(world.Events);
    }

    /// <summary>
    /// The events of both fingers are interleaved on purpose: each id keeps the receiver of its own
    /// press. A cancelled pointer is reported as a cancel and not as a release.
    /// </summary>
    [Fact]
    public void TwoFingersAreRoutedEachOnItsOwn()
    {
        var clicks = 0;
        UIKit.Button(canvas.Transform, "ok", new Vector2(100, 100), new Vector2(80, 40), () => clicks++);
        Input.PointerDown(1, new Vector2(600, 300));
        Input.PointerDown(2, new Vector2(100, 100));
        Input.PointerMove(1, new Vector2(620, 300));
        Input.PointerUp(2, new Vector2(100, 100));
        Input.PointerCancel(1);

        Assert.Equal(1, clicks);
        Assert.Equal(["press 1", "drag 1", "cancel 1"], world.Events);
    }

    [Theory]
    [InlineData(0f, 0f)]   // waiting to pop in
    [InlineData(0f, 1f)]   // squashed flat on one axis
    public void AWidgetShrunkToNothingCatchesNoPress(float scaleX, float scaleY)
    {
        var clicks = 0;
        var button = UIKit.Button(canvas.Transform, "ring", new Vector2(100, 100), new Vector2(80, 40), () => clicks++);
        // A scale of zero has no inverse, so a window point cannot be mapped back into the button.
        // The far tap makes sure that this does not turn into a hit everywhere, the near one that
        // the pivot itself is no hit.
        button.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);

        UIKit.Tap(new Vector2(640, 360));   // far from where the button would stand
        UIKit.Tap(new Vector2(100, 100));   // right on its pivot

        Assert.Equal(0, clicks);
        Assert.Equal(["press 0", "release 0", "press 0", "release 0"], world.Events);
    }

    /// <summary>
    /// A world surface that lives on a game object and can therefore be destroyed while Input still
    /// refers to it, unlike the plain recording surface.
    /// </summary>
    sealed class SurfaceComponent : Component, IWorldPointerHandler
    {
        public int Presses;
        public void OnWorldPress(PointerEventData e) => Presses++;
        public void OnWorldDrag(PointerEventData e) { }
        public void OnWorldRelease(PointerEventData e) { }
    }

    [Fact]
    public void ASurfaceThatWentWithItsSceneIsNotCalled()
    {
        var surface = new GameObject("InputHandler").AddComponent<SurfaceComponent>();
        Input.WorldSurface = surface;
        UIKit.Tap(new Vector2(600, 300));
        // Destroyed at once, without clearing Input.WorldSurface. The reference is still not null
        // in C#, so the second tap shows that the destroyed component is skipped and the count
        // stays at 1.
        GameObject.DestroyImmediate(surface.GameObject);
        UIKit.Tap(new Vector2(600, 300));
        Assert.Equal(1, surface.Presses);
    }
}
