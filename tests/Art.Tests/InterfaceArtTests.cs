/*
 * Checks the pictures InterfaceArt draws for icons, items and interface panels by reading their
 * raw pixel bytes. AllPaths turns the listed paths into cases for one broad theory on size,
 * density, premultiplied colour and coverage. The other tests look at what a given picture is used
 * for: names that must exist, icons that must differ, borders that must leave room to stretch, and
 * the geometry of buttons, toggles and the held rod. They share one static InterfaceArt and sample
 * pixels through Alpha and Brightness, with row 0 at the top.
 */
namespace Pinewhisker.Art.Tests;

public class InterfaceArtTests
{
    /// <summary>
    /// Static because AllPaths, which supplies theory data, is static too and reads the same
    /// instance.
    /// </summary>
    static readonly InterfaceArt art = new();

    // The action icon names the game asks for, one per value of its icon enumeration.
    static readonly string[] actionIcons =
    [
        "Cancel", "Cleaning", "Collect", "Collection", "Cook", "Craft", "Demolish", "Eat", "Farm",
        "Research", "Inventory", "Okay", "Recruit", "LevelUp", "Reinstall", "Shop", "InApp", "Skin",
    ];

    // Ids whose name is a placeholder: no recipe, shop or drop gives them, so they share the mystery parcel.
    static readonly int[] placeholders = [86, 87, 88, 95, 96, 105];

    public static TheoryData<string> AllPaths()
    {
        // One case per path, so a failing picture is reported by its own path and does not hide
        // the others.
        var data = new TheoryData<string>();
        foreach (var p in art.Paths) data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void EveryPathDrawsAVisiblePremultipliedPicture(string path)
    {
        var image = art.Draw(path);
        Assert.NotNull(image);
        Assert.True(image.Width > 0 && image.Height > 0);
        // Four bytes per pixel with no row padding; the index sums in Alpha and Brightness depend
        // on this layout.
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        Assert.Equal(2f, image.PixelsPerUnit);
        int visible = 0;
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            byte a = image.Pixels[i + 3];
            // Premultiplied colour is already scaled by alpha, so no channel may exceed it: at
            // alpha 100 a red of 101 fails, and at alpha 0 all three must be 0.
            Assert.True(image.Pixels[i] <= a && image.Pixels[i + 1] <= a && image.Pixels[i + 2] <= a, $"{path}: colour above alpha at {i / 4}");
            // Alpha of 32 or less is too faint to count. A 40 by 40 picture then needs more than
            // 80 of its 1600 pixels visible.
            if (a > 32) visible++;
        }
        // Every picture covers a good part of its box; a stray dot or an empty canvas fails.
        Assert.True(visible > image.Width * image.Height / 20, $"{path}: only {visible} visible pixels");
    }

    [Fact]
    public void AllItemIconsAndTheHeldRodExist()
    {
        var paths = art.Paths.ToHashSet();
        for (int id = 0; id < 106; id++) Assert.Contains("Item/" + id, paths);
        Assert.Contains("Item/14t", paths);
        // Ids run from 0 to 105, so 106 is the first one past the end and must give null.
        Assert.Null(art.Draw("Item/106"));
    }

    [Fact]
    public void ItemsOfDifferentKindsLookDifferent()
    {
        var seen = new Dictionary<string, int>();
        for (int id = 0; id < 106; id++)
        {
            if (placeholders.Contains(id)) continue;
            // The hash covers the pixel bytes only and serves as a compact dictionary key. Icons
            // count as the same only when their bytes match exactly; a single differing byte is
            // enough to pass.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(art.Draw("Item/" + id)!.Pixels));
            Assert.False(seen.TryGetValue(key, out int other), $"Item/{id} looks exactly like Item/{other}");
            seen[key] = id;
        }
    }

    [Fact]
    public void EveryActionIconAndHeaderIconExists()
    {
        var paths = art.Paths.ToHashSet();
        foreach (var name in actionIcons) Assert.Contains("Icon/" + name, paths);
        foreach (var name in (string[])["PineCone", "GoldCone", "Energy", "Exp", "Reputation", "Level", "Settings", "Close", "Quest", "Build", "Music", "Effects"])
            Assert.Contains("Icon/" + name, paths);
    }

    [Fact]
    public void PathsAreUniqueAndUnknownPathsDrawNothing()
    {
        var list = art.Paths.ToList();
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Null(art.Draw("UI/nothing"));
        Assert.Null(art.Draw(""));
    }

    [Theory]
    [InlineData("UI/panel")]
    [InlineData("UI/panel_header")]
    [InlineData("UI/button")]
    [InlineData("UI/button_pressed")]
    [InlineData("UI/button_accent")]
    [InlineData("UI/button_positive")]
    [InlineData("UI/button_warning")]
    [InlineData("UI/bar_back")]
    [InlineData("UI/bar_fill")]
    [InlineData("UI/slot")]
    [InlineData("UI/badge")]
    [InlineData("UI/bubble")]
    [InlineData("UI/notice")]
    [InlineData("UI/shadow")]
    public void StretchablePicturesKeepAMiddleToStretch(string path)
    {
        var image = art.Draw(path)!;
        Assert.True(image.SliceLeft > 0 && image.SliceRight > 0 && image.SliceTop > 0 && image.SliceBottom > 0);
        // Strictly less, so at least one column is left between the borders: 10 and 10 fit in a
        // width of 21 but fail in 20.
        Assert.True(image.SliceLeft + image.SliceRight < image.Width, "no middle column");
        Assert.True(image.SliceTop + image.SliceBottom < image.Height, "no middle row");
    }

    [Theory]
    [InlineData("UI/button", "UI/button_pressed")]
    [InlineData("UI/button_accent", "UI/button_accent_pressed")]
    [InlineData("UI/button_positive", "UI/button_positive_pressed")]
    [InlineData("UI/button_warning", "UI/button_warning_pressed")]
    public void PressedButtonLosesItsLip(string upPath, string downPath)
    {
        var up = art.Draw(upPath)!;
        var down = art.Draw(downPath)!;
        // Equal sizes also let the checks below use one column x for both pictures.
        Assert.Equal((up.Width, up.Height), (down.Width, down.Height));
        Assert.Equal((up.SliceLeft, up.SliceBottom, up.SliceRight, up.SliceTop), (down.SliceLeft, down.SliceBottom, down.SliceRight, down.SliceTop));
        int x = up.Width / 2;
        // Up, the face starts at the top row; pressed, the top is empty where the face has sunk into the lip.
        Assert.True(Alpha(up, x, 1) > 200);
        // Row 1 must be fully transparent when pressed, so even a faint shadow or soft edge up
        // there fails.
        Assert.Equal(0, Alpha(down, x, 1));
        // Both reach the bottom edge: the lip up, the sunken face pressed.
        Assert.True(Alpha(up, x, up.Height - 3) > 200);
        Assert.True(Alpha(down, x, down.Height - 3) > 200);
        // The lip is darker than the face right above it.
        Assert.True(Brightness(up, x, up.Height - 8) < Brightness(up, x, up.Height / 2));
    }

    [Fact]
    public void ToggleKnobMovesFromLeftToRight()
    {
        var on = art.Draw("UI/toggle_on")!;
        var off = art.Draw("UI/toggle_off")!;
        // The sample points sit half the height in from either end, where a round knob filling the
        // height has its centre. A 100 by 40 switch is read at x 20 and x 60.
        int y = on.Height / 2, left = on.Height / 2, right = on.Width - on.Height / 2;
        // The knob is the palest thing on the switch.
        Assert.True(Brightness(on, right, y) > Brightness(on, left, y));
        Assert.True(Brightness(off, left, y) > Brightness(off, right, y));
    }

    [Fact]
    public void HeldRodHangsOnItsGripNotItsMiddle()
    {
        var rod = art.Draw("Item/14t")!;
        Assert.True(rod.PivotX < 0.4f && rod.PivotY < 0.4f);
        // PivotY counts up from the bottom while pixel rows count down from the top, hence the
        // flip: 0.25 in a height of 100 is row 75.
        int gx = (int)(rod.PivotX * rod.Width), gy = (int)((1f - rod.PivotY) * rod.Height);
        Assert.True(Alpha(rod, gx, gy) > 128, "the pivot should sit on the grip");
    }

    [Fact]
    public void DrawingIsRepeatable()
    {
        // Draws twice and compares the byte arrays element by element.
        Assert.Equal(art.Draw("Icon/PineCone")!.Pixels, art.Draw("Icon/PineCone")!.Pixels);
        Assert.Equal(art.Draw("UI/bubble")!.Pixels, art.Draw("UI/bubble")!.Pixels);
    }

    /// <summary>
    /// Does no bounds check, so x and y must lie inside the picture.
    /// </summary>
    static int Alpha(ArtImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3];

    /// <summary>
    /// Sums the three premultiplied channels, 0 to 765, so a see-through pixel reads darker than an
    /// opaque one of the same colour.
    /// </summary>
    static int Brightness(ArtImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return image.Pixels[i] + image.Pixels[i + 1] + image.Pixels[i + 2];
    }
}
