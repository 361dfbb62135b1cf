using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A 2D area on an object, found by <see cref="Physics2D.RaycastPoint"/>. A trigger reports the
/// colliders that come into it to the <see cref="ITriggerHandler"/> components on its object.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }
    public string Tag => GameObject.Tag;

    protected internal override void OnEnable() => Physics2D.Add(this);
    protected internal override void OnDisable() => Physics2D.Remove(this);
    protected internal override void OnDestroy() => Physics2D.Remove(this);

    public Vector2 Centre
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            return new Vector2(p.X + Offset.X * s.X, p.Y + Offset.Y * s.Y);
        }
    }

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>A box around the area: centre and half size.</summary>
    public abstract (Vector2 centre, Vector2 half) Bounds { get; }

    internal bool InPhysics { get; set; }
}
