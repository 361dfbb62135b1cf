/*
 * Checks what homes do with their guests: the money they earn, where a tent seats them, how it
 * looks by night and day, and when a home refuses to be moved. Home stands a building of a given
 * kind and level, and MakeFamily supplies guests that the tests enter, exit or register directly
 * instead of waiting for arrivals. The camp field is made anew for each test, and has to exist
 * before either is called.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class GuestHomeTests
{
    readonly BuildingCamp camp = new();

    static GuestManager Guests => GuestManager.instance!;

    /// <summary>
    /// The footprint is looked up from the building's kind, so the free ground always fits what is
    /// placed.
    /// </summary>
    static AccommodationBuilding Home(PlacableObjectID id, int level)
    {
        var size = BuildingKinds.Find(id)!.footprint;
        return BuildingCamp.Standing<AccommodationBuilding>(id, BuildingCamp.FreeZero(size, 10, 20), level);
    }

    /// <summary>
    /// The stays column equals the home's capacity, and the stored amount is for one filling. For
    /// the third case, level 3 gives 60 and look 7 multiplies it by 1.3, making 78. The camping car
    /// at level 2 pays 2 + 3 = 5 gold cones.
    /// </summary>
    [Theory]
    [InlineData(PlacableObjectID.TentSN, 1, 0, 2, 40, true)]    // trunc(1.0 × 40) after the second stay
    [InlineData(PlacableObjectID.TentBB, 1, 0, 4, 80, true)]    // a big tent twice that, after the fourth
    [InlineData(PlacableObjectID.TentSY, 3, 7, 2, 78, true)]    // look 7 earns 1.3 × 60
    [InlineData(PlacableObjectID.OakHouse, 1, 0, 5, 150, true)]
    [InlineData(PlacableObjectID.CampCar, 2, 19, 3, 5, false)]  // gold cones, whoever stays: level + 3
    public void AHomeFillsItsBubbleOncePerCapacityStaysWithTheLastStaysAmount(PlacableObjectID id, int level, int look, int stays, int stored, bool pineCones)
    {
        var home = Home(id, level);
        // One guest goes in and out repeatedly, so it is stays that are counted, not different
        // guests.
        var guest = Guests.MakeFamily(1, look).members[0];
        for (int i = 0; i < stays - 1; i++)
        {
            home.EnterGuest(guest);
            home.ExitGuest(guest);
        }
        // One stay short of capacity, nothing is stored and no bubble shows.
        Assert.Equal(0, home.currentStoredMoney);
        Assert.Null(home.refMoneyBubble);

        home.EnterGuest(guest);
        home.ExitGuest(guest);
        Assert.Equal(stored, home.currentStoredMoney);
        Assert.Equal(pineCones, home.isPineConeStored);
        Assert.NotNull(home.refMoneyBubble);

        // Balances are read before the tap, so the check also proves that the other currency stays
        // unchanged.
        int pine = PlayerData.PineCone, gold = PlayerData.GoldCone;
        camp.game.TapBubble(home.refMoneyBubble!);
        Assert.Equal(pineCones ? (pine + stored, gold) : (pine, gold + stored), (PlayerData.PineCone, PlayerData.GoldCone));
    }

    [Theory]
    [InlineData(PlacableObjectID.TentSR, 2)]
    [InlineData(PlacableObjectID.TentBR, 4)]
    public void ATentSeatsItsFirstGuestsInFrontFacingEachOtherAndHidesTheRest(PlacableObjectID id, int seats)
    {
        var tent = (B_Tent)Home(id, 1);
        // One guest more than there are seats, to see what happens to the one left over.
        var guests = Guests.MakeFamily(seats + 1, 3).members;
        foreach (var g in guests) tent.EnterGuest(g);

        for (int i = 0; i < seats; i++)
        {
            Assert.True(guests[i].IsShowing);
            Assert.Equal(AnimationStateType.Seat, guests[i].charRenderer!.currentState);
            // Even seats face right and odd ones left, so neighbours look at each other. A lower Y
            // than the tent's puts them in front of it.
            Assert.Equal(i % 2 == 0 ? AnimationDirection.Right : AnimationDirection.Left, guests[i].charRenderer!.currentDirection);
            Assert.True(guests[i].Transform.Position.Y < tent.Transform.Position.Y);
        }
        // The extra guest is hidden but still counted as inside.
        Assert.False(guests[seats].IsShowing);
        Assert.Equal(seats + 1, tent.currentGuestInside);

        tent.ExitGuest(guests[0]);
        var door = tent.GetEnterPosition();
        Assert.Equal((door.X, door.Y), (guests[0].Transform.Position.X, guests[0].Transform.Position.Y));
        Assert.Equal(seats, tent.currentGuestInside);
    }

    [Fact]
    public void AFamilyRegisteredAtNightLeavesItsTentClosedUntilTheDay()
    {
        var tent = (B_Tent)Home(PlacableObjectID.TentSN, 1);
        Assert.True(camp.game.StepUntil(() => TimeManager.instance!.currentTimeType == TimeType.Night, 400f));
        var family = Guests.MakeFamily(2, 0);
        // The family is entered in both lists by hand, as it did not come through an arrival.
        Guests.guestList.AddRange(family.members);
        Guests.familyList.Add(family);
        tent.RegisterGuests(family);
        var open = tent.Transform.Find("Art/Open")!.GameObject;
        Assert.False(open.ActiveSelf);

        camp.game.StepToMorning();
        // whether or not it goes today, the family is still at home as the day begins
        Assert.True(open.ActiveSelf);
    }

    [Fact]
    public void ADirtyHomeCannotBeMovedThoughNobodyIsIn()
    {
        var tent = Home(PlacableObjectID.TentSB, 1);
        var family = Guests.MakeFamily(2, 0);
        tent.RegisterGuests(family);
        // Registering and then leaving empties the tent but marks it dirty, which is the state
        // under test.
        tent.DeregisterGuests();
        Assert.True(tent.isDirty);

        camp.TapBuilding(tent);
        // Ring button 0 asks for a move. The refusal shows a notice and leaves the state at Built.
        camp.TapRingButton(0);
        Assert.Equal(TextManager.noticeMsg[AccommodationBuilding.noticeMoveInMorning], camp.NoticeText);
        Assert.Equal(BuildingState.Built, tent.State);
    }
}
