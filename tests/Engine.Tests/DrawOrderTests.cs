using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class DrawOrderTests : EngineFixture
{
    static SpriteRenderer At(string name, string layer, int order, float y)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(0, y, y); // world objects sit at z = y
        var r = obj.AddComponent<SpriteRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void LayerThenOrderThenDepthWithLowerThingsInFront()
    {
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
        local.AddComponent<LineRenderer>().UseWorldSpace = false;

        var names = RenderRegistry.Sorted(-5, -5, 5, 5, 2).Select(r => r.GameObject.Name);
        Assert.Equal(["queue line"], names);
    }
}
