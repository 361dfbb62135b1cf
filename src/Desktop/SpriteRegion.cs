using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>Where a sprite's picture is on the GPU: an atlas page (or a texture of its own) and its pixels there.</summary>
public sealed class SpriteRegion(Texture2D texture, Rectangle source, int page = -1)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>The picture's own pixels on <see cref="Texture"/>, top-left origin, without the gutter.</summary>
    public Rectangle Source { get; } = source;

    /// <summary>The atlas page the picture is on; -1 for a texture of its own.</summary>
    public int Page { get; } = page;

    /// <summary>A rectangle given in the picture's own pixels, moved to where the picture lies on its texture.</summary>
    public Rectangle OnTexture(Rectangle inPicture) =>
        new(Source.X + inPicture.X, Source.Y + inPicture.Y, inPicture.Width, inPicture.Height);
}
