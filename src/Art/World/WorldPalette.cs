/*
 * Holds the shared colours for drawing the campsite, with small helpers that build and blend them.
 * The fields are filled once through Hex, which takes no data from the other fields, so their
 * order carries no meaning. Drawing code reads the fields directly and derives further tones with
 * Mix and WithAlpha, both of which return a new colour and leave the palette unchanged.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The colours of the campsite, drawn for daylight.</summary>
internal static class WorldPalette
{
    public static readonly SKColor Grass = Hex(0x8DBF6A);
    public static readonly SKColor GrassDark = Hex(0x76AA58);
    public static readonly SKColor GrassLight = Hex(0xA8D283);

    public static readonly SKColor Earth = Hex(0xDDBF90);
    public static readonly SKColor EarthEdge = Hex(0xC8A574);
    public static readonly SKColor EarthLight = Hex(0xE9D3AC);

    public static readonly SKColor WaterShallow = Hex(0x7CC3E0);
    public static readonly SKColor WaterDeep = Hex(0x4E98C2);
    public static readonly SKColor WaterLight = Hex(0xE6F6FB);

    public static readonly SKColor Leaf = Hex(0x62A35A);
    public static readonly SKColor LeafShade = Hex(0x4C8A47);
    public static readonly SKColor LeafLight = Hex(0x86C06C);
    public static readonly SKColor LeafDeep = Hex(0x3F7A3E);
    public static readonly SKColor Trunk = Hex(0x8A5A3B);
    public static readonly SKColor TrunkShade = Hex(0x6F4630);
    public static readonly SKColor TrunkLight = Hex(0xA87450);

    public static readonly SKColor Rock = Hex(0xB3B0A7);
    public static readonly SKColor RockShade = Hex(0x8E8B83);
    public static readonly SKColor RockLight = Hex(0xCFCCC3);

    /// <summary>
    /// Alpha 217 is about 85 percent, so an outline lets some of the colour under it through.
    /// </summary>
    public static readonly SKColor Ink = new(0x4A, 0x3B, 0x30, 217);
    /// <summary>
    /// The same red, green and blue as Ink at full alpha. Use this one as a Mix target, because
    /// mixing towards Ink would pull the alpha of the result below 255.
    /// </summary>
    public static readonly SKColor InkSolid = Hex(0x4A3B30);
    public static readonly SKColor Shadow = new(0, 0, 0, 46);

    // Woodwork, canvas and trims shared by the buildings.
    public static readonly SKColor Wood = Hex(0xB9804F);
    public static readonly SKColor WoodShade = Hex(0x976238);
    public static readonly SKColor WoodLight = Hex(0xD39C68);
    public static readonly SKColor Plank = Hex(0xD8AE7A);
    public static readonly SKColor PlankShade = Hex(0xBF9260);
    public static readonly SKColor Roof = Hex(0xC9694E);
    public static readonly SKColor RoofShade = Hex(0xA8523C);
    public static readonly SKColor RoofLight = Hex(0xE08A68);
    public static readonly SKColor Cream = Hex(0xFFF6E6);
    public static readonly SKColor CreamShade = Hex(0xEADCC2);
    public static readonly SKColor WindowGlow = Hex(0xFFE4A3);
    public static readonly SKColor WindowDark = Hex(0x6A5446);
    public static readonly SKColor Accent = Hex(0xF28C6B);
    public static readonly SKColor Gold = Hex(0xF2C14E);
    public static readonly SKColor GoldLight = Hex(0xFFE08A);
    public static readonly SKColor Pink = Hex(0xF4A9B8);
    public static readonly SKColor PinkLight = Hex(0xFBD3DA);
    public static readonly SKColor PinkShade = Hex(0xE0849A);
    public static readonly SKColor Soil = Hex(0xA9774F);
    public static readonly SKColor SoilShade = Hex(0x8C5F3E);
    public static readonly SKColor SoilLight = Hex(0xBF8E63);

    /// <summary>
    /// Each cast to byte keeps the lowest eight bits after the shift, so 0x8DBF6A splits into 0x8D,
    /// 0xBF and 0x6A. Bits above the lowest 24 are dropped, and the colour is opaque.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The byte differences are computed as int, so a channel may fall as well as rise. Casting
        // cuts the fraction off: red from 234 towards 74 at t = 0.2 gives 234 - 32 = 202.
        return new SKColor(
            (byte)(a.Red + ((b.Red - a.Red) * t)),
            (byte)(a.Green + ((b.Green - a.Green) * t)),
            (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    /// <summary>
    /// Replaces the alpha the colour had and does not multiply it. The fraction is cut off, so 0.9
    /// becomes 229.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));
}
