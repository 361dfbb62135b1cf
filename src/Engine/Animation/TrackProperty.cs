namespace Pinewhisker.Engine;

/// <summary>The transform value a track drives.</summary>
public enum TrackProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
}
