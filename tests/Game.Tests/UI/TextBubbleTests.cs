/*
 * Checks a speech bubble that starts as a paw icon, turns its pages by tap or by time-out, and
 * then runs an end callback and shrinks away. Say creates the bubble over a cat placed by the
 * constructor and counts the callback in ends; Showing reports what is visible. Most checks sit
 * just before and just after a time limit, so the step lengths matter and must change together
 * with the bubble's timings.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public sealed class TextBubbleTests : IDisposable
{
    readonly WidgetFixture ui = new();
    readonly Transform cat;
    /// <summary>
    /// How often the end callback has run. It must reach one and stay there, however the bubble is
    /// closed.
    /// </summary>
    int ends;

    public TextBubbleTests()
    {
        cat = GameObject.Create("Cat", WidgetFixture.Centre + new Vector3(-2f, -3f, -3f)).Transform;
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The 3 becomes the canvas sort order. Without a timeOut no time-out is set, so the bubble
    /// waits for taps.
    /// </summary>
    UI_TextBubble Say(string message, float? timeOut = null)
    {
        var bubble = ResourceLoader.instance!.GetTextBubble(cat, 3)!;
        bubble.Init(message, () => ends++);
        if (timeOut is { } t) bubble.SetTimeOut(t);
        return bubble;
    }

    /// <summary>What the bubble shows: "paw" before the first page, else the page's text.</summary>
    static string Showing(UI_TextBubble bubble) =>
        bubble.text.GameObject.ActiveSelf ? bubble.text.Text : bubble.iconRenderer.GameObject.ActiveSelf ? "paw" : "nothing";

    void TapOn(UI_TextBubble bubble) => WidgetFixture.Tap(bubble.bubble.UIRect);

    [Fact]
    public void TheBubbleRidesFourCellsAboveItsCatAnnouncedFromTheCat()
    {
        var bubble = Say("냥");
        Assert.Same(cat, bubble.Transform.Parent);
        Assert.Equal(cat.Position + new Vector3(0f, 4f, 0f), bubble.Transform.Position);
        Assert.Equal(3, bubble.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("sfx_UI_Bubble", ui.audio.voices[^1].Clip);

        // The bubble is a child of the cat, so it must follow this move without a new call.
        cat.Position += new Vector3(1f, 0f, 0f);
        Assert.Equal(cat.Position + new Vector3(0f, 4f, 0f), bubble.Transform.Position);
    }

    [Fact]
    public void EachTapShowsTheNextPageLargerAndATapAfterTheLastClosesIt()
    {
        // A dollar sign separates pages, while a line break stays inside its page; this message
        // has three pages.
        var bubble = Say("좋다냥$잡초가\n너무 많다냥$정리해 보자냥");
        Assert.Equal(["좋다냥", "잡초가\n너무 많다냥", "정리해 보자냥"], bubble.eventMessage);
        ui.StepSeconds(0.35f);
        Assert.Equal("paw", Showing(bubble));
        Assert.Equal(1f, bubble.body.LocalScale.X, 3);

        TapOn(bubble);
        ui.StepSeconds(0.35f);
        Assert.Equal("좋다냥", Showing(bubble));
        Assert.Equal(UI_TextBubble.TextScale, bubble.body.LocalScale.X, 3);

        // With the 0.35 s above, 0.55 s have passed since the page changed, just over the half
        // second in which taps are ignored.
        ui.StepSeconds(0.2f);
        TapOn(bubble);
        ui.StepSeconds(0.55f);
        Assert.Equal("잡초가\n너무 많다냥", Showing(bubble));
        TapOn(bubble);
        ui.StepSeconds(0.55f);
        Assert.Equal("정리해 보자냥", Showing(bubble));
        Assert.Equal(0, ends);

        var negatives = ui.audio.Count("sfx_UI_Negative");
        TapOn(bubble);
        // The callback runs on the closing tap itself, before the bubble has gone.
        Assert.Equal(1, ends);
        Assert.Equal(negatives + 1, ui.audio.Count("sfx_UI_Negative"));
        // Taps on the bubble must not fall through to the world behind it.
        Assert.Equal(0, ui.worldPresses);
        // The bubble is still there 0.95 s after closing and gone at 1.05 s, so its removal takes
        // about one second.
        ui.StepSeconds(0.95f);
        Assert.False(bubble.IsDestroyed);
        ui.StepSeconds(0.1f);
        Assert.True(bubble.IsDestroyed);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ATapWithinHalfASecondOfAPageChangeIsIgnored()
    {
        var bubble = Say("a$b");
        ui.StepSeconds(0.35f); // popped in
        TapOn(bubble);
        // 0.4 s after the page change the tap is ignored; the next comes at 0.55 s and counts. The
        // ignored tap must not restart the half second.
        ui.StepSeconds(0.4f);
        TapOn(bubble);
        Assert.Equal("a", Showing(bubble));
        ui.StepSeconds(0.15f);
        TapOn(bubble);
        Assert.Equal("b", Showing(bubble));
    }

    [Fact]
    public void UntouchedItClosesAtItsTimeOutAndRunsItsEndThen()
    {
        var bubble = Say("a$b", timeOut: 5f);
        ui.StepSeconds(4.95f);
        Assert.Equal((0, "paw"), (ends, Showing(bubble)));
        ui.StepSeconds(0.1f);
        Assert.Equal(1, ends);
        Assert.True(bubble.IsClosing);
        ui.StepSeconds(1.05f);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void TappedOnceItPagesOnByItselfAndClosesAfterTheLastPage()
    {
        var bubble = Say("a$b", timeOut: 5f);
        // The tap at 1 s starts a new five-second wait, so page b is due at 6 s and not at 5 s.
        ui.StepSeconds(1f);
        TapOn(bubble);
        Assert.Equal("a", Showing(bubble));

        ui.StepSeconds(4.95f);   // the first time-out would have closed it by now
        Assert.Equal(("a", 0), (Showing(bubble), ends));
        ui.StepSeconds(0.1f);
        Assert.Equal("b", Showing(bubble));

        // Page b came 5 s after a. This reaches 9.95 s after the tap and the next step 10.05 s, on
        // either side of the close at 10 s.
        ui.StepSeconds(4.9f);
        Assert.Equal(0, ends);
        ui.StepSeconds(0.1f);
        Assert.Equal(1, ends);
        ui.StepSeconds(12f);
        Assert.Equal(1, ends);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void ATapRestartsTheSelfPaging()
    {
        var bubble = Say("a$b$c", timeOut: 2f);
        ui.StepSeconds(0.35f);
        TapOn(bubble);
        // The tap comes 1.5 s into the two-second wait. Had the old wait kept running, c would
        // appear 0.5 s after b; instead b still shows at 1.9 s and c at 2.05 s.
        ui.StepSeconds(1.5f);
        TapOn(bubble);                 // b, by hand, 1.5 s after a
        ui.StepSeconds(1.9f);
        Assert.Equal("b", Showing(bubble));
        ui.StepSeconds(0.15f);
        Assert.Equal("c", Showing(bubble));
    }

    [Fact]
    public void AForcedEndStopsTheTimeOutAndRunsTheEndOnce()
    {
        var bubble = Say("a$b", timeOut: 1f);
        bubble.ForceDestroy();
        Assert.Equal(1, ends);
        ui.StepSeconds(0.5f);
        // While the bubble is closing, a second forced end and a click must both do nothing, and
        // the one-second time-out falls within the steps below.
        bubble.ForceDestroy();
        bubble.OnClick();
        ui.StepSeconds(3f);
        Assert.Equal(1, ends);
        Assert.True(bubble.IsDestroyed);
    }

    [Fact]
    public void ABubbleClosedByItsTimeOutIgnoresTapsWhileItShrinks()
    {
        var bubble = Say("a$b", timeOut: 1f);
        ui.StepSeconds(1.05f);
        Assert.Equal(1, ends);
        // Calls the handler directly, so the bubble itself must refuse the click, whatever the hit
        // test would do during the shrinking.
        bubble.OnClick();
        Assert.Equal("paw", Showing(bubble));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ThePageGrowsTheBubbleAroundItsText()
    {
        var bubble = Say("짧다$이건 조금 더\n긴 말이다냥\n세 줄이다냥");
        var paw = bubble.bubble.UIRect.SizeDelta;
        bubble.OnClick();
        var shortPage = bubble.bubble.UIRect.SizeDelta;
        // Needed to get past the half second after a page change, or the next click would be
        // ignored and the same page measured twice.
        ui.StepSeconds(0.55f);
        bubble.OnClick();
        var longPage = bubble.bubble.UIRect.SizeDelta;

        Assert.True(shortPage.X >= paw.X);
        Assert.True(longPage.X > shortPage.X);
        Assert.True(longPage.Y > shortPage.Y);
        var text = bubble.text.PreferredSize;
        Assert.True(longPage.X > text.X && longPage.Y > text.Y);
    }
}
