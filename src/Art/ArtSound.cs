namespace Pinewhisker.Art;

/// <summary>A synthesized sound: 16-bit mono samples.</summary>
public sealed class ArtSound
{
    public required int SampleRate { get; init; }
    public required short[] Samples { get; init; }
    public bool Loop { get; init; }
    public float Seconds => Samples.Length / (float)SampleRate;
}
