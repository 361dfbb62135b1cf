using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// The outlines every look shares, each in its own local frame: heads around the head centre,
/// torsos around the torso centre, legs from the hip down, arms from the shoulder down, tails
/// from the root.
/// </summary>
internal static class CatShapes
{
    /// <summary>The round, cheeky head seen from the front or the back (32 px above, 30 below its centre).</summary>
    public static SKPath HeadRound(bool scruffy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, 30);
        b.CubicTo(24, 30, 42, 20, 42, 3);
        b.CubicTo(42, -18, 25, -31, 0, -31);
        b.CubicTo(-25, -31, -42, -18, -42, 3);
        b.CubicTo(-42, 20, -24, 30, 0, 30);
        b.Close();
        var head = b.Detach();
        if (!scruffy) return head;
        using var tufts = ScruffFront();
        var rough = CatBrush.Union(head, tufts);
        head.Dispose();
        return rough;
    }

    /// <summary>The head in profile, looking left: skull, cheek and a short muzzle.</summary>
    public static SKPath HeadProfile(bool scruffy)
    {
        using var skull = CatBrush.Circle(5, -3, 30);
        using var cheek = CatBrush.Ellipse(-6, 10, 27, 19);
        using var muzzle = CatBrush.Ellipse(-25, 6.5f, 14, 11);
        var head = CatBrush.Union(skull, cheek, muzzle);
        if (!scruffy) return head;
        using var tufts = ScruffSide();
        var rough = CatBrush.Union(head, tufts);
        head.Dispose();
        return rough;
    }

    static SKPath ScruffFront()
    {
        using var b = new SKPathBuilder();
        Spike(b, new(-9, -27), new(-3, -40), new(2, -28));
        Spike(b, new(0, -28), new(9, -38), new(11, -27));
        Spike(b, new(39, -2), new(50, 3), new(40, 9));
        Spike(b, new(37, 9), new(47, 16), new(34, 17));
        Spike(b, new(-39, -2), new(-50, 3), new(-40, 9));
        Spike(b, new(-37, 9), new(-47, 16), new(-34, 17));
        return b.Detach();
    }

    static SKPath ScruffSide()
    {
        using var b = new SKPathBuilder();
        Spike(b, new(-6, -30), new(-2, -42), new(6, -31));
        Spike(b, new(26, 6), new(38, 12), new(24, 16));
        Spike(b, new(20, 16), new(28, 25), new(14, 22));
        return b.Detach();
    }

    static void Spike(SKPathBuilder b, SKPoint a, SKPoint tip, SKPoint c)
    {
        b.MoveTo(a);
        b.QuadTo((a.X + tip.X) * 0.5f - 1, (a.Y + tip.Y) * 0.5f, tip.X, tip.Y);
        b.QuadTo((c.X + tip.X) * 0.5f + 1, (c.Y + tip.Y) * 0.5f, c.X, c.Y);
        b.Close();
    }

    /// <summary>The viewer's left ear of a front or back head (mirror it for the right one).</summary>
    public static SKPath EarFront(bool round) => round
        ? CatBrush.Circle(-29, -24, 13)
        : CatBrush.Ear(new(-42, -2), new(-35, -45), new(-8, -30), 7);

    /// <summary>The inner colour of that ear.</summary>
    public static SKPath EarFrontInner(bool round) => round
        ? CatBrush.Circle(-29, -25, 7.5f)
        : CatBrush.Ear(new(-35, -10), new(-32.5f, -37), new(-15, -27), 5);

    /// <summary>Ears of the profile head: the near one over the crown, the far one peeking in front.</summary>
    public static SKPath EarSideNear(bool round) => round
        ? CatBrush.Circle(12, -27, 12.5f)
        : CatBrush.Ear(new(-4, -26), new(9, -47), new(24, -24), 7);

    public static SKPath EarSideNearInner(bool round) => round
        ? CatBrush.Circle(10, -28, 6.5f)
        : CatBrush.Ear(new(0, -27), new(7, -40), new(13, -27), 4);

    public static SKPath EarSideFar(bool round) => round
        ? CatBrush.Circle(-10, -27, 11)
        : CatBrush.Ear(new(-22, -18), new(-17, -43), new(-3, -31), 6);

    public static SKPath EarSideFarInner(bool round) => round
        ? CatBrush.Circle(-11, -28, 6)
        : CatBrush.Ear(new(-18, -21), new(-16, -37), new(-8, -29), 4);

    /// <summary>A bean of a body, 26 px above and below its centre.</summary>
    public static SKPath Torso(CatFacing facing)
    {
        float w = facing == CatFacing.Side ? 19 : 22.5f;
        using var b = new SKPathBuilder();
        b.MoveTo(0, -26);
        b.CubicTo(w * 0.6f, -26, w - 1, -14, w, 2);
        b.CubicTo(w + 0.5f, 17, w * 0.68f, 26, 0, 26);
        b.CubicTo(-w * 0.68f, 26, -w - 0.5f, 17, -w, 2);
        b.CubicTo(-w + 1, -14, -w * 0.6f, -26, 0, -26);
        b.Close();
        return b.Detach();
    }

    /// <summary>A stubby leg from the hip (0, 0) to the sole at y = <paramref name="length"/>; the side foot points left.</summary>
    public static SKPath Leg(CatFacing facing, float length)
    {
        if (facing == CatFacing.Side)
        {
            using var shin = CatBrush.Capsule(new(0, 0), new(0, length - 7), 14);
            using var foot = CatBrush.Ellipse(-3, length - 4.5f, 9.5f, 4.5f);
            return CatBrush.Union(shin, foot);
        }
        using var leg = CatBrush.Capsule(new(0, 0), new(0, length - 8), CatRig.LegWidth);
        using var paw = CatBrush.Ellipse(0, length - 4.8f, 9, 4.8f);
        return CatBrush.Union(leg, paw);
    }

    /// <summary>An arm from the shoulder (0, 0) hanging to a round paw at (0, <paramref name="length"/>).</summary>
    public static SKPath Arm(float length)
    {
        using var arm = CatBrush.Capsule(new(0, 0), new(0, length), CatRig.ArmWidth);
        using var paw = CatBrush.Circle(0, length, 7.5f);
        return CatBrush.Union(arm, paw);
    }

    /// <summary>
    /// The tail's centre line from its root at (0, 0), curling up and out: to the right seen from the
    /// front or side, to the left seen from the back (it is the same side of the cat).
    /// </summary>
    public static SKPath TailLine(CatFacing facing)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        switch (facing)
        {
            case CatFacing.Side: b.CubicTo(20, 2, 36, -14, 31, -40); break;
            case CatFacing.Back: b.CubicTo(-18, 2, -33, -12, -29, -38); break;
            default: b.CubicTo(20, 2, 32, -14, 28, -40); break;
        }
        return b.Detach();
    }
}
