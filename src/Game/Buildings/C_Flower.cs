using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A flower, wild on the map or planted as a decoration. One walks through it and it sways; a worker picks it
/// with the hoe for a flower of its colour and, with luck, a flower seed.
/// </summary>
public class C_Flower : CollectableBuilding
{
    const int firstFlowerId = 33;
    const int flowerSeedId = 48;

    /// <summary>Set from the kind when the asset is made.</summary>
    public FlowerType flowerType;

    public AnimationPlayer? animator;

    bool removing;

    /// <summary>A wild flower is one of the map's objects, remembered by its cell; a planted one is a decoration.</summary>
    protected override bool IsMapObject => !(BuildingManager.instance?.flowers.Contains(this) ?? false);

    protected override void OnKindApplied(BuildingKind kind) => flowerType = (FlowerType)(kind.id - PlacableObjectID.FlowerY);

    public override string GetSaveString() => base.GetSaveString() + "," + (int)flowerType;

    protected override void Awake()
    {
        base.Awake();
        objectSize = new ObjectSize(1, 1);
        passable = true;
        collectRecipe = new CollectRecipe { requireTool = new Item(13, 1), target = this, requireTime = 1f, costEnergy = 1 };
        animator = GetComponentInChildren<AnimationPlayer>();
    }

    public override void PassingReaction() => animator?.Play("Pass");

    public override void CollectStart()
    {
        base.CollectStart();
        animationRoutine?.Stop();
        animationRoutine = StartRoutine(CollectAnimation());
    }

    IEnumerator CollectAnimation()
    {
        while (true)
        {
            SoundManager.instance?.PlaySpatialFx(SoundManager.instance.sfx_ActionWeed, Transform.Position);
            yield return Wait.Seconds(0.4f);
            animator?.Play("Shake");
            yield return Wait.Seconds(0.6f);
        }
    }

    public override void CollectSuccess()
    {
        if (removing)
        {
            Log.Write("collected twice: " + Name);
            return;
        }
        removing = true;
        animationRoutine?.Stop();
        Drop(firstFlowerId + (int)flowerType);
        if (Rng.Range(0f, 10f) < (allocatedWorker?.BonusItemRate ?? 0f)) Drop(flowerSeedId);
        base.CollectSuccess();
        StartRoutine(RemovalRoutine());
    }

    public override void CollectCancel()
    {
        animationRoutine?.Stop();
        if (allocatedWorker != null) WorkerManager.instance?.CancelAction(allocatedWorker);
    }

    void Drop(int itemId) => ResourceLoader.instance?.DropItem(new Item(itemId, 1), Transform.Position);

    IEnumerator RemovalRoutine()
    {
        DeregisterToWorld();
        BuildingManager.instance?.DeleteDeco(this);
        animator?.Play("Destroy");
        yield return Wait.Seconds(1f);
        GameObject.Destroy(GameObject);
    }
}
