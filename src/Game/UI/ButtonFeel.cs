using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// How a button answers the pointer where a finger would feel it: it swells a little while the
/// mouse is over it, and its face (label and icon) sinks with the pressed picture while held.
/// It only acts when the button's state changes.
/// </summary>
public sealed class ButtonFeel : Component
{
    /// <summary>The swell while hovered.</summary>
    const float hoverScale = 1.05f;
    const float hoverSeconds = 0.08f;

    UIButton? button;
    UISelectionState shown = UISelectionState.Normal;
    Tween? swell;

    /// <summary>The label and icon, moved with the face of the pressed picture.</summary>
    public UIRect? face;

    /// <summary>Where the face sits at rest and held (reference pixels; the lip is 6 high).</summary>
    public Vector2 restOffset = new(0f, 3f);
    public Vector2 pressedOffset = new(0f, -3f);

    protected override void Awake() => button = GetComponent<UIButton>();

    protected override void Update()
    {
        if (button == null) return;
        var state = button.State;
        if (state == shown) return;
        var wasHovered = shown is UISelectionState.Highlighted or UISelectionState.Pressed;
        var isHovered = state is UISelectionState.Highlighted or UISelectionState.Pressed;
        shown = state;
        if (face != null) face.AnchoredPosition = state == UISelectionState.Pressed ? pressedOffset : restOffset;
        if (wasHovered != isHovered)
        {
            swell?.Kill();
            swell = Transform.Tween().ScaleTo(isHovered ? hoverScale : 1f, hoverSeconds);
        }
    }

    protected override void OnDisable()
    {
        swell?.Kill();
        swell = null;
        if (shown != UISelectionState.Normal && !IsDestroyed)
        {
            shown = UISelectionState.Normal;
            if (face != null) face.AnchoredPosition = restOffset;
            Transform.LocalScale = Vector3.One;
        }
    }
}
