namespace Pinewhisker.Art;

public sealed class InterfaceArt : IArtProvider
{
    public IEnumerable<string> Paths => [];

    public ArtImage? Draw(string path) => null;
}
