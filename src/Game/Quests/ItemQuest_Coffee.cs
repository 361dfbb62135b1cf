namespace Pinewhisker.Game;

/// <summary>Make a coffee in the kitchen's coffee tab; counted as it arrives in the inventory.</summary>
public class ItemQuest_Coffee : ItemQuest
{
    public ItemQuest_Coffee(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    // every coffee's name ends in a vowel, so the particle is written out
    public override string ObjectiveString() => "주방의 커피 탭에서\n" + RequireName + "를 만들어라냥";
}
