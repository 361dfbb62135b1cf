/*
 * Paints the fur markings of the torso, legs, arms and tail onto a canvas whose origin the caller
 * has already placed on that part. LegFur, ArmFur and TailFur give the base colour, which has to
 * be laid down first, because Leg, Arm and Tail paint over it. The painters switch on
 * look.Marking, build shapes with CatBrush and pass them to the drawing helpers of CatInkOps. No
 * state is kept between calls, and blob seeds are constants or come from the caller, so the same
 * look gives the same patches again.
 */
using SkiaSharp;
using static Pinewhisker.Art.CatInkOps;

namespace Pinewhisker.Art;

/// <summary>Markings below the head: torso (around its centre), legs (from the hip), arms (from the shoulder), tail (along its line).</summary>
internal static class CatCoat
{
    public static void Torso(SKCanvas c, CatLook look, CatFacing facing)
    {
        // Two flags cover three facings: when both are false the cat is seen from behind, and
        // markings with no branch for that leave the back plain.
        bool front = facing == CatFacing.Front, side = facing == CatFacing.Side;
        // A look without a belly colour falls back to its fur, so the patch is still painted but
        // matches the coat.
        var belly = look.Belly ?? look.Fur;
        switch (look.Marking)
        {
            case CatMarking.Tuxedo:
                if (front) Fill(c, CatBrush.Ellipse(0, -3, 14, 20), belly);
                if (side) Fill(c, CatBrush.Ellipse(-13, 0, 10, 19), belly);
                break;
            case CatMarking.Calico:
                // The last Blob argument is its seed, and changing it reshapes the patch. The
                // outline's control points lie between 0.72 and 1.22 times the radius from the
                // centre, so radius 12 gives about 8.6 to 14.6.
                if (front) { Fill(c, CatBrush.Blob(15, -6, 12, 21), look.Mark); Fill(c, CatBrush.Blob(-17, 13, 10, 22), look.Mark2); }
                if (side) { Fill(c, CatBrush.Blob(9, -8, 14, 23), look.Mark); Fill(c, CatBrush.Blob(12, 16, 9, 24), look.Mark2); }
                if (!front && !side) { Fill(c, CatBrush.Blob(-10, -6, 15, 25), look.Mark); Fill(c, CatBrush.Blob(14, 12, 11, 26), look.Mark2); }
                break;
            case CatMarking.Tabby:
            case CatMarking.Tiger:
                Stripes(c, look, facing, look.Marking == CatMarking.Tiger ? 7.5f : 5.5f);
                break;
            case CatMarking.MoonBear:
                // A crescent is left by cutting a higher ellipse out of a lower one. On the centre
                // line the first spans y -12 to 14 and the second -16.5 to 5.5, so a band from 5.5
                // to 14 stays, thinning towards the sides.
                if (front) Fill(c, CatBrush.Minus(CatBrush.Ellipse(0, 1, 19, 13), CatBrush.Ellipse(0, -5.5f, 18, 11)), belly);
                if (side) Fill(c, CatBrush.Minus(CatBrush.Ellipse(-11, 0, 11, 12), CatBrush.Ellipse(-6, -6, 12, 10)), belly);
                break;
            case CatMarking.Rascal:
                if (front) Fill(c, CatBrush.Ellipse(0, 7, 13.5f, 15.5f), belly);
                if (side) Fill(c, CatBrush.Ellipse(-11, 4, 8.5f, 15), belly);
                // This patch has no facing test, so it shows in all three views, at x 8 for both
                // side and back. Alpha 0x50 is about 31 %, which lets the fur below show through.
                Fill(c, CatBrush.Blob(front ? -11 : 8, 12, 7, 27), look.Mark.WithAlpha(0x50));
                break;
            case CatMarking.Camouflage:
                // The enum's numeric value counts here: Front, Side and Back pass 4, 5 and 6,
                // following the 1 to 3 that CatHeadMarks passes for the head. Reordering CatFacing
                // would change the torso patterns.
                Camouflage(c, look, new SKRect(-23, -26, 23, 26), 4 + (int)facing, 6);
                break;
            case CatMarking.Panda:
                Fill(c, CatBrush.Ellipse(side ? 2 : 0, -24, side ? 24 : 30, 14), look.Mark);
                break;
            case CatMarking.Glow:
                if (front) Fill(c, CatBrush.Ellipse(0, 7, 13.5f, 15.5f), belly);
                // The stars are drawn in all three views, and the back shares the front's
                // positions because only side is tested.
                GlowStar(c, side ? 8 : -11, 2, 4.5f, look.Mark2);
                GlowStar(c, side ? -4 : 12, 15, 3.5f, look.Mark2);
                break;
            case CatMarking.Snow:
                Coat(c, look, facing);
                break;
            default:
                // Socks and any marking without its own case land here. Testing look.Belly rather
                // than the local matters, since the local has already fallen back to the fur and
                // is never null.
                if (look.Belly == null) break;
                if (front) Fill(c, CatBrush.Ellipse(0, 7, 13.5f, 15.5f), belly);
                if (side) Fill(c, CatBrush.Ellipse(-11, 4, 8.5f, 15), belly);
                break;
        }
    }

    /// <summary>
    /// Tabby and tiger share this layout and differ in stripe width. In the front and side views
    /// the belly goes down first so that the stripes lie on top of it.
    /// </summary>
    static void Stripes(SKCanvas c, CatLook look, CatFacing facing, float width)
    {
        var belly = look.Belly ?? look.Fur;
        switch (facing)
        {
            case CatFacing.Front:
                Fill(c, CatBrush.Ellipse(0, 7, 13.5f, 15.5f), belly);
                WedgesBothSides(c, look.Mark, width, (-26, -12, -13, -9), (-26, 0, -12, 2), (-26, 12, -13, 12));
                break;
            case CatFacing.Side:
                Fill(c, CatBrush.Ellipse(-11, 4, 8.5f, 15), belly);
                Wedges(c, look.Mark, width, (22, -17, 5, -12), (23, -4, 5, -1), (22, 9, 6, 10));
                break;
            default:
                // The back gets strokes instead of wedges, a little thinner than the given width:
                // 7.5 becomes 6 and 5.5 becomes 4.4.
                using (var paint = CatBrush.Stroke(look.Mark, width * 0.8f))
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // The three lines start at y -14, -2 and 10. A quadratic curve gets
                        // halfway to its control point, so the 9 below becomes a sag of 4.5 in the
                        // middle.
                        float y = -14 + i * 12;
                        using var b = new SKPathBuilder();
                        b.MoveTo(-24, y);
                        b.QuadTo(0, y + 9, 24, y);
                        using var chevron = b.Detach();
                        c.DrawPath(chevron, paint);
                    }
                }
                break;
        }
    }

    /// <summary>The snow cat's blue winter coat with fluffy white trim.</summary>
    static void Coat(SKCanvas c, CatLook look, CatFacing facing)
    {
        // The blue goes down first because the trim, buttons and snowflakes are painted over it.
        Fill(c, CatBrush.Ellipse(0, 0, 30, 30), look.Mark);
        // Eight steps run from x -26 to 23. Circles of radius 5 set 7 apart overlap into a fluffy
        // edge, and the upper row is shifted by half a step so the two rows don't line up.
        for (float x = -26; x <= 26; x += 7)
        {
            Fill(c, CatBrush.Circle(x, 24, 5), look.Fur);
            Fill(c, CatBrush.Circle(x + 3.5f, -23, 5), look.Fur);
        }
        if (facing == CatFacing.Front)
        {
            Fill(c, CatBrush.Circle(0, -6, 2.6f), look.Fur);
            Fill(c, CatBrush.Circle(0, 5, 2.6f), look.Fur);
            Snowflake(c, -11, 6, 4.5f, look.Fur);
            Snowflake(c, 12, -7, 3.5f, look.Fur);
        }
        else
        {
            Snowflake(c, facing == CatFacing.Side ? 6 : -8, -2, 4.5f, look.Fur);
            Snowflake(c, facing == CatFacing.Side ? -8 : 10, 10, 3.5f, look.Fur);
        }
    }

    /// <summary>The colour a leg is filled with before its marks.</summary>
    public static SKColor LegFur(CatLook look) => look.Marking == CatMarking.Panda ? look.Mark : look.Fur;

    /// <summary>
    /// Only camouflage reads the seed, whose parity picks both side and colour: seed 1 puts a Mark
    /// blob at x 4, seed 2 a Mark2 blob at x -4. Markings without a case leave the leg in its base
    /// colour.
    /// </summary>
    public static void Leg(SKCanvas c, CatLook look, int seed)
    {
        switch (look.Marking)
        {
            case CatMarking.Tuxedo:
            case CatMarking.Socks:
                Fill(c, CatBrush.Ellipse(0, 17, 14, 11), look.Paw ?? look.Fur);
                break;
            case CatMarking.Tabby:
            case CatMarking.Tiger:
                float w = look.Marking == CatMarking.Tiger ? 4 : 3;
                Bar(c, new(-10, 3.5f), new(10, 2.5f), w, look.Mark);
                break;
            case CatMarking.Camouflage:
                Fill(c, CatBrush.Blob(seed % 2 == 0 ? -4 : 4, 6, 6, seed + 40), seed % 2 == 0 ? look.Mark2 : look.Mark);
                break;
        }
    }

    /// <summary>The colour an arm is filled with: the panda's are black, the snow cat wears blue sleeves.</summary>
    public static SKColor ArmFur(CatLook look) => look.Marking switch
    {
        CatMarking.Panda => look.Mark,
        CatMarking.Snow => look.Mark,
        _ => look.Fur,
    };

    /// <summary>
    /// The arm hangs down from the origin, and length is the distance to the paw. Marks are placed
    /// relative to it, so they follow a longer or shorter arm: at length 30 the stripes start at y
    /// 9 and 18.6.
    /// </summary>
    public static void Arm(SKCanvas c, CatLook look, float length)
    {
        switch (look.Marking)
        {
            case CatMarking.Tuxedo:
            case CatMarking.Socks:
                Fill(c, CatBrush.Circle(0, length + 1, 8.5f), look.Paw ?? look.Fur);
                break;
            case CatMarking.Tabby:
            case CatMarking.Tiger:
                float w = look.Marking == CatMarking.Tiger ? 4 : 3;
                Bar(c, new(-8, length * 0.3f), new(8, length * 0.3f + 1), w, look.Mark);
                Bar(c, new(-8, length * 0.62f), new(8, length * 0.62f + 1), w, look.Mark);
                break;
            case CatMarking.Snow:
                Fill(c, CatBrush.Circle(0, length + 1, 7.5f), look.Fur);
                // Four overlapping circles at x -6, -2, 2 and 6 make the fluffy cuff, centred 7
                // above the middle of the paw.
                for (float x = -6; x <= 6; x += 4) Fill(c, CatBrush.Circle(x, length - 6, 3.5f), look.Fur);
                break;
            case CatMarking.Camouflage:
                Fill(c, CatBrush.Blob(0, length * 0.45f, 6, 50), look.Mark);
                break;
        }
    }

    /// <summary>The colour a tail is filled with: the calico's is orange.</summary>
    public static SKColor TailFur(CatLook look) => look.Marking == CatMarking.Calico ? look.Mark : look.Fur;

    /// <summary>
    /// Marks are placed by distance along the line, so they follow the tail when its curve changes.
    /// The line stays the caller's to dispose; only the measure is released here.
    /// </summary>
    public static void Tail(SKCanvas c, CatLook look, SKPath line)
    {
        using var measure = new SKPathMeasure(line);
        float length = measure.Length;
        switch (look.Marking)
        {
            case CatMarking.Tabby:
            case CatMarking.Tiger:
                float w = look.Marking == CatMarking.Tiger ? 5.5f : 4;
                // The rings sit at 29, 46, 63 and 80 % of the length, which leaves the end free
                // for the tip.
                for (int i = 1; i <= 4; i++) Ring(c, measure, length * (0.12f + i * 0.17f), w, look.Mark);
                Tip(c, measure, length, look.Mark);
                break;
            case CatMarking.Socks:
            case CatMarking.Snow:
                Tip(c, measure, length, look.TailTip ?? look.Mark);
                break;
            case CatMarking.Calico:
                Ring(c, measure, length * 0.5f, 6, look.Mark2);
                Tip(c, measure, length, look.Mark2);
                break;
            case CatMarking.Camouflage:
                for (int i = 0; i < 3; i++)
                {
                    // The blobs sit at 20, 50 and 80 % of the length, with the middle one in the
                    // second colour.
                    measure.GetPositionAndTangent(length * (0.2f + i * 0.3f), out var p, out _);
                    Fill(c, CatBrush.Blob(p.X, p.Y, 7, 60 + i), i == 1 ? look.Mark2 : look.Mark);
                }
                break;
            case CatMarking.Glow:
                measure.GetPositionAndTangent(length * 0.7f, out var g, out _);
                GlowStar(c, g.X, g.Y, 4, look.Mark2);
                break;
        }
    }

    /// <summary>
    /// Skia's tangent has length 1, so turning it a quarter and scaling by 10 gives a bar 20 long
    /// across the tail. A tangent of (1, 0) gives ends 10 above and 10 below the point.
    /// </summary>
    static void Ring(SKCanvas c, SKPathMeasure measure, float at, float width, SKColor color)
    {
        measure.GetPositionAndTangent(at, out var p, out var t);
        var n = new SKPoint(-t.Y * 10, t.X * 10);
        Bar(c, new(p.X - n.X, p.Y - n.Y), new(p.X + n.X, p.Y + n.Y), width, color);
    }

    /// <summary>
    /// The circle's centre is pulled 4 back along the tail, so a radius of 9.5 reaches 5.5 past the
    /// end of the line.
    /// </summary>
    static void Tip(SKCanvas c, SKPathMeasure measure, float length, SKColor color)
    {
        measure.GetPositionAndTangent(length, out var p, out var t);
        Fill(c, CatBrush.Circle(p.X - t.X * 4, p.Y - t.Y * 4, 9.5f), color);
    }
}
