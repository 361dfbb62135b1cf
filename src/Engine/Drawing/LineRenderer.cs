/*
 * Keeps a list of points that callers replace, extend or trim; WorldPoint returns one as stored
 * or, when UseWorldSpace is off, passed through the object's transform.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>A polyline of world points (or points local to the object) with a width and colour.</summary>
public sealed class LineRenderer : Renderer, IColorTarget
{
    readonly List<Vector3> points = [];

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 0.05f;
    public bool UseWorldSpace { get; set; } = true;
    public IReadOnlyList<Vector3> Points => points;
    public int PositionCount => points.Count;

    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        points.Clear();
        for (var i = 0; i < positions.Count; i++) points.Add(positions[i]);
    }

    /// <summary>
    /// An index past the end first grows the list with zero points: index 4 on two points adds
    /// three, then overwrites the last.
    /// </summary>
    public void SetPosition(int index, Vector3 position)
    {
        while (points.Count <= index) points.Add(Vector3.Zero);
        points[index] = position;
    }

    public void SetPositionCount(int count)
    {
        // Shrinking cuts from the end, so the points that remain keep their indices.
        if (count < points.Count) points.RemoveRange(count, points.Count - count);
        while (points.Count < count) points.Add(Vector3.Zero);
    }

    /// <summary>The point in world units.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);
}
