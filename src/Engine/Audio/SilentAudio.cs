namespace Pinewhisker.Engine;

/// <summary>
/// No sound device: voices are timed in game time so "is playing" still ends when a clip would,
/// and nothing is heard. A stopped voice is handed out again for a later sound, as a source
/// lets go of its voice when it stops it, so playing sounds all day makes nothing new.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);
    readonly Stack<Voice> spare = new();

    /// <summary>Gives a clip its length (tests and the art catalogue tell it).</summary>
    public void Define(string name, float seconds) => lengths[name] = seconds;

    public AudioClip? LoadClip(string name) => new(name, lengths.TryGetValue(name, out var s) ? s : 0.5f);

    public object? Play(AudioClip clip, bool loop, float volume, float pan)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Start(Time.GameTime + clip.Length, loop);
        return voice;
    }

    public void Stop(object voice)
    {
        if (voice is not Voice { Stopped: false } v) return;
        v.Stopped = true;
        spare.Push(v);
    }

    public void SetVolume(object voice, float volume, float pan) { }

    public bool IsPlaying(object voice) => voice is Voice { Stopped: false } v && (v.Loop || Time.GameTime < v.EndsAt);

    sealed class Voice
    {
        public float EndsAt { get; private set; }
        public bool Loop { get; private set; }
        public bool Stopped { get; set; }

        public void Start(float endsAt, bool loop)
        {
            EndsAt = endsAt;
            Loop = loop;
            Stopped = false;
        }
    }
}
