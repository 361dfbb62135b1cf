using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A panel that waits off to the side and slides to the middle of its parent when shown. Its place
/// is kept as an anchored position, so it stays right when the window changes size.
/// </summary>
public class HidablePanel : Component
{
    /// <summary>Where the panel rests while hidden, taken when created.</summary>
    public Vector2 originPos;

    UIRect? rect;

    protected override void Awake()
    {
        rect = GetComponent<UIRect>() ?? AddComponent<UIRect>();
        originPos = rect.AnchoredPosition;
    }

    public void Show()
    {
        if (rect != null) rect.AnchoredPosition = Vector2.Zero;
    }

    public void Hide()
    {
        if (rect != null) rect.AnchoredPosition = originPos;
    }
}
