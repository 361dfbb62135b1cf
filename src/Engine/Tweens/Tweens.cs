using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>Every running value animation, advanced once a frame after the routines.</summary>
public static class Tweens
{
    static readonly List<Tween> active = [];

    public static int Count => active.Count;

    internal static Tween Begin(object key, Transform? transform, object? colorTarget)
    {
        var tween = new Tween(key, transform, colorTarget);
        active.Add(tween);
        return tween;
    }

    /// <summary>Stops every animation started on <paramref name="key"/> where it stands.</summary>
    public static void KillAll(object key)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (ReferenceEquals(t.Key, key) || ReferenceEquals(t.TransformTarget, key) || ReferenceEquals(t.ColorTarget, key)) t.Kill();
        }
    }

    public static bool IsTweening(object key)
    {
        foreach (var t in active)
            if (!t.IsDone && (ReferenceEquals(t.Key, key) || ReferenceEquals(t.TransformTarget, key) || ReferenceEquals(t.ColorTarget, key))) return true;
        return false;
    }

    internal static void Tick(float dt, float unscaledDt)
    {
        var count = active.Count;
        var any = false;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.Advance(t.IgnoreTimeScale ? unscaledDt : dt)) any = true;
        }
        if (any) active.RemoveAll(static t => t.IsDone);
    }

    public static void Clear() => active.Clear();

    // Starting points, so a chain reads "thing.Tween().ScaleTo(...)".

    public static Tween Tween(this GameObject obj) =>
        Begin(obj, obj.Transform, obj.GetComponent<IColorTarget>());

    public static Tween Tween(this Transform transform) =>
        Begin(transform, transform, transform.GameObject.GetComponent<IColorTarget>());

    public static Tween Tween(this Component component) =>
        Begin(component, component.Transform, component as IColorTarget ?? component.GetComponent<IColorTarget>());

    /// <summary>A chain that only animates a number or waits, not bound to any object.</summary>
    public static Tween Tween(object key) => Begin(key, null, key as IColorTarget);

    public static Vector3 V3(float x, float y, float z = 0) => new(x, y, z);
}
