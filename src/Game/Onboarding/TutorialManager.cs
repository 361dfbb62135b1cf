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

    /// <summary>1 once the tutorial ended.</summary>
    public const string endKey = "tutoend";

    /// <summary>
    /// Whether the save says the tutorial ended. A value there but not 0 or 1 is damage, not a
    /// game still in its tutorial: it reads as ended, so a damaged key never wipes a camp.
    /// </summary>
    public static bool SavedAsEnded => Prefs.ReadFlag(endKey, whenMissing: false, whenDamaged: true);

    protected override void Awake()
    {
        if (SavedAsEnded)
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

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
