using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A full-screen celebration on the main screen (the camp's or a worker's level-up): the screen dims,
/// the card pops in over a slowly turning light, and after two seconds a tap anywhere dismisses it.
/// It lives for the whole run and is shown and hidden.
/// </summary>
public abstract class UI_LevelUpPopup : Component
{
    /// <summary>No tap dismisses the card during its first seconds.</summary>
    public const float exitDelay = 2f;

    public Transform? frame;

    /// <summary>The light behind the card, turning while shown.</summary>
    public Transform? bgEffect;

    public UIImage? bgBlack;

    /// <summary>Swallows every touch while shown; a tap on it is <see cref="OnClickBg"/>.</summary>
    public GameObject? blocker;

    /// <summary>"Tap to close", shown once the card may be dismissed.</summary>
    public GameObject? exitHint;

    public bool canExit;

    Routine? showRoutine;

    /// <summary>True from the show until the tap that dismisses it.</summary>
    public bool IsShowing { get; private set; }

    protected override void Awake()
    {
        if (frame != null) frame.LocalScale = new Vector3(0f, 0f, 1f);
        if (bgBlack != null) bgBlack.Color = UIColors.Dim;
        blocker?.SetActive(false);
        exitHint?.SetActive(false);
    }

    /// <summary>Resets the card and starts the show; the caller has filled in its text first.</summary>
    protected void BeginShow()
    {
        StopRoutine(showRoutine);
        if (bgBlack != null)
        {
            Tweens.KillAll(bgBlack);
            bgBlack.Color = UIColors.Dim;
        }
        if (frame != null)
        {
            Tweens.KillAll(frame);
            frame.LocalScale = new Vector3(0f, 0f, 1f);
        }
        if (bgEffect != null)
        {
            Tweens.KillAll(bgEffect);
            bgEffect.LocalRotation = 0f;
        }
        canExit = false;
        exitHint?.SetActive(false);
        IsShowing = true;
        showRoutine = StartRoutine(ShowRoutine());
    }

    IEnumerator ShowRoutine()
    {
        blocker?.SetActive(true);
        bgBlack?.Tween().FadeTo(0.5f, 0.3f);
        frame?.Tween().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f);
        bgEffect?.Tween().RotateTo(120f, 5f);
        yield return Wait.Seconds(exitDelay);
        canExit = true;
        exitHint?.SetActive(true);
    }

    /// <summary>A tap anywhere: ignored during the first seconds, then the card goes away.</summary>
    public void OnClickBg()
    {
        if (!canExit) return;
        if (bgBlack != null)
        {
            Tweens.KillAll(bgBlack);
            bgBlack.Tween().FadeTo(0f, 0.3f);
        }
        if (frame != null)
        {
            Tweens.KillAll(frame);
            frame.Tween().ScaleTo(1.1f, 0.1f).Then().ScaleTo(0f, 0.2f);
        }
        blocker?.SetActive(false);
        if (bgEffect != null) Tweens.KillAll(bgEffect);
        canExit = false;
        exitHint?.SetActive(false);
        IsShowing = false;
    }
}
