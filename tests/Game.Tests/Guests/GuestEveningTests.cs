/*
 * Follows guests through a day in a running camp. One test fills two homes and steps through
 * evening into night, checking the gathering at the fire and the return home. The other watches
 * one family by day with no service building standing. Both read guest state between frames, so
 * the asserts after a StepUntil see the frame in which its condition came true.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class GuestEveningTests
{
    static GuestManager Guests => GuestManager.instance!;

    [Fact]
    public void ByEveningGuestsGatherAtTheFireTellingCatFactsAndAtNightfallEveryoneGoesInAndTheBubblesGo()
    {
        var camp = new BuildingCamp();
        var oak = BuildingCamp.Standing<B_OakHouse>(PlacableObjectID.OakHouse, BuildingCamp.FreeZero(new ObjectSize(4, 4), 10, 20));
        var tent = BuildingCamp.Standing<B_Tent>(PlacableObjectID.TentBN, BuildingCamp.FreeZero(new ObjectSize(4, 3), 10, 30));
        camp.game.NextFamily();
        camp.game.NextFamily();
        var guests = Guests.guestList.ToArray();
        // Five from the log house and four from the big tent.
        Assert.Equal(9, guests.Length);

        Assert.True(camp.game.StepUntil(() => TimeManager.instance!.currentTimeType == TimeType.Evening, 260f));
        var fire = B_CampFire.uniqueInstance!.Transform.Position;
        bool spoke = false;
        // The condition doubles as a per-frame probe: it notes any live bubble before it tests for
        // night. Bubbles come and go, so a single look afterwards could miss them. It stops on the
        // first night frame, which the asserts below depend on.
        camp.game.StepUntil(() =>
        {
            spoke |= guests.Any(g => g.referencedTextBubble is { IsDestroyed: false });
            return TimeManager.instance!.currentTimeType == TimeType.Night;
        }, 80f);
        Assert.True(spoke);
        // nobody is left inside at the evening: all are out about the fire
        Assert.All(guests, g => Assert.False(g.isResting));
        Assert.All(guests, g => Assert.InRange(Vector2.Distance(g.Position2D, new Vector2(fire.X, fire.Y)), 0f, 7f));

        // the night has begun this frame: every bubble is gone at once, and everyone heads home
        Assert.All(guests, g => Assert.True(g.referencedTextBubble == null || g.referencedTextBubble.IsClosing));
        Assert.True(camp.game.StepUntil(() => guests.All(g => g.isResting), 40f));
        Assert.Equal(5, oak.refGuests.Count(g => g.isResting));
        Assert.Equal(4, tent.currentGuestInside);
        // With its guests asleep inside, the tent is shown closed.
        Assert.False(tent.Transform.Find("Art/Open")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithNoServiceGuestsOnlyWanderTheFireSitAndNowAndThenWalkTheTrail()
    {
        var camp = new BuildingCamp();
        BuildingCamp.Standing<B_OakHouse>(PlacableObjectID.OakHouse, BuildingCamp.FreeZero(new ObjectSize(4, 4), 10, 20));
        var family = camp.game.NextFamily();
        var trail = World.trailPath;
        int onTrailFar = 0;
        var fire = B_CampFire.uniqueInstance!.Transform.Position;
        for (int i = 0; i < 60 * 200; i++)
        {
            camp.game.Step();
            // The loop allows 12000 steps but ends with the day, since evening draws guests to the
            // fire.
            if (TimeManager.instance!.currentTimeType != TimeType.Day) break;
            foreach (var g in family.members)
            {
                Assert.Null(g.serviceBuilding);
                // A guest counts when within 0.8 of a trail node and more than 10 from the fire,
                // so those sitting or wandering near the fire are left out. The tally is of
                // guest-frames, not of guests.
                if (Vector2.Distance(g.Position2D, new Vector2(fire.X, fire.Y)) > 10f && trail.Any(n => Vector2.Distance(g.Position2D, new Vector2(n.WorldPosition.X, n.WorldPosition.Y)) < 0.8f))
                    onTrailFar++;
            }
        }
        // someone walked the trail away from the fire at some time of the day
        Assert.True(onTrailFar > 0);
    }
}
