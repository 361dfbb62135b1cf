/*
 * Pins ArtCatalog's lookups to known names, then draws or synthesizes listed entries to show that
 * a listed name really yields something.
 */
namespace Pinewhisker.Art.Tests;

/// <summary>The host trusts the listing to make sprites and clips before drawing them, so it must match what draws.</summary>
public class ArtCatalogTests
{
    /// <summary>
    /// Lookup needs the full path in exact case: "Tile/Grass" without its "/0" and
    /// "cat/0/front/body" with a small c are both unlisted.
    /// </summary>
    [Theory]
    [InlineData("Tile/Grass/0", true)]
    [InlineData("Cat/0/front/body", true)]
    [InlineData("UI/button_accent", true)]
    [InlineData("Icon/PineCone", true)]
    [InlineData("Tile/Grass", false)]
    [InlineData("cat/0/front/body", false)]
    [InlineData("Nothing/Here", false)]
    [InlineData("", false)]
    public void KnowsAPictureWithoutDrawingIt(string path, bool listed)
    {
        Assert.Equal(listed, ArtCatalog.Has(path));
        // Only listed paths are drawn; for the others just the lookup's answer is checked.
        if (listed) Assert.NotNull(ArtCatalog.Draw(path));
    }

    [Theory]
    [InlineData("bgm_Day", true)]
    [InlineData("sfx_UI_Common", true)]
    [InlineData("sfx_Meow2", true)]
    [InlineData("sfx_Meow3", false)]
    [InlineData("bgm_day", false)]
    public void KnowsASoundWithoutMakingIt(string name, bool listed) => Assert.Equal(listed, ArtCatalog.HasSound(name));

    [Fact]
    public void EveryListedSoundIsMade()
    {
        // Names starting with "bgm_" are skipped, so this loop vouches only for the other sounds.
        foreach (var name in ArtCatalog.SoundNames)
            if (!name.StartsWith("bgm_", StringComparison.Ordinal)) Assert.NotNull(ArtCatalog.Synthesize(name));
    }
}
