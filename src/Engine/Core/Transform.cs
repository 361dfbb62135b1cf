using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Where an object is: a local position (with depth z), a rotation about the view axis in degrees
/// and a scale, relative to its parent. Children keep a sibling order, which the interface uses
/// for drawing order.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    float localRotation;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped whenever this transform or an ancestor moves, so caches can tell.</summary>
    public int Version { get; private set; }

    // Setting what is already there moves nothing, so nothing is told: animations write every track
    // every frame, held and finished ones included. The same bits, so even a zero's sign is kept.
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Same(localPosition, value)) return;
            localPosition = value;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Same(localScale, value)) return;
            localScale = value;
            Touch();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (BitConverter.SingleToInt32Bits(localRotation) == BitConverter.SingleToInt32Bits(value)) return;
            localRotation = value;
            Touch();
        }
    }

    static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Degrees in the world. Under a mirrored parent (one axis of its world scale negative) a turn of the
    /// child looks the other way round, so it counts negatively: a mirrored arm still swings forward.
    /// </summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    // −1 when the world scale mirrors (one negative axis), else 1
    float Handedness
    {
        get
        {
            var s = LossyScale;
            return s.X * s.Y < 0f ? -1f : 1f;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    // The world values are worked out from the parent's once per change, not at every read: drawing
    // and sorting read every renderer's place each frame, and a cat's paw is five parents deep.
    int worldVersion = -1;
    Vector3 worldPosition;
    Vector3 worldScale;
    float worldRotation;

    void Refresh()
    {
        if (worldVersion == Version) return;
        if (Parent == null)
        {
            worldPosition = localPosition;
            worldScale = localScale;
            worldRotation = localRotation;
        }
        else
        {
            Parent.Refresh();
            var parentScale = Parent.worldScale;
            worldScale = parentScale * localScale;
            // under a mirrored parent (one negative axis) a turn of the child looks the other way round
            var handedness = parentScale.X * parentScale.Y < 0f ? -1f : 1f;
            worldRotation = Parent.worldRotation + handedness * localRotation;
            worldPosition = Parent.TransformPoint(localPosition);
        }
        worldVersion = Version;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scale = LossyScale;
        var p = new Vector2(local.X * scale.X, local.Y * scale.Y);
        var rotation = Rotation;
        if (rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
            p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        var origin = Position;
        return new Vector3(origin.X + p.X, origin.Y + p.Y, origin.Z + local.Z * scale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = Position;
        var p = new Vector2(world.X - origin.X, world.Y - origin.Y);
        var rotation = Rotation;
        if (rotation != 0f)
        {
            var (sin, cos) = MathF.SinCos(-rotation * Mathf.Deg2Rad);
            p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        var scale = LossyScale;
        return new Vector3(
            scale.X == 0 ? 0 : p.X / scale.X,
            scale.Y == 0 ? 0 : p.Y / scale.Y,
            scale.Z == 0 ? 0 : (world.Z - origin.Z) / scale.Z);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");

        var world = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasRoot = Parent == null;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // the world values now come from another parent
        Touch();
        GameObject.Scene?.OnParentChanged(GameObject, wasRoot);
        if (worldPositionStays)
        {
            Position = world;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }
        else Touch();
        GameObject.OnHierarchyChanged();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant with this name, searching depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveChildOnDestroy(Transform child) => children.Remove(child);

    // A transform moved since its world values were last worked out has had its children moved and its
    // renderers noted already, and none of them can have been worked out since (working out a child's
    // values works out its parents' first): only its own count goes on. A cat's rig is walked once a
    // frame, not once for every track its animations write.
    void Touch()
    {
        var moved = worldVersion != Version;
        Version++;
        if (moved) return;
        if (watchers != null)
            for (var i = 0; i < watchers.Count; i++) RenderRegistry.NoteChanged(watchers[i]);
        for (var i = 0; i < children.Count; i++) children[i].Touch();
    }

    // the renderers on this object, told when it (or a parent) moves so the registry files them again
    List<Renderer>? watchers;

    internal void WatchMoves(Renderer r) => (watchers ??= []).Add(r);

    internal void UnwatchMoves(Renderer r) => watchers?.Remove(r);
}
