namespace Pinewhisker.Game;

public static partial class PlayerData
{
    /// <summary>Puts an item into the inventory and tells the quests.</summary>
    public static void AddItem(Item item)
    {
        itemList.AddItem(item);
        QuestManager.instance?.OnGetItem(item);
    }

    /// <summary>True when every item of the bundle is in hand (an empty bundle always is).</summary>
    public static bool HaveItems(ItemBundle items)
    {
        foreach (var item in items.containItems)
            if (!HaveItem(item)) return false;
        return true;
    }

    public static bool HaveItem(Item item) => itemList.HaveItem(item);

    public static bool ConsumeItem(Item item) => itemList.ConsumeItem(item);

    /// <summary>Lends a tool to a worker for the length of a job; it stays owned and stays saved.</summary>
    public static bool BorrowItem(Item item) => itemList.BorrowItem(item);

    public static void ReturnBorrow(Item item) => itemList.ReturnBorrow(item);
}
