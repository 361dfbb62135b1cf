using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One move of a <see cref="CharacterObject"/> as a routine step: to a point (straight when close, else along
/// the path finder's route), straight to a point, or along given points. Each cat keeps one and hands it out
/// for every walk it starts, with the one route list it fills, so a cat going about its day makes nothing new
/// per walk; while it is still in use (a second move started alongside) the cat makes another.
/// A step advances once a frame, exactly as the frame's share of the walk.
/// </summary>
public sealed class CharacterMove(CharacterObject cat) : IReusableStep
{
    enum Stage { Free, ToPoint, Straight, StraightStep, Path, PathStep }

    // a move closer than this goes straight, without asking the path finder
    const float straightMoveDistance = 1.5f;

    // a route's first point this close is behind the cat already; its second-to-last this close to the goal is skipped
    const float trimDistance = 2f;

    readonly List<Vector2> route = [];
    Stage stage;
    MoveType moveType;
    Vector2 target;
    List<Vector2>? points;
    Vector2 start;
    float length;
    float factor;
    float carried;
    int index;

    /// <summary>Handed out and not yet at its end (nor stopped).</summary>
    public bool InUse => stage != Stage.Free;

    public object? Current => null;

    public CharacterMove ToPoint(Vector3 destination, MoveType type)
    {
        target = new Vector2(destination.X, destination.Y);
        moveType = type;
        stage = Stage.ToPoint;
        return this;
    }

    public CharacterMove Straight(Vector2 destination)
    {
        target = destination;
        stage = Stage.Straight;
        return this;
    }

    public CharacterMove Along(List<Vector2>? path)
    {
        points = path;
        stage = Stage.Path;
        return this;
    }

    public void Abandon() => Free();

    public void Reset() => Free();

    public bool MoveNext()
    {
        switch (stage)
        {
            case Stage.ToPoint: return BeginToPoint();
            case Stage.Straight: return BeginStraight();
            case Stage.StraightStep: return StepStraight();
            case Stage.Path: return BeginPath();
            case Stage.PathStep: return StepPath();
            default: return false;
        }
    }

    bool BeginToPoint()
    {
        cat.charRenderer?.Move(moveType);
        var from = cat.Position2D;
        var to = target;
        if (Vector2.Distance(from, to) < straightMoveDistance || !FindPath(from, to)) return BeginStraight();

        // no stepping back to the centre of the cat's own cell, and no walking to a cell centre and back at the end
        if (route.Count > 1 && Vector2.Distance(route[1], from) < trimDistance) route.RemoveAt(0);
        if (route.Count > 1 && Vector2.Distance(route[^2], to) < trimDistance) route[^1] = to;
        else route.Add(to);
        points = route;
        return BeginPath();
    }

    bool FindPath(Vector2 from, Vector2 to)
    {
        var world = World.instance;
        if (world == null) return false;
        var startNode = NearestWalkable(world, from, to - from);
        var goalNode = NearestWalkable(world, to, from - to);
        if (startNode == null || goalNode == null)
        {
            // nothing walkable anywhere near: the cat goes straight
            Log.Write("no walkable cell near " + (startNode == null ? from : to));
            return false;
        }
        return AStarPathFinder.FindVectorPath(startNode, goalNode, route);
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

    bool BeginStraight()
    {
        start = cat.Position2D;
        length = Vector2.Distance(start, target);
        cat.SetDirection(target - start);
        // already there: a zero distance would never be covered
        if (!(length > 0f))
        {
            cat.SetPosition(target);
            return Free();
        }
        factor = 0f;
        stage = Stage.StraightStep;
        return StepStraight();
    }

    bool StepStraight()
    {
        factor += Time.DeltaTime * cat.characterMoveSpeed / length;
        if (factor >= 1f)
        {
            cat.SetPosition(target);
            return Free();
        }
        cat.SetPosition(Vector2.Lerp(start, target, factor));
        return true;
    }

    bool BeginPath()
    {
        if (points == null || points.Count == 0)
        {
            Log.Write("Can't move - Null path");
            return Free();
        }
        start = cat.Position2D;
        index = 0;
        carried = 0f;
        return BeginSegment();
    }

    // What a frame carries past a point goes on into the next segment; at most one point is passed per frame.
    bool BeginSegment()
    {
        var path = points!;
        length = Vector2.Distance(start, path[index]);
        while (length == 0f)
        {
            start = path[index];
            index++;
            if (index >= path.Count)
            {
                cat.SetPosition(start);
                return Free();
            }
            length = Vector2.Distance(start, path[index]);
        }
        cat.SetDirection(path[index] - start);
        factor = carried / length;
        stage = Stage.PathStep;
        cat.SetPosition(Vector2.Lerp(start, path[index], Mathf.Clamp01(factor)));
        return true;
    }

    bool StepPath()
    {
        var path = points!;
        factor += Time.DeltaTime * cat.characterMoveSpeed / length;
        if (factor < 1f)
        {
            cat.SetPosition(Vector2.Lerp(start, path[index], Mathf.Clamp01(factor)));
            return true;
        }
        carried = (factor - 1f) * length;
        start = path[index];
        PassBy(start);
        index++;
        if (index >= path.Count)
        {
            cat.SetPosition(start);
            return Free();
        }
        return BeginSegment();
    }

    // weeds and flowers sway when a cat walks through them
    static void PassBy(Vector2 point)
    {
        var node = World.instance?.FindNearestNode(new Vector3(point.X, point.Y, 0f));
        node?.refObject?.PassingReaction();
    }

    bool Free()
    {
        stage = Stage.Free;
        points = null;
        return false;
    }
}
