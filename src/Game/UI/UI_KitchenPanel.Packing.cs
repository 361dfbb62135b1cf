using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class UI_KitchenPanel
{
    // The lunch-box page. Plain energy foods of the inventory line up at the top; a tap puts one in the
    // first empty place of the box (one of each kind, eight at most), a tap on a place takes it out and the
    // later ones move up. The energy of the foods in the box decides which lunch box comes out.

    public const int packingPlaces = 8;
    public const float inventorySlotStep = 100f;

    /// <summary>The lunch boxes by the energy they need: simple from 20, ordinary from 50, hearty from 100.</summary>
    public const int simpleBoxEnergy = 20, ordinaryBoxEnergy = 50, heartyBoxEnergy = 100;
    public const int simpleBoxId = 83, ordinaryBoxId = 84, heartyBoxId = 85;

    /// <summary>One box takes one of each food, one energy and five seconds before work speed.</summary>
    public const float packingSeconds = 5f;
    public const int packingEnergy = 1;

    // Notices by index in the notice table.
    const int noticeSameFood = 27;
    const int noticeBoxFull = 28;
    const int noticeMoreFood = 29;

    public Transform? invenSlotParent;
    public readonly List<UI_ItemSlot> invenSlotList = [];
    public UIRect? rt_Content;
    public readonly UI_PackingSlot?[] willPackSlotList = new UI_PackingSlot?[packingPlaces];
    public UISlider? packingRepeatSlider;
    public UIText? txt_PackingRepeat;
    public UIText? txt_PackingCostEnergy;
    public UIText? txt_PackingInputEnergy;
    public UIText? txt_PackingOutputName;
    public UIImage? img_PackingOutput;
    public UIText? txt_PackingOutputEnergy;
    public GameObject? go_needMoreFood;
    public int currentFoodEnergySum;
    public int packingRepeatAmount = 1;
    bool playSoundNextPackingSlider;

    public void InitPacking()
    {
        for (int i = 0; i < packingPlaces; i++)
            if (willPackSlotList[i] is { } place)
            {
                place.index = i;
                place.onClick = OnClickMaterialSlot;
                place.SetItem(null);
                place.SetCountText(null);
            }
        RefreshInventoryUI(PlayerData.itemList);
        RefreshOutput(0);
        OnPackingSliderChange();
    }

    /// <summary>A food may go in a lunch box when it only gives energy: foods that raise an ability are kept for eating.</summary>
    public static bool CanPack(Item item) => item.TypeOfItem == ItemType.Food && item.ItemPowerType == 0;

    public void RefreshInventoryUI(ItemBundle items)
    {
        int next = 0;
        foreach (var item in items.containItems)
        {
            if (!CanPack(item) || item.Count <= 0) continue;
            if (next >= invenSlotList.Count && invenSlotParent != null)
            {
                var made = InterfaceAssets.FoodSlot(invenSlotParent, next);
                made.Init(next, this);
                invenSlotList.Add(made);
            }
            if (next >= invenSlotList.Count) break;
            var energy = item.ItemPower > 0;
            invenSlotList[next].Show(item, (energy ? "   " : "") + item.GetSimpleExplain(), energy);
            next++;
        }
        for (int i = next; i < invenSlotList.Count; i++) invenSlotList[i].Show(null, "", false);
        if (rt_Content != null) rt_Content.SizeDelta = new Vector2(next * inventorySlotStep + 10f, rt_Content.SizeDelta.Y);
    }

    public void OnClickSlot(int slotIndex, int? itemId)
    {
        if (IsClosing || itemId is not { } id) return;
        PlaySound(TryAddPackingMaterial(id) ? SoundManager.instance?.sfx_UI_Item : SoundManager.instance?.sfx_Warning);
    }

    public bool TryAddPackingMaterial(int itemId)
    {
        for (int i = 0; i < packingPlaces; i++)
        {
            var place = willPackSlotList[i];
            if (place == null) continue;
            if (place.ItemId == null)
            {
                place.SetItem(itemId);
                place.SetCountText(packingRepeatAmount);
                RefreshSum();
                return true;
            }
            if (place.ItemId == itemId)
            {
                UIManager.instance?.Notice(noticeSameFood);
                return false;
            }
        }
        UIManager.instance?.Notice(noticeBoxFull);
        return false;
    }

    public void OnClickMaterialSlot(int slotIndex)
    {
        if (IsClosing || slotIndex < 0 || slotIndex >= packingPlaces || willPackSlotList[slotIndex]?.ItemId == null) return;
        PlaySound(SoundManager.instance?.sfx_UI_Negative);
        for (int i = slotIndex; i < packingPlaces; i++)
        {
            int? next = i + 1 < packingPlaces ? willPackSlotList[i + 1]?.ItemId : null;
            willPackSlotList[i]?.SetItem(next);
            willPackSlotList[i]?.SetCountText(next == null ? null : packingRepeatAmount);
        }
        RefreshSum();
    }

    void RefreshSum()
    {
        int sum = 0;
        foreach (var place in willPackSlotList)
            if (place?.ItemId is { } id) sum += new Item(id, 1).ItemPower;
        currentFoodEnergySum = sum;
        if (txt_PackingInputEnergy != null) txt_PackingInputEnergy.Text = "+" + sum.ToString(CultureInfo.InvariantCulture);
        RefreshOutput(sum);
    }

    /// <summary>The lunch box a sum of energy packs into, or none below the first.</summary>
    public static int? LunchBoxFor(int foodEnergySum) => foodEnergySum switch
    {
        < simpleBoxEnergy => null,
        < ordinaryBoxEnergy => simpleBoxId,
        < heartyBoxEnergy => ordinaryBoxId,
        _ => heartyBoxId,
    };

    public void RefreshOutput(int foodEnergySum)
    {
        var box = LunchBoxFor(foodEnergySum);
        go_needMoreFood?.SetActive(box == null);
        if (img_PackingOutput != null)
        {
            img_PackingOutput.GameObject.SetActive(box != null);
            if (box is { } shown) img_PackingOutput.Sprite = ResourceLoader.LoadItemSprite(shown);
        }
        if (box is { } id)
        {
            var item = new Item(id, 1);
            if (txt_PackingOutputEnergy != null) txt_PackingOutputEnergy.Text = "+" + item.ItemPower.ToString(CultureInfo.InvariantCulture);
            if (txt_PackingOutputName != null) txt_PackingOutputName.Text = item.Name;
        }
        else
        {
            if (txt_PackingOutputEnergy != null) txt_PackingOutputEnergy.Text = "+?";
            if (txt_PackingOutputName != null) txt_PackingOutputName.Text = "???";
        }
    }

    public void OnPackingSliderChange()
    {
        if (playSoundNextPackingSlider) PlaySound(SoundManager.instance?.sfx_UI_Finger);
        playSoundNextPackingSlider = true;
        packingRepeatAmount = Math.Max(1, (int)(packingRepeatSlider?.Value ?? 1f));
        foreach (var place in willPackSlotList)
            if (place?.ItemId != null) place.SetCountText(packingRepeatAmount);
        var amount = packingRepeatAmount.ToString(CultureInfo.InvariantCulture);
        if (txt_PackingRepeat != null) txt_PackingRepeat.Text = amount + "개 만들기";
        if (txt_PackingCostEnergy != null) txt_PackingCostEnergy.Text = amount;
    }

    public void OnClickPacking()
    {
        if (IsClosing) return;
        if (LunchBoxFor(currentFoodEnergySum) is not { } box)
        {
            UIManager.instance?.Notice(noticeMoreFood);
            PlaySound(SoundManager.instance?.sfx_Warning);
            return;
        }
        Order(PackingRecipe(box));
    }

    /// <summary>The packing as a cooking recipe: one of each packed food in place order, scaled to the boxes asked for.</summary>
    CraftRecipe PackingRecipe(int box)
    {
        var foods = new List<Item>(packingPlaces);
        foreach (var place in willPackSlotList)
            if (place?.ItemId is { } id) foods.Add(new Item(id, 1));
        var output = new Item(box, 1);
        var recipe = new CraftRecipe
        {
            isCooking = true,
            outputName = output.Name,
            requireMaterials = new ItemBundle(foods),
            output = output,
            requireTime = packingSeconds,
            costEnergy = packingEnergy,
        };
        recipe.MultiplyBy(packingRepeatAmount);
        return recipe;
    }
}
