using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>Where a sprite's picture is on the GPU: an atlas page (or a texture of its own) and its pixels there.</summary>
public sealed class SpriteRegion
{
    readonly AtlasTextures? pages;
    readonly Texture2D? own;

    /// <summary>A picture on an atlas page: its texture is whatever the page is now (a page that grows becomes a new texture).</summary>
    public SpriteRegion(AtlasTextures pages, int page, Rectangle source)
    {
        this.pages = pages;
        Page = page;
        Source = source;
    }

    /// <summary>A picture on a texture of its own.</summary>
    public SpriteRegion(Texture2D texture, Rectangle source)
    {
        own = texture;
        Page = -1;
        Source = source;
    }

    public Texture2D Texture => pages != null ? pages[Page] : own!;

    /// <summary>The picture's own pixels on <see cref="Texture"/>, top-left origin, without the gutter.</summary>
    public Rectangle Source { get; }

    /// <summary>The atlas page the picture is on; -1 for a texture of its own.</summary>
    public int Page { get; }

    /// <summary>A rectangle given in the picture's own pixels, moved to where the picture lies on its texture.</summary>
    public Rectangle OnTexture(Rectangle inPicture) =>
        new(Source.X + inPicture.X, Source.Y + inPicture.Y, inPicture.Width, inPicture.Height);
}
