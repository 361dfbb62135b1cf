/*
 * Draws the hot spring and the pieces laid over it as separate images, each painted back to front
 * on a WorldSketch whose y grows upward. Register ties five names to methods that draw when their
 * entry is called. The spring, hut and statue use identical sketch bounds, so their images line up
 * when hung at one pivot, while the water patch and steam wisp have small sketches centred on
 * themselves. Pool gives the basin and its rim stones one outline. A Clip holds until its Restore,
 * so the two must stay paired.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldBuildingParts;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>
/// The hot spring (10 by 4): a stone-rimmed pool on a wooden deck behind a bamboo fence, with its
/// two extensions (a rest hut, shown from level 2, and a cat statue pouring water, from level 3)
/// hung at the spring's own pivot, and the water drawn over a bathing guest.
/// </summary>
internal static class WorldSpaArt
{
    /// <summary>Where the three water overlays stand, in cells from the spring's pivot (x, y pairs).</summary>
    public static readonly float[] OverlaySpots = [-2.55f, 1.65f, -0.75f, 1.1f, 1.05f, 1.75f];

    /// <summary>The rest hut's own position (the guest lies on its bench one cell below it), from the spring's pivot.</summary>
    public const float HouseX = 3.75f, HouseY = 2.2f;

    /// <summary>
    /// Fills both the pool and the Water overlay, so the patch over a guest matches the water
    /// around it.
    /// </summary>
    static readonly SKColor Spring = Mix(WaterShallow, Cream, 0.18f);
    static readonly SKColor SpringDeep = Mix(WaterShallow, WaterDeep, 0.45f);
    static readonly SKColor Bamboo = Hex(0xC9B66E);
    static readonly SKColor BambooShade = Hex(0xA8954F);

    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Building/Spa"] = Spa;
        d["Building/Spa/House"] = House;
        d["Building/Spa/Statue"] = Statue;
        d["Building/Spa/Water"] = Water;
        d["Building/Spa/Steam"] = Steam;
    }

    /// <summary>
    /// Builds a new closed path through nine points on each call, and the caller disposes it.
    /// </summary>
    static SKPath Pool() => Smooth(-4.0f, 1.2f, -3.6f, 2.55f, -2.0f, 2.9f, 0.2f, 2.75f, 2.3f, 2.6f, 2.75f, 1.6f, 2.2f, 0.55f, 0.0f, 0.42f, -2.6f, 0.5f);

    static ArtImage Spa()
    {
        // Left, bottom, right and top in cells. House and Statue repeat these numbers, so change
        // all three together or the extensions shift against the spring.
        using var s = new WorldSketch(-5.05f, -0.05f, 5.05f, 4.5f);

        // The bamboo fence along the back.
        for (float x = -4.85f; x <= 4.86f; x += 0.24f)
        {
            // The sine moves the pole tops between 3.87 and 4.23, under the sketch's top of 4.5.
            // The feet start at 2.75, below the deck's back edge at 3.1, so the deck painted later
            // hides them.
            float top = 4.05f + (0.18f * MathF.Sin(x * 3.1f));
            using var pole = RoundRect(x - 0.11f, 2.75f, x + 0.11f, top, 0.09f);
            s.Body(pole, Bamboo, BambooShade, 0.04f);
            s.Line(x - 0.09f, 3.45f, x + 0.09f, 3.45f, BambooShade, 2.5f);
        }
        using var rail = RoundRect(-4.95f, 3.25f, 4.95f, 3.38f, 0.05f);
        s.Body(rail, Wood, WoodShade, 0.03f);

        // The deck all round.
        using var deck = RoundRect(-4.95f, 0.08f, 4.95f, 3.1f, 0.3f);
        s.Fill(deck, Plank);
        // The plank lines run out to 5 on both sides, past the deck's edge at 4.95, and the clip
        // trims them. The outline is inked after Restore so the clip does not cut it.
        s.Clip(deck);
        for (float y = 0.08f; y < 3.1f; y += 0.28f) s.Line(-5f, y, 5f, y, PlankShade, 2.5f);
        for (int k = 0; k < 12; k++)
        {
            // Twelve plank joints in three rows of four, with the middle row shifted by half a
            // step. For k = 5, y = 0.22 + 0.84 = 1.06 and x = -4.2 + 2.6 + 1.3 = -0.3. A joint
            // reaches 0.14 up and down, exactly one 0.28 plank, and 0.84 is three planks, so
            // joints end on plank lines.
            float y = 0.22f + (MathF.Floor(k / 4f) * 0.84f), x = -4.2f + ((k % 4) * 2.6f) + (k / 4 % 2 * 1.3f);
            s.Line(x, y - 0.14f, x, y + 0.14f, PlankShade, 2.5f);
        }
        s.Restore();
        s.Ink(deck);

        // The pool with its rim of round stones.
        using var pool = Pool();
        s.Fill(pool, Spring);
        s.Clip(pool);
        using var deep = Smooth(-3.2f, 1.5f, -2.0f, 2.3f, 0.5f, 2.2f, 1.8f, 1.8f, 1.6f, 1.0f, -0.5f, 0.9f, -2.5f, 1.0f);
        s.FillSoft(deep, WithAlpha(SpringDeep, 0.55f), 0.25f);
        s.Shade(pool, WithAlpha(WaterDeep, 0.55f), -0.12f, -0.16f);
        for (int k = 0; k < 6; k++)
        {
            // Six ripples one cell apart from x = -3 to 2; the sine keeps their height between 0.7
            // and 1.7 so they do not form a row.
            float x = -3.0f + (k * 1.0f), y = 1.2f + (0.5f * MathF.Sin(k * 2.3f));
            using var ripple = SmoothOpen(x - 0.25f, y, x, y - 0.06f, x + 0.25f, y);
            s.Stroke(ripple, WithAlpha(WaterLight, 0.85f), 3f);
        }
        s.Restore();
        s.Ink(pool);
        // Comes after the pool is inked, so the stones sit on top of its outline.
        RimStones(s);

        // Buckets stacked by the steps, and a sign with the steam mark.
        Bucket(s, 3.3f, 0.2f);
        Bucket(s, 3.62f, 0.2f);
        // Drawn last of the three and midway between the others. Its foot at 0.45 meets their rims
        // at 0.2 + 0.24 = 0.44.
        Bucket(s, 3.46f, 0.45f);
        using var stand = RoundRect(-4.52f, 0.1f, -4.42f, 1.0f, 0.03f);
        s.Body(stand, Wood, WoodShade, 0.02f);
        using var sign = SignBoard(s, -4.47f, 1.1f, 0.66f, 0.5f);
        SteamMark(s, -4.47f, 1.08f, 0.19f);

        SteamPuffs(s, 0f);
        return s.Finish();
    }

    static void RimStones(WorldSketch s)
    {
        using var pool = Pool();
        // Passing true closes the contour, so the length includes the last stretch back to the
        // start and the stones go all the way round.
        using var measure = new SKPathMeasure(pool, true);
        float length = measure.Length;
        // Rounds down, so the real spacing, length / count, is never below 0.36. A length of 15.5
        // would give 43 stones about 0.3605 apart.
        int count = (int)(length / 0.36f);
        for (int k = 0; k < count; k++)
        {
            // The product is a float, so nothing is lost to integer division. k stops at count -
            // 1, which keeps a second stone off the starting point.
            measure.GetPosition(k * length / count, out var p);
            // Hashing the index gives varied radii that are the same on every drawing.
            float r = 0.17f + (0.06f * WorldPixel.Hash(k, 2, 13));
            using var stone = Ellipse(p.X, p.Y - 0.02f, r * 1.1f, r * 0.75f);
            s.Body(stone, k % 3 == 0 ? RockLight : Rock, RockShade, r * 0.35f);
        }
    }

    static void SteamPuffs(WorldSketch s, float phase)
    {
        // Read in threes as x, y and radius; k steps by 3 and also serves as the cloud's seed, so
        // the five puffs differ in shape. The phase is added to y and lifts them all alike.
        float[] puffs = [-2.8f, 2.2f, 0.5f, -1.2f, 2.7f, 0.4f, 0.8f, 2.4f, 0.45f, 1.9f, 1.4f, 0.35f, -3.3f, 1.3f, 0.3f];
        for (int k = 0; k < puffs.Length; k += 3)
        {
            using var puff = Cloud(puffs[k], puffs[k + 1] + phase, puffs[k + 2], puffs[k + 2] * 0.6f, 6, 0.06f, k);
            s.FillSoft(puff, WithAlpha(SKColors.White, 0.42f), 0.08f);
        }
    }

    /// <summary>The rest hut, drawn where it stands in the spring so it hangs at the spring's pivot.</summary>
    static ArtImage House()
    {
        using var s = new WorldSketch(-5.05f, -0.05f, 5.05f, 4.5f);
        // Only HouseX feeds this drawing. The heights below are plain numbers, with the bench top
        // at 1.28, so they must be edited by hand if HouseY changes.
        float cx = HouseX;
        using var roof = Poly(cx - 1.15f, 2.55f, cx + 1.15f, 2.55f, cx + 0.82f, 3.6f, cx - 0.82f, 3.6f);
        Shingles(s, roof, cx - 1.3f, cx + 1.3f, 2.55f, 3.65f, Roof, RoofShade, RoofLight, 0.2f, 0.28f);
        using var back = Rect(cx - 0.95f, 0.9f, cx + 0.95f, 2.6f);
        s.Body(back, Hex(0x6E5444), Hex(0x5E4638), 0.05f);
        foreach (float x in new[] { cx - 0.95f, cx + 0.95f })
        {
            using var post = RoundRect(x - 0.08f, 0.55f, x + 0.08f, 2.6f, 0.03f);
            s.Body(post, Wood, WoodShade, 0.03f);
        }
        using var curtain = Rect(cx - 0.87f, 2.1f, cx + 0.87f, 2.55f);
        s.Fill(curtain, Hex(0x6C8FB8));
        s.Clip(curtain);
        // Folds fall at cx - 0.43, cx + 0.01 and cx + 0.45; the next, cx + 0.89, is past the
        // curtain's edge.
        for (float x = cx - 0.87f + 0.44f; x < cx + 0.87f; x += 0.44f) s.Line(x, 2.1f, x, 2.55f, WithAlpha(InkSolid, 0.5f), 2.5f);
        s.Restore();
        s.Ink(curtain);
        SteamMark(s, cx, 2.33f, 0.13f, Cream);
        using var bench = RoundRect(cx - 0.85f, 1.05f, cx + 0.85f, 1.28f, 0.05f);
        s.Body(bench, Plank, PlankShade, 0.04f);
        foreach (float x in new[] { cx - 0.65f, cx + 0.65f })
        {
            using var leg = Rect(x - 0.05f, 0.6f, x + 0.05f, 1.06f);
            s.Body(leg, WoodShade, Mix(WoodShade, InkSolid, 0.2f), 0f);
        }
        using var towel = RoundRect(cx + 0.15f, 1.26f, cx + 0.7f, 1.38f, 0.05f);
        s.Body(towel, Cream, CreamShade, 0.02f);
        return s.Finish();
    }

    /// <summary>A stone cat on the pool's left rim pouring water from a jar, hung at the spring's pivot.</summary>
    static ArtImage Statue()
    {
        using var s = new WorldSketch(-5.05f, -0.05f, 5.05f, 4.5f);
        // Every part is placed from this point, so the statue moves as a whole. The stream ends at
        // (-2.85, 2.1), which must stay inside the pool.
        const float x = -3.75f, y = 2.3f;
        using var stream = SmoothOpen(x + 0.42f, y + 0.55f, x + 0.75f, y + 0.45f, x + 0.9f, y - 0.2f);
        // A wide ink stroke under a narrower coloured one leaves a border of 2 on both sides; the
        // tail is outlined the same way.
        s.Stroke(stream, WorldPalette.Ink, 11f);
        s.Stroke(stream, WaterLight, 7f);
        using var splash = Ellipse(x + 0.92f, y - 0.25f, 0.2f, 0.07f);
        s.Fill(splash, WithAlpha(WaterLight, 0.9f));
        using var plinth = RoundRect(x - 0.45f, y - 0.2f, x + 0.45f, y + 0.15f, 0.06f);
        s.Body(plinth, RockShade, Mix(RockShade, InkSolid, 0.2f), 0.04f);
        var stone = RockLight;
        using var body = Smooth(x - 0.32f, y + 0.12f, x - 0.35f, y + 0.55f, x - 0.15f, y + 0.8f, x + 0.15f, y + 0.78f, x + 0.3f, y + 0.45f, x + 0.28f, y + 0.12f);
        using var head = Circle(x, y + 0.98f, 0.25f);
        using var earL = Poly(x - 0.22f, y + 1.08f, x - 0.2f, y + 1.32f, x - 0.04f, y + 1.18f);
        using var earR = Poly(x + 0.22f, y + 1.08f, x + 0.2f, y + 1.32f, x + 0.04f, y + 1.18f);
        using var tail = SmoothOpen(x + 0.25f, y + 0.2f, x + 0.5f, y + 0.3f, x + 0.45f, y + 0.6f);
        s.Stroke(tail, WorldPalette.Ink, 14f);
        s.Stroke(tail, stone, 8f);
        // Goes down before the four fills, which cover any of it lying where head, ears and body
        // overlap, so the cat reads as one piece.
        s.Silhouette([body, head, earL, earR]);
        s.Fill(body, stone);
        s.Fill(head, stone);
        s.Fill(earL, stone);
        s.Fill(earR, stone);
        s.Shade(body, Rock, 0.06f, 0.06f);
        s.Shade(head, Rock, 0.05f, 0.05f);
        s.Line(x - 0.1f, y + 0.98f, x - 0.05f, y + 0.95f, InkSolid, 3f);
        s.Line(x + 0.05f, y + 0.95f, x + 0.1f, y + 0.98f, InkSolid, 3f);
        // Painted after the stream so that it covers the stream's upper end, which then seems to
        // come out of the jar.
        using var jar = Smooth(x + 0.12f, y + 0.45f, x + 0.2f, y + 0.7f, x + 0.45f, y + 0.68f, x + 0.48f, y + 0.48f, x + 0.3f, y + 0.38f);
        s.Body(jar, Accent, Hex(0xD46A4B), 0.03f);
        return s.Finish();
    }

    /// <summary>The spring's water over a bathing guest, centred on its pivot: it hides the body and leaves the head.</summary>
    static ArtImage Water()
    {
        using var s = new WorldSketch(-0.75f, -0.4f, 0.75f, 0.32f);
        using var patch = Smooth(-0.7f, 0.02f, -0.45f, 0.2f, 0f, 0.26f, 0.45f, 0.2f, 0.7f, 0.02f, 0.5f, -0.36f, 0f, -0.38f, -0.5f, -0.36f);
        // Left without an inked outline, which would show as an edge on the pool. The patch tops
        // out near y = 0.26, so whatever of the guest is higher stays visible.
        s.Fill(patch, Spring);
        using var ring = Ellipse(0f, 0.12f, 0.42f, 0.11f);
        s.Stroke(ring, WithAlpha(WaterLight, 0.95f), 3f);
        using var ring2 = Ellipse(0f, 0.1f, 0.6f, 0.15f);
        s.Stroke(ring2, WithAlpha(WaterLight, 0.5f), 2f);
        return s.Finish();
    }

    /// <summary>One wisp of steam, centred on its pivot, for the game to send up over the water.</summary>
    static ArtImage Steam()
    {
        using var s = new WorldSketch(-0.5f, -0.4f, 0.5f, 0.4f);
        using var puff = Cloud(0f, 0f, 0.32f, 0.22f, 6, 0.05f, 3);
        s.FillSoft(puff, WithAlpha(SKColors.White, 0.55f), 0.07f);
        return s.Finish();
    }

    /// <summary>
    /// The point (x, y) is the middle of the bucket's foot; the sides widen from 0.24 to 0.3 over a
    /// height of 0.24.
    /// </summary>
    static void Bucket(WorldSketch s, float x, float y)
    {
        using var bucket = Poly(x - 0.15f, y + 0.24f, x + 0.15f, y + 0.24f, x + 0.12f, y, x - 0.12f, y);
        s.Body(bucket, Plank, PlankShade, 0.03f);
        s.Line(x - 0.14f, y + 0.17f, x + 0.14f, y + 0.17f, WoodShade, 2.5f);
    }

    /// <summary>The steam mark: a bowl with three rising wisps.</summary>
    static void SteamMark(WorldSketch s, float cx, float cy, float size, SKColor? colour = null)
    {
        // A default argument must be a constant, so null stands for Accent here; the hut's curtain
        // passes Cream.
        var c = colour ?? Accent;
        using var bowl = new SKPathBuilder();
        bowl.MoveTo(cx - size, cy - (size * 0.3f));
        // The control point lies 1.3 sizes below the centre, but the curve itself only reaches 0.8
        // sizes below. With size 0.19 that is about 0.15.
        bowl.QuadTo(cx, cy - (size * 1.3f), cx + size, cy - (size * 0.3f));
        using var bowlPath = bowl.Detach();
        s.Stroke(bowlPath, c, 4f);
        for (int k = -1; k <= 1; k++)
        {
            float x = cx + (k * size * 0.5f);
            using var wisp = SmoothOpen(x, cy - (size * 0.2f), x + (size * 0.2f), cy + (size * 0.3f), x - (size * 0.1f), cy + (size * 0.7f), x + (size * 0.1f), cy + size);
            s.Stroke(wisp, c, 4f);
        }
    }
}
