using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// Sprites from the art catalogue: each is drawn when first asked for and turned into a texture
/// the first time it is put on screen.
/// </summary>
public sealed class ArtSpriteSource(GraphicsDevice device) : ISpriteSource
{
    readonly Dictionary<Sprite, ArtImage> waiting = [];

    public int Drawn { get; private set; }

    public Pinewhisker.Engine.Sprite? Load(string path)
    {
        var image = ArtCatalog.Draw(path);
        if (image == null) return null;
        Drawn++;
        var sprite = new Pinewhisker.Engine.Sprite(path, image.Width, image.Height, new Vector2(image.PivotX, image.PivotY), image.PixelsPerUnit)
        {
            Border = new Vector4(image.SliceLeft, image.SliceBottom, image.SliceRight, image.SliceTop),
        };
        waiting[sprite] = image;
        return sprite;
    }

    /// <summary>The sprite's texture, made now if it has none yet.</summary>
    public Texture2D? TextureOf(Pinewhisker.Engine.Sprite sprite)
    {
        if (sprite.Texture is Texture2D texture) return texture;
        if (!waiting.Remove(sprite, out var image)) return null;
        texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Pixels);
        sprite.Texture = texture;
        return texture;
    }
}
