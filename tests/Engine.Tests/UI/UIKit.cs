/*
 * Resets the engine's static state, builds boxes, images and buttons under a parent, and feeds in
 * taps and frames. Button builds on Image, which builds on Box. Call Fresh before building
 * anything, since it resets the scene and the UI system. RecordingSurface logs the pointer events
 * that reach the world as strings for tests to compare.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

/// <summary>Builds small interfaces for tests and records what reaches the world surface.</summary>
internal static class UIKit
{
    public static void Fresh(float width = 1280, float height = 720)
    {
        Scene.Reset();
        Time.Reset();
        Input.Reset();
        UISystem.Reset();
        Camera.ScreenSize = new Vector2(width, height);
    }

    public static UIRect Box(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        return obj.AddComponent<UIRect>().Place(anchor, pivot, position, size);
    }

    /// <summary>A centred box with an image (a press target) at a reference position.</summary>
    public static UIImage Image(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var r = Box(parent, name, Vector2.Zero, new Vector2(0.5f), centre, size);
        return r.GameObject.AddComponent<UIImage>();
    }

    public static UIButton Button(Transform parent, string name, Vector2 centre, Vector2 size, Action? onClick = null)
    {
        var image = Image(parent, name, centre, size);
        var button = image.GameObject.AddComponent<UIButton>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Presses and releases at one point with no frame between, so whatever a tap causes must
    /// happen without a Step.
    /// </summary>
    public static void Tap(Vector2 at, int id = 0)
    {
        Input.PointerDown(id, at);
        Input.PointerUp(id, at);
    }

    /// <summary>
    /// Advances by fixed sixtieths of a second, so 60 frames make one second of engine time.
    /// </summary>
    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Scene.Current.Step(1f / 60f);
    }
}

internal sealed class RecordingSurface : IWorldPointerHandler
{
    public readonly List<string> Events = [];
    public Vector2 DragTotal;

    public void OnWorldPress(PointerEventData e) => Events.Add($"press {e.PointerId}");

    public void OnWorldDrag(PointerEventData e)
    {
        DragTotal += e.Delta;
        Events.Add($"drag {e.PointerId}");
    }

    /// <summary>
    /// A canceled release gets its own word, so a test can tell it from a plain one.
    /// </summary>
    public void OnWorldRelease(PointerEventData e) => Events.Add(e.Canceled ? $"cancel {e.PointerId}" : $"release {e.PointerId}");
}
