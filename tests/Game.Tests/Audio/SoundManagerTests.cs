/*
 * Checks the game's sound manager by booting the whole game on a device that records each voice it
 * is asked for. The tests call the manager or move the game clock, then look at the recorded
 * voices, at the players and at each pool's next index. They cover the four effect pools, the day
 * and night music, the two saved switches, spatial volume and pan, and the loading of clips. Two
 * tests swap the device and restart the game, so that the manager runs on the new one.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// The audio backend, the manager and the player's data are static, so these tests must not run
/// beside others that boot the game; xUnit runs one collection's tests in turn.
/// </summary>
[Collection("Game")]
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in this order, before the constructor's body. The recorder is
    /// therefore the backend by the time Boot starts the day track, which the music tests expect to
    /// find among the voices.
    /// </summary>
    readonly RecordingAudio audio = new();
    readonly GameHarness game = new();

    public SoundManagerTests() => game.PastTutorial().Boot();

    /// <summary>
    /// Puts a silent device back, so that sounds of later tests don't go to this recorder.
    /// </summary>
    public void Dispose() => audio.Dispose();

    /// <summary>
    /// Looked up on each use and not kept in a field, so after a restart the tests talk to the
    /// current manager.
    /// </summary>
    static SoundManager Sound => SoundManager.instance!;

    /// <summary>
    /// Public because a public theory takes it as a parameter.
    /// </summary>
    public enum Pool { World, Interface, Fanfare, Meow }

    static AudioSource[] PlayersOf(Pool pool) => pool switch
    {
        Pool.World => Sound.fxPlayers,
        Pool.Interface => Sound.uiFxPlayers,
        Pool.Fanfare => Sound.specialFxPlayer,
        _ => Sound.meowPlayers,
    };

    /// <summary>
    /// The index names the player that the next sound will use, and it wraps to 0 after the last
    /// one.
    /// </summary>
    static int IndexOf(Pool pool) => pool switch
    {
        Pool.World => Sound.fxIndex,
        Pool.Interface => Sound.uiFxIndex,
        Pool.Fanfare => Sound.specialFxIndex,
        _ => Sound.meowIndex,
    };

    /// <summary>
    /// The meow pool picks its own clip and ignores the one given, so a test can't expect to find
    /// that clip in its players.
    /// </summary>
    static void Play(Pool pool, AudioClip clip)
    {
        switch (pool)
        {
            case Pool.World: Sound.PlaySpatialFx(clip, new Vector3(32f, 32f, 0f)); break;
            case Pool.Interface: Sound.PlayUIFx(clip); break;
            case Pool.Fanfare: Sound.PlayLowFrequencyFx(clip); break;
            default: Sound.PlayRandomMeow(); break;
        }
    }

    /// <summary>
    /// Rounds of n + 1 sounds: with four players, clips 0 to 3 fill players 0 to 3 and bring the
    /// index back to 0, then clip 4 cuts off clip 0 on player 0 and leaves the index at 1. No time
    /// passes between the calls, so all the voices are still sounding.
    /// </summary>
    [Theory]
    [InlineData(Pool.World)]
    [InlineData(Pool.Interface)]
    [InlineData(Pool.Fanfare)]
    [InlineData(Pool.Meow)]
    public void APoolTakesItsPlayersInTurnAndCutsOffTheOldestWhenAllAreSounding(Pool pool)
    {
        var players = PlayersOf(pool);
        var n = players.Length;
        // With a single player the index would wrap to 0 after each sound, and the final check for
        // 1 couldn't hold.
        Assert.True(n >= 2);
        // Booting has already made voices, the day track among them, so the test counts from here.
        var first = audio.voices.Count;
        var clips = Enumerable.Range(0, n + 1).Select(i => new AudioClip("clip" + i, 5f)).ToArray();

        for (var i = 0; i < n; i++) Play(pool, clips[i]);
        Assert.Equal(0, IndexOf(pool));
        Assert.All(players, p => Assert.True(p.IsPlaying));

        Play(pool, clips[n]);

        var voices = audio.voices.Skip(first).ToList();
        Assert.Equal(n + 1, voices.Count);
        Assert.True(voices[0].CutOff);                               // the oldest was cut off...
        Assert.All(voices.Skip(1), v => Assert.False(v.Stopped));    // ...and only the oldest
        Assert.True(players[0].IsPlaying);                           // its player carries the newest sound
        Assert.Equal(1, IndexOf(pool));
        if (pool != Pool.Meow)
        {
            Assert.Same(clips[n], players[0].Clip);
            for (var i = 1; i < n; i++) Assert.Same(clips[i], players[i].Clip);
        }
    }

    /// <summary>
    /// Pins the pool's size, which the theory above takes as it finds it. The fifth sound cuts off
    /// the first even though the clip is the same.
    /// </summary>
    [Fact]
    public void TheInterfacePoolHasFourPlayersAndAFifthSoundReusesTheFirst()
    {
        Assert.Equal(4, Sound.uiFxPlayers.Length);
        var first = audio.voices.Count;
        for (var i = 0; i < 5; i++) Sound.PlayUIFx(Sound.sfx_UI_Common);
        Assert.True(audio.voices[first].CutOff);
        Assert.Equal(1, Sound.uiFxIndex);
    }

    /// <summary>
    /// Each pool has its own index, so two interface sounds move that one to 2 and leave the meows
    /// at 0.
    /// </summary>
    [Fact]
    public void PoolsKeepTheirOwnTurns()
    {
        Sound.PlayUIFx(Sound.sfx_UI_Tap);
        Sound.PlayUIFx(Sound.sfx_UI_Tap);
        Sound.PlayLowFrequencyFx(Sound.sfx_LevelUp);
        Sound.PlaySpatialFx(Sound.sfx_ActionWood, Vector3.Zero);
        Assert.Equal((2, 1, 1, 0), (Sound.uiFxIndex, Sound.specialFxIndex, Sound.fxIndex, Sound.meowIndex));
    }

    /// <summary>
    /// The recorder marks a voice as cut off only if it was still sounding when stopped. After 0.6
    /// seconds the 0.5 second clips have run out, so taking the first player again cuts off
    /// nothing.
    /// </summary>
    [Fact]
    public void AFinishedPlayerIsReusedWithoutCuttingAnythingOff()
    {
        var first = audio.voices.Count;
        foreach (var _ in Sound.uiFxPlayers) Sound.PlayUIFx(Sound.sfx_UI_Item);
        game.StepSeconds(RecordingAudio.ClipSeconds + 0.1f);
        Sound.PlayUIFx(Sound.sfx_UI_Item);
        Assert.All(audio.voices.Skip(first), v => Assert.False(v.CutOff));
    }

    /// <summary>
    /// With effects off a call returns without a voice and without using up a turn, so the indexes
    /// stay at 0 as well. The music has its own switch and must still change to the night track.
    /// </summary>
    [Fact]
    public void WithEffectsOffNothingSoundsButTheMusic()
    {
        Sound.FxIsOn = false;
        var before = audio.voices.Count;

        Sound.PlayUIFx(Sound.sfx_UI_Common);
        Sound.PlaySpatialFx(Sound.sfx_ActionRock, new Vector3(30f, 30f, 0f));
        Sound.PlayLowFrequencyFx(Sound.sfx_LevelUp);
        Sound.PlayRandomMeow();
        Sound.PlayGetItem(new Vector3(30f, 30f, 0f));
        PlayerData.PineCone += 10; // the money sound
        Assert.Equal(before, audio.voices.Count);
        Assert.Equal((0, 0, 0, 0), (Sound.uiFxIndex, Sound.fxIndex, Sound.specialFxIndex, Sound.meowIndex));

        Assert.True(Sound.bgmPlayer.IsPlaying);
        Sound.OnNight();
        Assert.Equal("bgm_Night", audio.voices[^1].Clip);
    }

    /// <summary>
    /// Only the number and order of the "bgm" voices show whether a track was restarted, so effects
    /// made along the way are filtered out. The clock moves by 48, 15 and 9, and with the 72nd unit
    /// the next day has begun.
    /// </summary>
    [Fact]
    public void TheDayTrackPlaysFromTheMorningAndTheNightTrackFromTheEveningToTheNextMorning()
    {
        Assert.Equal(["bgm_Day"], audio.Played().Where(c => c.StartsWith("bgm")));
        Assert.True(Sound.bgmPlayer.IsPlaying);
        Assert.True(Sound.bgmPlayer.Loop);

        game.StepClock(48); // the evening
        var music = audio.voices.Where(v => v.Clip.StartsWith("bgm")).ToList();
        Assert.Equal(["bgm_Day", "bgm_Night"], music.Select(v => v.Clip));
        // Looped voices sound until they are stopped, so the day track counts as cut off when the
        // night track takes over the player.
        Assert.True(music[0].CutOff);
        Assert.Same(Sound.bgm_Night, Sound.bgmPlayer.Clip);

        game.StepClock(15); // the night keeps the evening's track playing on
        Assert.Equal(2, audio.voices.Count(v => v.Clip.StartsWith("bgm")));
        Assert.True(Sound.bgmPlayer.IsPlaying);

        game.StepClock(9); // a new day, from the start of its track
        Assert.Equal("bgm_Day", audio.voices.Last(v => v.Clip.StartsWith("bgm")).Clip);
        Assert.Equal(3, audio.voices.Count(v => v.Clip.StartsWith("bgm")));
    }

    /// <summary>
    /// Switching the music off only sets its volume to 0. The same voice is followed all the way
    /// through: it is never stopped, no second one is made, and switching on gives it a volume of
    /// its own, apart from the launch volume.
    /// </summary>
    [Fact]
    public void MusicSwitchedOffAndOnInTheEveningKeepsTheNightTrackAndComesBackSofter()
    {
        game.StepClock(48);
        var night = audio.voices.Last(v => v.Clip == "bgm_Night");
        Assert.Equal(SoundManager.LaunchMusicVolume, night.Volume);

        Sound.BgmIsOn = false;
        Assert.Equal(0f, night.Volume);
        Assert.True(Sound.bgmPlayer.IsPlaying); // it plays on, unheard
        // The -1 is what a missing key would return, so a 0 here proves that the switch was really
        // saved.
        Assert.Equal(0, game.store.GetInt(SoundManager.BgmKey, -1));

        game.StepSeconds(3f);
        Sound.BgmIsOn = true;
        Assert.Equal(SoundManager.SwitchedOnMusicVolume, night.Volume);
        Assert.False(night.Stopped);
        Assert.Equal(1, audio.Count("bgm_Night"));
        Assert.Equal(1, game.store.GetInt(SoundManager.BgmKey, -1));
    }

    /// <summary>
    /// The three cases with a switch off; both on is what a fresh save has.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheSwitchesOutliveARestart(bool music, bool effects)
    {
        Sound.BgmIsOn = music;
        Sound.FxIsOn = effects;

        game.Restart();

        Assert.Equal((music, effects), (Sound.BgmIsOn, Sound.FxIsOn));
        var day = audio.voices.Last(v => v.Clip == "bgm_Day");
        // With the music off the day track still starts after a restart, at volume 0, so that
        // switching it on later has a voice to raise.
        Assert.Equal(music ? SoundManager.LaunchMusicVolume : 0f, day.Volume);
        Assert.False(day.Stopped);
        var before = audio.voices.Count;
        Sound.PlayUIFx(Sound.sfx_UI_Common);
        Assert.Equal(effects ? before + 1 : before, audio.voices.Count);
    }

    [Fact]
    public void AFreshSaveHasBothSwitchesOnAndTheMusicAtFullVolume()
    {
        Assert.True(Sound.BgmIsOn);
        Assert.True(Sound.FxIsOn);
        Assert.Equal(1f, Sound.bgmPlayer.Volume);
    }

    /// <summary>
    /// Only 0 and 1 are valid, so these values lie on either side. They are written straight to the
    /// store, and the restart makes the manager read them.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AStrangeSavedSwitchIsLoggedAndReadAsOn(int saved)
    {
        game.store.SetInt(SoundManager.BgmKey, saved);
        game.store.SetInt(SoundManager.FxKey, saved);
        game.Restart();
        Assert.True(Sound.BgmIsOn);
        Assert.True(Sound.FxIsOn);
        Assert.True(Log.Contains("damaged value 'bgmOn'"));
    }

    /// <summary>
    /// Ten calls at the same game time make one sound although their places differ. The extra 0.02
    /// seconds put the next call just past the gap, where a sound is allowed again.
    /// </summary>
    [Fact]
    public void ItemsPickedUpTogetherMakeOneSound()
    {
        for (var i = 0; i < 10; i++) Sound.PlayGetItem(new Vector3(30f + i, 30f, 0f));
        Assert.Equal(1, audio.Count("sfx_GetItem"));

        game.StepSeconds(SoundManager.ItemSoundGap + 0.02f);
        Sound.PlayGetItem(new Vector3(30f, 30f, 0f));
        Assert.Equal(2, audio.Count("sfx_GetItem"));
    }

    /// <summary>
    /// The volume is 1 - |dx| / 20 and the pan dx / 10, both held to their limits: -5 gives 0.75
    /// and -0.5, while 25 gives 0 and 1. A sound out of earshot still makes a voice, only with no
    /// volume.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]     // at the listener: full and centred
    [InlineData(10f, 0.5f, 1f)]  // half the hearing range to the right
    [InlineData(-5f, 0.75f, -0.5f)]
    [InlineData(25f, 0f, 1f)]    // out of earshot
    public void AWorldSoundIsHeardByItsDistanceFromTheListener(float dx, float volume, float pan)
    {
        var camera = Camera.Main!.Transform.Position;
        // Only the x offset counts for the expected values; the z set here, the camera's y, must
        // add nothing to the distance.
        var at = new Vector3(camera.X + dx, camera.Y, camera.Y);
        Sound.PlaySpatialFx(Sound.sfx_ActionWater, at);
        var voice = audio.voices[^1];
        Assert.Equal("sfx_ActionWater", voice.Clip);
        Assert.Equal(volume, voice.Volume, 3);
        Assert.Equal(pan, voice.Pan, 3);
        Assert.Equal(at, Sound.fxPlayers[0].Transform.Position);
    }

    /// <summary>
    /// Reads the manager's fields at the time of the call, so after a restart it gives the clips
    /// just loaded. A clip may be null, which then fails the name comparison. Add new named clips
    /// here so that both tests below cover them.
    /// </summary>
    static (AudioClip? clip, string name)[] NamedClips() =>
    [
        (Sound.sfx_ActionWood, "sfx_ActionWood"), (Sound.sfx_ActionRock, "sfx_ActionRock"), (Sound.sfx_ActionWeed, "sfx_ActionWeed"),
        (Sound.sfx_ActionBuild, "sfx_ActionBuild"), (Sound.sfx_ActionFishing, "sfx_ActionFishing"), (Sound.sfx_ActionWater, "sfx_ActionWater"),
        (Sound.sfx_ActionSweep, "sfx_ActionSweep"), (Sound.sfx_ActionFarmWater, "sfx_ActionFarmWater"), (Sound.sfx_ActionGrow, "sfx_ActionGrow"),
        (Sound.sfx_ActionHarvest, "sfx_ActionHarvest"), (Sound.sfx_GetItem, "sfx_GetItem"), (Sound.sfx_GetMoney, "sfx_GetMoney"),
        (Sound.sfx_GetPower, "sfx_GetPower"), (Sound.sfx_UI_Common, "sfx_UI_Common"), (Sound.sfx_UI_Bubble, "sfx_UI_Bubble"),
        (Sound.sfx_UI_Item, "sfx_UI_Item"), (Sound.sfx_UI_Negative, "sfx_UI_Negative"), (Sound.sfx_UI_Tap, "sfx_UI_Tap"),
        (Sound.sfx_UI_Finger, "sfx_UI_Finger"), (Sound.sfx_LevelUp, "sfx_LevelUp"), (Sound.sfx_BuildingLvUp, "sfx_BuildingLvUp"),
        (Sound.sfx_Warning, "sfx_Warning"), (Sound.bgm_Day, "bgm_Day"), (Sound.bgm_Night, "bgm_Night"),
    ];

    /// <summary>
    /// The recorder makes a clip for any name, so this finds a field loaded under the wrong name,
    /// not a sound that doesn't exist; the next test does that. Kitchen and workshop clips are
    /// drawn at random, so any of their three names will do.
    /// </summary>
    [Fact]
    public void EveryNamedEffectIsLoadedUnderItsOwnName()
    {
        Assert.All(NamedClips(), n => Assert.Equal(n.name, n.clip?.Name));
        Assert.Equal(["sfx_Meow0", "sfx_Meow1", "sfx_Meow2"], Sound.sfx_Meow.Select(c => c!.Name));
        Assert.Contains(Sound.GetRandomKitchenClip()!.Name, new[] { "sfx_Kitchen0", "sfx_Kitchen1", "sfx_Kitchen2" });
        Assert.Contains(Sound.GetRandomWorkshopClip()!.Name, new[] { "sfx_Workshop0", "sfx_Workshop1", "sfx_Workshop2" });
    }

    [Fact]
    public void TheArtMakesEveryClipTheSoundsAskFor()
    {
        // Must be set before the restart, which loads the clips anew. This device returns null for
        // a name the art doesn't make, so a missing sound shows up as a null clip and in the log.
        Audio.Backend = new ArtAudio();
        game.Restart();

        Assert.All(NamedClips(), n => Assert.Equal(n.name, n.clip?.Name));
        Assert.Equal(3, Sound.sfx_Meow.Length);
        Assert.Equal(3, Sound.sfx_Kitchen.Length);
        Assert.Equal(3, Sound.sfx_Workshop.Length);
        Assert.All(Sound.sfx_Kitchen.Concat(Sound.sfx_Workshop).Concat(Sound.sfx_Meow), Assert.NotNull);
        Assert.False(Log.Contains("no clip"), string.Join("\n", Log.Recent));
    }

    /// <summary>
    /// Disposing the recorder installs the silent device; the second Dispose at the end of the test
    /// only installs another. The players must still report that they are playing, the music even
    /// when switched off, since that only takes its volume away.
    /// </summary>
    [Fact]
    public void WithoutASoundDeviceEverythingStillRunsSilently()
    {
        audio.Dispose(); // back to the silent device
        game.Restart();
        Sound.PlayUIFx(Sound.sfx_UI_Common);
        Sound.PlaySpatialFx(Sound.sfx_ActionWood, Vector3.One);
        Sound.PlayRandomMeow();
        Sound.BgmIsOn = false;
        Sound.OnNight();
        game.Step(10);
        Assert.True(Sound.uiFxPlayers[0].IsPlaying);
        Assert.True(Sound.bgmPlayer.IsPlaying);
    }
}
