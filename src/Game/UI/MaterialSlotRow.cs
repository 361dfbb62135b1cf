using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The row of material slots (frame, picture, count) under the workshop's, the kitchen's and the research
/// panel's chosen recipe: each item green when the inventory holds that many and red when not, the unused
/// slots hidden.
/// </summary>
static class MaterialSlotRow
{
    /// <summary>The recipe's tool first when there is one, then its materials; the rest of the row hidden.</summary>
    public static void ShowRecipe(in CraftRecipe recipe, GameObject?[] slots, UIImage?[] icons, UIText?[] counts)
    {
        int shown = 0;
        if (recipe.requireTool != null) Show(ref shown, recipe.requireTool, slots, icons, counts);
        if (recipe.requireMaterials != null)
            foreach (var material in recipe.requireMaterials.containItems) Show(ref shown, material, slots, icons, counts);
        HideFrom(shown, slots);
    }

    /// <summary>Shows <paramref name="item"/> in slot <paramref name="shown"/> and moves on; past the last slot it shows nothing.</summary>
    public static void Show(ref int shown, Item item, GameObject?[] slots, UIImage?[] icons, UIText?[] counts)
    {
        if (shown >= slots.Length) return;
        slots[shown]?.SetActive(true);
        if (icons[shown] is { } icon) icon.Sprite = ResourceLoader.LoadItemSprite(item.ID);
        if (counts[shown] is { } count)
        {
            count.Text = "x" + item.Count.ToString(CultureInfo.InvariantCulture);
            count.Color = PlayerData.HaveItem(item) ? UIColors.Positive : UIColors.Warning;
        }
        shown++;
    }

    /// <summary>Hides every slot from <paramref name="shown"/> on.</summary>
    public static void HideFrom(int shown, GameObject?[] slots)
    {
        for (int i = shown; i < slots.Length; i++) slots[i]?.SetActive(false);
    }
}
