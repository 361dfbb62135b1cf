/*
 * Paints the camp fire and the camping car, and offers each picture as a factory under a string
 * key. Register only stores the factories; a sketch is opened, painted from back to front and
 * finished when a caller invokes one. Positions are in cells with y pointing up from the pivot at
 * the origin, while line widths are in pixels. Fire pit, flames and glow are separate pictures
 * that line up because they are measured from the same pivot.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldBuildingParts;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>The camp fire (2 by 2) with its flames and light, and the camping car (5 by 2).</summary>
internal static class WorldCampArt
{
    /// <summary>
    /// Flame turns a quarter circle per frame, so this count cannot change alone: with 6 frames,
    /// frames 4 and 5 would repeat the sway and lift of 0 and 1.
    /// </summary>
    public const int FlameFrames = 4;

    static readonly SKColor FlameOuter = Hex(0xF28C4B);
    static readonly SKColor FlameMid = Hex(0xF9B84A);
    static readonly SKColor FlameCore = Hex(0xFFE9A0);

    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Building/CampFire"] = CampFire;
        for (int f = 0; f < FlameFrames; f++)
        {
            // The lambda runs after the loop has ended, and a for loop has a single f, so without
            // this copy every flame key would draw frame 4.
            int frame = f;
            d[$"Building/CampFire/Flame/{f}"] = () => Flame(frame);
        }
        d["Building/CampFire/Glow"] = Glow;
        d["Building/CampCar"] = CampCar;
    }

    /// <summary>The fire pit as it stands unlit: a ring of stones round a little tepee of logs.</summary>
    static ArtImage CampFire()
    {
        using var s = new WorldSketch(-1.05f, -0.05f, 1.05f, 1.75f);
        using var ash = Ellipse(0f, 0.85f, 0.62f, 0.34f);
        s.Body(ash, Hex(0x7A6A5C), Hex(0x66584C), 0.04f);
        // Back stones first, then the logs, then the front stones over their feet.
        Stones(s, back: true);
        // Four numbers make one log: foot x and y, then top x and y. The tops meet near x 0, which
        // forms the tepee.
        float[] logs = [-0.42f, 0.62f, 0.02f, 1.45f, 0.44f, 0.66f, -0.02f, 1.45f, -0.1f, 0.52f, 0.05f, 1.48f, 0.2f, 1.0f, -0.05f, 1.45f];
        for (int k = 0; k < logs.Length; k += 4)
        {
            // Ink 17 pixels wide under wood 11 wide leaves a rim of 3 on both sides.
            s.Line(logs[k], logs[k + 1], logs[k + 2], logs[k + 3], WorldPalette.Ink, 17f);
            s.Line(logs[k], logs[k + 1], logs[k + 2], logs[k + 3], k % 8 == 0 ? Trunk : TrunkLight, 11f);
        }
        using var charred = Ellipse(0f, 0.72f, 0.3f, 0.1f);
        s.Fill(charred, WithAlpha(Hex(0x3E332B), 0.7f));
        Stones(s, back: false);
        return s.Finish();
    }

    /// <summary>
    /// Paints half the ring per call so the logs can go in between. Both calls walk the same angles
    /// and the sign of the sine splits them: stones 0 to 5 lie at the back, 6 to 10 in front.
    /// </summary>
    static void Stones(WorldSketch s, bool back)
    {
        const int count = 11;
        for (int k = 0; k < count; k++)
        {
            float a = (k / (float)count * MathF.PI * 2f) + 0.2f;
            float y = 0.85f + (MathF.Sin(a) * 0.45f);
            if ((MathF.Sin(a) > 0f) != back) continue;
            float x = MathF.Cos(a) * 0.8f;
            float r = 0.16f + (0.04f * WorldPixel.Hash(k, 1, 9));
            using var stone = Ellipse(x, y, r, r * 0.78f);
            s.Body(stone, Rock, RockShade, r * 0.35f);
        }
    }

    /// <summary>The flames, hung at the fire's pivot like the fire itself; four frames to loop.</summary>
    static ArtImage Flame(int frame)
    {
        using var s = new WorldSketch(-1.05f, -0.05f, 1.05f, 2.45f);
        // Sway and lift run a quarter turn apart, giving (0, 0.08), (0.08, 0), (0, -0.08) and
        // (-0.08, 0), so the last frame leads back into the first. The middle tongue takes both
        // with the opposite sign and moves against the outer one.
        float sway = MathF.Sin(frame * MathF.PI / 2f) * 0.08f;
        float lift = MathF.Cos(frame * MathF.PI / 2f) * 0.08f;
        using var outer = Tongue(0f, 0.75f, 0.5f, 1.35f + lift, sway, frame);
        s.Fill(outer, FlameOuter);
        s.Stroke(outer, WithAlpha(Hex(0xC9553F), 0.9f), 3f);
        using var mid = Tongue(0.02f, 0.75f, 0.34f, 0.95f - (lift * 0.5f), -sway, frame + 1);
        s.Fill(mid, FlameMid);
        using var core = Tongue(0f, 0.75f, 0.18f, 0.55f + (lift * 0.3f), sway * 0.5f, frame + 2);
        s.Fill(core, FlameCore);
        float[] sparks = [-0.3f, 1.9f, 0.25f, 2.15f, 0.05f, 2.3f, -0.15f, 2.05f];
        // The second spark uses the pair two places on, 0.25 lower. Frame 1 starts from 0.25, 2.15
        // and from -0.15, 2.05, which ends at -0.23, 1.8.
        int k = (frame % 4) * 2;
        using var spark = Circle(sparks[k] + sway, sparks[k + 1] + (lift * 0.5f), 0.04f);
        s.Fill(spark, FlameCore);
        using var spark2 = Circle(sparks[(k + 4) % 8] - sway, sparks[((k + 4) % 8) + 1] - 0.25f, 0.03f);
        s.Fill(spark2, FlameMid);
        return s.Finish();
    }

    /// <summary>
    /// Runs from the left foot over the tip to the right foot; the caller disposes the path. Sway
    /// grows with height, from none at the feet to double at the tip, so 0.08 moves the tip by 0.16
    /// while the base stays in the pit.
    /// </summary>
    static SKPath Tongue(float cx, float y0, float half, float height, float sway, int seed)
    {
        float j = 0.06f * MathF.Sin(seed * 1.7f);
        return Smooth(
            cx - half, y0 + 0.1f,
            cx - (half * 0.85f), y0 + (height * 0.45f),
            cx - (half * 0.35f) + sway + j, y0 + (height * 0.72f),
            cx - (half * 0.2f) + (sway * 1.5f), y0 + (height * 0.86f),
            cx + (sway * 2f), y0 + height,
            cx + (half * 0.3f) + sway, y0 + (height * 0.7f),
            cx + (half * 0.55f) + (sway * 0.5f) - j, y0 + (height * 0.78f),
            cx + (half * 0.9f), y0 + (height * 0.4f),
            cx + half, y0 + 0.1f,
            cx, y0 - 0.04f);
    }

    /// <summary>The warm pool of light round a burning fire, hung at the fire's pivot; the game lays it over the ground at night and dusk.</summary>
    static ArtImage Glow()
    {
        // The bounds leave 0.05 round the circle, and the fade reaches alpha 0 exactly at its
        // radius, so no rim shows. Change bounds, circle and fade together.
        using var s = new WorldSketch(-2.6f, -1.6f, 2.6f, 3.6f, WorldGroundArt.SoftPixelsPerCell);
        using var pool = Ellipse(0f, 1.0f, 2.55f, 2.55f);
        s.FillRadial(pool, 0f, 1.0f, 2.55f, WithAlpha(Hex(0xFFC46B), 0.55f), WithAlpha(Hex(0xFFC46B), 0f));
        return s.Finish();
    }

    /// <summary>A rounded camping car seen from its side, cab to the right.</summary>
    static ArtImage CampCar()
    {
        using var s = new WorldSketch(-2.55f, -0.05f, 2.55f, 2.55f);
        var body = Cream;
        var stripe = Hex(0x6CB3A8);

        // The awning rolled out over the side door, on two poles.
        using var awning = Poly(-1.45f, 2.0f, -0.35f, 2.0f, -0.15f, 1.6f, -1.65f, 1.6f);
        s.Line(-1.58f, 1.6f, -1.58f, 0.12f, WorldPalette.Ink, 6f);
        s.Line(-1.58f, 1.6f, -1.58f, 0.12f, WoodLight, 3f);
        s.Line(-0.22f, 1.6f, -0.22f, 0.12f, WorldPalette.Ink, 6f);
        s.Line(-0.22f, 1.6f, -0.22f, 0.12f, WoodLight, 3f);

        using var shell = new SKPathBuilder();
        shell.MoveTo(-2.3f, 0.4f);
        shell.LineTo(-2.3f, 1.75f);
        shell.QuadTo(-2.3f, 2.15f, -1.9f, 2.15f);
        shell.LineTo(1.15f, 2.15f);
        shell.QuadTo(1.55f, 2.15f, 1.75f, 1.75f);
        shell.LineTo(2.2f, 1.2f);
        shell.QuadTo(2.4f, 1.0f, 2.38f, 0.7f);
        shell.LineTo(2.35f, 0.4f);
        shell.Close();
        using var van = shell.Detach();
        s.Fill(van, body);
        // The bands overshoot the van and are trimmed by this clip. Restore has to come before the
        // outline, or the ink outside the path would be cut off.
        s.Clip(van);
        using var band = Rect(-2.4f, 0.4f, 2.5f, 0.85f);
        s.Fill(band, stripe);
        using var pin = Rect(-2.4f, 0.92f, 2.5f, 1.0f);
        s.Fill(pin, Accent);
        using var roofShade = Rect(-2.4f, 1.95f, 2.5f, 2.2f);
        s.Fill(roofShade, CreamShade);
        s.Restore();
        s.Ink(van);

        // Windows, the door and the windscreen.
        using var windscreen = Poly(1.3f, 1.95f, 1.62f, 1.72f, 2.08f, 1.18f, 1.3f, 1.18f);
        s.Body(windscreen, Hex(0x9CC7D9), Hex(0x7FB0C6), 0.03f);
        using var glint = Poly(1.4f, 1.85f, 1.55f, 1.76f, 1.4f, 1.5f);
        s.Fill(glint, WithAlpha(SKColors.White, 0.6f));
        Window(s, 0.45f, 1.55f, 0.55f, 0.42f);
        Window(s, -1.95f, 1.45f, 0.34f, 0.42f);
        using var door = RoundRect(-1.2f, 0.45f, -0.62f, 1.85f, 0.12f);
        s.Body(door, body, CreamShade, 0.04f);
        using var doorWindow = RoundRect(-1.08f, 1.3f, -0.74f, 1.7f, 0.08f);
        s.Body(doorWindow, WindowGlow, Gold, 0.02f);
        using var handle = RoundRect(-0.8f, 1.05f, -0.7f, 1.12f, 0.02f);
        s.Fill(handle, InkSolid);

        s.Fill(awning, Accent);
        s.Clip(awning);
        // Stripes are half as wide as their step, so the accent colour shows between them. If
        // rounding adds a turn near x 0, that stripe lies right of the awning's edge at -0.15 and
        // is clipped away.
        for (float x = -1.8f; x < 0f; x += 0.3f)
        {
            using var band2 = Poly(x, 1.6f, x + 0.15f, 1.6f, x + 0.25f, 2.0f, x + 0.1f, 2.0f);
            s.Fill(band2, Cream);
        }
        s.Restore();
        s.Ink(awning);

        // Lights, bumpers, a roof box and the wheels.
        using var lamp = RoundRect(2.18f, 0.72f, 2.36f, 0.9f, 0.06f);
        s.Body(lamp, GoldLight, Gold, 0.02f);
        using var rear = RoundRect(-2.36f, 0.62f, -2.24f, 0.85f, 0.04f);
        s.Body(rear, Accent, Hex(0xD46A4B), 0f);
        using var bumper = RoundRect(-2.42f, 0.3f, 2.44f, 0.46f, 0.07f);
        s.Body(bumper, RockShade, Mix(RockShade, InkSolid, 0.3f), 0.03f);
        using var box = RoundRect(-1.5f, 2.12f, 0.4f, 2.42f, 0.13f);
        s.Body(box, stripe, Mix(stripe, InkSolid, 0.2f), 0.04f);
        Wheel(s, -1.35f);
        Wheel(s, 1.45f);
        return s.Finish();
    }

    /// <summary>
    /// The tyre's centre height equals its radius, so it touches the ground at y 0. Wheels come
    /// last to cover the bumper.
    /// </summary>
    static void Wheel(WorldSketch s, float x)
    {
        using var arch = Circle(x, 0.35f, 0.4f);
        s.Fill(arch, Hex(0x6E5A4A));
        using var tyre = Circle(x, 0.32f, 0.32f);
        s.Body(tyre, Hex(0x4F4038), InkSolid, 0.04f);
        using var hub = Circle(x, 0.32f, 0.15f);
        s.Body(hub, CreamShade, RockShade, 0.03f);
        using var nut = Circle(x, 0.32f, 0.04f);
        s.Fill(nut, RockShade);
    }
}
