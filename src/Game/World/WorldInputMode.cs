namespace Pinewhisker.Game;

/// <summary>What a tap on the map does: select and walk, place a building, or queue things to collect.</summary>
public enum WorldInputMode
{
    Normal = 0,
    Build = 1,
    Collect = 2,
}
