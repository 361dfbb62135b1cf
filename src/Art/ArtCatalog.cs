namespace Pinewhisker.Art;

/// <summary>Every picture and sound the game can ask for, by path or name.</summary>
public static class ArtCatalog
{
    static readonly IArtProvider[] pictures = [new CatArt(), new WorldArt(), new InterfaceArt()];
    static readonly ISoundProvider[] sounds = [new SoundArt()];

    public static IEnumerable<string> Paths => pictures.SelectMany(p => p.Paths);

    public static IEnumerable<string> SoundNames => sounds.SelectMany(s => s.Names);

    public static ArtImage? Draw(string path)
    {
        foreach (var provider in pictures)
        {
            var image = provider.Draw(path);
            if (image != null) return image;
        }
        return null;
    }

    public static ArtSound? Synthesize(string name)
    {
        foreach (var provider in sounds)
        {
            var sound = provider.Synthesize(name);
            if (sound != null) return sound;
        }
        return null;
    }
}
