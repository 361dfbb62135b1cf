/*
 * Counts onCollectNature events whose type equals the target, one per event, starting from 0 when
 * the objective is set. Init attaches the handler and Unsubscribe removes it.
 */
namespace Pinewhisker.Game;

/// <summary>Gather a number of one kind of nature object (a tree felled, a rock broken...).</summary>
public class CollectQuest : Quest
{
    public NatureObjectType target;

    public CollectQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override void Init()
    {
        if (Owner is { } manager) manager.onCollectNature += OnCollectNature;
    }

    public void SetObjective(NatureObjectType nType, int count)
    {
        target = nType;
        progressMax = count;
        progressCurrent = 0;
    }

    void OnCollectNature(NatureObjectType type)
    {
        if (type == target) Advance(1);
    }

    protected override void Unsubscribe()
    {
        if (Owner is { } manager) manager.onCollectNature -= OnCollectNature;
    }

    public override string ObjectiveString()
    {
        int i = (int)target;
        var names = TextManager.natureObjectTypeName;
        // A target outside the name table falls back to its enum name, so the objective text can
        // still be built.
        string name = i >= 0 && i < names.Length ? names[i] : target.ToString();
        return name + ObjectParticle(name) + "\n" + progressMax + "개 채집해라냥";
    }
}
