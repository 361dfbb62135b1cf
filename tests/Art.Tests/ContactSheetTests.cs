using SkiaSharp;

namespace Pinewhisker.Art.Tests;

public class ContactSheetTests
{
    /// <summary>
    /// Composes every look from its parts with the README's offsets. Set CAT_SHEET to a folder to
    /// also write the sheets there (cats.png with all looks, cats_0.png.. with five looks each, doubled;
    /// CAT_SHEET_LOOKS="14,18" writes just those looks to cats_pick.png).
    /// </summary>
    [Fact]
    public void EveryLookAssemblesFromTheReadmeOffsets()
    {
        var all = Enumerable.Range(0, 20).ToArray();
        using var sheet = ContactSheet.Compose(all);
        Assert.True(sheet.Bitmap.Width > 0);
        var folder = Environment.GetEnvironmentVariable("CAT_SHEET");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        sheet.Save(Path.Combine(folder, "cats.png"));
        var pick = Environment.GetEnvironmentVariable("CAT_SHEET_LOOKS");
        if (!string.IsNullOrEmpty(pick))
        {
            using var chosen = ContactSheet.Compose(pick.Split(',').Select(int.Parse).ToArray(), 2f);
            chosen.Save(Path.Combine(folder, "cats_pick.png"));
            return;
        }
        for (int g = 0; g < 4; g++)
        {
            using var part = ContactSheet.Compose(all.Skip(g * 5).Take(5).ToArray(), 2f);
            part.Save(Path.Combine(folder, $"cats_{g}.png"));
        }
    }
}
