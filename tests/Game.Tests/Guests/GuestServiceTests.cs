/*
 * Checks how guests use the service buildings: which one is offered next, how long a stay lasts,
 * what it pays, and what happens when evening, a demolition or a level-up comes in between. The
 * helpers put buildings on their lots, and guests are either passed by hand through RegisterGuest,
 * ActionGuest and ExitGuest, in that order, or sent off with ServiceRoutine while the harness
 * steps the frames. Tests of the first kind need no time to pass; the others wait for a condition
 * within a time limit. The game's managers are static instances, so the camp has to exist before a
 * helper is called.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because they share the
/// game's static state.
/// </summary>
[Collection("Game")]
public class GuestServiceTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so each one starts with a camp of
    /// its own.
    /// </summary>
    readonly BuildingCamp camp = new();

    static GuestManager Guests => GuestManager.instance!;

    /// <summary>
    /// Turns the centre of a lot into the building's zero node by taking off half the size; the
    /// cast drops any fraction. A 7 by 3 building centred on (20.5, 10.5) would start at node (17,
    /// 9).
    /// </summary>
    static NodeIndex LotZero(Vector3 lot, ObjectSize size) => new((int)(lot.X - size.x * 0.5f), (int)(lot.Y - size.y * 0.5f));

    static B_Spa Spa(int level = 1) => BuildingCamp.Standing<B_Spa>(PlacableObjectID.Spa, LotZero(BuildingManager.spaPosition, new ObjectSize(10, 4)), level);

    static B_Cafe Cafe(int level = 1) => BuildingCamp.Standing<B_Cafe>(PlacableObjectID.Cafe, LotZero(BuildingManager.cafePosition, new ObjectSize(6, 3)), level);

    static B_Library Library() => BuildingCamp.Standing<B_Library>(PlacableObjectID.Library, LotZero(BuildingManager.libraryPosition, new ObjectSize(7, 3)));

    static B_Hammock Hammock() => BuildingCamp.Standing<B_Hammock>(PlacableObjectID.Hammock, BuildingCamp.FreeZero(new ObjectSize(5, 1), 8, 8));

    /// <summary>A guest of that look standing at a point, with no family routine running.</summary>
    static Guest GuestAt(Vector3 at, int look = 0)
    {
        var guest = Guests.MakeFamily(1, look).members[0];
        // Tests that start a routine rely on this speed to bring the guest to the door within
        // their time limits.
        guest.characterMoveSpeed = Guest.walkSpeed;
        guest.SetPosition(at);
        return guest;
    }

    [Fact]
    public void AFullServiceSendsTheGuestToTheNextHotSpringCafeLibraryThenHammocks()
    {
        // Built in the reverse of the expected order, so a registry that merely answered in
        // building order would fail.
        var hammock = Hammock();
        var library = Library();
        var cafe = Cafe();
        var spa = Spa();
        var registry = BuildingCamp.Registry;
        var order = new List<ServiceBuilding>();
        var guest = GuestAt(new Vector3(30f, 30f, 0f));
        // One guest is registered over and over: each registration takes a slot, whoever makes it.
        // The loop ends when the registry answers null, after 2 + 2 + 2 + 1 slots.
        while (registry.GetEmptyServiceBuilding() is { } next)
        {
            order.Add(next);
            Assert.True(next.RegisterGuest(guest));
        }
        Assert.Equal(new ServiceBuilding[] { spa, spa, cafe, cafe, library, library, hammock }, order);
        Assert.False(hammock.RegisterGuest(guest));
    }

    [Fact]
    public void AHotSpringStayLastsFifteenSecondsFromTheEntranceAndPaysOnLeaving()
    {
        var spa = Spa();
        var guest = GuestAt(spa.GetEnterPosition() + new Vector3(-2f, 0f, 0f), look: 7);
        Assert.Equal(1.3f, guest.GuestIncomeModifier(), 3);
        guest.StartRoutine(guest.ServiceRoutine());
        // No frame has been stepped yet, so the place is reserved when the routine starts and not
        // on arrival.
        Assert.Same(spa, guest.serviceBuilding);

        // The bathing animation marks the arrival; timing from here keeps the walk to the entrance
        // out of the fifteen seconds.
        Assert.True(camp.game.StepUntil(() => guest.charRenderer!.currentState == AnimationStateType.Spa, 5f));
        float arrived = Time.GameTime;
        Assert.True(spa.waterOverlay[0]!.ActiveSelf);
        Assert.True(camp.game.StepUntil(() => guest.serviceBuilding == null, 20f));

        // Compared to one decimal, which leaves room for the 1/60 s frames in which the stay is
        // measured.
        Assert.Equal(15f, Time.GameTime - arrived, 1);
        // The price of 80 is scaled by the guest's modifier and cut to a whole number; the same
        // float expression is used here because 1.3f is not exactly 1.3.
        Assert.Equal((int)(1.3f * 80), spa.currentStoredPineCone);
        Assert.Equal(1, spa.earnCount);
        Assert.NotNull(spa.refMoneyBubble);
        Assert.False(spa.waterOverlay[0]!.ActiveSelf);
        Assert.True(spa.IsEmpty());
        Assert.True(guest.IsShowing);
        var door = spa.GetEnterPosition();
        Assert.Equal((door.X, door.Y), (guest.Transform.Position.X, guest.Transform.Position.Y));
    }

    [Fact]
    public void TheEveningLetsAGuestOutOfTheCafeAtOnceAndTheCafeIsPaid()
    {
        var cafe = Cafe();
        // The guest sets out late in the day, so that evening falls within the 15 seconds waited
        // for below.
        camp.game.StepUntil(() => TimeManager.instance!.currentTime >= 230f, 240f);
        var guest = GuestAt(cafe.GetEnterPosition() + new Vector3(1f, 0f, 0f));
        // GuestAt does not do this itself; the guest must be among those the manager keeps when
        // evening comes.
        Guests.guestList.Add(guest);
        guest.StartRoutine(guest.ServiceRoutine());
        Assert.True(camp.game.StepUntil(() => !guest.IsShowing, 5f));

        Assert.True(camp.game.StepUntil(() => TimeManager.instance!.currentTimeType == TimeType.Evening, 15f));

        // Nothing is stepped after the clock turns to evening, so the guest must be out, and the
        // cafe paid, by the end of that same frame.
        Assert.True(guest.IsShowing);
        Assert.Null(guest.serviceBuilding);
        Assert.True(cafe.IsEmpty());
        Assert.Equal(50, cafe.currentStoredPineCone);
    }

    /// <summary>
    /// The rows fit 2 + level / 2 in whole numbers: level 3 gives 2 + 1 = 3, level 10 gives 2 + 5 =
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(10, 7)]
    public void ACafeSeatsMoreGuestsEverySecondLevel(int level, int seats)
    {
        var cafe = Cafe();
        while (cafe.Level < level) cafe.LevelUp();
        Assert.Equal(seats, cafe.Capacity);
        // The other way to reach a level is loading it: the string holds level, x and y, and the
        // capacity must follow from it without any LevelUp call.
        var reloaded = Library();
        reloaded.PlaceWithLoadString(level + "," + reloaded.zeroNodeIndex.x + "," + reloaded.zeroNodeIndex.y);
        Assert.Equal(seats, reloaded.Capacity);
    }

    [Fact]
    public void TheHotSpringGrowsItsHutThenItsStatueAndSeatsItsGuestsInThem()
    {
        var spa = Spa();
        // They start far from the spa, so the positions checked below can only come from
        // ActionGuest.
        var guests = Enumerable.Range(0, 4).Select(_ => GuestAt(new Vector3(40f, 50f, 0f))).ToArray();
        Assert.Equal(2, spa.Capacity);
        Assert.False(spa.houseObject!.ActiveSelf);
        Assert.False(spa.statueObject!.ActiveSelf);

        // Level 2 brings the hut and the third seat, level 3 the statue and the fourth.
        spa.LevelUp();
        Assert.Equal(3, spa.Capacity);
        Assert.True(spa.houseObject.ActiveSelf);
        Assert.False(spa.statueObject.ActiveSelf);
        spa.LevelUp();
        Assert.Equal(4, spa.Capacity);
        Assert.True(spa.statueObject.ActiveSelf);

        foreach (var g in guests)
        {
            Assert.True(spa.RegisterGuest(g));
            spa.ActionGuest(g);
        }
        // slots 0, 1 and 3 bathe under overlays 0, 1 and 2; slot 2 lies in the hut
        Assert.All(spa.waterOverlay, w => Assert.True(w!.ActiveSelf));
        Assert.Equal(AnimationStateType.Spa, guests[3].charRenderer!.currentState);
        Assert.Equal(AnimationStateType.Lie, guests[2].charRenderer!.currentState);
        var hut = spa.houseObject.Transform.Position - new Vector3(0f, 1f, 0f);
        Assert.Equal((hut.X, hut.Y), (guests[2].Transform.Position.X, guests[2].Transform.Position.Y));
        // Slot 3 uses overlay 2 because the hut's slot has none, so slot and overlay numbers part
        // after slot 1.
        var water = spa.waterOverlay[2]!.Transform.Position - new Vector3(0f, 0.3f, 0f);
        Assert.Equal(water.X, guests[3].Transform.Position.X, 3);

        // Leaving puts out only the overlay of the guest's own slot.
        spa.ExitGuest(guests[3]);
        Assert.False(spa.waterOverlay[2]!.ActiveSelf);
        Assert.True(spa.waterOverlay[0]!.ActiveSelf);
    }

    [Fact]
    public void AHammockStoresFivePaymentsBeforeTheTapAndTheSixthIsLost()
    {
        var hammock = Hammock();
        var guest = GuestAt(hammock.GetEnterPosition());
        // The hammock has one slot, so each round must end with ExitGuest before the next
        // registration can succeed. The sixth guest is still accepted; only its 15 is not stored.
        for (int i = 0; i < 6; i++)
        {
            Assert.True(hammock.RegisterGuest(guest));
            hammock.ActionGuest(guest);
            hammock.ExitGuest(guest);
        }
        Assert.Equal(5 * 15, hammock.currentStoredPineCone);
        Assert.Equal(5, hammock.earnCount);

        int cones = PlayerData.PineCone;
        camp.game.TapBubble(hammock.refMoneyBubble!);
        Assert.Equal(cones + 75, PlayerData.PineCone);
        // Collecting clears the count along with the sum, which makes room for five more payments.
        Assert.Equal((0, 0), (hammock.earnCount, hammock.currentStoredPineCone));
    }

    [Fact]
    public void AGuestOfModifierMinusAHalfPaysTheCafeTwentyFive()
    {
        var cafe = Cafe();
        var guest = GuestAt(cafe.GetEnterPosition());
        guest.incomeRate = -0.5f;
        // Half of the 50 the cafe stores in the evening test: a rate of -0.5 takes half the price
        // away.
        Assert.Equal(25, cafe.Payment(guest));
    }

    [Fact]
    public void AHammockInUseCannotBeMovedOrTornDownAndInADemolishQuestionTakesNobody()
    {
        var hammock = Hammock();
        var guest = GuestAt(hammock.GetEnterPosition());
        // Registration alone puts the hammock in use; the guest need not have lain down.
        hammock.RegisterGuest(guest);

        camp.TapBuilding(hammock);
        camp.TapRingButton(0);
        Assert.Equal(TextManager.noticeMsg[AccommodationBuilding.noticeMoveInMorning], camp.NoticeText);
        camp.TapBuilding(hammock);
        camp.TapRingButton(1);
        Assert.Equal(TextManager.noticeMsg[AccommodationBuilding.noticeDemolishInMorning], camp.NoticeText);
        Assert.Equal(BuildingState.Built, hammock.State);

        hammock.ExitGuest(guest);
        camp.TapBuilding(hammock);
        camp.TapRingButton(1);
        // The question is now open but unanswered. The hammock is empty, yet it reports no free
        // slot, and as the only service here it leaves the registry with nothing to offer.
        Assert.True(hammock.tryDemolish);
        Assert.False(hammock.HaveEmptySlot());
        Assert.Null(BuildingCamp.Registry.GetEmptyServiceBuilding());
    }

    [Theory]
    [InlineData(false)] // torn down while the guest walks there
    [InlineData(true)]  // torn down while the guest is inside
    public void AServiceGoneUnderAGuestLetsItGoOnWithItsDay(bool inside)
    {
        var cafe = Cafe();
        var guest = GuestAt(cafe.GetEnterPosition() + new Vector3(4f, -2f, 0f));
        // The handle is kept to see that the routine runs to its end instead of hanging on a
        // building that is gone.
        var service = guest.StartRoutine(guest.ServiceRoutine());
        // A hidden guest is inside. Otherwise five frames, a twelfth of a second, leave it still
        // on its way.
        if (inside) Assert.True(camp.game.StepUntil(() => !guest.IsShowing, 10f));
        else camp.game.Step(5);

        // nothing in the game tears down a service in use; this stands for anything that might
        cafe.Demolish();
        Assert.True(camp.game.StepUntil(() => service.IsDone, 10f));

        Assert.True(guest.IsShowing);
        Assert.Null(guest.serviceBuilding);
    }

    [Fact]
    public void LevelUpTextsNameTheExtraSeatAtTheLevelsThatAddOne()
    {
        var cafe = Cafe();
        Assert.Contains(TextManager.buildingLvUpString[2], cafe.LevelUpExplainText());
        // At level 1 the text describes level 2, which adds a seat; at level 2 it describes level
        // 3, which does not.
        Assert.Contains("(<color>2->3</color>)", cafe.LevelUpExplainText());
        cafe.LevelUp();
        Assert.DoesNotContain(TextManager.buildingLvUpString[2], cafe.LevelUpExplainText());

        var spa = Spa();
        Assert.StartsWith("<color>Lv 2</color>로 승급\n\n" + TextManager.buildingLvUpString[5] + "\n" + TextManager.buildingLvUpString[2], spa.LevelUpExplainText());
        spa.LevelUp();
        spa.LevelUp();
        Assert.DoesNotContain(TextManager.buildingLvUpString[5], spa.LevelUpExplainText());
    }
}
