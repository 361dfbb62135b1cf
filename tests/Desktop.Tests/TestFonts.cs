namespace Pinewhisker.Desktop.Tests;

/// <summary>The game's bundled font files, as the host loads them.</summary>
static class TestFonts
{
    public static byte[] Regular => File.ReadAllBytes(Path.Combine(Dir, "NanumSquareRoundR.ttf"));
    public static byte[] Bold => File.ReadAllBytes(Path.Combine(Dir, "NanumSquareRoundB.ttf"));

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
