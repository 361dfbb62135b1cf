/*
 * Paints the decorations and the building markers, one picture per key. Register binds colours,
 * sizes and kinds into factories, so one method can serve several keys, and painting starts only
 * when a factory is called. Picture methods open their own WorldSketch, lay shapes from back to
 * front in cells with y up from the pivot, and return what Finish gives; the helpers paint into
 * the sketch they are handed and leave finishing to the caller. The statues share Plinth and Face,
 * and the lamp and its glow share LanternY, which keeps two separate pictures in line.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldBuildingParts;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>Decorations: three cat statues, two street lamps, four flowers, two cherry trees, and the placement guide and lot markers.</summary>
internal static class WorldDecoArt
{
    /// <summary>How high the lamps' lanterns hang above their pivot, in cells.</summary>
    public const float LanternY = 2.25f;

    static readonly SKColor Bronze = Hex(0xC8965A);
    static readonly SKColor BronzeShade = Hex(0xA47640);
    static readonly SKColor BronzeLight = Hex(0xE2B57A);
    static readonly SKColor Marble = Hex(0xF1ECE2);
    /// <summary>
    /// The two marble tones serve both pale cats; Face also gets the darker one for nose and
    /// whiskers.
    /// </summary>
    static readonly SKColor MarbleShade = Hex(0xD6CEC0);

    /// <summary>
    /// Keys are set through the indexer, so registering a key again replaces the earlier factory
    /// instead of throwing.
    /// </summary>
    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Building/StatueN"] = SittingCat;
        d["Building/StatueL"] = TallCat;
        d["Building/StatueB"] = LyingCat;
        d["Building/LightW"] = () => Lamp(Cream, CreamShade);
        d["Building/LightB"] = () => Lamp(Hex(0x4F4038), Hex(0x3C3029));
        d["Building/LightW/Glow"] = () => LampGlow(Hex(0xFFF3D6));
        d["Building/LightB/Glow"] = () => LampGlow(Hex(0xFFCF7A));
        // The last argument picks the flower head: 0 daisy, 1 tulip, 2 bell, 3 the glowing star.
        d["Building/FlowerY"] = () => Flowers(Hex(0xF5C842), Hex(0xD9A72A), 0);
        d["Building/FlowerR"] = () => Flowers(Hex(0xEE6A6A), Hex(0xCC4B4B), 1);
        d["Building/FlowerB"] = () => Flowers(Hex(0x6E9BE0), Hex(0x5178BE), 2);
        d["Building/FlowerS"] = () => Flowers(Hex(0xB48CE8), Hex(0x9168C8), 3);
        d["Building/SakuraR"] = () => WorldTreeArt.Tree(WorldTreeArt.Blossom, 31, petals: true);
        d["Building/SakuraB"] = () => WorldTreeArt.Tree(WorldTreeArt.BlueBlossom, 37, petals: true);
        d["Building/SakuraR/Stump"] = () => WorldTreeArt.Stump(true);
        d["Building/SakuraB/Stump"] = () => WorldTreeArt.Stump(true);
        d["Building/PlayGround"] = PlayGround;
        d["Building/Guide"] = Guide;
        // Lot sizes are width and height in cells, and the picture is built from them, so they
        // have to agree with the footprint the marker is laid on.
        d["Building/Lot/Cafe"] = () => Lot(6, 3);
        d["Building/Lot/Library"] = () => Lot(7, 3);
        d["Building/Lot/Spa"] = () => Lot(10, 4);
    }

    /// <summary>
    /// Stacks foot, block and lip so that each overlaps the one before and no gap shows. The plaque
    /// spans 0.42 to top - 0.2, so top must stay above 0.62; with 0.85 it ends at 0.65 and the paw
    /// sits midway at 0.535.
    /// </summary>
    static void Plinth(WorldSketch s, float half, float top)
    {
        using var foot = RoundRect(-half - 0.08f, 0.12f, half + 0.08f, 0.32f, 0.05f);
        s.Body(foot, RockShade, Mix(RockShade, InkSolid, 0.2f), 0.04f);
        using var block = RoundRect(-half, 0.28f, half, top, 0.06f);
        s.Body(block, Rock, RockShade, 0.08f);
        using var lip = RoundRect(-half - 0.06f, top - 0.12f, half + 0.06f, top + 0.02f, 0.04f);
        s.Body(lip, RockLight, Rock, 0.03f);
        using var plaque = RoundRect(-half * 0.45f, 0.42f, half * 0.45f, top - 0.2f, 0.04f);
        s.Body(plaque, Gold, Hex(0xC99A3A), 0.02f);
        Paw(s, 0f, (0.42f + top - 0.2f) * 0.5f, 0.22f, Hex(0xA8792E));
    }

    /// <summary>A bronze cat sitting up on a broad plinth, tail round its paws (3 by 2).</summary>
    static ArtImage SittingCat()
    {
        using var s = new WorldSketch(-1.5f, -0.05f, 1.5f, 2.95f);
        Plinth(s, 1.2f, 0.85f);
        // Repeats the top handed to Plinth, and the whole cat is measured from it. Change both
        // together, and keep the ear tips at b + 1.85 (here 2.70) under the sketch's top of 2.95.
        const float b = 0.85f;
        // The tail goes down before the body so that its root disappears behind it. An ink stroke
        // of 22 pixels under bronze of 16 gives a 3 pixel outline.
        using var tail = SmoothOpen(0.35f, b + 0.15f, 0.8f, b + 0.2f, 0.85f, b + 0.6f, 0.65f, b + 0.85f);
        s.Stroke(tail, WorldPalette.Ink, 22f);
        s.Stroke(tail, Bronze, 16f);
        using var body = Smooth(-0.5f, b + 0.05f, -0.55f, b + 0.6f, -0.3f, b + 1.1f, 0.3f, b + 1.1f, 0.55f, b + 0.6f, 0.5f, b + 0.05f);
        using var head = Ellipse(0f, b + 1.35f, 0.42f, 0.36f);
        using var earL = Poly(-0.38f, b + 1.45f, -0.32f, b + 1.85f, -0.08f, b + 1.65f);
        using var earR = Poly(0.38f, b + 1.45f, 0.32f, b + 1.85f, 0.08f, b + 1.65f);
        // The four shapes get one joint outline first and their fills afterwards. Inking them one
        // by one would leave lines where the head meets the body and the ears.
        s.Silhouette([body, head, earL, earR]);
        foreach (var p in new[] { body, head, earL, earR }) s.Fill(p, Bronze);
        s.Shade(body, BronzeShade, 0.1f, 0.1f);
        s.Shade(head, BronzeShade, 0.07f, 0.07f);
        using var shine = Ellipse(-0.22f, b + 0.75f, 0.08f, 0.2f);
        s.Fill(shine, BronzeLight);
        using var chest = Ellipse(0f, b + 0.75f, 0.22f, 0.28f);
        s.Fill(chest, WithAlpha(BronzeLight, 0.6f));
        using var pawL = Ellipse(-0.18f, b + 0.1f, 0.14f, 0.09f);
        using var pawR = Ellipse(0.18f, b + 0.1f, 0.14f, 0.09f);
        s.Body(pawL, BronzeLight, Bronze, 0.02f);
        s.Body(pawR, BronzeLight, Bronze, 0.02f);
        Face(s, 0f, b + 1.33f, BronzeShade);
        return s.Finish();
    }

    /// <summary>A tall, slender stone cat standing on its hind legs (2 by 2).</summary>
    static ArtImage TallCat()
    {
        using var s = new WorldSketch(-1.0f, -0.05f, 1.0f, 3.75f);
        Plinth(s, 0.8f, 0.8f);
        // The same value as the plinth's top above; the ear tips at b + 2.75 reach 3.55 of the
        // 3.75 available.
        const float b = 0.8f;
        using var tail = SmoothOpen(0.22f, b + 0.3f, 0.55f, b + 0.6f, 0.5f, b + 1.2f, 0.62f, b + 1.5f);
        s.Stroke(tail, WorldPalette.Ink, 20f);
        s.Stroke(tail, Marble, 14f);
        using var body = Smooth(-0.3f, b + 0.05f, -0.33f, b + 1.2f, -0.28f, b + 2.1f, 0.28f, b + 2.1f, 0.33f, b + 1.2f, 0.3f, b + 0.05f);
        using var head = Ellipse(0f, b + 2.3f, 0.36f, 0.32f);
        using var earL = Poly(-0.33f, b + 2.38f, -0.28f, b + 2.75f, -0.06f, b + 2.56f);
        using var earR = Poly(0.33f, b + 2.38f, 0.28f, b + 2.75f, 0.06f, b + 2.56f);
        s.Silhouette([body, head, earL, earR]);
        foreach (var p in new[] { body, head, earL, earR }) s.Fill(p, Marble);
        s.Shade(body, MarbleShade, 0.08f, 0.08f);
        s.Shade(head, MarbleShade, 0.06f, 0.06f);
        using var belly = Ellipse(0f, b + 1.2f, 0.16f, 0.6f);
        s.Fill(belly, WithAlpha(SKColors.White, 0.7f));
        // Two strokes slant inward from 0.2 to 0.05 either side of the middle. They come after the
        // belly, whose pale fill would otherwise wash over them.
        s.Line(-0.2f, b + 1.75f, -0.05f, b + 1.45f, MarbleShade, 4f);
        s.Line(0.2f, b + 1.75f, 0.05f, b + 1.45f, MarbleShade, 4f);
        Face(s, 0f, b + 2.28f, MarbleShade);
        return s.Finish();
    }

    /// <summary>A marble cat lying along its plinth, a ball of yarn under its paw (3 by 2).</summary>
    static ArtImage LyingCat()
    {
        using var s = new WorldSketch(-1.5f, -0.05f, 1.5f, 2.25f);
        Plinth(s, 1.25f, 0.8f);
        const float b = 0.8f;
        using var tail = SmoothOpen(0.85f, b + 0.15f, 1.15f, b + 0.3f, 1.1f, b + 0.65f);
        s.Stroke(tail, WorldPalette.Ink, 20f);
        s.Stroke(tail, Marble, 14f);
        using var body = Smooth(-0.7f, b + 0.05f, -0.75f, b + 0.45f, -0.2f, b + 0.62f, 0.6f, b + 0.6f, 0.95f, b + 0.35f, 0.9f, b + 0.05f);
        // The head sits off centre at x -0.72. Both ears are mirrored about that x (-1.05 and
        // -0.39 are each 0.33 away) and Face is given the same x, so all of them must move
        // together.
        using var head = Ellipse(-0.72f, b + 0.72f, 0.36f, 0.32f);
        using var earL = Poly(-1.05f, b + 0.8f, -1.0f, b + 1.15f, -0.8f, b + 0.98f);
        using var earR = Poly(-0.39f, b + 0.8f, -0.44f, b + 1.15f, -0.64f, b + 0.98f);
        s.Silhouette([body, head, earL, earR]);
        foreach (var p in new[] { body, head, earL, earR }) s.Fill(p, Marble);
        s.Shade(body, MarbleShade, 0.08f, 0.08f);
        s.Shade(head, MarbleShade, 0.06f, 0.06f);
        Face(s, -0.72f, b + 0.7f, MarbleShade);
        // The yarn is painted after the cat and the paw after the yarn, which is what makes the
        // paw rest on the ball.
        using var yarn = Circle(-1.1f, b + 0.22f, 0.22f);
        s.Body(yarn, Accent, Hex(0xD46A4B), 0.05f);
        // Three windings, 0.1 apart in height. Their points stay within 0.19 of the yarn's centre,
        // inside its radius of 0.22, so no clip is needed; a wider spread would need one.
        for (int k = -1; k <= 1; k++)
        {
            using var wind = SmoothOpen(-1.25f, b + 0.22f + (k * 0.1f), -1.1f, b + 0.3f + (k * 0.1f), -0.95f, b + 0.2f + (k * 0.1f));
            s.Stroke(wind, Hex(0xD46A4B), 2.5f);
        }
        using var paw = Ellipse(-0.92f, b + 0.28f, 0.16f, 0.1f);
        s.Body(paw, Marble, MarbleShade, 0.02f);
        return s.Finish();
    }

    /// <summary>
    /// Takes the middle of the eye line as x and y. Sizes are fixed and do not scale with the head:
    /// the whiskers reach 0.3 to each side, which fits the narrowest head here, 0.36 from middle to
    /// edge. The line colour is for nose and whiskers, while the eyes are always ink.
    /// </summary>
    static void Face(WorldSketch s, float x, float y, SKColor line)
    {
        s.Line(x - 0.17f, y + 0.02f, x - 0.07f, y - 0.01f, WithAlpha(InkSolid, 0.8f), 3f);
        s.Line(x + 0.07f, y - 0.01f, x + 0.17f, y + 0.02f, WithAlpha(InkSolid, 0.8f), 3f);
        using var nose = Poly(x - 0.04f, y - 0.08f, x + 0.04f, y - 0.08f, x, y - 0.12f);
        s.Fill(nose, line);
        s.Line(x - 0.3f, y - 0.12f, x - 0.12f, y - 0.1f, line, 2f);
        s.Line(x + 0.3f, y - 0.12f, x + 0.12f, y - 0.1f, line, 2f);
    }

    /// <summary>A street lamp on a 1 by 1 footprint: a post, a lantern at <see cref="LanternY"/>.</summary>
    static ArtImage Lamp(SKColor post, SKColor postShade)
    {
        // The top bound is a plain 2.8 and does not follow LanternY. The knob ends at LanternY +
        // 0.5, now 2.75, so hanging the lantern higher means raising this bound too.
        using var s = new WorldSketch(-0.5f, -0.05f, 0.5f, 2.8f);
        using var foot = RoundRect(-0.2f, 0.25f, 0.2f, 0.45f, 0.06f);
        s.Body(foot, post, postShade, 0.04f);
        using var pole = RoundRect(-0.07f, 0.4f, 0.07f, LanternY - 0.2f, 0.03f);
        s.Body(pole, post, postShade, 0.03f);
        using var ring = RoundRect(-0.12f, 1.1f, 0.12f, 1.18f, 0.03f);
        s.Body(ring, postShade, Mix(postShade, InkSolid, 0.3f), 0f);
        using var glass = Poly(-0.2f, LanternY + 0.2f, 0.2f, LanternY + 0.2f, 0.14f, LanternY - 0.2f, -0.14f, LanternY - 0.2f);
        s.Body(glass, WindowGlow, Gold, 0.03f);
        using var flame = Ellipse(0f, LanternY - 0.02f, 0.05f, 0.09f);
        s.Fill(flame, Cream);
        // The bar is drawn over glass and flame to look like the lantern's frame in front of the
        // light.
        s.Line(0f, LanternY - 0.2f, 0f, LanternY + 0.2f, post, 3f);
        using var cap = Poly(-0.28f, LanternY + 0.18f, 0.28f, LanternY + 0.18f, 0f, LanternY + 0.42f);
        s.Body(cap, post, postShade, 0.03f);
        using var knob = Circle(0f, LanternY + 0.45f, 0.05f);
        s.Body(knob, post, postShade, 0f);
        // Comes after the pole and the glass to cover the joint where they meet at LanternY - 0.2.
        using var base0 = RoundRect(-0.17f, LanternY - 0.25f, 0.17f, LanternY - 0.18f, 0.02f);
        s.Body(base0, post, postShade, 0f);
        return s.Finish();
    }

    /// <summary>The lamp's light at night, hung at the lamp's pivot.</summary>
    static ArtImage LampGlow(SKColor colour)
    {
        // The upper bound follows LanternY, and the circle of 1.35 keeps 0.05 clear of the sides
        // and the top. The light fades to alpha 0 at that same radius, so it ends without an edge.
        using var s = new WorldSketch(-1.4f, -0.05f, 1.4f, LanternY + 1.4f, WorldGroundArt.SoftPixelsPerCell);
        using var glow = Circle(0f, LanternY, 1.35f);
        s.FillRadial(glow, 0f, LanternY, 1.35f, WithAlpha(colour, 0.6f), WithAlpha(colour, 0f));
        return s.Finish();
    }

    /// <summary>A clump of three flowers on a 1 by 1 footprint: daisies, tulips, bells and the rare glowing flower.</summary>
    static ArtImage Flowers(SKColor colour, SKColor shade, int kind)
    {
        using var s = new WorldSketch(-0.5f, -0.02f, 0.5f, 1.25f);
        // These paths have no using, because the joint outline needs all of them alive at once;
        // the fill loop below disposes each one after its last use.
        var leaves = new List<SKPath>
        {
            Ellipse(-0.2f, 0.32f, 0.17f, 0.07f),
            Ellipse(0.2f, 0.36f, 0.17f, 0.07f),
            Ellipse(0.0f, 0.28f, 0.12f, 0.06f),
        };
        // Pairs of x and y, one per flower. Stems and heads both read this table, so moving a pair
        // moves the whole flower.
        float[] heads = [-0.22f, 0.78f, 0.05f, 0.98f, 0.25f, 0.7f];
        // The halo must come first to lie behind stems, leaves and heads.
        if (kind == 3)
        {
            using var halo = Circle(0f, 0.85f, 0.34f);
            s.FillSoft(halo, WithAlpha(Hex(0xD9F2FF), 0.75f), 0.07f);
        }
        for (int k = 0; k < heads.Length; k += 2)
        {
            // The stem starts at half the head's x and bends outward on its way up: for the first
            // flower it runs through -0.11, 0.3 and -0.176, 0.54 to -0.22, 0.78. It ends at the
            // head's centre, where the head painted later hides the tip.
            using var stem = SmoothOpen(heads[k] * 0.5f, 0.3f, heads[k] * 0.8f, (heads[k + 1] + 0.3f) * 0.5f, heads[k], heads[k + 1]);
            s.Stroke(stem, WorldPalette.Ink, 7f);
            s.Stroke(stem, Leaf, 3.5f);
        }
        s.Silhouette(leaves, 2.5f);
        for (int k = 0; k < leaves.Count; k++)
        {
            s.Fill(leaves[k], k == 1 ? LeafLight : Leaf);
            leaves[k].Dispose();
        }
        for (int k = 0; k < heads.Length; k += 2)
        {
            float x = heads[k], y = heads[k + 1];
            switch (kind)
            {
                case 0:
                    Daisy(s, x, y, colour, shade);
                    break;
                case 1:
                    Tulip(s, x, y, colour, shade);
                    break;
                case 2:
                    Bell(s, x, y, colour, shade);
                    break;
                // Kind 3 lands here, as would any number beyond the other cases, but halo and
                // sparks test for exactly 3.
                default:
                    Star(s, x, y, colour, shade);
                    break;
            }
        }
        if (kind == 3)
        {
            // Pairs of x and y again, each drawn as a small cross 0.1 wide, after the heads so
            // that nothing covers it.
            float[] sparks = [-0.35f, 1.05f, 0.35f, 1.0f, 0.3f, 0.45f];
            for (int k = 0; k < sparks.Length; k += 2)
            {
                s.Line(sparks[k] - 0.05f, sparks[k + 1], sparks[k] + 0.05f, sparks[k + 1], Cream, 2.5f);
                s.Line(sparks[k], sparks[k + 1] - 0.05f, sparks[k], sparks[k + 1] + 0.05f, Cream, 2.5f);
            }
        }
        return s.Finish();
    }

    static void Daisy(WorldSketch s, float x, float y, SKColor colour, SKColor shade)
    {
        // Eight petals stand 45 degrees apart on a slightly flattened ring. They are collected
        // first so that one outline can go round them all, then filled and disposed; the heart
        // covers the middle where they overlap.
        var petals = new List<SKPath>();
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            petals.Add(Ellipse(x + (MathF.Cos(a) * 0.08f), y + (MathF.Sin(a) * 0.07f), 0.06f, 0.04f));
        }
        s.Silhouette(petals, 2.5f);
        foreach (var p in petals)
        {
            s.Fill(p, colour);
            p.Dispose();
        }
        using var heart = Circle(x, y, 0.05f);
        s.Body(heart, Hex(0xB8743A), Hex(0x8E5A2E), 0.01f);
    }

    static void Tulip(WorldSketch s, float x, float y, SKColor colour, SKColor shade)
    {
        // The first five points zigzag between y + 0.1 and y + 0.02 to form three petal tips; the
        // other three close the round cup below.
        using var cup = Smooth(x - 0.11f, y + 0.1f, x - 0.06f, y + 0.02f, x, y + 0.1f, x + 0.06f, y + 0.02f, x + 0.11f, y + 0.1f, x + 0.1f, y - 0.08f, x, y - 0.13f, x - 0.1f, y - 0.08f);
        s.Body(cup, colour, shade, 0.03f);
        s.Line(x, y - 0.1f, x, y + 0.06f, shade, 2f);
    }

    static void Bell(WorldSketch s, float x, float y, SKColor colour, SKColor shade)
    {
        // The dome comes first, then a wavy hem back from right to left. The pale tip is centred
        // just under the hem's middle, so it peeps out below.
        using var bell = Smooth(x - 0.1f, y - 0.1f, x - 0.08f, y + 0.05f, x, y + 0.1f, x + 0.08f, y + 0.05f, x + 0.1f, y - 0.1f, x + 0.05f, y - 0.07f, x, y - 0.11f, x - 0.05f, y - 0.07f);
        s.Body(bell, colour, shade, 0.03f);
        using var tip = Circle(x, y - 0.12f, 0.02f);
        s.Fill(tip, Cream);
    }

    static void Star(WorldSketch s, float x, float y, SKColor colour, SKColor shade)
    {
        // Ten corners of two numbers each. Even corners lie 0.13 out and odd ones 0.07, and the
        // quarter turn added to the angle puts corner 0 straight up at x, y + 0.13.
        var pts = new float[20];
        for (int k = 0; k < 10; k++)
        {
            float a = (k * MathF.PI / 5f) + (MathF.PI / 2f);
            float r = k % 2 == 0 ? 0.13f : 0.07f;
            pts[k * 2] = x + (MathF.Cos(a) * r);
            pts[(k * 2) + 1] = y + (MathF.Sin(a) * r);
        }
        using var star = Smooth(pts);
        s.Body(star, colour, shade, 0.02f);
        using var heart = Circle(x, y, 0.04f);
        s.Fill(heart, Hex(0x8FE3D8));
    }

    /// <summary>A little slide beside a sandpit (drawn for a 4 by 3 footprint).</summary>
    static ArtImage PlayGround()
    {
        using var s = new WorldSketch(-2.05f, -0.05f, 2.05f, 3.05f);
        using var pit = RoundRect(-1.85f, 0.15f, 0.1f, 1.7f, 0.25f);
        s.Body(pit, Wood, WoodShade, 0.06f);
        using var sand = RoundRect(-1.7f, 0.3f, -0.05f, 1.55f, 0.18f);
        s.Fill(sand, Earth);
        s.Shade(sand, EarthEdge, -0.08f, -0.1f);
        using var mound = Cloud(-1.1f, 0.75f, 0.35f, 0.2f, 6, 0.04f, 4);
        s.Body(mound, EarthLight, EarthEdge, 0.04f);
        using var pail = Poly(-0.55f, 0.95f, -0.3f, 0.95f, -0.34f, 0.7f, -0.51f, 0.7f);
        s.Body(pail, Hex(0x6CB3A8), Hex(0x4F9488), 0.02f);

        // The slide: a ladder up to a little deck and the chute down.
        s.Line(0.7f, 0.25f, 0.7f, 2.3f, WorldPalette.Ink, 11f);
        s.Line(1.1f, 0.25f, 1.1f, 2.3f, WorldPalette.Ink, 11f);
        s.Line(0.7f, 0.25f, 0.7f, 2.3f, Wood, 7f);
        s.Line(1.1f, 0.25f, 1.1f, 2.3f, Wood, 7f);
        // Gives five rungs, at 0.55, 0.9, 1.25, 1.6 and 1.95; the next would be 2.3, past the
        // limit and into the deck.
        for (float y = 0.55f; y < 2.2f; y += 0.35f) s.Line(0.7f, y, 1.1f, y, WoodShade, 5f);
        // Painted after the ladder so that it covers the tops of the rails, which end at 2.3.
        using var deck = RoundRect(0.6f, 2.2f, 1.3f, 2.36f, 0.04f);
        s.Body(deck, Plank, PlankShade, 0.03f);
        using var roof = Poly(0.5f, 2.75f, 1.4f, 2.75f, 0.95f, 3.0f);
        s.Body(roof, Accent, Hex(0xD46A4B), 0.03f);
        s.Line(0.62f, 2.36f, 0.62f, 2.75f, WoodShade, 5f);
        s.Line(1.28f, 2.36f, 1.28f, 2.75f, WoodShade, 5f);
        // Traces the outer edge down, crosses the foot and returns along the inner edge. The chute
        // is 0.2 wide at the deck and 0.25 at the ground, and being last it lies over the deck's
        // end.
        using var chute = new SKPathBuilder();
        chute.MoveTo(1.3f, 2.3f);
        chute.QuadTo(1.55f, 1.1f, 1.95f, 0.3f);
        chute.LineTo(1.7f, 0.25f);
        chute.QuadTo(1.35f, 1.0f, 1.1f, 2.2f);
        chute.Close();
        using var chutePath = chute.Detach();
        s.Body(chutePath, Gold, Hex(0xD9A43A), 0.04f);
        return s.Finish();
    }

    /// <summary>One plain white cell, centred on its pivot; the placement guide stretches and tints it.</summary>
    static ArtImage Guide()
    {
        // Clear paints the whole canvas, so the margin is 0 to keep the white to exactly one cell;
        // anything extra would throw off the stretching.
        using var s = new WorldSketch(-0.5f, -0.5f, 0.5f, 0.5f, margin: 0f);
        s.Canvas.Clear(SKColors.White);
        return s.Finish();
    }

    /// <summary>The empty lot of a service building: stakes, a ribbon round the footprint and a sign with a hammer.</summary>
    static ArtImage Lot(int w, int h)
    {
        float hw = w * 0.5f;
        // For the 6 by 3 lot this spans -3.1 to 3.1 and up to 3.7. The right-hand tags point out
        // to hw + 0.1, exactly the side bound, so longer tags need a wider sketch.
        using var s = new WorldSketch(-hw - 0.1f, -0.05f, hw + 0.1f, h + 0.7f);
        using var ground = RoundRect(-hw + 0.15f, 0.15f, hw - 0.15f, h - 0.15f, 0.3f);
        s.Fill(ground, WithAlpha(EarthEdge, 0.35f));
        // Dash lengths are in cells, like the path. The stroke width is wanted in pixels and is
        // divided by Px for that reason, since this draws on the canvas directly.
        using var effect = SKPathEffect.CreateDash([0.28f, 0.18f], 0f);
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f / WorldSketch.Px, Color = Cream, PathEffect = effect, StrokeCap = SKStrokeCap.Round };
        s.Canvas.DrawPath(ground, dash);
        // Four pairs of x and y that repeat the corners of the ground rectangle; change its inset
        // of 0.15 and these must follow.
        float[] stakes = [-hw + 0.15f, 0.15f, hw - 0.15f, 0.15f, -hw + 0.15f, h - 0.15f, hw - 0.15f, h - 0.15f];
        for (int k = 0; k < stakes.Length; k += 2)
        {
            using var stake = RoundRect(stakes[k] - 0.05f, stakes[k + 1] - 0.05f, stakes[k] + 0.05f, stakes[k + 1] + 0.4f, 0.03f);
            s.Body(stake, Wood, WoodShade, 0.02f);
            using var tag = Poly(stakes[k] + 0.05f, stakes[k + 1] + 0.38f, stakes[k] + 0.25f, stakes[k + 1] + 0.3f, stakes[k] + 0.05f, stakes[k + 1] + 0.22f);
            s.Body(tag, Accent, Hex(0xD46A4B), 0f);
        }
        // The post goes in before the board so that the board covers its top. Hammer then gets the
        // board's own position.
        s.Line(0f, 0.2f, 0f, 1.0f, WorldPalette.Ink, 9f);
        s.Line(0f, 0.2f, 0f, 1.0f, Wood, 5f);
        using var sign = SignBoard(s, 0f, 1.1f, 0.8f, 0.55f);
        Hammer(s, 0f, 1.1f);
        return s.Finish();
    }

    static void Hammer(WorldSketch s, float x, float y)
    {
        // Translating before rotating makes the hammer tilt about x, y, so its shapes can be
        // written round 0, 0. Restore undoes both; without it, whatever is drawn next would be
        // shifted and tilted as well.
        s.Canvas.Save();
        s.Canvas.Translate(x, y);
        s.Canvas.RotateDegrees(-35f);
        using var handle = RoundRect(-0.03f, -0.2f, 0.03f, 0.12f, 0.02f);
        s.Body(handle, WoodLight, Wood, 0f);
        using var head = RoundRect(-0.12f, 0.1f, 0.12f, 0.19f, 0.03f);
        s.Body(head, RockShade, Mix(RockShade, InkSolid, 0.3f), 0f);
        s.Canvas.Restore();
    }
}
