using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// Where the plots sit on the farm for each plot count, relative to the farm's middle (x, y, and the depth the
/// plot draws at). Plots beyond the count are hidden.
/// </summary>
public static class FarmLayouts
{
    static readonly Vector3[] four =
    [
        new(-3f, 1.5f, 1.5f), new(3f, 1.5f, 1.5f), new(-3f, -1.5f, -1.5f), new(3f, -1.5f, -1.5f),
    ];

    static readonly Vector3[] six =
    [
        new(-3.5f, 1.5f, 1.5f), new(0f, 1.5f, 1.5f), new(3.5f, 1.5f, 1.5f),
        new(-3.5f, -1.5f, -1.5f), new(0f, -1.5f, -1.5f), new(3.5f, -1.5f, -1.5f),
    ];

    static readonly Vector3[] eight =
    [
        new(-3.5f, 1.8f, 1.8f), new(0f, 1.8f, 1.8f), new(3.5f, 1.8f, 1.8f),
        new(-2f, 0f, 0f), new(2f, 0f, 0f),
        new(-3.5f, -1.8f, -1.8f), new(0f, -1.8f, -1.8f), new(3.5f, -1.8f, -1.8f),
    ];

    static readonly Vector3[] ten =
    [
        new(-3f, 1.8f, 1.8f), new(0f, 1.8f, 1.8f), new(3f, 1.8f, 1.8f),
        new(-4.5f, 0f, 0f), new(-1.5f, 0f, 0f), new(1.5f, 0f, 0f), new(4.5f, 0f, 0f),
        new(-3f, -1.8f, -1.8f), new(0f, -1.8f, -1.8f), new(3f, -1.8f, -1.8f),
    ];

    static readonly Vector3[] twelve =
    [
        new(-4.5f, 1.8f, 1.8f), new(-1.5f, 1.8f, 1.8f), new(1.5f, 1.8f, 1.8f), new(4.5f, 1.8f, 1.8f),
        new(-4.5f, 0f, 0f), new(-1.5f, 0f, 0f), new(1.5f, 0f, 0f), new(4.5f, 0f, 0f),
        new(-4.5f, -1.8f, 0f), new(-1.5f, -1.8f, 0f), new(1.5f, -1.8f, 0f), new(4.5f, -1.8f, 0f),
    ];

    /// <summary>The most plots a farm has.</summary>
    public const int maxPlots = 12;

    /// <summary>Plots at a farm level: the largest even number not above it, plus 4 (12 at level 10).</summary>
    public static int PlotCount(int level)
    {
        level = Math.Clamp(level, 1, BuildingObject.buildingLevelMax);
        if (level >= BuildingObject.buildingLevelMax) return maxPlots;
        return level / 2 * 2 + 4;
    }

    /// <summary>The positions of that many plots, in plot order.</summary>
    public static IReadOnlyList<Vector3> Layout(int plots) => plots switch
    {
        <= 4 => four,
        <= 6 => six,
        <= 8 => eight,
        <= 10 => ten,
        _ => twelve,
    };

    /// <summary>Seconds of one growth step: 10 − level / 2. A cycle is five steps.</summary>
    public static int StepSeconds(int level) => 10 - Math.Clamp(level, 1, BuildingObject.buildingLevelMax) / 2;

    /// <summary>Growth cycles of a planting: 3, or 2 at the top level (one watering fewer).</summary>
    public static int CycleCount(int level) => level >= BuildingObject.buildingLevelMax ? 2 : 3;
}
