namespace Pinewhisker.Engine;

/// <summary>
/// The common ground of widgets the player presses (button, toggle, slider, input field): whether it
/// reacts (<see cref="Interactable"/>, and every <see cref="CanvasGroup"/> above it), and how it looks
/// when hovered, pressed (while held with the pointer over it) and disabled. A widget that does not
/// react still catches presses, so nothing behind it is touched.
/// </summary>
public abstract class UISelectable : Component, IPointerHandler
{
    bool interactable = true;
    bool groupAllows = true;
    bool hovered;
    bool held;
    bool heldInside;
    UIGraphic? targetGraphic;
    UISelectionState shown = (UISelectionState)(-1);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) held = false;
            ApplyState();
        }
    }

    /// <summary>The graphic tinted or swapped by the states; its own object's graphic unless set.</summary>
    public UIGraphic? TargetGraphic
    {
        get => targetGraphic ??= IsDestroyed ? null : GetComponent<UIGraphic>();
        set
        {
            if (targetGraphic != null && targetGraphic != value) ResetGraphic(targetGraphic);
            targetGraphic = value;
            shown = (UISelectionState)(-1);
            ApplyState();
        }
    }

    public UITransition Transition { get; set; } = UITransition.ColorTint;
    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Reacts now: interactable, enabled and allowed by every group above.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && UISystem.GroupsAllowInteraction(Transform);

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => held && heldInside;

    public bool IsHovered => hovered;

    public UISelectionState State
    {
        get
        {
            if (!interactable || !groupAllows) return UISelectionState.Disabled;
            if (IsPressed) return UISelectionState.Pressed;
            if (hovered) return UISelectionState.Highlighted;
            return UISelectionState.Normal;
        }
    }

    protected internal override void Awake() => ApplyState();

    protected internal override void OnDisable()
    {
        held = false;
        hovered = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable) return;
        held = true;
        heldInside = true;
        ApplyState();
    }

    public virtual void OnPointerMove(PointerEventData e)
    {
        if (!held) return;
        var rect = GetComponent<UIRect>();
        var inside = rect == null || rect.ContainsScreenPoint(e.Position);
        if (inside == heldInside) return;
        heldInside = inside;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (!held) return;
        held = false;
        ApplyState();
    }

    public virtual void OnPointerClick(PointerEventData e) { }

    internal void SetHovered(bool value)
    {
        if (hovered == value) return;
        hovered = value;
        ApplyState();
    }

    /// <summary>The layout pass tells whether the groups above allow interaction, for the disabled look.</summary>
    internal void SetGroupInteractable(bool value)
    {
        if (groupAllows == value) return;
        groupAllows = value;
        ApplyState();
    }

    protected void ApplyState()
    {
        if (IsDestroyed) return;
        var state = State;
        if (state == shown) return;
        var graphic = TargetGraphic;
        if (graphic == null) return;
        shown = state;
        graphic.StateTint = (Transition & UITransition.ColorTint) == 0 ? Color.White : state switch
        {
            UISelectionState.Highlighted => HighlightedColor,
            UISelectionState.Pressed => PressedColor,
            UISelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };
        if ((Transition & UITransition.SpriteSwap) != 0 && graphic is UIImage image)
        {
            image.OverrideSprite = state switch
            {
                UISelectionState.Highlighted => HighlightedSprite,
                UISelectionState.Pressed => PressedSprite,
                UISelectionState.Disabled => DisabledSprite,
                _ => null,
            };
        }
    }

    static void ResetGraphic(UIGraphic graphic)
    {
        graphic.StateTint = Color.White;
        if (graphic is UIImage image) image.OverrideSprite = null;
    }
}
