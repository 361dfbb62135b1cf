using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// Sprites from the art catalogue. A listed picture is drawn only when something first needs its
/// shape (in practice when it first comes near the screen) and turned into a texture the first
/// time it is put on screen, so the start-up draws only what the first frame shows.
/// </summary>
public sealed class ArtSpriteSource(GraphicsDevice device) : ISpriteSource
{
    readonly Dictionary<Sprite, ArtImage> waiting = [];

    public int Drawn { get; private set; }

    public Pinewhisker.Engine.Sprite? Load(string path)
    {
        if (ArtCatalog.Has(path)) return new Pinewhisker.Engine.Sprite(path, DrawNow);
        // not listed: draw it at once, so a missing picture is known (and logged) when it is asked for
        var image = ArtCatalog.Draw(path);
        if (image == null) return null;
        var sprite = new Pinewhisker.Engine.Sprite(path, 1, 1, new Vector2(0.5f));
        Keep(sprite, image);
        return sprite;
    }

    void DrawNow(Pinewhisker.Engine.Sprite sprite)
    {
        ArtImage? image;
        try { image = ArtCatalog.Draw(sprite.Name); }
        catch (Exception e)
        {
            Log.Write($"sprite {sprite.Name} failed: {e.Message}");
            image = null;
        }
        if (image == null)
        {
            Log.Write($"no picture drawn for {sprite.Name}, shown empty");
            image = new ArtImage { Width = 1, Height = 1, Pixels = new byte[4] };
        }
        Keep(sprite, image);
    }

    void Keep(Pinewhisker.Engine.Sprite sprite, ArtImage image)
    {
        Drawn++;
        sprite.SetShape(image.Width, image.Height, new Vector2(image.PivotX, image.PivotY), image.PixelsPerUnit,
            new Vector4(image.SliceLeft, image.SliceBottom, image.SliceRight, image.SliceTop));
        waiting[sprite] = image;
    }

    /// <summary>The sprite's texture, drawn and made now if it has none yet.</summary>
    public Texture2D? TextureOf(Pinewhisker.Engine.Sprite sprite)
    {
        if (sprite.Texture is Texture2D texture) return texture;
        sprite.EnsureDrawn();
        if (!waiting.Remove(sprite, out var image)) return null;
        texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Pixels);
        sprite.Texture = texture;
        return texture;
    }
}
