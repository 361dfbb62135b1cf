namespace Pinewhisker.Game;

/// <summary>Draw water at the river; counted as it is picked up.</summary>
public class ItemQuest_Water : ItemQuest
{
    public ItemQuest_Water(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override string ObjectiveString() => "강가를 클릭해서 물을\n" + RequireCount + "개 떠라냥";
}
