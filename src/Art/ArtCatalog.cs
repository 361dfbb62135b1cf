namespace Pinewhisker.Art;

/// <summary>Every picture and sound the game can ask for, by path or name.</summary>
public static class ArtCatalog
{
    static readonly IArtProvider[] pictures = [new CatArt(), new WorldArt(), new InterfaceArt()];
    static readonly ISoundProvider[] sounds = [new SoundArt()];

    public static IEnumerable<string> Paths => pictures.SelectMany(p => p.Paths);

    public static IEnumerable<string> SoundNames => sounds.SelectMany(s => s.Names);

    static HashSet<string>? known;

    /// <summary>Whether a picture is listed under this path (without drawing it).</summary>
    public static bool Has(string path) => (known ??= new HashSet<string>(Paths, StringComparer.Ordinal)).Contains(path);

    static HashSet<string>? knownSounds;

    /// <summary>Whether a sound is listed under this name (without synthesizing it).</summary>
    public static bool HasSound(string name) => (knownSounds ??= new HashSet<string>(SoundNames, StringComparer.Ordinal)).Contains(name);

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
