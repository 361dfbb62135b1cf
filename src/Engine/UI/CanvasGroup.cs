namespace Pinewhisker.Engine;

/// <summary>
/// Settings shared by an object and everything below it: an alpha multiplier, whether its widgets
/// react (<see cref="Interactable"/>: when false they still catch presses, so nothing behind them
/// is touched, but they do not click), and whether presses find them at all
/// (<see cref="BlocksRaycasts"/>: when false presses go through to whatever is behind, the world included).
/// Groups inside groups multiply and combine, unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Mathf.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}
