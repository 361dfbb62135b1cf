using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The booted camp for the widget tests, a 1280×720 window, a recorded sound device and a world
/// surface that counts the presses the interface let through. Taps go through the real pointer
/// routing, at the screen point of a widget.
/// </summary>
sealed class WidgetFixture : IDisposable, IWorldPointerHandler
{
    public readonly RecordingAudio audio;
    public readonly GameHarness game = new();
    public int worldPresses;

    public WidgetFixture()
    {
        Camera.ScreenSize = new Vector2(1280f, 720f);
        audio = new RecordingAudio();
        // this player has read the update notes, so no panel covers the camp
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        game.StepSeconds(GameScene.fadeInSeconds);
        Input.Reset();
        Input.WorldSurface = this;
    }

    public static TextEmitter Emitter => TextEmitter.instance!;

    /// <summary>The middle of the view, a point on the map.</summary>
    public static Vector3 Centre
    {
        get
        {
            var c = Camera.Main!.Transform.Position;
            return new Vector3(c.X, c.Y, c.Y);
        }
    }

    public static Vector2 ScreenOf(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);

    public static Vector2 MiddleOf(UIRect rect) => rect.ScreenRect.Center;

    public static void Tap(Vector2 screen)
    {
        Input.PointerDown(0, screen);
        Input.PointerUp(0, screen);
    }

    public static void Tap(UIRect rect) => Tap(MiddleOf(rect));

    public void Step(int frames = 1) => game.Step(frames);

    public void StepSeconds(float seconds) => game.StepSeconds(seconds);

    public void OnWorldPress(PointerEventData e) => worldPresses++;

    public void OnWorldDrag(PointerEventData e) { }

    public void OnWorldRelease(PointerEventData e) { }

    public void Dispose()
    {
        Input.Reset();
        audio.Dispose();
    }
}
