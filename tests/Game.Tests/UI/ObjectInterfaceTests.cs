/*
 * Checks the ring of round buttons that opens around a point in the camp: its layout, its spin,
 * its level badge and which presses it catches. A test sets the button count and the actions,
 * calls Show, steps the fixture's clock until the ring has opened, and then taps by screen
 * rectangle. The fixture counts presses that get past the widgets to the world, which tells
 * whether the ring swallowed a tap. It is disposed after each test.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class ObjectInterfaceTests : IDisposable
{
    readonly WidgetFixture ui = new();

    public void Dispose() => ui.Dispose();

    static UI_ObjectInterface Ring => UIManager.instance!.objectInterface!;

    [Fact]
    public void TheCampHasOneRingClosedAndWithAllTenButtons()
    {
        Assert.Equal(UI_ObjectInterface.buttonCountMax, Ring.buttonCount);
        Assert.Equal(0f, Ring.frame.LocalScale.X);
        Assert.False(Ring.IsShown);
        Assert.Equal("", Ring.txt_Level.Text);
    }

    /// <summary>
    /// The radius is 2 up to five buttons and 3 from six on; 5 and 6 are the cases on either side
    /// of that change.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 2f)]
    [InlineData(5, 2f)]
    [InlineData(6, 3f)]
    [InlineData(10, 3f)]
    public void TheRingUsesItsFirstButtonsEvenlyOnACircleThatWidensFromSix(int count, float radius)
    {
        Ring.SetButtonCount(count);
        Assert.Equal(count, Ring.buttonCount);
        for (var i = 0; i < UI_ObjectInterface.buttonCountMax; i++)
            Assert.Equal(i < count, Ring.buttons[i].GameObject.ActiveSelf);
        for (var i = 0; i < count; i++)
            Assert.Equal(radius, Ring.ButtonOffset(i).Length(), 3);
        // A single button has no neighbour to measure against, so spacing is checked from two up.
        if (count > 1)
        {
            var step = Vector2.Distance(Ring.ButtonOffset(0), Ring.ButtonOffset(1));
            // The modulo closes the circle: with five buttons, i = 4 is measured against button 0,
            // so a gap left between last and first would fail.
            for (var i = 1; i < count; i++)
                Assert.Equal(step, Vector2.Distance(Ring.ButtonOffset(i), Ring.ButtonOffset((i + 1) % count)), 3);
        }
    }

    /// <summary>
    /// With four buttons a step is a quarter turn: the first stands one step clockwise from the
    /// bottom, so left, and the last ends at the bottom. With two, half a turn puts the first at
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(2, "up down")]
    [InlineData(4, "left up right down")]
    public void TheFirstButtonStandsJustPastTheBottomAndTheRestFollowClockwise(int count, string expected)
    {
        Ring.SetButtonCount(count);
        var sides = Enumerable.Range(0, count).Select(i => Side(Ring.ButtonOffset(i)));
        Assert.Equal(expected, string.Join(" ", sides));
    }

    /// <summary>
    /// The longer axis decides, with y growing upwards: (-2, 0) is "left" and (0, -2) is "down".
    /// Equal lengths count as vertical.
    /// </summary>
    static string Side(Vector2 p) =>
        MathF.Abs(p.X) > MathF.Abs(p.Y) ? (p.X < 0 ? "left" : "right") : (p.Y > 0 ? "up" : "down");

    [Fact]
    public void TappingAButtonRunsItsOwnActionAndNothingReachesTheMap()
    {
        var pressed = new List<int>();
        Ring.SetButtonCount(3);
        for (var i = 0; i < 3; i++)
        {
            // Each action needs its own copy of the loop variable. Without it the three lambdas
            // would share i and add 3, its value after the loop.
            var index = i;
            Ring.SetFunction(i, () => pressed.Add(index), ResourceLoader.LoadActionIcon((ActionIconType)i));
        }
        Ring.Show(WidgetFixture.Centre);
        ui.StepSeconds(UI_ObjectInterface.SpinSeconds + 0.05f);
        Assert.Equal(1f, Ring.frame.LocalScale.X, 3);
        // The spin may end on a whole turn instead of 0, so the rotation is compared modulo 360.
        Assert.Equal(0f, Ring.frame.LocalRotation % 360f, 3);

        WidgetFixture.Tap(ButtonRect(2));
        WidgetFixture.Tap(ButtonRect(0));
        WidgetFixture.Tap(ButtonRect(0));

        // The repeated 0 also shows that a press leaves the ring open for the next one.
        Assert.Equal([2, 0, 0], pressed);
        Assert.Equal(0, ui.worldPresses);
        // Button 2 got the icon type with value 2, whose picture is Icon/Collect.
        Assert.Same(Assets.LoadSprite("Icon/Collect"), Ring.images[2].Sprite);
    }

    [Fact]
    public void AClosedRingCatchesNoPressAnyMore()
    {
        var pressed = 0;
        Ring.SetButtonCount(2);
        Ring.SetFunction(0, () => pressed++, null);
        Ring.Show(WidgetFixture.Centre);
        ui.StepSeconds(0.6f);
        // The place is noted while the ring is open, because the button's rectangle shrinks along
        // with the ring.
        var where = WidgetFixture.MiddleOf(ButtonRect(0));

        Ring.Hide();
        ui.StepSeconds(0.6f);
        Assert.Equal(0f, Ring.frame.LocalScale.X, 3);
        WidgetFixture.Tap(where);
        WidgetFixture.Tap(new Vector2(640f, 360f));

        Assert.Equal(0, pressed);
        // Both taps reach the world, the one where the button stood and the one at (640, 360), so
        // the closed ring leaves no invisible catcher behind.
        Assert.Equal(2, ui.worldPresses);
    }

    [Fact]
    public void TheRingOpensAtItsPointSpinningOneWayAndClosesSpinningTheOther()
    {
        var at = WidgetFixture.Centre + new Vector3(1.5f, -0.5f, -0.5f);
        Ring.SetButtonCount(4);
        Ring.Show(at);
        Assert.Equal(at, Ring.Transform.Position);
        ui.StepSeconds(0.25f);
        // Halfway through opening the rotation is negative, and halfway through closing it is
        // positive. The ranges leave out 0 and whole turns, so a ring that does not spin fails.
        Assert.InRange(Ring.frame.LocalRotation, -359f, -1f);
        ui.StepSeconds(0.3f);

        Ring.Hide();
        ui.StepSeconds(0.25f);
        Assert.InRange(Ring.frame.LocalRotation, 1f, 359f);
        Assert.InRange(Ring.frame.LocalScale.X, 0.01f, 0.99f);
    }

    [Fact]
    public void TheLevelShowsUntilTheRingCloses()
    {
        Ring.SetButtonCount(2);
        Ring.SetLevel(7);
        Ring.Show(WidgetFixture.Centre);
        Assert.Equal("Lv 7", Ring.txt_Level.Text);
        Assert.True(Ring.levelBadge!.ActiveSelf);

        // Text and badge are checked without a step, so Hide must clear them at once rather than
        // when the closing spin ends.
        Ring.Hide();
        Assert.Equal("", Ring.txt_Level.Text);
        Assert.False(Ring.levelBadge.ActiveSelf);
    }

    [Fact]
    public void AButtonBeyondTheCountDoesNothing()
    {
        var pressed = 0;
        // The action is set while button 4 is still in use, and then the count drops to three. The
        // click must be refused by the count, not because an action is missing.
        Ring.SetFunction(4, () => pressed++, null);
        Ring.SetButtonCount(3);
        Ring.OnClickButton(4);
        Ring.OnClickButton(-1);
        Assert.Equal(0, pressed);
    }

    static UIRect ButtonRect(int index) => Ring.buttons[index].GameObject.GetComponent<UIRect>()!;
}
