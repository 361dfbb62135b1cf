/*
 * Paints the ground layer of the map from code: grass cells, pond and bank decor, a bridge and
 * several soft shadows. Each method that returns an ArtImage opens its own WorldSketch with bounds
 * in cells, y pointing up, paints from back to front and ends with Finish. The void helpers only
 * paint onto the sketch they are handed and leave finishing to the caller. Randomness comes from a
 * generator seeded per variant, so a variant looks the same each time it is drawn. The shadows
 * share SoftOval, which builds the fading rim.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>Grass cells, ground decor and the soft shadows every object sits on.</summary>
internal static class WorldGroundArt
{
    /// <summary>
    /// Matches the switch in Grass: cases 0 to 6 plus the default, which draws number 7. Raising
    /// this count without adding cases would repeat the default motif.
    /// </summary>
    public const int GrassVariants = 8;

    /// <summary>Soft things (shadows, glows) are drawn at half resolution: the GPU scales them up without a visible difference.</summary>
    public const float SoftPixelsPerCell = 48f;

    /// <summary>One grass cell; every variant has the same plain rim so any two lie side by side without a seam.</summary>
    public static ArtImage Grass(int variant)
    {
        // The bounds are exactly one cell and the margin is zero, because neighbouring cells have
        // to butt against each other.
        using var s = new WorldSketch(-0.5f, -0.5f, 0.5f, 0.5f, margin: 0f);
        // Clearing the whole canvas to one colour is what gives each variant the same rim. Decor
        // added below must stay well inside 0.5 cells from the centre, or a seam would show.
        s.Canvas.Clear(WorldPalette.Grass);
        // The helpers draw from this generator in call order, so inserting or moving a Tuft or
        // Dots call changes the tufts and dots after it. Clover, Blossom and Pebble take nothing
        // from it.
        var rng = new Random(100 + variant);
        switch (variant)
        {
            case 0:
                Tuft(s, -0.2f, 0.1f, 0.8f, rng);
                Tuft(s, 0.22f, -0.22f, 0.6f, rng);
                break;
            case 1:
                Tuft(s, -0.25f, -0.15f, 0.9f, rng);
                Tuft(s, 0.18f, 0.2f, 0.7f, rng);
                Tuft(s, 0.25f, -0.28f, 0.55f, rng);
                break;
            case 2:
                Tuft(s, 0.05f, -0.08f, 1.1f, rng);
                Dots(s, rng, 5, GrassDark);
                break;
            case 3:
                Clover(s, -0.15f, 0.12f, 1f);
                Clover(s, 0.06f, 0.2f, 0.8f);
                Clover(s, -0.02f, -0.05f, 0.9f);
                Tuft(s, 0.26f, -0.25f, 0.6f, rng);
                break;
            case 4:
                Tuft(s, -0.22f, -0.2f, 0.7f, rng);
                Blossom(s, 0.15f, 0.15f, Cream, Gold);
                Blossom(s, -0.12f, 0.22f, Cream, Gold);
                Blossom(s, 0.25f, -0.12f, GoldLight, Accent);
                break;
            case 5:
                Tuft(s, 0.2f, 0.18f, 0.65f, rng);
                Blossom(s, -0.18f, -0.1f, Cream, Gold);
                Clover(s, -0.05f, -0.25f, 0.8f);
                break;
            case 6:
                Tuft(s, -0.12f, -0.1f, 0.85f, rng);
                Tuft(s, 0.16f, -0.02f, 0.7f, rng);
                break;
            default:
                Pebble(s, 0.14f, -0.14f, 0.09f);
                Tuft(s, -0.2f, 0.12f, 0.75f, rng);
                Blossom(s, -0.05f, -0.26f, PinkLight, Pink);
                break;
        }
        return s.Finish();
    }

    /// <summary>Decor the game may scatter: water lilies on ponds, reeds at the water's edge, a little flower clump.</summary>
    public static ArtImage LilyPad(int variant)
    {
        using var s = new WorldSketch(-0.3f, -0.2f, 0.3f, 0.2f);
        // Variant 0 is the large pad with a bloom; any other number gives the small pad without
        // one.
        float r = variant == 0 ? 0.2f : 0.15f;
        using var pad = Ellipse(0f, 0f, r, r * 0.62f);
        // A wedge from the pad's centre to 1.2 times its radius. Going past the rim makes the cut
        // open at the edge instead of leaving a thin strip of leaf.
        using var notch = Poly(0f, 0f, r * 1.2f, r * 0.35f, r * 1.2f, -r * 0.05f);
        using var leaf = Difference(pad, notch);
        s.Body(leaf, LeafLight, Leaf, 0.03f);
        s.Line(0f, 0f, -r * 0.6f, r * 0.25f, LeafShade, 2f);
        s.Line(0f, 0f, -r * 0.55f, -r * 0.3f, LeafShade, 2f);
        if (variant == 0)
        {
            using var bloom = Cloud(-0.04f, 0.04f, 0.07f, 0.05f, 5, 0.02f, 4);
            s.Body(bloom, PinkLight, Pink, 0.02f);
            using var heart = Circle(-0.04f, 0.045f, 0.022f);
            s.Fill(heart, GoldLight);
        }
        return s.Finish();
    }

    public static ArtImage Reeds()
    {
        using var s = new WorldSketch(-0.4f, -0.05f, 0.4f, 0.85f);
        // Foot positions and heights are read with the same index, so both arrays need the same
        // number of entries.
        float[] xs = [-0.25f, -0.12f, 0.02f, 0.14f, 0.26f];
        float[] hs = [0.55f, 0.75f, 0.62f, 0.8f, 0.5f];
        for (int k = 0; k < xs.Length; k++)
        {
            // Runs from -0.08 at the left reed to 0.08 at the right, with the middle one upright.
            // The 2 is the middle index of five reeds and must follow if their number changes.
            float lean = (k - 2) * 0.04f;
            using var pb = new SKPathBuilder();
            pb.MoveTo(xs[k] - 0.025f, 0f);
            // The control point takes only 0.4 of the lean at 0.6 of the height, so the blade
            // bends mostly near its tip. The return curve is shifted 0.02 to the right to give it
            // body.
            pb.QuadTo(xs[k] + (lean * 0.4f), hs[k] * 0.6f, xs[k] + lean, hs[k]);
            pb.QuadTo(xs[k] + (lean * 0.4f) + 0.02f, hs[k] * 0.6f, xs[k] + 0.025f, 0f);
            pb.Close();
            using var blade = pb.Detach();
            s.Body(blade, k % 2 == 0 ? Leaf : LeafLight, LeafShade, 0.015f);
            // The odd reeds, 1 and 3, are the two tallest and carry the heads. For reed 3 the tip
            // is at x 0.18 and y 0.8, so its head covers y 0.6 to 0.78.
            if (k % 2 == 1)
            {
                using var head = RoundRect(xs[k] + lean - 0.03f, hs[k] - 0.2f, xs[k] + lean + 0.03f, hs[k] - 0.02f, 0.03f);
                s.Body(head, Trunk, TrunkShade, 0.015f);
            }
        }
        return s.Finish();
    }

    /// <summary>
    /// A plank bridge over one river cell, centred on the cell: "across" carries a walk from west to
    /// east (boards run north-south, rails on the north and south sides), otherwise from south to north.
    /// It overhangs the cell a little so its ends rest on the banks.
    /// </summary>
    public static ArtImage Bridge(bool across)
    {
        using var s = new WorldSketch(-0.62f, -0.62f, 0.62f, 0.72f);
        // Half sizes of the deck. The walking direction gets 0.6 or 0.58, more than the cell's own
        // 0.5, which makes the overhang onto the banks.
        float hx = across ? 0.6f : 0.42f, hy = across ? 0.4f : 0.58f;
        using var shadow = RoundRect(-hx, -hy - 0.08f, hx, hy - 0.08f, 0.06f);
        s.Fill(shadow, WithAlpha(WorldPalette.Shadow, 0.5f));
        using var deck = RoundRect(-hx, -hy, hx, hy, 0.05f);
        s.Fill(deck, Plank);
        // Keeps the board seams and the shading inside the rounded deck. The clip has to be lifted
        // before the rails are painted, since they reach beyond the deck.
        s.Clip(deck);
        if (across) for (float x = -hx + 0.15f; x < hx; x += 0.15f) s.Line(x, -hy, x, hy, PlankShade, 2.5f);
        else for (float y = -hy + 0.15f; y < hy; y += 0.15f) s.Line(-hx, y, hx, y, PlankShade, 2.5f);
        s.Shade(deck, PlankShade, 0.04f, 0.04f);
        s.Restore();
        s.Ink(deck);
        // Rails on both long sides, with a post at each end.
        for (int side = -1; side <= 1; side += 2)
        {
            // Rails are lifted 0.16 above the deck edge to look raised. With across set, the north
            // rail covers y 0.52 to 0.6 over a deck that ends at 0.4.
            using var rail = across
                ? RoundRect(-hx, (side * hy) - 0.04f + 0.16f, hx, (side * hy) + 0.04f + 0.16f, 0.03f)
                : RoundRect((side * hx) - 0.04f, -hy + 0.16f, (side * hx) + 0.04f, hy + 0.16f, 0.03f);
            s.Body(rail, Wood, WoodShade, 0.02f);
            for (int end = -1; end <= 1; end += 2)
            {
                // Posts sit 0.05 in from the deck's ends, so at x -0.55 and 0.55 with across set.
                // Painted after the rail, they cover it and rise 0.02 above its top.
                float px = across ? end * (hx - 0.05f) : side * hx, py = across ? side * hy : end * (hy - 0.05f);
                using var post = RoundRect(px - 0.045f, py - 0.02f, px + 0.045f, py + 0.22f, 0.03f);
                s.Body(post, WoodLight, Wood, 0.02f);
            }
        }
        return s.Finish();
    }

    /// <summary>A soft shadow for a footprint of w by h cells, hung like the object itself (bottom centre of the footprint).</summary>
    public static ArtImage Shadow(int w, int h)
    {
        // A single cell keeps its shadow inside the cell, while wider footprints spill 0.05 over
        // each side: 0.45 for one cell, 1.05 for two.
        float rx = w == 1 ? 0.45f : (w * 0.5f) + 0.05f;
        float ry = h == 1 ? 0.3f : h * 0.44f;
        float cy = h == 1 ? 0.4f : h * 0.46f;
        // The lower bound is at most -0.02, so the pivot at y 0 stays inside the picture. For h =
        // 1 the oval alone would start the picture at 0.4 - 0.3 - 0.05 = 0.05, above the pivot.
        using var s = new WorldSketch(-rx - 0.05f, MathF.Min(cy - ry - 0.05f, -0.02f), rx + 0.05f, cy + ry + 0.05f, SoftPixelsPerCell);
        SoftOval(s, 0f, cy, rx, ry);
        return s.Finish();
    }

    /// <summary>One ellipse, 2 cells by 1, centred on its pivot, for the game to scale freely.</summary>
    public static ArtImage ShadowEllipse()
    {
        using var s = new WorldSketch(-1f, -0.5f, 1f, 0.5f, SoftPixelsPerCell);
        // The oval stops 0.02 short of the bounds on each side, so its rim is not cut off.
        SoftOval(s, 0f, 0f, 0.98f, 0.48f);
        return s.Finish();
    }

    /// <summary>The little shadow under an item lying on the ground.</summary>
    public static ArtImage ShadowDrop()
    {
        using var s = new WorldSketch(-0.3f, -0.12f, 0.3f, 0.12f, SoftPixelsPerCell);
        SoftOval(s, 0f, 0f, 0.28f, 0.1f);
        return s.Finish();
    }

    /// <summary>A flat shadow ellipse whose rim fades out over its last few pixels.</summary>
    static void SoftOval(WorldSketch s, float cx, float cy, float rx, float ry)
    {
        using var oval = Ellipse(cx, cy, rx, ry);
        // The fade is a share of the radius, about 0.14 cells on the shorter axis. The cap at 0.5
        // matters for small ovals: ShadowDrop would get 0.14 / 0.1 = 1.4, which would put the
        // middle gradient stop below zero.
        float fade = MathF.Min(0.14f / MathF.Min(rx, ry), 0.5f);
        // The gradient is a unit circle that is first scaled to the radii and then moved to the
        // centre; in the other order the centre would be scaled too. It reaches zero alpha exactly
        // on the oval's rim, and keeps the shadow's hue while fading.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(0f, 0f), 1f,
            [WorldPalette.Shadow, WorldPalette.Shadow, WorldPalette.Shadow.WithAlpha(0)],
            [0f, 1f - fade, 1f],
            SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        s.FillShader(oval, shader);
    }

    /// <summary>
    /// Paints three to five blades fanning out from a foot at (x, y). The blade count is the only
    /// value taken from rng.
    /// </summary>
    internal static void Tuft(WorldSketch s, float x, float y, float scale, Random rng)
    {
        scale *= 1.35f;
        int blades = 3 + rng.Next(3);
        for (int b = 0; b < blades; b++)
        {
            // Runs from -0.5 at the left blade to 0.5 at the right and drives position, height and
            // lean together. Outer blades are 0.1 high and a central one 0.16, both times the
            // enlarged scale.
            float t = blades == 1 ? 0f : (b / (float)(blades - 1)) - 0.5f;
            float bx = x + (t * 0.09f * scale);
            float hgt = (0.1f + (0.06f * (1f - MathF.Abs(t * 2f)))) * scale;
            float lean = t * 0.11f * scale;
            using var pb = new SKPathBuilder();
            pb.MoveTo(bx - (0.018f * scale), y);
            pb.QuadTo(bx + (lean * 0.3f), y + (hgt * 0.6f), bx + lean, y + hgt);
            pb.QuadTo(bx + (lean * 0.3f) + (0.01f * scale), y + (hgt * 0.5f), bx + (0.018f * scale), y);
            pb.Close();
            using var blade = pb.Detach();
            s.Fill(blade, b == blades / 2 ? GrassLight : GrassDark);
        }
    }

    static void Dots(WorldSketch s, Random rng, int count, SKColor c)
    {
        for (int k = 0; k < count; k++)
        {
            // Each dot takes two random values, and its centre stays within 0.35 cells of the
            // middle, clear of the cell's rim.
            using var dot = Ellipse(((float)rng.NextDouble() * 0.7f) - 0.35f, ((float)rng.NextDouble() * 0.7f) - 0.35f, 0.016f, 0.011f);
            s.Fill(dot, c);
        }
    }

    static void Clover(WorldSketch s, float x, float y, float scale)
    {
        for (int k = 0; k < 3; k++)
        {
            // Three leaves 120 degrees apart; the 0.4 radians turn the clover so that it does not
            // stand square.
            float a = (k * MathF.PI * 2f / 3f) + 0.4f;
            using var leaf = Circle(x + (MathF.Cos(a) * 0.026f * scale), y + (MathF.Sin(a) * 0.022f * scale), 0.026f * scale);
            s.Fill(leaf, k == 0 ? GrassLight : GrassDark);
        }
    }

    internal static void Blossom(WorldSketch s, float x, float y, SKColor petal, SKColor heart)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = (k * MathF.PI * 2f / 5f) + 0.3f;
            using var leaf = Circle(x + (MathF.Cos(a) * 0.022f), y + (MathF.Sin(a) * 0.02f), 0.019f);
            s.Fill(leaf, petal);
        }
        // Painted last to cover the point where the five petals meet, as they leave a tiny gap in
        // the centre.
        using var mid = Circle(x, y, 0.014f);
        s.Fill(mid, heart);
    }

    internal static void Pebble(WorldSketch s, float x, float y, float r)
    {
        // The outline points are multiples of r, wider than they are high, so the stone looks
        // flattened at any size.
        using var stone = Smooth(x - r, y, x - (r * 0.6f), y + (r * 0.55f), x + (r * 0.5f), y + (r * 0.6f), x + r, y + (r * 0.05f), x + (r * 0.4f), y - (r * 0.45f), x - (r * 0.6f), y - (r * 0.4f));
        s.Body(stone, Rock, RockShade, r * 0.3f);
    }
}
