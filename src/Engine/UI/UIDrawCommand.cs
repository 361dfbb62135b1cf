using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// One thing the host draws for the interface. All positions are window pixels from the
/// bottom-left corner (y up): flip y once (<c>top = screenHeight − (Rect.Y + Rect.Height)</c>).
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;

    /// <summary>The picture for <see cref="UIDrawKind.Sprite"/> and <see cref="UIDrawKind.RadialFill"/>; null otherwise.</summary>
    public Sprite? Sprite;

    /// <summary>
    /// The part of the sprite's picture to draw, in the picture's pixels with the origin at its
    /// top-left corner (as texture source rectangles are given).
    /// </summary>
    public Rect Source;

    /// <summary>
    /// Where to draw, before rotation: pixels, bottom-left origin. For text, the line box of the run:
    /// X its left edge, Y the bottom of the line, Width the measured width, Height the line height.
    /// </summary>
    public Rect Rect;

    /// <summary>Degrees counter-clockwise as seen on the screen, about <see cref="Origin"/>; almost always 0.</summary>
    public float Rotation;

    /// <summary>The screen point <see cref="Rect"/> turns about when <see cref="Rotation"/> is not 0.</summary>
    public Vector2 Origin;

    /// <summary>Mirror the picture (or text) left-right / top-bottom inside <see cref="Rect"/>.</summary>
    public bool FlipX;
    public bool FlipY;

    /// <summary>Tint (or the colour of solids and text), straight alpha, with every group's alpha already applied.</summary>
    public Color Color;

    /// <summary>When set, draw only inside <see cref="Clip"/> (a scroll view's viewport): use it as the scissor rectangle.</summary>
    public bool HasClip;
    public Rect Clip;

    /// <summary>Radial fills: the part of a turn shown (0..1).</summary>
    public float FillAmount;

    /// <summary>Radial fills: where the pie starts, 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    /// <summary>Radial fills: the pie grows clockwise from its origin.</summary>
    public bool FillClockwise;

    /// <summary>Text runs: the characters to draw (already free of tags and line breaks).</summary>
    public string? Text;

    /// <summary>Text runs: the font size in window pixels (reference size times the canvas scale).</summary>
    public float FontSize;

    /// <summary>Text runs: the bold face.</summary>
    public bool Bold;
}
