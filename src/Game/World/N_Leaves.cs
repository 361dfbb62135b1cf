/*
 * Pays for swept leaves in two stages. The routine begun by CollectStart is handed DropFibre, so
 * pebbles wait for the end, when CollectSuccess stops the work and runs DropEndYield before the
 * quest report and the removal. CollectCancel stops the work, drops nothing and passes an
 * allocated worker to WorkerManager.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>A pile of fallen leaves (2 by 1), swept with the hoe: fibre and now and then pebbles; a lucky worker finds catnip.</summary>
public class N_Leaves : NatureObject
{
    const int pebbleId = 3;
    const int fibreId = 5;
    const int catnipId = 56;

    public AnimationPlayer? animator;

    protected override void Awake()
    {
        base.Awake();
        SetUp(NatureObjectType.Leaves, new ObjectSize(2, 1), 5f, 1, 13, 1.5f);
        animator = GetComponentInChildren<AnimationPlayer>();
    }

    protected override void PlayState(string state) => animator?.Play(state);

    public override void CollectStart()
    {
        isNowCollecting = true;
        // Comes before animationRoutine is overwritten, as the handle of an earlier routine is
        // lost after that.
        StopWorkAnimation();
        animationRoutine = StartRoutine(DropWhileWorking(SoundManager.instance?.sfx_ActionWeed, DropFibre));
    }

    void DropFibre() => Drop(fibreId);

    /// <summary>Once at the end: sometimes a pebble, and fibre.</summary>
    void DropEndYield()
    {
        if (OneIn(5)) Drop(pebbleId);
        Drop(fibreId);
    }

    public override void CollectSuccess()
    {
        if (!BeginSuccess()) return;
        StopWorkAnimation();
        // Four rounds, up to eight with won research rolls: 4 to 8 fibre drops and 0 to 8 pebbles.
        for (int i = 0; i < 4; i++)
        {
            DropEndYield();
            if (ResearchRoll(PlayerData.ResearchLv_GatherEfficiency)) DropEndYield();
        }
        if (BonusRoll(5f)) Drop(catnipId);
        QuestManager.instance?.OnCollectNature(NatureObjectType.Leaves);
        base.CollectSuccess();
        StartRemoval();
    }

    public override void CollectCancel()
    {
        StopWorkAnimation();
        if (allocatedWorker != null) WorkerManager.instance?.CancelAction(allocatedWorker);
    }
}
