using System.Text.RegularExpressions;

namespace Pinewhisker.Host.Tests;

/// <summary>
/// Nothing but its own picture writes on a picture's place in the atlas: a panel full of new words
/// at once must not put its glyphs over the pictures already there (the grass, the buttons, the
/// panel's own frame), as it did while text shared the first page.
/// </summary>
[Collection("Host")]
public sealed partial class AtlasTextTests : IDisposable
{
    readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [GeneratedRegex(@"atlas check: (\d+) pictures read back, (\d+) changed")]
    private static partial Regex CheckLine();

    [Fact]
    public void PanelsFullOfNewWordsLeaveThePicturesOnTheirPagesAsDrawn()
    {
        var (code, stdout, stderr) = HostProcess.RunWith(
            new Dictionary<string, string>
            {
                ["PINEWHISKER_ATLAS_CHECK"] = "1",
                // the workshop's cards and the level-up's unlocks: many words at many sizes at once
                ["PINEWHISKER_SHOW"] = "workshop,levelup",
            },
            "--data-dir", dir.Path, "--scene", "1", "--frames", "240");
        Assert.True(code == 0, $"exit {code}\n{stderr}");
        var check = CheckLine().Match(stdout);
        Assert.True(check.Success, "no atlas check in the output:\n" + stdout);
        Assert.True(int.Parse(check.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 50, check.Value);
        Assert.True(check.Groups[2].Value == "0", stdout[check.Index..Math.Min(stdout.Length, check.Index + 200)]);
    }
}
