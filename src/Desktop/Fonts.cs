using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>
/// The bundled NanumSquareRound, regular and bold; glyphs are rasterised as text needs them. Given
/// the bottom strip of an atlas page, the bold glyphs go there (the header, the buttons and the
/// camp's floating words are bold, so the camp draws in one batch), so that text and the
/// interface's pictures draw from one texture; regular keeps a texture of its own.
/// <para>The glyph packer always takes the whole texture it is handed (it ignores the size it is
/// told) and can only be told that one rectangle in the top-left is taken: its room then runs to
/// the texture's bottom and right edges. So the strip is the page's bottom rows, fenced off by
/// marking everything above them taken, and only one font can have it: a second one's room would
/// run into the first's. A font that fills its strip goes on in a texture of its own.</para>
/// </summary>
public sealed class Fonts(FontSystem regular, FontSystem bold)
{
    public FontSystem Regular { get; } = regular;
    public FontSystem Bold { get; } = bold;

    /// <summary>Side of the textures of a font without a strip, and of a font that has filled its strip.</summary>
    const int OwnTextureSize = 1024;

    public static Fonts Load(Texture2D? page = null, int rows = 0)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Fonts");
        return new Fonts(
            Make(Path.Combine(dir, "NanumSquareRoundR.ttf"), null, 0),
            Make(Path.Combine(dir, "NanumSquareRoundB.ttf"), page, rows));
    }

    /// <summary>What is marked taken on a page whose bottom <paramref name="rows"/> rows are the glyphs': everything above them.</summary>
    static Rectangle TakenAbove(Texture2D page, int rows) => new(0, 0, page.Width, page.Height - rows);

    static FontSystem Make(string path, Texture2D? page, int rows)
    {
        var settings = new FontSystemSettings
        {
            FontResolutionFactor = 2f,
            KernelWidth = 2,
            KernelHeight = 2,
            TextureWidth = OwnTextureSize,
            TextureHeight = OwnTextureSize,
        };
        if (page != null && rows > 0)
        {
            settings.ExistingTexture = page;
            settings.ExistingTextureUsedSpace = TakenAbove(page, rows);
        }
        var system = new FontSystem(settings);
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    public SpriteFontBase Get(float size, bool isBold) => (isBold ? Bold : Regular).GetFont(MathF.Max(4f, MathF.Round(size)));
}
