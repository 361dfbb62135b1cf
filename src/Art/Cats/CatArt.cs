namespace Pinewhisker.Art;

public sealed class CatArt : IArtProvider
{
    public IEnumerable<string> Paths => [];

    public ArtImage? Draw(string path) => null;
}
