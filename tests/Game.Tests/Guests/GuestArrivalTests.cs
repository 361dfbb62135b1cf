/*
 * Covers how families reach empty homes and how their look is drawn. The arrival tests stand
 * buildings in a BuildingCamp, step the game and watch GuestManager's lists, where the first
 * family comes ten seconds into the day. The look tests call PlayerData directly with chosen
 * unlock states and reputation. Those values are static, so the draw tests put them back in a
 * finally block.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class GuestArrivalTests
{
    /// <summary>
    /// Footprints used to find free ground for the buildings. They have to match the kind being
    /// placed; the big tent's 4 by 3 is written out where it is needed.
    /// </summary>
    static readonly ObjectSize smallTent = new(3, 3), oakHouse = new(4, 4), campCar = new(5, 2);

    static GuestManager Guests => GuestManager.instance!;
    // seconds since the clock raised the day at start
    static float Now(float bootTime) => Time.GameTime - bootTime;

    [Fact]
    public void TenSecondsIntoTheDayAFamilyOfTwoStandsInARowAtTheEntryAndTakesTheEmptyTent()
    {
        var camp = new BuildingCamp();
        float boot = Time.GameTime;
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSN, BuildingCamp.FreeZero(smallTent, 10, 20));

        // The limit of 12 seconds only stops a hang; the exact moment is checked next, within a
        // tenth of a second of 10.
        Assert.True(camp.game.StepUntil(() => Guests.familyList.Count > 0, 12f));

        Assert.InRange(Now(boot), 9.9f, 10.1f);
        var family = Guests.familyList[0];
        Assert.Same(tent, family.home);
        Assert.Equal(2, family.members.Count);
        // The home holds the family's own member list, not a copy, so a change to one shows in the
        // other.
        Assert.Same(family.members, tent.refGuests);
        Assert.Equal(family.members, Guests.guestList);
        Assert.All(family.members, g => Assert.Same(tent, g.home));
        Assert.All(family.members, g => Assert.Equal(family.members[0].LookID, g.LookID));
        Assert.Equal(World.guestEnterPos.X, family.members[0].Transform.Position.X, 1);
        // Members line up one unit apart, with the second to the left of the first.
        Assert.Equal(World.guestEnterPos.X - 1f, family.members[1].Transform.Position.X, 1);
        Assert.All(family.members, g => Assert.Equal(World.guestEnterPos.Y, g.Transform.Position.Y, 1));
        Assert.False(tent.IsEmpty());
        // guests wear no scarf and walk at a guest's pace
        Assert.All(family.members, g => Assert.False(g.charRenderer!.scarfActive));
        Assert.All(family.members, g => Assert.Equal(Guest.walkSpeed, g.characterMoveSpeed));

        // the family walks home: the tent opens, and its members end up at its door or inside
        Assert.True(camp.game.StepUntil(() => family.members.Any(g => g.isResting), 40f));
        Assert.True(tent.Transform.Find("Art/Open")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThreeHomesFillAtTenTwentyAndThirtySecondsLogHouseFirstThenTentThenCampingCar()
    {
        var camp = new BuildingCamp();
        float boot = Time.GameTime;
        // The buildings are placed in the reverse of the expected order, so filling them in order
        // of placement would fail the test.
        var car = BuildingCamp.Standing<B_CampCar>(PlacableObjectID.CampCar, BuildingCamp.FreeZero(campCar, 8, 8));
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentBR, BuildingCamp.FreeZero(new ObjectSize(4, 3), 8, 16));
        var oak = BuildingCamp.Standing<B_OakHouse>(PlacableObjectID.OakHouse, BuildingCamp.FreeZero(oakHouse, 8, 24));

        var arrivals = new List<(AccommodationBuilding home, int size, float at)>();
        while (arrivals.Count < 3 && Now(boot) < 40f)
        {
            // Stepping one frame at a time catches each family in the frame it appears. The newest
            // is read from the end of the list.
            camp.game.Step();
            if (Guests.familyList.Count > arrivals.Count)
            {
                var f = Guests.familyList[^1];
                arrivals.Add((f.home!, f.members.Count, Now(boot)));
            }
        }

        Assert.Equal(3, arrivals.Count);
        Assert.Equal(new AccommodationBuilding[] { oak, tent, car }, arrivals.Select(a => a.home));
        Assert.Equal(new[] { 5, 4, 3 }, arrivals.Select(a => a.size));
        // Rounding to whole seconds allows for the frame in which an arrival is noticed.
        Assert.Equal(new[] { 10f, 20f, 30f }, arrivals.Select(a => MathF.Round(a.at)));
        // 5 + 4 + 3 guests from the three families.
        Assert.Equal(12, Guests.guestList.Count);
    }

    [Fact]
    public void AHomeInADemolishQuestionGetsNoFamily()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSY, BuildingCamp.FreeZero(smallTent, 10, 20));
        camp.TapBuilding(tent);
        // Ring button 1 opens the demolish question, and tryDemolish stays set while it is
        // unanswered.
        camp.TapRingButton(1);
        Assert.True(tent.tryDemolish);

        // 25 seconds passes the arrival times at 10 and 20 seconds, so two chances go by with the
        // tent standing empty.
        camp.game.StepSeconds(25f);

        Assert.Empty(Guests.familyList);
        Assert.Empty(tent.refGuests);
    }

    [Fact]
    public void AFirstVisitOfALookMakesItOwnedWithTheNewBadgeAndASecondChangesNothing()
    {
        var camp = new BuildingCamp(store =>
        {
            // camp level 3: looks 1 and 2 unlocked but never seen
            store.SetInt("cl_cs1", 1);
            store.SetInt("cl_cs2", 1);
        });
        PlayerData.currentCollectState[1] = CollectType.Unlock;
        PlayerData.OnGuestVisit(1);
        Assert.Equal(CollectType.Own, PlayerData.currentCollectState[1]);
        Assert.Equal(2, camp.game.store.GetInt("cl_cs1", -1));

        // A marker value: if the second visit saved the look again, the 7 would be overwritten.
        camp.game.store.SetInt("cl_cs1", 7);
        PlayerData.OnGuestVisit(1);
        Assert.Equal(7, camp.game.store.GetInt("cl_cs1", -1));
    }

    [Fact]
    public void AtReputation400WithLooksZeroToFourUnlockedLooksZeroToThreeComeInTheirShares()
    {
        // ToArray makes a copy, and CopyTo later writes it back into the same array, so code
        // holding that array sees the restored states.
        var saved = PlayerData.currentCollectState.ToArray();
        int savedReputation = PlayerData.reputation;
        try
        {
            for (int i = 0; i < PlayerData.collectionCount; i++)
                PlayerData.currentCollectState[i] = i <= 4 ? (i == 0 ? CollectType.Own : CollectType.Unlock) : CollectType.Lock;
            PlayerData.reputation = 400;

            const int draws = 8000;
            var counts = new int[PlayerData.collectionCount];
            for (int seed = 0; seed < draws; seed++)
            {
                // Seeding with the loop index makes the 8000 draws the same on every run, so the
                // shares cannot fail by chance.
                Rng.Seed(seed);
                counts[PlayerData.GetNewGuestID()]++;
            }

            // Looks 0 to 2 get a third of what is left in turn: 1/3, then 2/3 × 1/3 = 2/9, then
            // 4/9 × 1/3 = 4/27. Look 3 gets the remaining 8/27. The tolerance of 0.025 is 200
            // draws.
            double[] expected = [1 / 3.0, 2 / 9.0, 4 / 27.0, 8 / 27.0];
            for (int k = 0; k < 4; k++) Assert.InRange(counts[k] / (double)draws, expected[k] - 0.025, expected[k] + 0.025);
            // Look 4 is unlocked too, but at this reputation it must never be drawn, so the first
            // four counts add up to the total.
            Assert.Equal(draws, counts[0] + counts[1] + counts[2] + counts[3]);
        }
        finally
        {
            saved.CopyTo(PlayerData.currentCollectState, 0);
            PlayerData.reputation = savedReputation;
        }
    }

    [Fact]
    public void AtReputation50EveryFamilyIsOfLookZero()
    {
        int savedReputation = PlayerData.reputation;
        var saved = PlayerData.currentCollectState.ToArray();
        try
        {
            // Look 1 is unlocked so that the low reputation, not a lock, is what keeps it from
            // coming.
            PlayerData.currentCollectState[1] = CollectType.Unlock;
            PlayerData.reputation = 50;
            for (int seed = 0; seed < 500; seed++)
            {
                Rng.Seed(seed);
                Assert.Equal(0, PlayerData.GetNewGuestID());
            }
        }
        finally
        {
            saved.CopyTo(PlayerData.currentCollectState, 0);
            PlayerData.reputation = savedReputation;
        }
    }
}
