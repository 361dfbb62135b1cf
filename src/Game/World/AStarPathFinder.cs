namespace Pinewhisker.Game;

/// <summary>
/// Paths over the camp grid. At start the game driver hands it the world's grid; the search itself
/// comes with the world's grid and path finding.
/// </summary>
public static class AStarPathFinder
{
    /// <summary>Takes the world's grid; runs once at start-up, after the world has loaded.</summary>
    public static void LoadWorldData() { }
}
