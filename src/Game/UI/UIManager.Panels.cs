using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class UIManager
{
    // The full-screen panels. Each opening plays the common sound, builds the panel's asset under the
    // panel layer and keeps it as the current panel. A path with no asset yet is logged, nothing opens,
    // and the player is told it is not ready yet rather than left with a button that does nothing.

    public const string BuildPath = "UI/Build";
    public const string ResearchPath = "UI/Research";
    public const string InventoryPath = "UI/Inventory";
    public const string CollectionPath = "UI/Collection";
    public const string ShopPath = "UI/Shop";
    public const string InAppPath = "UI/InApp";
    public const string MapPath = "UI/Map";
    public const string SettingPath = "UI/Setting";
    public const string RecruitPath = "UI/Recruit";
    public const string KitchenPath = "UI/Kitchen";
    public const string WorkShopPath = "UI/WorkShop";
    public const string WorkerPath = "UI/Worker";
    public const string ItemSelectPath = "UI/ItemSelect";
    public const string LevelUpPath = "UI/LevelUp";
    public const string QuestPath = "UI/Quest";
    public const string YesNoPath = "UI/YesNo";
    public const string AdvertisementPath = "UI/Advertisement";

    public void ShowBuild()
    {
        if (!HasPanel(BuildPath)) return;
        BuildNewSetActive(false);
        OpenPanel(BuildPath, cameraSpace);
    }

    public void ShowResearch() => OpenPanel(ResearchPath, cameraSpace);

    public void ShowInventory() => OpenPanel(InventoryPath, cameraSpace);

    public void ShowCollection()
    {
        if (!HasPanel(CollectionPath)) return;
        SetNormalMode();
        CollectionNewSetActive(false);
        OpenPanel(CollectionPath, cameraSpace);
    }

    public void ShowShop() => OpenPanel(ShopPath, cameraSpace);

    public void ShowInAppShop() => OpenPanel(InAppPath, cameraSpace);

    public void ShowMap() => OpenPanel(MapPath, cameraSpace);

    public void ShowSetting()
    {
        if (!HasPanel(SettingPath)) return;
        SetNormalMode();
        OpenPanel(SettingPath, cameraSpace);
    }

    public void ShowRecruit() => OpenPanel(RecruitPath, cameraSpace);

    public void ShowKitchen() => OpenPanel(KitchenPath, cameraSpace);

    /// <summary>The workshop open now, or none.</summary>
    public UI_CraftingPanel? currentCraftingPanel;

    public void ShowWorkShop() => currentCraftingPanel = OpenPanel(WorkShopPath, cameraSpace)?.GetComponent<UI_CraftingPanel>();

    public void ShowWorkerInfo() => OpenPanel(WorkerPath, cameraSpace);

    /// <summary>The item chooser for one kind of item; the choice decides whether it closes. Null when the asset is not there.</summary>
    public UI_ItemSelect? ShowItemSelect(SelectItemFunction callback, ItemType itemType)
    {
        var chooser = OpenPanel(ItemSelectPath, cameraSpace)?.GetComponent<UI_ItemSelect>();
        chooser?.Init(callback, itemType);
        return chooser;
    }

    /// <summary>The building level-up dialog, for the building to fill in with <see cref="UI_LevelUpPanel.Init"/>.</summary>
    public UI_LevelUpPanel? ShowBuildingLevelUp() => OpenPanel(LevelUpPath, cameraSpace)?.GetComponent<UI_LevelUpPanel>();

    public void ShowQuest()
    {
        if (!HasPanel(QuestPath)) return;
        SetNormalMode();
        QuestNewSetActive(false);
        currentQuestPanel = OpenPanel(QuestPath, cameraSpace)?.GetComponent<UI_QuestPanel>();
    }

    UI_QuestPanel? questPanel;

    /// <summary>The open quest panel; none once it has been closed.</summary>
    public UI_QuestPanel? currentQuestPanel
    {
        get => questPanel is { IsDestroyed: false, IsClosing: false } ? questPanel : null;
        set => questPanel = value;
    }

    /// <summary>
    /// Opens the yes/no question from the asset "UI/YesNo" above the other panels and returns it for
    /// the caller to fill in; null when the asset is not there.
    /// </summary>
    public UI_AreYouSurePanel? MakeAreYouSurePanel() =>
        OpenPanel(YesNoPath, cameraSpaceOverlay)?.GetComponent<UI_AreYouSurePanel>();

    /// <summary>The desktop's stand-in advertisement over everything but the notices; null when the asset is not there.</summary>
    public UI_AdvertisementScreen? ShowAdvertisement() =>
        Assets.Instantiate(AdvertisementPath, cameraSpaceOverlay)?.GetComponent<UI_AdvertisementScreen>();

    /// <summary>The notice for a panel that is not built yet: "아직 준비중이다냥..!"</summary>
    public const int notReadyNotice = 22;

    bool HasPanel(string path)
    {
        if (Assets.HasPrefab(path)) return true;
        Log.Write($"no asset at {path}");
        Notice(notReadyNotice);
        return false;
    }

    GameObject? OpenPanel(string path, Transform? parent)
    {
        if (!HasPanel(path)) return null;
        var panel = Assets.Instantiate(path, parent);
        if (panel == null) return null;
        PlayUI(SoundManager.instance?.sfx_UI_Common);
        currentPanelObject = panel;
        openPanels.Add(panel);
        return panel;
    }

    // every panel still open, the last opened last: a dialog over a panel closes first, then the panel
    readonly List<GameObject> openPanels = [];

    /// <summary>
    /// The back key closes the panel on top, as its own close button would; true when one was open to
    /// close (a panel already on its way out counts, so one press never reaches the panel beneath).
    /// </summary>
    public bool CloseTopPanel()
    {
        for (int i = openPanels.Count - 1; i >= 0; i--)
        {
            var panel = openPanels[i];
            if (panel.IsDestroyed)
            {
                openPanels.RemoveAt(i);
                continue;
            }
            if (panel.GetComponent<UI_SaveMemoryPanel>() is not { } body) continue;
            if (!body.IsClosing) body.OnBackKey();
            return true;
        }
        // the update notes open by themselves at start, outside the panels: the key closes them as their button does
        if (UpdateListPanel.Showing is { } notes)
        {
            notes.OnClickOkay();
            return true;
        }
        return false;
    }
}
