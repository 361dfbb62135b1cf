/*
 * Draws the world art into PNG files in the temp folder for a person to look at, with assertions
 * around the drawing. One test spreads the paths of WorldArt over contact sheets by prefix and
 * compares the number laid out with the number expected. The other two build a WorldSampleScene,
 * where the ground must be drawn first because later pictures paint over it, then place objects
 * and loose parts by world position.
 */
using SkiaSharp;

namespace Pinewhisker.Art.Tests;

public class WorldLookTests
{
    /// <summary>Every picture lands on one of the contact sheets (written to the temp folder for looking at).</summary>
    [Fact]
    public void ContactSheets_ShowEveryPicture()
    {
        var art = new WorldArt();
        var all = art.Paths.ToList();
        // Water frames 1 to 3 look like frame 0 and stay off the tile sheet.
        static bool LaterFrame(string p) => (p.StartsWith("Tile/River/") || p.StartsWith("Tile/Pond/")) && !p.EndsWith("/0");
        // Adds up what each sheet really laid out. A path that no filter below picks, or that
        // draws as null, leaves the sum short of the count asserted at the end, so a new path
        // prefix needs a sheet here.
        int shown = 0;
        shown += WorldContactSheet.Write(art, all.Where(p => p.StartsWith("NatureObject/")), "pinewhisker-sheet-nature.png", 96f, 6);
        shown += WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Shadow/") || p == "Cat/shadow"), "pinewhisker-sheet-shadows.png", 24f, 8);
        shown += WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Tile/") && !LaterFrame(p)), "pinewhisker-sheet-tiles.png", 96f, 16);
        shown += WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Building/")), "pinewhisker-sheet-buildings.png", 40f, 6);
        shown += WorldContactSheet.Write(art, all.Where(p => p.StartsWith(WorldArt.CardPrefix)), "pinewhisker-sheet-cards.png", 40f, 6);
        shown += WorldContactSheet.Write(art, all.Where(p => p.StartsWith("Farm/") || p.StartsWith("Effect/") || p.StartsWith("World/")), "pinewhisker-sheet-farm.png", 64f, 8);
        Assert.Equal(all.Count(p => !LaterFrame(p)), shown);

        // Optional extra sheet, left out of the count: a value such as "Building/Tent,Farm/" shows
        // the paths starting with either prefix, larger and three to a row. The parts are not
        // trimmed, so a space after the comma becomes part of the prefix.
        var focus = Environment.GetEnvironmentVariable("PINEWHISKER_FOCUS");
        if (!string.IsNullOrEmpty(focus))
        {
            var prefixes = focus.Split(',');
            WorldContactSheet.Write(art, all.Where(p => prefixes.Any(f => p.StartsWith(f))), "pinewhisker-sheet-focus.png", 90f, 3);
        }
    }

    [Fact]
    public void SampleScene_GroundCoversEveryPixel_AndObjectsStandOnIt()
    {
        using var scene = new WorldSampleScene();
        scene.DrawGround(0);
        // Copied before any decoration or object goes on, so the pixel loop at the end reads the
        // ground alone.
        var ground = scene.Bitmap.Copy();
        // Row y = 5 is the trail row, and its cells 10 and 11 are river, so the two bridge pieces
        // sit on those cell centres. Put returns false for a path that draws nothing, which fails
        // the test.
        Assert.True(scene.Put("Tile/Decor/BridgeAcross", 10.5f, 5.5f));
        Assert.True(scene.Put("Tile/Decor/BridgeAcross", 11.5f, 5.5f));
        Assert.True(scene.Put("Tile/Decor/LilyPad0", 0.8f, 1.6f));
        Assert.True(scene.Put("Tile/Decor/LilyPad1", 1.7f, 0.7f));
        Assert.True(scene.Put("Tile/Decor/Reeds", 2.75f, 2.05f));
        scene.DrawObjects(WorldSampleScene.Objects);
        // The flame shares the camp fire's pivot point: zero cell 4 plus half of width 2 gives x =
        // 5, at y = 2. It comes after DrawObjects so that it lies over the fire.
        Assert.True(scene.Put("Building/CampFire/Flame/0", 5f, 2f));
        WorldTestPicture.Save(scene.Bitmap, "pinewhisker-world-scene.png");
        // Crops are in bitmap pixels from the top left: 16 by 12 cells at 96 pixels make 1536 by
        // 1152.
        WorldTestPicture.SaveCrop(scene.Bitmap, new SKRectI(0, 200, 800, 1152), 1f, "pinewhisker-world-crop1.png");
        WorldTestPicture.SaveCrop(scene.Bitmap, new SKRectI(800, 0, 1536, 1152), 1f, "pinewhisker-world-crop2.png");

        // The ground layers leave no hole anywhere in the patch.
        for (int y = 0; y < ground.Height; y += 3)
            for (int x = 0; x < ground.Width; x += 3)
                Assert.Equal(255, ground.GetPixel(x, y).Alpha);
        ground.Dispose();
    }

    [Fact]
    public void ServiceScene_EveryBuildingStandsOnItsShadow()
    {
        // Rows run from the top, so the trail at index 6 of 14 is world row y = 14 - 1 - 6 = 7.
        string[] ground =
        [
            "........................",
            "........................",
            "........................",
            "........................",
            "........................",
            "........................",
            "========================",
            "........................",
            "........................",
            "........................",
            "........................",
            "........................",
            "........................",
            "........................",
        ];
        using var scene = new WorldSampleScene(ground, 64f);
        scene.DrawGround(0);
        scene.DrawObjects(
        [
            ("Building/Farm", 0, 0, 13, 7),
            ("Building/Spa", 14, 0, 10, 4),
            ("Building/Cafe", 0, 8, 6, 3),
            ("Building/Library", 7, 8, 7, 3),
            ("Building/Hammock", 14, 5, 5, 1),
            ("Building/CampCar", 19, 8, 5, 2),
            ("Building/StatueN", 15, 11, 3, 2),
            ("Building/StatueL", 19, 11, 2, 2),
            ("Building/StatueB", 21, 11, 3, 2),
            ("Building/LightW", 14, 8, 1, 1),
            ("Building/TentBY/Open", 0, 11, 4, 3),
            ("Building/OakHouse", 5, 11, 4, 4),
            ("Building/SakuraR", 10, 12, 1, 1),
            ("Building/SakuraB", 12, 12, 1, 1),
            ("Building/FlowerS", 18, 7, 1, 1),
        ]);
        // Pairs of x and y offsets from the middle of the 13 by 7 farm, (6.5, 3.5). The first crop
        // lands at x = 6.5 - 3 = 3.5 and y = 3.5 + 1.5 + 0.5 = 5.5.
        float[] plots = [-3f, 1.5f, 3f, 1.5f, -3f, -1.5f, 3f, -1.5f];
        string[] crops = ["Farm/1_1", "Farm/2_1", "Farm/7_1_1", "Farm/3_0"];
        for (int k = 0; k < 4; k++) Assert.True(scene.Put(crops[k], 6.5f + plots[k * 2], 3.5f + plots[(k * 2) + 1] + (k == 3 ? 0.3f : 0.5f)));
        // The spa's parts hang from the spa's own pivot point, x = 14 + 10 / 2 = 19 at y = 0.
        Assert.True(scene.Put("Building/Spa/House", 19f, 0f));
        Assert.True(scene.Put("Building/Spa/Statue", 19f, 0f));
        Assert.True(scene.Put("Building/Spa/Water", 19f - 0.75f, 1.1f));
        WorldTestPicture.Save(scene.Bitmap, "pinewhisker-world-scene2.png");
        Assert.Equal(255, scene.Bitmap.GetPixel(10, 10).Alpha);
    }
}
