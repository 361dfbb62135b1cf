/*
 * Follows families through their stay: arrival in a free home, the morning decision to leave, the
 * walk out, the dirty home and its sweeping, and the money a home stores. Most tests put up one
 * home, let NextFamily step until somebody moves in, and then step to a morning or tap a bubble,
 * checking the home and the manager's lists afterwards. A home has to stand before NextFamily is
 * called, or no family comes and the step fails. Because leaving on the first morning is left to
 * chance, tests that need a departure step to a second morning when necessary.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class GuestStayTests
{
    static readonly ObjectSize smallTent = new(3, 3);

    /// <summary>
    /// Read afresh at each use, since a restart builds a new scene with a new manager.
    /// </summary>
    static GuestManager Guests => GuestManager.instance!;

    [Fact]
    public void AFamilyLeavesOnItsFirstMorningTwoTimesInThreeAndAlwaysOnItsSecond()
    {
        // Made only for its effect: it sets up the game whose manager is used below.
        _ = new BuildingCamp();
        // With 3000 families about 2000 should leave, and the 0.03 allowed either way means 1910
        // to 2090. That is over three standard deviations, and a smaller sample would need a wider
        // range.
        const int families = 3000;
        var all = new List<Family>();
        for (int i = 0; i < families; i++)
        {
            var family = Guests.MakeFamily(0, 0);
            Guests.familyList.Add(family);
            all.Add(family);
        }

        // Called directly, so no day has to pass and nothing but the decision is tested.
        Guests.MorningCall();
        int left = all.Count(f => f.isLeaving);
        Assert.InRange(left / (double)families, 2 / 3.0 - 0.03, 2 / 3.0 + 0.03);
        Assert.All(all, f => Assert.Equal(1, f.accumulatedDay));

        Guests.MorningCall();
        Assert.All(all, f => Assert.True(f.isLeaving));
        // a family already on its way is not asked again
        Assert.All(all.Where(f => f.accumulatedDay == 1), f => Assert.True(f.isLeaving));
        // Only families that stayed the first time are counted on to day 2; those already leaving
        // keep their 1.
        Assert.Equal(families - left, all.Count(f => f.accumulatedDay == 2));
    }

    [Fact]
    public void ADepartingFamilySetsOffOneSecondApartVanishesInsideTheEntryAndLeavesItsTentDirty()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSN, BuildingCamp.FreeZero(smallTent, 10, 20));
        var family = camp.game.NextFamily();
        var members = family.members.ToArray();

        // by the second morning at the latest the family goes
        camp.game.StepToMorning();
        if (!family.isLeaving) camp.game.StepToMorning();
        Assert.True(family.isLeaving);
        // both are in bed when the departure is decided
        Assert.All(members, g => Assert.True(g.isResting));

        // Holds the moment each member stops resting, null until then. It is read every frame so
        // that the gap between the two can be measured.
        var outAt = new float?[members.Length];
        float start = Time.GameTime;
        while (Time.GameTime - start < 10f && outAt.Any(t => t == null))
        {
            camp.game.Step();
            for (int i = 0; i < members.Length; i++)
                if (outAt[i] == null && !members[i].isResting) outAt[i] = Time.GameTime;
        }
        // The first member waits a random time up to the maximum; the extra 0.1 s allows for whole
        // frames.
        Assert.InRange(outAt[0]!.Value - start, 0f, GuestManager.maxDepartureDelay + 0.1f);
        Assert.Equal(1f, outAt[1]!.Value - outAt[0]!.Value, 1);
        // The family is off the lists as soon as both have set out, although the guests are still
        // walking through the camp.
        Assert.DoesNotContain(family, Guests.familyList);
        Assert.Empty(Guests.guestList);

        Assert.True(tent.isDirty);
        Assert.Empty(tent.refGuests);
        Assert.NotNull(tent.cleaningBubble);
        Assert.False(tent.Transform.Find("Art/Open")!.GameObject.ActiveSelf);

        // A destroyed guest can no longer be asked where it is, so the condition below notes each
        // living one's position before every step. What remains is the place where it vanished.
        var last = members.Select(g => g.Transform.Position).ToArray();
        Assert.True(camp.game.StepUntil(() =>
        {
            for (int i = 0; i < members.Length; i++)
                if (!members[i].IsDestroyed) last[i] = members[i].Transform.Position;
            return members.All(g => g.IsDestroyed);
        }, 60f));
        // The guests go on 3 units past the entry point before they disappear.
        var exit = World.guestEnterPos - new Vector3(3f, 0f, 0f);
        Assert.All(last, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(exit.X, exit.Y)) < 0.05f, p.ToString()));

        // a dirty tent takes no family
        camp.game.StepSeconds(25f);
        Assert.Empty(Guests.familyList);
    }

    [Fact]
    public void ASweptHomeTakesTheNextFamilyAndABusyWorkerBringsTheBubbleBack()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentBN, BuildingCamp.FreeZero(new ObjectSize(4, 3), 10, 20));
        var family = camp.game.NextFamily();
        camp.game.StepToMorning();
        if (!family.isLeaving) camp.game.StepToMorning();
        Assert.True(camp.game.StepUntil(() => tent.isDirty, 10f));

        // the boss is sent off somewhere first: the tap is refused with the busy notice and the bubble comes back
        var boss = BuildingCamp.Boss;
        // Set by hand, so the boss counts as busy without having a real job to finish.
        boss.CurrentState = WorkerState.Work;
        var first = tent.cleaningBubble!;
        camp.game.TapBubble(first);
        Assert.Equal(TextManager.noticeMsg[WorkerManager.noticeBusy], camp.NoticeText);
        Assert.True(tent.isDirty);
        Assert.NotNull(tent.cleaningBubble);
        // The tapped bubble is used up even by a refusal; a new one takes its place, so a
        // reference to the old one must not be kept.
        Assert.NotSame(first, tent.cleaningBubble);
        // Without this the second tap would be refused as well.
        boss.CurrentState = WorkerState.Idle;

        int energy = boss.CurrentEnergy;
        camp.game.TapBubble(tent.cleaningBubble!);
        Assert.Equal(WorkerState.Work, boss.CurrentState);
        // The boss walks to the tent and is hidden while sweeping; the tent turns clean only after
        // that.
        Assert.True(camp.game.StepUntil(() => !boss.IsShowing, 30f));
        Assert.True(camp.game.StepUntil(() => !tent.isDirty, 10f));
        // The cost is taken once for the finished sweep.
        Assert.Equal(energy - tent.CleaningCost, boss.CurrentEnergy);
        Assert.True(boss.IsShowing);
        Assert.True(tent.IsEmpty());

        var next = camp.game.NextFamily(11f);
        Assert.Same(tent, next.home);
        Assert.Equal(4, next.members.Count);
    }

    [Fact]
    public void ASweepBrokenOffLeavesTheHomeDirtyWithItsBubbleBack()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSB, BuildingCamp.FreeZero(smallTent, 10, 20));
        var family = camp.game.NextFamily();
        camp.game.StepToMorning();
        if (!family.isLeaving) camp.game.StepToMorning();
        Assert.True(camp.game.StepUntil(() => tent.isDirty, 10f));

        camp.game.TapBubble(tent.cleaningBubble!);
        // An accepted tap removes the bubble at once, before the boss has arrived.
        Assert.Null(tent.cleaningBubble);
        // Ten frames get the job under way without finishing it, so the cancel meets a sweep in
        // progress.
        camp.game.Step(10);
        WorkerManager.instance!.CancelAction(BuildingCamp.Boss);
        camp.game.Step(2);

        Assert.True(tent.isDirty);
        Assert.NotNull(tent.cleaningBubble);
    }

    [Fact]
    public void ASmallTentStoresFortyAfterTwoStaysAndItsBubblePaysOnceHoweverOftenTapped()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSR, BuildingCamp.FreeZero(smallTent, 10, 20));
        var family = camp.game.NextFamily();
        // A modifier of 1 keeps the sum plain: two payments of 20 make the 40 below.
        Assert.All(family.members, g => Assert.Equal(1f, g.GuestIncomeModifier()));

        Assert.True(camp.game.StepUntil(() => tent.earnCount >= 2, 60f));
        Assert.Equal(40, tent.currentStoredMoney);
        Assert.True(tent.isPineConeStored);
        var bubble = tent.refMoneyBubble!;
        int cones = PlayerData.PineCone;

        // Three tries at the same money: the bubble, the same bubble again, and the tent directly.
        // The first empties the store, so the others must add nothing.
        camp.game.TapBubble(bubble);
        camp.game.Tap(bubble.bubbleRenderer!);
        tent.GetMoney();

        Assert.Equal(cones + 40, PlayerData.PineCone);
        Assert.Equal((0, 0), (tent.earnCount, tent.currentStoredMoney));
    }

    [Fact]
    public void AnOccupiedTentRefusesToMoveOrBeTornDown()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSN, BuildingCamp.FreeZero(smallTent, 10, 20));
        camp.game.NextFamily();

        camp.TapBuilding(tent);
        camp.TapRingButton(0);
        Assert.Equal(TextManager.noticeMsg[AccommodationBuilding.noticeMoveInMorning], camp.NoticeText);
        Assert.Equal(BuildingState.Built, tent.State);

        // Clears the first refusal, so the second notice cannot be mistaken for it.
        camp.ClearNotice();
        camp.TapBuilding(tent);
        camp.TapRingButton(1);
        Assert.Equal(TextManager.noticeMsg[AccommodationBuilding.noticeDemolishInMorning], camp.NoticeText);
        // The refusal comes before the question is asked: no flag is set and no panel opens.
        Assert.False(tent.tryDemolish);
        Assert.Null(BuildingCamp.Panel<UI_AreYouSurePanel>());
    }

    [Fact]
    public void ARestartLeavesNoGuestsAndEveryHomeFreeAndClean()
    {
        var camp = new BuildingCamp();
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentSN, BuildingCamp.FreeZero(smallTent, 10, 20));
        var oak = BuildingCamp.Standing<B_OakHouse>(PlacableObjectID.OakHouse, BuildingCamp.FreeZero(new ObjectSize(4, 4), 10, 30));
        camp.game.NextFamily();
        camp.game.NextFamily();
        // Two guests in the small tent and five in the oak house.
        Assert.Equal(7, Guests.guestList.Count);

        camp.game.Restart();

        Assert.Empty(Guests.guestList);
        Assert.Empty(Guests.familyList);
        Assert.DoesNotContain(Scene.Current.Roots, r => !r.IsDestroyed && r.GetComponent<Guest>() != null);
        // Looked up after the restart, because tent and oak still point to objects of the earlier
        // scene. The buildings come back from the store; the guests do not.
        var homes = BuildingManager.instance!;
        Assert.Single(homes.tents.items);
        Assert.Single(homes.oakHouses.items);
        Assert.All(new AccommodationBuilding[] { homes.tents.items[0], homes.oakHouses.items[0] }, h =>
        {
            Assert.True(h.IsEmpty());
            Assert.Null(h.cleaningBubble);
            Assert.Equal(0, h.earnCount);
        });
        // and the camp fills again as on any day
        Assert.Same(homes.oakHouses.items[0], camp.game.NextFamily(11f).home);
    }
}
