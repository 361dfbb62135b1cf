using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The hot spring, on its own lot at the top of the camp: it can be neither moved nor demolished, and its pool
/// holds two guests, then three, then four from level 3.
/// </summary>
public class B_Spa : ServiceBuilding
{
    const int fineLumberId = 2;
    const int pebbleId = 3;

    public GameObject? statueObject, houseObject;

    /// <summary>The water drawn over a bathing guest, one per pool seat (slots 0, 1 and 3; slot 2 rests in the hut).</summary>
    public GameObject?[] waterOverlay = new GameObject?[3];

    static readonly Vector3 overlaySeat = new(0f, 0.3f, 0f);
    static readonly Vector3 houseSeat = new(0f, 1f, 0f);

    protected override void OnKindApplied(BuildingKind kind)
    {
        capacity = 2;
        capacityMax = 4;
        serviceGuest = new Guest?[4];
        houseObject = Transform.Find(BuildingClips.art + "/House")?.GameObject;
        statueObject = Transform.Find(BuildingClips.art + "/Statue")?.GameObject;
        for (int i = 0; i < waterOverlay.Length; i++)
            waterOverlay[i] = Transform.Find(BuildingClips.art + "/" + BuildingPainters.spaWaterName + i)?.GameObject;
    }

    /// <summary>Two bathers, then the hut for a third, then the statue's pool seat for a fourth.</summary>
    public void SetCapacity()
    {
        capacity = Math.Clamp(level, 1, 3) + 1;
        houseObject?.SetActive(capacity >= 3);
        statueObject?.SetActive(capacity >= 4);
    }

    // slot 0, 1 and 3 bathe under overlay 0, 1 and 2; slot 2 rests in the hut
    static int OverlayOf(int slot) => slot switch { 0 => 0, 1 => 1, 3 => 2, _ => -1 };

    /// <summary>A bather sits in the water under its overlay; the guest of slot 2 lies in the hut.</summary>
    public override void ActionGuest(Guest guest)
    {
        int slot = GetGuestServiceIndex(guest);
        int overlay = OverlayOf(slot);
        if (overlay >= 0 && waterOverlay[overlay] is { } water)
        {
            water.SetActive(true);
            guest.SetPosition(water.Transform.Position - overlaySeat);
            guest.SpaAnimation();
            return;
        }
        if (slot == 2 && houseObject != null)
        {
            guest.SetPosition(houseObject.Transform.Position - houseSeat);
            guest.HammockAnimation();
            return;
        }
        guest.SetPosition(Transform.Position);
        guest.SpaAnimation();
    }

    public override void ExitGuest(Guest guest)
    {
        int overlay = OverlayOf(GetGuestServiceIndex(guest));
        if (overlay >= 0) waterOverlay[overlay]?.SetActive(false);
        base.ExitGuest(guest);
    }

    /// <summary>Thirty cones a level and fifty more, scaled by the guest.</summary>
    public override int Payment(Guest guest) => Payment(guest, 30, 50);

    /// <summary>Up to level 3 each level extends the spring by a seat, and the text says so.</summary>
    public override string LevelUpExplainText()
    {
        if (level >= 3) return base.LevelUpExplainText();
        return "<color>Lv " + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>로 승급\n\n" + TextManager.buildingLvUpString[5] + "\n"
            + TextManager.buildingLvUpString[2] + " (<color>" + capacity.ToString(CultureInfo.InvariantCulture) + "->"
            + (capacity + 1).ToString(CultureInfo.InvariantCulture) + "</color>)";
    }

    protected override Vector3? FixedLot() => BuildingManager.spaPosition;

    public override Vector3 GetEnterPosition() =>
        new(centerPosition.X, centerPosition.Y - objectSize.y / 2 - 2f, 0f);

    public override bool ShowInterface() => ShowLevelOnly();

    public override void OnLevelUp()
    {
        base.OnLevelUp();
        SetCapacity();
    }

    public override void PlaceWithLoadString(string data)
    {
        base.PlaceWithLoadString(data);
        SetCapacity();
    }

    public override void OnBuildEnd()
    {
        base.OnBuildEnd();
        buildingAnimator?.Play(BuildingClips.none);
    }

    /// <summary>Twice the cafe's gold cones, or fine lumber at level 1 (one per 50) and pebbles after (one per 20).</summary>
    public override LevelUpOffer? NextLevelOffer()
    {
        if (level >= buildingLevelMax) return null;
        int price = NumericDB.GetCost_Spa(level);
        var material = level == 1 ? new Item(fineLumberId, price / 50) : new Item(pebbleId, price / 20);
        return new LevelUpOffer(price, false, material);
    }
}
