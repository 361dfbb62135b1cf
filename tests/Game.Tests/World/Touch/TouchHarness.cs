using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>The camp booted past its tutorial, no panel open, on a 1280 by 720 screen, with fingers to put on it.</summary>
public abstract class TouchHarness
{
    public const float screenHeight = 720f;

    private protected readonly GameHarness game = new();
    protected int taps;
    protected Vector3 lastTap;

    protected TouchHarness()
    {
        Camera.ScreenSize = new Vector2(1280f, screenHeight);
        // this player has read the update notes, so no panel covers the map
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        InputHandler.instance!.onTap += p =>
        {
            taps++;
            lastTap = p;
        };
    }

    protected static Camera Cam => Camera.Main!;
    protected static CameraControl Control => CameraControl.instance!;
    protected static InputHandler Handler => InputHandler.instance!;
    protected static Vector3 CameraPosition => Cam.Transform.Position;

    protected static Vector2 ScreenOf(Vector3 world) => Cam.WorldToScreenPoint(world);

    /// <summary>Moves a finger in equal steps, one frame each.</summary>
    protected void Slide(int finger, Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            Input.PointerMove(finger, Vector2.Lerp(from, to, i / (float)frames));
            game.Step();
        }
    }

    /// <summary>A one-finger drag from press to release.</summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.PointerDown(0, from);
        game.Step();
        Slide(0, from, to, frames);
        Input.PointerUp(0, to);
        game.Step();
    }

    /// <summary>Two fingers placed, then moved to their new places together over some frames, then lifted.</summary>
    protected void Pinch(Vector2 oneFrom, Vector2 twoFrom, Vector2 oneTo, Vector2 twoTo, int frames = 10)
    {
        Input.PointerDown(0, oneFrom);
        Input.PointerDown(1, twoFrom);
        game.Step();
        for (int i = 1; i <= frames; i++)
        {
            float t = i / (float)frames;
            Input.PointerMove(0, Vector2.Lerp(oneFrom, oneTo, t));
            Input.PointerMove(1, Vector2.Lerp(twoFrom, twoTo, t));
            game.Step();
        }
        Input.PointerUp(0, oneTo);
        Input.PointerUp(1, twoTo);
        game.Step();
    }

    /// <summary>Asserts the camera shows nothing beyond the map's edges.</summary>
    protected static void AssertViewInsideMap()
    {
        var (min, max) = Cam.ViewBounds();
        const float slack = 1e-3f;
        Assert.True(min.X >= -slack && min.Y >= -slack, $"view starts at {min}");
        Assert.True(max.X <= World.gridSize + slack && max.Y <= World.gridSize + slack, $"view ends at {max}");
    }
}
