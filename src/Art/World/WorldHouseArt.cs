/*
 * Paints the two log houses and a puff of chimney smoke, and registers a painter for each under
 * its picture key. A house is built strictly from back to front: roof and chimney, then walls and
 * gable, then windows, doors and whatever stands before them, so each later shape hides the raw
 * edges of the earlier ones. Coordinates are cells, with the pivot at the bottom centre and y
 * pointing up. Right-hand roof parts use darker colours than left-hand ones, as if lit from the
 * left.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldBuildingParts;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>The log houses: the guests' oak house (4 by 4) and the camp center lodge (8 by 5) with its chimney smoke.</summary>
internal static class WorldHouseArt
{
    /// <summary>Where the center's chimney puffs its smoke, in cells from the center's pivot.</summary>
    public const float ChimneyX = 2.45f, ChimneyY = 5.0f;

    /// <summary>
    /// Stores the painters themselves, so nothing is drawn until an entry is called, and each call
    /// paints a new picture. An entry already held under the same key is replaced.
    /// </summary>
    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Building/OakHouse"] = OakHouse;
        d["Building/Center"] = Center;
        d["Building/Center/Smoke"] = Smoke;
    }

    static ArtImage OakHouse()
    {
        using var s = new WorldSketch(-2.1f, -0.05f, 2.1f, 4.45f);

        // Roof slopes running back from the gable, the chimney on the right one.
        using var left = Poly(-1.98f, 1.62f, 0f, 2.95f, 0f, 4.2f, -1.98f, 2.9f);
        // Mirrors the left slope and shares its inner edge at x 0, from 2.95 to 4.2, which the
        // ridge line below covers.
        using var right = Poly(1.98f, 1.62f, 0f, 2.95f, 0f, 4.2f, 1.98f, 2.9f);
        Shingles(s, left, -2.1f, 0f, 1.6f, 4.2f, Roof, RoofShade, RoofLight);
        // Each of the three tones is one step darker than on the left slope: its base is the left
        // slope's shade, and its light tone is the left slope's base.
        Shingles(s, right, 0f, 2.1f, 1.6f, 4.2f, RoofShade, Mix(RoofShade, InkSolid, 0.25f), Roof);
        using var chimney = Rect(0.95f, 3.0f, 1.4f, 4.0f);
        s.Body(chimney, Rock, RockShade, 0.08f);
        // Holds the mortar lines inside the chimney. The clip must be lifted before the cap, which
        // is wider than the chimney.
        s.Clip(chimney);
        for (float y = 3.1f; y < 4f; y += 0.2f) s.Line(0.95f, y, 1.4f, y, RockShade, 2f);
        s.Restore();
        using var cap = RoundRect(0.88f, 3.95f, 1.47f, 4.1f, 0.04f);
        s.Body(cap, RockShade, Mix(RockShade, InkSolid, 0.2f), 0.02f);
        s.Line(0f, 2.95f, 0f, 4.2f, WorldPalette.Ink, 4f);

        // Log walls, the plank gable with a round window, and the fascia boards along the roof's edge.
        LogWall(s, -1.72f, 0.25f, 1.72f, 1.75f);
        using var gable = Poly(-1.8f, 1.75f, 1.8f, 1.75f, 0f, 2.85f);
        PlankWall(s, gable, -1.8f, 1.8f, 1.75f, 2.85f, Plank, PlankShade, 0.22f);
        using var round = Circle(0f, 2.2f, 0.24f);
        s.Body(round, Cream, CreamShade, 0.02f);
        using var roundGlass = Circle(0f, 2.2f, 0.17f);
        s.Fill(roundGlass, WindowGlow);
        // The bars run exactly across the glass, 0.17 either way from its centre at y 2.2. Inking
        // the glass afterwards covers their ends.
        s.Line(0f, 2.03f, 0f, 2.37f, Cream, 3f);
        s.Line(-0.17f, 2.2f, 0.17f, 2.2f, Cream, 3f);
        s.Ink(roundGlass, 2f);
        // Each board is a wide ink line with a narrower wood line over it, leaving a 2.5 wide
        // outline on either side. Both ink lines come first, or the second would cut across the
        // first board at the peak.
        s.Line(-1.94f, 1.66f, 0f, 2.98f, WorldPalette.Ink, 14f);
        s.Line(1.94f, 1.66f, 0f, 2.98f, WorldPalette.Ink, 14f);
        s.Line(-1.94f, 1.66f, 0f, 2.98f, Wood, 9f);
        s.Line(1.94f, 1.66f, 0f, 2.98f, WoodShade, 9f);

        StoneBase(s, -1.75f, 1.75f, 0.12f, 0.13f);
        Window(s, -0.85f, 1.05f, 0.62f, 0.55f);
        FlowerBox(s, -0.85f, 0.6f, 0.8f, Accent);
        Door(s, 0.8f, 0.25f, 0.62f, 1.15f, Hex(0x9C6B45));
        // Centred on the door at x 0.8 and painted after the wall and stone base, so it stands in
        // front of them.
        using var step = RoundRect(0.38f, 0.04f, 1.22f, 0.22f, 0.05f);
        s.Body(step, RockLight, RockShade, 0.04f);
        Lantern(s, 0.28f, 1.2f);
        return s.Finish();
    }

    static ArtImage Center()
    {
        using var s = new WorldSketch(-4.1f, -0.05f, 4.1f, 5.4f);

        // The long roof, seen from the front and above, with the chimney on its right.
        using var roof = Poly(-4.05f, 2.05f, 4.05f, 2.05f, 3.45f, 4.45f, -3.45f, 4.45f);
        // The roof narrows from 8.1 cells at the eaves to 6.9 at the ridge, which makes it seem to
        // lean back.
        Shingles(s, roof, -4.1f, 4.1f, 2.05f, 4.5f, Roof, RoofShade, RoofLight, 0.24f, 0.34f);
        using var ridge = RoundRect(-3.5f, 4.38f, 3.5f, 4.55f, 0.06f);
        s.Body(ridge, RoofShade, Mix(RoofShade, InkSolid, 0.2f), 0.03f);
        // Its middle, x 2.45, is ChimneyX, and the cap's top at 4.97 lies just under ChimneyY.
        // Move the chimney and those constants together, or the smoke will rise from the wrong
        // place.
        using var chimney = Rect(2.2f, 3.6f, 2.7f, 4.85f);
        s.Body(chimney, Rock, RockShade, 0.09f);
        s.Clip(chimney);
        for (float y = 3.7f; y < 4.85f; y += 0.2f) s.Line(2.2f, y, 2.7f, y, RockShade, 2f);
        s.Restore();
        using var cap = RoundRect(2.12f, 4.8f, 2.78f, 4.97f, 0.04f);
        s.Body(cap, RockShade, Mix(RockShade, InkSolid, 0.2f), 0.02f);

        // Windows under the eaves in the roof.
        Dormer(s, -2.3f, 3.35f);
        Dormer(s, 1.0f, 3.4f);

        // The wall's top at 2.1 overlaps the roof's lower edge at 2.05, so no gap shows between
        // them.
        LogWall(s, -3.7f, 0.25f, 3.7f, 2.1f, 0.26f);
        StoneBase(s, -3.72f, 3.72f, 0.12f, 0.14f);
        Window(s, -2.75f, 1.2f, 0.7f, 0.62f);
        FlowerBox(s, -2.75f, 0.7f, 0.9f, Pink);
        Window(s, -1.65f, 1.2f, 0.7f, 0.62f);
        FlowerBox(s, -1.65f, 0.7f, 0.9f, Gold);
        Window(s, 1.65f, 1.2f, 0.7f, 0.62f);
        FlowerBox(s, 1.65f, 0.7f, 0.9f, Accent);
        Window(s, 2.75f, 1.2f, 0.7f, 0.62f);
        FlowerBox(s, 2.75f, 0.7f, 0.9f, Pink);

        // The porch: a gable on two posts over a double door, with the camp's paw on its board.
        using var porchRoofL = Poly(-1.35f, 2.15f, 0f, 3.35f, 0f, 3.62f, -1.45f, 2.38f);
        using var porchRoofR = Poly(1.35f, 2.15f, 0f, 3.35f, 0f, 3.62f, 1.45f, 2.38f);
        using var pediment = Poly(-1.2f, 2.15f, 1.2f, 2.15f, 0f, 3.2f);
        // Painted before the two roof slabs, which then cover the boards' sloping ends.
        PlankWall(s, pediment, -1.2f, 1.2f, 2.15f, 3.2f, Plank, PlankShade, 0.2f);
        s.Body(porchRoofL, Roof, RoofShade, 0.03f);
        s.Body(porchRoofR, RoofShade, Mix(RoofShade, InkSolid, 0.2f), 0.03f);
        using var badge = Circle(0f, 2.55f, 0.3f);
        s.Body(badge, Cream, CreamShade, 0.03f);
        Paw(s, 0f, 2.56f, 0.42f, Trunk);
        for (int side = -1; side <= 1; side += 2)
        {
            using var post = RoundRect((side * 1.12f) - 0.09f, 0.2f, (side * 1.12f) + 0.09f, 2.2f, 0.04f);
            s.Body(post, Wood, WoodShade, 0.04f);
        }
        // Comes after the posts to hide their tops: they end at 2.2, inside the beam's 2.05 to
        // 2.24. The deck further down hides their feet in the same way.
        using var beam = RoundRect(-1.28f, 2.05f, 1.28f, 2.24f, 0.04f);
        s.Body(beam, Wood, WoodShade, 0.03f);
        // The two door leaves are placed 0.6 apart but are 0.58 wide, which leaves a narrow gap
        // between them.
        Door(s, -0.3f, 0.25f, 0.58f, 1.35f, Hex(0x9C6B45));
        Door(s, 0.3f, 0.25f, 0.58f, 1.35f, Hex(0x9C6B45));
        using var deck = RoundRect(-1.4f, 0.02f, 1.4f, 0.25f, 0.05f);
        s.Body(deck, Plank, PlankShade, 0.05f);
        Lantern(s, -0.85f, 1.55f);
        Lantern(s, 0.85f, 1.55f);

        // A woodpile at the left corner and a barrel at the right.
        for (int k = 0; k < 3; k++)
        {
            LogEnd(s, -3.55f + (k * 0.26f), 0.2f, 0.13f);
            // The upper row has one log fewer and is shifted by 0.13, half the spacing, so each
            // log rests between two below: -3.42 lies between -3.55 and -3.29.
            if (k < 2) LogEnd(s, -3.42f + (k * 0.26f), 0.42f, 0.13f);
        }
        using var barrel = RoundRect(3.25f, 0.05f, 3.75f, 0.72f, 0.12f);
        s.Body(barrel, Wood, WoodShade, 0.07f);
        s.Line(3.25f, 0.22f, 3.75f, 0.22f, WorldPalette.Ink, 3f);
        s.Line(3.25f, 0.55f, 3.75f, 0.55f, WorldPalette.Ink, 3f);
        return s.Finish();
    }

    /// <summary>One puff of chimney smoke, centred on its pivot; the game lets puffs rise and fade from the chimney top.</summary>
    static ArtImage Smoke()
    {
        using var s = new WorldSketch(-0.4f, -0.35f, 0.4f, 0.35f);
        using var puff = Cloud(0f, 0f, 0.26f, 0.2f, 6, 0.05f, 8);
        s.FillSoft(puff, WithAlpha(Cream, 0.9f), 0.03f);
        // The highlight sits up and to the left of the puff's centre, agreeing with the light on
        // the houses.
        using var lit = Circle(-0.08f, 0.06f, 0.1f);
        s.FillSoft(lit, WithAlpha(SKColors.White, 0.8f), 0.03f);
        return s.Finish();
    }

    /// <summary>
    /// A small gabled window around (cx, y), reaching from 0.45 below y to 0.6 above it. The roof
    /// edges are painted last, over the face's sloping sides, with both ink lines before both
    /// coloured ones so that the peak stays clean.
    /// </summary>
    static void Dormer(WorldSketch s, float cx, float y)
    {
        using var face = Poly(cx - 0.45f, y - 0.45f, cx + 0.45f, y - 0.45f, cx + 0.45f, y + 0.15f, cx, y + 0.55f, cx - 0.45f, y + 0.15f);
        PlankWall(s, face, cx - 0.45f, cx + 0.45f, y - 0.45f, y + 0.55f, Plank, PlankShade, 0.18f);
        Window(s, cx, y - 0.08f, 0.42f, 0.4f);
        s.Line(cx - 0.55f, y + 0.1f, cx, y + 0.6f, WorldPalette.Ink, 11f);
        s.Line(cx + 0.55f, y + 0.1f, cx, y + 0.6f, WorldPalette.Ink, 11f);
        s.Line(cx - 0.55f, y + 0.1f, cx, y + 0.6f, Roof, 7f);
        s.Line(cx + 0.55f, y + 0.1f, cx, y + 0.6f, RoofShade, 7f);
    }

    /// <summary>
    /// Centred on the lantern's body, with the hook ending 0.32 above y. The glow goes down before
    /// the body so that it shows only as a halo around it, and the cap hides the lower end of the
    /// hook.
    /// </summary>
    internal static void Lantern(WorldSketch s, float x, float y)
    {
        s.Line(x, y + 0.2f, x, y + 0.32f, WorldPalette.Ink, 3f);
        using var glow = Circle(x, y, 0.22f);
        s.FillSoft(glow, WithAlpha(GoldLight, 0.45f), 0.06f);
        using var body = RoundRect(x - 0.09f, y - 0.13f, x + 0.09f, y + 0.13f, 0.04f);
        s.Body(body, WindowGlow, Gold, 0.02f);
        using var top = Poly(x - 0.12f, y + 0.12f, x + 0.12f, y + 0.12f, x, y + 0.24f);
        s.Body(top, InkSolid, InkSolid, 0f);
        using var foot = RoundRect(x - 0.1f, y - 0.16f, x + 0.1f, y - 0.11f, 0.02f);
        s.Fill(foot, InkSolid);
    }
}
