using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The research panel, opened from the camp center: the fourteen lines as tiles, and for the chosen one
/// its explanation with the values now and next, the materials a fresh start takes, the energy and the
/// time of the level, the percent done and the button that starts, resumes or stops it. The research
/// itself is the worker manager's; while the chosen line runs, its percent and gauge follow it live.
/// </summary>
public class UI_ResearchPanel : UI_SaveMemoryPanel
{
    public const int materialSlotCount = 3;

    public const int noticeMaxLevel = 26;

    public readonly UI_ResearchElement?[] elements = new UI_ResearchElement?[PlayerData.researchCount];
    public UIText? txt_ResearchName;
    public UIText? txt_ResearchExplain;
    public readonly UIImage?[] img_Materials = new UIImage?[materialSlotCount];
    public readonly UIText?[] txt_MaterialCount = new UIText?[materialSlotCount];
    public UIText? txt_Energy;
    public UIText? txt_TimeCost;
    public UIText? txt_ResearchButton;
    public UIImage? img_Gauge;
    public UIText? txt_Progress;
    public int recentSelectedIndex = -1;
    public ResearchRecipe currentSelectedRecipe;

    /// <summary>Each material slot as a whole (its frame, picture and count), hidden when unused.</summary>
    public readonly GameObject?[] materialSlots = new GameObject?[materialSlotCount];

    /// <summary>Which cat does the work: the one researching the chosen line, or the selected one who would start it.</summary>
    public UIText? txt_Worker;

    /// <summary>Shown instead of the materials once a line has begun: they were paid at its start.</summary>
    public GameObject? materialsPaid;

    /// <summary>The selected tile's background and the others'.</summary>
    public static readonly Color selectedColor = Color.Hex("#FFD9A0");
    public static readonly Color idleColor = Color.White;

    // What the panel last saw of the running research, to notice it stopping or finishing while open.
    int seenRunning = -1;
    int seenRunningLevel;
    bool tracking;

    protected override void OnCreate()
    {
        for (int i = 0; i < elements.Length; i++) elements[i]?.Init(i, this);
        int running = Running();
        RememberRunning(running);
        OnClickResearchSlot(running >= 0 && running < elements.Length ? running : 0);
    }

    static int Running() => WorkerManager.instance?.currentProgressResearch ?? -1;

    void RememberRunning(int running)
    {
        seenRunning = running;
        seenRunningLevel = PlayerData.ResearchLv_WithIndex(running);
    }

    protected override void Update()
    {
        if (IsClosing) return;
        int running = Running();
        if (running == seenRunning) return;
        // a research ended while the panel was open: finished (its level rose) closes the panel, as the
        // completion notice takes over; stopped (the worker tired) shows the line paused
        bool finished = seenRunning >= 0 && PlayerData.ResearchLv_WithIndex(seenRunning) > seenRunningLevel;
        RememberRunning(running);
        if (finished)
        {
            DestroyWithoutSound();
            return;
        }
        foreach (var element in elements) element?.Refresh(running);
        if (recentSelectedIndex >= 0) ShowSelected();
    }

    public void OnClickResearchSlot(int id)
    {
        if (IsClosing || id < 0 || id >= elements.Length) return;
        if (recentSelectedIndex >= 0)
        {
            elements[recentSelectedIndex]?.SetBgColor(idleColor);
            if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Item);
        }
        recentSelectedIndex = id;
        elements[id]?.SetBgColor(selectedColor);
        ShowSelected();
    }

    /// <summary>Fills the right-hand side from the selected line as it stands now.</summary>
    void ShowSelected()
    {
        int id = recentSelectedIndex;
        currentSelectedRecipe = RecipeManager.GetResearchRecipe(id, GetCurrentResearchLevel(id));
        var recipe = currentSelectedRecipe;
        if (txt_ResearchName != null)
            txt_ResearchName.Text = recipe.researchName + "  Lv." + recipe.researchLevel.ToString(CultureInfo.InvariantCulture);
        if (txt_ResearchExplain != null) txt_ResearchExplain.Text = recipe.researchExplain;
        if (txt_Energy != null) txt_Energy.Text = "x" + recipe.costEnergy.ToString(CultureInfo.InvariantCulture);
        if (txt_TimeCost != null) txt_TimeCost.Text = ((int)(recipe.requireTime / 60f)).ToString(CultureInfo.InvariantCulture) + "분";
        RefreshShowMaterial();

        var workers = WorkerManager.instance;
        ShowWorker(workers, id);
        if (workers != null && workers.currentProgressResearch == id)
        {
            tracking = true;
            workers.ResearchProgressTextTracking(txt_Progress, img_Gauge);
            SetButton("연구 중단 (진행률 보존)");
            return;
        }
        StopTracking();
        if (txt_Progress != null) txt_Progress.Text = recipe.currentProgress.ToString(CultureInfo.InvariantCulture) + "%";
        if (img_Gauge != null) img_Gauge.FillAmount = recipe.currentProgress / 100f;
        SetButton(recipe.currentProgress > 0 ? "연구 재개" : "연구 시작");
    }

    void ShowWorker(WorkerManager? workers, int id)
    {
        if (txt_Worker == null) return;
        if (workers?.currentProgressResearch == id && workers.currentResearchingWorker is { } researcher)
            txt_Worker.Text = researcher.Name + " 연구 중";
        else if (workers?.CurrentSelectedWorker is { } selected)
            txt_Worker.Text = selected.Name + "  에너지 " + selected.CurrentEnergy.ToString(CultureInfo.InvariantCulture)
                + "/" + selected.MaxEnergy.ToString(CultureInfo.InvariantCulture);
        else txt_Worker.Text = "";
    }

    void SetButton(string text)
    {
        if (txt_ResearchButton != null) txt_ResearchButton.Text = text;
    }

    void StopTracking()
    {
        if (!tracking) return;
        tracking = false;
        WorkerManager.instance?.ResearchProgressTextTracking(null, null);
    }

    /// <summary>
    /// The materials of a fresh start, each green when the inventory holds that many and red when not; a
    /// line already begun paid them, so none are shown.
    /// </summary>
    public void RefreshShowMaterial()
    {
        var recipe = currentSelectedRecipe;
        bool begun = recipe.currentProgress > 0;
        materialsPaid?.SetActive(begun);
        int shown = 0;
        if (!begun && recipe.requireMaterials != null)
        {
            foreach (var material in recipe.requireMaterials.containItems)
                MaterialSlotRow.Show(ref shown, material, materialSlots, img_Materials, txt_MaterialCount);
        }
        MaterialSlotRow.HideFrom(shown, materialSlots);
    }

    public void OnClickResearchStart()
    {
        if (IsClosing || recentSelectedIndex < 0) return;
        var sound = SoundManager.instance;
        if (GetCurrentResearchLevel(recentSelectedIndex) > ResearchRecipes.TopLevel - 1)
        {
            UIManager.instance?.Notice(noticeMaxLevel);
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        var workers = WorkerManager.instance;
        if (workers == null) return;
        if (workers.currentProgressResearch == recentSelectedIndex)
        {
            StopTracking();
            workers.CancelResearch();
            sound?.PlayUIFx(sound.sfx_UI_Negative);
            DestroyWithoutSound();
            return;
        }
        // built again: the percent may have moved since the tile was chosen
        currentSelectedRecipe = RecipeManager.GetResearchRecipe(recentSelectedIndex, GetCurrentResearchLevel(recentSelectedIndex));
        if (!workers.TryResearchAction(currentSelectedRecipe))
        {
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        RememberRunning(workers.currentProgressResearch);
        sound?.PlayUIFx(sound.sfx_UI_Common);
        DestroyWithoutSound();
    }

    public int GetCurrentResearchLevel(int id) => PlayerData.ResearchLv_WithIndex(id);

    public override void DestroySelf()
    {
        StopTracking();
        base.DestroySelf();
    }
}
