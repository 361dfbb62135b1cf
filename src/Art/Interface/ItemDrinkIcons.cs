/*
 * Paints drink and jar icons onto a canvas supplied by the caller, in a square of 100 units with y
 * downwards. Each public method paints one item from back to front, so the order of its statements
 * decides what covers what. See-through containers share Bottle, which fills the glass, clips the
 * liquid to it and outlines it; caps, labels and highlights follow on top. Paths are disposed as
 * soon as they are painted, and no state is kept between calls.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>Bottles, jars, glasses and cups: what is poured, spread or sipped.</summary>
internal static class ItemDrinkIcons
{
    /// <summary>
    /// Alpha 240 of 255 makes the glass almost opaque, so what is painted before it barely shows
    /// through.
    /// </summary>
    static readonly SKColor Glass = new(0xE6, 0xF6, 0xFB, 0xF0);
    static readonly SKColor CoffeeBrown = new(0x7A, 0x4A, 0x2E);
    static readonly SKColor Foam = new(0xF2, 0xDD, 0xBE);

    /// <summary>A bottle of glass whose lower part holds a liquid.</summary>
    static void Bottle(SKCanvas c, SKPath shape, float liquidTop, SKColor liquid)
    {
        // The caller keeps ownership of the shape. A smaller liquidTop means a fuller bottle,
        // since y grows downwards.
        Part(c, shape, Glass, 0f, false, false);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The box is deliberately larger than any bottle here; the clip trims it to the shape, so
        // callers give only the liquid's level.
        using (var fill = Box(0, liquidTop, 100, 100, 0)) Part(c, fill, liquid, 5f, false, false);
        using (var surface = Box(0, liquidTop, 100, 3, 0)) Flat(c, surface, UiPalette.WithAlpha(SKColors.White, 0.5f));
        c.Restore();
        // Comes after Restore, since the clip would cut off the line's outer half, and after the
        // liquid, which would cover the inner half.
        Stroke(c, shape, UiPalette.Outline, OutlineWidth);
    }

    public static void WaterBottle(SKCanvas c)
    {
        using var shape = Blob(40, 22, 60, 22, 62, 32, 72, 44, 72, 84, 64, 90, 36, 90, 28, 84, 28, 44, 38, 32);
        Bottle(c, shape, 46, UiPalette.Water);
        // The cap ends at y 24 and the bottle starts at 22, so the overlap leaves no gap.
        using (var cap = Box(38, 10, 24, 14, 4)) Part(c, cap, UiPalette.WaterDeep, 2f);
        using (var label = Box(28, 58, 44, 16, 0)) Part(c, label, SKColors.White, 0f, false);
        using (var drop = Blob(50, 60, 54, 66, 50, 71, 46, 66)) Flat(c, drop, UiPalette.WaterDeep);
        Glint(c, 36, 50, 3f);
        // Painted after the label so that the highlight runs across it, as a reflection on the
        // outside would.
        Line(c, 35, 56, 35, 80, UiPalette.WithAlpha(SKColors.White, 0.7f), 3f);
    }

    public static void Syrup(SKCanvas c)
    {
        // A squat jug of syrup with a leaf label.
        using var shape = Blob(42, 20, 58, 20, 60, 34, 80, 50, 80, 82, 70, 90, 30, 90, 20, 82, 20, 50, 40, 34);
        Bottle(c, shape, 44, new SKColor(0xC8, 0x6A, 0x2A));
        using var handle = new SKPathBuilder();
        // Angles run clockwise from the right, so this goes from near the top, round the right
        // side, to the bottom at 90 degrees, leaving the side towards the jug open.
        handle.AddArc(new SKRect(66, 40, 90, 68), -80, 170);
        Rod(c, handle, Glass, 4f);
        using (var cork = Box(40, 10, 20, 12, 4)) Part(c, cork, UiPalette.PineScale, 2f);
        using (var label = Circle(50, 66, 12)) Part(c, label, UiPalette.Cream, 0f, false);
        using (var leaf = Star(50, 66, 9, 4, 5, 1f)) Flat(c, leaf, UiPalette.Warning);
    }

    public static void Dye(SKCanvas c, SKColor colour)
    {
        // A round potion flask with a drip on its neck.
        using var shape = Blob(42, 14, 58, 14, 58, 38, 80, 58, 74, 84, 50, 92, 26, 84, 20, 58, 42, 38);
        Bottle(c, shape, 52, colour);
        using (var cork = Box(40, 6, 20, 12, 4)) Part(c, cork, UiPalette.PineScale, 2f);
        // Shares the liquid's colour, so one argument recolours both.
        using (var drip = Blob(56, 22, 60, 30, 56, 34, 52, 30)) Flat(c, drip, colour);
        Glint(c, 36, 62, 4f);
        Glint(c, 44, 74, 2.2f);
    }

    public static void Jam(SKCanvas c, SKColor jam, SKColor cloth)
    {
        using var jar = Box(20, 34, 60, 56, 12);
        Bottle(c, jar, 42, jam);
        // A gingham cloth tied over the lid.
        using (var top = Blob(14, 34, 30, 22, 50, 20, 70, 22, 86, 34, 72, 40, 50, 36, 28, 40)) Part(c, top, cloth, 2f);
        // Lies over the cloth painted just before, as the ribbon that ties it.
        Line(c, 24, 38, 76, 38, UiPalette.Warning, 3f);
        using (var label = Box(30, 56, 40, 20, 6)) Part(c, label, UiPalette.Cream, 0f, false);
        // The fruit follows from the jam's colour: a red of 200 against a blue of 60 gives a
        // strawberry, while a blue that is equal or higher gives three berries. A new jam colour
        // can therefore change the label.
        if (jam.Red > jam.Blue) ItemNatureIcons.StrawberryAt(c, 50, 66, 0.22f);
        else
        {
            ItemNatureIcons.BerryAt(c, 44, 68, 5);
            ItemNatureIcons.BerryAt(c, 56, 68, 5);
            ItemNatureIcons.BerryAt(c, 50, 61, 4.5f);
        }
    }

    public static void WoodOil(SKCanvas c)
    {
        // A tin can of oil with a spout and a drop.
        using (var can = Box(18, 34, 54, 56, 8)) Part(c, can, new SKColor(0x8C, 0xB0, 0x6A), 5f);
        using (var band = Box(18, 52, 54, 20, 0)) Part(c, band, UiPalette.Cream, 0f, false);
        using (var leaf = Rotate(Oval(45, 62, 10, 5), -20, 45, 62)) Flat(c, leaf, UiPalette.Wood);
        using (var shoulder = Box(22, 28, 46, 10, 4)) Part(c, shoulder, UiPalette.MetalShade, 0f);
        // The spout starts inside the shoulder and ends at (80, 16), just above the drop, so move
        // the two together.
        Rod(c, 56, 30, 80, 16, UiPalette.Metal, 5f);
        using (var drop = Blob(84, 22, 88, 30, 84, 34, 80, 30)) Part(c, drop, new SKColor(0xE8, 0xA1, 0x3C), 0f);
    }

    public static void Ketchup(SKCanvas c)
    {
        // Built from the top down: the cap covers the nozzle's foot by two units, and the body
        // starts where the cap ends.
        using (var nozzle = Poly(44, 18, 56, 18, 52, 4, 48, 4)) Part(c, nozzle, UiPalette.Cream, 0f);
        using (var cap = Box(36, 16, 28, 12, 4)) Part(c, cap, UiPalette.Cream, 2f);
        using (var body = Blob(36, 28, 64, 28, 72, 48, 70, 86, 50, 92, 30, 86, 28, 48)) Part(c, body, new SKColor(0xE0, 0x3E, 0x3A), 6f);
        using (var label = Box(32, 52, 36, 22, 6)) Part(c, label, UiPalette.Cream, 0f, false);
        using (var tomato = Circle(50, 63, 7)) Flat(c, tomato, new SKColor(0xE8, 0x4E, 0x45));
        using (var leaf = Star(50, 57, 4, 1.5f, 5, 0f)) Flat(c, leaf, UiPalette.Leaf);
    }

    public static void Juice(SKCanvas c, SKColor juice, ItemJuiceGarnish garnish)
    {
        using var straw = new SKPathBuilder();
        straw.MoveTo(56, 50);
        straw.LineTo(64, 10);
        straw.LineTo(78, 6);
        // Painted before the glass, which then hides the lower end, so the straw seems to stand in
        // the juice.
        Rod(c, straw, garnish == ItemJuiceGarnish.Clover ? UiPalette.Positive : UiPalette.Cream, 4f);
        using var glass = Poly(24, 28, 76, 28, 70, 88, 30, 88);
        using var rounded = UiIconPainter.RoundCorners(glass, 4f);
        Bottle(c, rounded, 38, juice);
        Glint(c, 33, 48, 3f);
        Line(c, 32, 54, 34, 78, UiPalette.WithAlpha(SKColors.White, 0.7f), 3f);
        // A garnish without a case leaves the glass plain.
        switch (garnish)
        {
            case ItemJuiceGarnish.Carrot:
                using (var c1 = Rotate(Oval(26, 24, 9, 4), -50, 26, 24)) Part(c, c1, UiPalette.Leaf, 0f);
                using (var c2 = Circle(28, 30, 8)) Part(c, c2, new SKColor(0xF2, 0x8C, 0x3C), 2f);
                break;
            case ItemJuiceGarnish.Watermelon:
                using (var rind = new SKPathBuilder())
                {
                    rind.AddArc(new SKRect(12, 14, 44, 46), 0, 180);
                    // Closing the half circle gives the slice its flat upper edge. The green edge
                    // below repeats the arc unclosed, so that only the curved side gets a rind.
                    rind.Close();
                    Part(c, rind, new SKColor(0xF0, 0x5E, 0x6A), 0f);
                    using var edge = new SKPathBuilder();
                    edge.AddArc(new SKRect(12, 14, 44, 46), 0, 180);
                    Stroke(c, edge, new SKColor(0x5C, 0xA8, 0x4E), 3f);
                }
                break;
            case ItemJuiceGarnish.Strawberry:
                ItemNatureIcons.StrawberryAt(c, 26, 28, 0.3f);
                break;
            case ItemJuiceGarnish.Blueberry:
                ItemNatureIcons.BerryAt(c, 22, 26, 7);
                ItemNatureIcons.BerryAt(c, 34, 22, 7);
                break;
            case ItemJuiceGarnish.Clover:
                for (int i = 0; i < 4; i++)
                {
                    using var leaf = UiInk.Heart(0, 0, 7);
                    // Puts the heart 7 units above the clover's centre at (26, 24); turning it
                    // about that centre by 0, 90, 180 and 270 degrees makes the four leaves.
                    leaf.Transform(SKMatrix.CreateTranslation(26, 24 - 7));
                    Rotate(leaf, i * 90, 26, 24);
                    Part(c, leaf, UiPalette.Positive, 0f, false);
                }
                Sparkle(c, 84, 36, 9, SKColors.White);
                Sparkle(c, 14, 60, 6, UiPalette.GoldScale);
                break;
        }
    }

    public static void Coffee(SKCanvas c, ItemCoffeeKind kind)
    {
        bool small = kind == ItemCoffeeKind.Espresso;
        bool tall = kind == ItemCoffeeKind.Americano;
        // Espresso and Latte take the cream cup through the fallback, and Latte gets its foam
        // colour below the same way.
        var cupColour = kind switch
        {
            ItemCoffeeKind.SweetPotatoLatte => new SKColor(0xE8, 0xC8, 0xE0),
            ItemCoffeeKind.CatnipLatte => new SKColor(0xD4, 0xEE, 0xCC),
            ItemCoffeeKind.Americano => new SKColor(0xF5, 0xD0, 0x9E),
            _ => UiPalette.Cream,
        };
        // The cup's bottom stays at y 86, so top alone sets its height: 38 units for an espresso,
        // 64 for an americano, 52 for the others. Steam, handle, surface and decoration are placed
        // relative to top and move with it.
        float top = small ? 48 : tall ? 22 : 34;
        float left = small ? 30 : 20, right = small ? 70 : 72;
        // Steam first, so the cup sits in front of it.
        Steam(c, 42, top - 4, small ? 20 : 16);
        Steam(c, 58, top - 6, small ? 22 : 18);
        using (var saucer = Oval(50, 88, 40, 7)) Part(c, saucer, cupColour, 0f);
        using var handle = new SKPathBuilder();
        handle.AddArc(new SKRect(right - 10, top + 10, right + 14, top + 34), -80, 170);
        // Painted before the cup, whose body then covers the handle's inner ends.
        Rod(c, handle, cupColour, 5f);
        using (var cup = Blob(left, top, right, top, right - 4, 76, 50, 86, left + 4, 76)) Part(c, cup, cupColour, 5f);
        var drink = kind switch
        {
            ItemCoffeeKind.Espresso => new SKColor(0x5A, 0x34, 0x20),
            ItemCoffeeKind.Americano => CoffeeBrown,
            ItemCoffeeKind.SweetPotatoLatte => new SKColor(0xC8, 0x90, 0xB8),
            ItemCoffeeKind.CatnipLatte => new SKColor(0xA8, 0xD0, 0x8A),
            _ => Foam,
        };
        // The half-width follows the cup: 40 / 2 - 3 = 17 for an espresso, 23 for the others.
        using (var surface = Oval(50, top + 2, (right - left) / 2 - 3, 6)) Part(c, surface, drink, 0f, false);
        if (kind is ItemCoffeeKind.Latte or ItemCoffeeKind.SweetPotatoLatte or ItemCoffeeKind.CatnipLatte)
        {
            using var heart = Heart(50, top + 1.5f, 5);
            // Widens and flattens the heart about its centre, so it seems to lie on a surface seen
            // at a slant.
            heart.Transform(SKMatrix.CreateScale(1.4f, 0.7f, 50, top + 1.5f));
            Flat(c, heart, UiPalette.WithAlpha(SKColors.White, 0.9f));
        }
        if (kind == ItemCoffeeKind.Americano)
        {
            // Spans x 23 to 69, so the paw at 46 sits in its middle.
            using (var sleeve = Box(left + 3, top + 16, right - left - 6, 16, 2)) Part(c, sleeve, UiPalette.Wood, 0f, false);
            Paw(c, 46, top + 24, 7, UiPalette.Cream);
        }
        if (kind == ItemCoffeeKind.CatnipLatte) Paw(c, 46, top + 30, 9, UiPalette.Leaf);
        if (kind == ItemCoffeeKind.SweetPotatoLatte) Paw(c, 46, top + 30, 9, new SKColor(0xB8, 0x5C, 0x8A));
    }

    public static void Milk(SKCanvas c)
    {
        using var shape = Blob(40, 18, 60, 18, 60, 30, 72, 46, 72, 86, 64, 92, 36, 92, 28, 86, 28, 46, 40, 30);
        // The liquid starts at y 30, where the neck begins to widen, so only the neck stays clear.
        Bottle(c, shape, 30, SKColors.White);
        using (var cap = Box(38, 10, 24, 10, 4)) Part(c, cap, new SKColor(0x6C, 0x9F, 0xE0), 2f);
        using (var label = Box(28, 54, 44, 22, 0)) Part(c, label, new SKColor(0x8E, 0xB8, 0xE6), 0f, false);
        Paw(c, 50, 66, 9, SKColors.White);
    }
}
