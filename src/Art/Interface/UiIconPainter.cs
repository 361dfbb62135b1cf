/*
 * Paints small pictograms by layering flat shapes, each method onto the canvas its caller hands
 * over, with no state kept between calls. Painting runs back to front, so the order of calls
 * inside a method decides what covers what. Shapes are built as paths with helpers such as Oval,
 * Poly and Blob, painted with Part, Flat, Stroke or Rod, and released by using declarations. Code
 * that turns or clips the canvas puts it between Save and Restore, so a caller can go on drawing
 * upright afterwards. Shared pieces (Cone, Cross, Slash, Hammer, RoundCorners) serve several
 * icons, with colour, size, angle or an on/off flag passed in.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>Currency, stat and menu icons, drawn in a 0..100 box.</summary>
internal static class UiIconPainter
{
    static readonly SKColor Outline = UiPalette.Outline;

    /// <summary>
    /// The two colours give all the shading: the body is darkened for the ground, the edges and the
    /// shadow, and the scale colour is lightened for the highlights. The same drawing therefore
    /// serves both the brown and the gold cone.
    /// </summary>
    public static void Cone(SKCanvas c, SKColor body, SKColor scale)
    {
        // Two nested saves are used: this one holds the tilt for the whole drawing, the inner one
        // only the clip for the scales.
        c.Save();
        c.RotateDegrees(-14, 50, 52);
        // A stub of twig and two needles on top.
        Rod(c, 50, 16, 52, 6, UiPalette.Wood, 4.5f);
        using (var needle1 = Rotate(Oval(62, 10, 11, 3.5f), -25, 62, 10)) Part(c, needle1, UiPalette.Leaf, 0f, false);
        using (var needle2 = Rotate(Oval(64, 17, 10, 3.2f), 10, 64, 17)) Part(c, needle2, UiPalette.LeafLight, 0f, false);
        using var cone = Blob(50, 12, 72, 20, 80, 42, 72, 68, 50, 92, 28, 68, 20, 42, 28, 20);
        Part(c, cone, UiPalette.Darken(body, 0.15f), 0f, false, false);
        c.Save();
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        // Rows of shield-shaped scales; the dark body shows in the gaps between them.
        var edge = UiPalette.Darken(body, 0.45f);
        var lit = UiPalette.Lighten(scale, 0.35f);
        for (int row = 0; row < 6; row++)
        {
            // Rows are 13.5 apart but a scale reaches from y - 7 to y + 10, 17 in all, so each
            // later row overlaps the tips of the row above by 3.5.
            float y = 22 + row * 13.5f;
            // Half the width each row must cover, widest at the third row and narrowing to both
            // ends, roughly as the body does.
            float half = row switch { 0 => 16, 1 => 26, 2 => 30, 3 => 28, 4 => 22, _ => 12 };
            float w = 19f;
            // Odd rows shift by half a scale, 9.5, so that scales sit over the joints of the row
            // above like roof tiles.
            float start = 50 - half + ((row % 2 == 0) ? 0 : w / 2);
            // One spare scale is laid beyond each end and the clip trims it, so no bare strip is
            // left at the rim. For row 0, half is 16 and start is 34, giving centres at 15, 34, 53
            // and 72, the next one, 91, being past the limit of 85.
            for (float x = start - w; x <= 50 + half + w; x += w)
            {
                using var s = Blob(x - 9, y - 5, x, y - 7, x + 9, y - 5, x + 6, y + 4, x, y + 10, x - 6, y + 4);
                Flat(c, s, scale);
                using var top = Blob(x - 6.5f, y - 4.5f, x, y - 6, x + 6.5f, y - 4.5f, x, y - 0.5f);
                Flat(c, top, UiPalette.WithAlpha(lit, 0.8f));
                Stroke(c, s, UiPalette.WithAlpha(edge, 0.85f), 1.8f);
            }
        }
        // Shade the right side so the cone reads round.
        using (var shade = Oval(86, 56, 22, 50)) Flat(c, shade, UiPalette.WithAlpha(UiPalette.Darken(body, 0.5f), 0.28f));
        // Drops the clip but keeps the tilt. The outline straddles the edge of the body, so under
        // the clip its outer half would be cut away.
        c.Restore();
        Stroke(c, cone, UiPalette.Outline, OutlineWidth);
        c.Restore();
    }

    public static void PineCone(SKCanvas c) => Cone(c, UiPalette.PineCone, UiPalette.PineScale);

    public static void GoldCone(SKCanvas c)
    {
        Cone(c, UiPalette.GoldCone, UiPalette.GoldScale);
        // Cone has restored the canvas by now, so the sparkles are placed in upright coordinates,
        // not tilted ones.
        Sparkle(c, 80, 24, 9, SKColors.White);
        Sparkle(c, 20, 70, 6, UiPalette.GoldScale);
    }

    public static void Energy(SKCanvas c)
    {
        using var bolt = Poly(58, 6, 22, 56, 46, 56, 38, 94, 78, 40, 54, 40, 66, 6);
        using var rounded = RoundCorners(bolt, 5f);
        Part(c, rounded, new SKColor(0xFF, 0xD1, 0x4F), 5f);
    }

    /// <summary>
    /// The class name in the call is needed: this method hides the statically imported one, so a
    /// bare RoundCorners would call itself without end.
    /// </summary>
    public static SKPath RoundCorners(SKPath path, float radius) => UiInk.RoundCorners(path, radius);

    public static void Exp(SKCanvas c)
    {
        using var star = Star(50, 54, 44, 20, 5, 7f);
        Part(c, star, new SKColor(0x8F, 0xD6, 0x7A), 5f);
        using var inner = Star(50, 55, 19, 9, 5, 3f);
        Flat(c, inner, UiPalette.WithAlpha(SKColors.White, 0.55f));
        Sparkle(c, 84, 18, 8, SKColors.White);
    }

    public static void Reputation(SKCanvas c)
    {
        using var heart = Heart(50, 50, 40);
        Part(c, heart, new SKColor(0xF4, 0x7E, 0x8C), 6f);
        Glint(c, 31, 36, 4.5f);
        Sparkle(c, 82, 20, 8, SKColors.White);
    }

    public static void Level(SKCanvas c)
    {
        // A rosette: two ribbon tails under a round medal with a star.
        using (var tailL = Poly(34, 56, 22, 92, 34, 86, 42, 96, 50, 62)) Part(c, tailL, new SKColor(0x6F, 0xA8, 0xDC), 3f, false);
        using (var tailR = Poly(66, 56, 78, 92, 66, 86, 58, 96, 50, 62)) Part(c, tailR, new SKColor(0x5B, 0x93, 0xC8), 3f, false);
        // The fourteen-pointed frill swings between radii 38 and 32, and the medal of radius 26
        // covers its middle, leaving at least 6 units of frill showing all round.
        using (var rosette = Star(50, 42, 38, 32, 14, 3f)) Part(c, rosette, UiPalette.Accent, 4f, false);
        using (var medal = Circle(50, 42, 26)) Part(c, medal, UiPalette.GoldCone, 4f);
        using (var star = Star(50, 44, 15, 7, 5, 2f)) Part(c, star, UiPalette.GoldScale, 0f, false);
    }

    public static void Settings(SKCanvas c)
    {
        using var gear = Gear(50, 50, 42, 32, 8);
        using var hole = Circle(50, 50, 13);
        // The hole is cut out of the path, not painted over it, so no background colour has to be
        // matched. The detail circle of radius 22 then falls between the hole at 13 and the tooth
        // roots at 32.
        using var ring = gear.Op(hole, SKPathOp.Difference);
        Part(c, ring, new SKColor(0xC9, 0xA2, 0x7A), 5f);
        using (var inner = Circle(50, 50, 22)) Detail(c, inner, 2f);
    }

    /// <summary>
    /// Builds one closed outline by walking round the teeth, four corners to each: root, tip, tip,
    /// root. The straight runs between one tooth's last root and the next one's first form the
    /// gaps. The caller owns the returned path and disposes it.
    /// </summary>
    public static SKPath Gear(float cx, float cy, float outer, float inner, int teeth)
    {
        // Eight floats for each tooth: four corners with an x and a y. Corner k of tooth i starts
        // at (i * 4 + k) * 2, so corner 2 of tooth 1 fills slots 12 and 13.
        var xy = new float[teeth * 8];
        for (int i = 0; i < teeth; i++)
        {
            double a = i * 2 * Math.PI / teeth;
            // Half the angle between neighbouring teeth. With 8 teeth it is 22.5 degrees, so the
            // roots lie 12.4 degrees either side of the tooth's middle and the tips 6.75. A root
            // factor of 1 or more would close the gaps between teeth.
            double w = Math.PI / teeth;
            double[] angles = [a - w * 0.55, a - w * 0.3, a + w * 0.3, a + w * 0.55];
            float[] radii = [inner, outer, outer, inner];
            for (int k = 0; k < 4; k++)
            {
                xy[(i * 4 + k) * 2] = cx + radii[k] * (float)Math.Cos(angles[k]);
                xy[(i * 4 + k) * 2 + 1] = cy + radii[k] * (float)Math.Sin(angles[k]);
            }
        }
        using var raw = Poly(xy);
        return RoundCorners(raw, 4f);
    }

    /// <summary>
    /// The size is measured from the centre to each side, so a size of 26 around 50 runs from 24 to
    /// 76. Both bars share one path, the second MoveTo lifting the pen, so a single Rod call draws
    /// them.
    /// </summary>
    static void Cross(SKCanvas c, float cx, float cy, float size, SKColor colour, float width)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(cx - size, cy - size);
        p.LineTo(cx + size, cy + size);
        p.MoveTo(cx + size, cy - size);
        p.LineTo(cx - size, cy + size);
        Rod(c, p, colour, width);
    }

    public static void Close(SKCanvas c)
    {
        using (var disc = Circle(50, 50, 42)) Part(c, disc, UiPalette.Warning, 5f);
        using var p = new SKPathBuilder();
        p.MoveTo(35, 35);
        p.LineTo(65, 65);
        p.MoveTo(65, 35);
        p.LineTo(35, 65);
        // The bars end about 21 units from the centre, so even with half the stroke width added
        // they stay well inside the disc of radius 42.
        Stroke(c, p, SKColors.White, 11f);
    }

    public static void Cancel(SKCanvas c) => Cross(c, 50, 50, 26, UiPalette.Warning, 14f);

    public static void Okay(SKCanvas c)
    {
        using var p = Curve(22, 52, 42, 72, 80, 28);
        using var tick = new SKPathBuilder();
        tick.MoveTo(22, 52);
        tick.LineTo(41, 72);
        tick.LineTo(80, 28);
        // The path is left open, so the stroke follows only the short and the long arm and no line
        // joins their ends.
        Rod(c, tick, UiPalette.Positive, 15f);
    }

    public static void Quest(SKCanvas c)
    {
        // A paper scroll with rolled ends and a list of ticks.
        using (var sheet = Box(24, 14, 52, 72, 4)) Part(c, sheet, UiPalette.Cream, 4f, false);
        // The rolls come after the sheet and are 6 units wider on each side, so they hide its top
        // and bottom edges.
        using (var top = Box(18, 8, 64, 14, 7)) Part(c, top, new SKColor(0xE8, 0xC9, 0x9A), 3f, false);
        using (var bottom = Box(18, 80, 64, 14, 7)) Part(c, bottom, new SKColor(0xE8, 0xC9, 0x9A), 3f, false);
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at y = 34, 49 and 64, with each box running from y - 5 to y + 4.
            float y = 34 + i * 15;
            Line(c, 44, y, 66, y, UiPalette.WithAlpha(UiPalette.Text, 0.7f), 3.5f);
            using var box = Box(31, y - 5, 9, 9, 2);
            Stroke(c, box, UiPalette.Outline, 2.2f);
        }
        // Only the first row is ticked. The coordinates are fixed to its box, x 31 to 40 and y 29
        // to 38, with the long arm running out past the corner, so moving the rows means moving
        // this too.
        using var tick = new SKPathBuilder();
        tick.MoveTo(31, 33);
        tick.LineTo(35, 37);
        tick.LineTo(42, 27);
        Stroke(c, tick, UiPalette.Warning, 4f);
    }

    public static void Hammer(SKCanvas c, float angle)
    {
        c.Save();
        // Turns about the middle of the icon box; a positive angle is clockwise, so Build's -30
        // leans the head to the left.
        c.RotateDegrees(angle, 50, 50);
        using (var handle = Box(45, 32, 11, 62, 5)) Part(c, handle, new SKColor(0xC0, 0x84, 0x55), 3f);
        // Covers the top of the handle, which starts at y = 32 while the head reaches down to 38,
        // so no gap shows at the joint.
        using (var head = Box(22, 14, 56, 24, 6)) Part(c, head, UiPalette.Metal, 5f);
        using (var band = Box(44, 12, 13, 28, 3)) Part(c, band, UiPalette.MetalShade, 2f, false);
        c.Restore();
    }

    public static void Build(SKCanvas c)
    {
        Hammer(c, -30f);
        Sparkle(c, 82, 70, 9, UiPalette.GoldScale);
    }

    public static void Music(SKCanvas c, bool on)
    {
        using (var beam = Poly(36, 22, 80, 12, 80, 24, 36, 34)) Part(c, beam, UiPalette.Wood, 2f, false);
        // Each stem is a wide outline line with a narrower wood line over it, leaving 2.5 units of
        // outline on either side. The note heads come last and cover the feet of the stems.
        Line(c, 38, 26, 38, 72, UiPalette.Outline, 9f);
        Line(c, 78, 16, 78, 62, UiPalette.Outline, 9f);
        Line(c, 38, 26, 38, 72, UiPalette.Wood, 4f);
        Line(c, 78, 16, 78, 62, UiPalette.Wood, 4f);
        using (var n1 = Rotate(Oval(29, 74, 12, 9), -20, 29, 74)) Part(c, n1, UiPalette.Wood, 3f);
        using (var n2 = Rotate(Oval(69, 64, 12, 9), -20, 69, 64)) Part(c, n2, UiPalette.Wood, 3f);
        if (!on) Slash(c);
    }

    public static void Effects(SKCanvas c, bool on)
    {
        using (var body = Poly(14, 38, 30, 38, 52, 18, 52, 82, 30, 62, 14, 62))
        using (var rounded = RoundCorners(body, 4f))
            Part(c, rounded, new SKColor(0xC9, 0xA2, 0x7A), 4f);
        using var w1 = new SKPathBuilder();
        // Arc angles start at the right and grow clockwise, so -50 with a sweep of 100 gives a bow
        // centred on the right-hand direction, opening towards the speaker.
        w1.AddArc(new SKRect(44, 34, 76, 66), -50, 100);
        Rod(c, w1, UiPalette.Cream, 4.5f);
        using var w2 = new SKPathBuilder();
        w2.AddArc(new SKRect(46, 20, 96, 80), -50, 100);
        Rod(c, w2, UiPalette.Cream, 4.5f);
        // Comes last, so the bar crosses the finished picture.
        if (!on) Slash(c);
    }

    static void Slash(SKCanvas c) => Rod(c, 16, 16, 86, 86, UiPalette.Warning, 8f);

    public static void Lock(SKCanvas c)
    {
        using var shackle = new SKPathBuilder();
        // The half turn from 180 runs from the left over the top to the right. Its oval is centred
        // at y = 34, so it ends exactly where the two straight legs begin.
        shackle.AddArc(new SKRect(30, 12, 70, 56), 180, 180);
        shackle.MoveTo(30, 34);
        shackle.LineTo(30, 48);
        shackle.MoveTo(70, 34);
        shackle.LineTo(70, 48);
        Rod(c, shackle, UiPalette.Metal, 8f);
        // Must follow the shackle: the legs run down to 48 and the body begins at 42, which hides
        // their ends.
        using (var body = Box(20, 42, 60, 48, 10)) Part(c, body, UiPalette.GoldCone, 5f);
        using (var hole = Circle(50, 62, 6)) Flat(c, hole, UiPalette.Text);
        Line(c, 50, 62, 50, 76, UiPalette.Text, 5f);
    }

    public static void Map(SKCanvas c)
    {
        using (var a = Poly(12, 22, 38, 14, 38, 84, 12, 92)) Part(c, a, new SKColor(0xD9, 0xEE, 0xC0), 2f, false);
        using (var b = Poly(38, 14, 62, 22, 62, 92, 38, 84)) Part(c, b, new SKColor(0xC4, 0xE2, 0xA4), 2f, false);
        using (var d = Poly(62, 22, 88, 14, 88, 84, 62, 92)) Part(c, d, new SKColor(0xD9, 0xEE, 0xC0), 2f, false);
        using var path = Curve(20, 78, 34, 66, 46, 70, 56, 52, 72, 44);
        // Round caps of a 3-unit stroke add 1.5 to each end of a dash, so the 5 and 5 pattern
        // shows as dashes of 8 with gaps of 2.
        using var dash = SKPathEffect.CreateDash([5f, 5f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = UiPalette.Wood, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(path, paint);
        Cross(c, 76, 36, 6, UiPalette.Warning, 4f);
        // One polygon round all three panels, drawn last, so the heavy line follows the outer edge
        // only and the folds at x = 38 and 62 stay light.
        using var outline = Poly(12, 22, 38, 14, 62, 22, 88, 14, 88, 84, 62, 92, 38, 84, 12, 92);
        Stroke(c, outline, UiPalette.Outline, OutlineWidth);
    }

    public static void Home(SKCanvas c)
    {
        // The camp's tent with a little pennant.
        Line(c, 50, 8, 50, 24, UiPalette.Wood, 3.5f);
        using (var flag = Poly(51, 8, 66, 13, 51, 18)) Part(c, flag, UiPalette.Warning, 0f, false);
        // Drawn after the pole, whose foot at y = 24 lies below the tent's peak at 20 and so is
        // covered.
        using (var tent = Blob(50, 20, 72, 52, 90, 86, 50, 88, 10, 86, 28, 52)) Part(c, tent, UiPalette.Accent, 6f);
        using (var door = Poly(50, 44, 64, 87, 36, 87)) Part(c, door, UiPalette.Darken(UiPalette.Accent, 0.45f), 0f, false);
        Line(c, 50, 44, 50, 86, UiPalette.Outline, 2.2f);
    }

    public static void Time(SKCanvas c)
    {
        using (var rim = Circle(50, 52, 42)) Part(c, rim, UiPalette.Header, 5f);
        using (var face = Circle(50, 52, 32)) Part(c, face, UiPalette.Cream, 0f, false);
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            // All marks end at radius 29; every third one starts further in, making the quarter
            // marks 5 long and the others 2.
            float r0 = i % 3 == 0 ? 24 : 27;
            Line(c, 50 + r0 * (float)Math.Cos(a), 52 + r0 * (float)Math.Sin(a), 50 + 29 * (float)Math.Cos(a), 52 + 29 * (float)Math.Sin(a), UiPalette.Text, 2.2f);
        }
        Line(c, 50, 52, 50, 32, UiPalette.Text, 4.5f);
        // About 16 long and 30 degrees below the horizontal, against 20 for the upright hand, so
        // the clock reads four.
        Line(c, 50, 52, 64, 60, UiPalette.Text, 4.5f);
        using (var pin = Circle(50, 52, 4)) Flat(c, pin, UiPalette.Accent);
    }

    public static void Arrow(SKCanvas c)
    {
        using var arrow = Poly(16, 38, 50, 38, 50, 18, 86, 50, 50, 82, 50, 62, 16, 62);
        using var rounded = RoundCorners(arrow, 5f);
        Part(c, rounded, UiPalette.Cream, 5f);
    }

    public static void PawIcon(SKCanvas c)
    {
        using (var disc = Circle(50, 50, 42)) Part(c, disc, UiPalette.Header, 5f);
        Paw(c, 50, 54, 36, UiPalette.Darken(UiPalette.Wood, 0.1f));
    }

    /// <summary>
    /// Places the face by its centre, with s as half the head's width and nearly every offset a
    /// fraction of it. The corner radii and line widths are fixed, so they look heavier on a small
    /// face. Ears are drawn before the head, which covers their inner corners.
    /// </summary>
    public static void CatFace(SKCanvas c, float cx, float cy, float s, SKColor fur)
    {
        using (var earL = Poly(cx - s * 0.85f, cy - s * 0.15f, cx - s * 0.7f, cy - s * 0.95f, cx - s * 0.2f, cy - s * 0.6f))
        using (var rl = RoundCorners(earL, 4f))
            Part(c, rl, fur, 2f, false);
        using (var earR = Poly(cx + s * 0.85f, cy - s * 0.15f, cx + s * 0.7f, cy - s * 0.95f, cx + s * 0.2f, cy - s * 0.6f))
        using (var rr = RoundCorners(earR, 4f))
            Part(c, rr, fur, 2f, false);
        using (var innerL = Poly(cx - s * 0.66f, cy - s * 0.4f, cx - s * 0.62f, cy - s * 0.78f, cx - s * 0.36f, cy - s * 0.58f)) Flat(c, innerL, new SKColor(0xF6, 0xB3, 0xB5));
        using (var innerR = Poly(cx + s * 0.66f, cy - s * 0.4f, cx + s * 0.62f, cy - s * 0.78f, cx + s * 0.36f, cy - s * 0.58f)) Flat(c, innerR, new SKColor(0xF6, 0xB3, 0xB5));
        using (var head = Oval(cx, cy, s, s * 0.8f)) Part(c, head, fur, 4f);
        using (var eyeL = Oval(cx - s * 0.38f, cy - s * 0.02f, s * 0.14f, s * 0.19f)) Flat(c, eyeL, UiPalette.Text);
        using (var eyeR = Oval(cx + s * 0.38f, cy - s * 0.02f, s * 0.14f, s * 0.19f)) Flat(c, eyeR, UiPalette.Text);
        Glint(c, cx - s * 0.42f, cy - s * 0.09f, s * 0.06f, 1f);
        // Not a mirror of the left glint: both sit 0.04 s to the left of their eye's centre, so
        // the light seems to come from one side.
        Glint(c, cx + s * 0.34f, cy - s * 0.09f, s * 0.06f, 1f);
        using (var nose = Poly(cx - s * 0.09f, cy + s * 0.18f, cx + s * 0.09f, cy + s * 0.18f, cx, cy + s * 0.27f)) Flat(c, nose, new SKColor(0xF0, 0x8F, 0x98));
        // The middle point rises back to 0.29 s, just below the nose tip at 0.27 s, which gives
        // the two-lobed mouth.
        using var mouth = Curve(cx - s * 0.17f, cy + s * 0.28f, cx - s * 0.085f, cy + s * 0.36f, cx, cy + s * 0.29f, cx + s * 0.085f, cy + s * 0.36f, cx + s * 0.17f, cy + s * 0.28f);
        Detail(c, mouth, 2f);
        using (var blushL = Oval(cx - s * 0.62f, cy + s * 0.22f, s * 0.13f, s * 0.08f)) Flat(c, blushL, UiPalette.WithAlpha(new SKColor(0xF4, 0x8A, 0x8A), 0.45f));
        using (var blushR = Oval(cx + s * 0.62f, cy + s * 0.22f, s * 0.13f, s * 0.08f)) Flat(c, blushR, UiPalette.WithAlpha(new SKColor(0xF4, 0x8A, 0x8A), 0.45f));
    }
}
