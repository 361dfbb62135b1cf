/*
 * Turns tab, recipe and slider input into one current recipe, scaled by the batch count, and hands
 * that recipe to the worker manager. Choosing a tab refills the shared row of elements and then
 * picks its first recipe; picking a recipe fetches it, puts the slider back to 1 and runs the
 * slider handler, which scales it and redraws the costs and material slots. The tab, the recipe
 * index and the recipe are shared state, so the tab has to be set before a recipe is picked. While
 * the tutorial runs, only the first tab and its first recipe answer.
 */
using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The workshop, opened from the camp center: two tabs of recipes (materials, tools), the chosen recipe's
/// tool and materials in slots (green in stock, red not), a slider for how many batches, and the button that
/// sends the selected worker in. The work itself is the worker manager's; an order it refuses keeps the
/// panel open, an order it takes closes it.
/// </summary>
public class UI_CraftingPanel : UI_SaveMemoryPanel
{
    /// <summary>
    /// Must be at least the largest entry of recipesPerTab, because a recipe's index on its tab is
    /// also its index into the element arrays.
    /// </summary>
    public const int elementCount = 11;
    public const int materialSlotCount = 4;
    public const int tabCount = 2;

    /// <summary>Recipes on each tab; any other tab has none.</summary>
    static readonly int[] recipesPerTab = [11, 9];

    public const int elementsPerRow = 5;
    public const float rowHeight = 216f;
    public const float firstRowHeight = 232f;

    /// <summary>A tab's button rests this high over the panel's top edge, and higher while it is the chosen one.</summary>
    public const float tabRestY = 14f, tabRaisedY = 24f;

    public static readonly Color elementIdle = Color.Black with { A = 0.12f };
    public static readonly Color elementSelected = Color.Black with { A = 0.32f };

    public readonly UIImage?[] img_Elements = new UIImage?[elementCount];
    public readonly UI_CraftingElement?[] elements = new UI_CraftingElement?[elementCount];
    public readonly UIImage?[] img_Materials = new UIImage?[materialSlotCount];
    public readonly UIText?[] txt_MaterialCount = new UIText?[materialSlotCount];
    public int currentSelectedRecipeIndex;
    public CraftRecipe currentSelectedRecipe;
    /// <summary>
    /// Mutes one pick: OnClickRecipe sets it back to true once a pick is accepted, while a refused
    /// pick leaves it as it was.
    /// </summary>
    public bool playSoundNextClickRecipe = true;
    public UISlider? craftRepeatSlider;
    public UIText? txt_CraftRepeat;
    public UIText? txt_CostEnergy;
    public int craftRepeatAmount = 1;
    /// <summary>
    /// The same one-time mute for OnSliderValueChanged, used when code and not a finger moves the
    /// slider.
    /// </summary>
    public bool playSoundNextSlider = true;
    public readonly UIText?[] txt_TabName = new UIText?[tabCount];
    public readonly UIRect?[] rect_Tabs = new UIRect?[tabCount];
    /// <summary>
    /// −1 until the first tab opens, which lets OnClickTab(0) pass its same-tab check and open
    /// without the tap sound.
    /// </summary>
    public int currentSelectedTab = -1;
    public UIRect? contentRect;

    /// <summary>Each material slot as a whole (its frame, picture and count), hidden when unused.</summary>
    public readonly GameObject?[] materialSlots = new GameObject?[materialSlotCount];

    /// <summary>Each tab's picture: the accent one while chosen.</summary>
    public readonly UIImage?[] img_Tabs = new UIImage?[tabCount];

    public static readonly Color tabIdleText = new(0.62f, 0.6f, 0.58f, 1f);

    static bool TutorialRuns => TutorialManager.instance != null;

    protected override void OnCreate()
    {
        if (craftRepeatSlider != null)
        {
            craftRepeatSlider.MinValue = 1f;
            craftRepeatSlider.WholeNumbers = true;
            // The upper limit is read once here, from the crafting research level at the time the
            // panel is made.
            craftRepeatSlider.MaxValue = PlayerData.CraftRepeat(PlayerData.ResearchLv_Crafting);
            craftRepeatSlider.SetValueWithoutNotify(1f);
            craftRepeatSlider.OnValueChanged.AddListener(_ => OnSliderValueChanged());
        }
        for (int i = 0; i < elementCount; i++)
        {
            var element = elements[i];
            if (element == null) continue;
            // An image assigned beforehand is kept; otherwise the element's own is used for the
            // highlight.
            img_Elements[i] ??= element.GetComponent<UIImage>();
            element.Init(i, OnClickRecipe);
        }
        OnClickTab(0);
        OnSliderValueChanged();
    }

    public void OnClickTab(int tab)
    {
        if (IsClosing || tab < 0 || tab >= tabCount) return;
        if (TutorialRuns && tab != 0) return;
        if (tab == currentSelectedTab) return;
        if (currentSelectedTab >= 0)
        {
            MoveTab(currentSelectedTab, tabRestY, tabIdleText, "UI/tab");
            if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Tap);
        }
        // Set before LoadElement and OnClickRecipe(0), since the latter reads it for both its
        // range check and the recipe number.
        currentSelectedTab = tab;
        MoveTab(tab, tabRaisedY, Color.White, "UI/tab_selected");
        LoadElement(tab);
        playSoundNextClickRecipe = false;
        currentSelectedRecipeIndex = -1;
        OnClickRecipe(0);
    }

    void MoveTab(int tab, float y, Color label, string picture)
    {
        if (img_Tabs[tab] is { } image) image.Sprite = Assets.LoadSprite(picture);
        if (rect_Tabs[tab] is { } rect)
        {
            // Stops a move still running from a quick earlier switch, so two tweens don't pull the
            // same tab to different heights.
            Tweens.KillAll(rect);
            rect.Tween().AnchoredTo(new Vector2(rect.AnchoredPosition.X, y), 0.5f);
        }
        if (txt_TabName[tab] is { } text)
        {
            Tweens.KillAll(text);
            text.Tween().ColorTo(label, 0.5f);
        }
    }

    public static int RecipeCount(int tab) => tab >= 0 && tab < recipesPerTab.Length ? recipesPerTab[tab] : 0;

    public void LoadElement(int tab)
    {
        int n = RecipeCount(tab);
        for (int i = 0; i < elementCount; i++)
        {
            var element = elements[i];
            if (element == null) continue;
            bool shown = i < n;
            element.GameObject.SetActive(shown);
            // Recipe numbers are the tab times 100 plus the position, so the fourth entry of the
            // second tab is 103. OnClickRecipe must use the same formula, or a press would pick
            // another recipe than the one shown.
            if (shown) element.SetRecipe(RecipeManager.GetCraftingRecipe(tab * 100 + i));
        }
        // The integer division counts the rows after the first: 11 recipes give 10 / 5 = 2, so 2 ×
        // 216 + 232 = 664; 9 give 1, so 448. An empty tab keeps the height of one row.
        if (contentRect != null)
            contentRect.SizeDelta = new Vector2(contentRect.SizeDelta.X, Math.Max(n - 1, 0) / elementsPerRow * rowHeight + firstRowHeight);
    }

    public void OnClickRecipe(int index)
    {
        if (IsClosing || index < 0 || index >= RecipeCount(currentSelectedTab)) return;
        if (TutorialRuns && index != 0) return;
        if (playSoundNextClickRecipe && SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Item);
        playSoundNextClickRecipe = true;
        if (currentSelectedRecipeIndex >= 0 && img_Elements[currentSelectedRecipeIndex] is { } old) old.Color = elementIdle;
        currentSelectedRecipeIndex = index;
        if (img_Elements[index] is { } chosen) chosen.Color = elementSelected;
        currentSelectedRecipe = RecipeManager.GetCraftingRecipe(currentSelectedTab * 100 + index);
        playSoundNextSlider = false;
        // Setting the value this way does not raise the slider's event, so the handler is called
        // by hand below.
        craftRepeatSlider?.SetValueWithoutNotify(1f);
        OnSliderValueChanged();
        RefreshShowMaterial();
    }

    public void OnSliderValueChanged()
    {
        // The slider's value is cut to a whole number and kept at 1 or more; without a slider it
        // is one batch.
        craftRepeatAmount = Math.Max(1, (int)(craftRepeatSlider?.Value ?? 1f));
        // Before a recipe has been picked these are null, and the labels are left alone.
        if (currentSelectedRecipe.requireMaterials != null && currentSelectedRecipe.output != null)
        {
            currentSelectedRecipe.MultiplyBy(craftRepeatAmount);
            if (txt_CraftRepeat != null) txt_CraftRepeat.Text = currentSelectedRecipe.output.Count.ToString(CultureInfo.InvariantCulture) + "개 만들기";
            if (txt_CostEnergy != null) txt_CostEnergy.Text = currentSelectedRecipe.costEnergy.ToString(CultureInfo.InvariantCulture);
        }
        if (playSoundNextSlider && SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_UI_Finger);
        playSoundNextSlider = true;
        RefreshShowMaterial();
    }

    /// <summary>The tool first when there is one, then the materials, each green when the inventory holds it and red when not.</summary>
    public void RefreshShowMaterial() => MaterialSlotRow.ShowRecipe(currentSelectedRecipe, materialSlots, img_Materials, txt_MaterialCount);

    public void OnClickCraft()
    {
        if (IsClosing) return;
        var sound = SoundManager.instance;
        var workers = WorkerManager.instance;
        // Passes the recipe already scaled by the slider, so the order covers the whole run of
        // batches. A missing manager counts as a refusal.
        if (workers == null || !workers.TryCraftAction(currentSelectedRecipe))
        {
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        sound?.PlayUIFx(sound.sfx_UI_Common);
        DestroyWithoutSound();
    }

    public override void DestroySelf()
    {
        // Tells the tutorial before the base class closes the panel; a call that comes while it is
        // already closing skips the notice.
        if (!IsClosing) TutorialManager.instance?.OnHideCraft();
        base.DestroySelf();
    }
}
