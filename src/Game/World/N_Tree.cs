using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A tree, felled with the axe. It drops logs while it is worked, ten more (and the research's extras) when it
/// falls, now and then syrup, and an apple tree peaches. Its crown covers the cell above its base.
/// </summary>
public class N_Tree : NatureObject
{
    const int logId = 0;
    const int syrupId = 23;
    const int peachId = 60;

    /// <summary>The child holding the stump picture shown as the tree falls.</summary>
    public const string stumpName = "Stump";

    public AnimationPlayer? animator;
    public GameObject? effectObject;

    /// <summary>Set on the asset: the apple tree is <see cref="TreeSpecies.Apple"/>.</summary>
    public TreeSpecies species;

    // the tree falls away from the worker who felled it
    bool fallToLeft;

    protected override bool HasCrown => true;

    protected override void Awake()
    {
        base.Awake();
        SetUp(NatureObjectType.Tree, new ObjectSize(1, 1), 10f, 2, 11, 1f);
        animator = GetComponentInChildren<AnimationPlayer>();
    }

    protected override void PlayState(string state)
    {
        if (state == "Destroy")
        {
            ShowStump();
            animator?.AddState(NatureClips.TreeFall(fallToLeft));
        }
        animator?.Play(state);
    }

    void ShowStump()
    {
        var stump = Transform.Find(stumpName)?.GameObject.GetComponent<SpriteRenderer>();
        if (stump != null) stump.Visible = true;
    }

    public override void CollectStart()
    {
        isNowCollecting = true;
        StopWorkAnimation();
        animationRoutine = StartRoutine(WorkAnimation());
    }

    IEnumerator WorkAnimation()
    {
        DestroyEffect();
        var resources = ResourceLoader.instance;
        effectObject = resources?.LoadEffect("Leaf");
        if (effectObject != null) effectObject.Transform.Position = Transform.Position + new System.Numerics.Vector3(0f, 3f, -0.1f);
        return DropWhileWorking(SoundManager.instance?.sfx_ActionWood, DropWorkYield);
    }

    /// <summary>While it is worked: now and then a peach from an apple tree, and a log.</summary>
    void DropWorkYield()
    {
        if (species == TreeSpecies.Apple && OneIn(5)) Drop(peachId);
        Drop(logId);
    }

    /// <summary>When it falls: a rare syrup instead of a log; otherwise as while it is worked.</summary>
    void DropEndYield()
    {
        if (Rng.Range(0, 149) == 0)
        {
            Drop(syrupId);
            return;
        }
        DropWorkYield();
    }

    public override void CollectSuccess()
    {
        if (!BeginSuccess()) return;
        fallToLeft = allocatedWorker != null && !allocatedWorker.IsDestroyed && allocatedWorker.Transform.Position.X > Transform.Position.X;
        if (TutorialManager.instance != null) TutorialManager.instance.OnTreeCollectSuccess();
        StopWorkAnimation();
        DestroyEffect();
        for (int i = 0; i < 10; i++)
        {
            DropEndYield();
            if (ResearchRoll(PlayerData.ResearchLv_LogEfficiency)) DropEndYield();
        }
        if (BonusRoll(16f)) Drop(syrupId);
        QuestManager.instance?.OnCollectNature(NatureObjectType.Tree);
        base.CollectSuccess();
        StartRemoval();
    }

    public override void CollectCancel()
    {
        StopWorkAnimation();
        DestroyEffect();
        if (allocatedWorker != null) WorkerManager.instance?.CancelAction(allocatedWorker);
    }

    void DestroyEffect()
    {
        if (effectObject != null) GameObject.Destroy(effectObject);
        effectObject = null;
    }

    protected override void OnDestroy()
    {
        // the falling leaves go with the tree
        DestroyEffect();
        base.OnDestroy();
    }
}
