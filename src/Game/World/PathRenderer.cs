using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>Draws a walking route as a line on the map; a development aid shown with the debug grid.</summary>
public class PathRenderer : Component
{
    public static PathRenderer? instance;

    public LineRenderer? lineRenderer;

    protected override void Awake()
    {
        instance = this;
        lineRenderer = GetComponent<LineRenderer>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The points, ending on the last one (drawn twice, as the walker ends there).</summary>
    public void RenderPath(List<Vector2>? points)
    {
        if (points == null || points.Count == 0) RenderPath(points, Vector2.Zero);
        else RenderPath(points, points[^1]);
    }

    /// <summary>The points and then the walker's final destination.</summary>
    public void RenderPath(List<Vector2>? points, Vector2 finalDest)
    {
        var line = lineRenderer;
        if (line == null) return;
        if (points == null || points.Count == 0)
        {
            line.SetPositionCount(1);
            return;
        }
        line.SetPositionCount(points.Count + 1);
        for (int i = 0; i < points.Count; i++) line.SetPosition(i, new Vector3(points[i], 0f));
        line.SetPosition(points.Count, new Vector3(finalDest, 0f));
    }

    public void RenderPath(List<Node>? nodes)
    {
        if (nodes == null || nodes.Count == 0) RenderPath(nodes, Vector2.Zero);
        else
        {
            var last = nodes[^1].WorldPosition;
            RenderPath(nodes, new Vector2(last.X, last.Y));
        }
    }

    public void RenderPath(List<Node>? nodes, Vector2 finalDest)
    {
        var line = lineRenderer;
        if (line == null) return;
        if (nodes == null || nodes.Count == 0)
        {
            line.SetPositionCount(1);
            return;
        }
        line.SetPositionCount(nodes.Count + 1);
        for (int i = 0; i < nodes.Count; i++) line.SetPosition(i, nodes[i].WorldPosition);
        line.SetPosition(nodes.Count, new Vector3(finalDest, 0f));
    }
}
