using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A patch of weeds (2 by 2), cleared with the hoe; one walks through it and it sways. Fibre falls while it is
/// worked and four times more at the end; a lucky worker finds a seed.
/// </summary>
public class N_Weed : NatureObject
{
    const int fibreId = 5;
    const int firstSeedId = 41;
    const int lastSeedId = 47;

    /// <summary>Every animation player of the patch; each plays every state.</summary>
    public List<AnimationPlayer> animators = [];

    protected override void Awake()
    {
        base.Awake();
        SetUp(NatureObjectType.Weed, new ObjectSize(2, 2), 3f, 1, 13, 1.5f);
        passable = true;
        animators = GameObject.GetComponentsInChildren<AnimationPlayer>();
    }

    protected override void PlayState(string state)
    {
        for (int i = 0; i < animators.Count; i++) animators[i].Play(state);
    }

    /// <summary>A character walks through: the blades part.</summary>
    public override void PassingReaction() => PlayState("Pass");

    public override void CollectStart()
    {
        isNowCollecting = true;
        StopWorkAnimation();
        animationRoutine = StartRoutine(DropWhileWorking(SoundManager.instance?.sfx_ActionWeed, DropFibre));
    }

    void DropFibre() => Drop(fibreId);

    public override void CollectSuccess()
    {
        if (!BeginSuccess()) return;
        StopWorkAnimation();
        for (int i = 0; i < 4; i++)
        {
            Drop(fibreId);
            if (ResearchRoll(PlayerData.ResearchLv_GatherEfficiency)) Drop(fibreId);
        }
        if (BonusRoll(10f)) Drop(Rng.Range(firstSeedId, lastSeedId));
        QuestManager.instance?.OnCollectNature(NatureObjectType.Weed);
        base.CollectSuccess();
        StartRemoval();
    }

    public override void CollectCancel()
    {
        StopWorkAnimation();
        if (allocatedWorker != null) WorkerManager.instance?.CancelAction(allocatedWorker);
    }
}
