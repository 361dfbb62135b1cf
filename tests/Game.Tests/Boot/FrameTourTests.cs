using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The "tour" the longest-frame measurement takes: it must reach every panel a player can open and
/// pass the view over the whole camp, or the frame it measures leaves out what it claims to cover.
/// </summary>
[Collection("Game")]
public sealed class FrameTourTests
{
    [Fact]
    public void TheTourOpensEveryPanelAndLooksOverTheWholeCamp()
    {
        var game = new GameHarness().PastTutorial().Boot();
        InterfaceShowcase.Add("tour");
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var finished = game.StepUntil(() =>
        {
            if (Camera.Main is { } eye)
            {
                var (low, high) = eye.ViewBounds();
                minX = MathF.Min(minX, low.X);
                minY = MathF.Min(minY, low.Y);
                maxX = MathF.Max(maxX, high.X);
                maxY = MathF.Max(maxY, high.Y);
            }
            return App.QuitRequested;
        }, maxSeconds: 300f);
        var lines = Log.Recent.Where(l => l.Contains("tour: ", StringComparison.Ordinal)).ToList();
        Assert.True(finished, "the tour did not finish:\n" + string.Join("\n", lines.TakeLast(5)));
        Assert.DoesNotContain(lines, l => l.Contains("tour: no button", StringComparison.Ordinal) || l.Contains("tour: the ring is not", StringComparison.Ordinal));
        Assert.Equal(0, GameHarness.LogCount("failed"));
        var seen = string.Join("\n", lines);
        foreach (var panel in new[]
                 {
                     UIManager.QuestPath, UIManager.CollectionPath, UIManager.InventoryPath, UIManager.ShopPath, UIManager.SettingPath,
                     UIManager.InAppPath, UIManager.BuildPath, UIManager.KitchenPath, UIManager.WorkShopPath, UIManager.ResearchPath,
                     UIManager.RecruitPath, UIManager.WorkerPath, UIManager.ItemSelectPath, UIManager.LevelUpPath,
                 })
            Assert.True(seen.Contains("tour: sees " + panel, StringComparison.Ordinal), $"the tour never saw {panel}:\n{seen}\n{string.Join("\n", Log.Recent.TakeLast(400))}");
        // every part of the map passed through the view
        Assert.True(minX <= 1f && minY <= 1f && maxX >= World.gridSize - 1f && maxY >= World.gridSize - 1f, $"the view covered ({minX}, {minY}) to ({maxX}, {maxY})");
    }
}
