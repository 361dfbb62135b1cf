using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Music and sound effects. The clips are set on the scene object; playback is not built yet,
/// so a call to play arrives and stays silent.
/// </summary>
public class SoundManager : Component
{
    public static SoundManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Any currency gain.</summary>
    public AudioClip? sfx_GetMoney;

    /// <summary>The day music, from the start.</summary>
    public void OnDay() { }

    /// <summary>The night music, from the start (it begins already at the evening).</summary>
    public void OnNight() { }

    /// <summary>Plays an interface effect on the next player of the interface pool.</summary>
    public void PlayUIFx(AudioClip? clip) { }

    // The work sounds, the energy sound and the interface sounds the workers use.
    public AudioClip? sfx_ActionFishing;
    public AudioClip? sfx_ActionWater;
    public AudioClip? sfx_ActionSweep;
    public AudioClip? sfx_ActionFarmWater;
    public AudioClip? sfx_ActionGrow;
    public AudioClip? sfx_ActionHarvest;
    public AudioClip? sfx_GetPower;
    public AudioClip? sfx_UI_Item;
    public AudioClip? sfx_UI_Negative;
    public AudioClip? sfx_Warning;

    // The work sounds of the map's objects.
    public AudioClip? sfx_ActionWood;
    public AudioClip? sfx_ActionRock;
    public AudioClip? sfx_ActionWeed;

    /// <summary>Plays an effect placed at a world position on the next player of the world pool.</summary>
    public void PlaySpatialFx(AudioClip? clip, System.Numerics.Vector3 position) { }

    /// <summary>The pick-up sound of an item gathered from the ground, where it lay.</summary>
    public void PlayGetItem(System.Numerics.Vector3 position) { }
}
