namespace Pinewhisker.Engine;

public enum UIDrawKind
{
    /// <summary>
    /// A textured quad: <see cref="UIDrawCommand.Source"/> of <see cref="UIDrawCommand.Sprite"/> stretched over
    /// <see cref="UIDrawCommand.Rect"/>. Sliced images and horizontal or vertical fills arrive already cut into such quads.
    /// </summary>
    Sprite,

    /// <summary>A plain rectangle of <see cref="UIDrawCommand.Color"/> (an image without a sprite, a caret).</summary>
    Solid,

    /// <summary>A run of text of one colour on one line; <see cref="UIDrawCommand.Rect"/> is its line box.</summary>
    Text,

    /// <summary>
    /// A sprite shown as a pie: the part <see cref="UIDrawCommand.FillAmount"/> of a full turn starting at
    /// <see cref="UIDrawCommand.FillOrigin"/>. <see cref="UIGeometry.RadialFill"/> gives the polygon to draw.
    /// </summary>
    RadialFill,
}
