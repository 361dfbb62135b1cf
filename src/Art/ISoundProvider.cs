namespace Pinewhisker.Art;

/// <summary>A family of sounds synthesized by code, each under its clip name.</summary>
public interface ISoundProvider
{
    IEnumerable<string> Names { get; }
    ArtSound? Synthesize(string name);
}
