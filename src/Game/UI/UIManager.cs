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

    GameObject? currentPanel;

    /// <summary>The panel opened last; none once that panel has been closed (destroyed).</summary>
    public GameObject? currentPanelObject
    {
        get => currentPanel is { IsDestroyed: false } ? currentPanel : null;
        set => currentPanel = value;
    }

    /// <summary>Prepares the interface once the player state has loaded (start sequence).</summary>
    public void Init() { }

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

    // The world input mode, the notice line and the worker row. Until the widgets exist these keep
    // what they would show, so the game's rules can be followed without a screen.

    /// <summary>What a tap on the world does; starts normal.</summary>
    public WorldInputMode inputMode = WorldInputMode.Normal;

    public WorldInputMode InputMode => inputMode;

    /// <summary>The notice last shown: its number in the notice table (−1 before any) and its whole text.</summary>
    public int noticeType = -1;

    public string noticeText = "";

    /// <summary>Shows notice <paramref name="msgType"/> of the notice table followed directly by <paramref name="additionalMsg"/>.</summary>
    public void Notice(int msgType, string additionalMsg = "")
    {
        noticeType = msgType;
        var table = TextManager.noticeMsg;
        noticeText = (msgType >= 0 && msgType < table.Length ? table[msgType] : "") + additionalMsg;
    }

    /// <summary>A tap on a worker, on the map or on its slot: selects it (its info panel opens when it already was).</summary>
    public void OnClickWorker(int index)
    {
        var workers = WorkerManager.instance;
        if (workers == null || index == workers.CurrentSelectedWorkerIndex) return;
        workers.SelectWorker(index);
    }

    /// <summary>The slot's energy display; called when a worker's energy, level or buff changes.</summary>
    public void RefreshWorkerUI(int index, Worker worker) { }

    /// <summary>Re-lays the worker row (after a worker left).</summary>
    public void RefreshAllWorkerUI() { }

    /// <summary>Shows the slot of a newly hired worker.</summary>
    public void ActiveNewWorkerUI(Worker worker) { }

    /// <summary>The worker level-up pop-up with the level-up fanfare.</summary>
    public void ShowWorkerLevelUp(Worker worker) { }
}
