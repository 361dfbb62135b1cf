using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A home for guest families: tents, camping cars, log houses. An empty home takes one family as large as it
/// holds; each time a member comes out of a rest the home counts a stay, and every <see cref="capacity"/>
/// stays fill its money bubble. When the family leaves the home is dirty and shows its cleaning bubble until a
/// worker has swept it. It can be moved or demolished only while it is empty (no family registered, not
/// dirty, not already in a demolish question). The money waiting and the families are not saved.
/// </summary>
public class AccommodationBuilding : BuildingObject
{
    public const int noticeMoveInMorning = 3;
    public const int noticeDemolishInMorning = 16;

    /// <summary>Guests, also the size of the family it takes.</summary>
    public int capacity;

    public bool isDirty;

    /// <summary>True while the demolish question is open.</summary>
    public bool tryDemolish;

    public int costEnergyToCleaning = 1;

    /// <summary>The registered family's own member list (not a copy); empty when nobody lives here.</summary>
    public List<Guest> refGuests = [];

    public UI_EventBubble? refMoneyBubble;

    /// <summary>Stays counted since the money was last collected.</summary>
    public int earnCount;

    public int currentStoredMoney;
    public bool isPineConeStored = true;
    public UI_EventBubble? cleaningBubble;

    // the worker's sweeping, watched so that a sweep broken off leaves the bubble to order it again
    Routine? cleaningWatch;

    public int Capacity => capacity;

    public int CleaningCost => costEnergyToCleaning;

    public bool HasGuests() => refGuests.Count > 0;

    /// <summary>No family, not dirty, not being demolished.</summary>
    public bool IsEmpty() => !HasGuests() && !isDirty && !tryDemolish;

    /// <summary>A family moves in: the home keeps its member list, and the members know their home.</summary>
    public virtual void RegisterGuests(Family family)
    {
        refGuests = family.members;
        family.SetHome(this);
    }

    /// <summary>The family has gone: the home is dirty and asks to be cleaned.</summary>
    public virtual void DeregisterGuests()
    {
        refGuests = [];
        isDirty = true;
        ShowCleaningBubble();
    }

    /// <summary>A member goes in to rest: hidden inside.</summary>
    public virtual void EnterGuest(Guest guest) => guest.HideAnimation();

    /// <summary>A member comes out of its rest: the stay is counted, and it walks out from where it was.</summary>
    public virtual void ExitGuest(Guest guest)
    {
        EarnMoney(StayIncome(guest), PaysPineCones);
        guest.ShowAnimation();
    }

    /// <summary>What one stay earns at this level from a guest of that income modifier.</summary>
    public virtual int StayIncome(Guest guest) => 0;

    /// <summary>Pine cones, but for the camping car's gold cones.</summary>
    protected virtual bool PaysPineCones => true;

    /// <summary>
    /// Counts a stay. Once the count reaches the home's size the bubble holds the amount of the stay that
    /// completed it (replacing, not adding to, what it held) until the player collects.
    /// </summary>
    public void EarnMoney(int amount, bool isPineCone)
    {
        earnCount++;
        if (earnCount < capacity) return;
        currentStoredMoney = amount;
        isPineConeStored = isPineCone;
        if (refMoneyBubble != null && !refMoneyBubble.IsDestroyed && !refMoneyBubble.preventDouble) return;
        refMoneyBubble = ResourceLoader.instance?.GetEventBubble(Transform.Position);
        refMoneyBubble?.Init(GetMoney, isPineConeStored ? ResourceLoader.instance!.LoadPineConeSprite() : ResourceLoader.instance!.LoadGoldConeSprite());
    }

    /// <summary>The money bubble's tap: the amount goes to the counter, and the count starts again.</summary>
    public void GetMoney()
    {
        refMoneyBubble = null;
        int amount = currentStoredMoney;
        earnCount = 0;
        currentStoredMoney = 0;
        if (amount <= 0) return;
        if (isPineConeStored) PlayerData.PineCone += amount;
        else PlayerData.GoldCone += amount;
        var at = Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f);
        TextEmitter.instance?.EmitMoneyEffect(at, isPineConeStored);
        TextEmitter.instance?.EmitMoneyText(at, amount, isPineConeStored);
    }

    /// <summary>The cleaning bubble over the home, drawn over a money bubble.</summary>
    void ShowCleaningBubble()
    {
        if (cleaningBubble != null && !cleaningBubble.IsDestroyed && !cleaningBubble.preventDouble) return;
        cleaningBubble = ResourceLoader.instance?.GetEventBubble(Transform.Position);
        if (cleaningBubble == null) return;
        cleaningBubble.Init(OnClickCleaning, ResourceLoader.LoadActionIcon(ActionIconType.Cleaning));
        cleaningBubble.SetPriority(1);
    }

    /// <summary>The cleaning bubble's tap sends the selected worker; refused, the bubble comes back.</summary>
    public void OnClickCleaning()
    {
        cleaningBubble = null;
        var workers = WorkerManager.instance;
        if (workers == null || !workers.TryCleaning(this))
        {
            ShowCleaningBubble();
            return;
        }
        StopRoutine(cleaningWatch);
        cleaningWatch = StartRoutine(WatchCleaning(workers.CleaningRoutineOf(this)));
    }

    // a worker sent elsewhere before the sweep is done leaves the home dirty: the bubble comes back to order it again
    System.Collections.IEnumerator WatchCleaning(Routine? sweep)
    {
        if (sweep != null) yield return sweep;
        cleaningWatch = null;
        if (isDirty) ShowCleaningBubble();
    }

    /// <summary>The worker has swept the home: the next family may come.</summary>
    public void CleaningSuccess()
    {
        isDirty = false;
        if (cleaningBubble != null && !cleaningBubble.IsDestroyed) cleaningBubble.ForceHideAndDestroy();
        cleaningBubble = null;
    }

    public override bool ShowInterface() => ShowMoveDemolishLevel();

    public override void Reinstall()
    {
        if (!IsEmpty())
        {
            Refuse(noticeMoveInMorning);
            return;
        }
        base.Reinstall();
    }

    public override void TryDemolish()
    {
        if (!IsEmpty())
        {
            Refuse(noticeDemolishInMorning);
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

    /// <summary>Its bubbles go with it.</summary>
    protected override void OnDestroy()
    {
        if (refMoneyBubble != null && !refMoneyBubble.IsDestroyed) GameObject.Destroy(refMoneyBubble.GameObject);
        if (cleaningBubble != null && !cleaningBubble.IsDestroyed) GameObject.Destroy(cleaningBubble.GameObject);
        base.OnDestroy();
    }

    static void Refuse(int notice)
    {
        World.instance?.CancelSelect();
        UIManager.instance?.Notice(notice);
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
    }
}
