using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The rig pieces of a standing or running cat, each hung on its joint.</summary>
internal static class CatFigure
{
    /// <summary>Legs: (far leg turn, far lift, near leg turn, near lift, far arm swing) for each run frame.</summary>
    static readonly (float FarTurn, float FarLift, float NearTurn, float NearLift, float ArmSwing)[] SideRun =
    [
        (-30, 0, 30, 0, -22),
        (0, 0, 6, 5, 0),
        (30, 0, -30, 0, 22),
        (6, 5, 0, 0, 0),
    ];

    static readonly (float FarTurn, float FarLift, float NearTurn, float NearLift, float ArmSwing)[] FrontRun =
    [
        (0, 6, 0, 0, -14),
        (0, 0, 0, 1.5f, 0),
        (0, 0, 0, 6, 14),
        (0, 1.5f, 0, 0, 0),
    ];

    /// <summary>Torso, legs and the far arm; <paramref name="runFrame"/> is 0 to 3, or -1 for standing. Pivot: the feet.</summary>
    public static ArtImage Body(CatLook look, CatFacing facing, int runFrame)
    {
        var j = CatRig.For(facing);
        var pose = runFrame < 0 ? (0f, 0f, 0f, 0f, 0f) : (facing == CatFacing.Side ? SideRun : FrontRun)[runFrame];
        using var sheet = CatSheet.ForCat();
        var c = sheet.Canvas;
        bool side = facing == CatFacing.Side;
        // What hides behind the torso is cut away, so the see-through coat shows no seams.
        using (var torso = CatShapes.Torso(facing))
        {
            torso.Offset(j.Torso.X, j.Torso.Y);
            c.Save();
            c.ClipPath(torso, SKClipOperation.Difference, true);
            CatParts.Leg(c, look, facing, j.FarHip, pose.Item1, pose.Item2, side, 1);
            if (side) CatParts.Arm(c, look, j.FarShoulder, j.FarPaw, pose.Item5, far: true);
            CatParts.Leg(c, look, facing, j.NearHip, pose.Item3, pose.Item4, false, 2);
            c.Restore();
        }
        CatParts.Torso(c, look, facing, j.Torso);
        if (!side) CatParts.Arm(c, look, j.FarShoulder, j.FarPaw, pose.Item5, far: false);
        return sheet.Finish(new SKPoint(0, 0));
    }

    /// <summary>The head without its face. Pivot: the neck.</summary>
    public static ArtImage Head(CatLook look, CatFacing facing)
    {
        var j = CatRig.For(facing);
        using var sheet = CatSheet.ForCat();
        CatParts.Head(sheet.Canvas, look, facing, j.Head);
        return sheet.Finish(j.Neck);
    }

    /// <summary>The tail, resting. Pivot: its root, so turning the picture wags it.</summary>
    public static ArtImage Tail(CatLook look, CatFacing facing)
    {
        var j = CatRig.For(facing);
        using var sheet = CatSheet.ForCat();
        using var line = CatShapes.TailLine(facing);
        CatParts.Tail(sheet.Canvas, look, line, j.TailRoot);
        return sheet.Finish(j.TailRoot);
    }

    /// <summary>The arm that holds things, hanging at rest. Pivot: its shoulder.</summary>
    public static ArtImage Arm(CatLook look, CatFacing facing)
    {
        var j = CatRig.For(facing);
        using var sheet = CatSheet.ForCat();
        CatParts.Arm(sheet.Canvas, look, j.NearShoulder, j.NearPaw, 0, far: false);
        return sheet.Finish(j.NearShoulder);
    }
}
