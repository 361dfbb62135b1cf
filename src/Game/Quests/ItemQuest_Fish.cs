namespace Pinewhisker.Game;

/// <summary>Catch fish at the river; counted as they are picked up.</summary>
public class ItemQuest_Fish : ItemQuest
{
    public ItemQuest_Fish(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override string ObjectiveString() => "강가에서 물고기를\n" + RequireCount + "마리 낚아라냥";
}
