namespace Pinewhisker.Art;

public sealed class WorldArt : IArtProvider
{
    public IEnumerable<string> Paths => [];

    public ArtImage? Draw(string path) => null;
}
