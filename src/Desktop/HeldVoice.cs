using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// A sound asked for before the first frame was on screen whose clip was not made yet: it starts
/// once the host lets held sounds go, unless it was stopped before.
/// </summary>
sealed class HeldVoice(AudioClip clip, bool loop, float volume, float pan)
{
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Volume { get; set; } = volume;
    public float Pan { get; set; } = pan;
    public bool Stopped { get; set; }
    public bool Released { get; set; }

    /// <summary>The real voice, once started.</summary>
    public object? Voice { get; set; }
}
