using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Anything that stands on the grid and covers a rectangle of cells, its footprint: nature objects,
/// flowers and buildings. The footprint's lowest-left cell is the zero cell. Everything sits in the scene
/// at depth z = y, so what stands lower on the map is drawn in front.
/// </summary>
public class WorldObject : Component
{
    public Vector2 centerPosition;
    public NodeIndex zeroNodeIndex;
    public ObjectSize objectSize = new(1, 1);
    public bool passable;
    public SpriteRenderer? sprite;
    public int parseID;

    public Vector2 CenterPosition => centerPosition;
    public NodeIndex ZeroNodeIndex => zeroNodeIndex;
    public ObjectSize ObjectSize => objectSize;
    public bool Passable => passable;

    /// <summary>A tree's crown covers the cell above its base, so a touch there finds the tree.</summary>
    protected virtual bool HasCrown => false;

    /// <summary>Objects that come from the object map (nature objects, wild flowers) are remembered cell by cell.</summary>
    protected virtual bool IsMapObject => false;

    /// <summary>Called when a character walks over one of its cells; weeds and flowers sway.</summary>
    public virtual void PassingReaction()
    {
    }

    protected override void Awake() => sprite = GetComponentInChildren<SpriteRenderer>();

    /// <summary>Stands the object on the grid with its footprint round the given point.</summary>
    public virtual void Place(Vector3 position)
    {
        CalcZeroAndCenter(position);
        SetPosition(new Vector3(centerPosition.X, centerPosition.Y, 0f));
        RegisterToWorld();
    }

    /// <summary>Where a worker stands to work on it; the base answers the centre on either side.</summary>
    public virtual Vector3 GetInteractionPosition(bool isLeftSide) => new(centerPosition.X, centerPosition.Y, 0f);

    /// <summary>
    /// Snaps a position (maybe a finger's) to whole cells: the zero cell is where a footprint centred on it
    /// starts, and the centre moves to the middle of that footprint. Off the grid the centre stays.
    /// </summary>
    public void CalcZeroAndCenter(Vector3 position)
    {
        zeroNodeIndex = new NodeIndex(
            WorldRule.GetNodeIndex(position.X - objectSize.x * 0.5f + 0.5f),
            WorldRule.GetNodeIndex(position.Y - objectSize.y * 0.5f + 0.5f));
        if (WorldRule.IsValidNodeIndex(zeroNodeIndex))
            centerPosition = new Vector2(zeroNodeIndex.x + objectSize.x * 0.5f, zeroNodeIndex.y + objectSize.y * 0.5f);
    }

    /// <summary>Puts the object in the scene at the point, its depth equal to its height on the map.</summary>
    public void SetPosition(Vector3 position) => Transform.Position = new Vector3(position.X, position.Y, position.Y);

    /// <summary>Writes this object into every cell of its footprint (and a tree's crown into the cell above).</summary>
    public void RegisterToWorld()
    {
        var map = World.instance?.nodeMap;
        if (map == null) return;
        for (int i = 0; i < objectSize.x; i++)
            for (int j = 0; j < objectSize.y; j++)
            {
                int x = zeroNodeIndex.x + i, y = zeroNodeIndex.y + j;
                if (WorldRule.IsValidNodeIndex(x, y)) map[y, x].refObject = this;
            }
        if (HasCrown && WorldRule.IsValidNodeIndex(zeroNodeIndex.x, zeroNodeIndex.y + 1))
            map[zeroNodeIndex.y + 1, zeroNodeIndex.x].overlayObject = this;
    }

    /// <summary>
    /// Clears the footprint; a map object also forgets its saved cell, a tree its crown. Cells that another
    /// object has taken over since are left to that object.
    /// </summary>
    public void DeregisterToWorld()
    {
        var world = World.instance;
        if (world == null) return;
        var map = world.nodeMap;
        for (int i = 0; i < objectSize.x; i++)
            for (int j = 0; j < objectSize.y; j++)
            {
                int x = zeroNodeIndex.x + i, y = zeroNodeIndex.y + j;
                if (WorldRule.IsValidNodeIndex(x, y) && map[y, x].refObject == this) map[y, x].refObject = null;
            }
        if (IsMapObject) world.OnDestroyNature(this);
        if (HasCrown && WorldRule.IsValidNodeIndex(zeroNodeIndex.x, zeroNodeIndex.y + 1))
        {
            var above = map[zeroNodeIndex.y + 1, zeroNodeIndex.x];
            if (above.overlayObject == this) above.overlayObject = null;
        }
    }
}
