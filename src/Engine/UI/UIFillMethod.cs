namespace Pinewhisker.Engine;

public enum UIFillMethod
{
    /// <summary>Grows from the left edge (fill origin 0) or the right edge (1).</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge (fill origin 0) or the top edge (1).</summary>
    Vertical,

    /// <summary>A pie growing from the bottom (fill origin 0), right (1), top (2) or left (3), clockwise unless told otherwise.</summary>
    Radial360,
}
