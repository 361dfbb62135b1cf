using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>SDL's key codes for the keys the game reads (letters and digits are their own characters).</summary>
public static class SdlKeys
{
    const int scancodeMask = 1 << 30;

    static readonly (int code, Key key)[] named =
    [
        (27, Key.Escape), (13, Key.Enter), (scancodeMask | 0x58, Key.Enter), (8, Key.Backspace), (127, Key.Delete),
        (9, Key.Tab), (32, Key.Space),
        (scancodeMask | 0x4F, Key.Right), (scancodeMask | 0x50, Key.Left), (scancodeMask | 0x51, Key.Down), (scancodeMask | 0x52, Key.Up),
        (scancodeMask | 0x4A, Key.Home), (scancodeMask | 0x4D, Key.End), (scancodeMask | 0x4B, Key.PageUp), (scancodeMask | 0x4E, Key.PageDown),
        // '=' is the key that carries '+' on most keyboards
        ('=', Key.Plus), ('+', Key.Plus), (scancodeMask | 0x57, Key.Plus), ('-', Key.Minus), (scancodeMask | 0x56, Key.Minus),
        (scancodeMask | 0xE1, Key.LeftShift), (scancodeMask | 0xE5, Key.RightShift),
        (scancodeMask | 0xE0, Key.LeftControl), (scancodeMask | 0xE4, Key.RightControl),
        (scancodeMask | 0xE2, Key.LeftAlt), (scancodeMask | 0xE6, Key.RightAlt),
    ];

    /// <summary>The game's key for an SDL key code, or <see cref="Key.None"/>.</summary>
    public static Key ToKey(int code)
    {
        if (code >= 'a' && code <= 'z') return Key.A + (code - 'a');
        if (code >= '0' && code <= '9') return Key.D0 + (code - '0');
        // F1 to F12 run on from scancode 0x3A
        int f = code - (scancodeMask | 0x3A);
        if (f >= 0 && f < 12) return Key.F1 + f;
        foreach (var (c, key) in named)
            if (c == code) return key;
        return Key.None;
    }
}
