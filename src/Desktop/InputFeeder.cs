using Microsoft.Xna.Framework.Input;
using Pinewhisker.Engine;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Pinewhisker.Desktop;

/// <summary>
/// Turns the mouse into a finger and the keyboard into keys: the left button is the finger, the
/// wheel (and + / −) is a two-finger pinch. Esc reaches the game as a key, which reads it as the
/// device's back key.
/// </summary>
public sealed class InputFeeder
{
    static readonly (XKeys from, Key to)[] keys = BuildKeys();
    readonly bool[] wasDown = new bool[keys.Length];
    readonly int[] heldFrames = new int[keys.Length];
    bool fingerDown;
    int lastWheel;
    bool wheelKnown;

    public void Feed(MouseState mouse, KeyboardState keyboard, int screenHeight, bool hasFocus)
    {
        var position = new System.Numerics.Vector2(mouse.X, screenHeight - mouse.Y);
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.Y < screenHeight;
        if (inside) Input.MouseMove(position);

        var pressed = mouse.LeftButton == ButtonState.Pressed;
        if (!hasFocus && fingerDown)
        {
            // the window lost the mouse mid-touch: that is no tap
            Input.PointerCancel(0);
            fingerDown = false;
            return;
        }
        if (!hasFocus) return;
        if (pressed && !fingerDown)
        {
            if (inside)
            {
                Input.PointerDown(0, position);
                fingerDown = true;
            }
        }
        else if (pressed && fingerDown) Input.PointerMove(0, position);
        else if (!pressed && fingerDown)
        {
            Input.PointerUp(0, position);
            fingerDown = false;
        }

        if (!wheelKnown)
        {
            lastWheel = mouse.ScrollWheelValue;
            wheelKnown = true;
        }
        var wheel = mouse.ScrollWheelValue - lastWheel;
        lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0 && hasFocus) Input.Wheel(wheel / 120f);

        for (var i = 0; i < keys.Length; i++)
        {
            var down = hasFocus && keyboard.IsKeyDown(keys[i].from);
            if (down && wasDown[i])
            {
                RepeatHeld(i);
                continue;
            }
            heldFrames[i] = 0;
            if (down == wasDown[i]) continue;
            wasDown[i] = down;
            if (down)
            {
                Input.KeyDown(keys[i].to);
                if (keys[i].to == Key.Plus) Input.AddZoom(1f);
                if (keys[i].to == Key.Minus) Input.AddZoom(-1f);
            }
            else Input.KeyUp(keys[i].to);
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

    public void OnText(char c)
    {
        // control characters arrive as keys; only printable ones are text
        if (!char.IsControl(c)) Input.TextInput(c);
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
