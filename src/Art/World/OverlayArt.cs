namespace Pinewhisker.Art;

/// <summary>
/// The plain white sheet the clock's tint is laid over the world with: the game stretches it over the
/// view and colours it (clear by day, warm red in the evening, deep blue at night).
/// </summary>
internal static class OverlayArt
{
    public const string Path = "World/Overlay";
    const int Side = 8;

    public static void Register(Dictionary<string, Func<ArtImage>> d) => d[Path] = White;

    static ArtImage White()
    {
        var pixels = new byte[Side * Side * 4];
        Array.Fill(pixels, (byte)255);
        // at the world's 96 pixels a cell it is a speck; the game always stretches it to the view
        return new ArtImage { Width = Side, Height = Side, Pixels = pixels, PivotX = 0.5f, PivotY = 0.5f, PixelsPerUnit = 96f };
    }
}
