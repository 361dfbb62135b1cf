/*
 * Turns work on the bush into dropped items. CollectStart runs a routine that is handed
 * DropBerryAndFibre as its yield. CollectSuccess stops that work, pays the final yield through the
 * same method, reports to the quests and starts the removal, while CollectCancel stops it and
 * drops nothing.
 */
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>A blueberry bush (2 by 1), cut back with the axe: blueberries and fibre while it is worked and at the end.</summary>
public class N_BerryBush : NatureObject
{
    const int fibreId = 5;
    const int blueberryId = 58;

    public AnimationPlayer? animator;

    protected override void Awake()
    {
        base.Awake();
        SetUp(NatureObjectType.BerryBush, new ObjectSize(2, 1), 5f, 1, 11, 1.5f);
        animator = GetComponentInChildren<AnimationPlayer>();
    }

    protected override void PlayState(string state) => animator?.Play(state);

    public override void CollectStart()
    {
        isNowCollecting = true;
        StopWorkAnimation();
        animationRoutine = StartRoutine(DropWhileWorking(SoundManager.instance?.sfx_ActionWeed, DropBerryAndFibre));
    }

    /// <summary>Sometimes a blueberry, and fibre.</summary>
    void DropBerryAndFibre()
    {
        if (OneIn(3)) Drop(blueberryId);
        Drop(fibreId);
    }

    public override void CollectSuccess()
    {
        // A false return leaves before any drop, quest report or removal.
        if (!BeginSuccess()) return;
        StopWorkAnimation();
        Drop(blueberryId);
        // Four rounds, each doubled by a won research roll, give 4 to 8 fibre drops; blueberry
        // drops run from 1 (the one above) to 10 (1 + 8 + the bonus).
        for (int i = 0; i < 4; i++)
        {
            DropBerryAndFibre();
            if (ResearchRoll(PlayerData.ResearchLv_GatherEfficiency)) DropBerryAndFibre();
        }
        if (BonusRoll(1f)) Drop(blueberryId);
        QuestManager.instance?.OnCollectNature(NatureObjectType.BerryBush);
        base.CollectSuccess();
        StartRemoval();
    }

    public override void CollectCancel()
    {
        StopWorkAnimation();
        if (allocatedWorker != null) WorkerManager.instance?.CancelAction(allocatedWorker);
    }
}
