namespace Pinewhisker.Art;

/// <summary>A family of pictures drawn by code, each under its asset path ("Item/21").</summary>
public interface IArtProvider
{
    IEnumerable<string> Paths { get; }
    ArtImage? Draw(string path);
}
