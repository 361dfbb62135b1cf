/*
 * Checks how PathRenderer turns a route into the points of the LineRenderer on the same object. A
 * route may be positions or grid nodes, with an optional exact end point. The line component is
 * added before the renderer, and each call replaces the points of the last.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class PathRendererTests : WorldFixture
{
    static (PathRenderer renderer, LineRenderer line) NewRenderer()
    {
        var obj = new GameObject("Path");
        var line = obj.AddComponent<LineRenderer>();
        return (obj.AddComponent<PathRenderer>(), line);
    }

    [Fact]
    public void ARouteIsDrawnToItsEndAndTheEndTwice()
    {
        var (renderer, line) = NewRenderer();
        Assert.Same(renderer, PathRenderer.instance);
        renderer.RenderPath([new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f)]);
        Assert.Equal([new Vector3(1.5f, 1.5f, 0f), new Vector3(2.5f, 2.5f, 0f), new Vector3(2.5f, 2.5f, 0f)], line.Points);

        // A given end point takes the place of the repeated last point, so one route point gives
        // two line points.
        renderer.RenderPath([new Vector2(1.5f, 1.5f)], new Vector2(1.9f, 1.2f));
        Assert.Equal([new Vector3(1.5f, 1.5f, 0f), new Vector3(1.9f, 1.2f, 0f)], line.Points);
    }

    [Fact]
    public void NodeRoutesAreDrawnThroughTheCellCentres()
    {
        var world = NewWorld();
        var (renderer, line) = NewRenderer();
        // Indices are row first: nodeMap[3, 4] is x 4, y 3, with its centre at (4.5, 3.5).
        renderer.RenderPath([world.nodeMap[3, 4], world.nodeMap[4, 5]]);
        Assert.Equal([new Vector3(4.5f, 3.5f, 0f), new Vector3(5.5f, 4.5f, 0f), new Vector3(5.5f, 4.5f, 0f)], line.Points);
    }

    [Fact]
    public void NoRouteCollapsesTheLineToOnePoint()
    {
        var (renderer, line) = NewRenderer();
        renderer.RenderPath([new Vector2(1f, 1f), new Vector2(2f, 2f)]);
        renderer.RenderPath(new List<Vector2>());
        Assert.Equal(1, line.PositionCount);
        // The cast picks the node overload.
        renderer.RenderPath((List<Node>?)null);
        Assert.Equal(1, line.PositionCount);
    }
}
