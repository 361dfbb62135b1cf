namespace Pinewhisker.Art;

/// <summary>
/// One drawn picture: premultiplied RGBA8888 pixels, row by row from the top.
/// The pivot is where the picture is hung on its object, as fractions of its size measured
/// from the left and from the bottom (0.5, 0 stands a tree on its base).
/// </summary>
public sealed class ArtImage
{
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required byte[] Pixels { get; init; }
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;

    /// <summary>How many pixels make one world unit (one cell) or, for the interface, one reference pixel.</summary>
    public float PixelsPerUnit { get; init; } = 96f;

    /// <summary>For stretchable panels: the border in pixels that keeps its size (left, bottom, right, top); zero for plain pictures.</summary>
    public int SliceLeft { get; init; }
    public int SliceBottom { get; init; }
    public int SliceRight { get; init; }
    public int SliceTop { get; init; }
}
