using Microsoft.Xna.Framework.Audio;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// Sound through MonoGame. Clips are synthesized by the art catalogue when first asked for.
/// Without a sound device the first attempt fails; from then on everything is silent.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend
{
    readonly SilentAudio silent = new();
    readonly List<SoundEffectInstance> live = [];
    bool deviceMissing;

    public AudioClip? LoadClip(string name)
    {
        var sound = ArtCatalog.Synthesize(name);
        if (sound == null) return null;
        var clip = new AudioClip(name, sound.Seconds);
        silent.Define(name, sound.Seconds);
        if (deviceMissing) return clip;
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
        return clip;
    }

    public object? Play(AudioClip clip, bool loop, float volume, float pan)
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
        if (voice is SoundEffectInstance instance)
        {
            instance.Stop();
            instance.Dispose();
        }
        else silent.Stop(voice);
    }

    public void SetVolume(object voice, float volume, float pan)
    {
        if (voice is not SoundEffectInstance instance || instance.IsDisposed) return;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Pan = Math.Clamp(pan, -1f, 1f);
    }

    public bool IsPlaying(object voice) => voice is SoundEffectInstance instance
        ? !instance.IsDisposed && instance.State == SoundState.Playing
        : silent.IsPlaying(voice);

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
