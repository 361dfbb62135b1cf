/*
 * Composes a whole cat per activity on a fresh sheet, painting from back to front: tail, torso,
 * haunches, feet and arms where the pose has them, then the head. The standing torso shapes are
 * reused by bending them with a matrix, while haunches and feet are plain ellipses. The sheet is
 * finished on the ground point (0, 0), so the coordinates here are offsets from the ground with
 * negative y above it. The public points are shared with the drawing code, which keeps a face or
 * held item added later in line with the picture.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// Whole pictures for the still activities, seen from the front and drawn without a face: sitting,
/// lying down and soaking in the hot spring. Each is hung on the ground point (0, 0) below it.
/// </summary>
internal static class CatPoses
{
    /// <summary>Head centres (where the front face goes), necks (for the scarf) and the near paw (held item).</summary>
    public static readonly SKPoint SeatHead = new(0, -74), SeatNeck = new(0, -48), SeatPaw = new(11, -16);
    /// <summary>
    /// Moving LieHead or LiePaw also moves the head or foot drawn in Lie, since both are read
    /// there.
    /// </summary>
    public static readonly SKPoint LieHead = new(-26, -42), LiePaw = new(-14, -5);
    public static readonly SKPoint SpaHead = new(0, -38);

    public static ArtImage Seat(CatLook look)
    {
        using var sheet = CatSheet.ForCat();
        var c = sheet.Canvas;
        using (var line = SeatTail()) CatParts.Tail(c, look, line, new(14, -9));
        using (var torso = CatShapes.Torso(CatFacing.Front))
        {
            // Scales first, then moves, so the offset isn't scaled: a torso point (0, 10) lands at
            // (0, -16.7).
            var m = SKMatrix.CreateScale(1.1f, 0.88f).PostConcat(SKMatrix.CreateTranslation(0, -25.5f));
            CatPiece.Draw(c, torso, m, look, look.Fur, k => CatCoat.Torso(k, look, CatFacing.Front));
        }
        Haunch(c, look, -17, -13);
        Haunch(c, look, 17, -13);
        Foot(c, look, -10, -4.5f, 3);
        Foot(c, look, 10, -4.5f, 4);
        CatParts.Arm(c, look, new(-15, -40), new(-10, -17), 0, far: false);
        CatParts.Arm(c, look, new(15, -40), SeatPaw, 0, far: false);
        CatParts.Head(c, look, CatFacing.Front, SeatHead);
        return sheet.Finish(new SKPoint(0, 0));
    }

    public static ArtImage Lie(CatLook look)
    {
        using var sheet = CatSheet.ForCat();
        var c = sheet.Canvas;
        using (var line = LieTail()) CatParts.Tail(c, look, line, new(44, -14));
        using (var torso = CatShapes.Torso(CatFacing.Side))
        {
            // The order matters: the turn lays the torso's top to the left, towards the head, and
            // the stretch then works along its length. A point (0, -10) becomes (-10, 0), then
            // (-13.8, 0), and ends at (-1.8, -21).
            var m = SKMatrix.CreateRotationDegrees(-90).PostConcat(SKMatrix.CreateScale(1.38f, 1f)).PostConcat(SKMatrix.CreateTranslation(12, -21));
            CatPiece.Draw(c, torso, m, look, look.Fur, k => CatCoat.Torso(k, look, CatFacing.Side));
        }
        Haunch(c, look, 32, -17);
        Foot(c, look, 22, -4.5f, 5);
        Foot(c, look, -38, -4.5f, 6);
        // The half pixel brings this foot to y = -4.5, level with the other two.
        Foot(c, look, LiePaw.X, LiePaw.Y + 0.5f, 7);
        CatParts.Head(c, look, CatFacing.Front, LieHead);
        return sheet.Finish(new SKPoint(0, 0));
    }

    public static ArtImage Spa(CatLook look)
    {
        using var sheet = CatSheet.ForCat();
        var c = sheet.Canvas;
        c.Save();
        // Cuts the shoulders off at y = 1; the ellipse would otherwise reach down to 12. The water
        // painted later spans -5 to 9 and covers the cut edge.
        c.ClipRect(new SKRect(-80, -120, 80, 1));
        using (var shoulders = CatBrush.Ellipse(0, -1, 31, 13))
            CatPiece.Draw(c, shoulders, look, ShoulderFur(look), null);
        c.Restore();
        CatParts.Head(c, look, CatFacing.Front, SpaHead);
        Ripples(c);
        // Drawn after the head so that it rests on top, centred 30 above the head's centre and a
        // little to the right.
        Towel(c, new(5, SpaHead.Y - 30));
        return sheet.Finish(new SKPoint(0, 0));
    }

    /// <summary>
    /// The shoulders are drawn without marks, so the coat has to show through this single colour:
    /// the patch colour for a panda, and the chest colour for a tuxedo.
    /// </summary>
    static SKColor ShoulderFur(CatLook look) => look.Marking switch
    {
        CatMarking.Panda => look.Mark,
        CatMarking.Tuxedo => look.Belly ?? look.Fur,
        _ => look.Fur,
    };

    /// <summary>The tail of a sitting cat: out to the side and curling up.</summary>
    static SKPath SeatTail()
    {
        // Starts at (0, 0) because Tail moves the canvas to the root; with the root at (14, -9)
        // the tip ends at (42, -33).
        using var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.CubicTo(14, 8, 30, 2, 28, -24);
        return b.Detach();
    }

    /// <summary>The tail of a lying cat: along the ground and a lazy curl at the end.</summary>
    static SKPath LieTail()
    {
        // Relative to its root as well: from (44, -14) the tip comes to (70, -30).
        using var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.CubicTo(16, 10, 30, 4, 26, -16);
        return b.Detach();
    }

    static void Haunch(SKCanvas c, CatLook look, float x, float y)
    {
        using var thigh = CatBrush.Ellipse(x, y, 12, 12.5f);
        CatPiece.Draw(c, thigh, look, CatCoat.LegFur(look), k =>
        {
            // The bar spans the full width of the ellipse and is trimmed by the piece's clip, so
            // its ends never show outside the thigh.
            if (look.Marking is CatMarking.Tabby or CatMarking.Tiger)
                CatInkOps.Bar(k, new(x - 12, y - 2), new(x + 12, y - 4), look.Marking == CatMarking.Tiger ? 4.5f : 3.2f, look.Mark);
            // The seed comes from x, so the two sitting haunches (53 and 87) get different blob
            // seeds.
            if (look.Marking == CatMarking.Camouflage)
                CatInkOps.Fill(k, CatBrush.Blob(x, y, 6, (int)x + 70), look.Mark2);
        });
    }

    static void Foot(SKCanvas c, CatLook look, float x, float y, int seed)
    {
        using var foot = CatBrush.Ellipse(x, y, 9.5f, 5.5f);
        // Tuxedo and socked coats take the paw colour, or the fur when none is set; other coats
        // match the leg. The seed only affects the camouflage patch.
        var fur = look.Marking is CatMarking.Tuxedo or CatMarking.Socks ? look.Paw ?? look.Fur : CatCoat.LegFur(look);
        CatPiece.Draw(c, foot, look, fur, k =>
        {
            if (look.Marking == CatMarking.Camouflage) CatInkOps.Fill(k, CatBrush.Blob(x, y, 4, seed), look.Mark);
        });
        using var toe = CatBrush.Stroke(CatBrush.Line.WithAlpha(0x80), 1.6f);
        c.DrawLine(x - 3, y - 1, x - 3, y + 3, toe);
        c.DrawLine(x + 3, y - 1, x + 3, y + 3, toe);
    }

    static void Ripples(SKCanvas c)
    {
        // Half-transparent and painted over the cat, so the fur below the surface shows through
        // tinted.
        using (var water = CatBrush.Fill(new SKColor(0x7C, 0xC3, 0xE0, 0x70)))
            c.DrawOval(0, 2, 42, 7, water);
        using var foam = CatBrush.Stroke(new SKColor(0xE6, 0xF6, 0xFB, 0xE0), 2.4f);
        using var b = new SKPathBuilder();
        // With y downwards, sweeping 160 degrees from 10 traces the lower rim only, the side
        // nearer the viewer. The MoveTo calls after it keep the small ripples separate from the
        // arc.
        b.AddArc(new SKRect(-42, -5, 42, 9), 10, 160);
        b.MoveTo(-48, 8);
        b.QuadTo(-44, 5, -39, 8);
        b.MoveTo(40, 9);
        b.QuadTo(45, 6, 50, 9);
        using var path = b.Detach();
        c.DrawPath(path, foam);
    }

    /// <summary>A little folded towel resting on the head.</summary>
    static void Towel(SKCanvas c, SKPoint centre)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.RotateDegrees(-8);
        var rect = new SKRoundRect(new SKRect(-16, -6, 16, 6), 4);
        using (var cloth = CatBrush.Fill(new SKColor(0xFF, 0xF6, 0xE6))) c.DrawRoundRect(rect, cloth);
        using (var band = CatBrush.Stroke(new SKColor(0xF2, 0x8C, 0x6B), 2.2f))
        {
            // Flat ends stop the bands exactly at the cloth's sides, x = -16 and 16; round ones
            // would stick out by 1.1.
            band.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(-16, -1.5f, 16, -1.5f, band);
            c.DrawLine(-16, 2.5f, 16, 2.5f, band);
        }
        using var outline = CatBrush.Stroke(CatBrush.Outline, CatBrush.OutlineWidth);
        c.DrawRoundRect(rect, outline);
        c.Restore();
    }
}
