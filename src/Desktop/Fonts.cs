namespace Pinewhisker.Desktop;

/// <summary>
/// The bundled NanumSquareRound, regular and bold. Glyphs are rasterised as text first needs them
/// and put on the atlas pages among the pictures (<see cref="GlyphAtlas"/>), so text and the panels
/// round it are drawn from one texture. The files stay mapped while the game runs (see <see cref="FontFile"/>).
/// </summary>
public sealed class Fonts(FontFace regular, FontFace bold) : IDisposable
{
    public FontFace Regular { get; } = regular;
    public FontFace Bold { get; } = bold;

    public static Fonts Load(GlyphAtlas atlas)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Fonts");
        var regular = new FontFace(Path.Combine(dir, "NanumSquareRoundR.ttf"), atlas);
        try { return new Fonts(regular, new FontFace(Path.Combine(dir, "NanumSquareRoundB.ttf"), atlas)); }
        catch
        {
            regular.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    public GlyphFont Get(float size, bool isBold) => (isBold ? Bold : Regular).At(size);

    /// <summary>Starts the next frame of drawing text (sizes drawn frames in a row settle).</summary>
    public void NextFrame()
    {
        Regular.NextFrame();
        Bold.NextFrame();
    }
}
