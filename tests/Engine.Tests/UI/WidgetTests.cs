/*
 * Drives the engine's input field, slider, toggle, scroll view and button with simulated input,
 * then checks their state, their events and what they draw. The constructor resets the static
 * engine state and makes one screen canvas. Field, Slider and List each build a widget on it at
 * known coordinates, and the tests press, drag, type or scroll at those points. Solids and Only
 * read the draw list to check what is shown.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

/// <summary>
/// The engine state is static, and xUnit runs the tests of one collection one after another; two at
/// once would reset each other's scene and input.
/// </summary>
[Collection("Engine")]
public class WidgetTests
{
    readonly RecordingSurface world = new();
    readonly Canvas canvas;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one. At the default 1280
    /// by 720 the canvas units match screen points, so a test can tap a box at the same numbers
    /// that placed it.
    /// </summary>
    public WidgetTests()
    {
        UIKit.Fresh();
        Input.WorldSurface = world;
        canvas = Canvas.CreateScreen("ui");
    }

    /// <summary>
    /// A 300 by 50 field in the middle of the screen, covering x 490 to 790 and y 335 to 385. A
    /// limit of 0 means no limit: the caret test types into such a field.
    /// </summary>
    UIInputField Field(int limit = 0)
    {
        var box = UIKit.Image(canvas.Transform, "name", new Vector2(640, 360), new Vector2(300, 50));
        var field = box.GameObject.AddComponent<UIInputField>();
        var label = new GameObject("text", box.Transform).AddComponent<UIText>();
        label.UIRect.Stretch(8f);
        var hint = new GameObject("hint", box.Transform).AddComponent<UIText>();
        hint.Text = "캠핑장 이름";
        field.TextComponent = label;
        field.Placeholder = hint;
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>
    /// The limit counts what is already there: two characters and then one leave room for three of
    /// the six, so the last text of five is cut to its first three instead of being refused whole.
    /// </summary>
    [Fact]
    public void AFieldTakesKoreanCommittedTextUpToItsLimit()
    {
        var field = Field(limit: 6);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        Input.TextInput("한");                     // nothing focused: lost
        UIKit.Tap(new Vector2(640, 360));
        Assert.True(field.IsFocused);
        Input.TextInput("숲속");
        Input.TextInput('의');
        Input.TextInput("\b\r");                   // control characters come as keys, never as text
        Input.TextInput("고양이캠프");              // only three more fit
        Assert.Equal("숲속의고양이", field.Text);
        Assert.Equal("숲속의고양이", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);

        // Down and repeat each take one character and up takes none, so six characters become
        // four.
        Input.KeyDown(Key.Backspace);
        Input.KeyUp(Key.Backspace);
        Input.KeyRepeat(Key.Backspace);
        Assert.Equal("숲속의고", field.Text);

        Input.KeyDown(Key.Enter);
        Assert.False(field.IsFocused);
        Input.TextInput("다");
        Assert.Equal("숲속의고", field.Text);
        // One entry for each real change, with the whole text after it; the unfocused text and the
        // control characters add none. Enter ends the edit once, and the text sent after it is
        // lost.
        Assert.Equal(["숲속", "숲속의", "숲속의고양이", "숲속의고양", "숲속의고"], changes);
        Assert.Equal(["숲속의고"], ends);
        Assert.Empty(world.Events);
    }

    /// <summary>
    /// Focus leaves the caret at the end, so one Left puts it between b and d, where the c goes in.
    /// Delete takes the character after the caret, so from Home it removes the a.
    /// </summary>
    [Fact]
    public void TheCaretMovesAndEditsInTheMiddle()
    {
        var field = Field();
        field.Text = "abd";
        field.Focus();
        Input.KeyDown(Key.Left);
        Input.TextInput("c");
        Assert.Equal("abcd", field.Text);
        Input.KeyDown(Key.Home);
        Input.KeyDown(Key.Delete);
        Assert.Equal("bcd", field.Text);
        Input.KeyDown(Key.End);
        Input.KeyUp(Key.End);
        // This character is two UTF-16 units in the string, so a Backspace that took a single unit
        // would leave half a pair behind.
        Input.TextInput("😺");
        Input.KeyDown(Key.Backspace);              // a character outside the basic plane goes whole
        Assert.Equal("bcd", field.Text);
    }

    /// <summary>
    /// The caret is recognised in the draw list as a solid rectangle exactly 2 wide, so a change to
    /// its width must be made here too. The second tap, at y 600, is far above the field, which
    /// ends at y 385.
    /// </summary>
    [Fact]
    public void APressElsewhereEndsTheEditAndTheCaretShowsOnlyWhileFocused()
    {
        var field = Field();
        var ends = 0;
        field.OnEndEdit.AddListener(_ => ends++);
        UIKit.Tap(new Vector2(640, 360));
        Assert.Contains(Solids(), c => c.Rect.Width == 2f);

        UIKit.Tap(new Vector2(100, 600));          // the world
        Assert.False(field.IsFocused);
        Assert.Equal(1, ends);
        Assert.DoesNotContain(Solids(), c => c.Rect.Width == 2f);
    }

    /// <summary>
    /// Builds the draw list on each call, so call it again after any input instead of keeping an
    /// earlier result.
    /// </summary>
    static List<UIDrawCommand> Solids()
    {
        var list = UISystem.BuildDrawList();
        var result = new List<UIDrawCommand>();
        foreach (var c in list.Screen)
            if (c.Kind == UIDrawKind.Solid) result.Add(c);
        return result;
    }

    /// <summary>
    /// The limit holds for text set from code as well as typed text: of four characters the first
    /// three stay.
    /// </summary>
    [Fact]
    public void SettingTextRespectsTheLimit()
    {
        var field = Field(limit: 3);
        field.Text = "가나다라";
        Assert.Equal("가나다", field.Text);
    }

    /// <summary>
    /// The fill starts with no size and the slider stretches it. The knob is 20 wide and centred on
    /// the value's point: with the default range, 0.5 stands at 540 + 200 * 0.5 = 640.
    /// </summary>
    UISlider Slider(float min = 0f, float max = 1f, bool whole = false)
    {
        // Track from x 540 to 740 at y 360.
        var track = UIKit.Image(canvas.Transform, "volume", new Vector2(640, 360), new Vector2(200, 20));
        var slider = track.GameObject.AddComponent<UISlider>();
        var fill = UIKit.Box(track.Transform, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var knob = UIKit.Box(track.Transform, "knob", Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(20, 30));
        knob.GameObject.AddComponent<UIImage>();
        slider.FillRect = fill;
        slider.HandleRect = knob;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// The value is the pointer's share of the track: x 690 gives (690 - 540) / 200 = 0.75. At x
    /// 900 the pointer is past the end, so the value stops at 1, and the release there raises no
    /// further change.
    /// </summary>
    [Fact]
    public void DraggingASliderFollowsThePointerAndStopsAtTheEnds()
    {
        var slider = Slider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        Input.PointerDown(0, new Vector2(640, 360));
        Assert.Equal(0.5f, slider.Value, 3);
        Input.PointerMove(0, new Vector2(690, 365));
        Assert.Equal(0.75f, slider.Value, 3);
        Input.PointerMove(0, new Vector2(900, 365));
        Input.PointerUp(0, new Vector2(900, 365));
        Assert.Equal(1f, slider.Value, 3);
        Assert.Equal([0.5f, 0.75f, 1f], values);
        // Position is zeroed on the actual side so that only the size is compared: a full slider's
        // fill is as large as the track.
        Assert.Equal(new Rect(0, 0, 200, 20), slider.FillRect!.Rect with { X = 0, Y = 0 });
        Assert.Equal(740f, slider.HandleRect!.ScreenRect.Center.X, 3);
        Assert.Empty(world.Events);
    }

    /// <summary>
    /// A press on the knob keeps its offset from the knob's centre. Taken as a track press, x 645
    /// would give 0.525; instead the value stays at 0.5, and the later move of 20 adds 20 / 200 =
    /// 0.1.
    /// </summary>
    [Fact]
    public void GrabbingTheKnobDoesNotMakeItJump()
    {
        var slider = Slider();
        slider.Value = 0.5f;                       // knob centred at x 640
        Input.PointerDown(0, new Vector2(645, 360));
        Assert.Equal(0.5f, slider.Value, 3);
        Input.PointerMove(0, new Vector2(665, 360));
        Assert.Equal(0.6f, slider.Value, 3);
    }

    /// <summary>
    /// The press lands at the share "at" of the track, and the value in the range is then rounded:
    /// 0.34 of 0 to 10 is 3.4, so 3, while 0.36 is 3.6, so 4. The last case has a minimum other
    /// than 0: 1 + 0.5 * 4 = 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.30f, 3f)]
    [InlineData(0f, 10f, 0.34f, 3f)]
    [InlineData(0f, 10f, 0.36f, 4f)]
    [InlineData(1f, 5f, 0.5f, 3f)]
    public void WholeNumberSlidersRound(float min, float max, float at, float expected)
    {
        var slider = Slider(min, max, whole: true);
        Input.PointerDown(0, new Vector2(540 + 200 * at, 360));
        Assert.Equal(expected, slider.Value);
    }

    /// <summary>
    /// Assigning the graphic to a toggle that is off already hides the mark, before any tap.
    /// </summary>
    [Fact]
    public void AToggleFlipsOnTapAndShowsItsMark()
    {
        var box = UIKit.Image(canvas.Transform, "dontRepeat", new Vector2(200, 200), new Vector2(40, 40));
        var toggle = box.GameObject.AddComponent<UIToggle>();
        var mark = new GameObject("check", box.Transform).AddComponent<UIImage>();
        toggle.Graphic = mark;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.False(mark.Enabled);

        UIKit.Tap(new Vector2(200, 200));
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        UIKit.Tap(new Vector2(200, 200));
        // The two taps have left it off. This turns it on without an event, and the last tap meets
        // a toggle that isn't interactable, so it stays on and only the two taps are in the list.
        toggle.SetIsOnWithoutNotify(true);
        toggle.Interactable = false;
        UIKit.Tap(new Vector2(200, 200));

        Assert.True(toggle.IsOn);
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// The view covers 100 to 300 both ways. The content hangs from its top left corner and is 600
    /// tall, so it can move up by 600 - 200 = 400, and a larger Y means further down the list.
    /// </summary>
    UIScrollView List(out UIRect content)
    {
        var view = UIKit.Box(canvas.Transform, "view", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        view.GameObject.AddComponent<UIImage>();
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        content = UIKit.Box(view.Transform, "content", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 600));
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// The normalized position is 1 at the top and 0 at the bottom. Two notches move the content
    /// 80, so 40 each; the huge turns after that check that it stops at 400 and at 0.
    /// </summary>
    [Fact]
    public void TheWheelScrollsAViewUnderTheMouseAndZoomsElsewhere()
    {
        var scroll = List(out var content);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        Input.MouseMove(new Vector2(200, 200));
        Input.Wheel(-2f);                           // towards the user: further down the list
        Assert.Equal(80f, content.AnchoredPosition.Y, 3);
        Input.Wheel(-100f);
        Assert.Equal(400f, content.AnchoredPosition.Y, 3);  // the bottom of the content stops at the bottom of the view
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Input.Wheel(1000f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);

        // Outside the view the wheel goes to the zoom instead, which is held until the next Step
        // and lasts for that one frame.
        Input.MouseMove(new Vector2(800, 500));
        Input.Wheel(1.5f);
        Assert.Equal(0f, Input.ZoomDelta);          // belongs to the next frame
        UIKit.Step();
        Assert.Equal(1.5f, Input.ZoomDelta);
        UIKit.Step();
        Assert.Equal(0f, Input.ZoomDelta);
    }

    /// <summary>
    /// The pointer rises 12 a frame for five frames, which gives the list its speed. After release
    /// it must move on by itself, then come to a full stop within the next 610 frames without
    /// passing the 400 limit.
    /// </summary>
    [Fact]
    public void AFlungListCoastsAndStops()
    {
        var scroll = List(out var content);
        Input.PointerDown(0, new Vector2(200, 150));
        for (var i = 1; i <= 5; i++)
        {
            Input.PointerMove(0, new Vector2(200, 150 + 12 * i));
            UIKit.Step();
        }
        Input.PointerUp(0, new Vector2(200, 210));
        var released = content.AnchoredPosition.Y;
        UIKit.Step(10);
        Assert.True(content.AnchoredPosition.Y > released);
        UIKit.Step(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, released, 400f);
    }

    [Fact]
    public void APressOnARowStopsACoastingList()
    {
        var scroll = List(out var content);
        UIKit.Button(content.Transform, "row0", new Vector2(100, 550), new Vector2(200, 100));
        Input.PointerDown(0, new Vector2(200, 150));
        for (var i = 1; i <= 5; i++)
        {
            Input.PointerMove(0, new Vector2(200, 150 + 12 * i));
            UIKit.Step();
        }
        Input.PointerUp(0, new Vector2(200, 210));
        // Three frames are few enough that the list is still moving, without which the check after
        // the press would prove nothing.
        UIKit.Step(3);
        Assert.NotEqual(Vector2.Zero, scroll.Velocity);
        // Another pointer presses, and the speed must be zero at once: no Step runs before the
        // check.
        Input.PointerDown(1, new Vector2(200, 250));
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    /// <summary>
    /// The scale runs against the offset: the content's Y is (1 - position) * 400, so 0 gives 400
    /// and 0.5 gives 200.
    /// </summary>
    [Fact]
    public void SettingTheNormalizedPositionScrolls()
    {
        var scroll = List(out var content);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(200f, content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Both transitions are on together, so a press must change the tint and the sprite at once.
    /// After the release the mouse has to leave the button, which spans 250 to 350, before the
    /// state is back to Normal.
    /// </summary>
    [Fact]
    public void ButtonsShowHoverAndPressInTheirTint()
    {
        var button = UIKit.Button(canvas.Transform, "ok", new Vector2(300, 300), new Vector2(100, 100));
        var pressed = new Sprite("UI/ButtonPressed", 10, 10, new Vector2(0.5f));
        button.Transition = UITransition.ColorTint | UITransition.SpriteSwap;
        button.PressedSprite = pressed;

        Input.MouseMove(new Vector2(300, 300));
        Assert.Equal(UISelectionState.Highlighted, button.State);
        Assert.Equal(button.HighlightedColor, Only().Color);

        Input.PointerDown(0, new Vector2(300, 300));
        var down = Only();
        Assert.Equal(button.PressedColor, down.Color);
        Assert.Same(pressed, down.Sprite);

        Input.PointerUp(0, new Vector2(300, 300));
        Input.MouseMove(new Vector2(800, 300));
        Assert.Equal(UISelectionState.Normal, button.State);
        Assert.Equal(Color.White, Only().Color);
    }

    /// <summary>
    /// Fails unless exactly one thing is drawn on the screen, so it only suits a test whose canvas
    /// holds a single image.
    /// </summary>
    static UIDrawCommand Only()
    {
        var list = UISystem.BuildDrawList();
        Assert.Equal(1, list.ScreenCount);
        return list.Screen[0];
    }
}
