using System.Numerics;
using Pinewhisker.Art;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>A minute of the real camp with the boss at work asks only for pictures the art draws.</summary>
[Collection("Game")]
public class CampArtTests
{
    readonly GameHarness game = new();

    static T? Nearest<T>(Vector2 from) where T : WorldObject
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.instance!.nodeMap)
            if (node.refObject is T o && !o.IsDestroyed && Vector2.Distance(o.centerPosition, from) is var d && d < bestDistance)
            {
                best = o;
                bestDistance = d;
            }
        return best;
    }

    [Fact]
    public void AMinuteOfGatheringAsksOnlyForDrawnPictures()
    {
        game.PastTutorial().Boot();
        var workers = WorkerManager.instance!;
        var boss = workers.CurrentSelectedWorker!;
        // one of every kind of map object, so each work animation, effect and yield shows
        WorldObject?[] targets =
        [
            Nearest<N_Rock>(boss.Position2D), Nearest<N_Weed>(boss.Position2D), Nearest<N_Leaves>(boss.Position2D),
            Nearest<N_BerryBush>(boss.Position2D), Nearest<N_Tree>(boss.Position2D),
        ];
        foreach (var target in targets)
        {
            Assert.NotNull(target);
            workers.OnClickNatureObjectInCollectionMode((Collectable)target!);
        }
        game.StepSeconds(60f);

        // sweep up what fell, so the pick-up flight is drawn too
        var lying = new List<WorldDropItem>();
        Scene.Current.FindAll(lying);
        Assert.NotEmpty(lying);
        foreach (var drop in lying)
            if (drop.IsLying) drop.OnCatch();
        game.StepSeconds(3f);

        Assert.All(targets, t => Assert.True(t!.IsDestroyed, t + " was not gathered"));
        var drawn = new HashSet<string>(ArtCatalog.Paths, StringComparer.Ordinal);
        var missing = Assets.RequestedSprites.Where(p => !drawn.Contains(p)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "no art for " + string.Join(", ", missing));
    }
}
