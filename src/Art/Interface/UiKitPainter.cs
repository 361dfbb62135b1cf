using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// The stretchable interface kit: panels, buttons, bars, slots and bubbles.
/// Everything is drawn at twice the 1280×720 reference layout (two picture pixels per reference pixel)
/// so it stays crisp on a 1080p window; shapes are written in reference pixels.
/// </summary>
internal static class UiKitPainter
{
    public const float Scale = 2f;
    const float Radius = 16f;
    const float Edge = 3f;
    const float Lip = 6f;

    static readonly SKColor Edging = UiPalette.PanelEdge;

    static UiPicture Picture(float width, float height) => new((int)(width * Scale), (int)(height * Scale), Scale);

    static ArtImage Finish(UiPicture pic, float left, float bottom, float right, float top) =>
        pic.Finish(Scale, (int)(left * Scale), (int)(bottom * Scale), (int)(right * Scale), (int)(top * Scale));

    static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };

    static SKPaint Line(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = colour,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    static SKRoundRect Rounded(float x, float y, float w, float h, float r) => new(SKRect.Create(x, y, w, h), r, r);

    /// <summary>A filled rounded shape with its edge drawn just inside the given box.</summary>
    static void EdgedBox(SKCanvas c, float x, float y, float w, float h, float r, SKColor fill, SKColor edge, float edgeWidth)
    {
        float half = edgeWidth / 2f;
        using var rr = Rounded(x + half, y + half, w - edgeWidth, h - edgeWidth, Math.Max(0f, r - half));
        using (var f = Fill(fill)) c.DrawRoundRect(rr, f);
        using (var l = Line(edge, edgeWidth)) c.DrawRoundRect(rr, l);
    }

    /// <summary>A soft light band along the top inside of a shape, for a gentle glaze.</summary>
    static void Glaze(SKCanvas c, float x, float y, float w, float h, float r, float alpha)
    {
        using var rr = Rounded(x, y, w, h, r);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h),
            [UiPalette.WithAlpha(SKColors.White, alpha), UiPalette.WithAlpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRoundRect(rr, p);
    }

    /// <summary>The lip under a button: its face colour pulled towards the panel's wood.</summary>
    static SKColor LipOf(SKColor face) => UiPalette.Mix(face, UiPalette.PanelEdge, 0.35f);

    static SKColor EdgeOf(SKColor face) => UiPalette.Mix(UiPalette.Darken(face, 0.45f), UiPalette.PanelEdge, 0.5f);

    public static ArtImage Panel()
    {
        using var pic = Picture(64, 64);
        var c = pic.Canvas;
        EdgedBox(c, 0, 0, 64, 64, Radius, UiPalette.Panel, Edging, Edge);
        // A faint warm inner line keeps the cream from looking flat.
        using (var l = Line(new SKColor(0xF3, 0xE1, 0xC3), 1.5f))
        using (var rr = Rounded(5.5f, 5.5f, 53, 53, Radius - 5))
            c.DrawRoundRect(rr, l);
        return Finish(pic, 20, 20, 20, 20);
    }

    public static ArtImage PanelHeader()
    {
        using var pic = Picture(64, 48);
        var c = pic.Canvas;
        EdgedBox(c, 0, 0, 64, 48, Radius, UiPalette.Header, Edging, Edge);
        using (var shade = Fill(UiPalette.WithAlpha(UiPalette.Darken(UiPalette.Header, 0.25f), 0.55f)))
        {
            c.Save();
            using var clip = Rounded(Edge, Edge, 64 - 2 * Edge, 48 - 2 * Edge, Radius - Edge);
            c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
            c.DrawRect(SKRect.Create(0, 38, 64, 10), shade);
            c.Restore();
        }
        Glaze(c, Edge + 3, Edge + 1.5f, 64 - 2 * Edge - 6, 14, 8, 0.55f);
        return Finish(pic, 20, 20, 20, 20);
    }

    /// <summary>
    /// A pill button with a darker lip under it. Pressed, the lip is gone and the face sits where the lip was,
    /// so swapping the two pictures reads as a push.
    /// </summary>
    public static ArtImage Button(SKColor face, bool pressed)
    {
        const float w = 72, h = 58, faceH = 50, r = 22;
        using var pic = Picture(w, h);
        var c = pic.Canvas;
        var lip = LipOf(face);
        var edge = EdgeOf(face);
        float top = pressed ? Lip : 0f;
        if (!pressed) EdgedBox(c, 0, Lip, w, faceH + 2, r, lip, edge, Edge);
        var body = pressed ? UiPalette.Darken(face, 0.06f) : face;
        // Pressed, the face fills the whole of where the lip was, down to the bottom edge.
        float height = pressed ? faceH + 2 : faceH;
        EdgedBox(c, 0, top, w, height, r, body, edge, Edge);
        Glaze(c, Edge + 5, top + Edge + 2, w - 2 * Edge - 10, 18, 10, pressed ? 0.3f : 0.55f);
        // A soft shade along the lower inside of the face gives it a little roundness.
        using (var s = Line(UiPalette.WithAlpha(UiPalette.Darken(face, 0.2f), 0.45f), 2.5f))
            c.DrawLine(r - 4, top + height - Edge - 3, w - r + 4, top + height - Edge - 3, s);
        return Finish(pic, 24, 30, 24, 24);
    }

    public static ArtImage Round(SKColor face)
    {
        const float d = 80;
        using var pic = Picture(d, d + Lip);
        var c = pic.Canvas;
        var lip = LipOf(face);
        var edge = EdgeOf(face);
        EdgedBox(c, 0, Lip, d, d, d / 2, lip, edge, Edge);
        EdgedBox(c, 0, 0, d, d, d / 2, face, edge, Edge);
        Glaze(c, 14, 6, d - 28, 26, 13, 0.5f);
        return pic.Finish(Scale, pivotY: (d / 2 + Lip) / (d + Lip));
    }

    public static ArtImage BarBack()
    {
        using var pic = Picture(64, 28);
        var c = pic.Canvas;
        EdgedBox(c, 0, 0, 64, 28, 13, UiPalette.Track, Edging, Edge);
        // A recessed look: a darker strip under the top edge.
        c.Save();
        using (var clip = Rounded(Edge, Edge, 64 - 2 * Edge, 28 - 2 * Edge, 10))
            c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        using (var s = Fill(UiPalette.WithAlpha(UiPalette.Darken(UiPalette.Track, 0.3f), 0.5f)))
            c.DrawRect(SKRect.Create(0, 0, 64, Edge + 3.5f), s);
        c.Restore();
        return Finish(pic, 14, 13, 14, 13);
    }

    /// <summary>The gauge's fill, drawn inside the back bar inset by 4 reference pixels.</summary>
    public static ArtImage BarFill(SKColor colour)
    {
        using var pic = Picture(40, 20);
        var c = pic.Canvas;
        using (var rr = Rounded(0, 0, 40, 20, 10))
        using (var f = Fill(colour))
            c.DrawRoundRect(rr, f);
        c.Save();
        using (var clip = Rounded(0, 0, 40, 20, 10))
            c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        using (var s = Fill(UiPalette.WithAlpha(UiPalette.Darken(colour, 0.25f), 0.6f)))
            c.DrawRect(SKRect.Create(0, 15, 40, 5), s);
        c.Restore();
        Glaze(c, 4, 2.5f, 32, 8, 4, 0.65f);
        return Finish(pic, 10, 9, 10, 9);
    }

    public static ArtImage Slot()
    {
        using var pic = Picture(64, 64);
        var c = pic.Canvas;
        EdgedBox(c, 0, 0, 64, 64, 14, UiPalette.Slot, UiPalette.EarthEdge, 2.5f);
        c.Save();
        using (var clip = Rounded(2.5f, 2.5f, 59, 59, 12))
            c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        using (var s = Fill(UiPalette.WithAlpha(UiPalette.EarthEdge, 0.35f)))
            c.DrawRect(SKRect.Create(0, 0, 64, 7), s);
        using (var hl = Fill(UiPalette.WithAlpha(SKColors.White, 0.5f)))
            c.DrawRect(SKRect.Create(0, 58, 64, 6), hl);
        c.Restore();
        return Finish(pic, 18, 18, 18, 18);
    }

    public static ArtImage Badge()
    {
        using var pic = Picture(40, 32);
        var c = pic.Canvas;
        EdgedBox(c, 0, 0, 40, 32, 15, UiPalette.Darken(UiPalette.Warning, 0.5f), UiPalette.Darken(UiPalette.Warning, 0.5f), 1f);
        EdgedBox(c, 1.5f, 1.5f, 37, 29, 14, UiPalette.Warning, SKColors.White, 3f);
        Glaze(c, 8, 5, 24, 9, 4.5f, 0.55f);
        return Finish(pic, 16, 15, 16, 15);
    }

    /// <summary>
    /// A speech bubble whose tail hangs from the fixed bottom-left corner, so the tail keeps its shape
    /// however wide the bubble grows. The tail tip is at 30, 78 reference pixels from the top-left.
    /// </summary>
    public static ArtImage Bubble()
    {
        const float w = 96, h = 80, bodyH = 64, r = 20;
        using var pic = Picture(w, h);
        var c = pic.Canvas;
        using var path = BubblePath(Edge / 2, Edge / 2, w - Edge, bodyH - Edge, r, 22, 44, 30, h - 2);
        using (var f = Fill(UiPalette.Cream)) c.DrawPath(path, f);
        using (var l = Line(UiPalette.Outline, Edge)) c.DrawPath(path, l);
        Glaze(c, Edge + 6, Edge + 2, w - 2 * Edge - 12, 14, 8, 0.7f);
        return pic.Finish(Scale, (int)(48 * Scale), (int)(40 * Scale), (int)(24 * Scale), (int)(24 * Scale),
            pivotX: 30f / w, pivotY: 2f / h);
    }

    static SKPath BubblePath(float x, float y, float w, float h, float r, float tailLeft, float tailRight, float tipX, float tipY)
    {
        using var p = new SKPathBuilder();
        float right = x + w, bottom = y + h;
        p.MoveTo(x + r, y);
        p.LineTo(right - r, y);
        p.ArcTo(new SKRect(right - 2 * r, y, right, y + 2 * r), 270, 90, false);
        p.LineTo(right, bottom - r);
        p.ArcTo(new SKRect(right - 2 * r, bottom - 2 * r, right, bottom), 0, 90, false);
        p.LineTo(tailRight, bottom);
        p.QuadTo(tailRight - 6, bottom + 6, tipX, tipY);
        p.QuadTo(tailLeft + 2, bottom + 4, tailLeft, bottom);
        p.LineTo(x + r, bottom);
        p.ArcTo(new SKRect(x, bottom - 2 * r, x + 2 * r, bottom), 90, 90, false);
        p.LineTo(x, y + r);
        p.ArcTo(new SKRect(x, y, x + 2 * r, y + 2 * r), 180, 90, false);
        p.Close();
        return p.Detach();
    }

    /// <summary>The round bubble of an event over a building: an icon sits in its circle, the tail points down.</summary>
    public static ArtImage BubbleIcon()
    {
        const float d = 72, h = 86;
        using var pic = Picture(d, h);
        var c = pic.Canvas;
        using var path = UiInk.Circle(d / 2, d / 2, d / 2 - Edge / 2);
        using var tail = UiInk.Poly(d / 2 - 11, d - 8, d / 2 + 11, d - 8, d / 2, h - 2);
        using var whole = path.Op(tail, SKPathOp.Union);
        using (var f = Fill(UiPalette.Cream)) c.DrawPath(whole, f);
        using (var l = Line(UiPalette.Outline, Edge)) c.DrawPath(whole, l);
        Glaze(c, 14, 6, d - 28, 22, 11, 0.7f);
        return pic.Finish(Scale, pivotX: 0.5f, pivotY: 2f / h);
    }

    /// <summary>The band behind a one-line notice: dark, soft and wide enough for white text.</summary>
    public static ArtImage Notice()
    {
        using var pic = Picture(96, 48);
        var c = pic.Canvas;
        EdgedBox(c, 0, 0, 96, 48, 23, UiPalette.WithAlpha(UiPalette.Text, 0.86f), UiPalette.WithAlpha(UiPalette.Header, 0.9f), 2.5f);
        using (var l = Line(UiPalette.WithAlpha(SKColors.White, 0.14f), 1.5f))
        using (var rr = Rounded(5, 5, 86, 38, 18))
            c.DrawRoundRect(rr, l);
        return Finish(pic, 24, 23, 24, 23);
    }

    public static ArtImage Toggle(bool on)
    {
        const float w = 72, h = 40;
        using var pic = Picture(w, h);
        var c = pic.Canvas;
        var track = on ? UiPalette.Positive : new SKColor(0xD8, 0xC6, 0xA8);
        EdgedBox(c, 0, 0, w, h, h / 2, track, UiPalette.Darken(track, 0.5f), Edge);
        c.Save();
        using (var clip = Rounded(Edge, Edge, w - 2 * Edge, h - 2 * Edge, h / 2 - Edge))
            c.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        using (var s = Fill(UiPalette.WithAlpha(UiPalette.Darken(track, 0.3f), 0.45f)))
            c.DrawRect(SKRect.Create(0, 0, w, Edge + 3), s);
        c.Restore();
        float kx = on ? w - h / 2 : h / 2;
        Knob(c, kx, h / 2 - 1, 14f);
        return pic.Finish(Scale);
    }

    static void Knob(SKCanvas c, float cx, float cy, float r)
    {
        var edge = UiPalette.Darken(UiPalette.ButtonWood, 0.6f);
        using (var lip = Fill(UiPalette.Darken(UiPalette.ButtonWood, 0.25f))) c.DrawCircle(cx, cy + 2.5f, r, lip);
        using (var l = Line(edge, 2.5f)) c.DrawCircle(cx, cy + 2.5f, r, l);
        using (var f = Fill(UiPalette.Cream)) c.DrawCircle(cx, cy, r, f);
        using (var l = Line(edge, 2.5f)) c.DrawCircle(cx, cy, r, l);
        using var g = Fill(UiPalette.WithAlpha(SKColors.White, 0.9f));
        c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.7f, cx + r * 0.15f, cy - r * 0.25f), g);
    }

    public static ArtImage SliderKnob()
    {
        using var pic = Picture(40, 44);
        Knob(pic.Canvas, 20, 19, 17f);
        return pic.Finish(Scale, pivotY: 25f / 44f);
    }

    /// <summary>
    /// A soft shadow for panels and pop-ups. Drawn over the panel's rectangle grown by 12 reference pixels
    /// on each side and moved 6 down, its dark core lands under the panel and the blur spills around it.
    /// </summary>
    public static ArtImage Shadow()
    {
        using var pic = Picture(64, 64);
        var c = pic.Canvas;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        using var p = new SKPaint { IsAntialias = true, Color = UiPalette.WithAlpha(SKColors.Black, 0.22f), MaskFilter = blur };
        using var rr = Rounded(12, 12, 40, 40, Radius);
        c.DrawRoundRect(rr, p);
        return Finish(pic, 30, 30, 30, 30);
    }

    /// <summary>A white four-pointed twinkle in a soft glow, for particles that the game tints (a building's level-up).</summary>
    public static ArtImage Sparkle()
    {
        const float d = 32;
        using var pic = Picture(d, d);
        var c = pic.Canvas;
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f))
        using (var glow = new SKPaint { IsAntialias = true, Color = UiPalette.WithAlpha(SKColors.White, 0.45f), MaskFilter = blur })
            c.DrawCircle(d / 2, d / 2, 7f, glow);
        UiInk.Sparkle(c, d / 2, d / 2, 14f, SKColors.White);
        return pic.Finish(Scale);
    }

    /// <summary>A tab with rounded top corners; it tucks under the panel's top edge.</summary>
    public static ArtImage Tab(bool selected)
    {
        const float w = 64, h = 48;
        using var pic = Picture(w, h);
        var c = pic.Canvas;
        var fill = selected ? UiPalette.Accent : UiPalette.Header;
        float half = Edge / 2;
        using var path = UiInk.Box(half, half, w - Edge, h + Radius, Radius);
        c.Save();
        c.ClipRect(SKRect.Create(0, 0, w, h));
        using (var f = Fill(fill)) c.DrawPath(path, f);
        using (var l = Line(Edging, Edge)) c.DrawPath(path, l);
        c.Restore();
        Glaze(c, Edge + 4, Edge + 2, w - 2 * Edge - 8, 14, 8, 0.5f);
        return Finish(pic, 20, 8, 20, 20);
    }
}
