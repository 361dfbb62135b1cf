using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Draws a gauge's fill as a rounded pill that grows from the left, instead of cropping the picture:
/// the image's <see cref="UIImage.FillAmount"/> stays the gauge's value, and this sets the pill's width
/// from it whenever it changes. At zero the pill is hidden.
/// </summary>
public sealed class GaugeFill : Component
{
    UIImage? image;
    UIRect? rect;
    float shown = -1f;

    /// <summary>The width of the full gauge and the narrowest pill (the sum of its rounded ends).</summary>
    public float fullWidth = 100f;
    public float minWidth = 20f;

    protected override void Awake()
    {
        image = GetComponent<UIImage>();
        rect = GetComponent<UIRect>();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (image == null || rect == null) return;
        var amount = image.FillAmount;
        if (amount == shown) return;
        shown = amount;
        image.Type = UIImageType.Sliced;
        image.Enabled = amount > 0f;
        var width = minWidth + (fullWidth - minWidth) * amount;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
