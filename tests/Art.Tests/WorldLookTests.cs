using SkiaSharp;

namespace Pinewhisker.Art.Tests;

public class WorldLookTests
{
    [Fact]
    public void ContactSheets_ShowEveryPicture()
    {
        var art = new WorldArt();
        var all = art.Paths.ToList();
        WorldContactSheet.Write(art, all.Where(p => p.StartsWith("NatureObject/")), "pinewhisker-sheet-nature.png", 96f, 6);
        WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Shadow/")), "pinewhisker-sheet-shadows.png", 24f, 8);
        WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Tile/") && !p.EndsWith("/1") && !p.EndsWith("/2") && !p.EndsWith("/3")), "pinewhisker-sheet-tiles.png", 96f, 16);
        WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Building/")), "pinewhisker-sheet-buildings.png", 40f, 6);
        WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Farm/") || p.StartsWith("Effect/")), "pinewhisker-sheet-farm.png", 64f, 8);
        var focus = Environment.GetEnvironmentVariable("PINEWHISKER_FOCUS");
        if (!string.IsNullOrEmpty(focus))
        {
            var prefixes = focus.Split(',');
            WorldContactSheet.Write(art, all.Where(p => prefixes.Any(f => p.StartsWith(f))), "pinewhisker-sheet-focus.png", 90f, 3);
        }
    }

    [Fact]
    public void SampleScene_IsComposedFromTheWorldPictures()
    {
        using var scene = new SampleScene();
        scene.DrawGround(0);
        ArtPicture.Save(scene.Bitmap, "pinewhisker-world-scene.png");
        ArtPicture.SaveCrop(scene.Bitmap, new SKRectI(1150, 0, 1536, 400), 2f, "pinewhisker-world-crop1.png");
        ArtPicture.SaveCrop(scene.Bitmap, new SKRectI(0, 0, 500, 420), 2f, "pinewhisker-world-crop2.png");
    }
}
