namespace Pinewhisker.Engine;

/// <summary>How a widget shows hover, press and disabled: tinting its target graphic, swapping its sprite, or both.</summary>
[Flags]
public enum UITransition
{
    None = 0,
    ColorTint = 1,
    SpriteSwap = 2,
}
