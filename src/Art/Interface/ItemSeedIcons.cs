/*
 * Paints a seed packet for an item id: a pouch with a toothed top, a framed window showing the
 * grown crop, and two loose seeds in front. Packet chooses the colours and draws the pouch, then
 * shifts and shrinks the canvas so that Picture can call the full-size icons of ItemNatureIcons
 * inside the window. Both methods switch on the same id, so a new crop needs an entry in each.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>Seed packets: a paper pouch in the crop's colour with a little picture of what grows from it.</summary>
internal static class ItemSeedIcons
{
    public static void Packet(SKCanvas c, int id)
    {
        // Gives paper and seed colour for ids 41 to 49. Any other id gets the fallback pair, which
        // goes with the mushroom that Picture draws by default.
        var (paper, seed) = id switch
        {
            41 => (new SKColor(0xE8, 0xC8, 0xE0), new SKColor(0x9A, 0x5C, 0x7A)),
            42 => (new SKColor(0xF8, 0xD2, 0xC4), new SKColor(0xE0, 0xC8, 0x8A)),
            43 => (new SKColor(0xD2, 0xEA, 0xC0), new SKColor(0x3A, 0x30, 0x2A)),
            44 => (new SKColor(0xFB, 0xDD, 0xB8), new SKColor(0xB0, 0x8A, 0x5A)),
            45 => (new SKColor(0xFB, 0xD0, 0xD4), new SKColor(0xF2, 0xC1, 0x4E)),
            46 => (new SKColor(0xD4, 0xEE, 0xCC), new SKColor(0x6A, 0x5A, 0x3A)),
            47 => (new SKColor(0xF6, 0xE6, 0xB4), new SKColor(0xC8, 0xA0, 0x50)),
            48 => (new SKColor(0xFF, 0xF0, 0xB8), new SKColor(0x7A, 0x5A, 0x3A)),
            49 => (new SKColor(0xE4, 0xD6, 0xF6), new SKColor(0x9A, 0x7A, 0xD6)),
            _ => (new SKColor(0xEA, 0xDD, 0xCB), new SKColor(0xF4, 0xF0, 0xE8)),
        };
        using var pouch = new SKPathBuilder();
        pouch.MoveTo(22, 22);
        // Walks x from 26 to 74 in steps of 8, alternating y 16 and 22, which cuts four teeth with
        // tips at x 26, 42, 58 and 74.
        for (int i = 0; i < 7; i++) pouch.LineTo(22 + i * 8 + 4, i % 2 == 0 ? 16 : 22);
        pouch.LineTo(78, 22);
        pouch.LineTo(80, 82);
        pouch.QuadTo(80, 88, 74, 88);
        pouch.LineTo(26, 88);
        pouch.QuadTo(20, 88, 20, 82);
        pouch.Close();
        Part(c, pouch, paper, 5f);
        Line(c, 22, 28, 78, 28, UiPalette.WithAlpha(UiPalette.Outline, 0.5f), 2f);
        using (var window = Box(28, 34, 44, 44, 10)) Part(c, window, UiPalette.Cream, 0f, false);
        c.Save();
        // The clip is set before the shift and scale, so its box is in packet units and matches
        // the window exactly.
        using (var clip = Box(28, 34, 44, 44, 10)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.Translate(28, 34);
        // A picture coordinate p lands at 28 + 0.44 * p across, so 0 to 100 fills the window from
        // 28 to 72.
        c.Scale(0.44f);
        Picture(c, id);
        c.Restore();
        // Stroked after the picture, which would otherwise cover the inner half of the frame.
        using (var frame = Box(28, 34, 44, 44, 10)) Stroke(c, frame, UiPalette.Outline, 2.2f);
        // A few seeds spilling out in front.
        float[] spill = [74, 88, -20, 86, 84, 30];
        for (int i = 0; i < spill.Length; i += 3)
        {
            using var s = Rotate(Oval(spill[i], spill[i + 1], 6f, 4f), spill[i + 2], spill[i], spill[i + 1]);
            Part(c, s, seed, 0f, false, false);
            Stroke(c, s, UiPalette.Outline, 2f);
        }
    }

    static void Picture(SKCanvas c, int id)
    {
        switch (id)
        {
            case 41: ItemNatureIcons.SweetPotato(c); break;
            case 42: ItemNatureIcons.Tomato(c); break;
            case 43: ItemNatureIcons.Watermelon(c); break;
            case 44: ItemNatureIcons.Carrot(c); break;
            case 45: ItemNatureIcons.Strawberry(c); break;
            case 46: ItemNatureIcons.Catnip(c); break;
            case 47: ItemNatureIcons.Barley(c); break;
            case 48: ItemNatureIcons.Flower(c, new SKColor(0xF7, 0xD0, 0x4A), new SKColor(0xE0, 0x8A, 0x3C), ItemFlowerKind.Daisy); break;
            case 49: ItemNatureIcons.Flower(c, new SKColor(0xB7, 0x8C, 0xE8), new SKColor(0xFF, 0xE0, 0x8A), ItemFlowerKind.Mystic); break;
            default: ItemNatureIcons.Mushroom(c, new SKColor(0xD9, 0x6A, 0x4E), false); break;
        }
    }
}
