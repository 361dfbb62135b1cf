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
    /// Feeding the camp fire: one energy and one of the fuel in stock. The unit goes on the fire when the
    /// worker has finished, and only then does the fire's callback add the burning time.
    /// </summary>
    public bool TryAddFuelAction(ActionCallback onComplete, int fuelItemId)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, 1)) return false;
        if (!CheckAvailability(new Item(fuelItemId, 1), false)) return false;
        StartAction(worker!, WorkerState.Work, AddFuelRoutine(worker!, onComplete, fuelItemId));
        return true;
    }

    /// <summary>
    /// Runs to the side of the fire facing the worker and stokes it for a second. The fuel is taken when it
    /// goes on: a unit spent meanwhile leaves nothing to put on, so the fire gets nothing and the player hears why.
    /// </summary>
    public IEnumerator AddFuelRoutine(Worker worker, ActionCallback onComplete, int fuelItemId)
    {
        float dx = CampPlaces.campFirePosition.X - worker.Position2D.X;
        bool fromLeft = dx > 0f;
        yield return RunTo(worker, CampPlaces.CampFireInteraction(fromLeft));
        worker.SwingAnimation(fromLeft ? AnimationDirection.Right : AnimationDirection.Left);
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(fuelSeconds, 1));
        worker.CurrentState = WorkerState.Idle;
        worker.IdleAnimation(AnimationDirection.Front);
        var fuel = new Item(fuelItemId, 1);
        if (!PlayerData.ConsumeItem(fuel))
        {
            Notice(noticeNoMaterial, " (" + fuel.Name + fuel.Count + "개)");
            yield break;
        }
        TextEmitter.instance?.EmitItemText(CampPlaces.campFirePosition, fuel, true, 0f);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Crafting or cooking at the camp center: the energy, every material, and the recipe's tool if it has one.
    /// The worker works from its own copy, so the panel may go on changing its recipe.
    /// </summary>
    public bool TryCraftAction(CraftRecipe recipe)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, recipe.costEnergy)) return false;
        if (recipe.requireMaterials != null && !CheckAvailability(recipe.requireMaterials)) return false;
        if (recipe.requireTool != null && !CheckAvailability(recipe.requireTool, true)) return false;
        StartAction(worker!, WorkerState.Work, CraftRoutine(worker!, CopyOf(recipe)));
        return true;
    }

    static CraftRecipe CopyOf(CraftRecipe recipe)
    {
        var copy = recipe;
        if (recipe.requireMaterials != null)
        {
            var materials = new List<Item>(recipe.requireMaterials.containItems.Count);
            foreach (var material in recipe.requireMaterials.containItems) materials.Add(material.Copy());
            copy.requireMaterials = new ItemBundle(materials);
        }
        copy.requireTool = recipe.requireTool?.Copy();
        copy.output = recipe.output?.Copy()!;
        return copy;
    }

    /// <summary>
    /// Runs in with the tool and works inside. The materials are taken only once the worker is inside, and
    /// only if they are all still there (something else may have used them on the way); otherwise the order
    /// ends with the material notice and costs nothing. While the work runs, the save remembers what it took.
    /// </summary>
    public IEnumerator CraftRoutine(Worker worker, CraftRecipe recipe)
    {
        TakeTool(worker, recipe.requireTool);
        yield return RunTo(worker, CampPlaces.CenterEntrance());

        if (recipe.requireMaterials != null && !PlayerData.HaveItems(recipe.requireMaterials))
        {
            Notice(noticeNoMaterial);
            Finish(worker);
            yield break;
        }
        worker.HideAnimation();
        int index = worker.Index;
        bool tracked = index >= 0 && index < workerCountMax;
        var crafting = recipe;
        crafting.nowCrafting = true;
        if (tracked)
        {
            currentCraftingRecipes[index] = crafting;
            // written with the materials' own write below, so the two reach the disk together
            UnfinishedCrafts.Remember(index, recipe.requireMaterials);
        }
        var emitter = TextEmitter.instance;
        var place = CampPlaces.centerPosition;
        if (recipe.requireMaterials != null)
        {
            int k = 0;
            foreach (var material in recipe.requireMaterials.containItems)
            {
                PlayerData.ConsumeItem(material);
                emitter?.EmitItemText(place, material, true, 0.3f * k++);
            }
        }
        B_Center.uniqueInstance?.StartCraftAnimation(recipe.isCooking);
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(recipe.requireTime, recipe.costEnergy));

        if (tracked)
        {
            currentCraftingRecipes[index].nowCrafting = false;
            UnfinishedCrafts.Forget(index);
        }
        if (recipe.output != null)
        {
            PlayerData.AddItem(recipe.output);
            emitter?.EmitItemText(place, recipe.output, false, 0f);
        }
        else Prefs.Flush();
        B_Center.uniqueInstance?.EndCraftAnimation();
        Finish(worker);
    }

    /// <summary>
    /// A craft stopped while its worker is inside (the worker was called away): its materials come back and
    /// the center counts one craft fewer, as if it had never begun.
    /// </summary>
    void AbandonCraft(int index)
    {
        var recipe = currentCraftingRecipes[index];
        if (!recipe.nowCrafting) return;
        GiveBack(index);
        B_Center.uniqueInstance?.EndCraftAnimation();
    }

    // The materials of the craft at the index return to the inventory (given back, not gained) and its record goes.
    void GiveBack(int index)
    {
        var recipe = currentCraftingRecipes[index];
        currentCraftingRecipes[index].nowCrafting = false;
        UnfinishedCrafts.Forget(index);
        if (recipe.requireMaterials != null)
            foreach (var material in recipe.requireMaterials.containItems) PlayerData.itemList.AddItem(material.Copy());
        Prefs.Flush();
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

    /// <summary>
    /// The game is closing: crafts still running give their materials back, so a craft cut short by closing
    /// neither loses them nor makes its output. (A game that ends without closing gets them back at its next start.)
    /// </summary>
    public void OnApplicationQuit()
    {
        for (int i = 0; i < workerCountMax; i++)
            if (currentCraftingRecipes[i].nowCrafting) GiveBack(i);
    }
}
