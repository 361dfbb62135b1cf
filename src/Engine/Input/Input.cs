using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Pointers, keys, wheel and typed text. The host feeds it between frames; the game reads it.
/// <para>
/// Dispatch: pointer events are routed at once, when the host reports them (between two frames,
/// before the next <see cref="Scene.Step"/>): a press on an interface graphic goes to its widget,
/// anything else to <see cref="WorldSurface"/>. Per-frame readings (<see cref="GetKeyDown"/>,
/// touch phases and deltas, <see cref="ZoomDelta"/>) belong to the next frame the scene steps and
/// hold for that whole frame.
/// </para>
/// <para>
/// Host, every frame before stepping: <see cref="PointerDown"/>/<see cref="PointerMove"/>/<see cref="PointerUp"/>
/// for the left mouse button (id 0) and each finger, <see cref="MouseMove"/> with the mouse position,
/// <see cref="Wheel"/> with wheel notches, <see cref="KeyDown"/>/<see cref="KeyUp"/> on key changes
/// (and <see cref="KeyRepeat"/> for held keys the system repeats), <see cref="TextInput(string)"/>
/// with committed characters. Screen points are pixels from the window's bottom-left corner.
/// </para>
/// </summary>
public static class Input
{
    static readonly List<PointerState> pointers = [];
    static readonly List<PointerState> pool = [];
    static readonly PointerEventData scrollData = new();
    static readonly int keyCount = Enum.GetValues<Key>().Length;
    static readonly bool[] held = new bool[keyCount];
    static readonly int[] downFrame = Never(keyCount);
    static readonly int[] upFrame = Never(keyCount);
    static float zoom;
    static int zoomFrame = -1;

    /// <summary>The one world touch surface (the game's input handler); null: world presses are dropped.</summary>
    public static IWorldPointerHandler? WorldSurface { get; set; }

    /// <summary>Pixels a pressed pointer must move before a widget drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The mouse position last reported (screen pixels, bottom-left origin).</summary>
    public static Vector2 MousePosition { get; private set; }

    static int NextFrame => Time.FrameCount + 1;
    static int ThisFrame => Time.FrameCount;

    // ---- fed by the host ----

    public static void PointerDown(int id, Vector2 screen)
    {
        Prune(NextFrame);
        var existing = Find(id);
        if (existing != null) FinishPointer(existing, canceled: true);
        var p = pool.Count > 0 ? pool[^1] : new PointerState();
        if (pool.Count > 0) pool.RemoveAt(pool.Count - 1);
        p.Begin(id, screen, NextFrame);
        pointers.Add(p);
        PointerRouter.Down(p);
    }

    public static void PointerMove(int id, Vector2 screen)
    {
        var p = Find(id);
        if (p == null) return;
        var delta = screen - p.Position;
        if (delta == Vector2.Zero) return;
        p.Position = screen;
        p.AddFrameDelta(delta, NextFrame);
        PointerRouter.Move(p, delta);
    }

    public static void PointerUp(int id, Vector2 screen)
    {
        var p = Find(id);
        if (p == null) return;
        if (screen != p.Position) PointerMove(id, screen);
        FinishPointer(p, canceled: false);
    }

    /// <summary>The pointer is gone without a proper release (the window lost it): no click, no tap.</summary>
    public static void PointerCancel(int id)
    {
        var p = Find(id);
        if (p != null) FinishPointer(p, canceled: true);
    }

    /// <summary>Where the mouse is; updates the hovered widget. The host may call it every frame.</summary>
    public static void MouseMove(Vector2 screen)
    {
        MousePosition = screen;
        PointerRouter.Hover(screen);
    }

    /// <summary>
    /// Wheel notches at the mouse position (positive away from the user): a scroll view under the
    /// mouse scrolls; otherwise the notches are added to <see cref="ZoomDelta"/>.
    /// </summary>
    public static void Wheel(float notches)
    {
        if (notches == 0f) return;
        scrollData.Begin(-1, MousePosition);
        PointerRouter.Scroll(MousePosition, notches, scrollData);
    }

    /// <summary>Zoom for this coming frame, in wheel notches (positive: closer, like spreading two fingers).</summary>
    public static void AddZoom(float amount)
    {
        if (zoomFrame != NextFrame)
        {
            zoomFrame = NextFrame;
            zoom = 0f;
        }
        zoom += amount;
    }

    public static void KeyDown(Key key)
    {
        var k = (int)key;
        if (k <= 0 || k >= keyCount) return;
        if (!held[k]) downFrame[k] = NextFrame;
        held[k] = true;
        UIInputField.Focused?.HandleKey(key);
    }

    /// <summary>A held key repeated by the system: reaches a focused input field only.</summary>
    public static void KeyRepeat(Key key) => UIInputField.Focused?.HandleKey(key);

    public static void KeyUp(Key key)
    {
        var k = (int)key;
        if (k <= 0 || k >= keyCount) return;
        if (held[k]) upFrame[k] = NextFrame;
        held[k] = false;
    }

    /// <summary>
    /// Characters committed by the keyboard or the system's input method (a finished Hangul syllable
    /// arrives whole). Control characters are ignored: backspace and enter come as keys.
    /// </summary>
    public static void TextInput(string text)
    {
        if (!string.IsNullOrEmpty(text)) UIInputField.Focused?.Insert(text);
    }

    public static void TextInput(char c)
    {
        if (char.IsControl(c)) return;
        UIInputField.Focused?.Insert(c.ToString());
    }

    // ---- read by the game ----

    /// <summary>Fingers down this frame, plus those lifted just before it (phase Ended).</summary>
    public static int TouchCount
    {
        get
        {
            Prune(ThisFrame);
            return pointers.Count;
        }
    }

    public static Touch GetTouch(int index)
    {
        Prune(ThisFrame);
        return pointers[index].ToTouch(ThisFrame);
    }

    /// <summary>Fingers down now (the ones lifted before this frame left out).</summary>
    public static int ActiveTouchCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < pointers.Count; i++)
                if (!pointers[i].Ended) n++;
            return n;
        }
    }

    /// <summary>Wheel (and +/−) zoom of this frame in notches; 0 when none.</summary>
    public static float ZoomDelta => zoomFrame == ThisFrame ? zoom : 0f;

    public static bool GetKey(Key key) => (int)key > 0 && (int)key < keyCount && held[(int)key];

    /// <summary>The key went down just before this frame.</summary>
    public static bool GetKeyDown(Key key) => (int)key > 0 && (int)key < keyCount && downFrame[(int)key] == ThisFrame;

    public static bool GetKeyUp(Key key) => (int)key > 0 && (int)key < keyCount && upFrame[(int)key] == ThisFrame;

    /// <summary>Whether the pointer's press went to the interface (false for the world, or no such pointer).</summary>
    public static bool IsPointerOverUI(int id) => Find(id)?.OnUI ?? false;

    /// <summary>Forgets every pointer, key and surface (tests, between games).</summary>
    public static void Reset()
    {
        pointers.Clear();
        pool.Clear();
        Array.Clear(held);
        Array.Fill(downFrame, -1);
        Array.Fill(upFrame, -1);
        zoom = 0f;
        zoomFrame = -1;
        MousePosition = Vector2.Zero;
        WorldSurface = null;
        DragThreshold = 10f;
        PointerRouter.Reset();
        UIInputField.ClearFocus();
    }

    static int[] Never(int n)
    {
        var a = new int[n];
        Array.Fill(a, -1);
        return a;
    }

    static PointerState? Find(int id)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id == id && !pointers[i].Ended) return pointers[i];
        return null;
    }

    static void FinishPointer(PointerState p, bool canceled)
    {
        p.Ended = true;
        p.EndedFrame = NextFrame;
        PointerRouter.Up(p, canceled);
    }

    /// <summary>Drops pointers that ended before <paramref name="frame"/>.</summary>
    static void Prune(int frame)
    {
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (!p.Ended || p.EndedFrame >= frame) continue;
            pointers.RemoveAt(i);
            p.Release();
            pool.Add(p);
        }
    }
}
