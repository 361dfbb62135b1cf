/*
 * Checks which renderers RenderRegistry.Sorted returns and in what order, both for the whole world
 * and for a view rectangle with a margin. The order is sorting layer, then sorting order, then z
 * from high to low, then place in RenderRegistry.All. The first tests fix single rules with a few
 * named objects. The last two make long random runs of changes and compare the result after each
 * step with a plain LINQ sort over all renderers, so a stale entry in the registry shows up as a
 * difference.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class DrawOrderTests : EngineFixture
{
    static SpriteRenderer At(string name, string layer, int order, float y)
    {
        var obj = new GameObject(name);
        // With z equal to y, a thing higher up has the larger z, is drawn earlier and so ends up
        // behind.
        obj.Transform.Position = new Vector3(0, y, y); // world objects sit at z = y
        var r = obj.AddComponent<SpriteRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void LayerThenOrderThenDepthWithLowerThingsInFront()
    {
        // Each later key is set against an earlier one: the grass has the highest order but the
        // lowest layer, the bubble stands above both trees but has a higher order, and the cat is
        // farthest up but in the last layer.
        At("tree far up", "Object", 0, 10);
        At("tree near", "Object", 0, 2);
        At("grass", "Ground", 5, 0);
        At("bubble", "Object", 1, 20);
        At("cat", "Character", 0, 30);
        var names = RenderRegistry.Sorted().Select(r => r.GameObject.Name);
        Assert.Equal(["grass", "tree far up", "tree near", "bubble", "cat"], names);
    }

    [Fact]
    public void HiddenInactiveAndFarAwayRenderersAreLeftOut()
    {
        At("shown", "Object", 0, 1);
        At("hidden", "Object", 0, 1).Visible = false;
        At("inactive", "Object", 0, 1).GameObject.SetActive(false);
        At("far", "Object", 0, 500);
        // The margin of 2 widens the view to -7 to 7 on both axes. The hidden and inactive objects
        // stand inside it, so only their state can leave them out.
        var names = RenderRegistry.Sorted(-5, -5, 5, 5, 2).Select(r => r.GameObject.Name);
        Assert.Equal(["shown"], names);
    }

    [Fact]
    public void ALineThroughWorldPointsIsKeptWhereverItsObjectStands()
    {
        // a queue's line lives on a manager at the origin and joins targets far from it
        var obj = new GameObject("queue line");
        obj.Transform.Position = new Vector3(500, 500, 0);
        var line = obj.AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1, 1, 0), new Vector3(3, 2, 0)]);
        var local = new GameObject("local line");
        local.Transform.Position = new Vector3(500, 500, 0);
        // In local space the line goes where its object goes, so at (500, 500) it is left out,
        // while the first line is kept although its object stands at the same place.
        local.AddComponent<LineRenderer>().UseWorldSpace = false;

        var names = RenderRegistry.Sorted(-5, -5, 5, 5, 2).Select(r => r.GameObject.Name);
        Assert.Equal(["queue line"], names);
    }

    [Fact]
    public void ASetOfTilesIsKeptWhereverItsObjectStandsAndDrawnInItsPlaceInTheOrder()
    {
        // a ground's cells spread over the whole map from one object at the origin, far from the view
        var obj = new GameObject("grass cells");
        obj.Transform.Position = new Vector3(500, 500, 0);
        var tiles = obj.AddComponent<SpriteTiles>();
        tiles.SortingLayerName = "Ground";
        tiles.SortingOrder = 1;
        tiles.Add(new Vector2(-499.5f, -499.5f));
        At("under", "Ground", 0, 0);
        At("over", "Ground", 2, 0);
        // Shares layer and order with the tiles but is dropped for its position, so being kept
        // wherever the object stands belongs to the tiles and not to their layer.
        At("far sprite", "Ground", 1, 500);

        var names = RenderRegistry.Sorted(-5, -5, 5, 5, 2).Select(r => r.GameObject.Name);
        Assert.Equal(["under", "grass cells", "over"], names);
        // Asks for the same view again with only this flag changed, so the list from the call
        // before must not be reused as it was.
        tiles.Visible = false;
        Assert.Equal(["under", "over"], RenderRegistry.Sorted(-5, -5, 5, 5, 2).Select(r => r.GameObject.Name));
    }

    /// <summary>
    /// The fixed seed repeats the same moves on every run, so the step number in a failure message
    /// can be reached again.
    /// </summary>
    [Fact]
    public void TheViewsDrawListFollowsEveryMoveWhereverItStarted()
    {
        // objects wander (some carried by a parent), change order, hide, come back, go away and come
        // in numbers; after each step the view's list must be what a look at every renderer gives
        var random = new System.Random(7);
        var parents = new List<GameObject>();
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 6; i++)
        {
            var carrier = new GameObject("carrier " + i);
            carrier.Transform.Position = new Vector3(random.Next(-60, 60), random.Next(-60, 60), 0);
            parents.Add(carrier);
        }
        // Every third renderer hangs under a carrier, so its world position is the sum of both and
        // changes when only the carrier moves. Depth has just five values, which makes ties common
        // and brings the last key, the place in RenderRegistry.All, into play.
        SpriteRenderer Make(int i)
        {
            var parent = i % 3 == 0 ? parents[random.Next(parents.Count)].Transform : null;
            var obj = new GameObject("r" + i, parent);
            obj.Transform.LocalPosition = new Vector3(random.Next(-60, 60), random.Next(-60, 60), random.Next(0, 5));
            var r = obj.AddComponent<SpriteRenderer>();
            r.SortingOrder = random.Next(3);
            return r;
        }
        for (var i = 0; i < 300; i++) renderers.Add(Make(i));

        for (var step = 0; step < 60; step++)
        {
            for (var k = 0; k < 25; k++)
            {
                var r = renderers[random.Next(renderers.Count)];
                // Destroyed renderers stay in this list and are passed over when drawn.
                if (r.IsDestroyed) continue;
                switch (random.Next(10))
                {
                    case 0: r.Transform.LocalPosition += new Vector3(random.Next(-9, 10), random.Next(-9, 10), random.Next(-2, 3)); break;
                    case 6: r.SortingOrder = random.Next(3); break;
                    case 8: r.Enabled = !r.Enabled; break;
                    // Two times in three the carrier is switched on, otherwise off. Its children
                    // then leave or rejoin the view without being touched themselves.
                    case 9: parents[random.Next(parents.Count)].SetActive(random.Next(3) > 0); break;
                    // Adds up to 39 renderers at once, so the registry also has to take in a crowd
                    // between two looks.
                    case 7: for (var n = random.Next(40); n > 0; n--) renderers.Add(Make(renderers.Count)); break;
                    case 1: parents[random.Next(parents.Count)].Transform.LocalPosition += new Vector3(random.Next(-20, 21), random.Next(-20, 21), 0); break;
                    // Without worldPositionStays the local position is kept, so the change of
                    // parent makes the renderer jump; with it the renderer stays where it was.
                    case 2: r.Transform.SetParent(random.Next(2) == 0 ? null : parents[random.Next(parents.Count)].Transform, worldPositionStays: random.Next(2) == 0); break;
                    case 3: r.GameObject.SetActive(!r.GameObject.ActiveSelf); break;
                    // A new renderer replaces the destroyed one, so the scene does not thin out
                    // over the steps.
                    case 4: GameObject.DestroyImmediate(r.GameObject); renderers.Add(Make(renderers.Count)); break;
                    case 5: r.Visible = !r.Visible; break;
                }
            }
            var (minX, minY) = (random.Next(-50, 30), random.Next(-50, 30));
            var (maxX, maxY) = (minX + random.Next(5, 30), minY + random.Next(5, 20));
            // Copied at once, so the comparison does not depend on whether the next call to Sorted
            // reuses the same list.
            var drawn = RenderRegistry.Sorted(minX, minY, maxX, maxY, 2f).ToList();
            // Without a rectangle nothing is left out for its position. Calling this form between
            // two views also checks that neither disturbs the other.
            Assert.Equal(RenderRegistry.All.Count(r => r.Visible && r.IsActiveAndEnabled), RenderRegistry.Sorted().Count);
            // The reference result, worked out from scratch: bounds are inclusive and widened by
            // the margin, and IndexOf settles the remaining ties. It is slow, but keeps nothing
            // from one step to the next.
            var expected = RenderRegistry.All
                .Where(r => r.Visible && r.IsActiveAndEnabled)
                .Where(r => r.Transform.Position is var p && p.X >= minX - 2f && p.X <= maxX + 2f && p.Y >= minY - 2f && p.Y <= maxY + 2f)
                .OrderBy(r => r.SortingLayerIndex).ThenBy(r => r.SortingOrder).ThenByDescending(r => r.Transform.Position.Z).ThenBy(r => RenderRegistry.All.ToList().IndexOf(r))
                .ToList();
            Assert.True(expected.SequenceEqual(drawn), $"step {step}: expected [{string.Join(", ", expected.Select(r => r.GameObject.Name))}], drawn [{string.Join(", ", drawn.Select(r => r.GameObject.Name))}]");
        }
    }

    [Fact]
    public void TheOrderFollowsManyMovesAFrameWithNothingRemoved()
    {
        // a busy frame of the camp: cats walk past one another, a carrier moves twice in one frame with a
        // look at where it stands in between, trees sway in place, orders change; nothing goes away
        var random = new System.Random(11);
        var parents = new List<GameObject>();
        for (var i = 0; i < 5; i++)
        {
            var carrier = new GameObject("carrier " + i);
            carrier.Transform.Position = new Vector3(random.Next(-20, 20), random.Next(-20, 20), random.Next(0, 20));
            parents.Add(carrier);
        }
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 200; i++)
        {
            // Every fourth renderer gets a carrier, and i % 5 spreads them evenly: 0, 4, 8, 12 and
            // 16 go to carriers 0, 4, 3, 2 and 1. Each has ten children, which GetChild(0) below
            // relies on.
            var obj = new GameObject("r" + i, i % 4 == 0 ? parents[i % parents.Count].Transform : null);
            obj.Transform.LocalPosition = new Vector3(random.Next(-20, 20), random.Next(-20, 20), random.Next(0, 40) / 2f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.SortingOrder = random.Next(2);
            renderers.Add(r);
        }
        // Builds the order once before anything moves, so that each step starts from an existing
        // order and has to correct it.
        RenderRegistry.Sorted();

        for (var step = 0; step < 200; step++)
        {
            for (var k = 0; k < 30; k++)
            {
                var r = renderers[random.Next(renderers.Count)];
                var t = r.Transform;
                switch (random.Next(6))
                {
                    case 0: t.LocalPosition += new Vector3(0, random.Next(-3, 4), random.Next(-6, 7) / 2f); break;
                    // Turning a renderer without children leaves its position alone, so its place
                    // in the order must not change. The same goes for the scale below.
                    case 1: t.LocalRotation = random.Next(-10, 11); break;
                    // Assigns the value it already has: the setter runs, but the order must stay
                    // as it was.
                    case 2: t.LocalPosition = t.LocalPosition; break;
                    case 3:
                        var carrier = parents[random.Next(parents.Count)].Transform;
                        carrier.LocalPosition += new Vector3(random.Next(-2, 3), 0, random.Next(-4, 5));
                        // Reading a child's world position between the two moves makes it current
                        // again. The second move must still be noticed, or the child would keep
                        // the depth it had after the first.
                        _ = carrier.GetChild(0).Position;
                        carrier.LocalPosition += new Vector3(0, 0, random.Next(-4, 5));
                        break;
                    case 4: r.SortingOrder = random.Next(2); break;
                    case 5: t.LocalScale = new Vector3(random.Next(1, 3), 1, 1); break;
                }
            }
            var drawn = RenderRegistry.Sorted();
            // No filter is needed here, since no step hides, disables or destroys anything. Only
            // the order can differ.
            var expected = RenderRegistry.All
                .OrderBy(r => r.SortingLayerIndex).ThenBy(r => r.SortingOrder).ThenByDescending(r => r.Transform.Position.Z).ThenBy(r => RenderRegistry.All.ToList().IndexOf(r))
                .ToList();
            Assert.True(expected.SequenceEqual(drawn), $"step {step}: expected [{string.Join(", ", expected.Select(r => r.GameObject.Name))}], drawn [{string.Join(", ", drawn.Select(r => r.GameObject.Name))}]");
        }
    }
}
