using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A cat on the map, worker or guest: it walks or runs over the grid along the path finder's routes,
/// faces one of four ways and shows its body through a <see cref="CharacterRenderer"/> child. Those
/// who drive it (the worker actions, the guest routines) start its moves as routines on the character
/// itself, so stopping the character's routines stops the move where it is.
/// Its depth always equals its height on the map, so lower cats stand in front.
/// </summary>
public class CharacterObject : Component
{
    public int lookID;
    public float characterMoveSpeed = 5f;
    public CharacterRenderer? charRenderer;
    public bool isShowing = true;

    // a move closer than this goes straight, without asking the path finder
    const float straightMoveDistance = 1.5f;

    // a route's first point this close is behind the cat already; its second-to-last this close to the goal is skipped
    const float trimDistance = 2f;

    // a cat made apart from the scene (a hiring candidate's values, a card's picture) has no body yet;
    // it keeps its look and puts the body on when it is given a scene object
    bool inScene;

    public int LookID => lookID;

    /// <summary>Whether the cat was made as a bare value and never stood on a scene object.</summary>
    public bool IsBareValue => !inScene;

    protected override void Awake()
    {
        inScene = true;
        if (charRenderer == null && lookSet) SetLookID(lookID);
    }

    bool lookSet;

    public bool IsShowing => isShowing;

    /// <summary>
    /// Wears look <paramref name="lookID_"/>: its body, "Character/" and the id, becomes a child of this cat.
    /// A cat not yet in the scene only remembers the look.
    /// </summary>
    public virtual void SetLookID(int lookID_)
    {
        lookID = lookID_;
        lookSet = true;
        if (!inScene) return;
        if (charRenderer != null && !charRenderer.IsDestroyed) GameObject.DestroyImmediate(charRenderer.GameObject);
        charRenderer = null;
        var resources = ResourceLoader.instance;
        if (resources == null)
        {
            Log.Write("no resource catalogue: look " + lookID + " has no body");
            return;
        }
        charRenderer = resources.LoadCharacterRenderer(lookID, Transform);
        if (charRenderer != null && !isShowing) charRenderer.Hide();
    }

    /// <summary>Places the cat at the point, its depth equal to its height on the map.</summary>
    public void SetPosition(Vector3 position) => Transform.Position = new Vector3(position.X, position.Y, position.Y);

    void SetPosition(Vector2 position) => Transform.Position = new Vector3(position.X, position.Y, position.Y);

    public Vector2 Position2D
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Moves to the point and ends on arrival: straight when it is close, else along the path finder's
    /// route between the walkable cells nearest to both ends, and straight (through whatever is in the way)
    /// when there is no route. Leaves the body in the move's animation; the caller decides what comes next.
    /// </summary>
    public IEnumerator MoveTo(Vector3 destination, MoveType moveType)
    {
        charRenderer?.Move(moveType);
        var from = Position2D;
        var to = new Vector2(destination.X, destination.Y);
        if (Vector2.Distance(from, to) < straightMoveDistance)
        {
            yield return SimpleMove(to);
            yield break;
        }

        var path = FindPath(from, to);
        if (path == null)
        {
            yield return SimpleMove(to);
            yield break;
        }

        // no stepping back to the centre of the cat's own cell, and no walking to a cell centre and back at the end
        if (path.Count > 1 && Vector2.Distance(path[1], from) < trimDistance) path.RemoveAt(0);
        if (path.Count > 1 && Vector2.Distance(path[^2], to) < trimDistance) path[^1] = to;
        else path.Add(to);
        yield return PathMove(path);
    }

    static List<Vector2>? FindPath(Vector2 from, Vector2 to)
    {
        var world = World.instance;
        if (world == null) return null;
        var start = NearestWalkable(world, from, to - from);
        var goal = NearestWalkable(world, to, from - to);
        if (start == null || goal == null)
        {
            // nothing walkable anywhere near: the cat goes straight
            Log.Write("no walkable cell near " + (start == null ? from : to));
            return null;
        }
        return AStarPathFinder.FindVectorPath(start, goal);
    }

    // The walkable cell nearest to a point, or the first one met from the cell under it going along the direction.
    static Node? NearestWalkable(World world, Vector2 point, Vector2 direction)
    {
        var at = new Vector3(point.X, point.Y, 0f);
        var node = world.FindNearestPassableNode(at);
        if (node != null) return node;
        var under = world.FindNearestNode(at);
        return under == null ? null : world.FindNearestPassableNode(under, direction);
    }

    /// <summary>Moves straight to the point at the cat's speed, a step every frame.</summary>
    public IEnumerator SimpleMove(Vector2 destination)
    {
        var start = Position2D;
        float distance = Vector2.Distance(start, destination);
        SetDirection(destination - start);
        // already there: a zero distance would never be covered
        if (!(distance > 0f))
        {
            SetPosition(destination);
            yield break;
        }
        float factor = 0f;
        while (true)
        {
            factor += Time.DeltaTime * characterMoveSpeed / distance;
            if (factor >= 1f)
            {
                SetPosition(destination);
                yield break;
            }
            SetPosition(Vector2.Lerp(start, destination, factor));
            yield return null;
        }
    }

    /// <summary>
    /// Moves along the points at an even speed: what a frame carries past a point goes on into the next
    /// segment, at most one point is passed per frame, and whatever stands on a passed point's cell is told.
    /// </summary>
    public IEnumerator PathMove(List<Vector2>? points)
    {
        if (points == null || points.Count == 0)
        {
            Log.Write("Can't move - Null path");
            yield break;
        }
        var start = Position2D;
        int index = 0;
        float carried = 0f;
        while (true)
        {
            float length = Vector2.Distance(start, points[index]);
            while (length == 0f)
            {
                start = points[index];
                index++;
                if (index >= points.Count)
                {
                    SetPosition(start);
                    yield break;
                }
                length = Vector2.Distance(start, points[index]);
            }
            SetDirection(points[index] - start);
            float factor = carried / length;
            while (true)
            {
                SetPosition(Vector2.Lerp(start, points[index], Mathf.Clamp01(factor)));
                yield return null;
                factor += Time.DeltaTime * characterMoveSpeed / length;
                if (factor < 1f) continue;
                carried = (factor - 1f) * length;
                start = points[index];
                PassBy(start);
                index++;
                if (index >= points.Count)
                {
                    SetPosition(start);
                    yield break;
                }
                break;
            }
        }
    }

    // weeds and flowers sway when a cat walks through them
    static void PassBy(Vector2 point)
    {
        var node = World.instance?.FindNearestNode(new Vector3(point.X, point.Y, 0f));
        node?.refObject?.PassingReaction();
    }

    public void ShowAnimation()
    {
        charRenderer?.Show();
        isShowing = true;
    }

    public void HideAnimation()
    {
        charRenderer?.Hide();
        isShowing = false;
    }

    public void SwingAnimation(AnimationDirection direction)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(direction);
        charRenderer.Swing();
    }

    public void IdleAnimation(AnimationDirection direction)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(direction);
        charRenderer.Idle();
        charRenderer.SetFace(0);
    }

    public void IdleAnimationLastDirection()
    {
        if (charRenderer == null) return;
        charRenderer.Idle();
        charRenderer.SetFace(0);
    }

    public void EatAnimation(Sprite? food)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(AnimationDirection.Front);
        charRenderer.Eat(food);
    }

    public void SeatAnimation() => charRenderer?.Seat();

    /// <summary>Faces along a vector: mostly up is the back, mostly down the front, else a side.</summary>
    public void SetDirection(Vector2 direction) => charRenderer?.SetDirection(DirectionOf(direction));

    public void SetDirection(AnimationDirection direction) => charRenderer?.SetDirection(direction);

    /// <summary>
    /// The facing for a vector (x, y): above the diagonal y = x it is the back when y &gt; −x, else the left;
    /// below it the right when y ≥ −x, else the front; on it the right when x &gt; 0, else the left (so the
    /// zero vector faces left).
    /// </summary>
    public static AnimationDirection DirectionOf(Vector2 v)
    {
        if (v.Y > v.X) return v.Y > -v.X ? AnimationDirection.Back : AnimationDirection.Left;
        if (v.Y < v.X) return v.Y >= -v.X ? AnimationDirection.Right : AnimationDirection.Front;
        return v.X > 0f ? AnimationDirection.Right : AnimationDirection.Left;
    }
}
