using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The settings: music and effects on or off, and the switch of the debug tool where the scene has one.
/// The switches are the sound manager's and the driver's own; this panel only shows and flips them.
/// </summary>
public class UI_SettingPanel : UI_SaveMemoryPanel
{
    public UIToggle? toggle_Bgm;
    public UIToggle? toggle_Fx;
    public UIToggle? toggle_Debug;

    /// <summary>The debug switch's whole line (label and toggle), hidden without a debug tool.</summary>
    public GameObject? debugRow;

    /// <summary>The icons beside the switches, crossed out while off.</summary>
    public UIImage? img_Bgm;
    public UIImage? img_Fx;

    protected override void OnCreate()
    {
        var sound = SoundManager.instance;
        toggle_Bgm?.SetIsOnWithoutNotify(sound?.BgmIsOn ?? true);
        toggle_Fx?.SetIsOnWithoutNotify(sound?.FxIsOn ?? true);
        SetDebug();
        ShowIcons();
        toggle_Bgm?.OnValueChanged.AddListener(_ => OnValueChanged_Bgm());
        toggle_Fx?.OnValueChanged.AddListener(_ => OnValueChanged_Fx());
        toggle_Debug?.OnValueChanged.AddListener(_ => OnValueChanged_Debug());
    }

    /// <summary>Without a debug tool in the scene its switch is hidden; otherwise it shows "debug" (default on).</summary>
    public void SetDebug()
    {
        var disabled = GameManager.instance == null || GameManager.instance.DebugDisabled;
        var row = debugRow ?? toggle_Debug?.GameObject;
        row?.SetActive(!disabled);
        if (!disabled) toggle_Debug?.SetIsOnWithoutNotify(Prefs.ReadFlag("debug", whenMissing: true, whenDamaged: true));
    }

    public void OnValueChanged_Bgm()
    {
        if (toggle_Bgm != null && SoundManager.instance is { } sound) sound.BgmIsOn = toggle_Bgm.IsOn;
        ShowIcons();
    }

    public void OnValueChanged_Fx()
    {
        if (toggle_Fx != null && SoundManager.instance is { } sound) sound.FxIsOn = toggle_Fx.IsOn;
        ShowIcons();
    }

    public void OnValueChanged_Debug()
    {
        if (toggle_Debug == null) return;
        var on = toggle_Debug.IsOn;
        Prefs.SetInt("debug", on ? 1 : 0);
        Prefs.Flush();
        GameManager.instance?.SetActiveDebugMode(on);
    }

    void ShowIcons()
    {
        if (img_Bgm != null) img_Bgm.Sprite = Assets.LoadSprite(toggle_Bgm is { IsOn: false } ? "Icon/MusicOff" : "Icon/Music");
        if (img_Fx != null) img_Fx.Sprite = Assets.LoadSprite(toggle_Fx is { IsOn: false } ? "Icon/EffectsOff" : "Icon/Effects");
    }
}
