namespace Pinewhisker.Game;

/// <summary>Craft something in the office workshop; counted as it arrives in the inventory.</summary>
public class ItemQuest_Craft : ItemQuest
{
    public ItemQuest_Craft(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override string ObjectiveString() => "관리소 공방에서 " + RequireName + ObjectParticle(RequireName) + "\n" + RequireCount + "개 제작해라냥";
}
