namespace Pinewhisker.Engine;

/// <summary>A widget that does something when tapped: <see cref="OnClick"/> runs when a press is lifted over it.</summary>
public sealed class UIButton : UISelectable
{
    public UIEvent OnClick { get; } = new();

    public override void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    /// <summary>Clicks from code (the tutorial, tests), only while the button reacts.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
