using System.Numerics;
using System.Runtime.InteropServices;

namespace Pinewhisker.Engine;

/// <summary>
/// Draws one sprite at many points, in the order they were added: cells of ground that never move,
/// for the price of one renderer and one object instead of one of each per cell. Each point is an
/// offset in world units from the object's position; each picture is drawn there as a sprite renderer
/// on an object of its own would draw it (the object's scale and turn, its own size and pivot).
/// The drawing order places the whole set as one renderer, wherever its object stands, so the
/// pictures of one set should not overlap those of another set with the same layer and order.
/// </summary>
public sealed class SpriteTiles : Renderer, IColorTarget
{
    readonly List<Vector2> points = [];

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public int Count => points.Count;

    /// <summary>The points as they are, for the drawer's pass each frame.</summary>
    public ReadOnlySpan<Vector2> Points => CollectionsMarshal.AsSpan(points);

    public void Add(Vector2 point) => points.Add(point);

    /// <summary>Lets go of the room kept for more points, once all are in.</summary>
    public void TrimExcess() => points.TrimExcess();

    public void Clear() => points.Clear();
}
