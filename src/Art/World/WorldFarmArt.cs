/*
 * Paints the farm field and its crop plots as sketches in world units, with y going up and later
 * strokes covering earlier ones, so the order of calls is the only depth there is. Register just
 * stores functions under their keys; a picture is made when a stored function is called, and made
 * anew on each call. Farm and Crop each open a WorldSketch, hand it to small helpers that paint
 * around a given point, and end with Finish. Random numbers come from fixed seeds, so a key gives
 * the same picture each time.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>The vegetable patch (13 by 7) and its crops, young ("Farm/{crop}_0") and ripe ("Farm/{crop}_1", flowers "Farm/7_{colour}_1").</summary>
internal static class WorldFarmArt
{
    /// <summary>
    /// Crop numbers run from 0 to 9. Raising this alone registers new keys without new art: a crop
    /// numbered 10 would get the plain sprout when young and fall to the default case, the
    /// mushrooms, when ripe.
    /// </summary>
    public const int CropTypes = 10;
    /// <summary>
    /// The mound reaches 1.18 units to each side, so 1.18 * 1.15 = 1.36 still fits the sketch's
    /// 1.45. A larger scale needs a wider sketch in Crop.
    /// </summary>
    const float CropScale = 1.15f;

    /// <summary>
    /// Each entry gets its own ripe key for crop 7. The mixed plot indexes this array by plant, 0
    /// to 2, so it needs at least three entries, and a fourth would not show there.
    /// </summary>
    static readonly SKColor[] flowerColours = [Hex(0xF5C842), Hex(0xEE6A6A), Hex(0x6E9BE0)];

    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Building/Farm"] = Farm;
        for (int c = 0; c < CropTypes; c++)
        {
            // A for loop has one variable for all its passes, so a lambda that captured c would
            // see 10 by the time it ran. The copy keeps each crop's own number; the key strings
            // are built at once and can use c.
            int crop = c;
            d[$"Farm/{c}_0"] = () => Crop(crop, -1, false);
            d[$"Farm/{c}_1"] = () => Crop(crop, -1, true);
        }
        for (int f = 0; f < flowerColours.Length; f++)
        {
            int flower = f;
            d[$"Farm/7_{f}_1"] = () => Crop(7, flower, true);
        }
    }

    static ArtImage Farm()
    {
        using var s = new WorldSketch(-6.6f, -0.05f, 6.6f, 7.45f);
        using var field = RoundRect(-6.25f, 0.3f, 6.25f, 6.7f, 0.35f);
        s.Fill(field, Soil);
        s.Clip(field);
        // Gives 15 ridges, from y = 0.55 to about 6.43. They run to 6.3 on both sides, past the
        // field's 6.25, and rely on the clip to end them at the rounded border.
        for (float y = 0.55f; y < 6.7f; y += 0.42f)
        {
            using var ridge = RoundRect(-6.3f, y - 0.06f, 6.3f, y + 0.1f, 0.06f);
            s.Fill(ridge, WithAlpha(SoilLight, 0.7f));
            s.Line(-6.3f, y - 0.08f, 6.3f, y - 0.08f, WithAlpha(SoilShade, 0.6f), 2.5f);
        }
        var rng = new Random(61);
        for (int k = 0; k < 60; k++)
        {
            // Two random numbers are drawn per clod, x first, giving x from -6.1 to 6.1 and y from
            // 0.4 to 6.6. An extra draw in this loop would move all the clods after it.
            using var clod = Ellipse(((float)rng.NextDouble() * 12.2f) - 6.1f, 0.4f + ((float)rng.NextDouble() * 6.2f), 0.05f, 0.03f);
            s.Fill(clod, SoilShade);
        }
        // Ends the clip before the border is drawn; otherwise the half of the stroke that lies
        // outside the field would be cut away.
        s.Restore();
        s.Stroke(field, SoilShade, 6f);
        s.Ink(field);

        // The fence: posts with two rails, a gate gap in the back middle, where workers come in.
        Fence(s, -6.4f, 6.75f, -0.75f, 6.75f, true);
        Fence(s, 0.75f, 6.75f, 6.4f, 6.75f, true);
        Fence(s, -6.4f, 0.2f, -6.4f, 6.75f, false);
        Fence(s, 6.4f, 0.2f, 6.4f, 6.75f, false);
        Fence(s, -6.4f, 0.2f, 6.4f, 0.2f, true);

        // A sign with a carrot at the front left.
        s.Line(-5.6f, 0.25f, -5.6f, 1.1f, WorldPalette.Ink, 9f);
        s.Line(-5.6f, 0.25f, -5.6f, 1.1f, Wood, 5f);
        using var sign = RoundRect(-6.0f, 0.85f, -5.2f, 1.35f, 0.07f);
        s.Body(sign, Plank, PlankShade, 0.04f);
        Carrot(s, -5.6f, 1.1f, 0.6f, 60f);
        return s.Finish();
    }

    /// <summary>
    /// Draws a straight fence along one axis. With across set, the rails use only y0 for their
    /// height, otherwise the rail uses only x0, so a slanted fence would have posts that leave
    /// their rails.
    /// </summary>
    static void Fence(WorldSketch s, float x0, float y0, float x1, float y1, bool across)
    {
        float len = MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        // Counts the gaps between posts, not the posts. The back left piece is 5.65 long: 5.65 /
        // 0.9 = 6.28, so 6 gaps of 0.94 and 7 posts. The minimum of 1 keeps the division by posts
        // below from being 0 / 0 on a very short fence.
        int posts = Math.Max(1, (int)MathF.Round(len / 0.9f));
        if (across)
        {
            for (int r = 0; r < 2; r++)
            {
                float y = y0 + 0.22f + (r * 0.22f);
                using var rail = RoundRect(x0, y - 0.05f, x1, y + 0.05f, 0.03f);
                s.Body(rail, Wood, WoodShade, 0.02f);
            }
        }
        else
        {
            using var rail = RoundRect(x0 - 0.05f, y0, x0 + 0.05f, y1, 0.03f);
            s.Body(rail, WoodShade, Mix(WoodShade, InkSolid, 0.2f), 0f);
        }
        for (int k = 0; k <= posts; k++)
        {
            float t = k / (float)posts;
            float x = x0 + ((x1 - x0) * t), y = y0 + ((y1 - y0) * t);
            using var post = RoundRect(x - 0.08f, y - 0.05f, x + 0.08f, y + 0.62f, 0.05f);
            s.Body(post, WoodLight, Wood, 0.04f);
        }
    }

    /// <summary>One plot: a soil mound with three plants, standing on the bottom of its mound.</summary>
    static ArtImage Crop(int crop, int flower, bool ripe)
    {
        using var s = new WorldSketch(-1.45f, -0.05f, 1.45f, 2.0f);
        // Drawn a size up, about the pivot, so a plot holds its own in the big field.
        s.Canvas.Scale(CropScale);
        using var mound = Ellipse(0f, 0.22f, 1.18f, 0.24f);
        s.Body(mound, SoilLight, Soil, 0.08f);
        float[] xs = [-0.72f, 0f, 0.72f];
        // Only the barley, young or ripe, draws from this generator. It is shared by the three
        // plants of a plot, so they differ from each other: crop 6 uses seed 59 when young and 64
        // when ripe.
        var rng = new Random((crop * 10) + flower + (ripe ? 5 : 0));
        if (!ripe)
        {
            foreach (float x in xs)
            {
                if (crop == 6) Blades(s, x, 0.3f, 0.35f, LeafLight, rng);
                else if (crop == 9) Mushroom(s, x, 0.25f, 0.12f, Cream);
                else Sprout(s, x, 0.28f, crop == 7 || crop == 8);
            }
            return s.Finish();
        }
        switch (crop)
        {
            case 0:
                foreach (float x in xs)
                {
                    Tuber(s, x + 0.15f, 0.2f);
                    HeartLeaves(s, x, 0.3f, Hex(0x5E9A4E));
                }
                // Must follow the plants, as it paints soil over what lies below y = 0.17. The
                // tubers span 0.1 to 0.3, so their upper part stays in view.
                FrontLip(s);
                break;
            case 1:
                foreach (float x in xs) TomatoPlant(s, x, 0.28f);
                break;
            case 2:
                Vine(s);
                Melon(s, -0.45f, 0.35f, 0.38f);
                Melon(s, 0.5f, 0.3f, 0.32f);
                break;
            case 3:
                foreach (float x in xs) Carrot(s, x, 0.2f, 1f, 90f);
                FrontLip(s);
                break;
            case 4:
                foreach (float x in xs) Strawberry(s, x, 0.28f);
                break;
            case 5:
                foreach (float x in xs) Catnip(s, x, 0.28f);
                break;
            case 6:
                foreach (float x in xs) Barley(s, x, 0.28f, rng);
                break;
            case 7:
                // A flower of 0 or more gives all three plants that colour; -1, from the plain
                // ripe key, gives each plant a different one.
                for (int k = 0; k < 3; k++) Bloom(s, xs[k], 0.28f, flowerColours[flower >= 0 ? flower : k], false);
                break;
            case 8:
                foreach (float x in xs) Bloom(s, x, 0.28f, Hex(0xB48CE8), true);
                break;
            default:
                Mushroom(s, -0.65f, 0.24f, 0.3f, Hex(0xC98A5B));
                Mushroom(s, -0.3f, 0.22f, 0.2f, Cream);
                Mushroom(s, 0.2f, 0.26f, 0.34f, Hex(0xC98A5B));
                Mushroom(s, 0.65f, 0.22f, 0.22f, Cream);
                break;
        }
        return s.Finish();
    }

    /// <summary>Soil heaped over the foot of root crops, so they sit in the ground.</summary>
    static void FrontLip(WorldSketch s)
    {
        // Has to match the mound in Crop number for number, or the lip and its outline will not
        // line up with the soil already drawn.
        using var mound = Ellipse(0f, 0.22f, 1.18f, 0.24f);
        using var cut = Rect(-1.3f, -0.1f, 1.3f, 0.17f);
        using var lip = Intersect(mound, cut);
        s.Fill(lip, SoilLight);
        s.Shade(lip, Soil, 0.08f, 0.08f);
        // Limits the ink to the front of the mound. Without the clip the whole outline would be
        // drawn again, its back edge running across the plants.
        s.Clip(cut);
        s.Ink(mound);
        s.Restore();
    }

    static void Sprout(WorldSketch s, float x, float y, bool bud)
    {
        s.Line(x, y, x, y + 0.28f, WorldPalette.Ink, 7f);
        s.Line(x, y, x, y + 0.28f, Leaf, 3.5f);
        using var left = Smooth(x, y + 0.24f, x - 0.12f, y + 0.36f, x - 0.24f, y + 0.3f, x - 0.12f, y + 0.22f);
        using var right = Smooth(x, y + 0.26f, x + 0.12f, y + 0.4f, x + 0.25f, y + 0.36f, x + 0.13f, y + 0.24f);
        s.Silhouette([left, right], 2.5f);
        s.Fill(left, LeafLight);
        s.Fill(right, Leaf);
        if (!bud) return;
        using var b = Ellipse(x, y + 0.36f, 0.05f, 0.07f);
        s.Body(b, Pink, PinkShade, 0.01f);
    }

    static void Blades(WorldSketch s, float x, float y, float h, SKColor c, Random rng)
    {
        for (int k = -1; k <= 1; k++)
        {
            // The tip is worked out once and used for both lines, so the ink stays around the
            // blade. Feet stand 0.03 apart and tips 0.1, give or take 0.025, which fans the tuft
            // out.
            float tip = x + (k * 0.1f) + (((float)rng.NextDouble() - 0.5f) * 0.05f);
            s.Line(x + (k * 0.03f), y, tip, y + h - (MathF.Abs(k) * 0.08f), WorldPalette.Ink, 7f);
            s.Line(x + (k * 0.03f), y, tip, y + h - (MathF.Abs(k) * 0.08f), c, 3.5f);
        }
    }

    static void HeartLeaves(WorldSketch s, float x, float y, SKColor c)
    {
        // Pairs of x and y offsets, one pair per leaf. The last pair is the upper middle leaf,
        // which is filled last and lighter, over the other two.
        float[] spots = [-0.2f, 0.25f, 0.18f, 0.3f, 0f, 0.5f];
        var leaves = new List<SKPath>();
        for (int k = 0; k < spots.Length; k += 2)
        {
            float lx = x + spots[k], ly = y + spots[k + 1];
            leaves.Add(Smooth(lx, ly - 0.16f, lx - 0.18f, ly + 0.02f, lx - 0.1f, ly + 0.15f, lx, ly + 0.08f, lx + 0.1f, ly + 0.15f, lx + 0.18f, ly + 0.02f));
        }
        // Needs all the leaves at once and comes before the fills, which then cover it inside the
        // leaves. That is why the paths are kept in a list and disposed only after each is filled.
        s.Silhouette(leaves);
        for (int k = 0; k < leaves.Count; k++)
        {
            s.Fill(leaves[k], k == 2 ? Mix(c, LeafLight, 0.5f) : c);
            leaves[k].Dispose();
        }
    }

    static void Tuber(WorldSketch s, float x, float y)
    {
        using var t = Ellipse(x, y, 0.2f, 0.1f);
        s.Body(t, Hex(0xB25A7A), Hex(0x8E4460), 0.03f);
    }

    static void TomatoPlant(WorldSketch s, float x, float y)
    {
        s.Line(x + 0.2f, y, x + 0.2f, y + 1.05f, WorldPalette.Ink, 8f);
        s.Line(x + 0.2f, y, x + 0.2f, y + 1.05f, WoodLight, 4f);
        // The last argument changes with the plant's place, so the three bushes differ: the cast
        // drops the fraction, and x = -0.72, 0 and 0.72 give 83, 90 and 97. The stake goes first,
        // so the bush hides its middle.
        using var bush = Cloud(x, y + 0.55f, 0.3f, 0.38f, 8, 0.05f, (int)(x * 10) + 90);
        s.Body(bush, Leaf, LeafShade, 0.06f);
        float[] spots = [-0.12f, 0.45f, 0.12f, 0.65f, -0.05f, 0.8f, 0.15f, 0.35f];
        for (int k = 0; k < spots.Length; k += 2)
        {
            using var t = Circle(x + spots[k], y + spots[k + 1], 0.09f);
            s.Body(t, Hex(0xE8503F), Hex(0xC23A2E), 0.03f);
            using var shine = Circle(x + spots[k] - 0.03f, y + spots[k + 1] + 0.03f, 0.022f);
            s.Fill(shine, WithAlpha(SKColors.White, 0.8f));
        }
    }

    static void Vine(WorldSketch s)
    {
        using var vine = SmoothOpen(-1.0f, 0.3f, -0.6f, 0.55f, 0f, 0.4f, 0.6f, 0.6f, 1.0f, 0.35f);
        s.Stroke(vine, WorldPalette.Ink, 7f);
        s.Stroke(vine, Leaf, 3.5f);
        HeartLeaves(s, -0.82f, 0.38f, Leaf);
        HeartLeaves(s, 0.05f, 0.5f, Leaf);
        HeartLeaves(s, 0.82f, 0.42f, Leaf);
    }

    static void Melon(WorldSketch s, float x, float y, float r)
    {
        using var melon = Ellipse(x, y + (r * 0.55f), r, r * 0.72f);
        s.Fill(melon, Hex(0x6FB35A));
        s.Clip(melon);
        for (int k = -2; k <= 2; k++)
        {
            // The upper ends, at 1.3 * r, pass the melon's top at 0.55 * r + 0.72 * r = 1.27 * r,
            // and the clip trims them.
            using var stripe = SmoothOpen(x + (k * r * 0.38f), y - 0.05f, x + (k * r * 0.45f), y + (r * 0.55f), x + (k * r * 0.38f), y + (r * 1.3f));
            s.Stroke(stripe, Hex(0x3F7A3E), 6f);
        }
        s.Shade(melon, WithAlpha(Hex(0x2F5E30), 0.5f), r * 0.18f, r * 0.18f);
        using var shine = Ellipse(x - (r * 0.35f), y + (r * 0.85f), r * 0.22f, r * 0.12f);
        s.Fill(shine, WithAlpha(SKColors.White, 0.5f));
        s.Restore();
        s.Ink(melon);
    }

    static void Carrot(WorldSketch s, float x, float y, float scale, float angle)
    {
        s.Canvas.Save();
        s.Canvas.Translate(x, y);
        s.Canvas.Scale(scale);
        // The calls act on the drawing in reverse: it is turned about its own origin, scaled, then
        // moved to (x, y). An angle of 90 stands upright and the sign's 60 turns it by -30
        // degrees. Save and Restore keep one carrot's transform from adding to the next.
        s.Canvas.RotateDegrees(angle - 90f);
        for (int k = -1; k <= 1; k++)
        {
            using var frond = Ellipse(k * 0.1f, 0.35f - (MathF.Abs(k) * 0.04f), 0.07f, 0.24f);
            s.Body(frond, k == 0 ? LeafLight : Leaf, LeafShade, 0.02f);
        }
        // Drawn after the fronds to cover their lower ends: the middle frond starts at 0.35 - 0.24
        // = 0.11, just under the root's top at 0.12.
        using var root = Poly(-0.12f, 0.12f, 0.12f, 0.12f, 0f, -0.25f);
        s.Body(root, Hex(0xF28C3B), Hex(0xD46F25), 0.03f);
        s.Line(-0.05f, 0.02f, 0.03f, 0.02f, Hex(0xD46F25), 2f);
        s.Canvas.Restore();
    }

    static void Strawberry(WorldSketch s, float x, float y)
    {
        using var leaves = Cloud(x, y + 0.28f, 0.3f, 0.22f, 7, 0.05f, (int)(x * 10) + 70);
        s.Body(leaves, Leaf, LeafShade, 0.05f);
        GroundArtFlower(s, x - 0.12f, y + 0.44f);
        // Steps from -1 to 1 and skips 0, so there is one berry on each side and none in the
        // middle.
        for (int k = -1; k <= 1; k += 2)
        {
            float bx = x + (k * 0.2f), by = y + 0.15f;
            using var berry = Smooth(bx - 0.09f, by + 0.05f, bx, by + 0.09f, bx + 0.09f, by + 0.05f, bx, by - 0.12f);
            s.Body(berry, Hex(0xE84B4B), Hex(0xC23A3A), 0.02f);
            using var cap = Ellipse(bx, by + 0.08f, 0.07f, 0.025f);
            s.Fill(cap, LeafLight);
            for (int d = 0; d < 3; d++)
            {
                using var seed = Circle(bx - 0.04f + (d * 0.04f), by - 0.01f - (d % 2 * 0.03f), 0.008f);
                s.Fill(seed, GoldLight);
            }
        }
    }

    static void GroundArtFlower(WorldSketch s, float x, float y) => WorldGroundArt.Blossom(s, x, y, Cream, Gold);

    static void Catnip(WorldSketch s, float x, float y)
    {
        var leaves = new List<SKPath>();
        float[] spots = [-0.16f, 0.2f, 0.16f, 0.24f, -0.1f, 0.45f, 0.12f, 0.5f, 0f, 0.68f];
        for (int k = 0; k < spots.Length; k += 2) leaves.Add(Ellipse(x + spots[k], y + spots[k + 1], 0.14f, 0.1f));
        s.Silhouette(leaves);
        for (int k = 0; k < leaves.Count; k++)
        {
            s.Fill(leaves[k], k % 2 == 0 ? Hex(0x7CBF7A) : Hex(0x98D08F));
            // Leaf k has its offsets at spots[k * 2] and the entry after it, in the order the list
            // was filled; the vein runs through that same centre.
            s.Line(x + spots[k * 2] - 0.08f, y + spots[(k * 2) + 1], x + spots[k * 2] + 0.08f, y + spots[(k * 2) + 1], LeafShade, 1.5f);
            leaves[k].Dispose();
        }
        for (int k = -1; k <= 1; k += 2)
        {
            float sx = x + (k * 0.2f);
            s.Line(sx, y + 0.4f, sx + (k * 0.04f), y + 0.9f, LeafShade, 3f);
            for (int b = 0; b < 4; b++)
            {
                // Buds shrink from 0.04 to 0.025 as they climb from y + 0.68 to y + 0.89, just
                // short of the stalk's tip at y + 0.9.
                using var bud = Circle(sx + (k * 0.04f * b / 4f), y + 0.68f + (b * 0.07f), 0.04f - (b * 0.005f));
                s.Body(bud, Hex(0xC7A6E0), Hex(0xA284C4), 0f);
            }
        }
    }

    static void Barley(WorldSketch s, float x, float y, Random rng)
    {
        var straw = Hex(0xE8C46A);
        for (int k = -2; k <= 2; k++)
        {
            float lean = (k * 0.07f) + (((float)rng.NextDouble() - 0.5f) * 0.04f);
            // The middle stalk is the tallest thing here: 0.28 + 0.95, plus 0.38 for its bristle,
            // is 1.61, and 1.61 * 1.15 = 1.85 fits under the sketch's top of 2.0.
            float top = y + 0.95f - (MathF.Abs(k) * 0.08f);
            float bx = x + (k * 0.05f);
            s.Line(bx, y, bx + lean, top, WorldPalette.Ink, 6f);
            s.Line(bx, y, bx + lean, top, Hex(0xC9A44E), 3f);
            // Head and bristle use the same lean at 1.05 and 1.3 times, so they carry on in the
            // stalk's direction instead of standing straight up.
            using var head = Ellipse(bx + (lean * 1.05f), top + 0.1f, 0.05f, 0.14f);
            s.Body(head, straw, Hex(0xC9A44E), 0.015f);
            s.Line(bx + (lean * 1.05f), top + 0.22f, bx + (lean * 1.3f), top + 0.38f, Hex(0xC9A44E), 1.5f);
        }
    }

    static void Bloom(WorldSketch s, float x, float y, SKColor colour, bool mystic)
    {
        s.Line(x, y, x, y + 0.7f, WorldPalette.Ink, 7f);
        s.Line(x, y, x, y + 0.7f, Leaf, 3.5f);
        using var leafL = Ellipse(x - 0.13f, y + 0.25f, 0.13f, 0.06f);
        using var leafR = Ellipse(x + 0.13f, y + 0.38f, 0.13f, 0.06f);
        s.Body(leafL, Leaf, LeafShade, 0.01f);
        s.Body(leafR, LeafLight, Leaf, 0.01f);
        if (mystic)
        {
            // Comes before the petals so that the glow lies behind them.
            using var halo = Circle(x, y + 0.78f, 0.32f);
            s.FillSoft(halo, WithAlpha(Hex(0xD9F2FF), 0.7f), 0.08f);
        }
        var petals = new List<SKPath>();
        for (int k = 0; k < 5; k++)
        {
            // Petals are 72 degrees apart, and the added quarter turn points the first one
            // straight up. Their centres are about 0.11 apart with a radius of 0.09, so they
            // overlap, and the outline is made for all of them before any is filled.
            float a = (k * MathF.PI * 2f / 5f) + (MathF.PI / 2f);
            petals.Add(Ellipse(x + (MathF.Cos(a) * 0.1f), y + 0.78f + (MathF.Sin(a) * 0.09f), 0.09f, 0.09f));
        }
        s.Silhouette(petals, 2.5f);
        foreach (var p in petals)
        {
            s.Fill(p, colour);
            s.Shade(p, Mix(colour, InkSolid, 0.15f), 0.02f, 0.02f);
            p.Dispose();
        }
        using var heart = Circle(x, y + 0.78f, 0.05f);
        s.Fill(heart, mystic ? Hex(0x8FE3D8) : GoldLight);
        if (!mystic) return;
        for (int k = 0; k < 3; k++)
        {
            // Steps of 2.1 radians are close to a third of a turn (2.09), which spreads the three
            // sparkles evenly around the flower.
            float sx = x + (0.25f * MathF.Cos(k * 2.1f)), sy = y + 0.85f + (0.25f * MathF.Sin(k * 2.1f));
            s.Line(sx - 0.05f, sy, sx + 0.05f, sy, Cream, 2.5f);
            s.Line(sx, sy - 0.05f, sx, sy + 0.05f, Cream, 2.5f);
        }
    }

    /// <summary>
    /// All measures are multiples of size, so one shape serves the young 0.12 and the ripe 0.34; x
    /// is the middle of the stem and y its foot.
    /// </summary>
    static void Mushroom(WorldSketch s, float x, float y, float size, SKColor cap)
    {
        using var stem = RoundRect(x - (size * 0.22f), y, x + (size * 0.22f), y + (size * 0.8f), size * 0.1f);
        s.Body(stem, Cream, CreamShade, size * 0.05f);
        using var top = new SKPathBuilder();
        top.MoveTo(x - (size * 0.6f), y + (size * 0.7f));
        // The control point is level with the end point, here and at the start of the next curve,
        // so the two halves meet flat at the top without a crease. The cap starts at 0.7 * size,
        // below the stem's end at 0.8, and hides it.
        top.QuadTo(x - (size * 0.55f), y + (size * 1.35f), x, y + (size * 1.35f));
        top.QuadTo(x + (size * 0.55f), y + (size * 1.35f), x + (size * 0.6f), y + (size * 0.7f));
        top.Close();
        // Detach hands over the built path as an object of its own, so it needs its own using
        // besides the builder's.
        using var capPath = top.Detach();
        s.Body(capPath, cap, Mix(cap, InkSolid, 0.2f), size * 0.1f);
        using var dot = Circle(x - (size * 0.2f), y + (size * 1.05f), size * 0.09f);
        s.Fill(dot, WithAlpha(SKColors.White, 0.75f));
    }
}
