/*
 * Draws the cafe, the library and the hammock as layered vector pictures. Register stores one
 * drawing function per key, and a picture is painted only when its function is called. Each
 * function opens a WorldSketch sized in cells, paints from back to front and returns the result of
 * Finish, so the order of the statements decides what hides what. Small helpers such as Cup, Pot
 * and Book paint onto the sketch they are given and neither finish nor dispose it. The hammock can
 * also be had as a separate frame and bed, which share HammockHookY so that they line up.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldBuildingParts;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>The cafe (6 by 3), the library (7 by 3) and the hammock (5 by 1).</summary>
internal static class WorldServiceArt
{
    /// <summary>The hammock's hooks, in cells above its pivot: the bed hangs from here and swings about it.</summary>
    public const float HammockHookY = 2.02f;

    /// <summary>
    /// The cafe's roof tones; the Slate group below does the same for the library.
    /// </summary>
    static readonly SKColor Cocoa = Hex(0x9A6248);
    static readonly SKColor CocoaShade = Hex(0x7E4D39);
    static readonly SKColor CocoaLight = Hex(0xB87C5E);
    static readonly SKColor Slate = Hex(0x5E8FA8);
    static readonly SKColor SlateShade = Hex(0x4A7690);
    static readonly SKColor SlateLight = Hex(0x86B4CB);
    static readonly SKColor Plaster = Hex(0xF3E3C6);

    /// <summary>
    /// Assigning through the indexer replaces an entry that already has the same key, so
    /// registering twice does no harm. Nothing is cached here: each call of a stored function draws
    /// a new picture.
    /// </summary>
    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Building/Cafe"] = Cafe;
        d["Building/Library"] = Library;
        d["Building/Hammock"] = () => Hammock(frame: true, bed: true);
        d["Building/Hammock/Frame"] = () => Hammock(frame: true, bed: false);
        // This picture has its pivot at the hooks, unlike the two above, whose pivot is at ground
        // level. To fit the frame it must be placed HammockHookY cells above the frame's pivot.
        d["Building/Hammock/Bed"] = HammockBed;
    }

    static ArtImage Cafe()
    {
        using var s = new WorldSketch(-3.05f, -0.05f, 3.05f, 3.75f);
        // The roof comes before the wall, whose top at 2.12 then covers the eaves line at 2.05 and
        // leaves no gap.
        using var roof = Poly(-3.0f, 2.05f, 3.0f, 2.05f, 2.6f, 3.55f, -2.6f, 3.55f);
        Shingles(s, roof, -3.1f, 3.1f, 2.05f, 3.6f, Cocoa, CocoaShade, CocoaLight, 0.22f, 0.32f);
        using var ridge = RoundRect(-2.65f, 3.48f, 2.65f, 3.65f, 0.06f);
        s.Body(ridge, CocoaShade, Mix(CocoaShade, InkSolid, 0.2f), 0.03f);
        using var pipe = RoundRect(1.9f, 3.3f, 2.15f, 3.72f, 0.04f);
        s.Body(pipe, RockShade, Mix(RockShade, InkSolid, 0.3f), 0.03f);

        using var wall = Rect(-2.75f, 0.22f, 2.75f, 2.12f);
        PlankWall(s, wall, -2.75f, 2.75f, 0.22f, 2.12f, Cream, CreamShade, 0.2f);
        using var skirting = Rect(-2.75f, 0.22f, 2.75f, 0.5f);
        s.Body(skirting, Wood, WoodShade, 0.03f);
        // Stepping by 2 visits only -1 and 1, which mirrors the post about x = 0. Each post is
        // centred on a wall end, from 2.65 to 2.85 on the right, and so hides the wall's side
        // edge.
        for (int k = -1; k <= 1; k += 2)
        {
            using var corner = Rect((k * 2.75f) - 0.1f, 0.22f, (k * 2.75f) + 0.1f, 2.12f);
            s.Body(corner, Wood, WoodShade, 0.03f);
        }

        ShopWindow(s, -1.6f);
        ShopWindow(s, 1.6f);
        Door(s, 0f, 0.3f, 0.72f, 1.4f, Hex(0x6CB3A8));
        using var doorGlass = RoundRect(-0.22f, 1.0f, 0.22f, 1.5f, 0.08f);
        s.Body(doorGlass, WindowGlow, Gold, 0.02f);
        using var mat = RoundRect(-0.5f, 0.05f, 0.5f, 0.24f, 0.05f);
        s.Body(mat, Accent, Hex(0xD46A4B), 0.03f);

        // The sign: a steaming cup.
        using var board = SignBoard(s, 0f, 2.55f, 1.3f, 0.62f);
        // The cup must follow the sign board, or the board would cover it.
        Cup(s, 0f, 2.47f, 0.32f);

        Pot(s, -0.72f, 0.22f);
        Pot(s, 0.72f, 0.22f);
        Chalkboard(s, 2.45f, 0.08f);
        return s.Finish();
    }

    static void ShopWindow(WorldSketch s, float cx)
    {
        Window(s, cx, 1.25f, 1.45f, 0.85f, frame: Wood);
        // Cafe curtains across the lower half.
        using var curtain = RoundRect(cx - 0.72f, 0.83f, cx + 0.72f, 1.2f, 0.03f);
        s.Fill(curtain, WithAlpha(Cream, 0.9f));
        s.Line(cx - 0.72f, 1.2f, cx + 0.72f, 1.2f, WoodShade, 3f);
        // The striped, scalloped awning.
        using var awning = new SKPathBuilder();
        // The awning is 1.9 cells wide at the bottom and 0.1 narrower on each side at the top, so
        // its sides slant.
        float x0 = cx - 0.95f, x1 = cx + 0.95f, top = 2.08f, low = 1.72f;
        awning.MoveTo(x0 + 0.1f, top);
        awning.LineTo(x1 - 0.1f, top);
        awning.LineTo(x1, low);
        const int scallops = 6;
        float w = (x1 - x0) / scallops;
        // Runs from right to left because the outline has just reached the lower right corner; the
        // last scallop ends at x0, ready for Close. A quadratic curve goes only halfway to its
        // control point, so each scallop hangs 0.08 below the low edge, not 0.16.
        for (int k = scallops - 1; k >= 0; k--) awning.QuadTo(x0 + ((k + 0.5f) * w), low - 0.16f, x0 + (k * w), low);
        awning.Close();
        using var shape = awning.Detach();
        s.Fill(shape, Cream);
        // Clip saves the canvas state, so the Restore below must stay paired with it. The outline
        // waits until after Restore, since the clip would cut away the outer half of its stroke.
        s.Clip(shape);
        // Paints bands 0, 2 and 4 and leaves the cream fill showing between them. The bands reach
        // down to 1.52, past the scallops' lowest point at 1.64, and the clip trims the excess.
        for (int k = 0; k < scallops; k += 2)
        {
            using var stripe = Poly(x0 + (k * w), low - 0.2f, x0 + ((k + 1) * w), low - 0.2f, x0 + ((k + 1) * w) - 0.02f, top, x0 + (k * w) + 0.02f, top);
            s.Fill(stripe, Accent);
        }
        s.Restore();
        s.Ink(shape);
    }

    /// <summary>
    /// All offsets are multiples of size, so the cup scales as a whole; only the stroke widths stay
    /// fixed in pixels.
    /// </summary>
    static void Cup(WorldSketch s, float cx, float cy, float size)
    {
        using var handle = Circle(cx + (size * 0.5f), cy + (size * 0.05f), size * 0.22f);
        // An 8 pixel ink stroke under a 4 pixel cream one leaves a 2 pixel dark rim on both sides
        // of the handle. The cup's body is painted afterwards and hides the part of the ring that
        // lies inside it.
        s.Stroke(handle, WorldPalette.Ink, 8f);
        s.Stroke(handle, Cream, 4f);
        using var cup = new SKPathBuilder();
        cup.MoveTo(cx - (size * 0.55f), cy + (size * 0.35f));
        cup.LineTo(cx + (size * 0.55f), cy + (size * 0.35f));
        cup.QuadTo(cx + (size * 0.5f), cy - (size * 0.4f), cx, cy - (size * 0.4f));
        cup.QuadTo(cx - (size * 0.5f), cy - (size * 0.4f), cx - (size * 0.55f), cy + (size * 0.35f));
        cup.Close();
        using var body = cup.Detach();
        s.Body(body, Cream, CreamShade, 0.02f);
        using var coffee = Ellipse(cx, cy + (size * 0.33f), size * 0.5f, size * 0.08f);
        s.Fill(coffee, Trunk);
        for (int k = -1; k <= 1; k += 2)
        {
            using var steam = SmoothOpen(cx + (k * size * 0.18f), cy + (size * 0.5f), cx + (k * size * 0.1f), cy + (size * 0.62f), cx + (k * size * 0.2f), cy + (size * 0.75f));
            s.Stroke(steam, WithAlpha(WoodShade, 0.8f), 3f);
        }
    }

    static void Pot(WorldSketch s, float x, float y)
    {
        // The seed comes from the position, so pots at different places get different leaves while
        // a redraw gives the same ones: x = -0.72 gives 43 and x = 0.72 gives 57. The leaves go
        // first so that the pot's rim covers their lower edge.
        using var leaves = Cloud(x, y + 0.42f, 0.2f, 0.2f, 6, 0.04f, (int)(x * 10) + 50);
        s.Body(leaves, Leaf, LeafShade, 0.04f);
        using var pot = Poly(x - 0.15f, y + 0.3f, x + 0.15f, y + 0.3f, x + 0.11f, y, x - 0.11f, y);
        s.Body(pot, Accent, Hex(0xD46A4B), 0.03f);
    }

    static void Chalkboard(WorldSketch s, float x, float y)
    {
        // Both legs are inked before the narrower wood strokes, which leaves 1.5 pixels of outline
        // on each side. The board then covers their middle, and the tips show above it.
        s.Line(x - 0.25f, y, x - 0.12f, y + 0.75f, WorldPalette.Ink, 7f);
        s.Line(x + 0.25f, y, x + 0.12f, y + 0.75f, WorldPalette.Ink, 7f);
        s.Line(x - 0.25f, y, x - 0.12f, y + 0.75f, Wood, 4f);
        s.Line(x + 0.25f, y, x + 0.12f, y + 0.75f, Wood, 4f);
        using var board = RoundRect(x - 0.22f, y + 0.2f, x + 0.22f, y + 0.7f, 0.04f);
        s.Body(board, Hex(0x4F5E52), Hex(0x3E4A41), 0.02f);
        s.Line(x - 0.12f, y + 0.55f, x + 0.1f, y + 0.55f, Cream, 2.5f);
        s.Line(x - 0.12f, y + 0.45f, x + 0.05f, y + 0.45f, Cream, 2.5f);
        s.Line(x - 0.12f, y + 0.35f, x + 0.12f, y + 0.35f, Pink, 2.5f);
    }

    static ArtImage Library()
    {
        using var s = new WorldSketch(-3.55f, -0.05f, 3.55f, 3.95f);
        using var roof = Poly(-3.5f, 2.3f, 3.5f, 2.3f, 3.0f, 3.72f, -3.0f, 3.72f);
        Shingles(s, roof, -3.6f, 3.6f, 2.3f, 3.8f, Slate, SlateShade, SlateLight, 0.2f, 0.28f);
        using var ridge = RoundRect(-3.05f, 3.66f, 3.05f, 3.82f, 0.06f);
        s.Body(ridge, SlateShade, Mix(SlateShade, InkSolid, 0.2f), 0.03f);

        using var wall = Rect(-3.25f, 0.22f, 3.25f, 2.35f);
        s.Body(wall, Plaster, Mix(Plaster, Wood, 0.25f), 0.05f);
        using var beamTop = Rect(-3.3f, 2.18f, 3.3f, 2.36f);
        s.Body(beamTop, Wood, WoodShade, 0.03f);
        using var beamLow = Rect(-3.3f, 0.22f, 3.3f, 0.45f);
        s.Body(beamLow, Wood, WoodShade, 0.03f);
        // The posts fill the height between the two beams exactly, from 0.45 to 2.18. Move a beam
        // and these limits must move too.
        foreach (float x in new[] { -3.2f, -2.25f, 2.25f, 3.2f })
        {
            using var post = Rect(x - 0.08f, 0.45f, x + 0.08f, 2.18f);
            s.Body(post, Wood, WoodShade, 0.03f);
        }
        // The outer windows sit midway between the posts at 2.25 and 3.2.
        foreach (float x in new[] { -2.72f, -1.75f, 1.75f, 2.72f })
            Window(s, x, 1.3f, 0.5f, 1.0f, arched: true, frame: Wood);

        // The porch: columns under a pediment with an open book, steps up to a double door.
        using var pediment = Poly(-1.3f, 2.3f, 1.3f, 2.3f, 0f, 3.3f);
        s.Body(pediment, Cream, CreamShade, 0.05f);
        s.Line(-1.3f, 2.3f, 0f, 3.3f, SlateShade, 9f);
        s.Line(1.3f, 2.3f, 0f, 3.3f, SlateShade, 9f);
        // The thick slate lines run along the sloping edges and cover the outline that Body drew
        // there, so it is inked again.
        s.Ink(pediment);
        Book(s, 0f, 2.68f, 0.36f);
        using var lintel = RoundRect(-1.25f, 2.1f, 1.25f, 2.32f, 0.04f);
        s.Body(lintel, Cream, CreamShade, 0.03f);
        foreach (float x in new[] { -0.95f, 0.95f })
        {
            using var column = RoundRect(x - 0.13f, 0.4f, x + 0.13f, 2.12f, 0.05f);
            s.Body(column, Cream, CreamShade, 0.06f);
            s.Line(x - 0.04f, 0.5f, x - 0.04f, 2.0f, CreamShade, 2f);
            using var foot = RoundRect(x - 0.19f, 0.32f, x + 0.19f, 0.46f, 0.03f);
            s.Body(foot, CreamShade, Mix(CreamShade, InkSolid, 0.2f), 0.02f);
        }
        Door(s, -0.27f, 0.42f, 0.52f, 1.35f, Hex(0x7B5A8C));
        Door(s, 0.27f, 0.42f, 0.52f, 1.35f, Hex(0x7B5A8C));
        // The upper step comes first and the lower one overlaps it by 0.01, so no wall shows
        // between them.
        using var step1 = RoundRect(-0.9f, 0.25f, 0.9f, 0.44f, 0.04f);
        s.Body(step1, RockLight, RockShade, 0.04f);
        using var step2 = RoundRect(-1.1f, 0.04f, 1.1f, 0.26f, 0.04f);
        s.Body(step2, Rock, RockShade, 0.05f);
        Pot(s, -1.45f, 0.1f);
        Pot(s, 1.45f, 0.1f);
        return s.Finish();
    }

    static void Book(WorldSketch s, float cx, float cy, float size)
    {
        // The side factor mirrors one page outline about cx. The right page gets the darker fill,
        // and a shade depth of 0 makes Body skip its crescent.
        for (int side = -1; side <= 1; side += 2)
        {
            using var page = new SKPathBuilder();
            page.MoveTo(cx, cy - (size * 0.3f));
            page.QuadTo(cx + (side * size * 0.5f), cy - (size * 0.45f), cx + (side * size), cy - (size * 0.3f));
            page.LineTo(cx + (side * size), cy + (size * 0.35f));
            page.QuadTo(cx + (side * size * 0.5f), cy + (size * 0.2f), cx, cy + (size * 0.35f));
            page.Close();
            using var p = page.Detach();
            s.Body(p, side < 0 ? Cream : CreamShade, CreamShade, 0f);
            for (int k = 1; k <= 2; k++)
            {
                // The two lines of text fall at 0.03 and 0.21 of size below cy.
                float y = cy + (size * 0.15f) - (k * size * 0.18f);
                s.Line(cx + (side * size * 0.2f), y, cx + (side * size * 0.8f), y, WoodShade, 2f);
            }
        }
        // Painted last to hide the pages' curved lower edge, which dips to 0.375 of size below cy
        // and so stays within this strip, from 0.3 to 0.42.
        using var cover = RoundRect(cx - (size * 1.05f), cy - (size * 0.42f), cx + (size * 1.05f), cy - (size * 0.3f), 0.02f);
        s.Body(cover, Accent, Hex(0xD46A4B), 0f);
    }

    /// <summary>The two posts with their ropes, and optionally the striped bed slung between them.</summary>
    static ArtImage Hammock(bool frame, bool bed)
    {
        // The canvas is the same whatever is drawn on it, so the frame alone and the whole hammock
        // have equal size and pivot.
        using var s = new WorldSketch(-2.55f, -0.05f, 2.55f, 2.75f);
        if (frame)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * 2.15f;
                using var post = RoundRect(x - 0.1f, 0.25f, x + 0.1f, 2.45f, 0.05f);
                s.Body(post, Wood, WoodShade, 0.05f);
                s.Line(x, 1.0f, x + (side * 0.35f), 0.15f, WorldPalette.Ink, 10f);
                s.Line(x, 1.0f, x + (side * 0.35f), 0.15f, WoodShade, 6f);
                using var cap = Circle(x, 2.45f, 0.11f);
                s.Body(cap, WoodLight, Wood, 0.02f);
                // The ropes run inward from the post, from 2.10 to 1.53 on the right. Their ends
                // lie inside the bed's outline, so the bed, drawn afterwards, covers them.
                s.Line(x - (side * 0.05f), HammockHookY, x - (side * 0.62f), 1.72f, WorldPalette.Ink, 5f);
                s.Line(x - (side * 0.05f), HammockHookY, x - (side * 0.62f), 1.72f, Cream, 2.5f);
                s.Line(x - (side * 0.05f), HammockHookY - 0.05f, x - (side * 0.62f), 1.55f, WorldPalette.Ink, 5f);
                s.Line(x - (side * 0.05f), HammockHookY - 0.05f, x - (side * 0.62f), 1.55f, Cream, 2.5f);
            }
        }
        // A dy of 0 keeps the bed at its height above the ground.
        if (bed) DrawBed(s, 0f);
        return s.Finish();
    }

    /// <summary>The bed alone, hung from the middle of its hooks so the game can swing it.</summary>
    static ArtImage HammockBed()
    {
        // With the bed moved down by HammockHookY, its top corners are at -0.26 and its lowest
        // point is near -0.92, which this canvas just holds. Check these limits when the bed's
        // shape or the hook height changes.
        using var s = new WorldSketch(-1.75f, -1.0f, 1.75f, 0.12f);
        DrawBed(s, -HammockHookY);
        return s.Finish();
    }

    /// <summary>
    /// Adds dy to each height, so one drawing serves both the ground pivot and the hook pivot.
    /// </summary>
    static void DrawBed(WorldSketch s, float dy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-1.6f, 1.76f + dy);
        // The curve passes halfway between its ends and its control point, so the upper edge sags
        // to 1.355 and the lower one to 1.1.
        b.QuadTo(0f, 0.95f + dy, 1.6f, 1.76f + dy);
        b.LineTo(1.55f, 1.5f + dy);
        b.QuadTo(0f, 0.7f + dy, -1.55f, 1.5f + dy);
        b.Close();
        using var bedPath = b.Detach();
        s.Fill(bedPath, Cream);
        s.Clip(bedPath);
        // Stripes 0.2 wide start every 0.4, leaving equal cream gaps. The last one starts at about
        // 1.6, the bed's far corner, where the clip leaves practically nothing of it.
        for (float x = -1.6f; x < 1.7f; x += 0.4f)
        {
            using var stripe = Rect(x, 0.5f + dy, x + 0.2f, 2f + dy);
            s.Fill(stripe, Accent);
        }
        using var inside = Ellipse(0f, 1.55f + dy, 1.45f, 0.22f);
        // Darkens the bed's hollow at 15 percent. It must come before Restore, because the ellipse
        // reaches above the sagging edge.
        s.Fill(inside, WithAlpha(InkSolid, 0.15f));
        s.Restore();
        s.Ink(bedPath);
        // Drawn after the clip has ended, because the pillow stands above the bed's upper edge and
        // would otherwise be cut.
        using var pillow = Ellipse(-1.05f, 1.55f + dy, 0.22f, 0.1f);
        s.Body(pillow, Cream, CreamShade, 0.02f);
    }
}
