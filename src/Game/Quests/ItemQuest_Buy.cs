namespace Pinewhisker.Game;

/// <summary>Buy an item in the office's shop tab; counted as it arrives in the inventory.</summary>
public class ItemQuest_Buy : ItemQuest
{
    public ItemQuest_Buy(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override string ObjectiveString() => "관리소의 쇼핑 탭에서\n" + RequireName + ObjectParticle(RequireName) + " 구매해라냥";
}
