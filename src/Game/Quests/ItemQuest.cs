namespace Pinewhisker.Game;

/// <summary>Get a number of one item: counts every such item put into the inventory.</summary>
public class ItemQuest : Quest
{
    public Item? require;

    public ItemQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    protected int RequireId => require?.ID ?? -1;
    protected string RequireName => require?.Name ?? "";
    protected int RequireCount => require?.Count ?? 0;

    public override void Init()
    {
        if (Owner is { } manager) manager.onGetItem += OnGetItem;
    }

    /// <summary>
    /// From now on the count starts at 0; otherwise at what the player owns already (lent tools
    /// included), which may be more than the target.
    /// </summary>
    public void SetObjective(Item requireItem, bool fromNowOn)
    {
        require = requireItem;
        progressMax = requireItem.Count;
        progressCurrent = fromNowOn ? 0 : PlayerData.itemList.GetItemCountForQuest(requireItem.ID);
    }

    void OnGetItem(Item item)
    {
        if (item.ID != RequireId) return;
        Advance(item.Count);
    }

    protected override void Unsubscribe()
    {
        if (Owner is { } manager) manager.onGetItem -= OnGetItem;
    }

    public override string ObjectiveString() => RequireName + ObjectParticle(RequireName) + " " + RequireCount + "개 얻어라냥";
}
