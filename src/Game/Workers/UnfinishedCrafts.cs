using System.Globalization;
using System.Text;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The materials of each craft running inside the camp center, kept in the save while the work runs
/// ("wk_craft" + worker index: "id,count;id,count"). The record is written together with the taking of the
/// materials and deleted together with the arrival of the output, so a game that ends mid-craft in any way
/// (closed, killed, out of battery) gets its materials back at the next start and never its output.
/// </summary>
public static class UnfinishedCrafts
{
    public const string keyPrefix = "wk_craft";

    public static string Key(int workerIndex) => keyPrefix + workerIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Remembers what a craft took; the next write of the inventory commits it with the materials.</summary>
    public static void Remember(int workerIndex, ItemBundle? materials)
    {
        var text = new StringBuilder();
        if (materials != null)
            foreach (var material in materials.containItems)
            {
                if (text.Length > 0) text.Append(';');
                text.Append(material.ID.ToString(CultureInfo.InvariantCulture)).Append(',').Append(material.Count.ToString(CultureInfo.InvariantCulture));
            }
        Prefs.SetString(Key(workerIndex), text.ToString());
    }

    public static void Forget(int workerIndex) => Prefs.DeleteKey(Key(workerIndex));

    /// <summary>
    /// At start, after the inventory has loaded: every craft still on record gives its materials back and its
    /// record goes. A record that cannot be read is reported and dropped; whatever of it can be read is returned.
    /// </summary>
    public static void RefundAtStart()
    {
        bool any = false;
        for (int i = 0; i < WorkerManager.workerCountMax; i++)
        {
            var key = Key(i);
            if (!Prefs.HasKey(key)) continue;
            any = true;
            if (Prefs.TryReadString(key, "", out var text) != SavedRead.Ok)
            {
                Prefs.ReportDamage(key, "an unfinished craft", "nothing given back");
                Prefs.DeleteKey(key);
                continue;
            }
            // given back, not gained: the quests do not count it
            foreach (var item in Parse(key, text)) PlayerData.itemList.AddItem(item);
            Log.Write("a craft left unfinished gave back its materials: " + text);
            Prefs.DeleteKey(key);
        }
        if (any) Prefs.Flush();
    }

    static List<Item> Parse(string key, string text)
    {
        var items = new List<Item>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = part.Split(',');
            if (fields.Length == 2
                && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)
                && id >= 0 && id < ItemDatabase.itemName.Length && count > 0)
                items.Add(new Item(id, count));
            else Prefs.ReportDamage(key, "a material \"" + part + "\" of an unfinished craft", "left out");
        }
        return items;
    }
}
