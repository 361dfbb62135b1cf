/*
 * Draws two tent shapes in four cloths, each closed or open, giving sixteen images. Register pairs
 * cloths with colourCodes by index and stores functions that call Small or Big later. Both methods
 * paint from back to front: pegs, ropes and flag, then the two roof slopes, then the front wall
 * and its doorway. They share the helpers for the door, pegs and flag, while seams and edge trim
 * belong to Small and mesh windows to Big. Whether a cloth's Trim equals Cream also decides the
 * colour of its flag and flap ties.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>
/// Tents: the small ridge tent (3 by 3) and the big cabin tent (4 by 3), in plain canvas, yellow,
/// red and blue, each closed (as built) and open (while guests stay by day).
/// </summary>
internal static class WorldTentArt
{
    /// <summary>
    /// Body covers the left slope, Shade the right one, and the front is Body mixed with some
    /// Light, so the tent looks lit from the left.
    /// </summary>
    readonly record struct Cloth(SKColor Body, SKColor Shade, SKColor Light, SKColor Trim);

    /// <summary>
    /// The order must match colourCodes, and Register expects four entries in both. Only the first
    /// cloth has a Trim other than Cream.
    /// </summary>
    static readonly Cloth[] cloths =
    [
        new(Hex(0xE8DCC0), Hex(0xCBBB98), Hex(0xF5EEDC), Hex(0x9DB07A)),
        new(Hex(0xF2C14E), Hex(0xD9A43A), Hex(0xFFDA7F), Cream),
        new(Hex(0xE8705E), Hex(0xC9553F), Hex(0xF39A85), Cream),
        new(Hex(0x74AEDF), Hex(0x5389C0), Hex(0xA4CBEF), Cream),
    ];

    static readonly string[] colourCodes = ["N", "Y", "R", "B"];

    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        for (int c = 0; c < 4; c++)
        {
            // The functions run after the loop has ended and would all see c as 4, outside the
            // array, so each pass keeps its own copy. The names are built at once and can use c
            // directly.
            int colour = c;
            d[$"Building/TentS{colourCodes[c]}"] = () => Small(cloths[colour], false);
            d[$"Building/TentS{colourCodes[c]}/Open"] = () => Small(cloths[colour], true);
            d[$"Building/TentB{colourCodes[c]}"] = () => Big(cloths[colour], false);
            d[$"Building/TentB{colourCodes[c]}/Open"] = () => Big(cloths[colour], true);
        }
    }

    static ArtImage Small(Cloth c, bool open)
    {
        using var s = new WorldSketch(-1.55f, -0.05f, 1.55f, 3.85f);
        // The roof goes back by moving the front edge straight up by depth, so backApex must equal
        // apex + depth: 2.05 + 1.35 = 3.4. If they differ, ridge and eaves are no longer parallel.
        const float baseY = 0.12f, half = 1.3f, apex = 2.05f, backApex = 3.4f, depth = 1.35f;

        Peg(s, -1.45f, 0.06f);
        Peg(s, 1.45f, 0.06f);
        // The ropes are drawn before the cloth, so the slopes cover their upper ends.
        s.Line(-0.72f, 1.05f, -1.45f, 0.1f, WithAlpha(InkSolid, 0.75f), 2.5f);
        s.Line(0.72f, 1.05f, 1.45f, 0.1f, WithAlpha(InkSolid, 0.75f), 2.5f);

        // The pole starts 0.05 below the back apex, and the slopes painted next hide its foot. Its
        // top at 3.8 has to stay under the sketch's 3.85.
        Flag(s, 0f, backApex, c);

        using var left = Poly(-half, baseY, 0f, apex, 0f, backApex, -half, baseY + depth);
        using var right = Poly(half, baseY, 0f, apex, 0f, backApex, half, baseY + depth);
        s.Fill(left, c.Body);
        // A strip 0.28 wide beside the ridge. Its 0.4 drop nearly follows the roof's pitch, which
        // falls about 0.42 over that width.
        using var ridgeLight = Poly(0f, apex, 0f, backApex, -0.28f, backApex - 0.4f, -0.28f, apex - 0.4f);
        s.Fill(ridgeLight, c.Light);
        s.Ink(left);
        s.Fill(right, c.Shade);
        s.Ink(right);
        s.Line(0f, apex, 0f, backApex, WorldPalette.Ink, 4f);
        Seams(s, left, -half, 0f, baseY, backApex, c.Shade);

        using var front = Poly(-half, baseY, half, baseY, 0f, apex);
        s.Fill(front, Mix(c.Body, c.Light, 0.35f));
        // Laid before the front is inked, so the outline stays on top of the trim.
        TrimEdges(s, -half, baseY, half, baseY, 0f, apex, c.Trim);
        s.Ink(front);
        DoorWay(s, 0f, baseY, 0.58f, 1.45f, c, open);

        using var knob = Circle(0f, apex, 0.07f);
        s.Body(knob, Wood, WoodShade, 0.02f);
        return s.Finish();
    }

    static ArtImage Big(Cloth c, bool open)
    {
        using var s = new WorldSketch(-2.05f, -0.05f, 2.05f, 3.75f);
        // As in Small, backApex is apex + depth (2.05 + 1.3 = 3.35), but here the slopes start
        // from wallTop instead of the ground.
        const float baseY = 0.12f, half = 1.78f, wallTop = 1.1f, apex = 2.05f, backApex = 3.35f, depth = 1.3f;

        Peg(s, -1.95f, 0.06f);
        Peg(s, 1.95f, 0.06f);
        s.Line(-1.5f, 1.2f, -1.95f, 0.1f, WithAlpha(InkSolid, 0.75f), 2.5f);
        s.Line(1.5f, 1.2f, 1.95f, 0.1f, WithAlpha(InkSolid, 0.75f), 2.5f);
        Flag(s, 0f, backApex, c);

        using var left = Poly(-half, wallTop, 0f, apex, 0f, backApex, -half, wallTop + depth);
        using var right = Poly(half, wallTop, 0f, apex, 0f, backApex, half, wallTop + depth);
        s.Fill(left, c.Body);
        s.Fill(right, c.Shade);
        // Two bands across the roof in the trim colour.
        for (int b = 0; b < 2; b++)
        {
            // Fractions of the way from the front edge to the back: 0.3 to 0.42, then 0.65 to
            // 0.77. The first band starts at 1.1 + 1.3 * 0.3 = 1.49 on the eaves and 2.44 on the
            // ridge, so it runs parallel to the front edge.
            float t0 = 0.3f + (b * 0.35f), t1 = t0 + 0.12f;
            using var bandL = Poly(-half, wallTop + (depth * t0), 0f, apex + ((backApex - apex) * t0), 0f, apex + ((backApex - apex) * t1), -half, wallTop + (depth * t1));
            using var bandR = Poly(half, wallTop + (depth * t0), 0f, apex + ((backApex - apex) * t0), 0f, apex + ((backApex - apex) * t1), half, wallTop + (depth * t1));
            s.Fill(bandL, WithAlpha(c.Trim, 0.85f));
            s.Fill(bandR, WithAlpha(Mix(c.Trim, c.Shade, 0.4f), 0.85f));
        }
        s.Ink(left);
        s.Ink(right);
        s.Line(0f, apex, 0f, backApex, WorldPalette.Ink, 4f);

        using var front = Poly(-half, baseY, half, baseY, half, wallTop, 0f, apex, -half, wallTop);
        s.Fill(front, Mix(c.Body, c.Light, 0.35f));
        using var low = Rect(-half, baseY, half, baseY + 0.14f);
        s.Fill(low, c.Trim);
        s.Line(-half, wallTop, 0f, apex, c.Trim, 7f);
        s.Line(half, wallTop, 0f, apex, c.Trim, 7f);
        s.Ink(front);
        // The frame spans 0.79 to 1.45 from the middle, which fits between the door's edge at 0.62
        // and the wall's at 1.78.
        MeshWindow(s, -1.12f, 0.72f, c);
        MeshWindow(s, 1.12f, 0.72f, c);
        DoorWay(s, 0f, baseY, 0.62f, 1.55f, c, open, rounded: true);
        using var knob = Circle(0f, apex, 0.07f);
        s.Body(knob, Wood, WoodShade, 0.02f);
        return s.Finish();
    }

    static void DoorWay(WorldSketch s, float cx, float y0, float half, float top, Cloth c, bool open, bool rounded = false)
    {
        // Here top is a height in the sketch, not the door's own height, so DoorShape gets top -
        // y0. The big tent's door comes out 1.24 wide and 1.43 high.
        using var way = rounded
            ? WorldBuildingParts.DoorShape(cx, y0, half * 2f, top - y0)
            : Smooth(cx - half, y0, cx - (half * 0.75f), y0 + ((top - y0) * 0.55f), cx, top, cx + (half * 0.75f), y0 + ((top - y0) * 0.55f), cx + half, y0);
        if (open)
        {
            s.Fill(way, Hex(0x5E4838));
            // The mat reaches below the sill, and the clip cuts it off there. Restore must come
            // before the flaps, which stand half outside the opening.
            s.Clip(way);
            using var mat = Ellipse(cx, y0 + 0.05f, half * 0.9f, 0.22f);
            s.Fill(mat, Hex(0xC98A6B));
            using var pillow = Ellipse(cx - (half * 0.35f), y0 + 0.42f, half * 0.3f, 0.12f);
            s.Fill(pillow, Cream);
            using var glow = Ellipse(cx, y0 + ((top - y0) * 0.55f), half * 0.55f, (top - y0) * 0.3f);
            s.FillSoft(glow, WithAlpha(WindowGlow, 0.35f), 0.12f);
            s.Restore();
            s.Ink(way);
            // The flaps, rolled up and tied at both sides.
            for (int side = -1; side <= 1; side += 2)
            {
                using var roll = RoundRect(cx + (side * half) - 0.11f, y0 + 0.15f, cx + (side * half) + 0.11f, y0 + ((top - y0) * 0.72f), 0.1f);
                s.Body(roll, c.Body, c.Shade, 0.04f);
                // Cloths trimmed in Cream get a dark tie; the plain canvas gets a Cream one.
                s.Line(cx + (side * half) - 0.12f, y0 + ((top - y0) * 0.5f), cx + (side * half) + 0.12f, y0 + ((top - y0) * 0.5f), c.Trim == Cream ? WoodShade : Cream, 4f);
            }
        }
        else
        {
            s.Fill(way, c.Body);
            s.Shade(way, c.Shade, 0.05f, 0.05f);
            s.Ink(way);
            s.Line(cx, y0, cx, top - 0.04f, WorldPalette.Ink, 3f);
            for (int k = 1; k <= 3; k++)
            {
                // Toggles sit at 22, 44 and 66 percent of the door's height; on the small tent
                // that is about 0.41, 0.71 and 1.0.
                float y = y0 + ((top - y0) * k * 0.22f);
                using var toggle = RoundRect(cx - 0.08f, y - 0.025f, cx + 0.08f, y + 0.025f, 0.02f);
                s.Body(toggle, Wood, WoodShade, 0f);
            }
        }
    }

    static void MeshWindow(WorldSketch s, float cx, float cy, Cloth c)
    {
        using var frame = RoundRect(cx - 0.33f, cy - 0.28f, cx + 0.33f, cy + 0.28f, 0.12f);
        s.Body(frame, c.Trim, Mix(c.Trim, InkSolid, 0.2f), 0.02f);
        using var mesh = RoundRect(cx - 0.25f, cy - 0.2f, cx + 0.25f, cy + 0.2f, 0.08f);
        s.Fill(mesh, Hex(0x6E5A4A));
        s.Clip(mesh);
        // The limits lie 0.01 past the mesh to allow for rounding in the float steps. This gives
        // eight upright threads and, below, six level ones, with the clip trimming them at the
        // rounded corners.
        for (float x = cx - 0.25f; x < cx + 0.26f; x += 0.07f) s.Line(x, cy - 0.2f, x, cy + 0.2f, WithAlpha(Cream, 0.25f), 1.5f);
        for (float y = cy - 0.2f; y < cy + 0.21f; y += 0.07f) s.Line(cx - 0.25f, y, cx + 0.25f, y, WithAlpha(Cream, 0.25f), 1.5f);
        s.Restore();
        s.Ink(mesh, 2f);
    }

    static void TrimEdges(WorldSketch s, float x0, float y0, float x1, float y1, float ax, float ay, SKColor trim)
    {
        // The ends are pulled inward and the tip lowered, so the thick line lies within the front.
        // This needs x0 to be the left corner and x1 the right.
        s.Line(x0 + 0.06f, y0 + 0.05f, ax, ay - 0.08f, trim, 8f);
        s.Line(x1 - 0.06f, y1 + 0.05f, ax, ay - 0.08f, trim, 8f);
    }

    static void Seams(WorldSketch s, SKPath panel, float x0, float x1, float y0, float y1, SKColor seam)
    {
        s.Clip(panel);
        // With Small's values the seams fall at -0.87 and -0.44; the 0.1 margin drops the one at
        // -0.01, which would run into the ridge. The lines span the full height and the clip cuts
        // them to the slope.
        for (float x = x0 + 0.43f; x < x1 - 0.1f; x += 0.43f) s.Line(x, y0, x, y1, WithAlpha(seam, 0.7f), 2f);
        s.Restore();
    }

    static void Peg(WorldSketch s, float x, float y)
    {
        // A wedge with its point down, 0.02 below the given y.
        using var peg = Poly(x - 0.04f, y + 0.1f, x + 0.04f, y + 0.1f, x, y - 0.02f);
        s.Body(peg, Wood, WoodShade, 0f);
    }

    static void Flag(WorldSketch s, float x, float y, Cloth c)
    {
        s.Line(x, y - 0.05f, x, y + 0.4f, WorldPalette.Ink, 6f);
        s.Line(x, y - 0.05f, x, y + 0.4f, Wood, 3f);
        using var flag = Poly(x, y + 0.4f, x + 0.3f, y + 0.31f, x, y + 0.22f);
        // A Cream trim gives an Accent flag; any other trim colours the flag itself.
        var colour = c.Trim == Cream ? Accent : c.Trim;
        s.Body(flag, colour, Mix(colour, InkSolid, 0.2f), 0f);
    }
}
