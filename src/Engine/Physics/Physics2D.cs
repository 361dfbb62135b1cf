/*
 * Keeps the list of enabled colliders and answers point queries and trigger overlaps from it.
 * Colliders enter and leave through Add and Remove as they are enabled, disabled or destroyed.
 * Step compares the present overlaps with the pairs remembered in touching: it first reports pairs
 * that ended, then pairs that are new, both through Notify.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// The little physics the game needs: which collider lies under a point, and which colliders
/// overlap each trigger (checked once a frame after the updates).
/// </summary>
public static class Physics2D
{
    static readonly List<Collider2D> colliders = [];
    /// <summary>
    /// Pairs are ordered: two triggers that overlap each other are held twice, once for each as the
    /// trigger.
    /// </summary>
    static readonly HashSet<(Collider2D trigger, Collider2D other)> touching = [];
    static readonly List<(Collider2D trigger, Collider2D other)> ended = [];
    static readonly List<ITriggerHandler> handlers = [];

    public static int Count => colliders.Count;

    internal static void Add(Collider2D c)
    {
        // The flag makes a repeated Add or Remove harmless, as when a collider is disabled and
        // then destroyed.
        if (c.InPhysics) return;
        c.InPhysics = true;
        colliders.Add(c);
    }

    internal static void Remove(Collider2D c)
    {
        if (!c.InPhysics) return;
        c.InPhysics = false;
        colliders.Remove(c);
    }

    /// <summary>The front-most collider (smallest depth) covering the point, or null.</summary>
    public static Collider2D? RaycastPoint(Vector2 point, string? tag = null)
    {
        Collider2D? best = null;
        var bestZ = float.MaxValue;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || (tag != null && c.Tag != tag)) continue;
            if (!c.OverlapPoint(point)) continue;
            var z = c.Transform.Position.Z;
            // The strict comparison keeps the collider added earlier when two share a depth.
            if (z < bestZ)
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    /// <summary>Runs the trigger checks; the scene calls it once a frame.</summary>
    public static void Step()
    {
        // Ended pairs are gathered before handlers run, so a handler can't change the set while it
        // is being walked.
        ended.Clear();
        foreach (var pair in touching)
            if (!pair.trigger.IsActiveAndEnabled || !pair.other.IsActiveAndEnabled || !Overlap(pair.trigger, pair.other)) ended.Add(pair);
        foreach (var pair in ended)
        {
            touching.Remove(pair);
            // A disabled collider still causes an exit call; a destroyed one just drops out.
            if (!pair.trigger.IsDestroyed && !pair.other.IsDestroyed) Notify(pair.trigger, pair.other, enter: false);
        }

        // The fixed count stops colliders appended by handlers from lengthening this pass; the
        // second test covers a list that has shrunk.
        var count = colliders.Count;
        for (var i = 0; i < count && i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !trigger.IsActiveAndEnabled) continue;
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (other == trigger || !other.IsActiveAndEnabled || other.GameObject == trigger.GameObject) continue;
                // Add returns false for a known pair, so enter is reported once per contact, not
                // every frame.
                if (!Overlap(trigger, other) || !touching.Add((trigger, other))) continue;
                Notify(trigger, other, enter: true);
                if (trigger.IsDestroyed || !trigger.IsActiveAndEnabled) break;
            }
        }
    }

    static void Notify(Collider2D trigger, Collider2D other, bool enter)
    {
        // Copied first, so a handler may add or remove components without breaking the
        // enumeration.
        handlers.Clear();
        foreach (var comp in trigger.GameObject.Components)
            if (comp is ITriggerHandler h) handlers.Add(h);
        foreach (var h in handlers)
        {
            try
            {
                if (enter) h.OnTriggerEnter2D(other);
                else h.OnTriggerExit2D(other);
            }
            catch (Exception e) { Log.Write($"trigger of {trigger} failed: {e}"); }
        }
    }

    static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            var r = ca.WorldRadius + cb.WorldRadius;
            return Vector2.DistanceSquared(ca.Centre, cb.Centre) <= r * r;
        }
        // Other pairings compare boxes, even for a circle: radius 0.5 at (0.9, 0.9) touches a unit
        // box at the origin, since 0.9 <= 0.5 + 0.5 on both axes.
        var (c1, h1) = a.Bounds;
        var (c2, h2) = b.Bounds;
        return MathF.Abs(c1.X - c2.X) <= h1.X + h2.X && MathF.Abs(c1.Y - c2.Y) <= h1.Y + h2.Y;
    }

    public static void Clear()
    {
        foreach (var c in colliders) c.InPhysics = false;
        colliders.Clear();
        touching.Clear();
    }
}
