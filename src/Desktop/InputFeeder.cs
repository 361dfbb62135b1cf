using Microsoft.Xna.Framework.Input;
using Pinewhisker.Engine;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Pinewhisker.Desktop;

/// <summary>
/// Turns the mouse into a finger and the keyboard into keys: the left button is the finger, the
/// wheel (and + / −) is a two-finger pinch. Esc reaches the game as a key, which reads it as the
/// device's back key; F11 and Alt+Enter are the window's own.
/// <para>
/// Every press, move, release and key change comes from the window's event stream
/// (<see cref="SdlEventWatch"/>) and is fed in the order it happened, so nothing that starts and
/// ends between two frames is lost. Where that stream cannot be reached the state is read once a
/// frame instead.
/// </para>
/// </summary>
public sealed class InputFeeder : IDisposable
{
    static readonly (XKeys from, Key to)[] keys = BuildKeys();
    readonly bool[] wasDown = new bool[keys.Length];
    readonly int[] heldFrames = new int[keys.Length];
    readonly SdlEventWatch? events;
    readonly Action toggleFullscreen;
    readonly bool trace = Environment.GetEnvironmentVariable("PINEWHISKER_INPUT_TRACE") == "1";
    bool fingerDown;
    bool altHeld;
    int lastWheel;
    bool wheelKnown;

    public InputFeeder(Action toggleFullscreen)
    {
        this.toggleFullscreen = toggleFullscreen;
        // PINEWHISKER_INPUT_POLL=1 reads the state once a frame instead, to compare the two when input misbehaves
        events = Environment.GetEnvironmentVariable("PINEWHISKER_INPUT_POLL") == "1" ? null : SdlEventWatch.TryInstall();
    }

    /// <summary>
    /// Feeds what happened since the last frame. <paramref name="scale"/> turns window points into
    /// back-buffer pixels (1 unless the system scales the window).
    /// </summary>
    public void Feed(int screenHeight, float scale, bool hasFocus)
    {
        if (events == null)
        {
            FeedPolled(Mouse.GetState(), Keyboard.GetState(), screenHeight, hasFocus);
            return;
        }
        var pending = events.Pending;
        for (int i = 0; i < pending.Count; i++) FeedOne(pending[i], screenHeight, scale);
        events.Clear();
        if (!hasFocus && fingerDown) CancelFinger();
    }

    void FeedOne(RawInput e, int screenHeight, float scale)
    {
        var position = new System.Numerics.Vector2(e.X * scale, screenHeight - e.Y * scale);
        switch (e.Kind)
        {
            case RawInputKind.ButtonDown:
                Input.MouseMove(position);
                if (fingerDown) break;
                Input.PointerDown(0, position);
                fingerDown = true;
                Trace("press", position);
                break;
            case RawInputKind.Motion:
                Input.MouseMove(position);
                if (!fingerDown) break;
                Input.PointerMove(0, position);
                Trace("drag", position);
                break;
            case RawInputKind.ButtonUp:
                Input.MouseMove(position);
                if (!fingerDown) break;
                Input.PointerUp(0, position);
                fingerDown = false;
                Trace("release", position);
                break;
            case RawInputKind.Wheel:
                Input.Wheel(e.Notches);
                if (trace) Log.Write($"input: wheel {e.Notches}");
                break;
            case RawInputKind.KeyDown:
                KeyDown(SdlKeys.ToKey(e.Code));
                break;
            case RawInputKind.KeyRepeat:
                if (SdlKeys.ToKey(e.Code) is var repeated and not Key.None) Input.KeyRepeat(repeated);
                break;
            case RawInputKind.KeyUp:
                var key = SdlKeys.ToKey(e.Code);
                if (key is Key.LeftAlt or Key.RightAlt) altHeld = false;
                if (key != Key.None) Input.KeyUp(key);
                break;
            case RawInputKind.FocusLost:
                if (fingerDown) CancelFinger();
                altHeld = false;
                break;
        }
    }

    void KeyDown(Key key)
    {
        if (key == Key.None) return;
        if (key is Key.LeftAlt or Key.RightAlt) altHeld = true;
        if (key == Key.F11 || (key == Key.Enter && altHeld))
        {
            toggleFullscreen();
            return;
        }
        Input.KeyDown(key);
        if (trace) Log.Write($"input: key {key}");
        if (key == Key.Plus) Input.AddZoom(1f);
        if (key == Key.Minus) Input.AddZoom(-1f);
    }

    // the window lost the mouse mid-touch: that is no tap
    void CancelFinger()
    {
        Input.PointerCancel(0);
        fingerDown = false;
        if (trace) Log.Write("input: cancel");
    }

    void Trace(string what, System.Numerics.Vector2 at)
    {
        if (trace) Log.Write($"input: {what} {at.X:0},{at.Y:0} frame {Time.FrameCount}");
    }

    public void OnText(char c)
    {
        // control characters arrive as keys; only printable ones are text
        if (!char.IsControl(c)) Input.TextInput(c);
    }

    public void Dispose() => events?.Dispose();

    // ---- without the event stream: the state once a frame ----

    void FeedPolled(MouseState mouse, KeyboardState keyboard, int screenHeight, bool hasFocus)
    {
        var position = new System.Numerics.Vector2(mouse.X, screenHeight - mouse.Y);
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.Y < screenHeight;
        if (inside) Input.MouseMove(position);

        var pressed = mouse.LeftButton == ButtonState.Pressed;
        if (!hasFocus)
        {
            if (fingerDown) CancelFinger();
            return;
        }
        if (pressed && !fingerDown)
        {
            if (inside)
            {
                Input.PointerDown(0, position);
                fingerDown = true;
                Trace("press", position);
            }
        }
        else if (pressed && fingerDown)
        {
            Input.PointerMove(0, position);
            Trace("drag", position);
        }
        else if (!pressed && fingerDown)
        {
            Input.PointerUp(0, position);
            fingerDown = false;
            Trace("release", position);
        }

        if (!wheelKnown)
        {
            lastWheel = mouse.ScrollWheelValue;
            wheelKnown = true;
        }
        var wheel = mouse.ScrollWheelValue - lastWheel;
        lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) Input.Wheel(wheel / 120f);

        for (var i = 0; i < keys.Length; i++)
        {
            var down = keyboard.IsKeyDown(keys[i].from);
            if (down && wasDown[i])
            {
                RepeatHeld(i);
                continue;
            }
            heldFrames[i] = 0;
            if (down == wasDown[i]) continue;
            wasDown[i] = down;
            if (down) KeyDown(keys[i].to);
            else
            {
                if (keys[i].to is Key.LeftAlt or Key.RightAlt) altHeld = false;
                Input.KeyUp(keys[i].to);
            }
        }
    }

    // the system's key repeat: after half a second held, a step every 1/20 s (only for editing keys)
    void RepeatHeld(int i)
    {
        var key = keys[i].to;
        if (key is not (Key.Backspace or Key.Delete or Key.Left or Key.Right)) return;
        heldFrames[i]++;
        if (heldFrames[i] > 30 && heldFrames[i] % 3 == 0) Input.KeyRepeat(key);
    }

    static (XKeys, Key)[] BuildKeys()
    {
        var list = new List<(XKeys, Key)>
        {
            (XKeys.Escape, Key.Escape), (XKeys.Enter, Key.Enter), (XKeys.Back, Key.Backspace), (XKeys.Delete, Key.Delete),
            (XKeys.Tab, Key.Tab), (XKeys.Space, Key.Space), (XKeys.Left, Key.Left), (XKeys.Right, Key.Right),
            (XKeys.Up, Key.Up), (XKeys.Down, Key.Down), (XKeys.Home, Key.Home), (XKeys.End, Key.End),
            (XKeys.PageUp, Key.PageUp), (XKeys.PageDown, Key.PageDown),
            (XKeys.OemPlus, Key.Plus), (XKeys.Add, Key.Plus), (XKeys.OemMinus, Key.Minus), (XKeys.Subtract, Key.Minus),
            (XKeys.LeftShift, Key.LeftShift), (XKeys.RightShift, Key.RightShift),
            (XKeys.LeftControl, Key.LeftControl), (XKeys.RightControl, Key.RightControl),
            (XKeys.LeftAlt, Key.LeftAlt), (XKeys.RightAlt, Key.RightAlt),
        };
        for (var i = 0; i < 12; i++) list.Add((XKeys.F1 + i, Key.F1 + i));
        for (var i = 0; i < 10; i++) list.Add((XKeys.D0 + i, Key.D0 + i));
        for (var i = 0; i < 26; i++)
            if (Enum.TryParse<Key>(((char)('A' + i)).ToString(), out var k)) list.Add((XKeys.A + i, k));
        return [.. list];
    }
}
