namespace Pinewhisker.Engine;

/// <summary>
/// The host's sound device. A source asks it to start and stop voices; it tells whether a voice
/// still sounds. A host without a device uses <see cref="SilentAudio"/>.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The clip with this name, or null when there is none.</summary>
    AudioClip? LoadClip(string name);

    /// <summary>Starts a voice and returns its handle (any object), or null when it cannot sound.</summary>
    object? Play(AudioClip clip, bool loop, float volume, float pan);

    /// <summary>Stops the voice; its handle is done with then (a device may hand it out again for a later sound).</summary>
    void Stop(object voice);

    void SetVolume(object voice, float volume, float pan);

    bool IsPlaying(object voice);
}
