namespace Pinewhisker.Engine;

/// <summary>How a screen canvas turns reference pixels into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The largest scale at which the whole reference layout fits in the window
    /// (min of width ratio and height ratio): nothing laid out for 1280×720 is ever cut off,
    /// and a window of another shape gains room on one axis. The default.
    /// </summary>
    Fit,

    /// <summary>Blend of the width and height ratios by <see cref="Canvas.Match"/> (0 width, 1 height), on a log scale.</summary>
    MatchWidthOrHeight,
}
