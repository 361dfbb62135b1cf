using FontStashSharp;

namespace Pinewhisker.Desktop;

/// <summary>
/// The bundled NanumSquareRound, regular and bold; glyphs are rasterised as text needs them, onto
/// textures of the fonts' own. (They once shared a strip of the first picture page: when a font's
/// room filled, its next glyphs were written over pictures and earlier text turned to wrong glyphs.)
/// </summary>
public sealed class Fonts(FontSystem regular, FontSystem bold)
{
    public FontSystem Regular { get; } = regular;
    public FontSystem Bold { get; } = bold;

    public static Fonts Load()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Fonts");
        return new Fonts(Make(Path.Combine(dir, "NanumSquareRoundR.ttf")), Make(Path.Combine(dir, "NanumSquareRoundB.ttf")));
    }

    static FontSystem Make(string path)
    {
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 });
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    public SpriteFontBase Get(float size, bool isBold) => (isBold ? Bold : Regular).GetFont(MathF.Max(4f, MathF.Round(size)));
}
