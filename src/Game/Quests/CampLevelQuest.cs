namespace Pinewhisker.Game;

/// <summary>Raise the camp level: by a number of levels from now on, or up to a level.</summary>
public class CampLevelQuest : Quest
{
    public bool fromNowOn;

    public CampLevelQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override void Init()
    {
        if (Owner is { } manager) manager.onLevelUpCamp += OnLevelUpCamp;
    }

    public void SetObjective(int objectLevel, bool fromNowOn)
    {
        this.fromNowOn = fromNowOn;
        progressMax = objectLevel;
        progressCurrent = fromNowOn ? 0 : PlayerData.Level;
    }

    void OnLevelUpCamp(int amount) => Advance(amount);

    protected override void Unsubscribe()
    {
        if (Owner is { } manager) manager.onLevelUpCamp -= OnLevelUpCamp;
    }

    public override string ObjectiveString() =>
        "캠핑장 레벨을 " + progressMax + (fromNowOn ? "올려라냥" : "까지 올려라냥");
}
