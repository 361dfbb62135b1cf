namespace Pinewhisker.Game;

/// <summary>The colour of a pill button: light wood, or the accent, positive and warning tones.</summary>
public enum ButtonStyle
{
    Wood,
    Accent,
    Positive,
    Warning,
}
