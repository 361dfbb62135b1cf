/*
 * Draws a cat's facial expression over a finished head. Draw picks the profile or the front view,
 * and each view lays down cheeks, eyes, nose and mouth from small shared helpers, with the face
 * index choosing the eye and mouth shapes. The helpers create and dispose their own paints and
 * paths and keep no state, so faces can be drawn in any order. Within a face the order matters,
 * because later strokes cover earlier ones. Where a helper clips, it saves and restores the
 * canvas, so the clip ends before the outline is drawn.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// The faces every look shares, drawn in head coordinates (the head centre at 0, 0), so a face
/// picture hung on the head centre sits right on any head. The profile face looks left.
/// </summary>
internal static class CatFaces
{
    /// <summary>
    /// Must stay one above the highest face index below, so valid indices run from 0 to Count - 1.
    /// </summary>
    public const int Count = 6;

    /// <summary>Face indices: 0 is the everyday face, 1 the blissful one (hammock, hot spring).</summary>
    public const int Neutral = 0, Happy = 1, Blink = 2, Eat = 3, Tired = 4, Surprised = 5;

    static readonly SKColor EyeColor = new(0x2B, 0x22, 0x1E);
    static readonly SKColor EyeRim = new(0xFF, 0xF8, 0xEE, 0x8C);
    static readonly SKColor Nose = new(0xF2, 0x96, 0x98);
    static readonly SKColor Mouth = new(0x7A, 0x3E, 0x3C);
    static readonly SKColor Tongue = new(0xF0, 0x8A, 0x8E);
    /// <summary>
    /// Cheeks replaces the alpha, so only the red, green and blue of this colour count.
    /// </summary>
    static readonly SKColor Blush = new(0xF6, 0x8C, 0x8C);

    /// <summary>
    /// Any facing other than Side gets the front face, Back included, so a caller that wants a bare
    /// back of the head must not call this. An unknown index isn't rejected: it gets the open eyes
    /// and closed mouth of Neutral.
    /// </summary>
    public static void Draw(SKCanvas c, CatFacing facing, int index)
    {
        if (facing == CatFacing.Side) Side(c, index);
        else Front(c, index);
    }

    static void Front(SKCanvas c, int face)
    {
        // The blissful face blushes harder, at about 50 % alpha against 31 % for the others.
        Cheeks(c, -27, 10, face == Happy ? 0x80 : 0x50);
        Cheeks(c, 27, 10, face == Happy ? 0x80 : 0x50);
        Eye(c, -15, -3, face, 7.5f);
        Eye(c, 15, -3, face, 7.5f);
        NoseAt(c, 0, 6.5f, 4.6f);
        // Neutral and Blink share the default mouth, so a blink changes nothing but the eyes.
        switch (face)
        {
            case Happy: OpenMouth(c, 0, 13.5f, 5.5f, 4.5f); break;
            case Eat: OpenMouth(c, 0, 14, 4.8f, 5.2f); break;
            case Surprised: OpenMouth(c, 0, 15, 3.2f, 3.8f); break;
            case Tired: Wavy(c, 0, 13.5f); Drop(c, 31, -16); break;
            default: Omega(c, 0, 10.5f); break;
        }
    }

    static void Side(SKCanvas c, int face)
    {
        Cheeks(c, -13, 10, face == Happy ? 0x80 : 0x50);
        // The profile shows one eye. The flag is needed because its x is negative, which Eye would
        // otherwise take for the left eye of a front view.
        Eye(c, -19, -3, face, 6.5f, profile: true);
        NoseAt(c, -37.5f, 2.5f, 3.6f);
        switch (face)
        {
            case Happy: OpenMouth(c, -31, 13, 4.2f, 3.8f); break;
            case Eat: OpenMouth(c, -31, 13.5f, 4, 4.6f); break;
            case Surprised: OpenMouth(c, -32, 14, 2.8f, 3.4f); break;
            case Tired:
                Wavy(c, -31, 12);
                Drop(c, 2, -18);
                break;
            default:
                using (var line = CatBrush.Stroke(CatBrush.Line, 2.2f))
                {
                    using var b = new SKPathBuilder();
                    // The line starts just under the nose, whose lowest point is at y 5.2, and
                    // runs back along the jaw to the right.
                    b.MoveTo(-36.5f, 6.5f);
                    b.QuadTo(-36, 12, -30, 12);
                    b.QuadTo(-27, 12, -25.5f, 10);
                    using var path = b.Detach();
                    c.DrawPath(path, line);
                }
                break;
        }
    }

    /// <summary>
    /// Takes the eye's centre and half width; the open eye is 1.2 times as tall as wide, so 7.5
    /// gives 9. Front and Side pass the same y, which keeps the eyes level between views.
    /// </summary>
    static void Eye(SKCanvas c, float x, float y, int face, float rx, bool profile = false)
    {
        float ry = rx * 1.2f;
        switch (face)
        {
            case Happy:
                // The arc bows upwards. With y -3 and rx 7.5 the ends lie at -0.5 and the control
                // point at -9.75, so the top of the curve reaches about -5.1.
                Arc(c, x - rx, y + 2.5f, x, y - rx * 0.9f, x + rx, y + 2.5f, 3.2f);
                return;
            case Blink:
                // Here the control point lies below the ends, so the closed lid sags by 0.35 of
                // rx.
                Arc(c, x - rx, y, x, y + rx * 0.7f, x + rx, y, 3.2f);
                return;
            case Tired:
                // Heavy lids drooping towards the outer corners, half the eye showing.
                float outer = x < 0 && !profile ? -1 : 1;
                using (var lidPath = new SKPathBuilder())
                {
                    // The outer end of the lid lies 5 lower than the inner one. For the left eye
                    // outer is -1, so the left end is at y + 3.5 and the right end at y - 1.5; the
                    // right eye is the reverse. In profile the end towards the back of the head
                    // droops.
                    lidPath.MoveTo(x - rx - 1, y + 1 + outer * -2.5f);
                    lidPath.QuadTo(x, y - 1.5f, x + rx + 1, y + 1 + outer * 2.5f);
                    using var lid = lidPath.Detach();
                    c.Save();
                    using (var below = new SKPathBuilder())
                    {
                        // Append leaves the lid's contour open, so the next lines carry on from
                        // its right end, run round below the eye and close at its left end. The
                        // result is the area under the lid.
                        below.AddPath(lid, SKPathAddMode.Append);
                        below.LineTo(x + rx + 4, y + ry + 4);
                        below.LineTo(x - rx - 4, y + ry + 4);
                        below.Close();
                        using var clip = below.Detach();
                        c.ClipPath(clip, SKClipOperation.Intersect, true);
                    }
                    // The highlight centre is lowered to y + 3 and its radius reduced, which moves
                    // the catch-lights into the part of the eye left showing.
                    using (var eye = CatBrush.Ellipse(x, y + 1, rx * 0.95f, ry * 0.9f)) Ball(c, eye, x, y + 3, rx * 0.6f);
                    c.Restore();
                    // The lid is stroked after Restore, since the clip would cut away the upper
                    // half of its line.
                    using var line = CatBrush.Stroke(CatBrush.Line, 3);
                    c.DrawPath(lid, line);
                }
                return;
            case Surprised:
                using (var round = CatBrush.Circle(x, y - 1, rx * 1.08f))
                    Ball(c, round, x, y - 1, rx * 1.1f);
                return;
            default:
                using (var oval = CatBrush.Ellipse(x, y, rx, ry))
                    Ball(c, oval, x, y, rx);
                return;
        }
    }

    /// <summary>A dark eye with a soft light rim (so it reads on dark fur) and two catch-lights.</summary>
    static void Ball(SKCanvas c, SKPath eye, float x, float y, float r)
    {
        // The rim is stroked first and the fill covers its inner half, leaving 1.1 of light edge
        // outside the eye.
        using (var rim = CatBrush.Stroke(EyeRim, 2.2f)) c.DrawPath(eye, rim);
        using (var fill = CatBrush.Fill(EyeColor)) c.DrawPath(eye, fill);
        using var light = CatBrush.Fill(SKColors.White);
        // The offsets aren't mirrored between the eyes, so both seem lit from the upper left.
        c.DrawCircle(x - r * 0.32f, y - r * 0.42f, r * 0.4f, light);
        c.DrawCircle(x + r * 0.35f, y + r * 0.45f, r * 0.17f, light);
    }

    /// <summary>
    /// The middle point is a control point that the curve only gets halfway to. The wider rim
    /// stroke goes underneath and shows 1.1 on both sides.
    /// </summary>
    static void Arc(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, float width)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.QuadTo(cx, cy, x1, y1);
        using var path = b.Detach();
        using (var rim = CatBrush.Stroke(EyeRim, width + 2.2f)) c.DrawPath(path, rim);
        using var paint = CatBrush.Stroke(EyeColor, width);
        c.DrawPath(path, paint);
    }

    /// <summary>A drop of sweat beside the brow.</summary>
    static void Drop(SKCanvas c, float x, float y)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, y - 6);
        b.CubicTo(x + 1.5f, y - 2.5f, x + 4.5f, y, x + 4.5f, y + 2.5f);
        b.CubicTo(x + 4.5f, y + 5.5f, x - 4.5f, y + 5.5f, x - 4.5f, y + 2.5f);
        b.CubicTo(x - 4.5f, y, x - 1.5f, y - 2.5f, x, y - 6);
        b.Close();
        using var drop = b.Detach();
        using (var fill = CatBrush.Fill(new SKColor(0xA8, 0xDC, 0xF4))) c.DrawPath(drop, fill);
        using (var shine = CatBrush.Fill(SKColors.White)) c.DrawCircle(x - 1.5f, y + 2, 1.2f, shine);
        using var line = CatBrush.Stroke(CatBrush.Outline, 1.5f);
        c.DrawPath(drop, line);
    }

    /// <summary>
    /// The alpha is cast to a byte, so it has to stay within 0 to 255 or its high bits are lost.
    /// </summary>
    static void Cheeks(SKCanvas c, float x, float y, int alpha)
    {
        using var blush = CatBrush.Fill(Blush.WithAlpha((byte)alpha));
        blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        c.DrawOval(x, y, 6.5f, 3.8f, blush);
    }

    static void NoseAt(SKCanvas c, float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - r, y - r * 0.55f);
        b.QuadTo(x, y - r * 0.95f, x + r, y - r * 0.55f);
        b.QuadTo(x + r * 0.6f, y + r * 0.5f, x, y + r * 0.75f);
        b.QuadTo(x - r * 0.6f, y + r * 0.5f, x - r, y - r * 0.55f);
        b.Close();
        using var nose = b.Detach();
        using (var fill = CatBrush.Fill(Nose)) c.DrawPath(nose, fill);
        using var line = CatBrush.Stroke(CatBrush.Line.WithAlpha(0xB0), 1.4f);
        c.DrawPath(nose, line);
    }

    /// <summary>The little "ω" mouth under the nose.</summary>
    static void Omega(SKCanvas c, float x, float y)
    {
        using var b = new SKPathBuilder();
        // Two dips meet at (x, y), each sinking to about y + 3 at its middle.
        b.MoveTo(x - 7, y + 1);
        b.QuadTo(x - 3.5f, y + 5.5f, x, y);
        b.QuadTo(x + 3.5f, y + 5.5f, x + 7, y + 1);
        using var path = b.Detach();
        using var line = CatBrush.Stroke(CatBrush.Line, 2.2f);
        c.DrawPath(path, line);
    }

    static void Wavy(SKCanvas c, float x, float y)
    {
        using var b = new SKPathBuilder();
        // The first half rises by 1.25 and the second sinks by as much, which gives an uneasy,
        // flattened S.
        b.MoveTo(x - 6, y);
        b.QuadTo(x - 3, y - 2.5f, x, y);
        b.QuadTo(x + 3, y + 2.5f, x + 6, y);
        using var path = b.Detach();
        using var line = CatBrush.Stroke(CatBrush.Line, 2.2f);
        c.DrawPath(path, line);
    }

    static void OpenMouth(SKCanvas c, float x, float y, float rx, float ry)
    {
        using var mouth = CatBrush.Ellipse(x, y, rx, ry);
        using (var fill = CatBrush.Fill(Mouth)) c.DrawPath(mouth, fill);
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        // The tongue reaches 1.3 times ry below the centre, so for ry 4.5 it would end at 5.85
        // without the clip to the mouth. The outline follows after Restore so that its full width
        // shows.
        using (var tongue = CatBrush.Fill(Tongue)) c.DrawOval(x, y + ry * 0.75f, rx * 0.8f, ry * 0.55f, tongue);
        c.Restore();
        using var line = CatBrush.Stroke(CatBrush.Line, 1.8f);
        c.DrawPath(mouth, line);
    }
}
