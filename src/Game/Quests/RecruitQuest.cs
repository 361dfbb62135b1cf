/*
 * Starts its progress from the workers already employed, then follows the owning manager's
 * onRecruit event from Init until Unsubscribe.
 */
namespace Pinewhisker.Game;

/// <summary>Have a number of workers employed; the count is the roster's size.</summary>
public class RecruitQuest : Quest
{
    public RecruitQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override void Init()
    {
        if (Owner is { } manager) manager.onRecruit += OnRecruit;
    }

    public void SetObjective(int count)
    {
        progressMax = count;
        // Earlier hires count at once: with two employed and a count of 2, progress starts at 2 of
        // 2; without a WorkerManager it starts at 0.
        progressCurrent = WorkerManager.instance?.workerList.Count ?? 0;
    }

    void OnRecruit(int employed) => SetProgress(employed);

    protected override void Unsubscribe()
    {
        if (Owner is { } manager) manager.onRecruit -= OnRecruit;
    }

    public override string ObjectiveString() => "관리소 고용메뉴에서\n근로자를 고용해라냥";
}
