using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The guided first game. Once "tutoend" is 1 the manager removes itself as soon as it is created,
/// so its absence is what marks the tutorial as over.
/// <para>
/// Until its steps are written, a new camp's tutorial ends as its last step would end it, one frame
/// after it starts: the game is marked as past the tutorial (so the next start keeps the camp
/// instead of wiping it), regrowth begins and every control is unlocked. Waiting that one frame lets
/// everything that looks at a new game during its first frame (the update notes) still see one.
/// </para>
/// </summary>
public class TutorialManager : Component
{
    public static TutorialManager? instance;

    public static bool isTutorialEnd => instance == null;

    /// <summary>1 once the tutorial has ended.</summary>
    public const string tutoEndKey = "tutoend";

    /// <summary>
    /// Whether the save says the tutorial ended. A value there but not 0 or 1 is damage, not a
    /// game still in its tutorial: it reads as ended, so a damaged key never wipes a camp.
    /// </summary>
    public static bool SavedAsEnded => Prefs.ReadFlag(tutoEndKey, whenMissing: false, whenDamaged: true);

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
    public void StartTutorial()
    {
        LockControls(true);
        StartRoutine(EndWhenTheFirstFrameHasStarted());
    }

    IEnumerator EndWhenTheFirstFrameHasStarted()
    {
        yield return null;
        EndTutorial();
    }

    /// <summary>
    /// Ends the tutorial for good: every control is unlocked, "tutoend" is written at once, regrowth
    /// starts from nothing and the manager goes, so every hook stops.
    /// </summary>
    public void EndTutorial()
    {
        if (instance != this) return;
        LockControls(false);
        Prefs.SetInt(tutoEndKey, 1);
        Prefs.Flush();
        World.instance?.InitRegen(null);
        Log.Write("tutorial ended");
        instance = null;
        GameObject.Destroy(GameObject);
    }

    // While the tutorial leads, the player may not select objects, sweep up items or move the camera.
    static void LockControls(bool locked)
    {
        if (InputHandler.instance is not { } touch) return;
        touch.objectSelectable = !locked;
        touch.itemCatchable = !locked;
        touch.cameraMovable = !locked;
    }

    /// <summary>A tree was felled while the tutorial runs; the step that waits for it moves on.</summary>
    public void OnTreeCollectSuccess() { }

    /// <summary>A quest was claimed while the tutorial runs.</summary>
    public void OnClearQuest() { }

    /// <summary>The quest panel closed while the tutorial runs.</summary>
    public void OnCloseQuest() { }

    /// <summary>The workshop closed while the tutorial runs.</summary>
    public void OnHideCraft() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
