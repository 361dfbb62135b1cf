using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Engine;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Pinewhisker.Desktop;

/// <summary>
/// Draws the world's renderers back to front through the main camera: sprites, lines and particles.
/// </summary>
public sealed class WorldDrawer(GraphicsDevice device, ArtSpriteSource sprites)
{
    readonly Texture2D pixel = MakePixel(device);

    public int SpritesDrawn { get; private set; }

    public void Draw(SpriteBatch batch, Point screen)
    {
        SpritesDrawn = 0;
        var camera = Engine.Camera.Main;
        if (camera == null || camera.IsDestroyed) return;
        var upp = camera.UnitsPerPixel;
        if (upp <= 0) return;
        var centre = camera.Transform.Position;
        var (min, max) = camera.ViewBounds();

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        // anything more than a few cells outside the view cannot reach into it
        var list = RenderRegistry.Sorted(min.X, min.Y, max.X, max.Y, 6f);
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case SpriteRenderer sr: DrawSprite(batch, sr, centre, upp, screen, min, max); break;
                case LineRenderer line: DrawLine(batch, line, centre, upp, screen); break;
                case ParticleEmitter emitter: DrawParticles(batch, emitter, centre, upp, screen); break;
            }
        }
        batch.End();
    }

    static XVector2 ToScreen(System.Numerics.Vector3 world, System.Numerics.Vector3 centre, float upp, Point screen) =>
        new((world.X - centre.X) / upp + screen.X / 2f, screen.Y / 2f - (world.Y - centre.Y) / upp);

    void DrawSprite(SpriteBatch batch, SpriteRenderer sr, System.Numerics.Vector3 centre, float upp, Point screen, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var sprite = sr.Sprite;
        if (sprite == null) return;
        var t = sr.Transform;
        var world = t.Position;
        var scale = t.LossyScale;
        var size = sr.DrawSize == default ? sprite.Size : sr.DrawSize;
        var w = size.X * MathF.Abs(scale.X);
        var h = size.Y * MathF.Abs(scale.Y);
        // skip what lies wholly outside the view
        var reach = MathF.Max(w, h);
        if (world.X + reach < min.X || world.X - reach > max.X || world.Y + reach < min.Y || world.Y - reach > max.Y) return;
        var texture = sprites.TextureOf(sprite);
        if (texture == null) return;

        var effects = SpriteEffects.None;
        if (sr.FlipX ^ scale.X < 0) effects |= SpriteEffects.FlipHorizontally;
        if (sr.FlipY ^ scale.Y < 0) effects |= SpriteEffects.FlipVertically;
        var pivotX = (effects & SpriteEffects.FlipHorizontally) != 0 ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var pivotY = (effects & SpriteEffects.FlipVertically) != 0 ? sprite.Pivot.Y : 1f - sprite.Pivot.Y;
        var origin = new XVector2(pivotX * sprite.PixelWidth, pivotY * sprite.PixelHeight);
        var drawScale = new XVector2(w / upp / sprite.PixelWidth, h / upp / sprite.PixelHeight);
        batch.Draw(texture, ToScreen(world, centre, upp, screen), null, Tint(sr.Color), -t.Rotation * Mathf.Deg2Rad, origin, drawScale, effects, 0f);
        SpritesDrawn++;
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
            batch.Draw(pixel, a, null, tint, MathF.Atan2(d.Y, d.X), new XVector2(0, 0.5f), new XVector2(length, thickness), SpriteEffects.None, 0f);
        }
    }

    void DrawParticles(SpriteBatch batch, ParticleEmitter emitter, System.Numerics.Vector3 centre, float upp, Point screen)
    {
        var sprite = emitter.Sprite;
        var texture = sprite == null ? pixel : sprites.TextureOf(sprite) ?? pixel;
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            var alpha = 1f - p.Life01 * p.Life01;
            var px = p.Size / upp;
            var scale = new XVector2(px / texture.Width, px / texture.Height);
            batch.Draw(texture, ToScreen(p.Position, centre, upp, screen), null, Tint(emitter.Color) * alpha, p.Rotation * Mathf.Deg2Rad,
                new XVector2(texture.Width / 2f, texture.Height / 2f), scale, SpriteEffects.None, 0f);
        }
    }

    /// <summary>Our colours are straight; the batch blends premultiplied.</summary>
    public static XColor Tint(Engine.Color c) => new XColor(c.R, c.G, c.B) * c.A;

    static Texture2D MakePixel(GraphicsDevice device)
    {
        var t = new Texture2D(device, 1, 1);
        t.SetData([XColor.White]);
        return t;
    }
}
