namespace Pinewhisker.Engine;

/// <summary>
/// No sound device: voices are timed in game time so "is playing" still ends when a clip would,
/// and nothing is heard.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);

    /// <summary>Gives a clip its length (tests and the art catalogue tell it).</summary>
    public void Define(string name, float seconds) => lengths[name] = seconds;

    public AudioClip? LoadClip(string name) => new(name, lengths.TryGetValue(name, out var s) ? s : 0.5f);

    public object? Play(AudioClip clip, bool loop, float volume, float pan) => new Voice(Time.GameTime + clip.Length, loop);

    public void Stop(object voice)
    {
        if (voice is Voice v) v.Stopped = true;
    }

    public void SetVolume(object voice, float volume, float pan) { }

    public bool IsPlaying(object voice) => voice is Voice { Stopped: false } v && (v.Loop || Time.GameTime < v.EndsAt);

    sealed class Voice(float endsAt, bool loop)
    {
        public float EndsAt { get; } = endsAt;
        public bool Loop { get; } = loop;
        public bool Stopped { get; set; }
    }
}
