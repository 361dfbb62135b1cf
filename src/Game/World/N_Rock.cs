using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>A rock, broken with the hoe: nothing falls while it is worked, then one stone block, or two with luck in research.</summary>
public class N_Rock : NatureObject
{
    const int stoneBlockId = 4;

    public AnimationPlayer? animator;
    public GameObject? effectObject;

    // a rock is low: its number sits just over it rather than a cell above
    public override float OrderBadgeHeight => 0.55f;

    protected override void Awake()
    {
        base.Awake();
        SetUp(NatureObjectType.Rock, new ObjectSize(1, 1), 1f, 1, 13, 1f);
        animator = GetComponentInChildren<AnimationPlayer>();
    }

    protected override void PlayState(string state) => animator?.Play(state);

    public override void CollectStart()
    {
        isNowCollecting = true;
        StopWorkAnimation();
        animationRoutine = StartRoutine(WorkAnimation());
    }

    // one knock of sound at the start, then a shake every second
    IEnumerator WorkAnimation()
    {
        float limit = WorkLimit(WorkSpeed());
        SoundManager.instance?.PlaySpatialFx(SoundManager.instance.sfx_ActionRock, Transform.Position);
        yield return Wait.Seconds(0.4f);
        for (float timer = 0f; timer <= limit; timer += 1f)
        {
            PlayState("Shake");
            yield return Wait.Seconds(1f);
        }
    }

    public override void CollectSuccess()
    {
        if (!BeginSuccess()) return;
        StopWorkAnimation();
        DestroyEffect();
        Drop(stoneBlockId);
        if (ResearchRoll(PlayerData.ResearchLv_GatherEfficiency)) Drop(stoneBlockId);
        QuestManager.instance?.OnCollectNature(NatureObjectType.Rock);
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
}
