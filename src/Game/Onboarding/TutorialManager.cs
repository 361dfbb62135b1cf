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

    /// <summary>1 once the tutorial has ended; read with 0 as the default.</summary>
    public const string tutoEndKey = "tutoend";

    protected override void Awake()
    {
        if (Prefs.GetInt(tutoEndKey, 0) == 1)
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

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
