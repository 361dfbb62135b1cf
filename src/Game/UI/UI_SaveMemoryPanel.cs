using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The base of every full-screen panel. A panel is built when it opens and destroyed when it closes,
/// so a closed panel holds no memory: it pops in when created, pops out when closed, lets no touch
/// through while it goes, and is gone 0.3 s later.
/// </summary>
public class UI_SaveMemoryPanel : Component
{
    /// <summary>From closing to destroying: the length of the hide animation.</summary>
    public const float destroyDelay = 0.3f;

    /// <summary>The child "Frame": the panel body that scales in and out.</summary>
    public Transform? frame;

    /// <summary>The child "Blocker": covers the screen while the panel closes.</summary>
    public GameObject? blocker;

    /// <summary>The image of the child "BgClickListener": the dimmed background behind the panel.</summary>
    public UIImage? bgBlack;

    /// <summary>Closing plays the negative interface sound unless a button already answered.</summary>
    public bool needDestroySound = true;

    /// <summary>Whether a press on the dimmed background closes the panel (as its close button does).</summary>
    public bool closeOnBackground;

    bool closing;

    /// <summary>True from <see cref="DestroySelf"/> on.</summary>
    public bool IsClosing => closing;

    protected override void Awake()
    {
        frame = Transform.Find("Frame");
        blocker = Transform.Find("Blocker")?.GameObject;
        bgBlack = Transform.Find("BgClickListener")?.GameObject.GetComponent<UIImage>();
        blocker?.SetActive(false);
        if (closeOnBackground && bgBlack != null)
        {
            var listener = bgBlack.GameObject.GetComponent<UIButton>() ?? bgBlack.GameObject.AddComponent<UIButton>();
            listener.Transition = UITransition.None;
            listener.OnClick.AddListener(DestroySelf);
        }
        OnCreate();
        ShowAnimation();
    }

    /// <summary>What a panel sets up when it is created, after its children are found and before it pops in.</summary>
    protected virtual void OnCreate() { }

    /// <summary>The background darkens to half black while the body pops in.</summary>
    public void ShowAnimation() => ShowAnimation(frame, bgBlack);

    /// <summary>The body pops out and the background clears; the blocker stops touches meanwhile.</summary>
    public void HideAnimation() => HideAnimation(frame, bgBlack, blocker);

    public static void ShowAnimation(Transform? frame, UIImage? bgBlack)
    {
        if (bgBlack != null)
        {
            Tweens.KillAll(bgBlack);
            bgBlack.Color = UIColors.Dim;
            bgBlack.Tween().FadeTo(0.5f, 0.3f);
        }
        if (frame != null)
        {
            Tweens.KillAll(frame);
            frame.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            frame.Tween().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f);
        }
    }

    public static void HideAnimation(Transform? frame, UIImage? bgBlack, GameObject? blocker)
    {
        if (frame != null)
        {
            Tweens.KillAll(frame);
            frame.Tween().ScaleTo(1.1f, 0.1f).Then().ScaleTo(0f, 0.2f);
        }
        if (bgBlack != null)
        {
            Tweens.KillAll(bgBlack);
            bgBlack.Tween().FadeTo(0f, 0.3f);
        }
        blocker?.SetActive(true);
    }

    /// <summary>Closes the panel: it hides, and is destroyed 0.3 s later. A second call does nothing.</summary>
    public virtual void DestroySelf()
    {
        if (closing || IsDestroyed) return;
        closing = true;
        HideAnimation();
        GameObject.Destroy(GameObject, destroyDelay);
        if (needDestroySound && SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Negative);
    }

    /// <summary>The back key (Esc) closes the panel as its close button does; a panel with more to say on closing overrides it.</summary>
    public virtual void OnBackKey() => DestroySelf();

    /// <summary>Closes without the closing sound (a button already gave its own).</summary>
    public void DestroyWithoutSound()
    {
        needDestroySound = false;
        DestroySelf();
    }
}
