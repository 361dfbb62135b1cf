/*
 * Holds the fixed colours shared by the icon brush and the interface kit, together with the
 * arithmetic that derives further shades from them. Darken and Lighten both go through Mix, so
 * rounding is handled in one place, while WithAlpha changes only the opacity. The colours are
 * independent constants: editing one alters whatever is drawn or derived from it, but no other
 * entry here.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The interface colours of the art direction, plus the few in-between shades the kit needs.</summary>
internal static class UiPalette
{
    public static readonly SKColor Panel = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor PanelEdge = new(0x8A, 0x5A, 0x3B);
    public static readonly SKColor Header = new(0xF2, 0xC3, 0x8B);
    public static readonly SKColor Accent = new(0xF2, 0x8C, 0x6B);
    public static readonly SKColor Positive = new(0x6C, 0xB3, 0x6A);
    public static readonly SKColor Warning = new(0xE8, 0x6A, 0x5B);
    public static readonly SKColor Text = new(0x4A, 0x3B, 0x30);
    public static readonly SKColor TextOnDark = new(0xFF, 0xFF, 0xFF);

    /// <summary>The world's warm outline: #4A3B30 at 85 %.</summary>
    public static readonly SKColor Outline = new(0x4A, 0x3B, 0x30, 217);

    /// <summary>
    /// Same value as PanelEdge but a separate entry, so changing one leaves the other as it is.
    /// </summary>
    public static readonly SKColor Wood = new(0x8A, 0x5A, 0x3B);
    public static readonly SKColor Earth = new(0xDD, 0xBF, 0x90);
    public static readonly SKColor EarthEdge = new(0xC8, 0xA5, 0x74);
    public static readonly SKColor Grass = new(0x8D, 0xBF, 0x6A);
    public static readonly SKColor Leaf = new(0x62, 0xA3, 0x5A);
    public static readonly SKColor LeafShade = new(0x4C, 0x8A, 0x47);
    public static readonly SKColor LeafLight = new(0x86, 0xC0, 0x6C);
    public static readonly SKColor Water = new(0x7C, 0xC3, 0xE0);
    public static readonly SKColor WaterDeep = new(0x4E, 0x98, 0xC2);
    public static readonly SKColor WaterLight = new(0xE6, 0xF6, 0xFB);
    public static readonly SKColor Rock = new(0xB3, 0xB0, 0xA7);
    public static readonly SKColor RockShade = new(0x8E, 0x8B, 0x83);
    public static readonly SKColor PineCone = new(0xA0, 0x64, 0x3C);
    public static readonly SKColor PineScale = new(0xD9, 0xA0, 0x66);
    public static readonly SKColor GoldCone = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor GoldScale = new(0xFF, 0xE0, 0x8A);

    /// <summary>A light wood for plain buttons and slots, between the panel and the header band.</summary>
    public static readonly SKColor ButtonWood = new(0xFB, 0xE9, 0xCC);
    public static readonly SKColor Slot = new(0xF4, 0xE4, 0xC8);
    public static readonly SKColor Track = new(0xE3, 0xCF, 0xB0);
    public static readonly SKColor Metal = new(0xC9, 0xCE, 0xD2);
    public static readonly SKColor MetalShade = new(0x93, 0x9A, 0xA2);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);

    /// <summary>
    /// Mixes towards a dark brown instead of black, which keeps shades warm. The target borrows the
    /// alpha of c, so opacity does not change.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x3A, 0x24, 0x18, c.Alpha), amount);

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, new SKColor(0xFF, 0xFF, 0xFF, c.Alpha), amount);

    /// <summary>
    /// Blends all four channels linearly, with 0 giving a and 1 giving b. Adding 0.5 makes the
    /// truncating cast round to nearest: white darkened by 0.22 has red 255 - 43.34 + 0.5 = 212.16,
    /// stored as 212. Keep t within 0 to 1, or a channel can leave the byte range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
        (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
        (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));

    /// <summary>
    /// Replaces the alpha instead of multiplying it: Outline at 0.35 becomes 89, whatever its own
    /// 217. Expects 0 to 1.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)(alpha * 255f + 0.5f));
}
