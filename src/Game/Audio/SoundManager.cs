using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Music and sound effects. One music player follows the day: the day track from the morning,
/// the night track from the evening. Effects play on four small pools of players (placed in the
/// world, interface, rare fanfares, meows); each pool is used in turn, so a new sound cuts off the
/// oldest of its pool instead of piling up. Music and effects each have a switch that is saved.
/// Without a sound device every call still runs and stays silent.
/// </summary>
public class SoundManager : Component
{
    public static SoundManager? instance;

    public const string BgmKey = "bgmOn";
    public const string FxKey = "fxOn";

    /// <summary>Music as it starts with the game.</summary>
    public const float LaunchMusicVolume = 1f;

    /// <summary>Music switched on again in the settings is a little softer than at launch.</summary>
    public const float SwitchedOnMusicVolume = 0.65f;

    /// <summary>Item pick-ups closer together than this make one sound.</summary>
    public const float ItemSoundGap = 0.05f;

    // how many players each pool has
    const int fxPoolSize = 6;
    const int uiFxPoolSize = 4;
    const int specialFxPoolSize = 2;
    const int meowPoolSize = 2;

    public AudioSource bgmPlayer = null!;
    public AudioSource[] fxPlayers = [];
    public AudioSource[] specialFxPlayer = [];
    public AudioSource[] uiFxPlayers = [];
    public AudioSource[] meowPlayers = [];

    public int fxIndex, specialFxIndex, uiFxIndex;
    public bool bgmIsOn = true, fxIsOn = true;
    public int meowIndex;
    public bool canPlayItemSound = true;

    public AudioClip? bgm_Day, bgm_Night;
    public AudioClip?[] sfx_Meow = [];

    public AudioClip? sfx_ActionWood, sfx_ActionRock, sfx_ActionWeed, sfx_ActionBuild, sfx_ActionFishing,
        sfx_ActionWater, sfx_ActionSweep, sfx_ActionFarmWater, sfx_ActionGrow, sfx_ActionHarvest;

    public AudioClip?[] sfx_Kitchen = [], sfx_Workshop = [];

    /// <summary>The camp fire's crackle, looped by the fire while it burns.</summary>
    public AudioClip? sfx_CampFire;

    /// <summary>Gains: an item picked up, currency gained, energy restored.</summary>
    public AudioClip? sfx_GetItem, sfx_GetMoney, sfx_GetPower;

    public AudioClip? sfx_UI_Common, sfx_UI_Bubble, sfx_UI_Item, sfx_UI_Negative, sfx_UI_Tap, sfx_UI_Finger;

    public AudioClip? sfx_LevelUp, sfx_BuildingLvUp, sfx_Warning;

    protected override void Awake()
    {
        instance = this;
        LoadClips();
        BuildPlayers();
        bgmIsOn = ReadSwitch(BgmKey);
        fxIsOn = ReadSwitch(FxKey);
        bgmPlayer.Volume = bgmIsOn ? LaunchMusicVolume : 0f;
    }

    protected override void Start()
    {
        // Spatial sounds are heard from the listener the camera carries; until the camera brings
        // one, the camera itself stands in.
        if ((Audio.Listener == null || Audio.Listener.GameObject.IsDestroyed) && Camera.Main is { IsDestroyed: false } camera)
            Audio.Listener = camera.Transform;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool BgmIsOn
    {
        get => bgmIsOn;
        set
        {
            bgmIsOn = value;
            // the track goes on underneath, so switching back on resumes it where it is
            bgmPlayer.Volume = value ? SwitchedOnMusicVolume : 0f;
            Prefs.SetInt(BgmKey, value ? 1 : 0);
            Prefs.Flush();
        }
    }

    public bool FxIsOn
    {
        get => fxIsOn;
        set
        {
            fxIsOn = value;
            Prefs.SetInt(FxKey, value ? 1 : 0);
            Prefs.Flush();
        }
    }

    /// <summary>A saved switch: 1 on, 0 off; anything else is not ours, so it is logged and read as on.</summary>
    static bool ReadSwitch(string key)
    {
        return Prefs.ReadFlag(key, whenMissing: true, whenDamaged: true);
    }

    /// <summary>The day music, from the start.</summary>
    public void OnDay() => PlayMusic(bgm_Day);

    /// <summary>The night music, from the start (it begins already at the evening).</summary>
    public void OnNight() => PlayMusic(bgm_Night);

    void PlayMusic(AudioClip? clip)
    {
        bgmPlayer.Clip = clip;
        bgmPlayer.Play();
    }

    /// <summary>An effect placed at a world position: heard louder the nearer it is to the listener.</summary>
    public void PlaySpatialFx(AudioClip? clip, Vector3 position)
    {
        if (!fxIsOn || clip == null || fxPlayers.Length == 0) return;
        var player = fxPlayers[fxIndex];
        player.Transform.Position = position;
        PlayOn(player, clip);
        fxIndex = (fxIndex + 1) % fxPlayers.Length;
    }

    /// <summary>Plays an interface effect on the next player of the interface pool.</summary>
    public void PlayUIFx(AudioClip? clip)
    {
        if (!fxIsOn || clip == null || uiFxPlayers.Length == 0) return;
        PlayOn(uiFxPlayers[uiFxIndex], clip);
        uiFxIndex = (uiFxIndex + 1) % uiFxPlayers.Length;
    }

    /// <summary>A rare fanfare (level-ups) on its own small pool, so interface taps never cut it off.</summary>
    public void PlayLowFrequencyFx(AudioClip? clip)
    {
        if (!fxIsOn || clip == null || specialFxPlayer.Length == 0) return;
        PlayOn(specialFxPlayer[specialFxIndex], clip);
        specialFxIndex = (specialFxIndex + 1) % specialFxPlayer.Length;
    }

    /// <summary>One of the meows, drawn at random, on the meow pool.</summary>
    public void PlayRandomMeow()
    {
        if (!fxIsOn || meowPlayers.Length == 0) return;
        var clip = Pick(sfx_Meow);
        if (clip == null) return;
        PlayOn(meowPlayers[meowIndex], clip);
        meowIndex = (meowIndex + 1) % meowPlayers.Length;
    }

    /// <summary>The pick-up sound; many items gathered in one sweep make one sound.</summary>
    public void PlayGetItem(Vector3 position)
    {
        if (!fxIsOn || !canPlayItemSound) return;
        PlaySpatialFx(sfx_GetItem, position);
        canPlayItemSound = false;
        if (IsActiveAndEnabled) StartRoutine(ItemSoundPause());
        else canPlayItemSound = true;
    }

    IEnumerator ItemSoundPause()
    {
        yield return Wait.Seconds(ItemSoundGap);
        canPlayItemSound = true;
    }

    public AudioClip? GetRandomKitchenClip() => Pick(sfx_Kitchen);

    public AudioClip? GetRandomWorkshopClip() => Pick(sfx_Workshop);

    static AudioClip? Pick(AudioClip?[] clips) => clips.Length == 0 ? null : clips[Rng.Range(0, clips.Length - 1)];

    // A player still sounding is cut off: it is the oldest of its pool.
    static void PlayOn(AudioSource player, AudioClip clip)
    {
        if (player.IsPlaying) player.Stop();
        player.Clip = clip;
        player.Play();
    }

    void LoadClips()
    {
        bgm_Day = Audio.LoadClip("bgm_Day");
        bgm_Night = Audio.LoadClip("bgm_Night");
        sfx_Meow = Numbered("sfx_Meow", 3);
        sfx_ActionWood = Audio.LoadClip("sfx_ActionWood");
        sfx_ActionRock = Audio.LoadClip("sfx_ActionRock");
        sfx_ActionWeed = Audio.LoadClip("sfx_ActionWeed");
        sfx_ActionBuild = Audio.LoadClip("sfx_ActionBuild");
        sfx_ActionFishing = Audio.LoadClip("sfx_ActionFishing");
        sfx_ActionWater = Audio.LoadClip("sfx_ActionWater");
        sfx_ActionSweep = Audio.LoadClip("sfx_ActionSweep");
        sfx_ActionFarmWater = Audio.LoadClip("sfx_ActionFarmWater");
        sfx_ActionGrow = Audio.LoadClip("sfx_ActionGrow");
        sfx_ActionHarvest = Audio.LoadClip("sfx_ActionHarvest");
        sfx_Kitchen = Numbered("sfx_Kitchen", 3);
        sfx_Workshop = Numbered("sfx_Workshop", 3);
        sfx_CampFire = Audio.LoadClip("sfx_CampFire");
        sfx_GetItem = Audio.LoadClip("sfx_GetItem");
        sfx_GetMoney = Audio.LoadClip("sfx_GetMoney");
        sfx_GetPower = Audio.LoadClip("sfx_GetPower");
        sfx_UI_Common = Audio.LoadClip("sfx_UI_Common");
        sfx_UI_Bubble = Audio.LoadClip("sfx_UI_Bubble");
        sfx_UI_Item = Audio.LoadClip("sfx_UI_Item");
        sfx_UI_Negative = Audio.LoadClip("sfx_UI_Negative");
        sfx_UI_Tap = Audio.LoadClip("sfx_UI_Tap");
        sfx_UI_Finger = Audio.LoadClip("sfx_UI_Finger");
        sfx_LevelUp = Audio.LoadClip("sfx_LevelUp");
        sfx_BuildingLvUp = Audio.LoadClip("sfx_BuildingLvUp");
        sfx_Warning = Audio.LoadClip("sfx_Warning");
    }

    /// <summary>Clips kept as a family: "sfx_Meow0", "sfx_Meow1", ...; missing ones are left out.</summary>
    static AudioClip?[] Numbered(string name, int count)
    {
        var list = new List<AudioClip?>(count);
        for (var i = 0; i < count; i++)
        {
            var clip = Audio.LoadClip(name + i);
            if (clip != null) list.Add(clip);
        }
        return [.. list];
    }

    void BuildPlayers()
    {
        bgmPlayer = Player("Bgm", spatial: false);
        bgmPlayer.Loop = true;
        fxPlayers = Pool("Fx", fxPoolSize, spatial: true);
        specialFxPlayer = Pool("SpecialFx", specialFxPoolSize, spatial: false);
        uiFxPlayers = Pool("UIFx", uiFxPoolSize, spatial: false);
        meowPlayers = Pool("Meow", meowPoolSize, spatial: false);
    }

    AudioSource[] Pool(string name, int size, bool spatial)
    {
        var pool = new AudioSource[size];
        for (var i = 0; i < size; i++) pool[i] = Player(name + i, spatial);
        return pool;
    }

    AudioSource Player(string name, bool spatial)
    {
        var source = new GameObject(name, Transform).AddComponent<AudioSource>();
        source.Spatial = spatial;
        return source;
    }
}
