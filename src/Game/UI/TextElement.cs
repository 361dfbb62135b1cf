using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A floating number over the map ("-1" beside the energy bolt, "+3" beside a log): it appears two
/// cells above the point, drifts up a cell, fades over its last second and goes after two seconds.
/// Made by <see cref="TextEmitter"/>, which hides it when its time is over and shows it again for a later text.
/// </summary>
public class TextElement : Component
{
    /// <summary>Seconds an element stays once it shows.</summary>
    public const float LifeSeconds = 2f;

    /// <summary>How fast it closes in on where it floats to (a share of the way per second).</summary>
    const float driftRate = 3f;

    const float iconGap = 4f;

    public UIImage icon = null!;
    public UIText msg = null!;

    /// <summary>Dark copies of the text around it (an outline and a drop), so a white number reads on any ground.</summary>
    public UIText[] msgOutline = [];

    /// <summary>Where each outline copy sits from the text, in canvas units.</summary>
    public static readonly Vector2[] OutlineOffsets = [new(-2f, -2f), new(2f, -2f), new(-2f, 2f), new(2f, 2f), new(0f, -4f)];

    /// <summary>The part that appears: hidden (scale 0) while the element waits for its turn.</summary>
    public Transform body = null!;

    /// <summary>The world position it floats to.</summary>
    public Vector3 destPos;

    /// <summary>Cells above its point where it appears; it rises one more.</summary>
    public const float startLift = 2f;

    /// <summary>The point it was emitted for (before any stacking) and the game time it appears at.</summary>
    public Vector3 origin;
    public float appearTime;

    /// <summary>The emitter that keeps it for reuse once it has gone; none: it destroys itself.</summary>
    internal TextEmitter? home;

    /// <summary>Whether it has gone from the map (its two seconds over).</summary>
    public bool IsGone => IsDestroyed || !GameObject.ActiveSelf;

    float delay;
    float timer;
    bool waiting;
    bool shown;

    /// <summary>Sets the picture (none hides it) and the text, and centres the pair.</summary>
    public void SetContent(Sprite? sprite, string text)
    {
        msg.Text = text;
        for (var i = 0; i < msgOutline.Length; i++) msgOutline[i].Text = text;
        var hasIcon = sprite != null;
        icon.Sprite = sprite;
        icon.GameObject.SetActive(hasIcon);

        var textWidth = msg.PreferredSize.X;
        var iconWidth = hasIcon ? icon.UIRect.SizeDelta.X + iconGap : 0f;
        var left = -(iconWidth + textWidth) / 2f;
        if (hasIcon) icon.UIRect.AnchoredPosition = new Vector2(left + icon.UIRect.SizeDelta.X / 2f, 0f);
        var textCentre = new Vector2(left + iconWidth + textWidth / 2f, 0f);
        msg.UIRect.AnchoredPosition = textCentre;
        for (var i = 0; i < msgOutline.Length; i++) msgOutline[i].UIRect.AnchoredPosition = textCentre + OutlineOffsets[i % OutlineOffsets.Length];
    }

    /// <summary>Starts the float at <paramref name="worldPos"/> after <paramref name="timeDelay"/> seconds.</summary>
    public void Emit(Vector3 worldPos, float timeDelay) => Emit(worldPos, timeDelay, 0f);

    /// <summary>The same, <paramref name="stackLift"/> cells higher, above texts that started at the same place and moment.</summary>
    public void Emit(Vector3 worldPos, float timeDelay, float stackLift)
    {
        origin = worldPos;
        appearTime = Time.GameTime + MathF.Max(0f, timeDelay);
        var lift = new Vector3(0f, stackLift, 0f);
        Transform.Position = worldPos + lift + new Vector3(0f, startLift, 0f);
        destPos = worldPos + lift + new Vector3(0f, startLift + 1f, 0f);
        body.LocalScale = new Vector3(0f, 0f, 1f);
        delay = timeDelay;
        waiting = true;
        shown = false;
        if (delay <= 0f) Appear();
    }

    /// <summary>Whether it has appeared (its delay is over).</summary>
    public bool IsShown => shown;

    void Appear()
    {
        waiting = false;
        shown = true;
        body.LocalScale = Vector3.One;
        SetAlpha(1f);
        timer = LifeSeconds;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (waiting)
        {
            delay -= dt;
            if (delay <= 0f) Appear();
            return;
        }
        if (!shown) return;

        timer -= dt;
        Transform.Position = Mathf.Lerp(Transform.Position, destPos, driftRate * dt);
        if (timer < 1f) SetAlpha(MathF.Max(0f, timer));
        if (timer < 0f)
        {
            shown = false;
            if (home is { IsDestroyed: false } emitter) emitter.Retire(this);
            else GameObject.Destroy(GameObject);
        }
    }

    void SetAlpha(float a)
    {
        icon.Color = Color.White with { A = a };
        msg.Color = Color.White with { A = a };
        var ink = FeedbackLook.InkShadow with { A = FeedbackLook.InkShadow.A * a * a };
        for (var i = 0; i < msgOutline.Length; i++) msgOutline[i].Color = ink;
    }
}
