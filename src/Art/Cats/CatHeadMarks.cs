/*
 * Paints the markings of the head and tells which base colour an ear has. Draw sends each facing
 * to its own method, and that method switches on look.Marking, because the same marking needs
 * different shapes and places in each view. EarFur and Ear are separate entry points for the ears,
 * the first choosing a colour and the second painting over the tip. Shapes come from CatBrush and
 * are drawn through CatInkOps, with colours from the look. The positions are tied to the eye and
 * nose positions in CatFaces, so moving either calls for checking the other.
 */
using SkiaSharp;
using static Pinewhisker.Art.CatInkOps;

namespace Pinewhisker.Art;

/// <summary>Markings on the head, in head coordinates (centre at 0, 0; the profile looks left).</summary>
internal static class CatHeadMarks
{
    /// <summary>
    /// Any facing other than Side or Back is drawn as the front.
    /// </summary>
    public static void Draw(SKCanvas c, CatLook look, CatFacing facing)
    {
        switch (facing)
        {
            case CatFacing.Side: Side(c, look); break;
            case CatFacing.Back: Back(c, look); break;
            default: Front(c, look); break;
        }
    }

    static void Front(SKCanvas c, CatLook look)
    {
        // Named markings paint their muzzle even when the look has no belly colour; it then takes
        // the fur colour.
        var belly = look.Belly ?? look.Fur;
        switch (look.Marking)
        {
            case CatMarking.Tuxedo:
                // The muzzle and the narrow blaze overlap between y 2.5 and 16. Joining them into
                // one path paints the overlap once, so a see-through colour wouldn't come out
                // denser there.
                Fill(c, CatBrush.Union(CatBrush.Ellipse(0, 16, 20, 13.5f), CatBrush.Ellipse(0, 3, 5.5f, 13)), belly);
                break;
            case CatMarking.Calico:
                // The patch colours match EarFur: in the front view the left side and ear 0 take
                // Mark, the right side and ear 1 take Mark2. Change them together.
                Fill(c, CatBrush.Blob(-26, -17, 20, 3), look.Mark);
                Fill(c, CatBrush.Blob(28, -20, 15, 5), look.Mark2);
                break;
            case CatMarking.Tabby:
                Wedges(c, look.Mark, 5.5f, (0, -34, 0, -19), (-10, -33, -7, -21), (10, -33, 7, -21));
                WedgesBothSides(c, look.Mark, 5, (46, -3, 31, -1), (46, 8, 32, 8));
                Fill(c, CatBrush.Ellipse(0, 14, 17, 11.5f), belly);
                break;
            case CatMarking.Tiger:
                Fill(c, CatBrush.Ellipse(0, 15, 21, 13), belly);
                // These two light spots sit above the eyes, which CatFaces centres at x -15 and
                // 15, y -3.
                Fill(c, CatBrush.Ellipse(-15, -16, 6, 3.5f), belly);
                Fill(c, CatBrush.Ellipse(15, -16, 6, 3.5f), belly);
                Wedges(c, look.Mark, 7, (0, -35, 0, -20), (-12, -33, -8, -22), (12, -33, 8, -22));
                WedgesBothSides(c, look.Mark, 7, (47, -9, 29, -5), (47, 3, 31, 4), (46, 14, 33, 12));
                break;
            case CatMarking.MoonBear:
                // The moon bear's muzzle uses Mark, while the crescent on its chest in CatCoat
                // uses the belly colour.
                Fill(c, CatBrush.Ellipse(0, 14, 18, 12.5f), look.Mark);
                break;
            case CatMarking.Rascal:
                Fill(c, CatBrush.Ellipse(0, 15, 17, 11), belly);
                // Y grows downwards, so the inner ends at -11 are lower than the outer ends at -15
                // and the brows slant towards the nose.
                Bar(c, new(-25, -15), new(-10, -11), 5, look.Mark);
                Bar(c, new(10, -11), new(25, -15), 5, look.Mark);
                Scar(c, look, new(8, -28), new(23, -10));
                break;
            case CatMarking.Camouflage:
                // The fifth argument is 1, 2 or 3 for front, side and back, and CatCoat carries on
                // with 4 to 6 for the torso, so the views don't share a value.
                Camouflage(c, look, new SKRect(-42, -31, 42, 30), 1, 6);
                break;
            case CatMarking.Panda:
                // The patches surround the eyes and turn in opposite directions. On the left one,
                // 28 degrees moves the top about 6 to the right and the bottom as far to the left,
                // so both patches droop outwards.
                Fill(c, CatBrush.Ellipse(-16, 0, 11, 13.5f, 28), look.Mark);
                Fill(c, CatBrush.Ellipse(16, 0, 11, 13.5f, -28), look.Mark);
                break;
            case CatMarking.Glow:
                Fill(c, CatBrush.Ellipse(0, 14, 17, 11.5f), belly);
                GlowStar(c, -28, -16, 5.5f, look.Mark2);
                GlowStar(c, 31, 14, 4, look.Mark2);
                GlowStar(c, 10, -25, 3.5f, look.Mark2);
                break;
            case CatMarking.Snow:
                Snowflake(c, 0, -21, 5, look.Mark2);
                break;
            default:
                // The null test keeps a plain look free of a muzzle patch; Socks also ends up
                // here.
                if (look.Belly != null) Fill(c, CatBrush.Ellipse(0, 14, 17, 11.5f), belly);
                break;
        }
    }

    /// <summary>
    /// The profile looks left, so muzzle and brow marks have negative x, and marks on the back of
    /// the head positive x.
    /// </summary>
    static void Side(SKCanvas c, CatLook look)
    {
        var belly = look.Belly ?? look.Fur;
        switch (look.Marking)
        {
            case CatMarking.Tuxedo:
                // The muzzle and the chin are joined for the same reason as in the front view:
                // they overlap, and one path paints them once.
                Fill(c, CatBrush.Union(CatBrush.Ellipse(-25, 11, 17, 10.5f), CatBrush.Ellipse(-14, 21, 14, 7)), belly);
                break;
            case CatMarking.Calico:
                // The near side of the head takes Mark2 like the near ear, with the Mark patch
                // further back.
                Fill(c, CatBrush.Blob(12, -19, 15, 7), look.Mark2);
                Fill(c, CatBrush.Blob(28, 6, 15, 9), look.Mark);
                break;
            case CatMarking.Tabby:
                Wedges(c, look.Mark, 5.5f, (2, -35, -3, -21), (13, -34, 7, -21), (24, -29, 15, -18));
                Wedges(c, look.Mark, 5, (38, 1, 22, 4), (35, 12, 21, 11));
                Fill(c, CatBrush.Ellipse(-27, 12, 16, 9.5f), belly);
                break;
            case CatMarking.Tiger:
                Fill(c, CatBrush.Ellipse(-25, 12, 19, 11), belly);
                Fill(c, CatBrush.Ellipse(-18, -15, 5, 3), belly);
                Wedges(c, look.Mark, 7, (3, -36, -3, -21), (15, -35, 8, -21), (27, -29, 17, -17));
                Wedges(c, look.Mark, 7, (38, -4, 20, 0), (38, 8, 22, 9), (33, 19, 20, 16));
                break;
            case CatMarking.MoonBear:
                Fill(c, CatBrush.Ellipse(-26, 10, 17, 11.5f), look.Mark);
                break;
            case CatMarking.Rascal:
                Fill(c, CatBrush.Ellipse(-27, 12, 16, 9.5f), belly);
                Bar(c, new(-27, -15), new(-12, -14), 4.5f, look.Mark);
                Scar(c, look, new(0, -23), new(13, -7));
                break;
            case CatMarking.Camouflage:
                Camouflage(c, look, new SKRect(-40, -33, 35, 28), 2, 6);
                break;
            case CatMarking.Panda:
                // A single patch, centred close to the profile eye at (-19, -3).
                Fill(c, CatBrush.Ellipse(-18, -1, 10, 12.5f, 18), look.Mark);
                break;
            case CatMarking.Glow:
                Fill(c, CatBrush.Ellipse(-27, 12, 16, 9.5f), belly);
                GlowStar(c, 20, -14, 5.5f, look.Mark2);
                GlowStar(c, 8, 16, 3.5f, look.Mark2);
                break;
            case CatMarking.Snow:
                Snowflake(c, 14, -12, 5, look.Mark2);
                break;
            default:
                if (look.Belly != null) Fill(c, CatBrush.Ellipse(-27, 12, 16, 9.5f), belly);
                break;
        }
    }

    /// <summary>
    /// The belly colour isn't used here because the muzzle is out of sight. There is no default
    /// case: Tuxedo, Socks, MoonBear and Panda get no mark from behind, though the panda's ears
    /// still take their colour from EarFur.
    /// </summary>
    static void Back(SKCanvas c, CatLook look)
    {
        switch (look.Marking)
        {
            case CatMarking.Calico:
                // Seen from behind, left and right change places, so Mark2 is now on the left and
                // Mark on the right, as in EarFur.
                Fill(c, CatBrush.Blob(-24, -15, 19, 11), look.Mark2);
                Fill(c, CatBrush.Blob(25, -10, 18, 13), look.Mark);
                break;
            case CatMarking.Tabby:
                Wedges(c, look.Mark, 6, (0, -34, 0, -13), (-13, -32, -9, -15), (13, -32, 9, -15));
                WedgesBothSides(c, look.Mark, 5, (46, -1, 30, 2), (46, 10, 31, 10));
                break;
            case CatMarking.Tiger:
                Wedges(c, look.Mark, 8, (0, -35, 0, -12), (-14, -33, -9, -14), (14, -33, 9, -14));
                WedgesBothSides(c, look.Mark, 7, (47, -8, 28, -3), (47, 4, 30, 5), (46, 16, 31, 13));
                break;
            case CatMarking.Rascal:
                Scar(c, look, new(-22, -20), new(-8, -2));
                break;
            case CatMarking.Camouflage:
                Camouflage(c, look, new SKRect(-42, -31, 42, 30), 3, 6);
                break;
            case CatMarking.Glow:
                GlowStar(c, 22, -14, 5.5f, look.Mark2);
                GlowStar(c, -18, -2, 4, look.Mark2);
                break;
            case CatMarking.Snow:
                Snowflake(c, -14, -14, 5, look.Mark2);
                break;
        }
    }

    /// <summary>An old scar with its stitches.</summary>
    static void Scar(SKCanvas c, CatLook look, SKPoint a, SKPoint b)
    {
        // The two ends must differ, because the stitches divide by the distance between them.
        Bar(c, a, b, 3, look.Mark2);
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // This is the line's direction turned a quarter and scaled to 4, so a stitch is 8 long
        // from end to end. From (8, -28) to (23, -10) it is about (-3.1, 2.6).
        float nx = -dy / len * 4, ny = dx / len * 4;
        for (int i = 1; i <= 3; i++)
        {
            // The stitches sit at 25, 50 and 75 % of the scar, leaving both ends bare.
            float t = i / 4f;
            var m = new SKPoint(a.X + dx * t, a.Y + dy * t);
            Bar(c, new(m.X - nx, m.Y - ny), new(m.X + nx, m.Y + ny), 2, look.Mark2);
        }
    }

    /// <summary>The fur colour of an ear: 0 is the viewer's left (or the far ear in profile), 1 the other.</summary>
    public static SKColor EarFur(CatLook look, CatFacing facing, int ear)
    {
        // The panda is settled first and other single-coloured looks next, so the code below deals
        // with the calico alone.
        if (look.Marking == CatMarking.Panda) return look.Mark;
        if (look.Marking != CatMarking.Calico) return look.Fur;
        // The back view turns the test round because the viewer's left is then the cat's other
        // side, which keeps each ear its colour as the cat turns. In profile the far ear takes
        // Mark.
        bool orange = facing switch
        {
            CatFacing.Back => ear == 1,
            CatFacing.Side => ear == 0,
            _ => ear == 0,
        };
        return orange ? look.Mark : look.Mark2;
    }

    /// <summary>Marks on an ear besides its inner colour (ear coordinates are head coordinates).</summary>
    public static void Ear(SKCanvas c, CatLook look, SKPoint tip)
    {
        // The circle's centre lies above the tip, so only part of it falls on the ear: with radius
        // 9 and an offset of 2 the colour reaches 7 below the tip. The tiger's reaches 5.
        if (look.Marking == CatMarking.Snow) Fill(c, CatBrush.Circle(tip.X, tip.Y - 2, 9), look.Mark);
        if (look.Marking == CatMarking.Tiger) Fill(c, CatBrush.Circle(tip.X, tip.Y - 3, 8), look.Mark);
    }
}
