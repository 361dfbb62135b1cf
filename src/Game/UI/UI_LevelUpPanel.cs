/*
 * Takes payment for a building's level-up, then runs the caller's callback. Init stores the price,
 * the optional material and the callback for the two click handlers. Each handler checks what the
 * player holds, deducts it and ends in Succeed, or calls Refuse, which leaves the dialog open for
 * another try. Both ignore taps while the panel is closing.
 */
using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The dialog in which the player pays for a building's next level, in cones or, where the building
/// allows it, with a material instead. Nothing is taken unless the level-up goes through.
/// </summary>
public class UI_LevelUpPanel : UI_SaveMemoryPanel
{
    public const int noticeNoMoney = 14;
    public const int noticeNoMaterial = 15;

    public BuildingObject? currentTarget;
    public UIText? txt_Explain;
    public UIImage? img_Cone;
    public UIText? txt_Price;
    public UIImage? img_Material;
    public UIText? txt_Material;
    public GameObject? materialButton;

    /// <summary>The material that may be used instead of paying, or none.</summary>
    public Item? refItem;
    /// <summary>
    /// Counted in pine cones when isPineCone is true, otherwise in gold cones.
    /// </summary>
    public int refCost;
    public bool isPineCone;
    public ActionCallback? levelUpSuccess;

    /// <summary>
    /// A null material hides the material button, and a null target leaves the explanation empty.
    /// </summary>
    public void Init(BuildingObject? levelUpTarget, Item? material, int priceCost, ActionCallback? endEvent, bool isPineCone)
    {
        currentTarget = levelUpTarget;
        refItem = material;
        refCost = priceCost;
        levelUpSuccess = endEvent;
        this.isPineCone = isPineCone;

        if (img_Cone != null) img_Cone.Sprite = Assets.LoadSprite(isPineCone ? "Icon/PineCone" : "Icon/GoldCone");
        if (txt_Price != null) txt_Price.Text = priceCost.ToString(CultureInfo.InvariantCulture);
        if (material != null)
        {
            materialButton?.SetActive(true);
            if (img_Material != null) img_Material.Sprite = material.GetSprite();
            if (txt_Material != null) txt_Material.Text = "×" + material.Count.ToString(CultureInfo.InvariantCulture);
        }
        else materialButton?.SetActive(false);
        if (txt_Explain != null) txt_Explain.Text = levelUpTarget?.LevelUpExplainText() ?? "";
    }

    public void OnClickPurchase()
    {
        if (IsClosing) return;
        var balance = isPineCone ? PlayerData.PineCone : PlayerData.GoldCone;
        // A balance equal to the price is enough: 50 held against a price of 50 leaves 0.
        if (balance < refCost)
        {
            Refuse(noticeNoMoney);
            return;
        }
        if (isPineCone) PlayerData.PineCone -= refCost;
        else PlayerData.GoldCone -= refCost;
        Succeed();
    }

    public void OnClickUseMaterial()
    {
        if (IsClosing || refItem == null) return;
        if (!PlayerData.HaveItem(refItem))
        {
            Refuse(noticeNoMaterial);
            return;
        }
        // Passes the same item that was just checked, so the check and the deduction agree on kind
        // and count.
        PlayerData.ConsumeItem(refItem);
        Succeed();
    }

    /// <summary>
    /// Call only after the payment is deducted. The callback runs before the panel is told to
    /// close, and the level-up sound takes the place of a closing one.
    /// </summary>
    void Succeed()
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_BuildingLvUp);
        levelUpSuccess?.Invoke();
        DestroyWithoutSound();
    }

    static void Refuse(int notice)
    {
        UIManager.instance?.Notice(notice, "");
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
    }
}
