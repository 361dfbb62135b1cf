/*
 * Runs AudioSource and the static Audio class against SilentAudio, where a clip is only a name and
 * a length, and against a backend that throws on Play. The backend, listener and hearing range are
 * static and outlive a test, so each test sets those it depends on before use. The shared
 * collection keeps its test classes from running at the same time.
 */
namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class AudioTests : EngineFixture
{
    [Fact]
    public void WithoutADeviceASoundStillEndsWhenItsClipWould()
    {
        var silent = new SilentAudio();
        silent.Define("sfx_UI_Common", 0.5f);
        Audio.Backend = silent;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Audio.LoadClip("sfx_UI_Common");
        source.Play();
        Assert.True(source.IsPlaying);
        Seconds(0.6f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Four times the clip's length: only Stop ends a looping source.
        Seconds(2f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AStoppedVoiceHandedOutAgainSoundsOnlyAsItsNewClip()
    {
        var silent = new SilentAudio();
        silent.Define("loop", 1f);
        silent.Define("short", 0.5f);
        Audio.Backend = silent;
        var music = new GameObject("music").AddComponent<AudioSource>();
        var click = new GameObject("click").AddComponent<AudioSource>();
        music.Clip = Audio.LoadClip("loop");
        music.Loop = true;
        music.Play();
        music.Stop();
        click.Clip = Audio.LoadClip("short");
        click.Play();
        // The voice sounds again, but for the click; the music source must not take it for its
        // own.
        Assert.False(music.IsPlaying);
        Assert.True(click.IsPlaying);
        Seconds(0.6f);
        // the click took over the loop's old voice, but not its looping
        Assert.False(click.IsPlaying);
        // Played together, the two need separate voices, so stopping the click must leave the
        // music running.
        click.Play();
        music.Play();
        Assert.True(click.IsPlaying && music.IsPlaying);
        click.Stop();
        Seconds(2f);
        Assert.True(music.IsPlaying);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void ABackendThatFailsIsLoggedAndNothingBreaks()
    {
        Audio.Backend = new Broken();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("x", 1f);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(Log.Contains("sound x failed"));
        // The backend is static, so a working one is put back for whatever runs next.
        Audio.Backend = new SilentAudio();
    }

    /// <summary>
    /// Volume is 1 - distance / range, held at 0 or above: 10 of 20 gives 0.5, and 30 of 20 gives
    /// 0. Pan takes the sign of x and has already reached its limit of 1 at half the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]     // at the listener: full volume, centred
    [InlineData(10f, 0.5f, 1f)]  // half the hearing range to the right: half as loud, hard right
    [InlineData(-30f, 0f, -1f)]  // beyond the range: silent
    public void SpatialSoundsFadeWithDistanceAndPan(float x, float volume, float pan)
    {
        // Left at the origin, so x alone is both the distance and the side.
        var listener = new GameObject("listener");
        Audio.Listener = listener.Transform;
        Audio.HearingRange = 20f;
        var (v, p) = Audio.Spatial(new System.Numerics.Vector3(x, 0, 0));
        Assert.Equal(volume, v, 3);
        Assert.Equal(pan, p, 3);
        Audio.Listener = null;
    }

    /// <summary>
    /// Loading works and only Play throws, so the failure comes at the moment a source starts its
    /// clip.
    /// </summary>
    sealed class Broken : IAudioBackend
    {
        public AudioClip? LoadClip(string name) => new(name, 1f);
        public object? Play(AudioClip clip, bool loop, float volume, float pan) => throw new InvalidOperationException("no device");
        public void Stop(object voice) { }
        public void SetVolume(object voice, float volume, float pan) { }
        public bool IsPlaying(object voice) => false;
    }
}
