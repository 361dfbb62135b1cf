using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A coin on the screen flying from where money was earned to its counter: every frame it covers a
/// tenth of the way that is left, and after a second and a half it is gone.
/// </summary>
public class MoneyCoin : Component
{
    public const float LifeSeconds = 1.5f;

    /// <summary>The counter it flies to; when none, <see cref="fallbackTarget"/> (a screen point).</summary>
    public Transform? target;

    public Vector2 fallbackTarget;

    UIRect? rect;

    UIRect Rect => rect ??= GetComponent<UIRect>() ?? AddComponent<UIRect>();

    /// <summary>Puts the coin at a screen point and sets it off.</summary>
    public void Fly(Vector2 fromScreen, Transform? to, Vector2 fallback)
    {
        target = to;
        fallbackTarget = fallback;
        Rect.SetScreenPosition(fromScreen);
        GameObject.Destroy(GameObject, LifeSeconds);
    }

    public Vector2 ScreenPosition => Rect.ScreenSpace.Position;

    public Vector2 TargetPoint => target is { GameObject.IsDestroyed: false } t ? FeedbackLook.ScreenPointOf(t) : fallbackTarget;

    protected override void Update()
    {
        var here = ScreenPosition;
        Rect.SetScreenPosition(here + (TargetPoint - here) * 0.1f);
    }
}
