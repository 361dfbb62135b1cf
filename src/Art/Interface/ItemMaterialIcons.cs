/*
 * Draws raw and crafted materials in the same 0 to 100 layout as the foods, one method per
 * material. Each method paints from back to front and keeps nothing afterwards, so calls don't
 * depend on each other. Surface patterns such as wood grain, straw and stripes are drawn under a
 * clip between Save and Restore, and whatever covers their ends comes after it.
 * ItemIconPainter.Draw calls these methods by item id and uses Unknown for ids that have no
 * drawing.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>Building and crafting materials: wood, stone, fibre, clay, cloth, rope, paper and fuels.</summary>
internal static class ItemMaterialIcons
{
    /// <summary>
    /// Shared by the log and the bark sliver of the sap icon.
    /// </summary>
    static readonly SKColor Bark = new(0x9A, 0x63, 0x40);
    static readonly SKColor Heartwood = new(0xEC, 0xC8, 0x95);
    static readonly SKColor Plank = new(0xE2, 0xB2, 0x78);
    static readonly SKColor FinePlank = new(0xF2, 0xD0, 0x9A);

    public static void Log(SKCanvas c)
    {
        using (var twig = Curve(40, 34, 36, 22, 28, 16)) Rod(c, twig, Bark, 4f);
        using (var leaf = Rotate(Oval(24, 16, 10, 6), -30, 24, 16)) Part(c, leaf, UiPalette.Leaf, 2f, false);
        // The corner radius of 21 is half the height of 42, so the ends are full half circles. The
        // same box is built again for the clip and for the outline; change all three together.
        using (var body = Box(10, 32, 72, 42, 21)) Part(c, body, Bark, 6f, false);
        c.Save();
        using (var clip = Box(10, 32, 72, 42, 21)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < 3; i++)
        {
            using var grain = Curve(18 + i * 4, 42 + i * 10, 36, 40 + i * 10, 52, 44 + i * 10, 66, 42 + i * 10);
            Stroke(c, grain, UiPalette.WithAlpha(UiPalette.Darken(Bark, 0.4f), 0.7f), 2.2f);
        }
        c.Restore();
        // Drawn after Restore so that the clip doesn't cut off the outer half of the line.
        using (var box = Box(10, 32, 72, 42, 21)) Stroke(c, box, UiPalette.Outline, OutlineWidth);
        // Centred at y 53, the middle of the body, with the same half height of 21, so it caps the
        // log exactly from top to bottom and hides its right end.
        using (var end = Oval(74, 53, 16, 21)) Part(c, end, Heartwood, 0f, false);
        using (var ring1 = Oval(74, 53, 10, 14)) Detail(c, ring1, 2f);
        using (var ring2 = Oval(74, 53, 4.5f, 6.5f)) Detail(c, ring2, 2f);
        using var barkRim = Oval(74, 53, 16, 21);
        Stroke(c, barkRim, UiPalette.Outline, OutlineWidth);
    }

    public static void Lumber(SKCanvas c, bool fine)
    {
        var wood = fine ? FinePlank : Plank;
        int count = fine ? 3 : 2;
        // Counts down so that the lowest board is painted first and each higher one covers its
        // upper edge.
        for (int i = count - 1; i >= 0; i--)
        {
            // Fine boards start at y 28, 46 and 64, plain ones at 38 and 56. A board is 22 high
            // and the step is 18, so neighbours overlap by 4.
            float y = 28 + i * 18 + (fine ? 0 : 10);
            // Odd boards are shifted right by 6 so that the stack looks uneven.
            float x = 12 + (i % 2) * 6;
            // One silhouette holds three faces. The lines drawn next divide it: the front is 62
            // wide and 14 high, the top lies above y + 8, and the end lies right of x + 62.
            using var board = Poly(x, y + 8, x + 18, y, x + 80, y, x + 80, y + 14, x + 62, y + 22, x, y + 22);
            using var rounded = UiIconPainter.RoundCorners(board, 3f);
            Part(c, rounded, wood, 4f, i == 0);
            using var top = new SKPathBuilder();
            top.MoveTo(x, y + 8);
            top.LineTo(x + 62, y + 8);
            top.LineTo(x + 80, y);
            Detail(c, top, 2f);
            Line(c, x + 62, y + 8, x + 62, y + 22, UiPalette.Outline, 2f);
            using var grain = Curve(x + 8, y + 15, x + 24, y + 13, x + 40, y + 16, x + 54, y + 14);
            Stroke(c, grain, UiPalette.WithAlpha(UiPalette.Darken(wood, 0.35f), 0.8f), 1.8f);
        }
        if (fine)
        {
            // Sanded and tied with a red string.
            Line(c, 46, 26, 46, 86, UiPalette.Outline, 6.5f);
            // A 3.5 wide red line on the 6.5 wide dark one leaves a border of 1.5 on each side.
            // The string ends at y 86, the bottom of the lowest board.
            Line(c, 46, 26, 46, 86, UiPalette.Warning, 3.5f);
            Sparkle(c, 84, 16, 9, SKColors.White);
            Sparkle(c, 18, 18, 6, UiPalette.GoldScale);
        }
    }

    public static void Pebble(SKCanvas c)
    {
        // The stones overlap, and the last one drawn lies in front.
        using (var a = Blob(22, 60, 40, 46, 58, 52, 62, 72, 44, 82, 24, 78)) Part(c, a, UiPalette.Rock, 5f);
        using (var b = Blob(54, 40, 70, 32, 86, 40, 86, 58, 70, 64, 56, 56)) Part(c, b, UiPalette.Lighten(UiPalette.Rock, 0.15f), 4f);
        using (var d = Blob(60, 72, 72, 66, 82, 72, 80, 84, 66, 86)) Part(c, d, UiPalette.RockShade, 3f);
    }

    public static void StoneBlock(SKCanvas c)
    {
        // A squared block seen from above and the front.
        using (var front = Poly(14, 42, 62, 50, 62, 88, 14, 80)) Part(c, front, UiPalette.Rock, 3f, false);
        using (var side = Poly(62, 50, 88, 36, 88, 74, 62, 88)) Part(c, side, UiPalette.RockShade, 0f, false);
        using (var top = Poly(14, 42, 40, 28, 88, 36, 62, 50)) Part(c, top, UiPalette.Lighten(UiPalette.Rock, 0.25f), 0f, false);
        using (var whole = Poly(14, 42, 40, 28, 88, 36, 88, 74, 62, 88, 14, 80))
        using (var rounded = UiIconPainter.RoundCorners(whole, 3f))
            Stroke(c, rounded, UiPalette.Outline, OutlineWidth);
        Line(c, 62, 50, 62, 88, UiPalette.Outline, 2.2f);
        Line(c, 14, 42, 62, 50, UiPalette.Outline, 2.2f);
        Line(c, 62, 50, 88, 36, UiPalette.Outline, 2.2f);
        Line(c, 24, 58, 34, 62, UiPalette.WithAlpha(UiPalette.Outline, 0.6f), 2f);
        Line(c, 40, 70, 52, 72, UiPalette.WithAlpha(UiPalette.Outline, 0.6f), 2f);
        Line(c, 72, 58, 80, 54, UiPalette.WithAlpha(UiPalette.Outline, 0.6f), 2f);
    }

    public static void Fibre(SKCanvas c)
    {
        // A sheaf of dried grass tied at the waist.
        var straw = new SKColor(0xB9, 0xC9, 0x6E);
        var dry = new SKColor(0xD9, 0xCB, 0x82);
        using (var sheaf = Blob(30, 14, 50, 22, 70, 14, 66, 44, 76, 86, 50, 90, 24, 86, 34, 44)) Part(c, sheaf, straw, 5f);
        c.Save();
        // Same points as the sheaf above; they must stay equal for the blades to end at its edge.
        using (var clip = Blob(30, 14, 50, 22, 70, 14, 66, 44, 76, 86, 50, 90, 24, 86, 34, 44)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = -3; i <= 3; i++)
        {
            // The factors 6, 2 and 8 spread the blades at the top, gather them at the waist and
            // fan them out below. For i = 3 the x values are 68, 56 and 74.
            using var blade = Curve(50 + i * 6, 16, 50 + i * 2, 50, 50 + i * 8, 88);
            // Even i, including -2 and 0, gives three green blades; the other four are dry.
            Stroke(c, blade, UiPalette.WithAlpha(i % 2 == 0 ? UiPalette.LeafShade : dry, 0.8f), 2.2f);
        }
        c.Restore();
        // Drawn last, across the narrow waist near y 50, so that it seems to hold the blades
        // together.
        using (var tie = Box(30, 46, 40, 10, 4)) Part(c, tie, UiPalette.Wood, 2f);
    }

    public static void Clay(SKCanvas c)
    {
        var clay = new SKColor(0xC9, 0x80, 0x5A);
        using (var lump = Blob(18, 70, 24, 46, 44, 30, 66, 34, 84, 54, 82, 78, 50, 86)) Part(c, lump, clay, 7f);
        using (var dent1 = Oval(44, 54, 7, 5)) Flat(c, dent1, UiPalette.Darken(clay, 0.2f));
        using (var dent2 = Oval(62, 62, 6, 4)) Flat(c, dent2, UiPalette.Darken(clay, 0.2f));
        Glint(c, 36, 42, 4f, 0.6f);
    }

    public static void Cloth(SKCanvas c)
    {
        // Two folded cloths, the top one striped.
        var under = new SKColor(0x8E, 0xB8, 0xE6);
        var top = UiPalette.Cream;
        using (var lower = Box(14, 52, 72, 28, 6)) Part(c, lower, under, 4f);
        Line(c, 14, 64, 86, 64, UiPalette.WithAlpha(UiPalette.Outline, 0.5f), 2f);
        // Overlaps the lower cloth by 6 units, 52 to 58, and is painted over it.
        using var upper = Box(20, 28, 64, 30, 6);
        Part(c, upper, top, 4f, false, false);
        c.Save();
        // The stripes are as wide as the cloth, so the clip matters at its rounded corners, where
        // the first and last stripe would stick out.
        c.ClipPath(upper, SKClipOperation.Intersect, true);
        for (int i = 0; i < 3; i++)
        {
            using var stripe = Box(20, 32 + i * 9, 64, 3.5f, 0);
            Flat(c, stripe, UiPalette.Accent);
        }
        c.Restore();
        Stroke(c, upper, UiPalette.Outline, OutlineWidth);
        using var fold = Curve(70, 28, 80, 36, 84, 46);
        Detail(c, fold, 2f);
    }

    public static void Rope(SKCanvas c)
    {
        var rope = new SKColor(0xD9, 0xB2, 0x7A);
        // Rings go from the largest, 39 by 29, to the smallest, 12 by 8, so each inner loop lies
        // over the one around it.
        for (int ring = 3; ring >= 0; ring--)
        {
            float rx = 12 + ring * 9, ry = 8 + ring * 7;
            using var loop = Oval(48, 56, rx, ry);
            // The wider dark stroke below the rope shows half of OutlineWidth along both edges.
            Stroke(c, loop, UiPalette.Outline, 9f + OutlineWidth);
            Stroke(c, loop, rope, 9f);
            // Dashes of 3 with gaps of 5 suggest the strands. The start moves by 2 per ring, so
            // the marks of neighbouring loops don't line up. CreateDash needs an even number of
            // intervals.
            using var twist = SKPathEffect.CreateDash([3f, 5f], ring * 2f);
            // The width has to equal the rope's 9, so that the marks cross it fully without
            // touching the outline.
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = UiPalette.WithAlpha(UiPalette.Darken(rope, 0.3f), 0.55f), PathEffect = twist };
            c.DrawPath(loop, paint);
        }
        // The loose end starts on the outer loop and is drawn after the coil so that it lies on
        // top.
        using var end = Curve(80, 60, 88, 72, 84, 86);
        Rod(c, end, rope, 8f);
    }

    public static void Sap(SKCanvas c)
    {
        // A wooden spout in a bark sliver, dripping amber sap.
        var amber = new SKColor(0xE8, 0xA1, 0x3C);
        using (var bark = Box(10, 12, 34, 54, 10)) Part(c, bark, Bark, 4f);
        Rod(c, 40, 30, 58, 36, UiPalette.Metal, 5f);
        using (var drop = Blob(60, 44, 72, 64, 70, 80, 60, 86, 50, 80, 48, 64)) Part(c, drop, amber, 5f);
        Glint(c, 55, 64, 4f, 0.9f);
        using (var small = Blob(78, 78, 84, 88, 78, 94, 72, 88)) Part(c, small, amber, 0f);
    }

    public static void Paper(SKCanvas c)
    {
        // The second sheet is turned by 8 degrees and painted first, so only its edges show.
        using (var back = Rotate(Box(22, 14, 56, 72, 4), -8, 50, 50)) Part(c, back, new SKColor(0xF0, 0xE4, 0xCC), 2f, false);
        using var sheet = Poly(26, 12, 66, 12, 80, 26, 80, 88, 26, 88);
        using var rounded = UiIconPainter.RoundCorners(sheet, 3f);
        Part(c, rounded, SKColors.White, 3f, false);
        // Its long side is the slanted edge of the sheet, from (66, 12) to (80, 26), which makes
        // the triangle read as a folded corner. Both must change together.
        using (var corner = Poly(66, 12, 66, 26, 80, 26)) Part(c, corner, new SKColor(0xE8, 0xDC, 0xC4), 0f);
        for (int i = 0; i < 4; i++) Line(c, 34, 38 + i * 12, 72, 38 + i * 12, UiPalette.WithAlpha(UiPalette.Water, 0.9f), 2.5f);
    }

    public static void Pencil(SKCanvas c)
    {
        c.Save();
        // The pencil is laid out flat, from the eraser at x 6 to the lead at 95, and turned as a
        // whole. A negative angle turns it anticlockwise, so the tip points up to the right.
        c.RotateDegrees(-40, 50, 50);
        using (var body = Box(22, 40, 54, 20, 2)) Part(c, body, new SKColor(0xF7, 0xC8, 0x4A), 3f);
        // The lines at y 47 and 53 divide the 20 unit body into sides of 7, 6 and 7.
        Line(c, 22, 47, 76, 47, UiPalette.WithAlpha(UiPalette.Outline, 0.5f), 1.8f);
        Line(c, 22, 53, 76, 53, UiPalette.WithAlpha(UiPalette.Outline, 0.5f), 1.8f);
        // Covers the body's left end at x 22, as the eraser then covers the band's left edge, so
        // no gap opens between the pieces.
        using (var band = Box(16, 40, 8, 20, 0)) Part(c, band, UiPalette.Metal, 0f);
        using (var eraser = Box(6, 40, 12, 20, 5)) Part(c, eraser, new SKColor(0xF6, 0xA3, 0xB0), 2f);
        using (var wood = Poly(76, 40, 94, 50, 76, 60)) Part(c, wood, Heartwood, 0f);
        using (var lead = Poly(88, 47, 95, 50, 88, 53)) Flat(c, lead, UiPalette.Text);
        c.Restore();
    }

    public static void Charcoal(SKCanvas c)
    {
        var dark = new SKColor(0x4E, 0x46, 0x44);
        for (int i = 0; i < 3; i++)
        {
            // The sticks lie at -30, -8 and 14 degrees, and each later one is a little lighter,
            // which keeps them apart where they cross.
            float angle = -30 + i * 22;
            using var stick = Rotate(Box(20, 42 + i * 2, 64, 14, 6), angle, 50, 50 + i * 4);
            Part(c, stick, UiPalette.Lighten(dark, i * 0.08f), 3f);
        }
        // Sits at the right end of the first stick: the middle of that end, (84, 49), turned by
        // -30 degrees around (50, 50) lands near (79, 32).
        using (var end = Oval(80, 32, 5, 6)) Flat(c, end, new SKColor(0x8A, 0x6A, 0x58));
    }

    public static void Coal(SKCanvas c)
    {
        var coal = new SKColor(0x3C, 0x3A, 0x40);
        // RoundCorners returns a separate path, so the sharp polygon and the rounded one each have
        // their own using.
        using (var a = Poly(14, 64, 26, 42, 48, 36, 60, 52, 52, 80, 26, 84)) using (var ra = UiIconPainter.RoundCorners(a, 4f)) Part(c, ra, coal, 5f);
        using (var b = Poly(50, 40, 70, 24, 88, 36, 86, 64, 62, 70)) using (var rb = UiIconPainter.RoundCorners(b, 4f)) Part(c, rb, UiPalette.Lighten(coal, 0.1f), 5f);
        using (var d = Poly(56, 70, 74, 62, 86, 76, 76, 90, 58, 88)) using (var rd = UiIconPainter.RoundCorners(d, 3f)) Part(c, rd, coal, 3f);
        Line(c, 32, 48, 40, 58, UiPalette.WithAlpha(new SKColor(0x9E, 0xB4, 0xD8), 0.8f), 2.5f);
        Line(c, 70, 32, 78, 40, UiPalette.WithAlpha(new SKColor(0x9E, 0xB4, 0xD8), 0.8f), 2.5f);
    }

    /// <summary>Ids that no recipe or shop gives: a wrapped mystery parcel.</summary>
    public static void Unknown(SKCanvas c)
    {
        using (var box = Box(20, 26, 60, 60, 10)) Part(c, box, new SKColor(0xD9, 0xC7, 0xE8), 5f);
        using var q = new SKPathBuilder();
        q.MoveTo(40, 46);
        q.CubicTo(40, 32, 62, 32, 62, 46);
        // Starts straight down from (62, 46), the direction in which the first curve arrives, so
        // the two join without a kink.
        q.CubicTo(62, 56, 50, 54, 50, 64);
        Stroke(c, q, UiPalette.WithAlpha(UiPalette.Text, 0.8f), 6f);
        using (var dot = Circle(50, 75, 3.5f)) Flat(c, dot, UiPalette.WithAlpha(UiPalette.Text, 0.8f));
    }
}
