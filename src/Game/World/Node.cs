using System.Numerics;
using Priority_Queue;

namespace Pinewhisker.Game;

/// <summary>
/// One cell of the camp: its ground, whether it is held for something (the farm lots), the object standing
/// on it, the tree crown leaning over it, and the path finder's bookkeeping for the search in progress.
/// The priority queue's own fields (priority, insertion index, queue position) come from the base class.
/// </summary>
public class Node : StablePriorityQueueNode
{
    public NodeIndex nodeIndex;
    public NodeType nodeType;
    public bool isReservated;
    public WorldObject? refObject;
    public WorldObject? overlayObject;

    // path finder state, reset before every search
    public Node? parent;
    public bool visited;
    public int F;
    public int G;
    public int H;

    public Node(NodeIndex nodeIndex, NodeType nodeType)
    {
        this.nodeIndex = nodeIndex;
        this.nodeType = nodeType;
    }

    /// <summary>The cell's centre.</summary>
    public Vector3 WorldPosition => new(nodeIndex.x + 0.5f, nodeIndex.y + 0.5f, 0f);

    /// <summary>Open ground with nothing on it and not held for anything; a crown leaning over does not matter.</summary>
    public bool Placable => nodeType == NodeType.Normal && refObject == null && !isReservated;

    /// <summary>Open ground that is free or covered by something one can walk through (a weed, a flower).</summary>
    public bool Passable
    {
        get
        {
            if (nodeType != NodeType.Normal) return false;
            return refObject == null || refObject.Passable;
        }
    }

    /// <summary>What a touch on this cell gathers: a tree crown leaning over it first, else what stands on it.</summary>
    public Collectable? GetCollectable()
    {
        if (overlayObject is Collectable crown) return crown;
        return refObject as Collectable;
    }

    /// <summary>The building standing on this cell, or none.</summary>
    public BuildingObject? GetBuildingObjcet() => refObject as BuildingObject;

    public override string ToString() => "Node" + nodeIndex + " " + nodeType;
}
