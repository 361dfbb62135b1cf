using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The kitchen, opened from the camp center. Four tabs of fixed dishes (the stove, the mortar, the barrel,
/// the coffee machine) and a fifth where foods of the player's choosing go into a lunch box. Either order
/// becomes a craft of the selected worker; nothing is taken from the inventory until the worker is inside
/// and the routine takes it. An accepted order closes the kitchen, a refused one leaves it as it was.
/// </summary>
public partial class UI_KitchenPanel : UI_SaveMemoryPanel, IHasInventory
{
    public const int tabCount = 5;
    public const int packingTab = 4;
    public const int elementCount = 16;
    public const int materialSlotCount = 5;
    public const int elementsPerRow = 5;
    public const float rowHeight = 216f;
    public const float firstRowHeight = 232f;

    /// <summary>Dishes on each cooking tab; the lunch-box tab has none.</summary>
    static readonly int[] recipesPerTab = [16, 9, 4, 5, 0];

    /// <summary>A tab rests this high over the panel's top edge, and higher while it is the chosen one.</summary>
    public const float tabRestY = 14f, tabRaisedY = 24f;
    public static readonly Color tabIdleText = new(0.62f, 0.6f, 0.58f, 1f);

    public readonly UIImage?[] img_Elements = new UIImage?[elementCount];
    public readonly UI_KitchenElement?[] elements = new UI_KitchenElement?[elementCount];
    public readonly UIImage?[] img_Materials = new UIImage?[materialSlotCount];
    public readonly UIText?[] txt_MaterialCount = new UIText?[materialSlotCount];
    public int currentSelectedRecipeIndex = -1;
    public CraftRecipe currentSelectedRecipe;
    public bool playSoundNextClickRecipe;
    public UISlider? craftRepeatSlider;
    public UIText? txt_CraftRepeat;
    public UIText? txt_CostEnergy;
    public int craftRepeatAmount = 1;
    public bool playSoundNextSlider;
    public GameObject? go_NormalPanel;
    public GameObject? go_DosirakPanel;
    public readonly UIText?[] txt_TabName = new UIText?[tabCount];
    public readonly UIRect?[] rect_Tabs = new UIRect?[tabCount];
    public int currentSelectedTab = -1;
    public UIRect? contentRect;

    /// <summary>Each material slot as a whole (frame, picture, count), hidden when the recipe needs fewer.</summary>
    public readonly GameObject?[] materialSlots = new GameObject?[materialSlotCount];

    /// <summary>Each tab's picture: the accent one while chosen.</summary>
    public readonly UIImage?[] img_Tabs = new UIImage?[tabCount];

    /// <summary>The cooking page's scroll view, set back to the top when another tab loads.</summary>
    public UIScrollView? recipeScroll;

    protected override void OnCreate()
    {
        var most = PlayerData.CraftRepeat(PlayerData.ResearchLv_Crafting);
        SetUpSlider(craftRepeatSlider, most, OnSliderValueChanged);
        SetUpSlider(packingRepeatSlider, most, OnPackingSliderChange);
        for (int i = 0; i < elementCount; i++)
        {
            var element = elements[i];
            if (element == null) continue;
            img_Elements[i] ??= element.img;
            element.Init(i, OnClickRecipe);
        }
        OnClickTab(0);
        playSoundNextSlider = false;
        OnSliderValueChanged();
        InitPacking();
    }

    static void SetUpSlider(UISlider? slider, int most, Action changed)
    {
        if (slider == null) return;
        slider.WholeNumbers = true;
        slider.MinValue = 1f;
        slider.MaxValue = most;
        slider.SetValueWithoutNotify(1f);
        slider.OnValueChanged.AddListener(_ => changed());
    }

    public static int RecipeCount(int tab) => tab >= 0 && tab < recipesPerTab.Length ? recipesPerTab[tab] : 0;

    /// <summary>The height of the card area for <paramref name="cards"/> cards, five to a row.</summary>
    public static float CardAreaHeight(int cards) => Math.Max(cards - 1, 0) / elementsPerRow * rowHeight + firstRowHeight;

    public void OnClickTab(int tabIndex)
    {
        if (IsClosing || tabIndex < 0 || tabIndex >= tabCount || tabIndex == currentSelectedTab) return;
        if (currentSelectedTab >= 0)
        {
            MoveTab(currentSelectedTab, tabRestY, tabIdleText, "UI/tab");
            PlaySound(SoundManager.instance?.sfx_UI_Tap);
        }
        currentSelectedTab = tabIndex;
        MoveTab(tabIndex, tabRaisedY, Color.White, "UI/tab_selected");
        bool packing = tabIndex == packingTab;
        go_NormalPanel?.SetActive(!packing);
        go_DosirakPanel?.SetActive(packing);
        if (packing) return;
        LoadElement(tabIndex);
        OnClickRecipe(0);
    }

    void MoveTab(int tab, float y, Color label, string picture)
    {
        if (img_Tabs[tab] is { } image) image.Sprite = Assets.LoadSprite(picture);
        if (rect_Tabs[tab] is { } rect)
        {
            Tweens.KillAll(rect);
            rect.Tween().AnchoredTo(new Vector2(rect.AnchoredPosition.X, y), 0.5f);
        }
        if (txt_TabName[tab] is { } text)
        {
            Tweens.KillAll(text);
            text.Tween().ColorTo(label, 0.5f);
        }
    }

    public void LoadElement(int tabIndex)
    {
        int n = RecipeCount(tabIndex);
        for (int i = 0; i < elementCount; i++)
        {
            var element = elements[i];
            if (element == null) continue;
            bool shown = i < n;
            element.GameObject.SetActive(shown);
            if (shown) element.SetRecipe(RecipeManager.GetCookingRecipe(tabIndex * 100 + i));
        }
        if (contentRect != null) contentRect.SizeDelta = new Vector2(contentRect.SizeDelta.X, CardAreaHeight(n));
        if (recipeScroll != null) recipeScroll.VerticalNormalizedPosition = 1f;
    }

    public void OnClickRecipe(int index)
    {
        if (IsClosing || index < 0 || index >= RecipeCount(currentSelectedTab)) return;
        if (playSoundNextClickRecipe) PlaySound(SoundManager.instance?.sfx_UI_Item);
        playSoundNextClickRecipe = true;
        if (currentSelectedRecipeIndex >= 0) elements[currentSelectedRecipeIndex]?.SetSelected(false);
        currentSelectedRecipeIndex = index;
        elements[index]?.SetSelected(true);
        currentSelectedRecipe = RecipeManager.GetCookingRecipe(currentSelectedTab * 100 + index);
        craftRepeatSlider?.SetValueWithoutNotify(1f);
        // the slider is set back by the card, not by a finger: no slider sound
        playSoundNextSlider = false;
        OnSliderValueChanged();
    }

    public void OnSliderValueChanged()
    {
        craftRepeatAmount = Math.Max(1, (int)(craftRepeatSlider?.Value ?? 1f));
        if (currentSelectedRecipe.requireMaterials != null && currentSelectedRecipe.output != null)
        {
            currentSelectedRecipe.MultiplyBy(craftRepeatAmount);
            if (txt_CraftRepeat != null) txt_CraftRepeat.Text = currentSelectedRecipe.output.Count.ToString(CultureInfo.InvariantCulture) + "개 만들기";
            if (txt_CostEnergy != null) txt_CostEnergy.Text = currentSelectedRecipe.costEnergy.ToString(CultureInfo.InvariantCulture);
        }
        if (playSoundNextSlider) PlaySound(SoundManager.instance?.sfx_UI_Finger);
        playSoundNextSlider = true;
        RefreshShowMaterial();
    }

    /// <summary>The tool first when there is one, then the materials, each green when the inventory holds it and red when not.</summary>
    public void RefreshShowMaterial() => MaterialSlotRow.ShowRecipe(currentSelectedRecipe, materialSlots, img_Materials, txt_MaterialCount);

    public void OnClickCraft()
    {
        if (IsClosing) return;
        Order(currentSelectedRecipe);
    }

    /// <summary>Hands a recipe to the selected worker: accepted, the kitchen closes; refused, it warns and stays.</summary>
    void Order(CraftRecipe recipe)
    {
        var workers = WorkerManager.instance;
        if (workers == null || !workers.TryCraftAction(recipe))
        {
            PlaySound(SoundManager.instance?.sfx_Warning);
            return;
        }
        PlaySound(SoundManager.instance?.sfx_UI_Common);
        DestroyWithoutSound();
    }

    static void PlaySound(AudioClip? clip)
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(clip);
    }
}
