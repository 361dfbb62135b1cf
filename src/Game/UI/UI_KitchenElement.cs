/*
 * Draws one recipe card and reports taps on it. UI_KitchenPanel calls Init with the card's place
 * and a callback, then SetRecipe whenever a tab loads, so a card is reused between tabs and
 * SetRecipe must overwrite or clear what the last recipe left. A tap sends myIndex back to the
 * panel, which marks the chosen card through SetSelected.
 */
using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One dish of the kitchen: the dish, its name, what eating it gives, its ingredients with their counts,
/// its time and energy. A tap tells the kitchen which card it is.
/// </summary>
public class UI_KitchenElement : Component
{
    public const int ingredientCount = 4;

    public UIImage? img;
    public UIImage? img_Output;
    public UIText? txt_Name;
    public UIText? txt_Restore;
    public UIText? txt_RequireTime;
    public UIText? txt_CostEnergy;
    /// <summary>
    /// Runs parallel to txt_IngredientCount: place i in both belongs to the same ingredient, and
    /// either entry may be null.
    /// </summary>
    public readonly UIImage?[] img_Ingredients = new UIImage?[ingredientCount];
    public readonly UIText?[] txt_IngredientCount = new UIText?[ingredientCount];
    public Action<int>? onClickCallback;
    public int myIndex;

    protected override void Awake()
    {
        img ??= GetComponent<UIImage>();
        // The lambda reads the callback and index at the tap, so it can be added before Init sets
        // them.
        GetComponent<UIButton>()?.OnClick.AddListener(() => onClickCallback?.Invoke(myIndex));
    }

    public void Init(int index, Action<int> callback)
    {
        myIndex = index;
        onClickCallback = callback;
    }

    public void SetRecipe(CraftRecipe recipe)
    {
        var output = recipe.output;
        if (img_Output != null) img_Output.Sprite = output?.GetSprite();
        if (txt_Name != null) txt_Name.Text = output is { Count: > 1 } ? recipe.outputName + " ×" + output.Count : recipe.outputName ?? "";
        if (txt_Restore != null) txt_Restore.Text = output == null ? "" : Restores(output);
        if (txt_RequireTime != null) txt_RequireTime.Text = recipe.requireTime.ToString(CultureInfo.InvariantCulture) + "초";
        if (txt_CostEnergy != null) txt_CostEnergy.Text = "-" + recipe.costEnergy.ToString(CultureInfo.InvariantCulture);

        int shown = 0;
        if (recipe.requireMaterials != null)
            foreach (var material in recipe.requireMaterials.containItems)
            {
                // Materials past the fourth are left off the card.
                if (shown >= ingredientCount) break;
                ShowIngredient(shown++, material);
            }
        // Clears unused places: after two materials, places 2 and 3 lose what an earlier recipe
        // showed.
        for (int i = shown; i < ingredientCount; i++)
        {
            img_Ingredients[i]?.GameObject.SetActive(false);
            if (txt_IngredientCount[i] is { } count) count.Text = "";
        }
    }

    void ShowIngredient(int i, Item material)
    {
        if (img_Ingredients[i] is { } icon)
        {
            icon.GameObject.SetActive(true);
            icon.Sprite = material.GetSprite();
        }
        if (txt_IngredientCount[i] is { } count) count.Text = material.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What eating the dish gives, on one line; an ingredient that is not eaten says so.</summary>
    public static string Restores(Item item)
    {
        if (item.TypeOfItem != ItemType.Food) return "요리 재료";
        // Type 1 reads as a percentage, other types as a flat amount: power 30 gives "30%" or
        // "+30".
        var energy = item.ItemPower <= 0 ? "" : item.ItemPowerType == 1 ? "에너지 " + item.ItemPower + "%" : "에너지 +" + item.ItemPower;
        var ability = item.ItemPowerType switch
        {
            2 => "체력 +1",
            3 => "재주 +1",
            4 => "건강 +1",
            5 => "매력 +1",
            6 => "행운 +1",
            _ => "",
        };
        // The dot appears only between two parts: type 2 with power 10 gives "에너지 +10 · 체력 +1",
        // with power 0 only "체력 +1".
        return energy.Length > 0 && ability.Length > 0 ? energy + " · " + ability : energy + ability;
    }

    public void SetSelected(bool selected)
    {
        if (img != null) img.Color = selected ? UIColors.Selected : Color.White;
    }
}
