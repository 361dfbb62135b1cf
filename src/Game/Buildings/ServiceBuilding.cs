using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A place guests visit for a while: the cafe, the library, the hot spring and the hammocks. It has a row of
/// slots, of which the first <see cref="capacity"/> may be taken: a guest takes its slot before walking
/// there, is served for a while and pays on leaving. Up to five payments wait in the money bubble for the
/// player's tap; a sixth before that is lost. It can be moved or demolished only while no guest holds a slot.
/// </summary>
public class ServiceBuilding : BuildingObject
{
    /// <summary>Payments a money bubble holds; more before the tap are lost.</summary>
    public const int maxStoredPayments = 5;

    /// <summary>Slots in use now; the rest of the row opens as the building levels.</summary>
    public int capacity = 1;

    public int capacityMax = 4;

    /// <summary>The slots; an empty one holds none.</summary>
    public Guest?[] serviceGuest = new Guest?[4];

    public bool tryDemolish;
    public UI_EventBubble? refMoneyBubble;

    /// <summary>Payments stored since the money was last collected.</summary>
    public int earnCount;

    public int currentStoredPineCone;

    /// <summary>No service earns gold cones; kept so a bubble could show either.</summary>
    public int currentStoredGoldCone;

    public int Capacity => capacity;

    /// <summary>Some slot of the whole row holds a guest.</summary>
    public bool HasGuests
    {
        get
        {
            foreach (var guest in serviceGuest)
                if (guest != null) return true;
            return false;
        }
    }

    /// <summary>Whether one of the first <see cref="capacity"/> slots is free; never while the demolish question is open.</summary>
    public bool HaveEmptySlot()
    {
        if (tryDemolish) return false;
        for (int i = 0; i < capacity && i < serviceGuest.Length; i++)
            if (serviceGuest[i] == null) return true;
        return false;
    }

    /// <summary>None of the first <see cref="capacity"/> slots holds a guest.</summary>
    public bool IsEmpty()
    {
        for (int i = 0; i < capacity && i < serviceGuest.Length; i++)
            if (serviceGuest[i] != null) return false;
        return true;
    }

    /// <summary>Puts the guest into the first free slot among the first <see cref="capacity"/>; false when all are taken.</summary>
    public bool RegisterGuest(Guest guest)
    {
        for (int i = 0; i < capacity && i < serviceGuest.Length; i++)
        {
            if (serviceGuest[i] != null) continue;
            serviceGuest[i] = guest;
            return true;
        }
        return false;
    }

    /// <summary>The guest has arrived at the entrance: its service begins (each kind hides it or seats it).</summary>
    public virtual void ActionGuest(Guest guest) { }

    /// <summary>The service ends: the slot is freed, the guest stands at the entrance, and it pays.</summary>
    public virtual void ExitGuest(Guest guest)
    {
        FreeSlot(guest);
        guest.SetPosition(GetEnterPosition());
        EarnMoney(Payment(guest), true);
    }

    /// <summary>A guest gives its slot back without being served (the building closed before it arrived).</summary>
    public void ReleaseGuest(Guest guest) => FreeSlot(guest);

    void FreeSlot(Guest guest)
    {
        for (int i = 0; i < serviceGuest.Length; i++)
            if (serviceGuest[i] == guest) serviceGuest[i] = null;
    }

    /// <summary>The slot the guest holds in the whole row; 0 when it holds none.</summary>
    public int GetGuestServiceIndex(Guest guest)
    {
        for (int i = 0; i < serviceGuest.Length; i++)
            if (serviceGuest[i] == guest) return i;
        return 0;
    }

    /// <summary>What a guest of that income modifier pays on leaving, at this level.</summary>
    public virtual int Payment(Guest guest) => 0;

    /// <summary>The common payment: the base and the amount per level, scaled by the size of the guest's modifier.</summary>
    protected int Payment(Guest guest, int perLevel, int baseAmount) =>
        (int)(MathF.Abs(guest.GuestIncomeModifier()) * (perLevel * level + baseAmount));

    /// <summary>Stores a payment while fewer than five wait; with five waiting and the bubble up, it is lost.</summary>
    public void EarnMoney(int amount, bool isPineCone)
    {
        bool shown = refMoneyBubble != null && !refMoneyBubble.IsDestroyed && !refMoneyBubble.preventDouble;
        if (earnCount < maxStoredPayments)
        {
            if (isPineCone) currentStoredPineCone += amount;
            else currentStoredGoldCone += amount;
            earnCount++;
            if (shown) SetUpBubble();
            else MakeBubble();
            return;
        }
        if (!shown) MakeBubble();
    }

    void MakeBubble()
    {
        refMoneyBubble = ResourceLoader.instance?.GetEventBubble(Transform.Position + new Vector3(0f, 2f, 0f));
        SetUpBubble();
    }

    void SetUpBubble()
    {
        var resources = ResourceLoader.instance;
        if (refMoneyBubble == null || resources == null) return;
        refMoneyBubble.Init(GetMoney, currentStoredGoldCone > 0 ? resources.LoadGoldConeSprite() : resources.LoadPineConeSprite());
    }

    /// <summary>The money bubble's tap: what waits goes to the counters, flying from the bubble.</summary>
    public void GetMoney()
    {
        var bubble = refMoneyBubble;
        refMoneyBubble = null;
        var at = bubble != null && !bubble.IsDestroyed ? bubble.iconRenderer.Transform.Position : Transform.Position + new Vector3(0f, 4f, 0f);
        if (currentStoredPineCone > 0)
        {
            int amount = currentStoredPineCone;
            currentStoredPineCone = 0;
            PlayerData.PineCone += amount;
            TextEmitter.instance?.EmitMoneyEffect(at, true);
            TextEmitter.instance?.EmitMoneyText(at, amount, true);
        }
        if (currentStoredGoldCone > 0)
        {
            int amount = currentStoredGoldCone;
            currentStoredGoldCone = 0;
            PlayerData.GoldCone += amount;
            var higher = at + new Vector3(0f, 1f, 0f);
            TextEmitter.instance?.EmitMoneyEffect(higher, false);
            TextEmitter.instance?.EmitMoneyText(higher, amount, false);
        }
        earnCount = 0;
    }

    public override void Reinstall()
    {
        if (!IsEmpty())
        {
            Refuse(AccommodationBuilding.noticeMoveInMorning);
            return;
        }
        base.Reinstall();
    }

    public override void TryDemolish()
    {
        if (HasGuests)
        {
            Refuse(AccommodationBuilding.noticeDemolishInMorning);
            return;
        }
        World.instance?.CancelSelect();
        if (State != BuildingState.Built) return;
        var question = UIManager.instance?.MakeAreYouSurePanel();
        if (question == null) return;
        tryDemolish = true;
        question.Init(Demolish, CancelDemolish, TextManager.yesNoMsg[0], 30);
    }

    public void CancelDemolish() => tryDemolish = false;

    /// <summary>A fixed-lot service hides its lot's marker once building starts.</summary>
    public override void OnBuildStart()
    {
        base.OnBuildStart();
        if (FixedLot() != null) BuildingManager.instance?.HideLot(buildingType);
    }

    /// <summary>Its bubble goes with it.</summary>
    protected override void OnDestroy()
    {
        if (refMoneyBubble != null && !refMoneyBubble.IsDestroyed) GameObject.Destroy(refMoneyBubble.GameObject);
        base.OnDestroy();
    }

    static void Refuse(int notice)
    {
        World.instance?.CancelSelect();
        UIManager.instance?.Notice(notice);
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
    }
}
