/*
 * Places the body parts of a cat by moving the canvas to a joint, building the part's path around
 * that origin and passing it to CatPiece, which fills, marks, shades and outlines it. The markings
 * come in as callbacks that run inside the piece's clip, in the same local coordinates as the
 * path. Each public method saves and restores the canvas, so parts don't disturb one another, and
 * the order in which the caller draws them decides what overlaps.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>Draws the separate pieces of a cat where the caller's canvas puts them.</summary>
internal static class CatParts
{
    /// <summary>Ears and head (without a face) centred on a point.</summary>
    public static void Head(SKCanvas c, CatLook look, CatFacing facing, SKPoint centre)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        bool round = look.RoundEars;
        bool scruffy = look.Marking == CatMarking.Rascal;
        if (facing == CatFacing.Side)
        {
            using var head = CatShapes.HeadProfile(scruffy);
            c.Save();
            // Cuts the head's area out of the clip so the ears stop at its edge. The clip has to
            // be restored before the head is drawn, or the head's own fill would vanish.
            c.ClipPath(head, SKClipOperation.Difference, true);
            Ear(c, look, facing, 0, CatShapes.EarSideFar(round), CatShapes.EarSideFarInner(round), new(-17, -43), far: true);
            Ear(c, look, facing, 1, CatShapes.EarSideNear(round), CatShapes.EarSideNearInner(round), new(9, -47), notched: scruffy);
            c.Restore();
            CatPiece.Draw(c, head, look, look.Fur, k => CatHeadMarks.Draw(k, look, facing));
        }
        else
        {
            bool back = facing == CatFacing.Back;
            using var left = CatShapes.EarFront(round);
            // From behind, the inner ear is out of sight, so both inner paths stay null and the
            // ear is drawn as plain fur.
            using var leftInner = back ? null : CatShapes.EarFrontInner(round);
            using var right = CatBrush.Mirror(left);
            using var rightInner = leftInner == null ? null : CatBrush.Mirror(leftInner);
            using var head = CatShapes.HeadRound(scruffy);
            c.Save();
            c.ClipPath(head, SKClipOperation.Difference, true);
            // The notch belongs to one ear of the cat, so it changes sides with the view: at x =
            // 35 from the front and x = -35 from the back.
            Ear(c, look, facing, 0, left, leftInner, new(-35, -45), notched: scruffy && back);
            Ear(c, look, facing, 1, right, rightInner, new(35, -45), notched: scruffy && !back);
            c.Restore();
            CatPiece.Draw(c, head, look, look.Fur, k => CatHeadMarks.Draw(k, look, facing));
        }
        c.Restore();
    }

    static void Ear(SKCanvas c, CatLook look, CatFacing facing, int which, SKPath shape, SKPath? inner, SKPoint tip, bool far = false, bool notched = false)
    {
        var outline = shape;
        SKPath? bitten = null;
        if (notched && !look.RoundEars)
        {
            // The bite sits on the outer edge below the tip: a tip at (35, -45) puts its centre at
            // (41, -33), and a tip left of zero mirrors the offset.
            using var bite = CatBrush.Circle(tip.X + (tip.X > 0 ? 6 : -6), tip.Y + 12, 4.5f);
            bitten = CatBrush.Minus(shape, bite);
            outline = bitten;
        }
        CatPiece.Draw(c, outline, look, CatHeadMarks.EarFur(look, facing, which), k =>
        {
            CatHeadMarks.Ear(k, look, tip);
            // Leaves the marking callback only; CatPiece still shades and outlines the ear
            // afterwards.
            if (inner == null) return;
            using var paint = CatBrush.Fill(look.EarInner);
            k.DrawPath(inner, paint);
        }, far);
        bitten?.Dispose();
    }

    public static void Torso(SKCanvas c, CatLook look, CatFacing facing, SKPoint centre)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        using var torso = CatShapes.Torso(facing);
        CatPiece.Draw(c, torso, look, look.Fur, k => CatCoat.Torso(k, look, facing));
        c.Restore();
    }

    /// <summary>A leg from its hip, turned by <paramref name="degrees"/> (positive swings the foot left) and lifted.</summary>
    public static void Leg(SKCanvas c, CatLook look, CatFacing facing, SKPoint hip, float degrees, float lift, bool far, int seed)
    {
        c.Save();
        // Moving to the hip before rotating makes the hip the pivot. Lift is subtracted because y
        // runs downwards.
        c.Translate(hip.X, hip.Y - lift);
        c.RotateDegrees(degrees);
        using var leg = CatShapes.Leg(facing, CatRig.LegLength);
        CatPiece.Draw(c, leg, look, CatCoat.LegFur(look), k => CatCoat.Leg(k, look, seed), far);
        // Toe lines are drawn after the piece, so they lie over its shade and outline, and before
        // the restore, so they turn with the leg.
        if (facing == CatFacing.Front)
        {
            using var toe = CatBrush.Stroke(CatBrush.Line.WithAlpha(0x80), 1.6f);
            c.DrawLine(-3, CatRig.LegLength - 5, -3, CatRig.LegLength - 1.5f, toe);
            c.DrawLine(3, CatRig.LegLength - 5, 3, CatRig.LegLength - 1.5f, toe);
        }
        c.Restore();
    }

    /// <summary>An arm from its shoulder to its paw, swung further by <paramref name="degrees"/>.</summary>
    public static void Arm(SKCanvas c, CatLook look, SKPoint shoulder, SKPoint paw, float degrees, bool far)
    {
        float dx = paw.X - shoulder.X, dy = paw.Y - shoulder.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        // Angle that turns an arm hanging straight down towards the paw, positive to the left. A
        // paw 4 left of and 24 below the shoulder gives about 9.5 degrees and a length of about
        // 24.3.
        float hang = MathF.Atan2(-dx, dy) * 180f / MathF.PI;
        c.Save();
        c.Translate(shoulder.X, shoulder.Y);
        c.RotateDegrees(hang + degrees);
        using var arm = CatShapes.Arm(length);
        CatPiece.Draw(c, arm, look, CatCoat.ArmFur(look), k => CatCoat.Arm(k, look, length), far);
        c.Restore();
    }

    public static void Tail(SKCanvas c, CatLook look, SKPath line, SKPoint root)
    {
        c.Save();
        c.Translate(root.X, root.Y);
        // The line is the tail's centre, relative to the root. The marks read it again while
        // drawing, so the caller must keep it alive until this returns, and disposes it.
        using var tail = CatBrush.Thick(line, CatRig.TailWidth);
        CatPiece.Draw(c, tail, look, CatCoat.TailFur(look), k => CatCoat.Tail(k, look, line));
        c.Restore();
    }
}
