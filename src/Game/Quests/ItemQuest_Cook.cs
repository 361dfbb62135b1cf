namespace Pinewhisker.Game;

/// <summary>Cook a dish in the office kitchen; counted as it arrives in the inventory.</summary>
public class ItemQuest_Cook : ItemQuest
{
    public ItemQuest_Cook(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override string ObjectiveString() => "관리소 주방에서 " + RequireName + ObjectParticle(RequireName) + "\n" + RequireCount + "개 요리해라냥";
}
