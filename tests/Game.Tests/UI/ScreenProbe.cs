using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Presses the screen as the desktop host does (a pointer down and up at a screen point) and counts
/// what reaches the world behind the interface.
/// </summary>
sealed class ScreenProbe : IWorldPointerHandler
{
    readonly GameHarness game;

    public int WorldPresses { get; private set; }

    public ScreenProbe(GameHarness game)
    {
        this.game = game;
        Input.WorldSurface = this;
    }

    /// <summary>The screen point at the middle of a widget, as laid out now.</summary>
    public static Vector2 CentreOf(Component widget) => widget.GetComponent<UIRect>()!.ScreenRect.Center;

    /// <summary>
    /// The screen point on a slider's track where a finger sets <paramref name="value"/>: the knob's
    /// area runs from the minimum at its left edge to the maximum at its right.
    /// </summary>
    public static Vector2 PointOnSlider(UISlider slider, float value)
    {
        var area = slider.HandleRect!.Transform.Parent!.GameObject.GetComponent<UIRect>()!.ScreenRect;
        var t = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        return new Vector2(area.X + t * area.Width, area.Center.Y);
    }

    /// <summary>
    /// A finger sets a slider as a player would: it presses the far end of the track (which jumps the knob
    /// there) and slides back to <paramref name="value"/>.
    /// </summary>
    public static void SlideTo(GameHarness game, UISlider slider, float value) =>
        game.DragScreen(PointOnSlider(slider, slider.MaxValue), PointOnSlider(slider, value));

    public static T Find<T>(GameObject root, string name) where T : class =>
        root.Transform.FindDeep(name)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} named {name}");

    public void Tap(Vector2 at)
    {
        Input.PointerDown(0, at);
        Input.PointerUp(0, at);
        game.Step();
    }

    public void Tap(Component widget) => Tap(CentreOf(widget));

    public void OnWorldPress(PointerEventData e) => WorldPresses++;

    public void OnWorldDrag(PointerEventData e) { }

    public void OnWorldRelease(PointerEventData e) { }
}
