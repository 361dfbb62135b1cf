/*
 * Drives the felling of a planted cherry tree through the collect protocol its base class
 * supplies. CollectStart launches a looping work routine that sheds logs; CollectCancel or
 * CollectSuccess ends it. Success also drops the final haul and starts the removal routine, which
 * destroys the object. The routine and its leaf effect are shared state, released together by
 * EndWork.
 */
using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A planted cherry tree (pink or blue): a decoration that a worker can also fell with the axe like the map's
/// trees. Logs fall while it is worked, ten more (now and then syrup) when it falls; then it leaves the camp,
/// its reputation with it. Its crown covers the cell above its base.
/// </summary>
public class C_Tree : CollectableBuilding
{
    const int logId = 0;
    const int syrupId = 23;
    const int axeId = 11;

    public TreeSpecies species = TreeSpecies.SakuraR;
    public AnimationPlayer? animator;
    public GameObject? effectObject;
    Routine? workRoutine;
    /// <summary>
    /// Set on the first success and never cleared, because the object outlives it by a second and a
    /// repeated call must not pay out again.
    /// </summary>
    bool removing;

    protected override bool HasCrown => true;

    protected override void Awake()
    {
        base.Awake();
        // This replaces the recipe whose target the base Awake filled in, so it has to come after
        // that call and set the target again.
        collectRecipe = new CollectRecipe { requireTool = new Item(axeId, 1), target = this, requireTime = 10f, costEnergy = 2 };
        animator = GetComponentInChildren<AnimationPlayer>();
    }

    protected override void OnKindApplied(BuildingKind kind) =>
        species = kind.id == PlacableObjectID.SakuraR ? TreeSpecies.SakuraR : TreeSpecies.SakuraB;

    /// <summary>"0" for the pink tree, "1" for any other.</summary>
    public override string GetSaveString() => base.GetSaveString() + "," + (species == TreeSpecies.SakuraR ? 0 : 1);

    public override void CollectStart()
    {
        base.CollectStart();
        // Ends any earlier run first; otherwise two loops would drop logs and the old effect's
        // reference would be lost.
        EndWork();
        workRoutine = StartRoutine(WorkAnimation());
    }

    IEnumerator WorkAnimation()
    {
        effectObject = ResourceLoader.instance?.LoadEffect("Leaf");
        if (effectObject != null) effectObject.Transform.Position = Transform.Position + new Vector3(0f, 3f, -0.1f);
        int dropCount = 0;
        float timer = 0f;
        float speed = allocatedWorker?.WorkSpeed ?? 1f;
        // A speed of zero or less falls back to 1; a negative interval would keep the drop loop
        // below from ever ending.
        float dropInterval = speed > 0f ? 1f / speed : 1f;
        while (true)
        {
            if (SoundManager.instance is { } sound) sound.PlaySpatialFx(sound.sfx_ActionWood, Transform.Position);
            yield return Wait.Seconds(0.4f);
            animator?.Play("Shake");
            // Catches up on logs due so far. At speed 2 the interval is 0.5: one log at timer 0,
            // then two at each later pass.
            while (timer >= dropInterval * dropCount)
            {
                Drop(logId);
                dropCount++;
            }
            yield return Wait.Seconds(0.6f);
            timer += 1f;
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
        EndWork();
        for (int i = 0; i < 10; i++)
        {
            int item = Rng.Range(0, 9) == 0 ? syrupId : logId;
            Drop(item);
            // The bonus repeats the item just rolled, so syrup can double too.
            if (Rng.Range(0, 9) < PlayerData.LogBonus(PlayerData.ResearchLv_LogEfficiency)) Drop(item);
        }
        // Without a worker the rate is 0 and no extra syrup falls.
        if (Rng.Range(0f, 8f) < (allocatedWorker?.BonusItemRate ?? 0f)) Drop(syrupId);
        QuestManager.instance?.OnCollectNature(NatureObjectType.Tree);
        base.CollectSuccess();
        StartRoutine(RemovalRoutine());
    }

    public override void CollectCancel()
    {
        EndWork();
        if (allocatedWorker != null) WorkerManager.instance?.CancelAction(allocatedWorker);
    }

    /// <summary>
    /// Can be called repeatedly, since both fields are nulled after release.
    /// </summary>
    void EndWork()
    {
        workRoutine?.Stop();
        workRoutine = null;
        if (effectObject != null) GameObject.Destroy(effectObject);
        effectObject = null;
    }

    void Drop(int itemId) => ResourceLoader.instance?.DropItem(new Item(itemId, 1), Transform.Position);

    IEnumerator RemovalRoutine()
    {
        // The tree leaves the registry before the wait, so only its falling animation remains for
        // the last second.
        DeregisterToWorld();
        BuildingManager.instance?.DeleteDeco(this);
        var stump = Transform.Find(N_Tree.stumpName)?.GameObject.GetComponent<SpriteRenderer>();
        if (stump != null) stump.Visible = true;
        animator?.Play("Destroy");
        yield return Wait.Seconds(1f);
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // Covers destruction in mid-work, when neither cancel nor success has cleared the effect.
        EndWork();
        base.OnDestroy();
    }
}
