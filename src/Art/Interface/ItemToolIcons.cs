/*
 * Paints tools and workplace items as layered shapes in units of a 100-wide box, from the parts at
 * the back to those in front. Tilted tools are drawn straight and turned through the canvas,
 * inside a Save and Restore pair. The bucket, barrel and float fill a body, clip to it for seams
 * or bands, and stroke the outline after the clip is removed. The grip constants are public so
 * that other code can line up a paw with the held rod, and HeldRod places its own grip from the
 * same values.
 */
using SkiaSharp;
using static Pinewhisker.Art.UiInk;

namespace Pinewhisker.Art;

/// <summary>Tools lent to workers: wooden handles, grey heads, a few kitchen and camp things.</summary>
internal static class ItemToolIcons
{
    static readonly SKColor Handle = new(0xC0, 0x84, 0x55);
    /// <summary>
    /// Besides filling the rod, pail and barrel, this colour is darkened to make their seams, so a
    /// change here carries through to those lines.
    /// </summary>
    static readonly SKColor Stave = new(0xD4, 0x9A, 0x62);

    /// <summary>Where a worker's paw holds the rod in "Item/14t", in icon units from the top-left.</summary>
    public const float HeldRodGripX = 22f, HeldRodGripY = 82f;

    public static void Hammer(SKCanvas c) => UiIconPainter.Hammer(c, 35f);

    public static void Axe(SKCanvas c)
    {
        c.Save();
        // Canvas transforms apply to a point in reverse order of the calls: the axe is first
        // turned about (50, 50) and then moved by (-6, 4).
        c.Translate(-6, 4);
        c.RotateDegrees(30, 50, 50);
        Rod(c, 50, 14, 50, 94, Handle, 9f);
        using (var head = Blob(48, 14, 58, 14, 84, 4, 90, 28, 84, 50, 58, 38, 48, 38)) Part(c, head, UiPalette.Metal, 5f);
        using (var edge = Curve(86, 8, 91, 28, 85, 47)) Stroke(c, edge, UiPalette.WaterLight, 3f);
        // Comes after haft and head because it covers the joint between them.
        using (var cap = Box(44, 12, 12, 28, 4)) Part(c, cap, UiPalette.MetalShade, 0f);
        c.Restore();
    }

    public static void Pickaxe(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(35, 50, 50);
        Rod(c, 50, 26, 50, 96, Handle, 8f);
        using var head = new SKPathBuilder();
        head.MoveTo(8, 34);
        // The two curves share their ends at (8, 34) and (92, 34) but bend differently: at the
        // middle the upper one is at y 19 and the lower at y 27. That makes the head 8 thick there
        // and pointed at both tips.
        head.QuadTo(50, 4, 92, 34);
        head.QuadTo(50, 20, 8, 34);
        head.Close();
        Part(c, head, UiPalette.Metal, 3f);
        using (var cap = Box(43, 14, 14, 18, 4)) Part(c, cap, UiPalette.MetalShade, 0f);
        c.Restore();
    }

    public static void Hoe(SKCanvas c)
    {
        // A long handle, a bent neck at its top and a wide flat blade hanging from it, edge down.
        Rod(c, 14, 94, 62, 16, Handle, 8f);
        using (var neck = new SKPathBuilder())
        {
            neck.MoveTo(60, 16);
            // The neck ends at (80, 24), the middle of the blade's top edge, and the blade painted
            // next covers that end.
            neck.QuadTo(74, 8, 80, 24);
            Rod(c, neck, UiPalette.MetalShade, 5f);
        }
        using var blade = Poly(68, 24, 92, 24, 96, 58, 62, 58);
        using var rounded = UiIconPainter.RoundCorners(blade, 4f);
        Part(c, rounded, UiPalette.Metal, 5f);
        Line(c, 65, 54, 93, 54, UiPalette.WaterLight, 3f);
    }

    public static void FishingRod(SKCanvas c)
    {
        using (var line = Curve(86, 10, 90, 40, 80, 70)) Stroke(c, line, UiPalette.WithAlpha(UiPalette.Text, 0.8f), 1.8f);
        Rod(c, 16, 88, 86, 10, Stave, 5.5f);
        // The grip is a second, thicker rod from the same butt and along the same slope, so
        // changing the pole's direction means moving this end point too.
        Rod(c, 16, 88, 34, 68, UiPalette.Wood, 8f);
        using (var reel = Circle(36, 76, 8)) Part(c, reel, UiPalette.Metal, 2f);
        using (var hub = Circle(36, 76, 2.5f)) Flat(c, hub, UiPalette.Text);
        // The float's disc spans y 68 to 84 and hides the end of the line at y 70, so it comes
        // last.
        Float(c, 80, 76);
    }

    /// <summary>
    /// Fills a white disc, then colours its upper half with a box that ends at the centre line y.
    /// The box is wider than the disc, so the clip gives it the round edge.
    /// </summary>
    static void Float(SKCanvas c, float x, float y)
    {
        using var bob = Circle(x, y, 8);
        Part(c, bob, SKColors.White, 0f, false, false);
        c.Save();
        c.ClipPath(bob, SKClipOperation.Intersect, true);
        using (var top = Box(x - 10, y - 10, 20, 10, 0)) Flat(c, top, UiPalette.Warning);
        c.Restore();
        Stroke(c, bob, UiPalette.Outline, OutlineWidth);
    }

    /// <summary>The rod held at its grip, rising up and forward; the line hangs from the tip.</summary>
    public static void HeldRod(SKCanvas c)
    {
        using (var line = Curve(92, 6, 94, 30, 96, 52)) Stroke(c, line, UiPalette.WithAlpha(UiPalette.Text, 0.8f), 1.8f);
        // The butt and grip are placed from the grip constants, here (16, 90) to (30, 74) for the
        // wood, but the tip is fixed at (92, 6). Moving the grip therefore changes the rod's slope
        // while the line stays attached.
        Rod(c, HeldRodGripX - 6, HeldRodGripY + 8, 92, 6, Stave, 5f);
        Rod(c, HeldRodGripX - 6, HeldRodGripY + 8, HeldRodGripX + 8, HeldRodGripY - 8, UiPalette.Wood, 8f);
        using (var reel = Circle(HeldRodGripX + 10, HeldRodGripY - 2, 7)) Part(c, reel, UiPalette.Metal, 2f);
    }

    public static void Knife(SKCanvas c)
    {
        c.Save();
        // The knife is laid out level and turned anticlockwise, which raises the tip to the upper
        // right.
        c.RotateDegrees(-40, 50, 50);
        using (var blade = Blob(40, 40, 88, 40, 96, 46, 86, 58, 40, 60)) Part(c, blade, UiPalette.Metal, 4f);
        using (var edge = Curve(42, 59, 70, 59, 88, 56)) Stroke(c, edge, UiPalette.WaterLight, 2.5f);
        // The handle reaches x 44 and the blade starts at x 40, so drawing it second hides the
        // blade's root.
        using (var handle = Box(6, 40, 38, 18, 8)) Part(c, handle, UiPalette.Wood, 3f);
        using (var rivet1 = Circle(18, 49, 2.5f)) Flat(c, rivet1, UiPalette.Metal);
        using (var rivet2 = Circle(31, 49, 2.5f)) Flat(c, rivet2, UiPalette.Metal);
        c.Restore();
    }

    public static void Bucket(SKCanvas c)
    {
        using var handle = new SKPathBuilder();
        // From 190 degrees a sweep of 160 goes over the top and ends at 350, so the arc stops 10
        // degrees above level on each side.
        handle.AddArc(new SKRect(18, 12, 82, 66), 190, 160);
        Rod(c, handle, UiPalette.MetalShade, 3.5f);
        using var pail = Poly(16, 36, 84, 36, 76, 88, 24, 88);
        using var rounded = UiIconPainter.RoundCorners(pail, 5f);
        Part(c, rounded, Stave, 5f, true, false);
        c.Save();
        c.ClipPath(rounded, SKClipOperation.Intersect, true);
        // The seams follow the pail's taper: 14 apart at the top (30, 44, 58, 72) and 11.5 apart
        // at the bottom (33.5, 45, 56.5, 68).
        for (int i = 1; i < 5; i++) Line(c, 16 + i * 14, 36, 22 + i * 11.5f, 90, UiPalette.WithAlpha(UiPalette.Darken(Stave, 0.4f), 0.7f), 2f);
        // The bands run the full 100 units and rely on the clip to end at the slanted sides.
        using (var bandA = Box(0, 48, 100, 6, 0)) Flat(c, bandA, UiPalette.MetalShade);
        using (var bandB = Box(0, 74, 100, 6, 0)) Flat(c, bandB, UiPalette.MetalShade);
        c.Restore();
        Stroke(c, rounded, UiPalette.Outline, OutlineWidth);
        // Water and rim lie across the pail's top edge, so they follow its outline and cover it.
        using (var water = Oval(50, 37, 33, 6)) Part(c, water, UiPalette.Water, 0f, false);
        using (var rim = Oval(50, 37, 34, 7)) Stroke(c, rim, UiPalette.Outline, OutlineWidth);
    }

    public static void Mortar(SKCanvas c)
    {
        // The pestle goes first, so that bowl, rim and inside cover its lower end.
        Rod(c, 56, 52, 80, 12, UiPalette.Lighten(UiPalette.Rock, 0.2f), 10f);
        using (var bowl = Blob(12, 48, 88, 48, 80, 76, 62, 88, 38, 88, 20, 76)) Part(c, bowl, UiPalette.Rock, 6f);
        using (var rim = Oval(50, 48, 38, 8)) Part(c, rim, UiPalette.RockShade, 0f);
        using (var inside = Oval(50, 49, 30, 5)) Flat(c, inside, UiPalette.Darken(UiPalette.RockShade, 0.25f));
        using (var foot = Box(34, 86, 32, 8, 4)) Part(c, foot, UiPalette.RockShade, 0f);
    }

    public static void Barrel(SKCanvas c)
    {
        using var body = Blob(24, 12, 76, 12, 86, 50, 76, 90, 24, 90, 14, 50);
        Part(c, body, Stave, 6f, true, false);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = 1; i < 5; i++)
        {
            float x = 14 + i * 14.4f;
            // Ends and middle are pushed in opposite directions in proportion to the distance from
            // x 50, so the seams bulge like the sides. For i = 1, x is 28.4: the ends move to
            // about 31.6 and the middle to about 25.2.
            using var seam = Curve(x + (x - 50) * -0.15f, 10, x + (x - 50) * 0.15f, 50, x + (x - 50) * -0.15f, 92);
            Stroke(c, seam, UiPalette.WithAlpha(UiPalette.Darken(Stave, 0.45f), 0.7f), 2f);
        }
        using (var hoopA = Box(0, 24, 100, 7, 0)) Flat(c, hoopA, UiPalette.MetalShade);
        using (var hoopB = Box(0, 70, 100, 7, 0)) Flat(c, hoopB, UiPalette.MetalShade);
        c.Restore();
        Stroke(c, body, UiPalette.Outline, OutlineWidth);
        using (var lid = Oval(50, 13, 26, 5)) Part(c, lid, UiPalette.Darken(Stave, 0.15f), 0f);
    }

    public static void CoffeeMachine(SKCanvas c)
    {
        var body = new SKColor(0xE0, 0x7A, 0x5F);
        using (var base_ = Box(12, 78, 76, 14, 5)) Part(c, base_, UiPalette.MetalShade, 2f);
        using (var tower = Box(16, 10, 68, 36, 10)) Part(c, tower, body, 5f);
        using (var back = Box(60, 40, 24, 42, 4)) Part(c, back, UiPalette.Darken(body, 0.15f), 3f);
        using (var spout = Box(30, 44, 16, 10, 3)) Part(c, spout, UiPalette.Metal, 0f);
        using (var cup = Blob(26, 62, 50, 62, 48, 78, 28, 78)) Part(c, cup, UiPalette.Cream, 0f);
        // The stream bridges the gap between the spout's bottom at y 54 and the cup's rim at y 62,
        // so it has to move with either of them.
        Line(c, 38, 54, 38, 62, new SKColor(0x7A, 0x4A, 0x2E), 3f);
        using (var dial = Circle(34, 28, 7)) Part(c, dial, UiPalette.Cream, 0f);
        using (var lamp = Circle(62, 28, 4)) Flat(c, lamp, UiPalette.Positive);
        using (var steam = Curve(70, 8, 66, 2)) Stroke(c, steam, UiPalette.WithAlpha(SKColors.White, 0.8f), 3f);
    }
}
