/*
 * Turns taps in the build menu into a chosen recipe, and that recipe into a building ready to be
 * placed. Tab and entry taps both end in OnClickBuilding, which stores the choice in
 * currentSelectedRecipe and redraws the details. The build and purchase handlers read that stored
 * recipe, run their own checks and meet in StartPlacing, which creates the object and closes the
 * menu. OnCreate must run first, because it records the tab positions, connects the entries and
 * makes the first selection.
 */
using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The build menu: three tabs (lodging, facilities, decorations) of entries. A chosen entry shows its name,
/// description with its status line, the tool and materials (green when in stock, red when not), its price
/// and the energy it takes. Building with materials or buying outright checks the unlock, the limit and the
/// stock, then makes the building and hands it to the placement guide; nothing is paid here, the worker who
/// accepts the order pays.
/// </summary>
public class UI_BuildPanel : UI_SaveMemoryPanel
{
    /// <summary>
    /// Each number is handed to UIManager.Notice to pick the message, so it must stay in step with
    /// the notices there.
    /// </summary>
    public const int noticeLocked = 12;
    public const int noticeNoMore = 13;
    public const int noticeNoTool = 8;
    public const int noticeNoMaterial = 2;
    public const int noticeNoMoney = 5;

    const float tabRaised = 10f;
    static readonly Color tabLabelOn = UIColors.Text;
    static readonly Color tabLabelOff = UIColors.TextSoft;
    static readonly Color haveColor = UIColors.Positive;
    static readonly Color lackColor = UIColors.Warning;

    /// <summary>
    /// This array, tabContent, rect_Tabs and txt_TabName share the tab number as index; a null slot
    /// is skipped, but each array needs at least tabCount places.
    /// </summary>
    public UI_BuildCategory?[] buildCategory = new UI_BuildCategory?[BuildingMenu.tabCount];
    public UIText? txt_Name;
    public UIText? txt_Explain;
    public UIImage?[] img_Materials = [];
    public UIText?[] txt_Materials = [];
    public UIButton? btn_Build;
    public UIButton? btn_Purchase;
    public UIText? txt_Price;
    public UIImage? img_Cone;
    public UIText? txt_Energy;
    public int currentSelected;
    public BuildRecipe currentSelectedRecipe;
    /// <summary>
    /// Works for one selection only: OnClickBuilding sets it back to true, so a tab switch can
    /// select its first entry without a second sound.
    /// </summary>
    public bool playSoundNextClickBuilding = true;
    /// <summary>
    /// −1 means no tab has been opened yet, which lets the first OnClickBuildTab(0) through and
    /// skips its sound and the steps for leaving a tab.
    /// </summary>
    public int currentSelectedTab = -1;
    public UIScrollView? scrollRect;
    public UIRect?[] tabContent = new UIRect?[BuildingMenu.tabCount];
    public UIRect?[] rect_Tabs = new UIRect?[BuildingMenu.tabCount];
    public UIText?[] txt_TabName = new UIText?[BuildingMenu.tabCount];

    /// <summary>Where each tab button rests; the chosen one stands a little higher.</summary>
    Vector2[] tabRest = new Vector2[BuildingMenu.tabCount];

    protected override void OnCreate()
    {
        for (int t = 0; t < BuildingMenu.tabCount; t++)
        {
            // The rest position has to be read before OnClickBuildTab below, since MoveTab
            // computes its targets from it.
            if (rect_Tabs[t] is { } tab) tabRest[t] = tab.AnchoredPosition;
            tabContent[t]?.GameObject.SetActive(t == 0);
            if (buildCategory[t] is not { } category) continue;
            for (int i = 0; i < category.elements.Length; i++)
            {
                category.elements[i].index = i;
                category.elements[i].onClick = OnClickBuilding;
            }
        }
        OnClickBuildTab(0);
        SetLockingBuilding();
    }

    public void OnClickBuildTab(int tabIndex)
    {
        if (tabIndex == currentSelectedTab || tabIndex < 0 || tabIndex >= BuildingMenu.tabCount) return;
        if (currentSelectedTab != -1)
        {
            Play(SoundManager.instance?.sfx_UI_Tap);
            // Element looks in the current tab, so the old highlight must be cleared before
            // currentSelectedTab changes.
            Element(currentSelected)?.SetBgColor(Color.White);
            tabContent[currentSelectedTab]?.GameObject.SetActive(false);
            MoveTab(currentSelectedTab, false);
        }
        currentSelectedTab = tabIndex;
        if (scrollRect != null) scrollRect.Content = tabContent[tabIndex];
        tabContent[tabIndex]?.GameObject.SetActive(true);
        MoveTab(tabIndex, true);
        currentSelected = 0;
        playSoundNextClickBuilding = false;
        OnClickBuilding(0);
    }

    void MoveTab(int tab, bool chosen)
    {
        if (rect_Tabs[tab] is { } rect)
        {
            // Any tween still running is stopped first, so quick switching doesn't leave two of
            // them pulling the tab different ways. The target is built from the rest position, not
            // the present one, so raises never add up: a tab resting at y 5 goes to 15 and back to
            // 5.
            Tweens.KillAll(rect);
            rect.Tween().AnchoredTo(tabRest[tab] + new Vector2(0f, chosen ? tabRaised : 0f), 0.5f);
        }
        if (txt_TabName[tab] is { } label)
        {
            Tweens.KillAll(label);
            label.Tween().ColorTo(chosen ? tabLabelOn : tabLabelOff, 0.5f);
        }
    }

    /// <summary>
    /// Gives null when no tab is open, the tab has no category or the index is out of range, so
    /// callers can pass a stale or empty selection.
    /// </summary>
    UI_BuildElement? Element(int index)
    {
        var category = currentSelectedTab >= 0 ? buildCategory[currentSelectedTab] : null;
        return category != null && index >= 0 && index < category.elements.Length ? category.elements[index] : null;
    }

    public void OnClickBuilding(int index)
    {
        if (playSoundNextClickBuilding) Play(SoundManager.instance?.sfx_UI_Item);
        playSoundNextClickBuilding = true;
        // Clearing comes before highlighting because both may be the same entry; in the other
        // order, tapping the selected entry again would leave it white.
        Element(currentSelected)?.SetBgColor(Color.White);
        Element(index)?.SetBgColor(UIColors.Selected);
        currentSelected = index;
        // Recipe numbers give each tab a block of 100: the third entry (index 2) of tab 1 is
        // recipe 102. Entry order must therefore match recipe order, and a tab with more than 100
        // entries would run into the next block.
        currentSelectedRecipe = RecipeManager.GetBuildingRecipe(index + 100 * currentSelectedTab);
        ShowMaterials(currentSelectedRecipe);

        var recipe = currentSelectedRecipe;
        if (txt_Name != null) txt_Name.Text = recipe.outputName;
        if (txt_Explain != null) txt_Explain.Text = recipe.outputExplain + "\n\n" + (BuildingManager.instance?.GetBuildingState(recipe.outputId) ?? "");
        if (txt_Price != null) txt_Price.Text = recipe.costCone.ToString("N0", CultureInfo.InvariantCulture);
        if (img_Cone != null) img_Cone.Sprite = Assets.LoadSprite(recipe.isPineCone ? "Icon/PineCone" : "Icon/GoldCone");
        if (txt_Energy != null) txt_Energy.Text = recipe.costEnergy.ToString(CultureInfo.InvariantCulture);
        // This asks only whether the recipe can be built from materials at all; missing stock
        // leaves the button active and is refused in OnClickBuild.
        if (btn_Build != null) btn_Build.Interactable = HasMaterialsToBuildWith(recipe);
    }

    /// <summary>Something sold only for cones has nothing to build it with: only its purchase works.</summary>
    static bool HasMaterialsToBuildWith(BuildRecipe recipe) =>
        recipe.requireTool != null || recipe.requireMaterials is { containItems.Count: > 0 };

    void ShowMaterials(BuildRecipe recipe)
    {
        int slot = 0;
        // The tool, if there is one, takes slot 0 and the materials follow without a gap. With a
        // tool, two materials and four slots, slots 0 to 2 are filled and the loop below hides
        // slot 3, clearing what the previous recipe left there.
        if (recipe.requireTool is { } tool) ShowSlot(slot++, tool);
        if (recipe.requireMaterials != null)
            foreach (var material in recipe.requireMaterials.containItems) ShowSlot(slot++, material);
        for (; slot < img_Materials.Length; slot++)
        {
            if (img_Materials[slot] is { } image) image.UIRect.GameObject.SetActive(false);
            if (slot < txt_Materials.Length && txt_Materials[slot] is { } text) text.Text = "";
        }
    }

    void ShowSlot(int slot, Item item)
    {
        // Items beyond the last slot are not drawn, yet OnClickBuild still requires them.
        if (slot >= img_Materials.Length) return;
        if (img_Materials[slot] is { } image)
        {
            image.UIRect.GameObject.SetActive(true);
            image.Sprite = item.GetSprite();
        }
        if (slot < txt_Materials.Length && txt_Materials[slot] is { } text)
        {
            // The count is the amount the recipe asks for, not the amount the player holds; only
            // the colour tells about stock.
            text.Text = "x" + item.Count.ToString(CultureInfo.InvariantCulture);
            text.Color = PlayerData.HaveItem(item) ? haveColor : lackColor;
        }
    }

    /// <summary>Lodging and facilities in full colour when unlocked, grey when not; decorations are always open.</summary>
    public void SetLockingBuilding()
    {
        var registry = BuildingManager.instance;
        for (int t = 0; t < 2; t++)
        {
            if (buildCategory[t] is not { } category) continue;
            for (int i = 0; i < category.elements.Length; i++)
            {
                var id = RecipeManager.GetBuildingRecipe(i + 100 * t).outputId;
                // Without a building registry the entry shows as locked, matching CanBuildMore.
                // The colour is a snapshot, so an unlock after this call needs another call to
                // show.
                category.elements[i].SetIconColor(registry?.IsUnlocked(id) ?? false);
            }
        }
    }

    /// <summary>Build with materials: unlocked, room for one more, the tool and the materials in stock.</summary>
    public void OnClickBuild()
    {
        if (IsClosing) return;
        var recipe = currentSelectedRecipe;
        // A recipe sold only for cones returns silently here, before CanBuildMore can show a
        // notice. The checks run one after another, so the player sees only the first reason for
        // refusal.
        if (!HasMaterialsToBuildWith(recipe) || !CanBuildMore(recipe.outputId)) return;
        if (recipe.requireTool is { } tool && !PlayerData.HaveItem(tool))
        {
            Refuse(noticeNoTool, " (" + tool.Name + tool.Count.ToString(CultureInfo.InvariantCulture) + "개)");
            return;
        }
        if (recipe.requireMaterials != null && !PlayerData.HaveItems(recipe.requireMaterials))
        {
            Refuse(noticeNoMaterial);
            return;
        }
        // The flag travels with the recipe to the building through SetRecipe, so it must be set
        // before StartPlacing.
        recipe.userChoosePurchase = false;
        StartPlacing(recipe);
    }

    /// <summary>Buy outright: unlocked, room for one more, and the price in the chosen cones.</summary>
    public void OnClickPurchase()
    {
        if (IsClosing) return;
        var recipe = currentSelectedRecipe;
        if (!CanBuildMore(recipe.outputId)) return;
        int balance = recipe.isPineCone ? PlayerData.PineCone : PlayerData.GoldCone;
        // A balance equal to the price is enough: at a price of 500, 500 cones pass and 499 are
        // refused.
        if (balance < recipe.costCone)
        {
            Refuse(noticeNoMoney);
            return;
        }
        recipe.userChoosePurchase = true;
        StartPlacing(recipe);
    }

    /// <summary>
    /// More than a test: on failure it also shows the notice and plays the warning sound, so
    /// callers just return. A missing registry counts as locked.
    /// </summary>
    bool CanBuildMore(PlacableObjectID id)
    {
        var registry = BuildingManager.instance;
        if (registry == null || !registry.IsUnlocked(id))
        {
            Refuse(noticeLocked);
            return false;
        }
        if (!registry.HasRemain(id))
        {
            Refuse(noticeNoMore);
            return false;
        }
        return true;
    }

    /// <summary>The building appears where the camera looks and follows the guide; the menu closes without its sound.</summary>
    void StartPlacing(BuildRecipe recipe)
    {
        var camera = Camera.Main;
        // Only the camera's x and y are used; z is set to 0 so the building doesn't take on the
        // camera's depth. Without a camera it appears at the origin.
        var at = camera == null ? Vector3.Zero : new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y, 0f);
        var building = ResourceLoader.instance?.GetObject(recipe.outputId, at)?.GetComponent<BuildingObject>();
        // With no building to place, the menu stays open and the selection is kept.
        if (building == null)
        {
            Log.Write("no building asset for " + recipe.outputId);
            return;
        }
        Play(SoundManager.instance?.sfx_UI_Common);
        building.SetRecipe(recipe);
        building.LetsBuild();
        DestroyWithoutSound();
    }

    static void Refuse(int notice, string additional = "")
    {
        UIManager.instance?.Notice(notice, additional);
        Play(SoundManager.instance?.sfx_Warning);
    }

    static void Play(AudioClip? clip)
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(clip);
    }
}
