using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One recipe of the workshop: what it makes, its name, its time and its energy. Pressing it (not waiting
/// for the lift, so it answers at once inside the scrolled list) tells the panel which entry it is.
/// </summary>
public class UI_CraftingElement : Component, IPointerHandler
{
    public UIImage? img_Output;
    public UIText? txt_Name;
    public UIText? txt_RequireTime;
    public UIText? txt_CostEnergy;
    public Action<int>? onClickCallback;
    public int myIndex;

    public void Init(int index, Action<int> callback)
    {
        myIndex = index;
        onClickCallback = callback;
    }

    public void SetRecipe(CraftRecipe recipe)
    {
        if (img_Output != null) img_Output.Sprite = recipe.output?.GetSprite();
        if (txt_Name != null) txt_Name.Text = recipe.outputName ?? "";
        if (txt_RequireTime != null) txt_RequireTime.Text = recipe.requireTime.ToString(CultureInfo.InvariantCulture) + "초";
        if (txt_CostEnergy != null) txt_CostEnergy.Text = "-" + recipe.costEnergy.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerDown(PointerEventData e) => onClickCallback?.Invoke(myIndex);
}
