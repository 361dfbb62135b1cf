using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The interface's warm palette, shared with the world's art.</summary>
public static class UIColors
{
    public static readonly Color Panel = Color.Hex("#FFF6E6");
    public static readonly Color PanelEdge = Color.Hex("#8A5A3B");
    public static readonly Color Header = Color.Hex("#F2C38B");
    public static readonly Color Accent = Color.Hex("#F28C6B");
    public static readonly Color Positive = Color.Hex("#6CB36A");
    public static readonly Color Warning = Color.Hex("#E86A5B");
    public static readonly Color Text = Color.Hex("#4A3B30");
    public static readonly Color TextSoft = Color.Hex("#8A6E58");
    public static readonly Color TextOnDark = Color.White;

    /// <summary>The glow behind the chosen action button and the selected worker.</summary>
    public static readonly Color Glow = Color.Hex("#FFD36B");

    /// <summary>The stronger glow behind the action button of the active mode.</summary>
    public static readonly Color ModeGlow = Color.Hex("#FFB84D");

    /// <summary>The tint of a chosen card or row (a shop good, a recipe).</summary>
    public static readonly Color Selected = Color.Hex("#FFD9A0");

    /// <summary>A full-screen dimming at rest (fades in to half black).</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0f);

    /// <summary>Fully transparent white: the buff notice rests at this colour.</summary>
    public static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);
}
