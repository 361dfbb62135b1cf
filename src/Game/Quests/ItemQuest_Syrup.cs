namespace Pinewhisker.Game;

/// <summary>Get the syrup that felled trees now and then give.</summary>
public class ItemQuest_Syrup : ItemQuest
{
    public ItemQuest_Syrup(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override string ObjectiveString() => "나무에서 희귀하게 나오는\n시럽을 얻어라냥";
}
