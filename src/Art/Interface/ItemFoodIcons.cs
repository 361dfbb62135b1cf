/*
 * Draws prepared foods with SkiaSharp, one method per dish, in coordinates that run from 0 to
 * about 100 each way. A method builds paths with the shape helpers, paints them at once and
 * disposes them. Only fixed colours outlive a call, so dishes can be drawn in any order, but
 * inside a method later shapes cover earlier ones and the order of steps is part of the picture. A
 * pattern that must stay inside a shape is drawn between Save and Restore under a clip, and the
 * outline follows. ItemIconPainter.Draw picks the method, and ItemNatureIcons supplies the fish
 * and fruit.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>Cooked and prepared foods: noodles, breads, grills, sweets, dairy and lunch boxes.</summary>
internal static class ItemFoodIcons
{
    static readonly SKColor Noodle = new(0xF6, 0xD8, 0x8A);
    /// <summary>
    /// Colours the loaf, the toast slice and the base of the cheese cake, so a change here reaches
    /// all three.
    /// </summary>
    static readonly SKColor Crust = new(0xC8, 0x82, 0x48);
    /// <summary>
    /// Used for the cuts in the loaf and for the sponge of the cakes other than cheese.
    /// </summary>
    static readonly SKColor Crumb = new(0xFB, 0xE3, 0xB0);
    static readonly SKColor Skewer = new(0xD9, 0xB2, 0x7A);

    public static void RawRamen(SKCanvas c)
    {
        // A dry noodle block in its wrapper.
        using (var pack = Box(10, 24, 80, 58, 8)) Part(c, pack, new SKColor(0xF2, 0x8C, 0x6B), 5f);
        // The block lives to the end of the method because the same path is filled, used as the
        // clip and finally stroked.
        using var block = Box(22, 34, 56, 38, 10);
        Part(c, block, Noodle, 3f, false, false);
        c.Save();
        // The waves run from x 20 to 84 while the block spans 22 to 78, so the clip trims both
        // ends to the block's rounded edge.
        c.ClipPath(block, SKClipOperation.Intersect, true);
        for (int row = 0; row < 6; row++)
        {
            using var wave = new SKPathBuilder();
            // Six rows 6.5 apart put the waves at y 38 to 70.5, within the block's 34 to 72.
            float y = 38 + row * 6.5f;
            wave.MoveTo(20, y);
            // Each segment starts where the last one ended and is 8 units wide. Its control point
            // lies 4 units above the row for even k and 4 below for odd k, and a quadratic curve
            // reaches half of that, so the noodle swings 2 units each way.
            for (int k = 0; k < 8; k++) wave.QuadTo(24 + k * 8, y + (k % 2 == 0 ? -4 : 4), 28 + k * 8, y);
            Stroke(c, wave, UiPalette.Darken(Noodle, 0.25f), 1.8f);
        }
        c.Restore();
        // Stroked after Restore, since under the clip the outer half of this line would be cut
        // away.
        Stroke(c, block, UiPalette.Outline, 2.4f);
        Line(c, 10, 30, 90, 30, UiPalette.WithAlpha(SKColors.White, 0.6f), 2f);
    }

    /// <summary>
    /// Layers run from back to front: steam and chopsticks, broth, noodles and egg, then the bowl.
    /// The broth is painted over the lower ends of the chopsticks, which makes them look dipped in.
    /// </summary>
    public static void Ramen(SKCanvas c)
    {
        Steam(c, 36, 36, 24);
        Steam(c, 52, 34, 26);
        Rod(c, 60, 48, 92, 14, UiPalette.PineScale, 3.5f);
        Rod(c, 68, 48, 96, 22, UiPalette.PineScale, 3.5f);
        using (var broth = Oval(50, 48, 40, 10)) Part(c, broth, new SKColor(0xF0, 0xB8, 0x6A), 0f);
        for (int i = 0; i < 3; i++)
        {
            // The three strands start at x 24, 34 and 44 and are 18 wide, so neighbours overlap by
            // 8.
            using var n = Curve(24 + i * 10, 48, 30 + i * 10, 44, 36 + i * 10, 49, 42 + i * 10, 45);
            Stroke(c, n, Noodle, 2.5f);
        }
        // Egg half and a fish cake swirl.
        using (var egg = Oval(62, 45, 9, 6)) Part(c, egg, SKColors.White, 0f);
        using (var yolk = Circle(62, 45, 3.5f)) Flat(c, yolk, new SKColor(0xF7, 0xB5, 0x3C));
        // The broth oval is centred on y 48, where the bowl begins, so painting the bowl later
        // hides the oval's lower half and leaves the surface showing above the rim.
        using (var bowl = Blob(8, 48, 92, 48, 84, 74, 64, 88, 36, 88, 16, 74)) Part(c, bowl, UiPalette.Warning, 6f);
        using var band = Curve(14, 62, 50, 68, 86, 62);
        Stroke(c, band, UiPalette.Cream, 3f);
    }

    public static void RoastSweetPotato(SKCanvas c)
    {
        // Fresh from the fire in its foil, split open on top: purple skin, golden inside, steam.
        var skin = new SKColor(0x8A, 0x3E, 0x5C);
        var flesh = new SKColor(0xF7, 0xC2, 0x4A);
        c.Save();
        // Everything up to Restore is laid out level and tilted as one piece around (50, 56). The
        // steam is drawn after Restore so that it still rises straight up.
        c.RotateDegrees(-20, 50, 56);
        using (var body = Blob(10, 58, 22, 40, 50, 34, 80, 40, 92, 58, 80, 74, 50, 78, 20, 74)) Part(c, body, skin, 5f);
        using (var split = Blob(24, 50, 38, 42, 50, 46, 62, 40, 78, 48, 66, 56, 50, 54, 34, 58)) Part(c, split, flesh, 3f, true, false);
        // Repeats the points of the split above to add its edge line; change both lists together
        // or the edge leaves the fill.
        using (var splitEdge = Blob(24, 50, 38, 42, 50, 46, 62, 40, 78, 48, 66, 56, 50, 54, 34, 58)) Detail(c, splitEdge, 2.4f);
        // Painted after the potato so that the foil covers its lower half.
        using (var foil = Blob(14, 64, 30, 60, 42, 66, 54, 60, 66, 66, 78, 60, 90, 64, 84, 80, 50, 86, 18, 80)) Part(c, foil, UiPalette.Metal, 3f);
        Line(c, 36, 70, 40, 80, UiPalette.WithAlpha(SKColors.White, 0.8f), 2f);
        Line(c, 60, 70, 62, 80, UiPalette.WithAlpha(SKColors.White, 0.8f), 2f);
        c.Restore();
        Steam(c, 42, 38, 26);
        Steam(c, 58, 34, 28);
    }

    public static void WatermelonSlice(SKCanvas c)
    {
        // The tip is at the bottom, and the curve from (10, 30) to (90, 30) is the side with the
        // rind.
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(50, 86);
        wedge.LineTo(10, 30);
        wedge.QuadTo(50, 12, 90, 30);
        wedge.Close();
        Part(c, wedge, new SKColor(0xF0, 0x5E, 0x6A), 4f, true, false);
        using var rind = new SKPathBuilder();
        rind.MoveTo(10, 30);
        // Must stay the same curve as the upper side of the wedge, or the rind comes away from the
        // flesh. It is a separate open path because only this side is coloured.
        rind.QuadTo(50, 12, 90, 30);
        Stroke(c, rind, new SKColor(0x5C, 0xA8, 0x4E), 9f);
        // A 3 wide pale stroke on the 9 wide green one leaves 3 units of green visible on either
        // side.
        Stroke(c, rind, new SKColor(0xD8, 0xF0, 0xB8), 3f);
        Stroke(c, wedge, UiPalette.Outline, OutlineWidth);
        // Flat list of x, y pairs, read two at a time: twelve numbers give six seeds, the first at
        // (38, 40). The count must stay even, because a lone last x would make the read of i + 1
        // run past the end.
        float[] seeds = [38, 40, 52, 36, 64, 42, 46, 54, 58, 56, 50, 70];
        for (int i = 0; i < seeds.Length; i += 2)
        {
            using var s = Oval(seeds[i], seeds[i + 1], 2.2f, 3.4f);
            Flat(c, s, UiPalette.Text);
        }
    }

    public static void CatnipCandy(SKCanvas c)
    {
        var wrap = new SKColor(0x9C, 0xD6, 0x7A);
        // Both wrapper ends are drawn before the sweet. Their inner points at x 30 and 70 lie
        // inside its circle, which spans 26 to 74, so the joins are hidden.
        using (var left = Poly(30, 50, 8, 32, 12, 50, 8, 68)) using (var rl = UiIconPainter.RoundCorners(left, 3f)) Part(c, rl, wrap, 2f);
        using (var right = Poly(70, 50, 92, 32, 88, 50, 92, 68)) using (var rr = UiIconPainter.RoundCorners(right, 3f)) Part(c, rr, wrap, 2f);
        using var candy = Circle(50, 50, 24);
        Part(c, candy, wrap, 5f, true, false);
        c.Save();
        // The five stripes are 12 units apart and the outer ones start as far out as x 6, so
        // without the clip they would cross the wrapper ends.
        c.ClipPath(candy, SKClipOperation.Intersect, true);
        for (int i = -2; i <= 2; i++)
        {
            using var swirl = Curve(30 + i * 12, 26, 46 + i * 12, 50, 34 + i * 12, 76);
            Stroke(c, swirl, UiPalette.WithAlpha(SKColors.White, 0.75f), 4f);
        }
        c.Restore();
        // Drawn once the clip is lifted, so that it covers the stripe ends and keeps its full
        // width.
        Stroke(c, candy, UiPalette.Outline, OutlineWidth);
        using (var leaf = Rotate(Oval(50, 50, 8, 4.5f), -30, 50, 50)) Flat(c, leaf, UiPalette.LeafShade);
    }

    public static void FlourSack(SKCanvas c)
    {
        var sack = new SKColor(0xF2, 0xE4, 0xC8);
        using (var body = Blob(24, 36, 50, 30, 76, 36, 86, 70, 76, 90, 24, 90, 14, 70)) Part(c, body, sack, 6f);
        using (var neck = Blob(34, 34, 40, 14, 50, 20, 60, 14, 66, 34)) Part(c, neck, sack, 2f);
        // The tie is painted last of the sack parts and hides the seam where the neck, which ends
        // at y 34, meets the body.
        Line(c, 34, 32, 66, 32, UiPalette.Wood, 4f);
        using (var ear = Rotate(Oval(50, 62, 7, 14), 0, 50, 62)) Part(c, ear, new SKColor(0xE8, 0xC4, 0x6A), 0f);
        Line(c, 50, 50, 50, 78, UiPalette.Darken(new SKColor(0xE8, 0xC4, 0x6A), 0.3f), 1.8f);
        using (var puff = Blob(72, 20, 80, 14, 88, 18, 86, 26, 76, 26)) Part(c, puff, SKColors.White, 0f, false);
    }

    public static void Bread(SKCanvas c)
    {
        using (var loaf = Blob(10, 66, 16, 40, 50, 28, 84, 40, 90, 66, 76, 80, 24, 80)) Part(c, loaf, Crust, 6f);
        for (int i = 0; i < 3; i++)
        {
            // The three cuts are the same curve moved right by 18 each time, starting at x 30, 48
            // and 66.
            using var cut = Curve(30 + i * 18, 42, 36 + i * 18, 50, 40 + i * 18, 58);
            Stroke(c, cut, Crumb, 4.5f);
        }
    }

    public static void GrilledFish(SKCanvas c)
    {
        // The skewer goes first so that the fish covers its middle and only the ends show.
        Rod(c, 6, 84, 94, 20, Skewer, 4f);
        c.Save();
        // Lines the fish up with the skewer: 88 across and 64 up is a slope of about 36 degrees,
        // and (50, 52) is the middle of that line. If the rod moves, the angle and the pivot must
        // follow.
        c.RotateDegrees(-36, 50, 52);
        ItemNatureIcons.Fish(c, new SKColor(0xD2, 0x9A, 0x5C), new SKColor(0xF2, 0xD0, 0x9A), ItemFishKind.River);
        // The grill marks are drawn before Restore so that they tilt with the fish.
        for (int i = 0; i < 3; i++) Line(c, 38 + i * 12, 42, 32 + i * 12, 62, UiPalette.Darken(UiPalette.Wood, 0.3f), 3f);
        c.Restore();
    }

    public static void GrilledMushroom(SKCanvas c)
    {
        Rod(c, 50, 8, 50, 96, Skewer, 4f);
        for (int i = 0; i < 3; i++)
        {
            // Caps sit at y 24, 48 and 72. Each reaches from y - 6 to y + 12, which is 18 units,
            // so the step of 24 leaves about 6 units of skewer visible between them.
            float y = 24 + i * 24;
            using var cap = Blob(28, y + 8, 36, y - 6, 64, y - 6, 72, y + 8, 50, y + 12);
            Part(c, cap, new SKColor(0xB0, 0x6A, 0x44), 3f);
            Line(c, 36, y + 2, 44, y, UiPalette.Darken(UiPalette.Wood, 0.4f), 2.5f);
            Line(c, 54, y + 2, 62, y, UiPalette.Darken(UiPalette.Wood, 0.4f), 2.5f);
        }
    }

    /// <summary>
    /// Slice and crumb are the same for every topping; the switch only adds what lies on top. It
    /// has no default, so a value without a case gives bare bread.
    /// </summary>
    public static void Toast(SKCanvas c, ItemToastTopping topping)
    {
        using var slice = Blob(16, 34, 26, 16, 50, 12, 74, 16, 84, 34, 80, 86, 20, 86);
        Part(c, slice, Crust, 4f);
        using (var crumb = Blob(24, 36, 32, 24, 50, 20, 68, 24, 76, 36, 72, 78, 28, 78)) Part(c, crumb, new SKColor(0xF2, 0xC0, 0x74), 3f, false, false);
        switch (topping)
        {
            case ItemToastTopping.Plain:
                Line(c, 36, 44, 64, 44, UiPalette.WithAlpha(UiPalette.Darken(Crust, 0.2f), 0.6f), 3f);
                Line(c, 36, 56, 64, 56, UiPalette.WithAlpha(UiPalette.Darken(Crust, 0.2f), 0.6f), 3f);
                break;
            case ItemToastTopping.Strawberry:
                // Strawberry and blueberry use the same outline for the jam and differ in its
                // colour and in the fruit drawn on it.
                using (var jam = Blob(30, 40, 50, 30, 70, 40, 66, 66, 50, 72, 34, 66)) Part(c, jam, new SKColor(0xE8, 0x4E, 0x5C), 3f, true, false);
                ItemNatureIcons.StrawberryAt(c, 52, 52, 0.34f);
                break;
            case ItemToastTopping.Blueberry:
                using (var jam = Blob(30, 40, 50, 30, 70, 40, 66, 66, 50, 72, 34, 66)) Part(c, jam, new SKColor(0x7A, 0x70, 0xC8), 3f, true, false);
                ItemNatureIcons.BerryAt(c, 44, 48, 7);
                ItemNatureIcons.BerryAt(c, 58, 56, 7);
                break;
            case ItemToastTopping.Butter:
                // Turned around (50, 47), the middle of the 24 by 18 pat, so it tilts without
                // moving.
                using (var pat = Rotate(Box(38, 38, 24, 18, 4), -10, 50, 47)) Part(c, pat, new SKColor(0xFF, 0xE6, 0x8A), 3f);
                // Starts at y 52, above the lower edge of the pat, and is partly transparent, so
                // the pat seems to melt into it.
                using (var melt = Blob(34, 56, 50, 52, 66, 58, 58, 66, 40, 64)) Flat(c, melt, UiPalette.WithAlpha(new SKColor(0xFF, 0xE6, 0x8A), 0.8f));
                break;
        }
    }

    /// <summary>
    /// An open lunch box seen from above the front, stacked on its lower tiers: the simple one holds rice and a plum,
    /// the ordinary one adds egg and greens, the hearty one sausages too, and comes with chopsticks.
    /// </summary>
    public static void LunchBox(SKCanvas c, int tiers)
    {
        // Laid out for 1 to 3 tiers. The sausage and the chopsticks test for exactly 3, so a
        // higher count would stack more boxes yet lose both.
        var boxA = new SKColor(0xC0, 0x54, 0x48);
        var boxB = new SKColor(0x3E, 0x4E, 0x7A);
        // Faces get lower as tiers are added to keep the stack on the icon: the total is 22, 32 or
        // 39 units.
        float faceH = tiers == 1 ? 22 : tiers == 2 ? 16 : 13;
        float bottom = 90;
        for (int t = 0; t < tiers; t++)
        {
            // Tiers are built upwards from y 90. With three of them the faces start at 77, 64 and
            // 51. Each is 4 units taller than its step, so it overlaps the one below and no gap
            // shows.
            float y = bottom - (t + 1) * faceH;
            using var face = Box(12, y, 76, faceH + 4, 5);
            Part(c, face, t % 2 == 0 ? boxA : boxB, 2f, false);
            Line(c, 16, y + faceH * 0.5f + 2, 84, y + faceH * 0.5f + 2, UiPalette.WithAlpha(SKColors.White, 0.25f), 2f);
        }
        // The open top is 30 high but sits only 26 above the top face, which gives the same
        // overlap of 4. One, two and three tiers put it at 42, 32 and 25, and all the contents are
        // placed relative to it.
        float rimTop = bottom - tiers * faceH - 26;
        // Repeats the alternation of the loop for its last index, so the rim matches the face
        // under it: two tiers end on index 1, which is boxB.
        var topColour = (tiers - 1) % 2 == 0 ? boxA : boxB;
        using (var rim = Box(12, rimTop, 76, 30, 8)) Part(c, rim, UiPalette.Lighten(topColour, 0.12f), 0f, false);
        using (var tray = Box(18, rimTop + 4, 64, 22, 5)) Part(c, tray, UiPalette.Cream, 0f, false, false);
        // Rice fills the left half, with a pickled plum on it.
        using (var rice = Box(19, rimTop + 5, 31, 20, 4)) Flat(c, rice, SKColors.White);
        for (int i = 0; i < 4; i++)
        {
            // Grains alternate between two rows, 10 and 18 below the rim's top, at x 24, 31, 38
            // and 45.
            using var grain = Oval(24 + i * 7, rimTop + 10 + (i % 2) * 8, 1.6f, 1f);
            Flat(c, grain, UiPalette.WithAlpha(UiPalette.Outline, 0.4f));
        }
        using (var plum = Circle(34, rimTop + 15, 4.5f)) Part(c, plum, UiPalette.Warning, 0f);
        // The divider at x 50 is also where the rice ends, 19 + 31; the side dishes stay to the
        // right of it.
        Line(c, 50, rimTop + 5, 50, rimTop + 25, UiPalette.WithAlpha(UiPalette.Outline, 0.6f), 2f);
        if (tiers == 1)
        {
            using var pickle = Box(55, rimTop + 9, 22, 12, 4);
            Part(c, pickle, new SKColor(0xF7, 0xE0, 0x6A), 0f);
        }
        else
        {
            using (var egg = Box(53, rimTop + 7, 14, 11, 3)) Part(c, egg, new SKColor(0xF7, 0xD0, 0x4A), 0f);
            using (var greens = Circle(74, rimTop + 12, 6)) Part(c, greens, UiPalette.Leaf, 0f);
            if (tiers == 3)
            {
                using var sausage = Box(56, rimTop + 17, 22, 7, 3.5f);
                Part(c, sausage, UiPalette.Accent, 0f);
            }
        }
        // The rim and tray outlines come after the food so that no filling covers them. Both
        // repeat the boxes filled above and must keep the same numbers.
        using (var rimLine = Box(12, rimTop, 76, 30, 8)) Stroke(c, rimLine, UiPalette.Outline, OutlineWidth);
        using (var trayLine = Box(18, rimTop + 4, 64, 22, 5)) Stroke(c, trayLine, UiPalette.Outline, 2.2f);
        if (tiers == 3)
        {
            Rod(c, 60, rimTop - 8, 96, rimTop + 10, UiPalette.PineScale, 3f);
            Rod(c, 56, rimTop - 4, 94, rimTop + 16, UiPalette.PineScale, 3f);
        }
        if (tiers >= 2) Sparkle(c, 10, rimTop - 2, 7, UiPalette.GoldScale);
    }

    public static void Cheese(SKCanvas c)
    {
        var cheese = new SKColor(0xF7, 0xD0, 0x5A);
        using (var side = Poly(12, 52, 88, 36, 88, 76, 12, 84)) Part(c, side, cheese, 5f);
        // Shares its long edge, from (12, 52) to (88, 36), with the side face; move those corners
        // in both.
        using (var top = Poly(12, 52, 60, 20, 88, 36)) Part(c, top, UiPalette.Lighten(cheese, 0.25f), 0f);
        // Triples of x, y and radius, read three at a time: twelve numbers give four holes. The
        // count must stay a multiple of three.
        float[] holes = [30, 66, 7, 56, 58, 5, 74, 66, 6, 46, 74, 4];
        for (int i = 0; i < holes.Length; i += 3)
        {
            using var h = Circle(holes[i], holes[i + 1], holes[i + 2]);
            Flat(c, h, UiPalette.Darken(cheese, 0.18f));
        }
    }

    public static void Butter(SKCanvas c)
    {
        using (var dish = Oval(50, 74, 42, 14)) Part(c, dish, new SKColor(0x8E, 0xB8, 0xE6), 3f);
        var butter = new SKColor(0xFF, 0xE6, 0x8A);
        // Front, side and top meet at (66, 56), and neighbouring faces share their other corners
        // too. Moving one means moving it in each face and in the edge line below, or gaps open in
        // the block.
        using (var front = Poly(20, 48, 66, 56, 66, 76, 20, 68)) Part(c, front, butter, 2f, false);
        using (var side = Poly(66, 56, 82, 46, 82, 66, 66, 76)) Part(c, side, UiPalette.Darken(butter, 0.12f), 0f, false);
        using (var top = Poly(20, 48, 38, 38, 82, 46, 66, 56)) Part(c, top, UiPalette.Lighten(butter, 0.4f), 0f, false);
        Line(c, 66, 56, 66, 76, UiPalette.Outline, 2f);
        using (var curl = Curve(36, 44, 46, 40, 56, 46)) Stroke(c, curl, UiPalette.Darken(butter, 0.2f), 2.5f);
    }

    /// <summary>
    /// Null gives plain cream. A colour adds sauce in that colour and also decides which fruit is
    /// drawn.
    /// </summary>
    public static void Cream(SKCanvas c, SKColor? topping)
    {
        using (var bowl = Blob(12, 54, 88, 54, 80, 78, 50, 88, 20, 78)) Part(c, bowl, new SKColor(0xF5, 0xD0, 0x9E), 5f);
        using (var swirl = Blob(20, 56, 26, 42, 40, 40, 44, 28, 54, 22, 60, 32, 70, 38, 78, 44, 80, 56)) Part(c, swirl, SKColors.White, 3f);
        using var ridge = Curve(30, 50, 50, 44, 70, 50);
        Stroke(c, ridge, UiPalette.WithAlpha(UiPalette.MetalShade, 0.5f), 2f);
        if (topping is SKColor t)
        {
            // The fruit is guessed from the colour: the strawberry tone has red 232 against blue
            // 92, the blueberry tone red 93 against blue 196. Equal values count as berries, so a
            // new topping colour has to be checked against this test.
            if (t.Red > t.Blue) ItemNatureIcons.StrawberryAt(c, 54, 24, 0.3f);
            else
            {
                ItemNatureIcons.BerryAt(c, 46, 26, 7);
                ItemNatureIcons.BerryAt(c, 60, 28, 7);
            }
            using var sauce = Blob(36, 40, 50, 36, 64, 40, 60, 48, 50, 44, 40, 48);
            Flat(c, sauce, UiPalette.WithAlpha(t, 0.85f));
        }
        // Drawn last, over the place where the swirl dips to y 56 and the bowl starts at 54, so
        // the cream seems to sit inside.
        using (var rim = Box(8, 50, 84, 10, 5)) Part(c, rim, UiPalette.Lighten(new SKColor(0xF5, 0xD0, 0x9E), 0.2f), 0f);
    }

    /// <summary>A wedge of cake: its point towards the left, the cut side facing us, the round back on the right.</summary>
    public static void Cake(SKCanvas c, ItemCakeKind kind)
    {
        // The kind sets sponge, frosting, filling and decoration, while the geometry is the same
        // for all four cakes.
        var sponge = kind == ItemCakeKind.Cheese ? new SKColor(0xFB, 0xE6, 0x9A) : Crumb;
        var frosting = kind switch
        {
            ItemCakeKind.Cheese => new SKColor(0xE0, 0xA4, 0x58),
            ItemCakeKind.Strawberry => new SKColor(0xF8, 0xC0, 0xC8),
            ItemCakeKind.Blueberry => new SKColor(0xC8, 0xC0, 0xF0),
            _ => SKColors.White,
        };
        // Height of the slice, used by the cut face and the back so that both reach equally far
        // down.
        const float h = 26;
        using (var plate = Oval(52, 86, 44, 9)) Part(c, plate, UiPalette.Cream, 0f);
        using (var back = new SKPathBuilder())
        {
            back.MoveTo(72, 30);
            back.QuadTo(88, 36, 92, 52);
            back.LineTo(92, 52 + h);
            back.QuadTo(88, 60, 72, 30 + h);
            back.Close();
            Part(c, back, frosting, 0f, false);
        }
        using var cut = Poly(10, 58, 92, 52, 92, 52 + h, 10, 58 + h);
        Part(c, cut, sponge, 3f, false, false);
        c.Save();
        // The bands below run from x 0 to 100, wider than the slice, and rely on this clip for
        // their ends.
        c.ClipPath(cut, SKClipOperation.Intersect, true);
        if (kind == ItemCakeKind.Cheese)
        {
            // Covers roughly the lowest 8 of the face's 26 units.
            using var crust = Poly(0, 76, 100, 70, 100, 100, 0, 100);
            Flat(c, crust, Crust);
        }
        else
        {
            var fill = kind switch { ItemCakeKind.Strawberry => new SKColor(0xE8, 0x4E, 0x5C), ItemCakeKind.Blueberry => new SKColor(0x7A, 0x70, 0xC8), _ => SKColors.White };
            // Falls 7 units per 100 towards the left, close to the slope of the face's own top
            // edge, 6 over 82, so the filling looks level in the cake.
            using var layer = Poly(0, 69, 100, 62, 100, 67, 0, 74);
            Flat(c, layer, fill);
            using var frost = Poly(0, 58, 100, 51, 100, 55, 0, 62);
            Flat(c, frost, frosting);
        }
        c.Restore();
        Stroke(c, cut, UiPalette.Outline, OutlineWidth);
        using (var top = new SKPathBuilder())
        {
            // The closing line from (92, 52) to (10, 58) is the top edge of the cut face, and the
            // curve is the one the back starts with. These points have to move together.
            top.MoveTo(10, 58);
            top.LineTo(72, 30);
            top.QuadTo(88, 36, 92, 52);
            top.Close();
            Part(c, top, frosting, 3f);
        }
        // Decorations come last so that they stand on the frosting.
        switch (kind)
        {
            case ItemCakeKind.Strawberry: ItemNatureIcons.StrawberryAt(c, 66, 38, 0.4f); break;
            case ItemCakeKind.Blueberry:
                ItemNatureIcons.BerryAt(c, 58, 44, 6.5f);
                ItemNatureIcons.BerryAt(c, 72, 44, 6.5f);
                ItemNatureIcons.BerryAt(c, 66, 34, 6f);
                break;
            case ItemCakeKind.Cream:
                using (var dollop = Blob(58, 44, 66, 30, 74, 44, 66, 48)) Part(c, dollop, SKColors.White, 2f);
                using (var cherry = Circle(66, 28, 5)) Part(c, cherry, UiPalette.Warning, 0f);
                break;
            case ItemCakeKind.Cheese:
                using (var mint = Rotate(Oval(64, 44, 7, 4), -20, 64, 44)) Part(c, mint, UiPalette.Leaf, 0f);
                break;
        }
    }
}
