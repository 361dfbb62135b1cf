using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Music and sound effects. The clips are set on the scene object; playback is not built yet,
/// so a call to play arrives and stays silent. The two switches of the settings are kept already:
/// music and effects on or off, read when created and written the moment they change.
/// </summary>
public class SoundManager : Component
{
    public static SoundManager? instance;

    bool bgmIsOn = true;
    bool fxIsOn = true;

    protected override void Awake()
    {
        instance = this;
        bgmIsOn = Prefs.GetInt("bgmOn", 1) == 1;
        fxIsOn = Prefs.GetInt("fxOn", 1) == 1;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Any currency gain.</summary>
    public AudioClip? sfx_GetMoney;

    /// <summary>Confirming, opening a menu, a successful action.</summary>
    public AudioClip? sfx_UI_Common;

    /// <summary>Choosing an entry in a list.</summary>
    public AudioClip? sfx_UI_Item;

    /// <summary>Cancelling, closing a panel, declining.</summary>
    public AudioClip? sfx_UI_Negative;

    /// <summary>Switching a tab.</summary>
    public AudioClip? sfx_UI_Tap;

    /// <summary>A tap on the map.</summary>
    public AudioClip? sfx_UI_Finger;

    /// <summary>A camp or worker level-up (the fanfare pool).</summary>
    public AudioClip? sfx_LevelUp;

    /// <summary>A building level-up is paid.</summary>
    public AudioClip? sfx_BuildingLvUp;

    /// <summary>A refused action.</summary>
    public AudioClip? sfx_Warning;

    /// <summary>Music on; written to "bgmOn" (1 on, 0 off).</summary>
    public bool BgmIsOn
    {
        get => bgmIsOn;
        set
        {
            bgmIsOn = value;
            Prefs.SetInt("bgmOn", value ? 1 : 0);
            Prefs.Flush();
        }
    }

    /// <summary>Effects on; written to "fxOn" (1 on, 0 off).</summary>
    public bool FxIsOn
    {
        get => fxIsOn;
        set
        {
            fxIsOn = value;
            Prefs.SetInt("fxOn", value ? 1 : 0);
            Prefs.Flush();
        }
    }

    /// <summary>The day music, from the start.</summary>
    public void OnDay() { }

    /// <summary>The night music, from the start (it begins already at the evening).</summary>
    public void OnNight() { }

    /// <summary>Plays an interface effect on the next player of the interface pool.</summary>
    public void PlayUIFx(AudioClip? clip) { }

    /// <summary>Plays a rare fanfare (a level-up) on the next player of its own pool.</summary>
    public void PlayLowFrequencyFx(AudioClip? clip) { }

    /// <summary>One of the meows, on the next meow player.</summary>
    public void PlayRandomMeow() { }
    // The work sounds, the energy sound and the interface sounds the workers use.
    public AudioClip? sfx_ActionFishing;
    public AudioClip? sfx_ActionWater;
    public AudioClip? sfx_ActionSweep;
    public AudioClip? sfx_ActionFarmWater;
    public AudioClip? sfx_ActionGrow;
    public AudioClip? sfx_ActionHarvest;
    public AudioClip? sfx_GetPower;

    // The work sounds of the map's objects.
    public AudioClip? sfx_ActionWood;
    public AudioClip? sfx_ActionRock;
    public AudioClip? sfx_ActionWeed;

    /// <summary>Plays an effect placed at a world position on the next player of the world pool.</summary>
    public void PlaySpatialFx(AudioClip? clip, System.Numerics.Vector3 position) { }

    /// <summary>The pick-up sound of an item gathered from the ground, where it lay.</summary>
    public void PlayGetItem(System.Numerics.Vector3 position) { }
}
