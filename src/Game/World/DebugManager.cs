using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The development panel of the game scene (grid, paths, free currency, speed, wipe). Its presence
/// is what lets the game driver show it; the buttons come with the map tools.
/// </summary>
public class DebugManager : Component
{
    public static DebugManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
