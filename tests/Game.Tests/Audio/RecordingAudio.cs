using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A sound device that remembers every voice it was asked for. A voice sounds for its clip's
/// length in game time (looped ones until stopped), like the silent device.
/// </summary>
sealed class RecordingAudio : IAudioBackend, IDisposable
{
    public const float ClipSeconds = 0.5f;

    public readonly List<Voice> voices = [];

    public RecordingAudio()
    {
        Audio.Backend = this;
        Audio.Listener = null;
    }

    public AudioClip? LoadClip(string name) => new(name, ClipSeconds);

    public object? Play(AudioClip clip, bool loop, float volume, float pan)
    {
        var voice = new Voice(clip.Name, loop, volume, pan, Time.GameTime + clip.Length);
        voices.Add(voice);
        return voice;
    }

    public void Stop(object voice)
    {
        var v = (Voice)voice;
        if (IsPlaying(v)) v.CutOff = true;
        v.Stopped = true;
    }

    public void SetVolume(object voice, float volume, float pan)
    {
        var v = (Voice)voice;
        v.Volume = volume;
        v.Pan = pan;
    }

    public bool IsPlaying(object voice) => voice is Voice { Stopped: false } v && (v.Loop || Time.GameTime < v.EndsAt);

    /// <summary>The clips asked for, in order.</summary>
    public List<string> Played() => voices.ConvertAll(v => v.Clip);

    public int Count(string clip) => voices.Count(v => v.Clip == clip);

    public void Dispose()
    {
        Audio.Backend = new SilentAudio();
        Audio.Listener = null;
    }

    public sealed class Voice(string clip, bool loop, float volume, float pan, float endsAt)
    {
        public string Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; } = volume;
        public float Pan { get; set; } = pan;
        public float EndsAt { get; } = endsAt;
        public bool Stopped { get; set; }

        /// <summary>Stopped while it was still sounding.</summary>
        public bool CutOff { get; set; }
    }
}
