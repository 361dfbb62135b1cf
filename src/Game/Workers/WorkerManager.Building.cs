using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class WorkerManager
{
    /// <summary>
    /// Putting up a building, paid at once: with materials, the tool and every material must be there and the
    /// materials go; bought outright, the cone price must be there and is paid. Once paid, the building waits on
    /// its cells until it is finished, whoever finishes it.
    /// </summary>
    public bool TryBuildAction(BuildRecipe recipe)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, recipe.costEnergy)) return false;
        if (!recipe.userChoosePurchase)
        {
            if (recipe.requireTool != null && !CheckAvailability(recipe.requireTool, true)) return false;
            if (recipe.requireMaterials != null && !CheckAvailability(recipe.requireMaterials)) return false;
            if (recipe.requireMaterials != null)
                foreach (var material in recipe.requireMaterials.containItems) PlayerData.ConsumeItem(material);
        }
        else if (recipe.isPineCone)
        {
            if (PlayerData.PineCone < recipe.costCone)
            {
                Notice(noticeNoMoney);
                return false;
            }
            PlayerData.PineCone -= recipe.costCone;
        }
        else
        {
            if (PlayerData.GoldCone < recipe.costCone)
            {
                Notice(noticeNoMoney);
                return false;
            }
            PlayerData.GoldCone -= recipe.costCone;
        }
        StartBuild(worker!, recipe);
        return true;
    }

    /// <summary>
    /// Sends the selected worker to finish a building that was paid for and left waiting: the same checks of the
    /// worker and the tool, nothing paid again.
    /// </summary>
    public bool TryResumeBuildAction(BuildRecipe recipe)
    {
        var worker = CurrentSelectedWorker;
        if (!CheckAvailability(worker, recipe.costEnergy)) return false;
        if (recipe.requireTool != null && !CheckAvailability(recipe.requireTool, true)) return false;
        StartBuild(worker!, recipe);
        return true;
    }

    void StartBuild(Worker worker, BuildRecipe recipe)
    {
        StartAction(worker, WorkerState.Work, BuildRoutine(worker, recipe));
        recipe.output?.OnBuildOrdered(actionRoutines[worker.Index]);
    }

    /// <summary>
    /// Runs to the side of the building facing the worker, and there the building goes up: it starts shaking
    /// under the hammer on arrival and is finished after the recipe's time.
    /// </summary>
    public IEnumerator BuildRoutine(Worker worker, BuildRecipe recipe)
    {
        TakeTool(worker, recipe.requireTool);
        var building = recipe.output is { IsDestroyed: false } b ? b : null;
        var site = building?.Transform.Position ?? CampPlaces.centerPosition;
        float dx = site.X - worker.Position2D.X;
        bool fromLeft = dx > 0f;
        yield return RunTo(worker, building?.GetInteractionPosition(fromLeft) ?? site);
        if (building is { IsDestroyed: false }) building.OnBuildStart();
        else Log.Write("build order without a building");
        worker.SwingAnimation(fromLeft ? AnimationDirection.Right : AnimationDirection.Left);
        yield return worker.StartRoutine(worker.ConsumeEnergyRoutine(recipe.requireTime, recipe.costEnergy));
        if (building is { IsDestroyed: false }) building.OnBuildEnd();
        Finish(worker);
    }
}
