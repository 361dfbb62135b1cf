using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A speech bubble over a cat. It opens showing only a paw; each tap shows the next page of its
/// message (pages are separated by '$'), larger, and a tap after the last page closes it. With a
/// time-out it closes by itself if nobody taps it, and once tapped it pages on by itself.
/// Closing always calls the end action, once.
/// </summary>
public class UI_TextBubble : Component
{
    /// <summary>A tap this soon after a page change is ignored.</summary>
    public const float PageGuardSeconds = 0.5f;

    /// <summary>Seconds from closing to the bubble's end.</summary>
    public const float DestroyDelay = 1f;

    /// <summary>How much larger the bubble shows its text than its paw.</summary>
    public const float TextScale = 1.5f;

    /// <summary>Room between the text and the bubble's edge, in canvas units (left and right, top, and bottom above the tail).</summary>
    static readonly Vector4 padding = new(14f, 10f, 14f, 26f);

    /// <summary>The index of the next page.</summary>
    public int currentMessage;

    public bool interactable = true;
    public string[] eventMessage = [];

    /// <summary>Shown before the first page.</summary>
    public UIImage iconRenderer = null!;

    public UIText text = null!;
    public BubbleEvent? endEvent;
    public Routine? timeOutRoutine;
    public bool hasTimeOut;
    public float timeOutValue;
    public float currentScale;

    /// <summary>The part that pops in and out, scaled about the tail's tip.</summary>
    public Transform body = null!;

    /// <summary>The bubble's picture, which grows to fit the page.</summary>
    public UIImage bubble = null!;

    /// <summary>The bubble's size while it shows only the paw.</summary>
    public Vector2 iconSize = new(76f, 70f);

    bool closing;

    /// <summary>Closed (or closing): taps and time-outs do nothing any more.</summary>
    public bool IsClosing => closing;

    public void Init(string msg, BubbleEvent? endEvent_)
    {
        endEvent = endEvent_;
        eventMessage = (msg ?? "").Split('$');
        currentMessage = 0;
        iconRenderer.GameObject.SetActive(true);
        text.GameObject.SetActive(false);
        SetBubbleSize(iconSize);
        Show(1f);
    }

    /// <summary>Closes the bubble after <paramref name="timer"/> seconds unless it is tapped; once tapped it pages on every <paramref name="timer"/> seconds.</summary>
    public void SetTimeOut(float timer)
    {
        timeOutValue = timer;
        hasTimeOut = true;
        StopRoutine(timeOutRoutine);
        timeOutRoutine = StartRoutine(FirstTimeOut(timer));
    }

    /// <summary>The tap on the bubble.</summary>
    public void OnClick()
    {
        if (!interactable || closing) return;
        Tap();
    }

    public void ForceDestroy()
    {
        StopAllRoutines();
        Hide();
    }

    void Tap()
    {
        if (currentMessage < eventMessage.Length)
        {
            if (timeOutRoutine != null)
            {
                StopRoutine(timeOutRoutine);
                timeOutRoutine = StartRoutine(SecondTimeOut(timeOutValue));
            }
            if (SoundManager.instance is { } sound) sound.PlaySpatialFx(sound.sfx_UI_Common, Transform.Position);
            interactable = false;
            iconRenderer.GameObject.SetActive(false);
            text.GameObject.SetActive(true);
            text.Text = eventMessage[currentMessage];
            currentMessage++;
            FitText();
            Show(TextScale);
            StartRoutine(InteractableAgain());
            return;
        }
        if (SoundManager.instance is { } s) s.PlayUIFx(s.sfx_UI_Negative);
        interactable = false;
        Hide();
    }

    void Show(float scale)
    {
        currentScale = scale;
        FeedbackLook.PopIn(body, scale);
    }

    /// <summary>Pops the bubble out, calls the end action and ends the bubble a second later; only the first time.</summary>
    void Hide()
    {
        if (closing) return;
        closing = true;
        interactable = false;
        FeedbackLook.PopOut(body, currentScale);
        GameObject.Destroy(GameObject, DestroyDelay);
        endEvent?.Invoke();
    }

    IEnumerator FirstTimeOut(float t)
    {
        yield return Wait.Seconds(t);
        Hide();
    }

    IEnumerator SecondTimeOut(float t)
    {
        yield return Wait.Seconds(t);
        if (!closing) Tap();
    }

    IEnumerator InteractableAgain()
    {
        yield return Wait.Seconds(PageGuardSeconds);
        if (!closing) interactable = true;
    }

    void FitText()
    {
        var size = text.PreferredSize;
        SetBubbleSize(new Vector2(
            MathF.Max(iconSize.X, size.X + padding.X + padding.Z),
            MathF.Max(iconSize.Y, size.Y + padding.Y + padding.W)));
    }

    void SetBubbleSize(Vector2 size)
    {
        bubble.UIRect.SizeDelta = size;
        // the text and the paw sit in the middle of the bubble's body, above the tail
        var bodyMiddle = new Vector2(size.X * (0.5f - bubble.UIRect.Pivot.X), (padding.W - padding.Y) / 2f + size.Y * (0.5f - bubble.UIRect.Pivot.Y));
        text.UIRect.AnchoredPosition = bodyMiddle;
        text.UIRect.SizeDelta = new Vector2(size.X - padding.X - padding.Z, size.Y - padding.Y - padding.W);
        iconRenderer.UIRect.AnchoredPosition = bodyMiddle;
    }
}
