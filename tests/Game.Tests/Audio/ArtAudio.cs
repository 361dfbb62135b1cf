using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A silent device that knows only the clips the art synthesizes, as the desktop's does: any other
/// name has no clip.
/// </summary>
sealed class ArtAudio : IAudioBackend
{
    static readonly HashSet<string> made = new(ArtCatalog.SoundNames, StringComparer.Ordinal);
    readonly SilentAudio silent = new();

    public AudioClip? LoadClip(string name) => made.Contains(name) ? silent.LoadClip(name) : null;

    public object? Play(AudioClip clip, bool loop, float volume, float pan) => silent.Play(clip, loop, volume, pan);

    public void Stop(object voice) => silent.Stop(voice);

    public void SetVolume(object voice, float volume, float pan) => silent.SetVolume(voice, volume, pan);

    public bool IsPlaying(object voice) => silent.IsPlaying(voice);
}
