using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// An ordered list of items. Built with <see cref="AddItem"/> it holds each id once, in ascending order;
/// built from a list it keeps the items exactly as given (recipes and quests list them that way).
/// Tools are lent out one loan at a time and stay owned while away. With <see cref="needSave"/> every
/// change of a count is written at once under <see cref="bundleID"/> + id, always as the owned total:
/// what is in hand plus what is lent.
/// </summary>
public sealed class ItemBundle
{
    public List<Item> containItems;
    public bool needSave;
    public string bundleID = "none";
    public List<Item> borrowList = [];

    public ItemBundle() => containItems = [];

    public ItemBundle(Item item) => containItems = [item];

    public ItemBundle(Item item1, Item item2) => containItems = [item1, item2];

    public ItemBundle(Item item1, Item item2, Item item3) => containItems = [item1, item2, item3];

    /// <summary>Takes <paramref name="list"/> itself as the bundle's items, in its order.</summary>
    public ItemBundle(List<Item> list) => containItems = list;

    public void AddItem(Item item)
    {
        int index = IndexOf(item.ID);
        if (index >= 0)
        {
            var entry = containItems[index];
            entry.AddCount(item.Count);
            Save(entry.ID, entry.Count);
            return;
        }

        // The bundle keeps its own item, so the caller's stays the caller's.
        containItems.Add(item.Copy());
        Save(item.ID, item.Count);
        for (int i = containItems.Count - 1; i > 0 && containItems[i].ID < containItems[i - 1].ID; i--)
            (containItems[i], containItems[i - 1]) = (containItems[i - 1], containItems[i]);
    }

    /// <summary>True when that many are in hand; lent units do not count.</summary>
    public bool HaveItem(Item item)
    {
        int index = IndexOf(item.ID);
        return index >= 0 && containItems[index].Count >= item.Count;
    }

    public bool ConsumeItem(Item item)
    {
        int index = IndexOf(item.ID);
        if (index < 0 || containItems[index].Count < item.Count) return false;

        var entry = containItems[index];
        Save(entry.ID, entry.Count - item.Count);
        if (entry.Remove(item.Count)) containItems.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Lends units to a worker. The entry stays even when it reaches 0, and nothing is written: the
    /// stored total already counts lent units.
    /// </summary>
    public bool BorrowItem(Item item)
    {
        if (item.Count == 0) return true;
        int index = IndexOf(item.ID);
        if (index < 0 || containItems[index].Count < item.Count) return false;

        containItems[index].Remove(item.Count);
        borrowList.Add(item.Copy());
        return true;
    }

    /// <summary>
    /// Ends one loan of that id and puts <paramref name="item"/>'s count back, so a caller returns
    /// exactly what it borrowed. A return without a loan still adds the count.
    /// </summary>
    public void ReturnBorrow(Item item)
    {
        for (int i = 0; i < borrowList.Count; i++)
        {
            if (borrowList[i].ID != item.ID) continue;
            borrowList.RemoveAt(i);
            break;
        }
        AddItem(item);
    }

    public int GetBorrowCount(int id)
    {
        int sum = 0;
        foreach (var loan in borrowList)
            if (loan.ID == id) sum = Mathf.AddSaturated(sum, loan.Count);
        return sum;
    }

    /// <summary>How many are owned, as quests count them: in hand plus lent.</summary>
    public int GetItemCountForQuest(int itemID)
    {
        int index = IndexOf(itemID);
        return Mathf.AddSaturated(index >= 0 ? containItems[index].Count : 0, GetBorrowCount(itemID));
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < containItems.Count; i++)
            if (containItems[i].ID == id) return i;
        return -1;
    }

    void Save(int id, int inHand)
    {
        if (!needSave) return;
        Prefs.SetInt(bundleID + id, Mathf.AddSaturated(inHand, GetBorrowCount(id)));
        Prefs.Flush();
    }
}
