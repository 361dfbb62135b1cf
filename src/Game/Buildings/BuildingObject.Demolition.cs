using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class BuildingObject
{
    /// <summary>The yes/no question's font size.</summary>
    const int demolishQuestionSize = 30;

    /// <summary>Asks "정말 철거 할꺼냥?"; yes tears the building down.</summary>
    public virtual void TryDemolish()
    {
        World.instance?.CancelSelect();
        if (state != BuildingState.Built) return;
        UIManager.instance?.MakeAreYouSurePanel()?.Init(Demolish, null, TextManager.yesNoMsg[0], demolishQuestionSize);
    }

    /// <summary>
    /// Off its cells and out of the registry, its kind's count lowered, half of each material of its kind's
    /// plain recipe hopping out one by one (a material of one gives nothing back), then it shrinks away.
    /// </summary>
    public void Demolish()
    {
        if (state != BuildingState.Built) return;
        state = BuildingState.Demolished;
        DeregisterToWorld();
        var registry = BuildingManager.instance;
        registry?.DeregisterBuilding(buildingType, this);
        registry?.BuildCountDown(buildingType);
        PlayerData.ResetReputation();
        DropRefund();
        StartRoutine(DestroyAnimation());
    }

    /// <summary>The tent's size picks the plain small or big tent recipe; every other kind has one.</summary>
    protected virtual int RefundClass => 0;

    void DropRefund()
    {
        var recipe = RecipeManager.GetBuildingRecipe(buildingType, RefundClass);
        var resources = ResourceLoader.instance;
        if (recipe.requireMaterials == null || resources == null) return;
        foreach (var material in recipe.requireMaterials.containItems)
            for (int i = 0; i < material.Count / 2; i++) resources.DropItem(new Item(material.ID, 1), Transform.Position);
    }

    IEnumerator DestroyAnimation()
    {
        buildingAnimator?.Play(BuildingClips.destroy);
        yield return Wait.Seconds(1f);
        GameObject.Destroy(GameObject);
    }
}
