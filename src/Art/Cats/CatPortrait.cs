using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// Head-and-shoulders portraits for the worker row and the collection. All portrait pictures share
/// one square frame, so the bare portrait and a portrait face stack exactly.
/// </summary>
internal static class CatPortrait
{
    public const int Size = 160;

    /// <summary>
    /// Like the world pictures, 96 pixels per unit (a portrait is 1.67 cells across when shown in the
    /// world); interface slots stretch it to their own size.
    /// </summary>
    public const float PixelsPerUnit = 96f;

    const float Scale = 1.4f;
    static readonly SKPoint HeadAt = new(80, 80);
    static readonly SKColor Backdrop = new(0xFF, 0xF6, 0xE6);
    static readonly SKColor Glow = new(0xF2, 0xC3, 0x8B);
    static readonly SKColor Edge = new(0x8A, 0x5A, 0x3B);

    /// <summary>The portrait in its round frame, with the everyday face.</summary>
    public static ArtImage Framed(CatLook look)
    {
        using var sheet = new CatSheet(0, 0, Size, Size);
        var c = sheet.Canvas;
        float r = Size * 0.5f - 4;
        using (var back = new SKPaint { IsAntialias = true })
        {
            back.Shader = SKShader.CreateRadialGradient(new(80, 70), r * 1.1f, [Backdrop, Glow], SKShaderTileMode.Clamp);
            c.DrawCircle(80, 80, r, back);
        }
        Cat(c, look, face: true, r - 1);
        using (var ring = CatBrush.Stroke(Glow, 5)) c.DrawCircle(80, 80, r - 2.5f, ring);
        using (var edge = CatBrush.Stroke(Edge, 3)) c.DrawCircle(80, 80, r, edge);
        Paws(c, look);
        return sheet.FinishWhole(new(80, 80), PixelsPerUnit);
    }

    /// <summary>The same cat with no face and no frame, to tint as a silhouette under a face layer.</summary>
    public static ArtImage Bare(CatLook look)
    {
        using var sheet = new CatSheet(0, 0, Size, Size);
        Cat(sheet.Canvas, look, face: false, Size * 0.5f - 5);
        Paws(sheet.Canvas, look);
        return sheet.FinishWhole(new(80, 80), PixelsPerUnit);
    }

    /// <summary>A face alone, placed to sit on the bare portrait.</summary>
    public static ArtImage Face(int index)
    {
        using var sheet = new CatSheet(0, 0, Size, Size);
        var c = sheet.Canvas;
        c.Translate(HeadAt.X, HeadAt.Y);
        c.Scale(Scale);
        CatFaces.Draw(c, CatFacing.Front, index);
        return sheet.FinishWhole(new(80, 80), PixelsPerUnit);
    }

    /// <summary>Both front paws resting on the bottom of the frame, as if peeking over a ledge.</summary>
    static void Paws(SKCanvas c, CatLook look)
    {
        var j = CatRig.Front;
        c.Save();
        c.Translate(HeadAt.X, HeadAt.Y);
        c.Scale(Scale);
        c.Translate(-j.Head.X, -j.Head.Y);
        foreach (float x in new[] { -15f, 15f })
        {
            var centre = new SKPoint(x, -34);
            using var paw = CatBrush.Ellipse(centre.X, centre.Y, 9.5f, 7.5f);
            CatPiece.Draw(c, paw, look, PawFur(look), k =>
            {
                if (look.Marking is CatMarking.Tabby or CatMarking.Tiger)
                    CatInkOps.Bar(k, new(x - 10, -38), new(x + 10, -39), 3, look.Mark);
                if (look.Marking == CatMarking.Camouflage)
                    CatInkOps.Fill(k, CatBrush.Blob(x + 3, -36, 4.5f, (int)x + 90), look.Mark2);
            });
            using var toe = CatBrush.Stroke(CatBrush.Line.WithAlpha(0x80), 1.6f);
            c.DrawLine(x - 3, -31.5f, x - 3, -28.5f, toe);
            c.DrawLine(x + 3, -31.5f, x + 3, -28.5f, toe);
        }
        c.Restore();
    }

    static SKColor PawFur(CatLook look) => look.Marking switch
    {
        CatMarking.Tuxedo or CatMarking.Socks => look.Paw ?? look.Fur,
        CatMarking.Panda => look.Mark,
        _ => look.Fur,
    };

    static void Cat(SKCanvas c, CatLook look, bool face, float clipRadius)
    {
        var j = CatRig.Front;
        c.Save();
        using (var clip = CatBrush.Circle(80, 80, clipRadius))
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.Translate(HeadAt.X, HeadAt.Y);
        c.Scale(Scale);
        c.Translate(-j.Head.X, -j.Head.Y);
        CatParts.Torso(c, look, CatFacing.Front, j.Torso);
        CatParts.Arm(c, look, j.FarShoulder, j.FarPaw, 0, far: false);
        CatParts.Arm(c, look, j.NearShoulder, j.NearPaw, 0, far: false);
        c.Restore();
        c.Save();
        c.Translate(HeadAt.X, HeadAt.Y);
        c.Scale(Scale);
        c.Translate(-j.Head.X, -j.Head.Y);
        CatParts.Head(c, look, CatFacing.Front, j.Head);
        if (face)
        {
            c.Translate(j.Head.X, j.Head.Y);
            CatFaces.Draw(c, CatFacing.Front, CatFaces.Neutral);
        }
        c.Restore();
    }
}
