using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The screen interface: header, currency counters, "new" badges and pop-ups. The player state
/// tells it what changed through these operations; the widgets that show it are not built yet,
/// so for now each call arrives and draws nothing.
/// </summary>
public class UIManager : Component
{
    public static UIManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The ring of buttons around a selected building or river cell.</summary>
    public UI_ObjectInterface? objectInterface;

    GameObject? currentPanel;

    /// <summary>The panel opened last; none once that panel has been closed (destroyed).</summary>
    public GameObject? currentPanelObject
    {
        get => currentPanel is { IsDestroyed: false } ? currentPanel : null;
        set => currentPanel = value;
    }

    /// <summary>What a tap on the world does; starts normal.</summary>
    public WorldInputMode inputMode = WorldInputMode.Normal;

    public WorldInputMode InputMode => inputMode;

    /// <summary>A tap on a worker, on the map or on its slot: selects it, or opens its panel if it already is.</summary>
    public void OnClickWorker(int index) { }

    /// <summary>Prepares the interface once the player state has loaded (start sequence).</summary>
    public void Init() { }

    /// <summary>A short message from the notice table, with an optional addition.</summary>
    public void Notice(int msgType, string additionalMsg = "") { }

    /// <summary>
    /// Opens the yes/no question from the asset "UI/YesNo" above the other panels and returns it for
    /// the caller to fill in; null when the asset is not there.
    /// </summary>
    public UI_AreYouSurePanel? MakeAreYouSurePanel()
    {
        var panel = Assets.Instantiate("UI/YesNo");
        if (panel == null) return null;
        currentPanelObject = panel;
        return panel.GetComponent<UI_AreYouSurePanel>();
    }

    /// <summary>Camp name, reputation, level and the experience bar from the player state.</summary>
    public void RefreshCampUI() { }

    /// <summary>Writes the pine-cone counter at once (used when the inventory loads).</summary>
    public void SetPineConeText(int amount) { }

    public void SetGoldConeText(int amount) { }

    /// <summary>Counts the pine-cone counter from one amount to another over a second.</summary>
    public void AnimatePineConeText(int from, int to) { }

    public void AnimateGoldConeText(int from, int to) { }

    public void BuildNewSetActive(bool isActive) { }

    public void CollectionNewSetActive(bool isActive) { }

    /// <summary>The full-screen camp level-up notice with the level-up fanfare.</summary>
    public void ShowCampLevelUp(int upLevel) { }
}
