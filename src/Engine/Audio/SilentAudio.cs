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

    public object? Play(AudioClip clip, bool loop, float volume, float pan)
    {
        var voice = stopped.Count > 0 ? stopped.Pop() : new Voice();
        voice.EndsAt = Time.GameTime + clip.Length;
        voice.Loop = loop;
        voice.Stopped = false;
        return voice;
    }

    // voices stopped by their player, which lets go of them then: taken again by later sounds, so a
    // sound played every minute makes nothing new
    readonly Stack<Voice> stopped = new();

    /// <summary>The most stopped voices kept.</summary>
    const int stoppedKept = 64;

    public void Stop(object voice)
    {
        if (voice is not Voice { Stopped: false } v) return;
        v.Stopped = true;
        if (stopped.Count < stoppedKept) stopped.Push(v);
    }

    public void SetVolume(object voice, float volume, float pan) { }

    public bool IsPlaying(object voice) => voice is Voice { Stopped: false } v && (v.Loop || Time.GameTime < v.EndsAt);

    sealed class Voice
    {
        public float EndsAt { get; set; }
        public bool Loop { get; set; }
        public bool Stopped { get; set; }
    }
}
