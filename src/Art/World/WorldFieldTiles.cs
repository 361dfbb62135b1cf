using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The ground that flows from cell to cell: river and pond water, the trail, thick forest and cliff rock.</summary>
internal enum WorldField
{
    River,
    Pond,
    Path,
    Forest,
    Cliff,
}

/// <summary>
/// Corner tiles for ground that spreads over several cells. A corner tile is centred on a grid corner
/// and covers the four quarter-cells around it; its mask says which of the four cells hold the
/// ground (1 = lower left, 2 = lower right, 4 = upper left, 8 = upper right). Inside, a smooth field
/// is made by blending the four corners and adding a ripple that repeats every cell, so the edges of
/// neighbouring tiles always meet and the banks come out round.
/// The per-pixel loops are left to the tiered JIT and to the published build's ahead-of-time code:
/// marked for full optimisation, they would be left out of that code and compiled at start.
/// </summary>
internal static class WorldFieldTiles
{
    const int N = 96;
    const float Tau = MathF.PI * 2f;

    static readonly float[] wobble = BuildWobble(11, 1.8f);
    static readonly float[] wobbleFine = BuildWobble(23, 1f);

    // The crowns and boulders repeat every cell whatever the mask, so they are worked out once:
    // per pixel the crown's height, its offset (x, y) and the distance to its rim; the boulder's height.
    static readonly float[] canopy = BuildCanopy();
    static readonly float[] stones = BuildStones();

    // Ripples on the water: centre (u, v in the tile), half length in pixels, phase in frames.
    static readonly float[] ripples =
    [
        0.22f, 0.30f, 11f, 0f,
        0.70f, 0.74f, 13f, 1f,
        0.84f, 0.20f, 9f, 2f,
        0.40f, 0.86f, 8f, 3f,
        0.52f, 0.52f, 10f, 2f,
    ];

    public static ArtImage Draw(WorldField kind, int mask, int frame)
    {
        var field = new float[N * N];
        var plain = new float[N * N];
        bool forest = kind == WorldField.Forest;
        float sw = mask & 1, se = (mask >> 1) & 1, nw = (mask >> 2) & 1, ne = (mask >> 3) & 1;
        float amp = kind switch
        {
            WorldField.Path => 0.07f,
            WorldField.Forest => 0.06f,
            WorldField.Cliff => 0.07f,
            _ => 0.085f,
        };

        for (int j = 0; j < N; j++)
        {
            float v = 1f - ((j + 0.5f) / N);
            for (int i = 0; i < N; i++)
            {
                float u = (i + 0.5f) / N;
                float blend = (sw * (1 - u) * (1 - v)) + (se * u * (1 - v)) + (nw * (1 - u) * v) + (ne * u * v);
                float f = blend + (amp * wobble[(j * N) + i]);
                plain[(j * N) + i] = f;
                if (forest) f += 0.42f * (canopy[((j * N) + i) * 4] - 0.5f);
                else if (kind == WorldField.Cliff) f += 0.12f * (stones[(j * N) + i] - 0.5f);
                field[(j * N) + i] = f;
            }
        }

        var pixels = new byte[N * N * 4];
        for (int j = 0; j < N; j++)
        {
            float v = 1f - ((j + 0.5f) / N);
            for (int i = 0; i < N; i++)
            {
                float u = (i + 0.5f) / N;
                int k = (j * N) + i;
                float f = field[k];
                float dist = Distance(field, i, j, out float south);
                float dist0 = dist;
                // Forest and cliff edges also need the edge of the plain field (without crowns or
                // boulders) for their shadows and faces; far inside they do not.
                if ((forest || kind == WorldField.Cliff) && dist < 40f) dist0 = Distance(plain, i, j, out south);
                else if (forest || kind == WorldField.Cliff) south = 0f;
                var px = kind switch
                {
                    WorldField.River => Water(f, dist, u, v, i, j, frame, still: false),
                    WorldField.Pond => Water(f, dist, u, v, i, j, frame, still: true),
                    WorldField.Path => Trail(dist, u, v, i, j),
                    WorldField.Forest => Forest(dist, dist0, south, u, canopy[(k * 4) + 1], canopy[(k * 4) + 2], canopy[(k * 4) + 3]),
                    _ => Cliff(dist, dist0, south, u, v, i, j),
                };
                px.Store(pixels, k * 4);
            }
        }
        return new ArtImage { Width = N, Height = N, Pixels = pixels, PivotX = 0.5f, PivotY = 0.5f, PixelsPerUnit = N };
    }

    /// <summary>Signed distance in pixels to the field's 0.5 edge (positive inside), and how much the edge faces down (south).</summary>
    static float Distance(float[] field, int i, int j, out float south)
    {
        int i0 = Math.Max(i - 1, 0), i1 = Math.Min(i + 1, N - 1), j0 = Math.Max(j - 1, 0), j1 = Math.Min(j + 1, N - 1);
        float gx = (field[(j * N) + i1] - field[(j * N) + i0]) / (i1 - i0);
        float gy = (field[(j0 * N) + i] - field[(j1 * N) + i]) / (j1 - j0);
        float g = MathF.Max(MathF.Sqrt((gx * gx) + (gy * gy)), 0.004f);
        south = g > 0.0045f ? WorldPixel.Smooth(0.15f, 0.75f, gy / g) : 0f;
        return (field[(j * N) + i] - 0.5f) / g;
    }

    static WorldPixel Water(float f, float d, float u, float v, int i, int j, int frame, bool still)
    {
        var p = default(WorldPixel);
        float w2 = wobbleFine[(j * N) + i];
        float bank = (still ? 5f : 7f) + (2.5f * w2);

        // The grass darkens a little towards the water, then a soft band of bare earth.
        if (d < 0f && d > -(bank + 12f))
            p.Over(WorldPalette.GrassDark, 0.5f * WorldPixel.Smooth(-(bank + 12f), -bank, d));
        if (d > -bank - 1f)
        {
            var earth = still
                ? WorldPalette.Mix(WorldPalette.GrassDark, WorldPalette.EarthEdge, 0.55f)
                : WorldPalette.Mix(WorldPalette.Earth, WorldPalette.EarthEdge, WorldPixel.Smooth(-bank, 0f, d));
            p.Over(earth, WorldPixel.Cover(d + bank));
        }
        if (d <= -1f) return p;

        var shallow = still ? WorldPalette.Mix(WorldPalette.WaterShallow, WorldPalette.Hex(0x8CCFB9), 0.35f) : WorldPalette.WaterShallow;
        var deep = still ? WorldPalette.Mix(WorldPalette.WaterDeep, WorldPalette.Hex(0x4F9E9A), 0.3f) : WorldPalette.WaterDeep;
        float depth = WorldPixel.Smooth(0.55f, 1.05f, f) * WorldPixel.Smooth(4f, 26f, d);
        var water = WorldPalette.Mix(shallow, deep, (depth * 0.9f) + (0.06f * wobble[(j * N) + i]));
        p.Over(water, WorldPixel.Cover(d));

        // A soft waterline, then a broken line of foam that twinkles frame by frame.
        p.Over(WorldPalette.WithAlpha(WorldPalette.InkSolid, 0.42f), WorldPixel.Cover(d) * (1f - WorldPixel.Smooth(1.2f, 2.8f, d)));
        float foam = 1f - (MathF.Abs(d - 4.6f) / 1.4f);
        if (foam > 0f)
        {
            float gate = MathF.Sin((Tau * (w2 * 0.9f)) + (Tau * frame / 4f) + (u * Tau * 2f));
            p.Over(WorldPalette.WaterLight, foam * WorldPixel.Smooth(-0.1f, 0.4f, gate) * (still ? 0.45f : 0.8f));
        }

        float open = WorldPixel.Smooth(10f, 20f, d);
        if (open <= 0f) return p;
        int count = still ? 2 : ripples.Length / 4;
        for (int r = 0; r < count; r++)
        {
            float cx = ripples[r * 4], cy = ripples[(r * 4) + 1], half = ripples[(r * 4) + 2], phase = ripples[(r * 4) + 3];
            int life = ((int)phase + frame) % 4;
            float alpha = life switch { 0 => 0.35f, 1 => 0.95f, 2 => 0.6f, _ => 0f };
            if (alpha <= 0f) continue;
            float grow = 0.7f + (0.15f * life);
            float dx = Wrap(u - cx) * N, dy = Wrap(v - cy) * N;
            float len = half * grow;
            if (MathF.Abs(dx) > len + 2f || MathF.Abs(dy) > 8f) continue;
            float arc = dy - (2.6f / (len * len) * dx * dx);
            float along = 1f - WorldPixel.Smooth(len - 3f, len + 1f, MathF.Abs(dx));
            p.Over(WorldPalette.WaterLight, alpha * open * along * WorldPixel.Cover(1.1f - MathF.Abs(arc)));
        }
        return p;
    }

    static WorldPixel Trail(float d, float u, float v, int i, int j)
    {
        var p = default(WorldPixel);
        if (d < 0f && d > -7f)
            p.Over(WorldPalette.Mix(WorldPalette.GrassDark, WorldPalette.EarthEdge, 0.35f), 0.45f * WorldPixel.Smooth(-7f, 0f, d));
        if (d <= -1f) return p;
        var earth = WorldPalette.Mix(WorldPalette.EarthEdge, WorldPalette.Earth, WorldPixel.Smooth(0.5f, 6f, d));
        earth = WorldPalette.Mix(earth, WorldPalette.EarthLight, 0.25f * WorldPixel.Smooth(0.2f, 1f, wobble[(j * N) + i]));
        p.Over(earth, WorldPixel.Cover(d));
        if (d < 6f) return p;

        // Little pebbles and darker grains pressed into the earth.
        for (int s = 0; s < 9; s++)
        {
            float cx = WorldPixel.Hash(s, 1, 7), cy = WorldPixel.Hash(s, 2, 7);
            bool pebble = s % 3 == 0;
            float r = pebble ? 3f + (1.5f * WorldPixel.Hash(s, 3, 7)) : 1.3f + (1.2f * WorldPixel.Hash(s, 3, 7));
            float dx = Wrap(u - cx) * N, dy = Wrap(v - cy) * N;
            float dd = MathF.Sqrt((dx * dx) + (dy * dy * 1.35f));
            if (dd > r + 1.5f) continue;
            if (pebble)
            {
                p.Over(WorldPalette.Mix(WorldPalette.EarthEdge, WorldPalette.InkSolid, 0.35f), WorldPixel.Cover(r + 1f - dd));
                p.Over(dy < -r * 0.25f ? WorldPalette.RockShade : WorldPalette.RockLight, WorldPixel.Cover(r - dd));
            }
            else
            {
                p.Over(WorldPalette.EarthEdge, WorldPixel.Cover(r - dd) * 0.85f);
            }
        }
        return p;
    }

    static WorldPixel Forest(float d, float d0, float south, float u, float bx, float by, float edge)
    {
        var p = default(WorldPixel);
        if (d <= 0.5f)
        {
            // Outside: a soft shade on the grass, deeper under the front edge, where the trunks stand.
            float reach = 5f + (9f * south);
            if (d0 > -reach - 1f && d0 < 0.5f) p.Over(WorldPalette.WithAlpha(SKColors.Black, 0.16f + (0.14f * south)), WorldPixel.Smooth(-reach, -0.5f, d0) * WorldPixel.Cover(-d + 0.5f));
            if (south > 0.3f && d0 > -10f)
            {
                float tx = MathF.Abs((u * 2f) - MathF.Floor(u * 2f) - 0.5f) * N / 2f;
                if (tx < 6.5f)
                {
                    float cover = WorldPixel.Cover(d0 + 9f) * south;
                    p.Over(tx < 3f ? WorldPalette.Trunk : WorldPalette.TrunkShade, WorldPixel.Cover(6f - tx) * cover);
                    p.Over(WorldPalette.Ink, WorldPixel.Cover(1.5f - MathF.Abs(tx - 5.6f)) * cover);
                    p.Over(WorldPalette.Ink, WorldPixel.Cover(1.5f - MathF.Abs(d0 + 8.5f)) * WorldPixel.Cover(6f - tx) * south);
                }
            }
            if (d <= -0.5f) return p;
        }

        const float R = CrownRadius;
        float sx = bx + (0.24f * R), sy = by - (0.24f * R);
        float hx = (bx + (0.32f * R)) / (0.34f * R), hy = (by - (0.34f * R)) / (0.24f * R);
        SKColor leaf;
        if ((hx * hx) + (hy * hy) < 1f) leaf = WorldPalette.LeafLight;
        else if ((sx * sx) + (sy * sy) > 0.86f * R * R) leaf = WorldPalette.LeafShade;
        else leaf = WorldPalette.Leaf;
        leaf = WorldPalette.Mix(leaf, WorldPalette.LeafShade, (1f - WorldPixel.Smooth(3f, 9f, d)) * 0.85f);
        leaf = WorldPalette.Mix(leaf, WorldPalette.LeafDeep, south * (1f - WorldPixel.Smooth(2f, 10f, d)) * 0.8f);
        p.Over(leaf, WorldPixel.Cover(d));
        p.Over(WorldPalette.Ink, WorldPixel.Cover(d) * WorldPixel.Cover(1.8f - edge) * WorldPixel.Smooth(2f, 5f, d) * 0.8f);
        p.Over(WorldPalette.Ink, WorldPixel.Cover(d) * (1f - WorldPixel.Smooth(1.6f, 3f, d)));
        return p;
    }

    static WorldPixel Cliff(float d, float d0, float south, float u, float v, int i, int j)
    {
        var p = default(WorldPixel);
        float de = d + ((d0 - d) * south);
        if (de <= 0.5f)
        {
            float reach = 5f + (9f * south);
            if (d0 > -reach - 1f && d0 < 0.5f) p.Over(WorldPalette.WithAlpha(SKColors.Black, 0.16f + (0.12f * south)), WorldPixel.Smooth(-reach, -0.5f, d0) * WorldPixel.Cover(-de + 0.5f));
            if (de <= -0.5f) return p;
        }

        float face = 34f * south;
        float w = wobbleFine[(int)(Math.Clamp(1f - v, 0f, 0.999f) * N) * N + i];
        SKColor rock;
        if (de < face)
        {
            // The cliff's front face: darker towards its foot, split by upright fissures, lit along its top lip.
            float t = de / MathF.Max(face, 1f);
            rock = WorldPalette.Mix(WorldPalette.Hex(0x7A766E), WorldPalette.RockShade, t);
            float fissure = MathF.Abs((u * 5f) + (0.35f * w) - MathF.Round((u * 5f) + (0.35f * w)));
            if (fissure < 0.035f && t < 0.85f) rock = WorldPalette.Mix(rock, WorldPalette.InkSolid, 0.45f);
            else if (fissure < 0.09f) rock = WorldPalette.Mix(rock, WorldPalette.RockShade, 0.5f);
            if (de > face - 3.5f) rock = WorldPalette.RockLight;
        }
        else
        {
            // The top: weathered stone in soft light and dark patches, a few winding cracks and moss.
            float n1 = wobble[(j * N) + i], n2 = wobbleFine[(j * N) + i];
            rock = WorldPalette.Mix(WorldPalette.Rock, WorldPalette.RockLight, WorldPixel.Smooth(0.05f, 0.55f, n2) * 0.7f);
            rock = WorldPalette.Mix(rock, WorldPalette.RockShade, WorldPixel.Smooth(0.25f, 0.75f, -n2) * 0.45f);
            float crack = MathF.Min(MathF.Abs(n1 - 0.32f), MathF.Abs(n1 + 0.45f));
            if (crack < 0.035f) rock = WorldPalette.Mix(rock, WorldPalette.Mix(WorldPalette.RockShade, WorldPalette.InkSolid, 0.35f), 1f - (crack / 0.035f));
            if (n1 > 0.72f) rock = WorldPalette.Mix(rock, WorldPalette.Leaf, WorldPixel.Smooth(0.72f, 0.8f, n1) * 0.75f);
        }
        p.Over(rock, WorldPixel.Cover(de));
        p.Over(WorldPalette.Ink, WorldPixel.Cover(de) * (1f - WorldPixel.Smooth(1.6f, 3f, de)));
        return p;
    }

    const float CrownRadius = 33f;
    const float StoneRadius = 44f;

    /// <summary>
    /// The round crowns of a dense wood, in staggered rows that repeat every cell: how high the front
    /// crown stands at this point (0 at its rim, 1 at its middle), the offset from its centre and the
    /// distance to its rim, in pixels.
    /// </summary>
    static float CanopyHeight(float u, float v, out float bx, out float by, out float edge)
    {
        const float rows = 2f, cols = 2f, r2 = CrownRadius * CrownRadius;
        int row = (int)MathF.Floor(v * rows);
        float bestV = float.MaxValue, bestD2 = 0f, nearest = float.MaxValue;
        bx = 0f;
        by = 0f;
        for (int r = row - 1; r <= row + 1; r++)
        {
            float cy = (r + 0.5f) / rows;
            float shift = (r & 1) == 0 ? 0f : 0.5f;
            int col = (int)MathF.Floor((u * cols) - shift);
            float dy = (v - cy) * N;
            for (int c = col - 1; c <= col + 1; c++)
            {
                float dx = (u - ((c + 0.5f + shift) / cols)) * N;
                float d2 = (dx * dx) + (dy * dy);
                if (d2 < nearest) nearest = d2;
                if (d2 < r2 && cy < bestV)
                {
                    bestV = cy;
                    bestD2 = d2;
                    bx = dx;
                    by = dy;
                }
            }
        }
        if (bestV == float.MaxValue)
        {
            edge = CrownRadius;
            return 1f - (MathF.Sqrt(nearest) / CrownRadius);
        }
        float dd = MathF.Sqrt(bestD2);
        edge = CrownRadius - dd;
        return 1f - (dd / CrownRadius);
    }

    /// <summary>Boulders that repeat every cell: how high the nearest one stands at this point.</summary>
    static float StoneHeight(float u, float v)
    {
        float d1 = float.MaxValue;
        for (int s = 0; s < 4; s++)
        {
            float cx = (s % 2 * 0.5f) + (0.2f * WorldPixel.Hash(s, 5, 3)) + 0.15f;
            float cy = (s / 2 * 0.5f) + (s % 2 * 0.25f) + (0.15f * WorldPixel.Hash(s, 6, 3));
            float dx = Wrap(u - cx) * N, dy = Wrap(v - cy) * N;
            d1 = MathF.Min(d1, MathF.Sqrt((dx * dx) + (dy * dy)));
        }
        return Math.Clamp(1f - (d1 / StoneRadius), 0f, 1f);
    }

    static float Wrap(float t) => t - MathF.Round(t);

    static float[] BuildCanopy()
    {
        var table = new float[N * N * 4];
        for (int j = 0; j < N; j++)
            for (int i = 0; i < N; i++)
            {
                int k = ((j * N) + i) * 4;
                table[k] = CanopyHeight((i + 0.5f) / N, 1f - ((j + 0.5f) / N), out table[k + 1], out table[k + 2], out table[k + 3]);
            }
        return table;
    }

    static float[] BuildStones()
    {
        var table = new float[N * N];
        for (int j = 0; j < N; j++)
            for (int i = 0; i < N; i++) table[(j * N) + i] = StoneHeight((i + 0.5f) / N, 1f - ((j + 0.5f) / N));
        return table;
    }

    /// <summary>A smooth ripple field in [-1, 1] that repeats every cell in both directions.</summary>
    static float[] BuildWobble(int seed, float smoothness)
    {
        var rng = new Random(seed);
        int[] freq = [1, 0, 0, 1, 1, 1, 1, -1, 2, 1, 1, 2, 2, -1, 3, 1, 1, 3, 3, -2];
        var terms = freq.Length / 2;
        var phase = new float[terms];
        var amp = new float[terms];
        for (int t = 0; t < terms; t++)
        {
            phase[t] = (float)rng.NextDouble() * Tau;
            float len = MathF.Sqrt((freq[t * 2] * freq[t * 2]) + (freq[(t * 2) + 1] * freq[(t * 2) + 1]));
            amp[t] = (0.6f + (0.4f * (float)rng.NextDouble())) / MathF.Pow(len, smoothness);
        }
        var table = new float[N * N];
        float max = 0f;
        for (int j = 0; j < N; j++)
        {
            float v = 1f - ((j + 0.5f) / N);
            for (int i = 0; i < N; i++)
            {
                float u = (i + 0.5f) / N, s = 0f;
                for (int t = 0; t < terms; t++) s += amp[t] * MathF.Sin((Tau * ((freq[t * 2] * u) + (freq[(t * 2) + 1] * v))) + phase[t]);
                table[(j * N) + i] = s;
                max = MathF.Max(max, MathF.Abs(s));
            }
        }
        for (int k = 0; k < table.Length; k++) table[k] /= max;
        return table;
    }
}
