using Microsoft.Xna.Framework.Audio;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// Sound through MonoGame. Clips are synthesized by the art catalogue when first played (or when
/// their length is first asked for). Without a sound device the first attempt fails; from then on
/// everything is silent.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend
{
    readonly SilentAudio silent = new();
    readonly List<SoundEffectInstance> live = [];
    readonly List<HeldVoice> held = [];
    readonly Action<AudioClip> make;
    bool deviceMissing;

    public MonoGameAudio() => make = Make;

    /// <summary>
    /// While set, a sound whose clip is still to be made waits instead of being made at once (the
    /// host holds them until its first frame is on screen, so the music does not delay it).
    /// </summary>
    public bool Holding { get; set; }

    public AudioClip? LoadClip(string name)
    {
        if (ArtCatalog.HasSound(name)) return new AudioClip(name, make);
        // not listed: make it at once, so a missing sound is known (and logged) when it is asked for
        var sound = ArtCatalog.Synthesize(name);
        if (sound == null) return null;
        var clip = new AudioClip(name, sound.Seconds);
        Fill(clip, sound);
        return clip;
    }

    void Make(AudioClip clip)
    {
        ArtSound? sound;
        try { sound = ArtCatalog.Synthesize(clip.Name); }
        catch (Exception e)
        {
            Log.Write($"clip {clip.Name} failed: {e.Message}");
            sound = null;
        }
        if (sound == null)
        {
            Log.Write($"no sound made for {clip.Name}, silent");
            clip.Length = 0f;
            return;
        }
        Fill(clip, sound);
    }

    void Fill(AudioClip clip, ArtSound sound)
    {
        clip.Length = sound.Seconds;
        silent.Define(clip.Name, sound.Seconds);
        if (deviceMissing) return;
        try
        {
            var bytes = new byte[sound.Samples.Length * 2];
            Buffer.BlockCopy(sound.Samples, 0, bytes, 0, bytes.Length);
            clip.Data = new SoundEffect(bytes, sound.SampleRate, AudioChannels.Mono);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            GoSilent(e);
        }
    }

    public object? Play(AudioClip clip, bool loop, float volume, float pan)
    {
        if (Holding && !clip.IsMade)
        {
            var voice = new HeldVoice(clip, loop, volume, pan);
            held.Add(voice);
            return voice;
        }
        return Start(clip, loop, volume, pan);
    }

    /// <summary>Stops holding: the held sounds not stopped meanwhile are made and start now.</summary>
    public void Release()
    {
        Holding = false;
        for (var i = 0; i < held.Count; i++)
        {
            var voice = held[i];
            voice.Released = true;
            if (!voice.Stopped) voice.Voice = Start(voice.Clip, voice.Loop, voice.Volume, voice.Pan);
        }
        held.Clear();
    }

    object? Start(AudioClip clip, bool loop, float volume, float pan)
    {
        if (deviceMissing || clip.Data is not SoundEffect effect) return silent.Play(clip, loop, volume, pan);
        try
        {
            Sweep();
            var instance = effect.CreateInstance();
            live.Add(instance);
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pan = Math.Clamp(pan, -1f, 1f);
            instance.Play();
            return instance;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException)
        {
            if (e is NoAudioHardwareException) GoSilent(e);
            return silent.Play(clip, loop, volume, pan);
        }
    }

    public void Stop(object voice)
    {
        if (voice is HeldVoice waiting)
        {
            waiting.Stopped = true;
            if (waiting.Voice != null) Stop(waiting.Voice);
        }
        else if (voice is SoundEffectInstance instance)
        {
            instance.Stop();
            instance.Dispose();
        }
        else silent.Stop(voice);
    }

    public void SetVolume(object voice, float volume, float pan)
    {
        if (voice is HeldVoice waiting)
        {
            waiting.Volume = volume;
            waiting.Pan = pan;
            if (waiting.Voice != null) SetVolume(waiting.Voice, volume, pan);
            return;
        }
        if (voice is not SoundEffectInstance instance || instance.IsDisposed) return;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Pan = Math.Clamp(pan, -1f, 1f);
    }

    public bool IsPlaying(object voice) => voice switch
    {
        HeldVoice waiting => !waiting.Stopped && (waiting.Voice != null ? IsPlaying(waiting.Voice) : !waiting.Released),
        SoundEffectInstance instance => !instance.IsDisposed && instance.State == SoundState.Playing,
        _ => silent.IsPlaying(voice),
    };

    // one-shot voices are never stopped by their callers: let finished ones go
    void Sweep()
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var instance = live[i];
            if (instance.IsDisposed) live.RemoveAt(i);
            else if (!instance.IsLooped && instance.State == SoundState.Stopped)
            {
                instance.Dispose();
                live.RemoveAt(i);
            }
        }
    }

    void GoSilent(Exception e)
    {
        if (deviceMissing) return;
        deviceMissing = true;
        Log.Write("no sound device, playing silently: " + e.Message);
    }
}
