namespace Pinewhisker.Game;

/// <summary>What a tap on the map does: select and walk, place buildings, or queue things to gather.</summary>
public enum WorldInputMode
{
    Normal = 0,
    Build = 1,
    Collect = 2,
}
