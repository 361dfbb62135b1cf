using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class UIManager
{
    // The world's input mode and the screen's two action buttons (index 0 build, index 1 collect).

    public GameObject? buildGrid;

    /// <summary>Darkens the world while a building's or the river's buttons are open.</summary>
    public GameObject? bgDarkness;

    /// <summary>The glow over the active action button.</summary>
    public GameObject? actionSelectEffect;

    public UIImage?[] img_actionBtn = new UIImage?[2];

    public WorldInputMode inputMode = WorldInputMode.Normal;

    /// <summary>A building being placed, or none.</summary>
    public BuildingObject? currentBuildTarget;

    /// <summary>A building being moved, or none.</summary>
    public BuildingObject? currentReinstallTarget;

    public WorldInputMode InputMode => inputMode;

    /// <summary>Taps select and walk. A placement or a move in progress is cancelled.</summary>
    public void SetNormalMode()
    {
        CancelPlacements();
        actionSelectEffect?.SetActive(false);
        buildGrid?.SetActive(false);
        CancelWorldSelection();
        inputMode = WorldInputMode.Normal;
        WorkerManager.instance?.ShowCollectionReservation(false);
    }

    /// <summary>Taps queue things for the selected worker to gather.</summary>
    public void SetCollectMode()
    {
        CancelPlacements();
        ShowActionSelectEffect(1);
        buildGrid?.SetActive(false);
        CancelWorldSelection();
        inputMode = WorldInputMode.Collect;
        WorkerManager.instance?.ShowCollectionReservation(true);
    }

    /// <summary>The build menu chose a building: the grid shows. A placement in progress goes on.</summary>
    public void SetBuildMode()
    {
        ShowActionSelectEffect(0);
        buildGrid?.SetActive(true);
        CancelWorldSelection();
        inputMode = WorldInputMode.Build;
        WorkerManager.instance?.ShowCollectionReservation(false);
    }

    public void OnClickCollect()
    {
        if (inputMode == WorldInputMode.Collect)
        {
            PlayUI(SoundManager.instance?.sfx_UI_Negative);
            SetNormalMode();
            return;
        }
        PlayUI(SoundManager.instance?.sfx_UI_Common);
        SetCollectMode();
    }

    public void OnClickBuild()
    {
        switch (inputMode)
        {
            case WorldInputMode.Collect:
                SetNormalMode();
                ShowBuild();
                break;
            case WorldInputMode.Build:
                PlayUI(SoundManager.instance?.sfx_UI_Negative);
                SetNormalMode();
                break;
            default:
                ShowBuild();
                break;
        }
    }

    /// <summary>
    /// The camp button: a normal tap on the camp center, which opens its buttons (with something selected
    /// that tap only clears the selection).
    /// </summary>
    public void OnClickHome()
    {
        // a tap on the camp center: it opens the center's buttons, or, with something selected, only clears that;
        // without the center standing there is nothing to open and no walk is wanted, but the selection still goes
        var world = World.instance;
        if (world?.FindNearestNode(CampPlaces.centerPosition)?.GetBuildingObjcet() != null)
            world.OnClickWorldPosition_NormalMode(CampPlaces.centerPosition);
        else world?.CancelSelect();
        PlayUI(SoundManager.instance?.sfx_UI_Common);
    }

    public void SetBgDarkness(bool isActive) => bgDarkness?.SetActive(isActive);

    void CancelPlacements()
    {
        var placing = currentBuildTarget;
        currentBuildTarget = null;
        placing?.BuildConfirm(false);
        var moving = currentReinstallTarget;
        currentReinstallTarget = null;
        moving?.ReinstallConfirm(false);
    }

    // Clearing the world's selection also lifts the darkening (without a world there is only the darkening).
    static void CancelWorldSelection()
    {
        if (World.instance != null) World.instance.CancelSelect();
        else instance?.SetBgDarkness(false);
    }

    void ShowActionSelectEffect(int button)
    {
        if (actionSelectEffect == null) return;
        actionSelectEffect.SetActive(true);
        if (img_actionBtn[button]?.UIRect is { } target && actionSelectEffect.GetComponent<UIRect>() is { } effect)
            effect.AnchoredPosition = target.AnchoredPosition;
    }
}
