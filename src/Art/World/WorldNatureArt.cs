/*
 * Paints the plants and loose things of the map and registers a painter for each, handing trees
 * and stumps over to WorldTreeArt. Each picture opens a sketch with its pivot at the bottom centre
 * and paints the farther, higher things mostly before the nearer, lower ones. Plants made of many
 * parts follow one pattern: build all the paths, draw their common silhouette, then fill and
 * dispose of them one by one. Filling after the silhouette leaves an outline around the whole
 * plant. Seeded generators keep each picture the same from one call to the next.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>What grows and lies on the map: trees, rocks, weeds, leaf piles and berry bushes.</summary>
internal static class WorldNatureArt
{
    static readonly SKColor Peach = Hex(0xF5957A);
    static readonly SKColor Berry = Hex(0x5C6DB8);

    /// <summary>
    /// Stores functions, so a picture is painted only when its entry is called. Both tree kinds
    /// register the same stump call.
    /// </summary>
    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["NatureObject/Tree"] = () => WorldTreeArt.Tree(WorldTreeArt.Green, 3);
        d["NatureObject/TreeApple"] = () => WorldTreeArt.Tree(WorldTreeArt.Orchard, 5, Peach);
        d["NatureObject/Tree/Stump"] = () => WorldTreeArt.Stump(false);
        d["NatureObject/TreeApple/Stump"] = () => WorldTreeArt.Stump(false);
        d["NatureObject/Rock0"] = () => RockPicture(0);
        d["NatureObject/Rock1"] = () => RockPicture(1);
        for (int w = 0; w < 5; w++)
        {
            // The copy is needed because a for loop has one variable shared by all its lambdas.
            // Without it each weed would be painted after the loop had ended, with w at 5, and all
            // would fall into the default case.
            int kind = w;
            d[$"NatureObject/Weed{w}"] = () => Weed(kind);
        }
        d["NatureObject/Leaves"] = Leaves;
        d["NatureObject/BerryBush"] = BerryBush;
    }

    /// <summary>Rock0 is one round boulder, Rock1 a flat stone with a pebble beside it; both on a 1 by 1 footprint.</summary>
    static ArtImage RockPicture(int kind)
    {
        using var s = new WorldSketch(-0.55f, -0.02f, 0.55f, 0.9f);
        if (kind == 0)
        {
            using var stone = Smooth(-0.42f, 0.2f, -0.36f, 0.52f, -0.1f, 0.74f, 0.2f, 0.7f, 0.4f, 0.48f, 0.43f, 0.22f, 0.2f, 0.12f, -0.2f, 0.11f);
            s.Body(stone, Rock, RockShade, 0.1f);
            // The light patch lies up and to the left of the boulder's middle and goes on after
            // the body, which would otherwise cover it.
            using var lit = Smooth(-0.28f, 0.5f, -0.12f, 0.65f, 0.06f, 0.64f, -0.08f, 0.52f);
            s.Fill(lit, RockLight);
            s.Line(0.12f, 0.5f, 0.2f, 0.36f, RockShade, 3f);
            s.Line(0.2f, 0.36f, 0.3f, 0.33f, RockShade, 3f);
            using var moss = Smooth(-0.3f, 0.15f, -0.2f, 0.24f, -0.05f, 0.2f, -0.1f, 0.13f);
            s.Fill(moss, WithAlpha(Leaf, 0.85f));
        }
        else
        {
            // Painted first because the flat stone overlaps it: the pebble starts at x 0.22 while
            // the stone reaches 0.3.
            using var pebble = Smooth(0.22f, 0.14f, 0.26f, 0.3f, 0.42f, 0.33f, 0.48f, 0.18f, 0.36f, 0.1f);
            s.Body(pebble, Rock, RockShade, 0.05f);
            using var stone = Smooth(-0.45f, 0.22f, -0.38f, 0.48f, -0.08f, 0.58f, 0.2f, 0.52f, 0.3f, 0.36f, 0.2f, 0.16f, -0.2f, 0.12f);
            s.Body(stone, Hex(0xBDB7AB), RockShade, 0.09f);
            using var lit = Smooth(-0.3f, 0.42f, -0.1f, 0.52f, 0.08f, 0.47f, -0.1f, 0.4f);
            s.Fill(lit, RockLight);
            s.Line(-0.18f, 0.28f, -0.05f, 0.34f, RockShade, 3f);
        }
        return s.Finish();
    }

    /// <summary>Five kinds of weed spread over a 2 by 2 footprint, all low enough to walk through.</summary>
    static ArtImage Weed(int kind)
    {
        using var s = new WorldSketch(-1.05f, -0.02f, 1.05f, 2.25f);
        // Each kind has its own seed. Clumps and ferns take values in call order, so adding or
        // moving one changes the shape of those after it; the other weeds are fixed shapes.
        var rng = new Random(40 + kind);
        switch (kind)
        {
            case 0:
                GrassClump(s, -0.5f, 1.3f, 0.8f, rng);
                GrassClump(s, 0.45f, 1.4f, 0.75f, rng);
                GrassClump(s, -0.05f, 0.85f, 0.95f, rng);
                GrassClump(s, 0.6f, 0.45f, 0.8f, rng);
                GrassClump(s, -0.6f, 0.3f, 0.8f, rng);
                break;
            case 1:
                Fern(s, -0.4f, 1.15f, 0.85f, rng);
                Fern(s, 0.45f, 1.2f, 0.8f, rng);
                Fern(s, 0.0f, 0.3f, 1f, rng);
                break;
            case 2:
                GrassClump(s, -0.45f, 1.25f, 0.7f, rng);
                GrassClump(s, 0.5f, 1.05f, 0.75f, rng);
                Daisy(s, -0.55f, 1.75f);
                Daisy(s, 0.3f, 1.6f);
                GrassClump(s, -0.1f, 0.55f, 0.85f, rng);
                Daisy(s, -0.35f, 1.0f);
                Daisy(s, 0.15f, 1.05f);
                Daisy(s, 0.65f, 0.75f);
                GrassClump(s, 0.55f, 0.2f, 0.6f, rng);
                break;
            case 3:
                // Each stalk is followed by its rosette, set 0.05 lower, so the leaves hide the
                // stalk's foot. The last number is the height of the tip in the picture, not the
                // stalk's length.
                SeedStalk(s, 0.4f, 1.3f, 2.05f);
                Rosette(s, 0.4f, 1.25f, 0.8f);
                SeedStalk(s, -0.45f, 0.9f, 1.65f);
                Rosette(s, -0.45f, 0.85f, 0.9f);
                GrassClump(s, 0.65f, 0.35f, 0.65f, rng);
                SeedStalk(s, 0.05f, 0.3f, 1.25f);
                Rosette(s, 0.05f, 0.25f, 1f);
                break;
            // Draws kind 4, and would draw any other number too.
            default:
                GrassClump(s, 0.5f, 1.3f, 0.7f, rng);
                Dandelion(s, -0.4f, 1.15f, 1.85f, false);
                Rosette(s, -0.4f, 1.1f, 0.8f);
                Dandelion(s, 0.55f, 0.6f, 1.45f, true);
                Rosette(s, 0.5f, 0.55f, 0.85f);
                Dandelion(s, -0.05f, 0.25f, 1.05f, false);
                Rosette(s, -0.05f, 0.2f, 0.95f);
                break;
        }
        return s.Finish();
    }

    /// <summary>A pile of fallen leaves on a 2 by 1 footprint.</summary>
    static ArtImage Leaves()
    {
        using var s = new WorldSketch(-1.05f, -0.02f, 1.05f, 0.95f);
        // Serves as the pile's body and also as the test for which leaves may be placed on it.
        using var mound = Smooth(-0.9f, 0.2f, -0.7f, 0.5f, -0.25f, 0.7f, 0.3f, 0.68f, 0.75f, 0.48f, 0.92f, 0.2f, 0.4f, 0.1f, -0.4f, 0.1f);
        s.Body(mound, Hex(0xC98A4B), Hex(0xA86E3A), 0.08f);
        SKColor[] colours = [Hex(0xE8A050), Hex(0xF2C14E), Hex(0xD9763F), Hex(0xC25E3A), Hex(0xE0B15A), Hex(0x9DBA5A)];
        var rng = new Random(77);
        for (int k = 0; k < 26; k++)
        {
            float x = ((float)rng.NextDouble() * 1.6f) - 0.8f, y = 0.16f + ((float)rng.NextDouble() * 0.5f);
            // Spots outside the mound are skipped, so 26 is the number of tries and not of leaves.
            // A skipped try has used two random values and a kept one uses four, so reshaping the
            // mound also reshuffles the leaves that follow.
            if (!mound.Contains(x, y)) continue;
            float angle = (float)rng.NextDouble() * 360f;
            LeafShape(s, x, y, 0.1f + ((float)rng.NextDouble() * 0.05f), angle, colours[k % colours.Length]);
        }
        // Draws the outline over the scattered leaves, which may cross the rim. The two loose
        // leaves come afterwards so that they lie free beside the pile.
        s.Ink(mound);
        LeafShape(s, -0.98f, 0.12f, 0.1f, 30f, colours[0]);
        LeafShape(s, 0.95f, 0.14f, 0.09f, 150f, colours[2]);
        return s.Finish();
    }

    /// <summary>A round bush heavy with blueberries, on a 2 by 1 footprint.</summary>
    static ArtImage BerryBush()
    {
        using var s = new WorldSketch(-1.05f, -0.02f, 1.05f, 1.5f);
        using var back = Cloud(0.1f, 0.8f, 0.8f, 0.52f, 9, 0.07f, 21);
        using var bush = Cloud(-0.02f, 0.7f, 0.86f, 0.58f, 11, 0.08f, 22, 0.2f);
        // Both clouds get one shared outline, so no heavy line separates the back of the bush from
        // its front.
        s.Silhouette([back, bush]);
        s.Fill(back, LeafShade);
        s.Fill(bush, Leaf);
        s.Shade(bush, LeafShade, 0.1f, 0.12f);
        using var lit = Cloud(-0.3f, 0.95f, 0.38f, 0.24f, 7, 0.05f, 23);
        // Keeps the light patch within the front cloud, where it could otherwise spill over the
        // outline.
        s.Clip(bush);
        s.Fill(lit, LeafLight);
        s.Restore();
        s.Stroke(bush, WithAlpha(InkSolid, 0.5f), 2f);
        // Pairs of x and y in one flat list, read two at a time, so its length must stay even.
        // Seven pairs of three berries each give 21.
        float[] clusters = [-0.55f, 0.62f, -0.15f, 0.45f, 0.3f, 0.7f, 0.55f, 0.42f, -0.3f, 0.95f, 0.15f, 1.0f, 0.62f, 0.85f];
        for (int k = 0; k < clusters.Length; k += 2)
        {
            float x = clusters[k], y = clusters[k + 1];
            for (int b = 0; b < 3; b++)
            {
                // Berry 0 sits on the cluster point and the other two hang 0.06 below it, to the
                // right and left. For the first cluster at (-0.55, 0.62) they land at (-0.48,
                // 0.56) and (-0.6, 0.56).
                float bx = x + (b == 1 ? 0.07f : 0f) - (b == 2 ? 0.05f : 0f), by = y - (b == 0 ? 0f : 0.06f);
                using var berry = Circle(bx, by, 0.055f);
                s.Body(berry, Berry, Hex(0x44528F), 0.02f);
                using var shine = Circle(bx - 0.015f, by + 0.017f, 0.014f);
                s.Fill(shine, WithAlpha(SKColors.White, 0.85f));
            }
        }
        return s.Finish();
    }

    /// <summary>A clump of long blades standing on (x, y), outlined as one silhouette.</summary>
    internal static void GrassClump(WorldSketch s, float x, float y, float scale, Random rng)
    {
        // Tied to the tones array below, which needs a colour for each blade; a larger number
        // would run past its end.
        const int blades = 7;
        var paths = new List<SKPath>();
        for (int b = 0; b < blades; b++)
        {
            // Runs from -0.5 to 0.5 across the clump. The middle blade is tallest, 0.85 to 1.0
            // times scale, while the outer ones reach 0.5 to 0.65 and lean outwards.
            float t = (b / (float)(blades - 1)) - 0.5f;
            float bx = x + (t * 0.36f * scale);
            float h = (0.5f + (0.35f * (1f - MathF.Abs(t * 2f))) + ((float)rng.NextDouble() * 0.15f)) * scale;
            float lean = ((t * 0.55f) + (((float)rng.NextDouble() - 0.5f) * 0.15f)) * scale;
            float w = 0.075f * scale;
            using var pb = new SKPathBuilder();
            pb.MoveTo(bx - w, y);
            pb.QuadTo(bx - (w * 0.6f) + (lean * 0.25f), y + (h * 0.6f), bx + lean, y + h);
            pb.QuadTo(bx + (w * 0.6f) + (lean * 0.4f), y + (h * 0.5f), bx + w, y);
            pb.Close();
            paths.Add(pb.Detach());
        }
        // Has to come before any fill, or the outline would cover blades already painted. That is
        // why the paths are collected first and disposed of only after their own fill.
        s.Silhouette(paths);
        SKColor[] tones = [LeafShade, Leaf, LeafLight, Leaf, LeafLight, Leaf, LeafShade];
        for (int b = 0; b < blades; b++)
        {
            s.Fill(paths[b], tones[b]);
            paths[b].Dispose();
        }
    }

    /// <summary>A fern: fronds with lobed leaflets fanning out from (x, y).</summary>
    static void Fern(WorldSketch s, float x, float y, float scale, Random rng)
    {
        var fronds = new List<SKPath>();
        // Holds the start, bend and tip of each frond's rib, in the same order as fronds, because
        // the ribs are drawn only after the silhouette.
        var ribs = new List<(float X0, float Y0, float X1, float Y1, float X2, float Y2)>();
        float[] angles = [160f, 128f, 95f, 62f, 28f];
        foreach (float deg in angles)
        {
            // Turns each frond by up to 6 degrees either way. The length below uses the unturned
            // angle, so it stays fixed: 0.75 for the middle frond and about 0.59 for the leftmost,
            // times scale.
            float a = (deg + (((float)rng.NextDouble() - 0.5f) * 12f)) * MathF.PI / 180f;
            float len = (0.75f - (MathF.Abs(deg - 95f) / 400f)) * scale;
            float tx = x + (MathF.Cos(a) * len), ty = y + (MathF.Sin(a) * len * 0.95f);
            // The bend point lies a little past halfway and is lifted by 0.12 times scale, which
            // makes the frond arch before it droops to its tip.
            float mx = x + (MathF.Cos(a) * len * 0.55f), my = y + (MathF.Sin(a) * len * 0.55f) + (0.12f * scale);
            ribs.Add((x, y, mx, my, tx, ty));
            var pts = new List<float>();
            const int lobes = 6;
            for (int side = -1; side <= 1; side += 2)
            {
                for (int k = 0; k <= lobes * 2; k++)
                {
                    // The first side runs from foot to tip and the second from tip back to foot,
                    // so the points go once around the frond. Counting the same way twice would
                    // make the outline cross itself.
                    int kk = side < 0 ? k : (lobes * 2) - k;
                    float t = kk / (float)(lobes * 2);
                    float px = Bez(x, mx, tx, t), py = Bez(y, my, ty, t);
                    // Gives the rib's direction by blending from its starting direction to its
                    // final one. Only the direction counts, as the length is divided out below.
                    float dx = Bez(mx - x, tx - mx, tx - mx, t), dy = Bez(my - y, ty - my, ty - my, t);
                    // The small addition avoids a division by zero if the direction has no length.
                    float n = MathF.Sqrt((dx * dx) + (dy * dy)) + 1e-4f;
                    // Width is zero at the foot, widest a little before the middle, and
                    // practically zero again from t 0.87 on, which leaves a thin tip. Odd points
                    // get only 0.45 of it, which cuts the notches between leaflets. At scale 1,
                    // point 6 stands out about 0.146 and point 5 about 0.067.
                    float width = 0.15f * scale * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f)) * (kk % 2 == 0 ? 1f : 0.45f);
                    pts.Add(px - (dy / n * width * side));
                    pts.Add(py + (dx / n * width * side));
                }
            }
            fronds.Add(Smooth([.. pts]));
        }
        s.Silhouette(fronds);
        for (int f = 0; f < fronds.Count; f++)
        {
            s.Fill(fronds[f], f % 2 == 0 ? Leaf : LeafLight);
            s.Shade(fronds[f], LeafShade, 0.03f, 0.04f);
            var r = ribs[f];
            using var rib = SmoothOpen(r.X0, r.Y0, r.X1, r.Y1, r.X2, r.Y2);
            s.Stroke(rib, LeafShade, 2.5f);
            fronds[f].Dispose();
        }
    }

    /// <summary>
    /// Point on a quadratic Bezier curve for one coordinate: t 0 gives a, t 1 gives c, and b pulls
    /// the curve without being touched.
    /// </summary>
    static float Bez(float a, float b, float c, float t) => ((1 - t) * (1 - t) * a) + (2 * (1 - t) * t * b) + (t * t * c);

    static void Rosette(WorldSketch s, float x, float y, float scale)
    {
        var leaves = new List<SKPath>();
        for (int k = 0; k < 6; k++)
        {
            // Spreads six leaves from 3.6 to 174.6 degrees in steps of 34.2, so they fan over the
            // upper half only and none points below the foot.
            float a = MathF.PI * (0.02f + (k * 0.19f));
            float lx = x + (MathF.Cos(a) * 0.34f * scale), ly = y + (MathF.Sin(a) * 0.26f * scale);
            // A sideways offset at right angles to the leaf. Added and subtracted at the leaf's
            // midpoint, it gives the two bulging sides between foot and tip.
            float nx = -MathF.Sin(a) * 0.09f * scale, ny = MathF.Cos(a) * 0.09f * scale;
            leaves.Add(Smooth(x, y, ((x + lx) * 0.5f) + nx, ((y + ly) * 0.5f) + ny, lx, ly, ((x + lx) * 0.5f) - nx, ((y + ly) * 0.5f) - ny));
        }
        s.Silhouette(leaves);
        for (int k = 0; k < leaves.Count; k++)
        {
            s.Fill(leaves[k], k % 2 == 0 ? Leaf : LeafLight);
            leaves[k].Dispose();
        }
        for (int k = 0; k < 6; k++)
        {
            // Must be the same angle as in the loop above, or the veins leave their leaves. They
            // are drawn in a separate loop so that a later leaf cannot cover an earlier vein.
            float a = MathF.PI * (0.02f + (k * 0.19f));
            s.Line(x, y, x + (MathF.Cos(a) * 0.22f * scale), y + (MathF.Sin(a) * 0.17f * scale), LeafShade, 2.5f);
        }
    }

    static void SeedStalk(WorldSketch s, float x, float y, float top)
    {
        s.Line(x, y, x + 0.04f, top, WorldPalette.Ink, 8f);
        s.Line(x, y, x + 0.04f, top, Hex(0x8FA85A), 4f);
        // Centred on x + 0.04, where the leaning stalk ends, and reaches slightly above the tip to
        // hide the line's end.
        using var head = RoundRect(x - 0.035f, top - 0.34f, x + 0.115f, top + 0.04f, 0.07f);
        s.Body(head, Hex(0xB9905A), Hex(0x967845), 0.03f);
    }

    /// <summary>
    /// Here (x, y) is the centre of the flower and the stem hangs 0.5 below it, unlike SeedStalk
    /// and Dandelion, where the point is the foot.
    /// </summary>
    static void Daisy(WorldSketch s, float x, float y)
    {
        s.Line(x, y - 0.5f, x, y, WorldPalette.Ink, 7f);
        s.Line(x, y - 0.5f, x, y, LeafShade, 3.5f);
        var petals = new List<SKPath>();
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            petals.Add(Ellipse(x + (MathF.Cos(a) * 0.075f), y + (MathF.Sin(a) * 0.06f), 0.055f, 0.035f));
        }
        s.Silhouette(petals, 2.5f);
        foreach (var p in petals)
        {
            s.Fill(p, Cream);
            p.Dispose();
        }
        using var heart = Circle(x, y, 0.045f);
        s.Body(heart, Gold, Hex(0xD9A43A), 0.015f);
    }

    static void Dandelion(WorldSketch s, float x, float y, float top, bool puff)
    {
        s.Line(x, y, x + 0.02f, top, WorldPalette.Ink, 7f);
        s.Line(x, y, x + 0.02f, top, Hex(0x8FB85A), 3.5f);
        // Moves x to the tip of the leaning stalk, so that either kind of head sits on it.
        x += 0.02f;
        if (puff)
        {
            using var ball = Circle(x, top, 0.14f);
            s.Fill(ball, WithAlpha(SKColors.White, 0.92f));
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.PI / 6f;
                // Twelve rays, 30 degrees apart, end 0.02 inside the ball, so the outline drawn
                // afterwards stays clear of them.
                s.Line(x, top, x + (MathF.Cos(a) * 0.12f), top + (MathF.Sin(a) * 0.12f), CreamShade, 2f);
            }
            s.Stroke(ball, WithAlpha(InkSolid, 0.5f), 2f);
        }
        else
        {
            using var flower = Cloud(x, top, 0.13f, 0.11f, 10, 0.025f, 5);
            s.Body(flower, Gold, Hex(0xE0A030), 0.025f);
            using var heart = Circle(x - 0.015f, top + 0.015f, 0.05f);
            s.Fill(heart, GoldLight);
        }
    }

    /// <summary>
    /// Paints a leaf centred on (x, y), where size is half its length and angle is in degrees. The
    /// leaf is built around the origin and the canvas is moved and turned instead. Save and Restore
    /// must stay paired, or everything painted later on this sketch would be shifted and turned as
    /// well.
    /// </summary>
    internal static void LeafShape(WorldSketch s, float x, float y, float size, float angle, SKColor color)
    {
        s.Canvas.Save();
        s.Canvas.Translate(x, y);
        s.Canvas.RotateDegrees(angle);
        using var leaf = Smooth(-size, 0f, 0f, size * 0.45f, size, 0f, 0f, -size * 0.45f);
        s.Body(leaf, color, Mix(color, InkSolid, 0.2f), size * 0.12f, false);
        s.Stroke(leaf, WithAlpha(InkSolid, 0.6f), 2f);
        s.Line(-size * 0.8f, 0f, size * 0.8f, 0f, Mix(color, InkSolid, 0.3f), 1.5f);
        s.Canvas.Restore();
    }
}
