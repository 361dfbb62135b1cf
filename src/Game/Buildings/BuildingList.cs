using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One saved list of the registry (tents, hammocks, statues, ...): the buildings in save order, mirrored in the
/// store as record key + index and the count key. A single building (the cafe) is a list of at most one whose
/// record key carries no index.
/// </summary>
public sealed class BuildingList<T> : IBuildingList where T : BuildingObject
{
    public readonly List<T> items = [];
    readonly string recordKey;
    readonly string countKey;
    readonly bool single;

    /// <summary>True when the store's records no longer match the list (a damaged record was skipped at load).</summary>
    bool layoutDiffers;

    public BuildingList(string recordKey, string countKey, bool single = false)
    {
        this.recordKey = recordKey;
        this.countKey = countKey;
        this.single = single;
    }

    public int Count => items.Count;

    public T? this[int index] => index >= 0 && index < items.Count ? items[index] : null;

    public string RecordKey(int index) => single ? recordKey : recordKey + index.ToString(CultureInfo.InvariantCulture);

    public string CountKey => countKey;

    public bool Contains(BuildingObject building) => building is T t && items.Contains(t);

    /// <summary>Lists or re-saves a building: its own record when listed, else appended with the new count.</summary>
    public void Register(BuildingObject building, bool write)
    {
        if (building is not T t)
        {
            Log.Write("This Building Not Handled: " + building.GetType().Name);
            return;
        }
        int index = items.IndexOf(t);
        if (index < 0)
        {
            if (single) items.Clear();
            items.Add(t);
            index = items.Count - 1;
            if (!write) return;
            if (layoutDiffers) RewriteAll();
            else
            {
                Prefs.SetString(RecordKey(index), t.GetSaveString());
                Prefs.SetInt(countKey, items.Count);
            }
            return;
        }
        if (!write) return;
        if (layoutDiffers) RewriteAll();
        else Prefs.SetString(RecordKey(index), t.GetSaveString());
    }

    /// <summary>Takes a building out and writes the rest again in order, with the new count; one not listed changes nothing but the count.</summary>
    public void Remove(BuildingObject building)
    {
        if (building is T t) items.Remove(t);
        if (single)
        {
            // the record stays behind; a count of 0 means it is never read
            Prefs.SetInt(countKey, items.Count);
            return;
        }
        RewriteAll();
    }

    void RewriteAll()
    {
        for (int i = 0; i < items.Count; i++) Prefs.SetString(RecordKey(i), items[i].GetSaveString());
        Prefs.SetInt(countKey, items.Count);
        layoutDiffers = false;
    }

    /// <summary>A record was skipped at load: the next change writes the whole list again.</summary>
    public void MarkLayoutDiffers() => layoutDiffers = true;

    public void Clear() => items.Clear();
}
