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
}
