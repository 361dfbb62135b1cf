using SkiaSharp;

namespace Pinewhisker.Art.Tests;

public class WorldLookTests
{
    [Fact]
    public void ContactSheets_ShowEveryPicture()
    {
        var art = new WorldArt();
        var all = art.Paths.ToList();
        ContactSheet.Write(art, all.Where(p => p.StartsWith("NatureObject/")), "pinewhisker-sheet-nature.png", 96f, 6);
        ContactSheet.Write(art, all.Where(p => p.StartsWith("Shadow/")), "pinewhisker-sheet-shadows.png", 24f, 8);
        ContactSheet.Write(art, all.Where(p => p.StartsWith("Tile/") && !p.EndsWith("/1") && !p.EndsWith("/2") && !p.EndsWith("/3")), "pinewhisker-sheet-tiles.png", 96f, 16);
        ContactSheet.Write(art, all.Where(p => p.StartsWith("Building/")), "pinewhisker-sheet-buildings.png", 40f, 6);
        ContactSheet.Write(art, all.Where(p => p.StartsWith("Farm/") || p.StartsWith("Effect/")), "pinewhisker-sheet-farm.png", 64f, 8);
        var focus = Environment.GetEnvironmentVariable("PINEWHISKER_FOCUS");
        if (!string.IsNullOrEmpty(focus))
        {
            var prefixes = focus.Split(',');
            ContactSheet.Write(art, all.Where(p => prefixes.Any(f => p.StartsWith(f))), "pinewhisker-sheet-focus.png", 90f, 3);
        }
    }

    [Fact]
    public void SampleScene_GroundCoversEveryPixel_AndObjectsStandOnIt()
    {
        using var scene = new SampleScene();
        scene.DrawGround(0);
        var ground = scene.Bitmap.Copy();
        Assert.True(scene.Put("Tile/Decor/BridgeAcross", 10.5f, 5.5f));
        Assert.True(scene.Put("Tile/Decor/BridgeAcross", 11.5f, 5.5f));
        Assert.True(scene.Put("Tile/Decor/LilyPad0", 0.8f, 1.6f));
        Assert.True(scene.Put("Tile/Decor/LilyPad1", 1.7f, 0.7f));
        Assert.True(scene.Put("Tile/Decor/Reeds", 2.75f, 2.05f));
        scene.DrawObjects(SampleScene.Objects);
        Assert.True(scene.Put("Building/CampFire/Flame/0", 5f, 2f));
        ArtPicture.Save(scene.Bitmap, "pinewhisker-world-scene.png");
        ArtPicture.SaveCrop(scene.Bitmap, new SKRectI(0, 200, 800, 1152), 1f, "pinewhisker-world-crop1.png");
        ArtPicture.SaveCrop(scene.Bitmap, new SKRectI(800, 0, 1536, 1152), 1f, "pinewhisker-world-crop2.png");

        // The ground layers leave no hole anywhere in the patch.
        for (int y = 0; y < ground.Height; y += 3)
            for (int x = 0; x < ground.Width; x += 3)
                Assert.Equal(255, ground.GetPixel(x, y).Alpha);
        ground.Dispose();
    }
}
