namespace Pinewhisker.Game;

/// <summary>What a tap on the world does: select and send (normal), queue gathering (collect) or nothing while building.</summary>
public enum WorldInputMode
{
    Normal = 0,
    Build = 1,
    Collect = 2,
}
