namespace Pinewhisker.Game;

/// <summary>The four facings of a character. Left and right share the side pictures, mirrored for right.</summary>
public enum AnimationDirection
{
    Front = 0,
    Left = 1,
    Right = 2,
    Back = 3,
}
