namespace Pinewhisker.Game;

/// <summary>
/// Build a number of buildings of one type. The count is what stands in the camp: a building moved,
/// levelled up or loaded registers again, and must not count as one more.
/// </summary>
public class BuildQuest : Quest
{
    public BuildingObjectType require;

    public BuildQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override void Init()
    {
        if (Owner is { } manager) manager.onBuildBuilding += OnBuildBuilding;
    }

    public void SetObjective(BuildingObjectType requireBuilding, int count)
    {
        require = requireBuilding;
        progressMax = count;
        progressCurrent = Standing();
    }

    int Standing() => BuildingManager.instance?.GetBuildingCount(require) ?? 0;

    void OnBuildBuilding(BuildingObjectType type)
    {
        if (type != require) return;
        int standing = Standing();
        if (standing > progressCurrent) SetProgress(standing);
    }

    protected override void Unsubscribe()
    {
        if (Owner is { } manager) manager.onBuildBuilding -= OnBuildBuilding;
    }

    public override string ObjectiveString()
    {
        string name = TypeName(require);
        return "건설메뉴에서 " + name + ObjectParticle(name) + "\n" + progressMax + "개 지어라냥";
    }

    static string TypeName(BuildingObjectType type)
    {
        int i = (int)type;
        var names = TextManager.buildingObjectTypeName;
        return i >= 0 && i < names.Length ? names[i] : type.ToString();
    }
}
