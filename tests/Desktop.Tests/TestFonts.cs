using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>The game's bundled font files: where they are (the host maps them) and their bytes (for FontStashSharp, which the text is checked against).</summary>
static class TestFonts
{
    public static string RegularPath => Path.Combine(Dir, "NanumSquareRoundR.ttf");
    public static string BoldPath => Path.Combine(Dir, "NanumSquareRoundB.ttf");
    public static byte[] Regular => File.ReadAllBytes(RegularPath);
    public static byte[] Bold => File.ReadAllBytes(BoldPath);

    /// <summary>A face of one of the bundled fonts (or the file at <paramref name="path"/>) placing its glyphs on pages in memory.</summary>
    public static FontFace Face(bool bold = false, string? path = null)
    {
        var pages = new MemoryPages();
        return new FontFace(path ?? (bold ? BoldPath : RegularPath), new GlyphAtlas(new AtlasBook(pages), pages));
    }

    static string Dir
    {
        get
        {
            var beside = Path.Combine(AppContext.BaseDirectory, "Fonts");
            if (File.Exists(Path.Combine(beside, "NanumSquareRoundR.ttf"))) return beside;
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Pinewhisker.slnx"))) root = root.Parent;
            return Path.Combine(root?.FullName ?? ".", "src", "Desktop", "Fonts");
        }
    }
}
