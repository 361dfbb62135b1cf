namespace Pinewhisker.Engine;

/// <summary>A value at a moment of a clip.</summary>
public readonly record struct Keyframe(float Time, float Value);
