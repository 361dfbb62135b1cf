/*
 * Draws standing trees and the stump left by a felled one. Tree paints the trunk first, lays the
 * crown's overlapping clouds over its top, then adds leaf marks and optional fruit and petals. The
 * crown colours come from a WorldCrown, and the seed fixes the cloud shapes and scattered marks,
 * so equal arguments repeat the same picture. Stump shares the Base height and the bark colours
 * with DrawTrunk, so it matches the tree it replaces.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>The crown colours of one kind of tree.</summary>
internal readonly record struct WorldCrown(SKColor Fill, SKColor Shade, SKColor Light, SKColor Mark);

/// <summary>
/// Trees on a 1 by 1 footprint: the trunk stands in the lower half of the base cell and the crown
/// rises two cells above it, covering the cell above as the game expects.
/// </summary>
internal static class WorldTreeArt
{
    public static readonly WorldCrown Green = new(Leaf, LeafShade, LeafLight, LeafShade);
    public static readonly WorldCrown Orchard = new(Hex(0x6DAE5C), LeafShade, Hex(0x95CA74), LeafShade);
    public static readonly WorldCrown Blossom = new(Pink, PinkShade, PinkLight, Hex(0xD46F88));
    public static readonly WorldCrown BlueBlossom = new(Hex(0xA9CBEF), Hex(0x86AEDC), Hex(0xD3E6F9), Hex(0x6F97C9));

    /// <summary>
    /// Height of the trunk's foot in the base cell; the roots spread slightly below it.
    /// </summary>
    const float Base = 0.3f;

    public static ArtImage Tree(WorldCrown crown, int seed, SKColor? fruit = null, bool petals = false)
    {
        using var s = new WorldSketch(-0.9f, -0.05f, 0.9f, 3.12f);
        // The bark is chosen by comparing the crown's Shade with the pink and blue blossom shades.
        // A new crown with another Shade gets the ordinary trunk, so a further blossom kind needs
        // its own test here.
        DrawTrunk(s, 1.35f, crown.Shade == PinkShade || crown.Shade == BlueBlossom.Shade);

        // The crown: a darker back mass, the main cloud, and a lit cloud on its upper left.
        using var back = Cloud(0.08f, 1.95f, 0.72f, 0.78f, 9, 0.07f, seed + 1, 0.3f);
        using var main = Cloud(-0.02f, 2.08f, 0.74f, 0.86f, 10, 0.08f, seed, 0.1f);
        // Comes before the fills, so the main cloud covers the part of it that would cross the
        // crown.
        s.Silhouette([back, main]);
        s.Fill(back, crown.Shade);
        s.Fill(main, crown.Fill);
        s.Shade(main, crown.Shade, 0.12f, 0.14f);
        using var lit = Cloud(-0.2f, 2.36f, 0.36f, 0.38f, 7, 0.05f, seed + 2, 0.5f);
        s.Clip(main);
        s.Fill(lit, crown.Light);
        s.Restore();
        // Done after Restore; the faint line parts the main cloud from the darker one behind it.
        s.Stroke(main, WithAlpha(InkSolid, 0.5f), 2f);

        // Leaf marks and, for fruit or blossom trees, their dots.
        var rng = new Random(seed + 7);
        for (int k = 0; k < 9; k++)
        {
            float x = ((float)rng.NextDouble() * 1.1f) - 0.55f, y = 1.55f + ((float)rng.NextDouble() * 1.05f);
            // The second test, down and to the right, keeps marks away from that edge. A rejected
            // spot is not tried again, so a tree may have fewer than nine marks.
            if (!main.Contains(x, y) || !main.Contains(x + 0.1f, y - 0.1f)) continue;
            using var mark = SmoothOpen(x - 0.06f, y + 0.03f, x, y - 0.02f, x + 0.06f, y + 0.03f);
            s.Stroke(mark, crown.Mark, 3f);
        }
        if (fruit is SKColor f)
        {
            // Seven fixed x, y pairs that do not depend on the seed. A null fruit skips them.
            float[] spots = [-0.38f, 1.75f, 0.1f, 1.6f, 0.42f, 1.95f, -0.12f, 2.05f, 0.22f, 2.45f, -0.45f, 2.3f, 0.5f, 1.55f];
            for (int k = 0; k < spots.Length; k += 2) Fruit(s, spots[k], spots[k + 1], f);
        }
        if (petals)
        {
            for (int k = 0; k < 14; k++)
            {
                float x = ((float)rng.NextDouble() * 1.3f) - 0.65f, y = 1.35f + ((float)rng.NextDouble() * 1.55f);
                // Only the centre is tested, so a petal may overhang the crown's edge by up to its
                // radius of 0.035.
                if (!main.Contains(x, y)) continue;
                using var dot = Circle(x, y, 0.035f);
                s.Fill(dot, Mix(crown.Light, SKColors.White, 0.5f));
            }
        }
        return s.Finish();
    }

    /// <summary>What is left when a tree has been felled: a cut stump with its rings.</summary>
    public static ArtImage Stump(bool blossom)
    {
        using var s = new WorldSketch(-0.5f, -0.05f, 0.5f, 0.95f);
        // The blossom bark repeats the number in DrawTrunk; keep the two equal.
        var bark = blossom ? Hex(0x7A4E3A) : Trunk;
        using var body = Smooth(-0.24f, 0.3f, -0.2f, 0.62f, 0.2f, 0.62f, 0.25f, 0.3f, 0.33f, Base - 0.05f, 0f, Base - 0.08f, -0.33f, Base - 0.05f);
        s.Body(body, bark, TrunkShade, 0.06f);
        // Centred at 0.62, the height of the body's top points, so the cut face covers that edge.
        using var top = Ellipse(0f, 0.62f, 0.2f, 0.085f);
        s.Body(top, Plank, PlankShade, 0.02f);
        using var ring1 = Ellipse(0f, 0.62f, 0.12f, 0.05f);
        s.Stroke(ring1, PlankShade, 2f);
        using var ring2 = Ellipse(0f, 0.62f, 0.05f, 0.022f);
        s.Stroke(ring2, PlankShade, 2f);
        return s.Finish();
    }

    static void DrawTrunk(WorldSketch s, float top, bool dark)
    {
        var bark = dark ? Hex(0x7A4E3A) : Trunk;
        // The trunk ends at top, 1.35 for a tree, while the crown's clouds reach down to about 1.2
        // and hide the cut end.
        using var trunk = Smooth(
            -0.34f, Base - 0.06f, -0.17f, Base + 0.08f, -0.13f, top * 0.6f, -0.12f, top,
            0.12f, top, 0.13f, top * 0.6f, 0.18f, Base + 0.08f, 0.34f, Base - 0.06f, 0f, Base - 0.1f);
        s.Body(trunk, bark, TrunkShade, 0.07f);
        s.Line(-0.02f, Base + 0.15f, -0.04f, Base + 0.45f, TrunkShade, 3f);
        s.Line(0.06f, Base + 0.5f, 0.05f, Base + 0.75f, TrunkShade, 3f);
        using var branch = SmoothOpen(0.05f, top - 0.15f, 0.25f, top + 0.08f, 0.35f, top + 0.25f);
        s.Stroke(branch, WorldPalette.Ink, 9f);
        s.Stroke(branch, bark, 5f);
    }

    static void Fruit(WorldSketch s, float x, float y, SKColor color)
    {
        using var ball = Circle(x, y, 0.085f);
        s.Body(ball, color, Mix(color, InkSolid, 0.25f), 0.03f);
        // The shine sits up and to the left, the same side as the crown's lit cloud.
        using var shine = Circle(x - 0.028f, y + 0.03f, 0.022f);
        s.Fill(shine, WithAlpha(SKColors.White, 0.8f));
        using var leaf = Ellipse(x + 0.05f, y + 0.09f, 0.04f, 0.02f);
        s.Fill(leaf, LeafLight);
    }
}
