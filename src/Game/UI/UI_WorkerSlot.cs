using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One worker's place in the row at the top of the screen: its portrait and its energy. A tap selects
/// the worker, or opens its panel when it is already selected.
/// </summary>
public class UI_WorkerSlot : Component
{
    public UIText? txt_Energy;
    public UIImage? img_EnergyGauge;
    public UIImage? img_Portrait;

    /// <summary>The icon of the work in progress, hidden while idle.</summary>
    public UIImage? img_WorkInfoIcon;

    public int index;

    UIButton? button;

    protected override void Awake()
    {
        button = GetComponent<UIButton>();
        button?.OnClick.AddListener(OnClick);
    }

    public void Init(int index_) => index = index_;

    public void UpdateWorkerInfo(Worker worker)
    {
        if (img_Portrait != null) img_Portrait.Sprite = Portrait(worker.LookID);
        img_WorkInfoIcon?.GameObject.SetActive(false);
        RefreshEnergy(worker);
    }

    /// <summary>The gauge filled to current over maximum energy, and "current/maximum" beside it.</summary>
    public void RefreshEnergy(Worker worker)
    {
        var max = worker.MaxEnergy;
        if (img_EnergyGauge != null) img_EnergyGauge.FillAmount = max <= 0 ? 0f : worker.CurrentEnergy / (float)max;
        if (txt_Energy != null && (txt_Energy != shownOn || worker.CurrentEnergy != shownEnergy || max != shownMax))
        {
            txt_Energy.Text = worker.CurrentEnergy.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
            (shownOn, shownEnergy, shownMax) = (txt_Energy, worker.CurrentEnergy, max);
        }
    }

    // what the energy label shows: a cat at full energy is refreshed every minute with the same numbers
    UIText? shownOn;
    int shownEnergy, shownMax;

    void OnClick() => UIManager.instance?.OnClickWorker(index);

    /// <summary>A cat's portrait by look; an unknown look shows the first.</summary>
    public static Sprite? Portrait(int lookID)
    {
        if (lookID < 0 || lookID >= PlayerData.collectionCount) lookID = 0;
        return Assets.LoadSprite("Portrait/" + lookID.ToString(CultureInfo.InvariantCulture));
    }
}
