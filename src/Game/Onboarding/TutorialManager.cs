using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The guided first game. Once "tutoend" is 1 the manager removes itself as soon as it is created,
/// so its absence is what marks the tutorial as over. The steps themselves come later.
/// </summary>
public class TutorialManager : Component
{
    public static TutorialManager? instance;

    public static bool isTutorialEnd => instance == null;

    protected override void Awake()
    {
        if (Prefs.GetInt("tutoend", 0) == 1)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Begins the guided first game (start sequence, while the tutorial has not ended).</summary>
    public void StartTutorial() { }

    /// <summary>A tree was felled while the tutorial runs; the step that waits for it moves on.</summary>
    public void OnTreeCollectSuccess() { }

    /// <summary>A quest was claimed while the tutorial runs.</summary>
    public void OnClearQuest() { }

    /// <summary>The quest panel closed while the tutorial runs.</summary>
    public void OnCloseQuest() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
