using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>Draws the interface over the world.</summary>
public sealed class InterfaceDrawer(GraphicsDevice device, ArtSpriteSource sprites, Fonts fonts)
{
    public GraphicsDevice Device { get; } = device;
    public ArtSpriteSource Sprites { get; } = sprites;
    public Fonts Fonts { get; } = fonts;

    public void Draw(SpriteBatch batch, Point screen)
    {
        _ = batch;
        _ = screen;
    }
}
