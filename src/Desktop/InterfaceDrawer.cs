using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Pinewhisker.Desktop;

/// <summary>
/// Draws the interface over the world: the world canvases first, then the screen canvases,
/// each command over the ones before it. Scroll views clip through the scissor rectangle.
/// </summary>
public sealed class InterfaceDrawer : ITextMeasurer
{
    static readonly RasterizerState scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    readonly ArtSpriteSource sprites;
    readonly Fonts fonts;
    readonly VertexPositionColorTexture[] pie = new VertexPositionColorTexture[UIGeometry.RadialFillMaxPoints * 3];
    readonly System.Numerics.Vector2[] piePoints = new System.Numerics.Vector2[UIGeometry.RadialFillMaxPoints];
    FrameBatch frame = null!;
    // the texture of the last quad batched, so a text can be drawn from the same page
    Texture2D? lastTexture;
    bool clipping;
    Rectangle currentClip;

    public InterfaceDrawer(ArtSpriteSource sprites, Fonts fonts)
    {
        this.sprites = sprites;
        this.fonts = fonts;
    }

    public int CommandsDrawn { get; private set; }

    /// <summary>Of the last frame's interface, the time its text took (glyphs rasterised for the first time included).</summary>
    public double TextMilliseconds { get; private set; }

    /// <summary>
    /// Adds the interface's draws to the frame's batch, going on from the world's where the state
    /// allows; the caller ends the batch.
    /// </summary>
    public void Draw(FrameBatch frame, Point screen)
    {
        this.frame = frame;
        var list = UISystem.BuildDrawList();
        CommandsDrawn = 0;
        TextMilliseconds = 0;
        fonts.NextFrame();
        lastTexture = null;
        var page = -1;
        PlaceGlyphs(list.World, ref page);
        PlaceGlyphs(list.Screen, ref page);
        // a batch left open by the world is unclipped
        clipping = false;
        DrawCommands(list.World, screen);
        DrawCommands(list.Screen, screen);
    }

    void DrawCommands(ReadOnlySpan<UIDrawCommand> commands, Point screen)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var batch = SetClip(c, screen);
            switch (c.Kind)
            {
                case UIDrawKind.Sprite: DrawSprite(batch, c, screen); break;
                case UIDrawKind.Solid: DrawSolid(batch, c, screen); break;
                case UIDrawKind.Text: DrawText(batch, c, screen); break;
                case UIDrawKind.RadialFill: DrawRadial(c, screen); break;
            }
            CommandsDrawn++;
        }
    }

    // Glyphs not yet on the page a text will be drawn from are put there before anything of the
    // interface is drawn: written once the frame has drawn from a page, a glyph waits for those draws
    // (llvmpipe), once for every write. The pages are followed as the drawing below will take them.
    void PlaceGlyphs(ReadOnlySpan<UIDrawCommand> commands, ref int page)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind is UIDrawKind.Sprite or UIDrawKind.RadialFill)
            {
                // the picture's page, or its half copy's when that is all it has there yet
                if ((c.Sprite?.Texture ?? c.Sprite?.HalfTexture) is SpriteRegion { Page: >= 0 } region) page = region.Page;
                continue;
            }
            if (c.Kind != UIDrawKind.Text || string.IsNullOrEmpty(c.Text)) continue;
            var font = fonts.Get(c.FontSize, c.Bold);
            var bitmaps = font.Face.BitmapsFor(font);
            var run = font.Layout(c.Text);
            while (run.MoveNext())
            {
                var glyph = ReferenceEquals(bitmaps, font) ? run.Glyph : bitmaps.GlyphOf(run.Codepoint);
                if (glyph == null || glyph.IsEmpty) continue;
                if (bitmaps.Placed(glyph, page) is { } at) page = at.Page;
            }
        }
    }

    SpriteBatch SetClip(in UIDrawCommand c, Point screen)
    {
        var rect = c.HasClip ? ToScreen(c.Clip, screen) : Rectangle.Empty;
        if (c.HasClip == clipping && (!clipping || rect == currentClip) && frame.IsOpen) return frame.Batch;
        // what is batched under the old clip is drawn under it: a new run of draws
        frame.End();
        clipping = c.HasClip;
        currentClip = rect;
        return clipping ? frame.Use(scissor, Rectangle.Intersect(rect, new Rectangle(0, 0, screen.X, screen.Y))) : frame.Use(RasterizerState.CullNone);
    }

    static Rectangle ToScreen(Engine.Rect r, Point screen) =>
        new((int)MathF.Floor(r.X), (int)MathF.Floor(screen.Y - r.YMax), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    void DrawSprite(SpriteBatch batch, in UIDrawCommand c, Point screen)
    {
        if (c.Sprite == null) return;
        // a whole picture may be drawn from its half-size copy when shown small; a part (a gauge's fill) from the picture
        var whole = c.Source.X == 0f && c.Source.Y == 0f && c.Source.Width == c.Sprite.PixelWidth && c.Source.Height == c.Sprite.PixelHeight;
        var region = whole
            ? sprites.InterfaceRegionOf(c.Sprite, MathF.Max(MathF.Abs(c.Rect.Width) / c.Sprite.PixelWidth, MathF.Abs(c.Rect.Height) / c.Sprite.PixelHeight))
            : sprites.RegionOf(c.Sprite);
        if (region == null) return;
        var source = whole ? region.Source : region.OnTexture(new Rectangle((int)c.Source.X, (int)c.Source.Y, Math.Max(1, (int)MathF.Round(c.Source.Width)), Math.Max(1, (int)MathF.Round(c.Source.Height))));
        var effects = (c.FlipX ? SpriteEffects.FlipHorizontally : 0) | (c.FlipY ? SpriteEffects.FlipVertically : 0);
        if (c.Rotation == 0f)
        {
            var dest = PixelRect(c.Rect, screen);
            if (dest.Width <= 0 || dest.Height <= 0) return;
            batch.Draw(region.Texture, dest, source, WorldDrawer.Tint(c.Color), 0f, XVector2.Zero, effects, 0f);
            lastTexture = region.Texture;
            frame.Record(dest);
            return;
        }
        // rotate about the command's origin: place the rectangle's top-left relative to it
        var originScreen = new XVector2(c.Origin.X, screen.Y - c.Origin.Y);
        var topLeft = new XVector2(c.Rect.X, screen.Y - c.Rect.YMax);
        var scale = new XVector2(c.Rect.Width / source.Width, c.Rect.Height / source.Height);
        var local = (originScreen - topLeft) / scale;
        batch.Draw(region.Texture, originScreen, source, WorldDrawer.Tint(c.Color), -c.Rotation * Mathf.Deg2Rad, local, scale, effects, 0f);
        lastTexture = region.Texture;
        if (frame.IsRecording) frame.Record(PixelRect(c.Rect, screen));
    }

    // Both edges are rounded, not the edge and the width: the pieces of a sliced picture then meet
    // without a one-pixel seam between them.
    static Rectangle PixelRect(Engine.Rect r, Point screen)
    {
        var left = (int)MathF.Round(r.X);
        var right = (int)MathF.Round(r.XMax);
        var top = (int)MathF.Round(screen.Y - r.YMax);
        var bottom = (int)MathF.Round(screen.Y - r.Y);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    void DrawSolid(SpriteBatch batch, in UIDrawCommand c, Point screen)
    {
        var dest = PixelRect(c.Rect, screen);
        if (dest.Width <= 0 || dest.Height <= 0) return;
        batch.Draw(sprites.White.Texture, dest, sprites.White.Source, WorldDrawer.Tint(c.Color));
        lastTexture = sprites.White.Texture;
        frame.Record(dest);
    }

    // Each glyph is a quad of its own, drawn from the atlas page it sits on: text batches with the
    // panels round it. The pen starts at the line box's left, the font's line centred in the box.
    // A size that has not settled (a panel popping in) is laid out as itself and drawn with the
    // bitmaps of a settled size near it, each scaled to the glyph's own box. Glyphs are taken from
    // the page of the quad before them where they are there (or can be copied there), so a text
    // adds no change of texture.
    void DrawText(SpriteBatch batch, in UIDrawCommand c, Point screen)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var font = fonts.Get(c.FontSize, c.Bold);
        var bitmaps = font.Face.BitmapsFor(font);
        var top = screen.Y - c.Rect.YMax + (c.Rect.Height - font.LineHeight) / 2f;
        var left = MathF.Round(c.Rect.X);
        top = MathF.Round(top);
        var tint = WorldDrawer.Tint(c.Color);
        var scale = new XVector2(GlyphFont.DrawScale);
        var page = lastTexture == null ? -1 : sprites.Pages.IndexOf(lastTexture);
        var run = font.Layout(c.Text);
        while (run.MoveNext())
        {
            var glyph = run.Glyph;
            if (!ReferenceEquals(bitmaps, font))
            {
                var own = glyph;
                glyph = bitmaps.GlyphOf(run.Codepoint);
                if (glyph == null || glyph.IsEmpty) continue;
                scale = new XVector2(GlyphFont.DrawScale * own.Width / glyph.Width, GlyphFont.DrawScale * own.Height / glyph.Height);
            }
            if (bitmaps.Placed(glyph, page) is not { } at) continue;
            page = at.Page;
            lastTexture = sprites.Page(page);
            var position = new XVector2(left + run.X * GlyphFont.DrawScale, top + run.Y * GlyphFont.DrawScale);
            batch.Draw(lastTexture, position, new Rectangle(at.X, at.Y, at.Width, at.Height), tint, 0f, XVector2.Zero, scale, SpriteEffects.None, 0f);
            if (frame.IsRecording)
                frame.Record(new Rectangle((int)position.X, (int)position.Y, (int)MathF.Ceiling(run.Glyph.Width * GlyphFont.DrawScale), (int)MathF.Ceiling(run.Glyph.Height * GlyphFont.DrawScale)));
        }
        TextMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void DrawRadial(in UIDrawCommand c, Point screen)
    {
        if (c.Sprite == null || c.FillAmount <= 0f) return;
        var region = sprites.RegionOf(c.Sprite);
        if (region == null) return;
        lastTexture = null;
        var count = UIGeometry.RadialFill(c.FillAmount, c.FillOrigin, c.FillClockwise, piePoints);
        if (count >= 3)
        {
            var tint = WorldDrawer.Tint(c.Color);
            var triangles = 0;
            for (var i = 1; i + 1 < count && triangles * 3 + 2 < pie.Length; i++, triangles++)
            {
                pie[triangles * 3] = Vertex(piePoints[0], c, region, tint);
                pie[triangles * 3 + 1] = Vertex(piePoints[i], c, region, tint);
                pie[triangles * 3 + 2] = Vertex(piePoints[i + 1], c, region, tint);
            }
            frame.AddPie(region.Texture, pie.AsSpan(0, triangles * 3), screen);
        }
        // the pie is a run of its own: the next command opens a new batch
        if (frame.IsRecording) frame.Record(PixelRect(c.Rect, screen));
    }

    // a pie point in the rectangle's unit square, placed on the screen and in the picture where it lies on its page
    static VertexPositionColorTexture Vertex(System.Numerics.Vector2 p, in UIDrawCommand c, SpriteRegion region, XColor tint) => new(
        new Vector3(c.Rect.X + p.X * c.Rect.Width, c.Rect.Y + p.Y * c.Rect.Height, 0),
        tint,
        new XVector2((region.Source.X + c.Source.X + p.X * c.Source.Width) / region.Texture.Width,
            (region.Source.Y + c.Source.Y + (1f - p.Y) * c.Source.Height) / region.Texture.Height));

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => fonts.Get(fontSize, bold).Measure(text);

    public float LineHeight(float fontSize, bool bold) => fonts.Get(fontSize, bold).LineHeight;
}
