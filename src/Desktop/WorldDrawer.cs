using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Pinewhisker.Desktop;

/// <summary>
/// Draws the world's renderers back to front through the main camera: sprites, lines and particles.
/// </summary>
public sealed class WorldDrawer(ArtSpriteSource sprites)
{
    public int SpritesDrawn { get; private set; }

    // anything more than a few cells outside the view cannot reach into it
    const float ViewMargin = 6f;

    /// <summary>How long the last frame took to get the drawing order of what is near the view.</summary>
    public double OrderMilliseconds { get; private set; }

    /// <summary>Adds the world's draws to the frame's batch, left open for the interface to go on with.</summary>
    public void Draw(FrameBatch frame, Point screen)
    {
        SpritesDrawn = 0;
        var camera = Engine.Camera.Main;
        if (camera == null || camera.IsDestroyed) return;
        var upp = camera.UnitsPerPixel;
        if (upp <= 0) return;
        var centre = camera.Transform.Position;
        var (min, max) = camera.ViewBounds();

        var batch = frame.Use(RasterizerState.CullNone);
        var sorting = Stopwatch.GetTimestamp();
        var list = RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, ViewMargin);
        OrderMilliseconds = Stopwatch.GetElapsedTime(sorting).TotalMilliseconds;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case SpriteRenderer sr: DrawSprite(frame, batch, sr, centre, upp, screen, min, max); break;
                case SpriteTiles tiles: DrawTiles(frame, batch, tiles, centre, upp, screen, min, max); break;
                case LineRenderer line: DrawLine(batch, line, centre, upp, screen); break;
                case ParticleEmitter emitter: DrawParticles(frame, batch, emitter, centre, upp, screen); break;
            }
        }
    }

    static XVector2 ToScreen(System.Numerics.Vector3 world, System.Numerics.Vector3 centre, float upp, Point screen) =>
        new((world.X - centre.X) / upp + screen.X / 2f, screen.Y / 2f - (world.Y - centre.Y) / upp);

    void DrawSprite(FrameBatch frame, SpriteBatch batch, SpriteRenderer sr, System.Numerics.Vector3 centre, float upp, Point screen, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var sprite = sr.Sprite;
        if (sprite == null || (!sprite.IsDrawn && !sprites.MayDrawNow)) return;
        var t = sr.Transform;
        var world = t.Position;
        var scale = t.LossyScale;
        var size = sr.DrawSize == default ? sprite.Size : sr.DrawSize;
        var w = size.X * MathF.Abs(scale.X);
        var h = size.Y * MathF.Abs(scale.Y);
        // skip what lies wholly outside the view
        var reach = MathF.Max(w, h);
        if (world.X + reach < min.X || world.X - reach > max.X || world.Y + reach < min.Y || world.Y - reach > max.Y) return;
        var region = sprites.RegionOf(sprite, MathF.Max(w / upp / sprite.PixelWidth, h / upp / sprite.PixelHeight));
        if (region == null) return;

        var (effects, pivotX, pivotY) = Facing(sprite, sr.FlipX ^ scale.X < 0, sr.FlipY ^ scale.Y < 0);
        // in the pixels of what it is drawn from: the picture, or its half-size copy
        var source = region.Source;
        var origin = new XVector2(pivotX * source.Width, pivotY * source.Height);
        var drawScale = new XVector2(w / upp / source.Width, h / upp / source.Height);
        var at = ToScreen(world, centre, upp, screen);
        batch.Draw(region.Texture, at, region.Source, Tint(sr.Color), -t.Rotation * Mathf.Deg2Rad, origin, drawScale, effects, 0f);
        SpritesDrawn++;
        if (frame.IsRecording) frame.Record(Bounds(at, origin * drawScale, w / upp, h / upp));
    }

    // which way a picture faces, and its pivot in the batch's terms (from the top left, flipped with it)
    static (SpriteEffects Effects, float PivotX, float PivotY) Facing(Sprite sprite, bool flipX, bool flipY)
    {
        var effects = SpriteEffects.None;
        if (flipX) effects |= SpriteEffects.FlipHorizontally;
        if (flipY) effects |= SpriteEffects.FlipVertically;
        return (effects, flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X, flipY ? sprite.Pivot.Y : 1f - sprite.Pivot.Y);
    }

    // Each point drawn as DrawSprite draws a sprite renderer standing there, and only those the drawing
    // order would have kept of such renderers (near the view): the same sums, so the same pixels, and no
    // picture's shape asked for (which draws it) while none of its points is near the view.
    void DrawTiles(FrameBatch frame, SpriteBatch batch, SpriteTiles tiles, System.Numerics.Vector3 centre, float upp, Point screen, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var sprite = tiles.Sprite;
        if (sprite == null || (!sprite.IsDrawn && !sprites.MayDrawNow)) return;
        var t = tiles.Transform;
        var origin3 = t.Position;
        float left = min.X - ViewMargin, bottom = min.Y - ViewMargin, right = max.X + ViewMargin, top = max.Y + ViewMargin;
        var points = tiles.Points;
        var first = 0;
        while (first < points.Length && !Near(origin3.X + points[first].X, origin3.Y + points[first].Y)) first++;
        if (first == points.Length) return;

        var scale = t.LossyScale;
        var size = sprite.Size;
        var w = size.X * MathF.Abs(scale.X);
        var h = size.Y * MathF.Abs(scale.Y);
        var reach = MathF.Max(w, h);
        SpriteRegion? region = null;
        var (effects, pivotX, pivotY) = Facing(sprite, scale.X < 0, scale.Y < 0);
        var rotation = -t.Rotation * Mathf.Deg2Rad;
        var tint = Tint(tiles.Color);
        XVector2 origin = default, drawScale = default;
        for (var i = first; i < points.Length; i++)
        {
            var world = new System.Numerics.Vector3(origin3.X + points[i].X, origin3.Y + points[i].Y, origin3.Z);
            if (!Near(world.X, world.Y)) continue;
            if (world.X + reach < min.X || world.X - reach > max.X || world.Y + reach < min.Y || world.Y - reach > max.Y) continue;
            if (region == null)
            {
                // the first point in view picks the page's copy for all: they share the picture and its size
                region = sprites.RegionOf(sprite, MathF.Max(w / upp / sprite.PixelWidth, h / upp / sprite.PixelHeight));
                if (region == null) return;
                var source = region.Source;
                origin = new XVector2(pivotX * source.Width, pivotY * source.Height);
                drawScale = new XVector2(w / upp / source.Width, h / upp / source.Height);
            }
            var at = ToScreen(world, centre, upp, screen);
            batch.Draw(region.Texture, at, region.Source, tint, rotation, origin, drawScale, effects, 0f);
            SpritesDrawn++;
            if (frame.IsRecording) frame.Record(Bounds(at, origin * drawScale, w / upp, h / upp));
        }

        bool Near(float x, float y) => !(x < left || x > right || y < bottom || y > top);
    }

    void DrawLine(SpriteBatch batch, LineRenderer line, System.Numerics.Vector3 centre, float upp, Point screen)
    {
        var tint = Tint(line.Color);
        var thickness = MathF.Max(1f, line.Width / upp);
        for (var i = 1; i < line.PositionCount; i++)
        {
            var a = ToScreen(line.WorldPoint(i - 1), centre, upp, screen);
            var b = ToScreen(line.WorldPoint(i), centre, upp, screen);
            var d = b - a;
            var length = d.Length();
            if (length < 0.01f) continue;
            batch.Draw(sprites.White.Texture, a, sprites.White.Source, tint, MathF.Atan2(d.Y, d.X), new XVector2(0, 0.5f), new XVector2(length, thickness), SpriteEffects.None, 0f);
        }
    }

    void DrawParticles(FrameBatch frame, SpriteBatch batch, ParticleEmitter emitter, System.Numerics.Vector3 centre, float upp, Point screen)
    {
        var sprite = emitter.Sprite;
        // a picture not on its page yet leaves the particles out of this frame, not drawn as white squares
        var region = sprite == null ? sprites.White : sprites.RegionOf(sprite);
        if (region == null) return;
        var source = region.Source;
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            var alpha = 1f - p.Life01 * p.Life01;
            var px = p.Size / upp;
            var scale = new XVector2(px / source.Width, px / source.Height);
            var at = ToScreen(p.Position, centre, upp, screen);
            batch.Draw(region.Texture, at, source, Tint(emitter.Color) * alpha, p.Rotation * Mathf.Deg2Rad,
                new XVector2(source.Width / 2f, source.Height / 2f), scale, SpriteEffects.None, 0f);
            if (frame.IsRecording) frame.Record(Bounds(at, new XVector2(px / 2f), px, px));
        }
    }

    static Rectangle Bounds(XVector2 at, XVector2 originOnScreen, float width, float height) =>
        new((int)(at.X - originOnScreen.X), (int)(at.Y - originOnScreen.Y), Math.Max(1, (int)width), Math.Max(1, (int)height));

    /// <summary>Our colours are straight; the batch blends premultiplied.</summary>
    public static XColor Tint(Engine.Color c) => new XColor(c.R, c.G, c.B) * c.A;
}
