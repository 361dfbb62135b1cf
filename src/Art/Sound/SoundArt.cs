namespace Pinewhisker.Art;

public sealed class SoundArt : ISoundProvider
{
    public IEnumerable<string> Names => [];

    public ArtSound? Synthesize(string name) => null;
}
