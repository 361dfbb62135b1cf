using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>What the guest tests share: stepping to the next family, and tapping a bubble over the camp.</summary>
static class GuestSteps
{
    public static GuestManager Guests => GuestManager.instance!;

    /// <summary>Steps until a family more than now has arrived and answers it.</summary>
    public static Family NextFamily(this GameHarness game, float maxSeconds = 40f)
    {
        int before = Guests.familyList.Count;
        Assert.True(game.StepUntil(() => Guests.familyList.Count > before, maxSeconds), "no family arrived");
        return Guests.familyList[^1];
    }

    /// <summary>The camera looks at the bubble, lets it pop in, and a finger taps its face.</summary>
    public static void TapBubble(this GameHarness game, UI_EventBubble bubble)
    {
        var at = bubble.Transform.Position;
        CameraControl.instance!.SetPosition(new Vector3(at.X, at.Y - 1f, -10f));
        game.StepSeconds(0.4f);
        game.Tap(bubble.bubbleRenderer!);
    }

    /// <summary>Steps to the first frame of the next morning.</summary>
    public static void StepToMorning(this GameHarness game)
    {
        int day = TimeManager.instance!.currentDayCount;
        Assert.True(game.StepUntil(() => TimeManager.instance!.currentDayCount > day, 400f));
    }
}
