using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// Soft lights of the interface: the turning sunburst behind a level-up card, the round glow behind a
/// chosen button, and a plain white square the game tints (a darkening over the world).
/// </summary>
internal static class UiGlowPainter
{
    const float Scale = 2f;

    /// <summary>Twelve warm beams fading out from the centre, on a soft halo; drawn white-gold to be tinted.</summary>
    public static ArtImage Rays()
    {
        const float size = 256, half = size / 2;
        using var pic = new UiPicture((int)(size * Scale), (int)(size * Scale), Scale);
        var c = pic.Canvas;
        var centre = new SKPoint(half, half);
        using (var halo = SKShader.CreateRadialGradient(centre, half * 0.62f,
            [new SKColor(0xFF, 0xF4, 0xD0, 200), new SKColor(0xFF, 0xE6, 0xA0, 90), new SKColor(0xFF, 0xE6, 0xA0, 0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = halo })
            c.DrawCircle(centre, half * 0.62f, p);

        using var beamShader = SKShader.CreateRadialGradient(centre, half,
            [new SKColor(0xFF, 0xF0, 0xC0, 150), new SKColor(0xFF, 0xE2, 0x98, 70), new SKColor(0xFF, 0xE2, 0x98, 0)],
            [0.1f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var beam = new SKPaint { IsAntialias = true, Shader = beamShader };
        const int beams = 12;
        const float spread = 0.13f; // half the width of a beam, in radians
        for (int i = 0; i < beams; i++)
        {
            float a = i * MathF.Tau / beams;
            using var path = new SKPathBuilder();
            path.MoveTo(centre);
            path.LineTo(half + half * MathF.Cos(a - spread), half + half * MathF.Sin(a - spread));
            path.LineTo(half + half * MathF.Cos(a + spread), half + half * MathF.Sin(a + spread));
            path.Close();
            using var shape = path.Detach();
            c.DrawPath(shape, beam);
        }
        return pic.Finish(Scale);
    }

    /// <summary>A round white glow, brightest in the middle; tint it.</summary>
    public static ArtImage Glow()
    {
        const float size = 128, half = size / 2;
        using var pic = new UiPicture((int)(size * Scale), (int)(size * Scale), Scale);
        var c = pic.Canvas;
        var centre = new SKPoint(half, half);
        using var shader = SKShader.CreateRadialGradient(centre, half,
            [new SKColor(0xFF, 0xFF, 0xFF, 235), new SKColor(0xFF, 0xFF, 0xFF, 150), new SKColor(0xFF, 0xFF, 0xFF, 0)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(centre, half, p);
        return pic.Finish(Scale);
    }

    /// <summary>A white square with a one-pixel border to stretch; tint it.</summary>
    public static ArtImage Solid()
    {
        using var pic = new UiPicture(16, 16, 1f);
        pic.Canvas.Clear(SKColors.White);
        return pic.Finish(Scale, 4, 4, 4, 4);
    }
}
