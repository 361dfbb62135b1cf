/*
 * Paints the pictogram for an action, chosen by name, onto a canvas in a 0 to 100 box. Draw is the
 * way in: it sends Cancel and Okay to UiIconPainter and the other names to a private method here,
 * which lays its shapes from back to front. No state is kept between icons, so they can be drawn
 * in any order. Methods that turn or clip the canvas restore it before adding outlines or sparkles
 * that must not be affected.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>The icons of the action buttons and bubbles, one per action icon name, in a 0..100 box.</summary>
internal static class UiActionIconPainter
{
    static readonly SKColor Straw = new(0xE9, 0xC4, 0x6A);
    /// <summary>
    /// Holds the same colour as the Handle in ItemToolIcons but is a separate copy, so both need
    /// changing if the woods are to keep matching.
    /// </summary>
    static readonly SKColor Handle = new(0xC0, 0x84, 0x55);

    /// <summary>
    /// Matches the name exactly, including upper and lower case. A name without a case, or null,
    /// draws nothing and raises no error, so a misspelt name shows up as an empty icon.
    /// </summary>
    public static void Draw(SKCanvas c, string name)
    {
        switch (name)
        {
            case "Cancel": UiIconPainter.Cancel(c); break;
            case "Cleaning": Cleaning(c); break;
            case "Collect": Collect(c); break;
            case "Collection": Collection(c); break;
            case "Cook": Cook(c); break;
            case "Craft": Craft(c); break;
            case "Demolish": Demolish(c); break;
            case "Eat": Eat(c); break;
            case "Farm": Farm(c); break;
            case "Research": Research(c); break;
            case "Inventory": Inventory(c); break;
            case "Okay": UiIconPainter.Okay(c); break;
            case "Recruit": Recruit(c); break;
            case "LevelUp": LevelUp(c); break;
            case "Reinstall": Reinstall(c); break;
            case "Shop": Shop(c); break;
            case "InApp": InApp(c); break;
            case "Skin": Skin(c); break;
        }
    }

    static void Cleaning(SKCanvas c)
    {
        c.Save();
        // Turns the whole broom, which is laid out upright around x 50. The sparkles come after
        // the Restore, so their positions are plain box coordinates.
        c.RotateDegrees(28, 50, 50);
        Rod(c, 50, 4, 50, 56, Handle, 7f);
        using (var brush = Blob(36, 54, 64, 54, 72, 92, 50, 96, 28, 92)) Part(c, brush, Straw, 5f);
        // Covers the joint where the handle, ending at y 56, enters the brush at y 54.
        using (var band = Box(35, 52, 30, 9, 3)) Part(c, band, UiPalette.Warning, 2f, false);
        // The lines spread from 6 apart at the top to 8 apart at the bottom, following the
        // widening brush.
        for (int i = -2; i <= 2; i++) Line(c, 50 + i * 6, 66, 50 + i * 8, 90, UiPalette.WithAlpha(UiPalette.Darken(Straw, 0.4f), 0.8f), 2f);
        c.Restore();
        Sparkle(c, 22, 24, 10, SKColors.White);
        Sparkle(c, 14, 46, 6, UiPalette.WaterLight);
    }

    static void Collect(SKCanvas c)
    {
        // A woven basket with a pine cone and a leaf peeking out.
        using (var leaf = Rotate(Oval(64, 30, 9, 18), 35, 64, 30)) Part(c, leaf, UiPalette.Leaf, 3f, false);
        // The fruit reaches y 50 and the basket starts at y 46, so drawing it first makes it sit
        // inside the basket.
        using (var apple = Circle(40, 36, 14)) Part(c, apple, UiPalette.Warning, 3f);
        using var handle = new SKPathBuilder();
        // Half of an oval, starting at the left and going over the top. Its ends are at (22, 46)
        // and (78, 46), level with the basket's top edge.
        handle.AddArc(new SKRect(22, 12, 78, 80), 180, 180);
        Rod(c, handle, UiPalette.Wood, 5f);
        using (var basket = Poly(12, 46, 88, 46, 78, 90, 22, 90))
        using (var rounded = UiIconPainter.RoundCorners(basket, 6f))
        {
            Part(c, rounded, new SKColor(0xD9, 0xA0, 0x66), 5f, false);
            c.Save();
            // The weave lines run wider than the basket, from x 10 to 90, and are cut to its
            // slanted sides here.
            c.ClipPath(rounded, SKClipOperation.Intersect, true);
            for (int i = 0; i < 3; i++) Line(c, 10, 58 + i * 11, 90, 58 + i * 11, UiPalette.WithAlpha(UiPalette.Darken(UiPalette.PineScale, 0.4f), 0.8f), 2.2f);
            for (int i = 0; i < 7; i++) Line(c, 20 + i * 10, 46, 24 + i * 9, 90, UiPalette.WithAlpha(UiPalette.Darken(UiPalette.PineScale, 0.4f), 0.5f), 2f);
            c.Restore();
            Stroke(c, rounded, UiPalette.Outline, OutlineWidth);
        }
        // Spans y 40 to 52, so it hides the basket's top edge and both ends of the handle.
        using (var rim = Box(8, 40, 84, 12, 6)) Part(c, rim, UiPalette.PineScale, 3f);
    }

    static void Collection(SKCanvas c)
    {
        // The album of cat looks: a green cover with a cat face.
        using (var pages = Box(22, 12, 66, 80, 8)) Part(c, pages, UiPalette.Cream, 2f, false);
        // The cover is the same size as the pages but sits 8 left and 4 higher, which leaves a
        // strip of pages visible at the right and bottom.
        using (var cover = Box(14, 8, 66, 80, 8)) Part(c, cover, UiPalette.Leaf, 5f);
        using (var spine = Box(14, 8, 12, 80, 5)) Part(c, spine, UiPalette.LeafShade, 0f, false);
        UiIconPainter.CatFace(c, 52, 50, 19, UiPalette.Cream);
        using (var ribbon = Poly(64, 86, 64, 98, 69, 94, 74, 98, 74, 86)) Part(c, ribbon, UiPalette.Warning, 0f);
    }

    static void Cook(SKCanvas c)
    {
        // Steam goes first so that the lid and knob cover its lower part.
        Steam(c, 38, 26, 22);
        Steam(c, 60, 26, 22);
        // The ears reach x 22 and 78, inside the pot's sides, and the pot drawn over them makes
        // them look attached.
        using (var earL = Box(6, 50, 16, 9, 4)) Part(c, earL, UiPalette.Darken(UiPalette.Warning, 0.3f), 0f);
        using (var earR = Box(78, 50, 16, 9, 4)) Part(c, earR, UiPalette.Darken(UiPalette.Warning, 0.3f), 0f);
        using (var pot = Blob(16, 42, 84, 42, 82, 76, 70, 90, 30, 90, 18, 76)) Part(c, pot, UiPalette.Warning, 6f);
        using (var lid = Box(12, 34, 76, 12, 6)) Part(c, lid, UiPalette.Darken(UiPalette.Warning, 0.2f), 3f);
        using (var knob = Box(43, 26, 14, 10, 5)) Part(c, knob, UiPalette.Wood, 0f);
    }

    static void Craft(SKCanvas c)
    {
        // A hand saw: a wooden grip and a toothed blade.
        c.Save();
        c.RotateDegrees(-35, 50, 50);
        var blade = new SKPathBuilder();
        blade.MoveTo(30, 38);
        blade.LineTo(96, 44);
        // Cuts the teeth from right to left, 7 units each: down to y 60, back to y 56. x runs from
        // 94 to 31, which gives ten teeth. The last notch falls at x 24, beyond the blade's start
        // at x 30, but the grip reaches x 36 and covers that end.
        for (float x = 94; x > 30; x -= 7) { blade.LineTo(x - 3.5f, 60); blade.LineTo(x - 7, 56); }
        blade.LineTo(30, 58);
        blade.Close();
        Part(c, blade, UiPalette.Metal, 4f);
        blade.Dispose();
        using (var grip = Blob(4, 36, 30, 32, 36, 48, 32, 66, 8, 66, 2, 52)) Part(c, grip, Handle, 4f);
        using (var hole = Oval(18, 49, 7, 8)) Flat(c, hole, UiPalette.Darken(Handle, 0.5f));
        c.Restore();
        Sparkle(c, 80, 80, 8, UiPalette.GoldScale);
    }

    static void Demolish(SKCanvas c)
    {
        // A brick wall with its corner knocked off: bricks tumble away in a puff of dust.
        var brick = new SKColor(0xD9, 0x7B, 0x5E);
        var mortar = new SKColor(0xF2, 0xDD, 0xC4);
        using (var puff = Blob(60, 40, 70, 30, 84, 34, 90, 46, 80, 54, 66, 52)) Part(c, puff, UiPalette.Cream, 2f, false);
        using var wall = Poly(12, 40, 50, 40, 56, 50, 64, 46, 70, 58, 88, 56, 88, 90, 12, 90);
        // The wall is filled with mortar colour and the bricks are set on top, so the joints are
        // simply the gaps left between them.
        Part(c, wall, mortar, 0f, false, false);
        c.Save();
        c.ClipPath(wall, SKClipOperation.Intersect, true);
        for (int row = 0; row < 3; row++)
        {
            float y = 42 + row * 16;
            // Shifts the odd row by about half a brick so that the joints do not line up. Row 0
            // starts its bricks at x 12, 37, 62 and 87, row 1 at 0, 25, 50 and 75; the clip cuts
            // whatever passes the wall's edge.
            float off = row % 2 == 0 ? 0 : -12;
            for (float x = 12 + off; x < 88; x += 25)
            {
                // Each brick fills 22 by 13 of a cell of 25 by 16, and the inset of 1.5 on every
                // side leaves joints 3 wide.
                using var b = Box(x + 1.5f, y + 1.5f, 22, 13, 2.5f);
                Part(c, b, row == 1 ? UiPalette.Darken(brick, 0.06f) : brick, 2.5f, false, false);
            }
        }
        c.Restore();
        Stroke(c, wall, UiPalette.Outline, OutlineWidth);
        using (var cb = new SKPathBuilder())
        {
            // The crack starts at (56, 50), which is also a corner of the wall's broken top, so
            // the two must move together.
            cb.MoveTo(56, 50);
            cb.LineTo(50, 62);
            cb.LineTo(56, 70);
            cb.LineTo(48, 84);
            Detail(c, cb, 3f);
        }
        // Loose bricks are turned about roughly their own centre, so the angle can change without
        // moving them.
        using (var b1 = Rotate(Box(66, 14, 22, 13, 2.5f), 28, 77, 20)) Part(c, b1, brick, 2.5f);
        using (var b2 = Rotate(Box(40, 20, 14, 11, 2.5f), -22, 47, 25)) Part(c, b2, UiPalette.Darken(brick, 0.06f), 2f);
        using (var chip = Rotate(Box(88, 34, 8, 7, 1.5f), 40, 92, 37)) Part(c, chip, brick, 0f);
        using (var dust = Blob(4, 84, 12, 76, 22, 80, 20, 92, 8, 92)) Part(c, dust, UiPalette.Cream, 0f, false);
    }

    static void Eat(SKCanvas c)
    {
        // A cat's bowl with a fish tail sticking out.
        var fish = new SKColor(0x9C, 0xC7, 0xE0);
        // The fish is painted before the bowl, which then hides its lower part and makes it stick
        // out.
        using (var body = Rotate(Oval(52, 40, 26, 13), -20, 52, 40)) Part(c, body, fish, 3f);
        using (var tail = Poly(74, 24, 90, 12, 88, 34)) Part(c, tail, fish, 2f);
        Glint(c, 36, 42, 3.5f, 1f);
        // The pupil goes over the bright spot just drawn, leaving some of it showing; in the other
        // order the spot would cover the pupil.
        using (var eye = Circle(36, 44, 2.5f)) Flat(c, eye, UiPalette.Text);
        using (var bowl = Blob(10, 52, 90, 52, 80, 84, 50, 90, 20, 84)) Part(c, bowl, UiPalette.Accent, 6f);
        using (var rim = Box(6, 48, 88, 10, 5)) Part(c, rim, UiPalette.Lighten(UiPalette.Accent, 0.3f), 2f);
        Paw(c, 50, 74, 12, UiPalette.WithAlpha(SKColors.White, 0.75f));
    }

    static void Farm(SKCanvas c)
    {
        // The mound must come before the shoot, since the stem starts at y 72, inside the soil,
        // and has to show in front of it.
        using (var soil = Blob(10, 82, 30, 66, 70, 66, 90, 82, 70, 92, 30, 92)) Part(c, soil, new SKColor(0xA8, 0x74, 0x4E), 4f);
        Rod(c, 50, 72, 50, 40, UiPalette.LeafShade, 4f);
        using (var left = Rotate(Oval(34, 40, 17, 9), -30, 34, 40)) Part(c, left, UiPalette.Leaf, 3f);
        using (var right = Rotate(Oval(66, 30, 19, 10), 30, 66, 30)) Part(c, right, UiPalette.LeafLight, 3f);
        using (var drop = Blob(82, 46, 88, 56, 82, 62, 76, 56)) Part(c, drop, UiPalette.Water, 0f);
    }

    static void Research(SKCanvas c)
    {
        // A round flask of bubbling green with a cork.
        using (var neck = Box(40, 10, 20, 34, 4)) Part(c, neck, UiPalette.WithAlpha(UiPalette.WaterLight, 0.95f), 2f, false);
        using (var cork = Box(38, 4, 24, 12, 4)) Part(c, cork, UiPalette.PineScale, 2f);
        using var bulb = Circle(50, 64, 32);
        Part(c, bulb, UiPalette.WithAlpha(UiPalette.WaterLight, 0.95f), 0f, false);
        c.Save();
        c.ClipPath(bulb, SKClipOperation.Intersect, true);
        // A plain box from y 58 down gives the liquid a level surface, and the clip to the bulb
        // gives it the round bottom.
        using (var liquid = Box(10, 58, 80, 44, 0)) Part(c, liquid, new SKColor(0x8F, 0xD6, 0x7A), 5f, false, false);
        c.Restore();
        Stroke(c, bulb, UiPalette.Outline, OutlineWidth);
        using (var neckLine = Box(40, 10, 20, 34, 4)) Stroke(c, neckLine, UiPalette.Outline, OutlineWidth);
        // Erases the neck's bottom outline at y 44 so that neck and bulb read as one vessel. At x
        // 41.7 to 58.3 the patch stays between the neck's side lines at x 40 and 60, and it has to
        // follow both outlines.
        using (var cover = Box(41.7f, 38, 16.6f, 10, 0)) Flat(c, cover, UiPalette.WaterLight);
        Glint(c, 44, 72, 4f, 0.9f);
        Glint(c, 58, 80, 2.5f, 0.9f);
        Glint(c, 32, 50, 4f, 0.9f);
        Sparkle(c, 80, 24, 9, UiPalette.GoldScale);
    }

    static void Inventory(SKCanvas c)
    {
        // A rucksack with a flap and a pocket.
        var cloth = new SKColor(0xD9, 0x8A, 0x4E);
        using var strap = new SKPathBuilder();
        strap.AddArc(new SKRect(34, 6, 66, 34), 180, 180);
        Rod(c, strap, UiPalette.Wood, 5f);
        using (var bag = Blob(18, 36, 50, 24, 82, 36, 86, 80, 74, 92, 26, 92, 14, 80)) Part(c, bag, cloth, 6f);
        using (var flap = Blob(20, 38, 50, 26, 80, 38, 78, 54, 50, 60, 22, 54)) Part(c, flap, UiPalette.Darken(cloth, 0.15f), 3f);
        using (var pocket = Box(32, 64, 36, 22, 6)) Part(c, pocket, UiPalette.Lighten(cloth, 0.15f), 2f, false);
        // Covers the lower edge of the flap, which ends at y 60, so it looks like the buckle
        // holding it shut.
        using (var buckle = Box(45, 52, 10, 10, 3)) Part(c, buckle, UiPalette.GoldCone, 0f);
    }

    static void Recruit(SKCanvas c)
    {
        UiIconPainter.CatFace(c, 44, 56, 34, new SKColor(0xF5, 0xD9, 0xA8));
        // The badge overlaps the cat's face and is painted over it. Both strokes of the plus are
        // 18 long and cross at the disc's centre, (78, 26).
        using (var disc = Circle(78, 26, 16)) Part(c, disc, UiPalette.Positive, 3f);
        Line(c, 78, 17, 78, 35, SKColors.White, 5.5f);
        Line(c, 69, 26, 87, 26, SKColors.White, 5.5f);
    }

    static void LevelUp(SKCanvas c)
    {
        // The points mirror about x 50, with a head from 12 to 88 and a shaft from 36 to 64;
        // change them in left and right pairs to keep the arrow straight.
        using var arrow = Poly(50, 8, 88, 50, 64, 50, 64, 90, 36, 90, 36, 50, 12, 50);
        using var rounded = UiIconPainter.RoundCorners(arrow, 6f);
        Part(c, rounded, UiPalette.Positive, 6f);
        Sparkle(c, 84, 18, 10, UiPalette.GoldScale);
        Sparkle(c, 16, 80, 7, UiPalette.GoldScale);
    }

    static void Reinstall(SKCanvas c)
    {
        // Four arrows meeting in the middle, as 24 points in clockwise order. Each arm is the
        // previous one turned a quarter about (50, 50), for example (68, 24) becomes (76, 68), so
        // a change to one arm has to be repeated in the other three.
        using var cross = Poly(
            50, 4, 68, 24, 57, 24, 57, 43, 76, 43, 76, 32, 96, 50, 76, 68, 76, 57, 57, 57, 57, 76, 68, 76,
            50, 96, 32, 76, 43, 76, 43, 57, 24, 57, 24, 68, 4, 50, 24, 32, 24, 43, 43, 43, 43, 24, 32, 24);
        using var rounded = UiIconPainter.RoundCorners(cross, 3f);
        Part(c, rounded, UiPalette.Water, 5f);
    }

    static void Shop(SKCanvas c)
    {
        // A market stall with a striped awning.
        using (var counter = Box(14, 52, 72, 38, 5)) Part(c, counter, UiPalette.PineScale, 5f);
        using (var window = Box(26, 60, 22, 20, 3)) Part(c, window, UiPalette.WaterLight, 0f, false);
        using (var door = Box(56, 60, 20, 30, 3)) Part(c, door, UiPalette.Wood, 2f, false);
        using var awning = new SKPathBuilder();
        awning.MoveTo(8, 30);
        awning.LineTo(92, 30);
        // The path has just gone along the top to the right, so the scallops run from right to
        // left to continue it without crossing. Six of 14 units fill the width from 8 to 92.
        for (int i = 5; i >= 0; i--)
        {
            float x0 = 8 + i * 14, x1 = x0 + 14;
            awning.LineTo(x1, 46);
            // A half turn from the right end (x1, 46) through the bottom at y 53 to (x0, 46),
            // which is where the next scallop begins.
            awning.ArcTo(new SKRect(x0, 39, x1, 53), 0, 180, false);
        }
        awning.Close();
        // Detach takes the finished path out of the builder, so the fill, clip and outline below
        // use this path and not the builder.
        using var awningPath = awning.Detach();
        Part(c, awningPath, UiPalette.Cream, 3f, false, false);
        c.Save();
        c.ClipPath(awningPath, SKClipOperation.Intersect, true);
        for (int i = 0; i < 6; i += 2)
        {
            // Every second strip is coloured, and its width of 14 matches a scallop, so the
            // colours change exactly where two scallops meet. The box is taller than the awning
            // and is cut by the clip.
            using var stripe = Box(8 + i * 14, 10, 14, 50, 0);
            Flat(c, stripe, UiPalette.Accent);
        }
        c.Restore();
        Stroke(c, awningPath, UiPalette.Outline, OutlineWidth);
        // Overlaps the awning's straight top edge at y 30 and hides its outline there.
        using (var roof = Box(12, 18, 76, 14, 5)) Part(c, roof, UiPalette.Accent, 3f);
    }

    static void InApp(SKCanvas c)
    {
        // A present with a golden bow.
        using (var box = Box(16, 44, 68, 48, 6)) Part(c, box, UiPalette.Accent, 6f);
        using (var lid = Box(10, 34, 80, 16, 5)) Part(c, lid, UiPalette.Lighten(UiPalette.Accent, 0.12f), 3f);
        // The ribbon runs from the lid's top at y 34 to the box's bottom at y 92, so it follows
        // both of them.
        using (var ribbonV = Box(44, 34, 12, 58, 0)) Part(c, ribbonV, UiPalette.GoldCone, 0f);
        using (var bowL = Blob(48, 32, 30, 16, 22, 28, 36, 34)) Part(c, bowL, UiPalette.GoldCone, 2f);
        using (var bowR = Blob(52, 32, 70, 16, 78, 28, 64, 34)) Part(c, bowR, UiPalette.GoldCone, 2f);
        // Drawn last of the bow, to cover the spot where the two loops and the ribbon meet.
        using (var knot = Circle(50, 32, 6)) Part(c, knot, UiPalette.GoldScale, 0f);
        Sparkle(c, 86, 16, 9, SKColors.White);
    }

    static void Skin(SKCanvas c)
    {
        // A little shirt with a paw on it: a new look for a cat.
        var cloth = new SKColor(0x8E, 0xB8, 0xE6);
        using var shirt = Poly(36, 14, 50, 22, 64, 14, 90, 28, 80, 48, 70, 42, 70, 88, 30, 88, 30, 42, 20, 48, 10, 28);
        using var rounded = UiIconPainter.RoundCorners(shirt, 5f);
        Part(c, rounded, cloth, 6f);
        // The collar dips to y 26, below the shirt's neck point at y 22, so the line falls on the
        // cloth and must follow the fill.
        using var collar = Curve(38, 15, 50, 26, 62, 15);
        Detail(c, collar, 2.5f);
        Paw(c, 50, 60, 14, SKColors.White);
    }
}
