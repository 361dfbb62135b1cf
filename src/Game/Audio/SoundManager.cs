namespace Pinewhisker.Game;

/// <summary>
/// Music and sound effects. A clip is named as the art catalogue names its synthesized sounds.
/// Playback is not built yet: a call to play arrives and stays silent.
/// </summary>
public class SoundManager
{
    public static SoundManager? instance;

    public SoundManager() => instance = this;

    /// <summary>Any currency gain.</summary>
    public string sfx_GetMoney = "sfx_GetMoney";

    /// <summary>Plays an interface effect on the next player of the interface pool.</summary>
    public void PlayUIFx(string clip) { }
}
