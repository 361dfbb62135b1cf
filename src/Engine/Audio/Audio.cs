using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>The sound device, the clips by name, and where the listener stands.</summary>
public static class Audio
{
    static readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    static IAudioBackend backend = new SilentAudio();

    public static IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend = value;
            clips.Clear();
        }
    }

    /// <summary>The listener's transform, if any; spatial sounds pan and fade by distance from it.</summary>
    public static Transform? Listener { get; set; }

    /// <summary>Beyond this many world units a spatial sound is silent.</summary>
    public static float HearingRange { get; set; } = 20f;

    public static AudioClip? LoadClip(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        try { clip = backend.LoadClip(name); }
        catch (Exception e)
        {
            Log.Write($"clip {name} failed: {e.Message}");
            clip = null;
        }
        if (clip == null) Log.Write($"no clip {name}");
        clips[name] = clip;
        return clip;
    }

    /// <summary>Volume factor and pan (−1 left .. 1 right) of a sound at a world point.</summary>
    public static (float volume, float pan) Spatial(Vector3 position)
    {
        if (Listener == null || Listener.GameObject.IsDestroyed) return (1f, 0f);
        var l = Listener.Position;
        var d = new Vector2(position.X - l.X, position.Y - l.Y);
        var distance = d.Length();
        var volume = Mathf.Clamp01(1f - distance / HearingRange);
        var pan = Mathf.Clamp(d.X / (HearingRange * 0.5f), -1f, 1f);
        return (volume, pan);
    }

    public static void Clear() => clips.Clear();
}
