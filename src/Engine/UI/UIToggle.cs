/*
 * Holds an on/off state and keeps a check mark matching it; taps and both setters go through Set,
 * which drops unchanged values.
 */
namespace Pinewhisker.Engine;

/// <summary>An on/off switch: a tap flips <see cref="IsOn"/>; <see cref="Graphic"/> (the check mark) shows while on.</summary>
public sealed class UIToggle : UISelectable
{
    bool isOn;
    UIGraphic? graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public UIGraphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            // Needed here because Set skips unchanged values: a mark assigned while off is hidden
            // at once.
            ShowGraphic();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public override void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowGraphic();
        // Comes last, so listeners already see the new state and mark.
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (graphic != null && !graphic.IsDestroyed) graphic.Enabled = isOn;
    }
}
