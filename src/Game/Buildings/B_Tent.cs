namespace Pinewhisker.Game;

/// <summary>A small (3 by 3, two guests) or big (4 by 3, four guests) tent in one of four cloths; open while it has guests by day.</summary>
public class B_Tent : AccommodationBuilding
{
    const int clothId = 7;

    public TentClass tentClass;
    public TentColor tentColor;

    protected override void OnKindApplied(BuildingKind kind)
    {
        tentClass = (TentClass)((int)kind.id / 4);
        tentColor = (TentColor)((int)kind.id % 4);
        capacity = tentClass == TentClass.Big ? 4 : 2;
        costEnergyToCleaning = tentClass == TentClass.Big ? 2 : 1;
    }

    protected override int RefundClass => tentClass == TentClass.Big ? 1 : 0;

    /// <summary>Pine cones (a big tent twice the small one's), or cloth: one for every 50 cones.</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = tentClass == TentClass.Big ? NumericDB.GetCost_TentBig(level) : NumericDB.GetCost_TentSmall(level);
        return new LevelUpOffer(price, true, new Item(clothId, price / 50));
    }

    public override string GetSaveString() => base.GetSaveString() + "," + (int)tentClass + "," + (int)tentColor;

    /// <summary>Shows the open look (guests about) or the closed one.</summary>
    public void SetOpenLook(bool open)
    {
        var openLook = Transform.Find(BuildingClips.art + "/" + BuildingPainters.openName);
        openLook?.GameObject.SetActive(open);
        if (sprite != null) sprite.Visible = !open;
    }
}
