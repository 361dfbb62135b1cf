/*
 * Paints natural goods as layered vector shapes on a SkiaSharp canvas, in coordinates laid out for
 * a box about 100 units wide and high. A drawing method works from back to front, so the order of
 * its calls decides which shape hides which. Where markings must stay inside a body, the body path
 * is filled, used as a clip, and stroked again once the clip is gone. The class stores nothing
 * between calls: colours, variants and positions arrive as arguments or are fixed in the method.
 * Save and Restore stay paired, so a clip or rotation does not reach the caller's next drawing.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>What grows, swims or is picked: fish, flowers, mushrooms, fruit and vegetables.</summary>
internal static class ItemNatureIcons
{
    /// <summary>
    /// Combines a kind-dependent fin, tail and body with shared eye and gill details. Shark and
    /// River have their own body curve and any other kind takes the default one; Carp adds scales
    /// and a belly set 4 units lower to that default.
    /// </summary>
    public static void Fish(SKCanvas c, SKColor body, SKColor belly, ItemFishKind kind)
    {
        var fin = UiPalette.Darken(body, 0.18f);
        // The fin goes down before the body, so the body hides its base and just the upper part
        // stands out.
        if (kind == ItemFishKind.Shark)
        {
            using var dorsal = Poly(42, 34, 56, 10, 62, 36);
            using var rd = UiIconPainter.RoundCorners(dorsal, 3f);
            Part(c, rd, fin, 2f, false);
        }
        else
        {
            using var dorsal = Blob(36, 36, 48, 22, 64, 26, 68, 38);
            Part(c, dorsal, fin, 2f, false);
        }
        // Both tail forms pass through the same corner rounding, and the body drawn next covers
        // the tail's root at x 74 to 76.
        using (var tail = kind == ItemFishKind.Shark ? Poly(76, 50, 96, 24, 90, 52, 96, 78) : Blob(74, 52, 94, 32, 90, 52, 94, 74))
        using (var rt = UiIconPainter.RoundCorners(tail, 3f))
            Part(c, rt, fin, 2f, false);
        using var shape = kind switch
        {
            ItemFishKind.Shark => Blob(8, 54, 30, 38, 60, 36, 80, 50, 60, 66, 30, 68),
            ItemFishKind.River => Blob(10, 52, 30, 40, 56, 38, 80, 52, 56, 64, 30, 64),
            _ => Blob(10, 52, 28, 32, 54, 30, 80, 52, 54, 72, 28, 72),
        };
        Part(c, shape, body, 5f, false, false);
        c.Save();
        // The markings are cut to the body here. The belly oval needs it: centred at y 70 with a
        // half-height of 14 it reaches y 84, well below the fish.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var b = Oval(42, kind == ItemFishKind.Carp ? 74 : 70, 40, 14)) Flat(c, b, belly);
        if (kind == ItemFishKind.River)
        {
            // A trout's speckles.
            float[] spots = [40, 46, 50, 44, 58, 50, 46, 54, 64, 46];
            for (int i = 0; i < spots.Length; i += 2)
            {
                using var s = Circle(spots[i], spots[i + 1], 2.2f);
                Flat(c, s, UiPalette.Darken(body, 0.4f));
            }
        }
        if (kind == ItemFishKind.Carp)
        {
            for (int i = 0; i < 3; i++)
            {
                using var scale = new SKPathBuilder();
                // The arc starts at 300 degrees and sweeps 120, passing 0 at the right and ending
                // at 60, so each scale bulges toward the tail. The ovals are 12 wide and step by
                // 10, so neighbours overlap by 2.
                scale.AddArc(new SKRect(40 + i * 10, 40, 52 + i * 10, 54), 300, 120);
                Stroke(c, scale, UiPalette.WithAlpha(UiPalette.MetalShade, 0.8f), 2f);
            }
        }
        c.Restore();
        // The outline waits until the clip is lifted. Drawn earlier, the belly would paint over
        // it, and inside the clip the outer half of its width would be lost.
        Stroke(c, shape, UiPalette.Outline, OutlineWidth);
        using (var gill = Curve(30, 44, 34, 52, 30, 60)) Detail(c, gill, 2f);
        using (var eye = Circle(21, 49, 4.2f)) Flat(c, eye, UiPalette.Text);
        // This highlight lies within the eye's radius of 4.2 around (21, 49), so it has to follow
        // the eye to be seen.
        Glint(c, 20, 47.5f, 1.5f, 1f);
        if (kind == ItemFishKind.Shark)
        {
            using var grin = Curve(12, 60, 18, 62, 24, 60);
            Detail(c, grin, 2f);
        }
        Glint(c, 44, 44, 3f, 0.7f);
    }

    /// <summary>
    /// Lays down stem and leaf for every kind, then puts the bloom over the stem's upper end. The
    /// switch has no default, so a kind without a case would leave a bare stem and leaf.
    /// </summary>
    public static void Flower(SKCanvas c, SKColor petal, SKColor heart, ItemFlowerKind kind)
    {
        using (var stem = Curve(50, 56, 48, 74, 52, 94)) Rod(c, stem, UiPalette.LeafShade, 4f);
        using (var leaf = Rotate(Oval(64, 78, 12, 6), -30, 64, 78)) Part(c, leaf, UiPalette.Leaf, 2f, false);
        switch (kind)
        {
            case ItemFlowerKind.Daisy:
                for (int i = 0; i < 10; i++)
                {
                    // Every petal is the top one turned about the heart at (50, 40), and ten steps
                    // of 36 degrees close the ring. For i = 5 the turn is 180 degrees, which moves
                    // the petal's centre from y 22 to y 58.
                    using var p = Rotate(Oval(50, 22, 6.5f, 15), i * 36, 50, 40);
                    Part(c, p, petal, 2f, false);
                }
                using (var h = Circle(50, 40, 11)) Part(c, h, heart, 2f);
                break;
            case ItemFlowerKind.Round:
                for (int i = 0; i < 5; i++)
                {
                    // Five steps of 72 degrees fill the circle. Petal centres end up about 19
                    // units apart with a radius of 15, so each petal overlaps the one before it,
                    // and the heart then covers the middle.
                    using var p = Rotate(Circle(50, 24, 15), i * 72, 50, 40);
                    Part(c, p, petal, 3f, false);
                }
                using (var h = Circle(50, 40, 9)) Part(c, h, heart, 2f);
                break;
            case ItemFlowerKind.Bell:
                // A bellflower hanging from a bent stem.
                using (var cup = Blob(30, 22, 50, 12, 70, 22, 74, 50, 62, 46, 50, 54, 38, 46, 26, 50)) Part(c, cup, petal, 5f);
                // The dark mouth is laid over the cup's lower edge, and the heart-coloured line
                // starts inside it at y 50 and hangs out to y 57, so it must come last.
                using (var inner = Oval(50, 49, 9, 4)) Flat(c, inner, UiPalette.Darken(petal, 0.35f));
                Line(c, 50, 50, 50, 57, heart, 3f);
                break;
            case ItemFlowerKind.Mystic:
                for (int i = 0; i < 6; i++)
                {
                    using var p = Rotate(Blob(50, 8, 58, 26, 50, 40, 42, 26), i * 60, 50, 38);
                    // Even petals keep the given colour and odd ones are lighter. The count has to
                    // stay even, or the last petal would match the first one beside it.
                    Part(c, p, i % 2 == 0 ? petal : UiPalette.Lighten(petal, 0.25f), 2f, false);
                }
                using (var h = Circle(50, 38, 8)) Part(c, h, heart, 0f);
                Sparkle(c, 82, 18, 9, SKColors.White);
                Sparkle(c, 18, 24, 6, heart);
                Sparkle(c, 80, 56, 5, heart);
                break;
            case ItemFlowerKind.CatHand:
                // Petals in the shape of a raised paw: four fingers over a round palm.
                using (var palm = Blob(32, 42, 50, 30, 68, 42, 64, 58, 36, 58)) Part(c, palm, petal, 3f);
                for (int i = 0; i < 4; i++)
                {
                    // The fingers turn by -45, -15, 15 and 45 degrees, a fan that is even on both
                    // sides of upright. Changing the number of fingers means changing the starting
                    // angle as well.
                    using var f = Rotate(Oval(50, 20, 6.5f, 12), -45 + i * 30, 50, 44);
                    Part(c, f, petal, 2f, false);
                }
                using (var pad = Oval(50, 46, 8, 6)) Flat(c, pad, UiPalette.WithAlpha(UiPalette.Accent, 0.7f));
                break;
            case ItemFlowerKind.CatPaw:
                // The bloom is a plain disc that serves as background for the paw print, so the
                // heart colour needs to contrast with the petal colour.
                using (var bloom = Circle(50, 38, 24)) Part(c, bloom, petal, 4f);
                Paw(c, 50, 40, 20, heart);
                break;
        }
    }

    /// <summary>
    /// The soft flag picks the cap's curve and also its decoration: a highlight line and a face
    /// when true, cream spots when false. The stem is drawn first so that the cap hides its top
    /// edge.
    /// </summary>
    public static void Mushroom(SKCanvas c, SKColor cap, bool soft)
    {
        using (var stem = Blob(38, 52, 62, 52, 66, 84, 50, 90, 34, 84)) Part(c, stem, UiPalette.Cream, 4f);
        using var top = soft
            ? Blob(12, 54, 20, 30, 50, 16, 80, 30, 88, 54, 50, 62)
            : Blob(10, 56, 26, 24, 50, 14, 74, 24, 90, 56, 50, 60);
        Part(c, top, cap, 6f);
        if (soft)
        {
            // Squishy: a second wobble line and rosy cheeks.
            using var wobble = Curve(22, 46, 50, 40, 78, 46);
            Stroke(c, wobble, UiPalette.WithAlpha(UiPalette.Lighten(cap, 0.5f), 0.9f), 3f);
            // Both dots sit on the stem at y 74, mirrored 7 units either side of x 50.
            using (var eyeL = Circle(43, 74, 2.5f)) Flat(c, eyeL, UiPalette.Text);
            using (var eyeR = Circle(57, 74, 2.5f)) Flat(c, eyeR, UiPalette.Text);
        }
        else
        {
            // Also x, y pairs: eight numbers make four spots, all placed to fall inside the firm
            // cap's curve without a clip.
            float[] spots = [34, 36, 56, 28, 66, 44, 44, 48];
            for (int i = 0; i < spots.Length; i += 2)
            {
                using var s = Oval(spots[i], spots[i + 1], 5.5f, 4.5f);
                Flat(c, s, UiPalette.Cream);
            }
        }
    }

    public static void SweetPotato(SKCanvas c)
    {
        var skin = new SKColor(0xB8, 0x5C, 0x8A);
        using (var root = Curve(86, 30, 94, 22)) Stroke(c, root, UiPalette.Wood, 2.5f);
        // With y pointing down, -18 degrees turns the body anticlockwise and lifts its right end:
        // the point (86, 46) moves to about (82, 35), near where the root begins.
        using (var body = Rotate(Blob(12, 54, 30, 36, 60, 34, 86, 46, 82, 64, 54, 72, 26, 70), -18, 50, 52)) Part(c, body, skin, 6f);
        using (var leaf = Rotate(Oval(18, 28, 10, 6), 30, 18, 28)) Part(c, leaf, UiPalette.Leaf, 2f, false);
        // These two creases are given in final coordinates and are not turned with the body, so a
        // new body angle means placing them again by hand.
        Line(c, 40, 50, 46, 48, UiPalette.WithAlpha(UiPalette.Darken(skin, 0.4f), 0.8f), 2f);
        Line(c, 58, 46, 64, 44, UiPalette.WithAlpha(UiPalette.Darken(skin, 0.4f), 0.8f), 2f);
    }

    public static void Tomato(SKCanvas c)
    {
        using (var body = Blob(14, 54, 24, 30, 50, 26, 76, 30, 86, 54, 72, 82, 50, 86, 28, 82)) Part(c, body, new SKColor(0xE8, 0x4E, 0x45), 7f);
        // The calyx covers the top of the fruit, and the stalk follows because it rises from the
        // calyx's centre.
        using (var calyx = Star(50, 30, 16, 6, 5, 2f)) Part(c, calyx, UiPalette.Leaf, 0f, false);
        Rod(c, 50, 28, 52, 16, UiPalette.LeafShade, 3f);
    }

    public static void Watermelon(SKCanvas c)
    {
        // One path serves as fill, clip and outline, so it has to live until the final stroke.
        using var melon = Oval(50, 54, 40, 34);
        Part(c, melon, new SKColor(0x5C, 0xA8, 0x4E), 7f, true, false);
        c.Save();
        c.ClipPath(melon, SKClipOperation.Intersect, true);
        for (int i = -2; i <= 2; i++)
        {
            // The middle of a stripe sits further out than its ends, which makes the melon look
            // round: i = 2 runs from x 82 through 90 back to 82, while i = 0 is straight. The ends
            // at y 18 and 90 overshoot the melon and are trimmed by the clip.
            using var stripe = Curve(50 + i * 16, 18, 50 + i * 20, 54, 50 + i * 16, 90);
            Stroke(c, stripe, new SKColor(0x35, 0x74, 0x35), 5f);
        }
        c.Restore();
        Stroke(c, melon, UiPalette.Outline, OutlineWidth);
        using (var curl = Curve(50, 20, 52, 12, 60, 12, 58, 6)) Stroke(c, curl, UiPalette.LeafShade, 3f);
    }

    public static void Carrot(SKCanvas c)
    {
        for (int i = -1; i <= 1; i++)
        {
            // The leaves turn by 5, 30 and 55 degrees about (62, 34), a point at the carrot's
            // crown that the body then covers.
            using var top = Rotate(Oval(62 + i * 2, 22, 5, 14), 30 + i * 25, 62, 34);
            Part(c, top, UiPalette.Leaf, 2f, false);
        }
        using (var body = Blob(52, 30, 72, 40, 68, 52, 30, 88, 24, 84)) Part(c, body, new SKColor(0xF2, 0x8C, 0x3C), 5f);
        Line(c, 50, 48, 56, 52, UiPalette.WithAlpha(UiPalette.Darken(UiPalette.Accent, 0.4f), 0.8f), 2f);
        Line(c, 40, 62, 46, 66, UiPalette.WithAlpha(UiPalette.Darken(UiPalette.Accent, 0.4f), 0.8f), 2f);
    }

    public static void Strawberry(SKCanvas c) => StrawberryAt(c, 50, 54, 1f);

    /// <summary>
    /// Places the berry around (x, y) with s as its size factor, and multiplies offsets, radii and
    /// the body's shading value by s. At s = 1 and (50, 54), as Strawberry calls it, the body's
    /// points span x 16 to 84 and y 28 to 90.
    /// </summary>
    public static void StrawberryAt(SKCanvas c, float x, float y, float s)
    {
        using (var berry = Blob(x - 34 * s, y - 20 * s, x, y - 26 * s, x + 34 * s, y - 20 * s, x + 26 * s, y + 14 * s, x, y + 36 * s, x - 26 * s, y + 14 * s))
            Part(c, berry, new SKColor(0xE8, 0x4E, 0x5C), 6f * s);
        for (int row = 0; row < 3; row++)
        {
            for (int k = -2; k <= 2; k++)
            {
                // The berry narrows toward its tip, so the lowest row drops its two outer seeds;
                // the rows hold 5, 5 and 3.
                if (row == 2 && Math.Abs(k) == 2) continue;
                // The middle row is shifted by 5 units to stagger the seeds. At row 1 and k = -2
                // the offset is -22 + 5 = -17 across and -6 + 13 = 7 down, before scaling.
                using var seed = Oval(x + (k * 11 + (row % 2) * 5) * s, y + (-6 + row * 13) * s, 1.6f * s, 2.6f * s);
                Flat(c, seed, new SKColor(0xFF, 0xE0, 0x8A));
            }
        }
        using (var leaves = Star(x, y - 24 * s, 20 * s, 7 * s, 5, 2f)) Part(c, leaves, UiPalette.Leaf, 0f, false);
    }

    public static void Catnip(SKCanvas c)
    {
        using (var stem = Curve(50, 92, 48, 60, 52, 20)) Rod(c, stem, UiPalette.LeafShade, 4f);
        // The x, y pairs run from the bottom of the stem to the top and switch sides each time,
        // which the leaf colours below depend on.
        float[] pairs = [30, 70, 70, 58, 30, 46, 68, 34];
        for (int i = 0; i < pairs.Length; i += 2)
        {
            bool left = pairs[i] < 50;
            using var leaf = Rotate(Oval(pairs[i], pairs[i + 1], 15, 9), left ? 20 : -20, pairs[i], pairs[i + 1]);
            // Since i grows by 2, i % 4 is zero for every second leaf. With the sides alternating,
            // the left leaves get the darker green and the right ones the lighter.
            Part(c, leaf, i % 4 == 0 ? UiPalette.Leaf : UiPalette.LeafLight, 2f, false);
            // The vein starts 8 units outward of the leaf's centre and ends on the stem at x 50,
            // so it also joins leaf and stem.
            Line(c, pairs[i] + (left ? -8 : 8), pairs[i + 1] - 2, 50, pairs[i + 1] + 2, UiPalette.WithAlpha(UiPalette.LeafShade, 0.9f), 1.8f);
        }
        using (var bud = Oval(52, 16, 7, 10)) Part(c, bud, new SKColor(0xE3, 0xC8, 0xF0), 0f);
    }

    public static void Barley(SKCanvas c)
    {
        var grain = new SKColor(0xE8, 0xC4, 0x6A);
        for (int stalk = -1; stalk <= 1; stalk++)
        {
            float x = 50 + stalk * 16, tilt = stalk * 12;
            c.Save();
            // Each stalk is drawn upright and turned about the shared foot at (50, 92), giving
            // angles of -12, 0 and 12. The Save and Restore inside the loop keep these turns from
            // adding up.
            c.RotateDegrees(tilt, 50, 92);
            // A 6-wide dark line under a 2.5-wide light one leaves a rim of 1.75 on each side,
            // which acts as the stalk's outline.
            Line(c, 50, 92, 50, 30, UiPalette.Outline, 6f);
            Line(c, 50, 92, 50, 30, UiPalette.Darken(grain, 0.1f), 2.5f);
            for (int k = 0; k < 5; k++)
            {
                float y = 22 + k * 9;
                using var l = Rotate(Oval(44, y, 5, 7.5f), -25, 44, y);
                Part(c, l, grain, 0f, false);
                using var r = Rotate(Oval(56, y, 5, 7.5f), 25, 56, y);
                Part(c, r, grain, 0f, false);
            }
            using (var tip = Oval(50, 14, 4.5f, 7.5f)) Part(c, tip, grain, 0f, false);
            Line(c, 50, 8, 50, 1, UiPalette.Darken(grain, 0.3f), 1.5f);
            c.Restore();
            _ = x;
        }
    }

    public static void Blueberry(SKCanvas c)
    {
        using (var leaf = Rotate(Oval(66, 22, 14, 7), -25, 66, 22)) Part(c, leaf, UiPalette.Leaf, 2f, false);
        // The berries overlap, so the last one drawn, which is also the largest, ends up in front.
        BerryAt(c, 34, 46, 17);
        BerryAt(c, 64, 52, 17);
        BerryAt(c, 46, 72, 18);
    }

    /// <summary>
    /// Takes every size from the radius, so a berry keeps its look at any scale. At r = 17 the
    /// crown sits 3.4 right of and about 6 above the centre.
    /// </summary>
    public static void BerryAt(SKCanvas c, float x, float y, float r)
    {
        using (var b = Circle(x, y, r)) Part(c, b, new SKColor(0x5D, 0x6F, 0xC4), r * 0.3f);
        using var crown = Star(x + r * 0.2f, y - r * 0.35f, r * 0.32f, r * 0.14f, 5, 0f);
        Flat(c, crown, new SKColor(0x3A, 0x46, 0x8A));
    }

    public static void CoffeeBean(SKCanvas c)
    {
        var bean = new SKColor(0x8A, 0x55, 0x34);
        BeanAt(c, 38, 44, -30, bean);
        BeanAt(c, 64, 62, 20, UiPalette.Darken(bean, 0.1f));
    }

    /// <summary>
    /// Shape and seam are built upright and turned by the same angle about the same point, which
    /// keeps them aligned. The seam reaches 20 units each way within a half-length of 25, so it
    /// stops 5 short of either end.
    /// </summary>
    static void BeanAt(SKCanvas c, float x, float y, float angle, SKColor colour)
    {
        using var b = Rotate(Oval(x, y, 18, 25), angle, x, y);
        Part(c, b, colour, 4f);
        using var seam = Rotate(Curve(x, y - 20, x - 5, y - 6, x + 5, y + 6, x, y + 20), angle, x, y);
        Stroke(c, seam, UiPalette.Darken(colour, 0.5f), 3f);
    }

    public static void Peach(SKCanvas c)
    {
        using (var leaf = Rotate(Oval(64, 22, 14, 7), -20, 64, 22)) Part(c, leaf, UiPalette.Leaf, 2f, false);
        using (var body = Blob(50, 28, 76, 30, 86, 56, 70, 84, 50, 88, 30, 84, 14, 56, 24, 30)) Part(c, body, new SKColor(0xFF, 0xB4, 0x94), 7f);
        using var cleft = Curve(50, 30, 44, 52, 48, 78);
        Stroke(c, cleft, UiPalette.WithAlpha(UiPalette.Darken(UiPalette.Accent, 0.2f), 0.8f), 2.5f);
        // The blush spans x 54 to 78 and y 52 to 72, inside the fruit, so it needs no clip; its
        // low alpha lets the skin show through.
        using (var blush = Oval(66, 62, 12, 10)) Flat(c, blush, UiPalette.WithAlpha(new SKColor(0xF0, 0x70, 0x70), 0.35f));
    }
}
