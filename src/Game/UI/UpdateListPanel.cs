using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The notes of a new version, shown at start until the player dismisses them with "don't show again"
/// ticked. A new player never sees the notes of the version they started with.
/// </summary>
public class UpdateListPanel : Component
{
    public const string versionKey = "version_update";

    /// <summary>The scrolling notes.</summary>
    public UIRect? viewport;

    /// <summary>"Don't show again".</summary>
    public UIToggle? dontRepeat;

    public Transform? frame;
    public UIImage? bgBlack;
    public GameObject? blocker;

    bool closing;

    protected override void Awake()
    {
        frame ??= Transform.Find("Frame");
        blocker ??= Transform.Find("Blocker")?.GameObject;
        bgBlack ??= Transform.Find("BgClickListener")?.GameObject.GetComponent<UIImage>();
        blocker?.SetActive(false);
    }

    protected override void Start()
    {
        if (!TutorialManager.SavedAsEnded)
        {
            Prefs.SetString(versionKey, App.Version);
            Prefs.Flush();
        }
        var seen = Prefs.ReadString(versionKey, "none");
        if (viewport != null) viewport.SizeDelta = new System.Numerics.Vector2(600f, 370f);
        if (seen == App.Version)
        {
            // gone before it is ever drawn
            GameObject.SetActive(false);
            GameObject.Destroy(GameObject);
            return;
        }
        UI_SaveMemoryPanel.ShowAnimation(frame, bgBlack);
    }

    /// <summary>The notes on screen now, also while they go (they are not one of the manager's panels), or none.</summary>
    public static UpdateListPanel? Showing
    {
        get
        {
            var notes = Scene.Current.FindFirst<UpdateListPanel>();
            return notes is { IsDestroyed: false } && notes.GameObject.ActiveInHierarchy ? notes : null;
        }
    }

    public void OnClickOkay()
    {
        if (closing) return;
        if (dontRepeat is { IsOn: true })
        {
            Prefs.SetString(versionKey, App.Version);
            Prefs.Flush();
        }
        DestroySelf();
    }

    /// <summary>Hides as every panel does and is destroyed 0.3 s later, without a sound.</summary>
    public virtual void DestroySelf()
    {
        if (closing || IsDestroyed) return;
        closing = true;
        UI_SaveMemoryPanel.HideAnimation(frame, bgBlack, blocker);
        GameObject.Destroy(GameObject, UI_SaveMemoryPanel.destroyDelay);
    }
}
