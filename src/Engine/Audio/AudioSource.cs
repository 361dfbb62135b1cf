/*
 * Holds the handle of one voice at a time, which Play replaces and Stop drops, and works out its
 * loudness and pan when it starts and again when Volume is set, not each frame.
 */
namespace Pinewhisker.Engine;

/// <summary>Plays a clip from its object, looped or once, optionally placed in the world.</summary>
public sealed class AudioSource : Component
{
    object? voice;
    float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Heard louder or softer by distance from the listener.</summary>
    public bool Spatial { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Mathf.Clamp01(value);
            Refresh();
        }
    }

    public bool IsPlaying => voice != null && Audio.Backend.IsPlaying(voice);

    public void Play()
    {
        // Comes before the checks, so a call while muted or without a clip still ends the earlier
        // sound.
        Stop();
        if (Clip == null || Mute) return;
        var (v, pan) = Placement();
        try { voice = Audio.Backend.Play(Clip, Loop, volume * v, pan); }
        catch (Exception e)
        {
            Log.Write($"sound {Clip.Name} failed: {e.Message}");
            voice = null;
        }
    }

    /// <summary>
    /// The handle is not kept, so one-shots can overlap and neither Stop nor a later Volume reaches
    /// them.
    /// </summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (Mute) return;
        var (v, pan) = Placement();
        try { Audio.Backend.Play(clip, false, volume * v, pan); }
        catch (Exception e) { Log.Write($"sound {clip.Name} failed: {e.Message}"); }
    }

    public void Stop()
    {
        if (voice == null) return;
        Audio.Backend.Stop(voice);
        // Let go here, as the backend may reuse the handle for another source's sound.
        voice = null;
    }

    /// <summary>
    /// Destroying an object calls OnDestroy without OnDisable, so both stop the voice.
    /// </summary>
    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Stop();

    void Refresh()
    {
        if (voice == null) return;
        var (v, pan) = Placement();
        Audio.Backend.SetVolume(voice, volume * v, pan);
    }

    (float volume, float pan) Placement() => Spatial ? Audio.Spatial(Transform.Position) : (1f, 0f);
}
