using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// Head-and-shoulders portraits for the worker row and the collection. All portrait pictures share
/// one square frame, so the bare portrait and a portrait face stack exactly.
/// </summary>
internal static class CatPortrait
{
    public const int Size = 160;

    /// <summary>Portraits are interface pictures: two pixels per reference pixel (80 reference pixels across).</summary>
    public const float PixelsPerUnit = 2f;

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
        return sheet.FinishWhole(new(80, 80), PixelsPerUnit);
    }

    /// <summary>The same cat with no face and no frame, to tint as a silhouette under a face layer.</summary>
    public static ArtImage Bare(CatLook look)
    {
        using var sheet = new CatSheet(0, 0, Size, Size);
        Cat(sheet.Canvas, look, face: false, Size * 0.5f - 5);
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
