namespace Pinewhisker.Game;

/// <summary>How a rewarded advertisement ended.</summary>
public enum AdShowResult
{
    Finished = 0,
    Skipped = 1,
    Failed = 2,
}
