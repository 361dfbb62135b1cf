using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// The day's dial: the camp's day of six minutes goes once round it clockwise from the top, daylight
/// for two thirds of the turn, then the evening, then the night; and the hand the clock turns.
/// </summary>
internal static class UiClockPainter
{
    const float Scale = 2f;

    static readonly SKColor Day = new(0xFF, 0xD6, 0x6B);
    static readonly SKColor Evening = new(0xF2, 0xA0, 0x6B);
    static readonly SKColor Night = new(0x5B, 0x6A, 0xA8);

    /// <summary>Fractions of the turn where the evening and the night begin (240 and 315 of 360).</summary>
    const float EveningAt = 240f / 360f;
    const float NightAt = 315f / 360f;

    public static ArtImage Face()
    {
        const float size = 96, half = size / 2, rim = 4f;
        using var pic = new UiPicture((int)(size * Scale), (int)(size * Scale), Scale);
        var c = pic.Canvas;
        var r = half - rim;
        using (var fill = new SKPaint { IsAntialias = true, Color = UiPalette.Panel })
            c.DrawCircle(half, half, half - 1, fill);
        var oval = SKRect.Create(half - r + 3, half - r + 3, 2 * (r - 3), 2 * (r - 3));
        Sector(c, oval, 0f, EveningAt, Day);
        Sector(c, oval, EveningAt, NightAt, Evening);
        Sector(c, oval, NightAt, 1f, Night);

        // a little sun in the day, a moon in the night
        using (var sun = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xA5, 0x3B) })
            c.DrawCircle(half + 0.5f * r * MathF.Sin(0.3f * MathF.Tau), half - 0.5f * r * MathF.Cos(0.3f * MathF.Tau), 7f, sun);
        var moonAngle = 0.94f * MathF.Tau;
        float mx = half + 0.62f * r * MathF.Sin(moonAngle), my = half - 0.62f * r * MathF.Cos(moonAngle);
        using (var moon = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xD8) })
            c.DrawCircle(mx, my, 5f, moon);
        using (var bite = new SKPaint { IsAntialias = true, Color = Night })
            c.DrawCircle(mx + 2.5f, my - 1.5f, 4.2f, bite);

        // ticks at each quarter
        using (var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round, Color = UiPalette.WithAlpha(UiPalette.Wood, 0.7f) })
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.Tau / 4;
                c.DrawLine(half + (r - 9) * MathF.Sin(a), half - (r - 9) * MathF.Cos(a), half + (r - 3) * MathF.Sin(a), half - (r - 3) * MathF.Cos(a), tick);
            }

        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = UiPalette.PanelEdge })
            c.DrawCircle(half, half, half - rim / 2 - 0.5f, edge);
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(0xF3, 0xE1, 0xC3) })
            c.DrawCircle(half, half, r - 1.5f, line);
        return pic.Finish(Scale);
    }

    /// <summary>A slice of the dial from one fraction of the turn to another, clockwise from the top.</summary>
    static void Sector(SKCanvas c, SKRect oval, float from, float to, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = true, Color = colour };
        using var path = new SKPathBuilder();
        path.MoveTo(oval.MidX, oval.MidY);
        path.ArcTo(oval, -90f + 360f * from, 360f * (to - from), false);
        path.Close();
        using var shape = path.Detach();
        c.DrawPath(shape, p);
    }

    /// <summary>The hand, pointing up from its pivot near its foot.</summary>
    public static ArtImage Hand()
    {
        const float w = 14, h = 42;
        using var pic = new UiPicture((int)(w * Scale), (int)(h * Scale), Scale);
        var c = pic.Canvas;
        using var path = new SKPathBuilder();
        path.MoveTo(w / 2, 1.5f);
        path.LineTo(w - 2.5f, h - 10);
        path.QuadTo(w / 2, h - 1.5f, 2.5f, h - 10);
        path.Close();
        using var shape = path.Detach();
        using (var fill = new SKPaint { IsAntialias = true, Color = UiPalette.Wood })
            c.DrawPath(shape, fill);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, StrokeJoin = SKStrokeJoin.Round, Color = UiPalette.Darken(UiPalette.Wood, 0.4f) })
            c.DrawPath(shape, edge);
        return pic.Finish(Scale, pivotX: 0.5f, pivotY: 0.16f);
    }
}
