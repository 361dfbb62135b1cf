using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Pinewhisker.Desktop;

/// <summary>
/// The bundled NanumSquareRound, regular and bold; glyphs are rasterised as text needs them. Given
/// a strip of an atlas page, the glyphs go there (regular on its left half, bold on its right), so
/// text and the interface's pictures draw from one texture; a font that fills its half goes on in
/// a texture of its own.
/// </summary>
public sealed class Fonts(FontSystem regular, FontSystem bold)
{
    public FontSystem Regular { get; } = regular;
    public FontSystem Bold { get; } = bold;

    public static Fonts Load(Texture2D? page = null, int rows = 0)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var half = page == null ? 0 : page.Width / 2;
        return new Fonts(
            Make(Path.Combine(dir, "NanumSquareRoundR.ttf"), page, half, rows, Rectangle.Empty),
            Make(Path.Combine(dir, "NanumSquareRoundB.ttf"), page, 2 * half, rows, new Rectangle(0, 0, half, rows)));
    }

    static FontSystem Make(string path, Texture2D? page, int width, int rows, Rectangle taken)
    {
        var settings = new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 };
        if (page != null && rows > 0)
        {
            // the glyphs' room is the strip's first `width` columns, less what the other font has
            settings.ExistingTexture = page;
            settings.ExistingTextureUsedSpace = taken;
            settings.TextureWidth = width;
            settings.TextureHeight = rows;
        }
        var system = new FontSystem(settings);
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    public SpriteFontBase Get(float size, bool isBold) => (isBold ? Bold : Regular).GetFont(MathF.Max(4f, MathF.Round(size)));
}
