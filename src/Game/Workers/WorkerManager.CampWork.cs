using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    /// <summary>The research panel's progress text and gauge while one is open, kept current by the research.</summary>
    public UIText? txt_ResearchProgress;
    public UIImage? img_ResearchGauge;

    const float fuelSeconds = 1f;

    /// <summary>
    /// Feeding the camp fire: one energy, and one of the fuel in stock (it is only shown, never taken, so one
    /// log feeds the fire again and again). The fire's callback adds the burning time when the worker is done.
    /// </summary>
    public bool TryAddFuelAction(ActionCallback onComplete, int fuelItemId)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, 1)) return false;
        if (!CheckAvailability(new Item(fuelItemId, 1), false)) return false;
        StartAction(worker!, WorkerState.Work, AddFuelRoutine(worker!, onComplete));
        return true;
    }

    public IEnumerator AddFuelRoutine(Worker worker, ActionCallback onComplete)
    {
        float dx = CampPlaces.campFirePosition.X - worker.Position2D.X;
        bool fromLeft = dx > 0f;
        yield return RunTo(worker, CampPlaces.CampFireInteraction(fromLeft));
        worker.SwingAnimation(fromLeft ? AnimationDirection.Right : AnimationDirection.Left);
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(fuelSeconds, 1));
        worker.CurrentState = WorkerState.Idle;
        worker.IdleAnimation(AnimationDirection.Front);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Crafting or cooking at the camp center: the energy, every material, and the recipe's tool if it has one.
    /// The materials are taken only when the worker is inside, so an order cancelled on the way costs nothing.
    /// </summary>
    public bool TryCraftAction(CraftRecipe recipe)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, recipe.costEnergy)) return false;
        if (recipe.requireMaterials != null && !CheckAvailability(recipe.requireMaterials)) return false;
        if (recipe.requireTool != null && !CheckAvailability(recipe.requireTool, true)) return false;
        StartAction(worker!, WorkerState.Work, CraftRoutine(worker!, recipe));
        return true;
    }

    public IEnumerator CraftRoutine(Worker worker, CraftRecipe recipe)
    {
        TakeTool(worker, recipe.requireTool);
        var door = CampPlaces.CenterEntrance();
        yield return RunTo(worker, door);

        worker.HideAnimation();
        int index = worker.Index;
        var crafting = recipe;
        crafting.nowCrafting = true;
        if (index >= 0 && index < workerCountMax) currentCraftingRecipes[index] = crafting;
        var emitter = TextEmitter.instance;
        if (recipe.requireMaterials != null)
        {
            int k = 0;
            foreach (var material in recipe.requireMaterials.containItems)
            {
                PlayerData.ConsumeItem(material);
                emitter?.EmitItemText(CampPlaces.centerPosition, material, true, 0.3f * k++);
            }
        }
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(recipe.requireTime, recipe.costEnergy));

        if (index >= 0 && index < workerCountMax) currentCraftingRecipes[index].nowCrafting = false;
        if (recipe.output != null)
        {
            PlayerData.AddItem(recipe.output);
            emitter?.EmitItemText(CampPlaces.centerPosition, recipe.output, false, 0f);
        }
        Finish(worker);
    }

    /// <summary>
    /// Research at the camp center, one line at a time in the whole camp: the energy of one percent, and for a
    /// research not yet begun every material.
    /// </summary>
    public bool TryResearchAction(ResearchRecipe recipe)
    {
        if (currentProgressResearch != -1)
        {
            Notice(noticeOneResearch);
            return false;
        }
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, recipe.costEnergy / 100)) return false;
        if (recipe.currentProgress == 0 && recipe.requireMaterials != null && !CheckAvailability(recipe.requireMaterials)) return false;
        currentProgressResearch = recipe.recipeIndex;
        StartAction(worker!, WorkerState.Research, ResearchRoutine(worker!, recipe));
        currentResearchingWorker = worker;
        return true;
    }

    /// <summary>
    /// Runs inside, pays the materials of a new research, then a hundred steps of one percent, each a slice of
    /// the time (not sped up by skill) and of the energy, saved after every step. It stops, keeping its percent,
    /// when the worker cannot pay the next step.
    /// </summary>
    public IEnumerator ResearchRoutine(Worker worker, ResearchRecipe recipe)
    {
        yield return RunTo(worker, CampPlaces.CenterEntrance());
        worker.HideAnimation();
        if (recipe.currentProgress == 0 && recipe.requireMaterials != null)
            foreach (var material in recipe.requireMaterials.containItems)
            {
                PlayerData.ConsumeItem(material);
                TextEmitter.instance?.EmitItemText(CampPlaces.centerPosition, material, true, 0f);
            }

        var step = Wait.Seconds(recipe.requireTime / 100f);
        int stepEnergy = recipe.costEnergy / 100;
        worker.SetResearchGauge(recipe.requireTime, recipe.currentProgress / 100f);
        int p = recipe.currentProgress == 0 ? 1 : recipe.currentProgress;
        while (p <= 100)
        {
            progressValue = p;
            if (worker.CurrentEnergy < stepEnergy)
            {
                Notice(noticeResearchTired);
                EndResearch(worker);
                yield break;
            }
            ShowResearchProgress();
            PlayerData.SaveResearchProgress(recipe.recipeIndex, p);
            yield return step;
            worker.ConsumeEnergy(stepEnergy);
            p++;
        }

        recipe.researchEndCallback?.Invoke();
        PlayerData.SaveResearchProgress(recipe.recipeIndex, 0);
        Finish(worker);
        currentResearchingWorker = null;
        currentProgressResearch = -1;
        Notice(noticeResearchDone, " (" + recipe.researchName + ")");
    }

    /// <summary>The research panel pressed start on the running research: it stops and keeps its percent.</summary>
    public void CancelResearch()
    {
        var worker = currentResearchingWorker;
        if (worker == null) return;
        EndResearch(worker);
    }

    void EndResearch(Worker worker)
    {
        CancelAction(worker);
        worker.SetDirection(AnimationDirection.Front);
        currentResearchingWorker = null;
        currentProgressResearch = -1;
    }

    public int CurrentProgressResearch() => currentProgressResearch;

    /// <summary>An open research panel hands over its progress text and gauge (either may be none).</summary>
    public void ResearchProgressTextTracking(UIText? text, UIImage? image)
    {
        txt_ResearchProgress = text;
        img_ResearchGauge = image;
        ShowResearchProgress();
    }

    void ShowResearchProgress()
    {
        if (txt_ResearchProgress is { IsDestroyed: false }) txt_ResearchProgress.Text = progressValue + "%";
        if (img_ResearchGauge is { IsDestroyed: false }) img_ResearchGauge.FillAmount = progressValue / 100f;
    }

    /// <summary>The game is closing: crafts still running give their materials back.</summary>
    public void OnApplicationQuit()
    {
        for (int i = 0; i < workerCountMax; i++)
        {
            var recipe = currentCraftingRecipes[i];
            if (!recipe.nowCrafting || recipe.requireMaterials == null) continue;
            foreach (var material in recipe.requireMaterials.containItems) PlayerData.AddItem(material.Copy());
            currentCraftingRecipes[i].nowCrafting = false;
        }
    }
}
