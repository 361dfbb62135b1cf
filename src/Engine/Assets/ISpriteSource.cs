namespace Pinewhisker.Engine;

/// <summary>Where sprites come from: the art host draws them, tests describe them without pixels.</summary>
public interface ISpriteSource
{
    /// <summary>The sprite at this path, or null when there is none.</summary>
    Sprite? Load(string path);

    /// <summary>
    /// Whether a picture not drawn yet may be drawn for the frame being made: false once the
    /// frame's time for new pictures is spent, and the picture is then left out of this frame
    /// (drawn in a later one) rather than read for its shape, which would draw it now.
    /// </summary>
    bool MayDrawNow => true;
}
