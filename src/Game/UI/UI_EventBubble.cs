using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A round bubble with an icon over a building: money to collect, a home to clean, a farm to water.
/// A tap runs its action once, with a click placed at the bubble; then it pops away and is gone a
/// second later. It bobs gently while it waits.
/// </summary>
public class UI_EventBubble : Component
{
    /// <summary>Seconds from a tap (or a forced hide) to the bubble's end.</summary>
    public const float DestroyDelay = 1f;

    const float bobHeight = 3f, bobSpeed = 2.4f;

    /// <summary>The bubble has been used: further taps do nothing.</summary>
    public bool preventDouble;

    public BubbleEvent? eventFunction;

    /// <summary>The icon inside the bubble.</summary>
    public UIImage iconRenderer = null!;

    /// <summary>The bubble's own picture, found when it is made.</summary>
    public UIImage? bubbleRenderer;

    /// <summary>The part that pops in and out (bubble and icon), scaled about the tail's tip.</summary>
    public Transform body = null!;

    Canvas? canvas;
    UIRect? bodyRect;
    float bobPhase;

    protected override void Start()
    {
        bubbleRenderer ??= body.GameObject.GetComponent<UIImage>();
        bodyRect = body.GameObject.GetComponent<UIRect>();
        // neighbouring bubbles do not bob in step
        bobPhase = Transform.Position.X * 1.7f + Transform.Position.Y;
    }

    Canvas Canvas => canvas ??= GetComponent<Canvas>()!;

    /// <summary>Sets what a tap does and the icon, and pops the bubble in.</summary>
    public void Init(BubbleEvent? eventFunction_, Sprite? icon)
    {
        eventFunction = eventFunction_;
        iconRenderer.Sprite = icon;
        FeedbackLook.PopIn(body);
    }

    /// <summary>The icon's size, 1 as made.</summary>
    public void SetSpriteScale(float value) => iconRenderer.Transform.LocalScale = new Vector3(value, value, value);

    /// <summary>Higher priorities are drawn over lower ones (a cleaning bubble over a money bubble).</summary>
    public void SetPriority(int priority) => Canvas.SortOrder = priority + FeedbackLook.BubbleOrder;

    /// <summary>The tap on the bubble.</summary>
    public void OnClick()
    {
        if (preventDouble) return;
        preventDouble = true;
        if (SoundManager.instance is { } sound) sound.PlaySpatialFx(sound.sfx_UI_Common, Transform.Position);
        eventFunction?.Invoke();
        FeedbackLook.PopOut(body);
        GameObject.Destroy(GameObject, DestroyDelay);
    }

    /// <summary>Takes the bubble away without running its action.</summary>
    public void ForceHideAndDestroy()
    {
        preventDouble = true;
        FeedbackLook.PopOut(body);
        GameObject.Destroy(GameObject, DestroyDelay);
    }

    protected override void Update()
    {
        if (bodyRect == null) return;
        var y = MathF.Sin(Time.GameTime * bobSpeed + bobPhase) * bobHeight;
        var p = bodyRect.AnchoredPosition;
        bodyRect.AnchoredPosition = new Vector2(p.X, y);
    }
}
