using System.Text.RegularExpressions;

namespace Pinewhisker.Host.Tests;

/// <summary>
/// Nothing but its own picture writes on a picture's place in the atlas, and nothing but its own
/// glyph on a glyph's: panels full of new words at once (at every size they pass through as they
/// pop in) must not put their glyphs over the pictures already there (the grass, the buttons, the
/// panel's own frame), as they did when the font packed a strip of the first page itself, nor over
/// the glyphs before them.
/// </summary>
[Collection("Host")]
public sealed partial class AtlasTextTests : IDisposable
{
    readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [GeneratedRegex(@"atlas check: (\d+) pictures read back, (\d+) changed")]
    private static partial Regex CheckLine();

    [GeneratedRegex(@"glyph check: (\d+) glyphs in (\d+) areas read back, (\d+) changed")]
    private static partial Regex GlyphLine();

    [Theory]
    // the workshop's cards and the level-up's unlocks: many words at many sizes at once
    [InlineData("workshop,levelup")]
    // six panels of Korean text over each other, and the camp's own labels under them
    [InlineData("research,shop,quest,collection,recruit,inventory")]
    public void PanelsFullOfNewWordsLeaveThePicturesAndTheGlyphsOnTheirPagesAsWritten(string panels)
    {
        var (code, stdout, stderr) = HostProcess.RunWith(
            new Dictionary<string, string>
            {
                ["PINEWHISKER_ATLAS_CHECK"] = "1",
                ["PINEWHISKER_SHOW"] = panels,
            },
            "--data-dir", dir.Path, "--scene", "1", "--frames", "240");
        Assert.True(code == 0, $"exit {code}\n{stderr}");
        var check = CheckLine().Match(stdout);
        Assert.True(check.Success, "no atlas check in the output:\n" + stdout);
        Assert.True(Number(check.Groups[1]) > 50, check.Value);
        Assert.True(check.Groups[2].Value == "0", stdout[check.Index..Math.Min(stdout.Length, check.Index + 200)]);
        var glyphs = GlyphLine().Match(stdout);
        Assert.True(glyphs.Success, "no glyph check in the output:\n" + stdout);
        Assert.True(Number(glyphs.Groups[1]) > 300, glyphs.Value);
        Assert.True(glyphs.Groups[3].Value == "0", glyphs.Value);
    }

    [GeneratedRegex(@"(\d+) of them half-size copies, (\d+) the interface's")]
    private static partial Regex HalvesLine();

    [Fact]
    public void TheHeadersIconsShownAtAThirdOfTheirSizeAreDrawnFromHalfSizeCopiesThatReadBackUnchanged()
    {
        var (code, stdout, stderr) = HostProcess.RunWith(
            new Dictionary<string, string> { ["PINEWHISKER_ATLAS_CHECK"] = "1" },
            "--data-dir", dir.Path, "--scene", "1", "--frames", "120");
        Assert.True(code == 0, $"exit {code}\n{stderr}");
        var check = CheckLine().Match(stdout);
        Assert.True(check.Success, "no atlas check in the output:\n" + stdout);
        Assert.True(check.Groups[2].Value == "0", stdout[check.Index..Math.Min(stdout.Length, check.Index + 200)]);
        var halves = HalvesLine().Match(stdout);
        Assert.True(halves.Success, "no count of half-size copies in the output:\n" + stdout);
        // the header's and the menu's icons, the clock's face and hand, the worker's portrait
        Assert.True(Number(halves.Groups[2]) >= 15, halves.Value);
    }

    static int Number(Group g) => int.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture);
}
