using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The guided first game. Once "tutoend" is 1 the manager removes itself when it is created,
/// so its absence is what marks the tutorial as over. The steps themselves come later.
/// </summary>
public class TutorialManager
{
    public static TutorialManager? instance;

    public static bool isTutorialEnd => instance == null;

    public TutorialManager()
    {
        if (Prefs.GetInt("tutoend", 0) == 1) return;
        instance = this;
    }
}
