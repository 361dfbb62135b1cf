/*
 * Draws the reusable pieces of a building onto a WorldSketch, in world units with y growing
 * upwards. Nothing is kept between calls: each method builds its paths from the given position and
 * size, paints them over what is already there and disposes them, so a caller orders its calls
 * from back to front. Within a piece the order matters too: fill first, then details, often
 * clipped to the shape, then the ink outline on top. DoorShape, Arch and SignBoard instead hand
 * back a path that the caller must dispose.
 */
using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>Pieces the buildings are made of: log and plank walls, shingle roofs, windows, doors, signs.</summary>
internal static class WorldBuildingParts
{
    /// <summary>A wall of round logs laid one on another, with the log ends showing at both sides.</summary>
    public static void LogWall(WorldSketch s, float x0, float y0, float x1, float y1, float logHeight = 0.26f, bool ends = true)
    {
        using var wall = Rect(x0, y0, x1, y1);
        s.Fill(wall, Wood);
        // The log height is only a wish: the row count is rounded and the rows are then stretched
        // to fill the wall exactly. A wall 1.5 high with logs of 0.26 gives 5.77, so 6 rows of
        // 0.25. At least one row is kept for very low walls.
        int rows = Math.Max(1, (int)MathF.Round((y1 - y0) / logHeight));
        float h = (y1 - y0) / rows;
        for (int r = 0; r < rows; r++)
        {
            float yb = y0 + (r * h);
            using var lit = Rect(x0, yb + (h * 0.62f), x1, yb + (h * 0.85f));
            s.Fill(lit, WoodLight);
            using var dark = Rect(x0, yb, x1, yb + (h * 0.2f));
            s.Fill(dark, WoodShade);
            // The lowest row has no joint line, since the wall's own outline runs there.
            if (r > 0) s.Line(x0, yb, x1, yb, WithAlpha(InkSolid, 0.55f), 2f);
        }
        // The outline comes before the log ends, so that the ends cover it at both sides instead
        // of being crossed by it.
        s.Ink(wall);
        if (!ends) return;
        for (int r = 0; r < rows; r++)
        {
            float yc = y0 + ((r + 0.5f) * h);
            // A radius just over half a row makes neighbouring ends overlap slightly, leaving no
            // gap between them.
            LogEnd(s, x0, yc, h * 0.52f);
            LogEnd(s, x1, yc, h * 0.52f);
        }
    }

    /// <summary>
    /// Draws one sawn end centred on (x, y). The shade and the inner ring scale with r, but the
    /// ring's stroke width stays fixed.
    /// </summary>
    public static void LogEnd(WorldSketch s, float x, float y, float r)
    {
        using var end = Circle(x, y, r);
        s.Body(end, Plank, PlankShade, r * 0.2f);
        using var ring = Circle(x, y, r * 0.5f);
        s.Stroke(ring, PlankShade, 2f);
    }

    /// <summary>Upright boards.</summary>
    public static void PlankWall(WorldSketch s, SKPath wall, float x0, float x1, float y0, float y1, SKColor board, SKColor seam, float width = 0.24f)
    {
        s.Fill(wall, board);
        // The seams run the full height from y0 to y1, so the clip is what trims them to a wall
        // that is not a rectangle, such as a gable. It is lifted before the outline, which would
        // otherwise lose its outer half.
        s.Clip(wall);
        // The width must be above zero or x would not advance. Seams start one board in from x0
        // and the last board takes what is left: from 0 to 1 at 0.24 they fall at 0.24, 0.48, 0.72
        // and 0.96.
        for (float x = x0 + width; x < x1; x += width) s.Line(x, y0, x, y1, seam, 2.5f);
        s.Restore();
        s.Ink(wall);
    }

    /// <summary>Rows of rounded shingles filling <paramref name="roof"/>, from its bottom edge upwards.</summary>
    public static void Shingles(WorldSketch s, SKPath roof, float x0, float x1, float y0, float y1, SKColor tile, SKColor shade, SKColor light, float rowHeight = 0.22f, float tileWidth = 0.3f)
    {
        // One repeat of the pattern (two rows, the second shifted by half a tile) is drawn once in
        // pixels and laid over the whole roof as a tiled fill, its rows resting on the eave at y0.
        int tw = Math.Max(8, (int)MathF.Round(tileWidth * WorldSketch.Px));
        int rh = Math.Max(6, (int)MathF.Round(rowHeight * WorldSketch.Px));
        // The bitmap is exactly one tile wide and two rows high in whole pixels, so its edges meet
        // when it repeats. The minimum sizes above keep it from shrinking to nothing.
        using var pattern = new SKBitmap(new SKImageInfo(tw, rh * 2, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var c = new SKCanvas(pattern))
        {
            c.Clear(tile);
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = shade, StrokeCap = SKStrokeCap.Round };
            using var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = light, StrokeCap = SKStrokeCap.Round };
            using var scallops = new SKPathBuilder();
            using var glints = new SKPathBuilder();
            // One extra row above and below, and extra tiles at the left, are drawn beyond the
            // bitmap. Strokes that cross an edge then show their other half on the opposite side,
            // and the repeats join without a break.
            for (int row = -1; row <= 2; row++)
            {
                float top = row * rh;
                // The remainder of a negative number is negative in C#, so 2 is added before
                // taking it again: row -1 gives 1 and is shifted by half a tile, just like row 1,
                // whose repeat it is.
                float shift = (((row % 2) + 2) % 2) * tw * 0.5f;
                for (float x = shift - (2 * tw); x <= tw; x += tw)
                {
                    scallops.MoveTo(x, top);
                    scallops.LineTo(x, top + (rh * 0.55f));
                    scallops.QuadTo(x, top + rh, x + (tw * 0.5f), top + rh);
                    scallops.QuadTo(x + tw, top + rh, x + tw, top + (rh * 0.55f));
                    scallops.LineTo(x + tw, top);
                    glints.MoveTo(x + (tw * 0.2f), top + (rh * 0.7f));
                    glints.LineTo(x + (tw * 0.4f), top + (rh * 0.78f));
                }
            }
            using var scallopPath = scallops.Detach();
            using var glintPath = glints.Detach();
            c.DrawPath(scallopPath, line);
            c.DrawPath(glintPath, glint);
        }
        // Maps bitmap pixels to world units and turns the picture over, because bitmap rows count
        // downwards while world y goes up. Pixel row 2 * rh lands on y0 and pixel row 0 lands two
        // shingle rows above it.
        var place = SKMatrix.CreateTranslation(x0, y0 + (2f * rh / WorldSketch.Px)).PreConcat(SKMatrix.CreateScale(1f / WorldSketch.Px, -1f / WorldSketch.Px));
        using var shader = pattern.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), place);
        s.FillShader(roof, shader);
        s.Ink(roof);
    }

    /// <summary>A window with a wooden frame, cross bars and a sill; lit windows glow warm.</summary>
    public static void Window(WorldSketch s, float cx, float cy, float w, float h, bool lit = true, bool arched = false, SKColor? frame = null)
    {
        var f = frame ?? Cream;
        // The frame is the glass shape grown by 0.06 on each side; the glass painted over it
        // leaves just that rim visible.
        using var outer = arched ? Arch(cx, cy, (w * 0.5f) + 0.06f, (h * 0.5f) + 0.06f) : RoundRect(cx - (w * 0.5f) - 0.06f, cy - (h * 0.5f) - 0.06f, cx + (w * 0.5f) + 0.06f, cy + (h * 0.5f) + 0.06f, 0.05f);
        s.Body(outer, f, Mix(f, InkSolid, 0.2f), 0.03f);
        using var glass = arched ? Arch(cx, cy, w * 0.5f, h * 0.5f) : RoundRect(cx - (w * 0.5f), cy - (h * 0.5f), cx + (w * 0.5f), cy + (h * 0.5f), 0.03f);
        s.Fill(glass, lit ? WindowGlow : Hex(0x9CC7D9));
        // Keeps the slanted glint and the darker lower band inside the glass, which matters most
        // for the rounded corners of an arched window.
        s.Clip(glass);
        using var glint = Poly(cx - (w * 0.5f), cy + (h * 0.1f), cx - (w * 0.1f), cy + (h * 0.5f), cx + (w * 0.1f), cy + (h * 0.5f), cx - (w * 0.5f), cy - (h * 0.15f));
        s.Fill(glint, WithAlpha(SKColors.White, 0.45f));
        using var low = Rect(cx - (w * 0.5f), cy - (h * 0.5f), cx + (w * 0.5f), cy - (h * 0.2f));
        s.Fill(low, WithAlpha(lit ? Hex(0xF2C38B) : Hex(0x7FB0C6), 0.6f));
        s.Restore();
        s.Ink(glass, 2.5f);
        s.Line(cx, cy - (h * 0.5f), cx, cy + (h * 0.5f), f, 4f);
        s.Line(cx - (w * 0.5f), cy, cx + (w * 0.5f), cy, f, 4f);
        // Drawn last to cover the frame's lower edge: it spans 0.03 to 0.12 below the glass, while
        // the frame ends at 0.06.
        using var sill = RoundRect(cx - (w * 0.5f) - 0.1f, cy - (h * 0.5f) - 0.12f, cx + (w * 0.5f) + 0.1f, cy - (h * 0.5f) - 0.03f, 0.03f);
        s.Body(sill, f, Mix(f, InkSolid, 0.2f), 0.02f);
    }

    /// <summary>A box of flowers under a window.</summary>
    public static void FlowerBox(WorldSketch s, float cx, float y, float w, SKColor bloom)
    {
        // Seeding from the position in hundredths gives a box the same flowers each time it is
        // drawn, while boxes elsewhere can differ; cx = 1.25 gives seed 125.
        var rng = new Random((int)(cx * 100));
        using var leaves = new SKPathBuilder();
        for (int k = 0; k < 5; k++)
        {
            using var leaf = Cloud(cx - (w * 0.4f) + (k * w * 0.2f), y + 0.1f, 0.09f, 0.07f, 5, 0.02f, k);
            leaves.AddPath(leaf);
        }
        using var leafPath = leaves.Detach();
        s.Body(leafPath, Leaf, LeafShade, 0.02f);
        using var blooms = new SKPathBuilder();
        for (int k = 0; k < 4; k++)
        {
            // Blooms start at -0.3 of the width and leaves at -0.4, both stepping by 0.2, so each
            // bloom sits between two leaves, moved by at most 0.025 either way.
            float x = cx - (w * 0.3f) + (k * w * 0.2f) + (((float)rng.NextDouble() - 0.5f) * 0.05f);
            using var b = Cloud(x, y + 0.16f, 0.05f, 0.045f, 5, 0.015f, k + 3);
            blooms.AddPath(b);
        }
        using var bloomPath = blooms.Detach();
        s.Body(bloomPath, bloom, Mix(bloom, InkSolid, 0.2f), 0.015f);
        // The box is painted last and reaches 0.06 above y, so the plants seem to grow out of it.
        using var box = RoundRect(cx - (w * 0.5f), y - 0.12f, cx + (w * 0.5f), y + 0.06f, 0.03f);
        s.Body(box, WoodShade, Mix(WoodShade, InkSolid, 0.2f), 0.03f);
    }

    /// <summary>A wooden door with a rounded top and a knob.</summary>
    public static void Door(WorldSketch s, float cx, float y0, float w, float h, SKColor color)
    {
        using var frame = DoorShape(cx, y0, w + 0.14f, h + 0.07f);
        s.Body(frame, WoodShade, Mix(WoodShade, InkSolid, 0.2f), 0.02f);
        using var door = DoorShape(cx, y0, w, h);
        s.Fill(door, color);
        s.Clip(door);
        // Seams fall at one and two thirds of the width. The 0.01 margin stops a rounding error
        // from adding a third on the door's right edge.
        for (float x = cx - (w * 0.5f) + (w / 3f); x < cx + (w * 0.5f) - 0.01f; x += w / 3f) s.Line(x, y0, x, y0 + h, Mix(color, InkSolid, 0.25f), 2.5f);
        s.Shade(door, Mix(color, InkSolid, 0.2f), 0.06f, 0.04f);
        s.Restore();
        s.Ink(door);
        using var knob = Circle(cx + (w * 0.3f), y0 + (h * 0.45f), 0.045f);
        s.Body(knob, Gold, Hex(0xC99A3A), 0.01f);
    }

    /// <summary>
    /// Builds a door outline standing on y0 with a half circle of radius w / 2 as its top. The
    /// height should be at least that radius, or the sides would run below y0. The sweep is
    /// negative because y points up here: from the left side it passes through the highest point to
    /// the right.
    /// </summary>
    public static SKPath DoorShape(float cx, float y0, float w, float h)
    {
        using var b = new SKPathBuilder();
        float r = w * 0.5f;
        b.MoveTo(cx - r, y0);
        b.LineTo(cx - r, y0 + h - r);
        b.ArcTo(new SKRect(cx - r, y0 + h - (2 * r), cx + r, y0 + h), 180f, -180f, false);
        b.LineTo(cx + r, y0);
        b.Close();
        return b.Detach();
    }

    /// <summary>A rectangle with a round top, centred on (cx, cy); the base is optional.</summary>
    public static SKPath Arch(float cx, float cy, float rx, float ry, float? archR = null, float? baseY = null)
    {
        // The curve always spans the full width, so archR changes only how tall it is: smaller
        // than rx gives a flatter top. With rx 0.3, ry 0.4 and no options, the sides end at cy +
        // 0.1 and the top is at cy + 0.4.
        float r = archR ?? rx;
        float y0 = baseY ?? (cy - ry);
        float top = cy + ry;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - rx, y0);
        b.LineTo(cx - rx, top - r);
        b.ArcTo(new SKRect(cx - rx, top - (2 * r), cx + rx, top), 180f, -180f, false);
        b.LineTo(cx + rx, y0);
        b.Close();
        return b.Detach();
    }

    /// <summary>A row of round stones along the foot of a wall.</summary>
    public static void StoneBase(WorldSketch s, float x0, float x1, float y, float size = 0.16f)
    {
        // Stones are centred on both ends as well, so n gaps make n + 1 stones. A length of 2 at
        // size 0.16 gives 2 / 0.272, cut to 7 gaps and 8 stones.
        int n = Math.Max(2, (int)((x1 - x0) / (size * 1.7f)));
        float step = (x1 - x0) / n;
        // The stones are filled and shaded together, then outlined one by one.
        var stones = new SKPath[n + 1];
        using var all = new SKPathBuilder();
        for (int k = 0; k <= n; k++)
        {
            float x = x0 + (k * step);
            float r = size * (0.85f + (0.25f * WorldPixel.Hash(k, (int)(x0 * 10), 5)));
            // Each stone reaches from 0.3 r below y to 1.1 r above it, so stones of different size
            // still share the same foot line.
            stones[k] = Ellipse(x, y + (r * 0.4f), r, r * 0.7f);
            all.AddPath(stones[k]);
        }
        using var row = all.Detach();
        s.Fill(row, Rock);
        s.Shade(row, RockShade, size * 0.3f, size * 0.3f);
        foreach (var stone in stones)
        {
            s.Ink(stone);
            // The stones must live until their outlines are drawn, so they are disposed here
            // rather than where they are made.
            stone.Dispose();
        }
    }

    /// <summary>A hanging sign board with a picture on it.</summary>
    public static SKPath SignBoard(WorldSketch s, float cx, float cy, float w, float h)
    {
        var board = RoundRect(cx - (w * 0.5f), cy - (h * 0.5f), cx + (w * 0.5f), cy + (h * 0.5f), 0.08f);
        s.Body(board, Plank, PlankShade, 0.05f);
        using var inner = RoundRect(cx - (w * 0.5f) + 0.06f, cy - (h * 0.5f) + 0.06f, cx + (w * 0.5f) - 0.06f, cy + (h * 0.5f) - 0.06f, 0.05f);
        s.Stroke(inner, WoodShade, 2.5f);
        // The board is not disposed here, as the caller receives it and owns it.
        return board;
    }

    /// <summary>A paw print, the camp's own mark.</summary>
    public static void Paw(WorldSketch s, float cx, float cy, float size, SKColor color)
    {
        using var pad = Ellipse(cx, cy - (size * 0.18f), size * 0.34f, size * 0.28f);
        s.Fill(pad, color);
        // Pairs of x and y offsets from the centre, as fractions of size, hence the loop's step of
        // 2. The outer toes sit lower than the inner ones.
        float[] toes = [-0.36f, 0.12f, -0.13f, 0.3f, 0.13f, 0.3f, 0.36f, 0.12f];
        for (int k = 0; k < toes.Length; k += 2)
        {
            using var toe = Ellipse(cx + (toes[k] * size), cy + (toes[k + 1] * size), size * 0.12f, size * 0.15f);
            s.Fill(toe, color);
        }
    }

    /// <summary>Pennant bunting hung along a line.</summary>
    public static void Bunting(WorldSketch s, float x0, float y0, float x1, float y1, float sag, SKColor[] colours)
    {
        using var line = SmoothOpen(x0, y0, (x0 + x1) * 0.5f, ((y0 + y1) * 0.5f) - sag, x1, y1);
        s.Stroke(line, WorldPalette.Ink, 2.5f);
        // Based on the horizontal distance alone, in either direction. A span of 2 gives 6 parts
        // and 5 flags, as the loop leaves both ends bare.
        int n = Math.Max(3, (int)(MathF.Abs(x1 - x0) / 0.3f));
        for (int k = 1; k < n; k++)
        {
            float t = k / (float)n;
            float x = x0 + ((x1 - x0) * t);
            // The term 4t(1 - t) is 0 at the ends and 1 in the middle, so the flags follow the
            // line, which hangs by the full sag at its midpoint.
            float y = y0 + ((y1 - y0) * t) - (sag * 4f * t * (1f - t));
            using var flag = Poly(x - 0.09f, y, x + 0.09f, y, x, y - 0.2f);
            // Colours repeat in order, beginning with the second when there is more than one; the
            // array must not be empty.
            s.Body(flag, colours[k % colours.Length], Mix(colours[k % colours.Length], InkSolid, 0.2f), 0f);
        }
    }
}
