using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A window onto a larger <see cref="Content"/>: dragging moves the content (vertically, horizontally
/// or both), the mouse wheel over it scrolls, and a fling coasts to a stop. The content never leaves
/// its viewport's edges; content smaller than the viewport rests at its top (or left) edge.
/// <see cref="Viewport"/> (its own rectangle unless set) clips the content, for drawing and presses.
/// The content should be a direct child of the viewport, unscaled and unrotated.
/// </summary>
public sealed class UIScrollView : Component, IDragHandler, IScrollHandler
{
    UIRect? viewport;
    Vector2 velocity;
    bool dragging;

    public UIRect? Content { get; set; }

    public UIRect Viewport
    {
        get
        {
            var v = viewport ?? GetComponent<UIRect>() ?? AddComponent<UIRect>();
            v.ClipChildren = true;
            return v;
        }
        set
        {
            viewport = value;
            value.ClipChildren = true;
        }
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Keep moving after a fling, slowing down by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public Vector2 Velocity => velocity;

    protected internal override void Awake() => _ = Viewport;

    public void OnPotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var content = Content;
        if (content == null) return;
        var delta = Viewport.ScreenSpace.VectorToLocal(e.Delta);
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        Move(delta);
        var dt = Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : 1f / 60f;
        velocity = Vector2.Lerp(velocity, delta / dt, MathF.Min(1f, dt * 10f));
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        var amount = e.ScrollDelta * ScrollSensitivity;
        velocity = Vector2.Zero;
        // Wheel away from the user shows what is above (or, in a sideways list, what is to the left).
        if (Vertical) Move(new Vector2(0f, -amount));
        else if (Horizontal) Move(new Vector2(amount, 0f));
    }

    protected internal override void Update()
    {
        if (dragging || !Inertia || velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        Move(velocity * dt);
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>0 at the bottom of the content, 1 at its top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return 1f;
            var range = content.Height - view.Height;
            return range <= 0f ? 1f : Mathf.Clamp01(1f - (content.YMax - view.YMax) / range);
        }
        set
        {
            if (!Bounds(out var view, out var content) || Content == null) return;
            var range = MathF.Max(0f, content.Height - view.Height);
            var targetTop = view.YMax + (1f - Mathf.Clamp01(value)) * range;
            Content.AnchoredPosition += new Vector2(0f, targetTop - content.YMax);
            velocity = Vector2.Zero;
        }
    }

    /// <summary>0 at the left of the content, 1 at its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return 0f;
            var range = content.Width - view.Width;
            return range <= 0f ? 0f : Mathf.Clamp01((view.X - content.X) / range);
        }
        set
        {
            if (!Bounds(out var view, out var content) || Content == null) return;
            var range = MathF.Max(0f, content.Width - view.Width);
            var targetLeft = view.X - Mathf.Clamp01(value) * range;
            Content.AnchoredPosition += new Vector2(targetLeft - content.X, 0f);
            velocity = Vector2.Zero;
        }
    }

    void Move(Vector2 delta)
    {
        var content = Content;
        if (content == null) return;
        content.AnchoredPosition += delta;
        Clamp();
    }

    /// <summary>Keeps the content over the viewport; a blocked axis loses its coasting speed.</summary>
    void Clamp()
    {
        var c = Content;
        if (c == null || !Bounds(out var view, out var content)) return;
        var shift = Vector2.Zero;
        if (Vertical)
        {
            if (content.Height <= view.Height || content.YMax < view.YMax) shift.Y = view.YMax - content.YMax;
            else if (content.Y > view.Y) shift.Y = view.Y - content.Y;
        }
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.X > view.X) shift.X = view.X - content.X;
            else if (content.XMax < view.XMax) shift.X = view.XMax - content.XMax;
        }
        if (shift == Vector2.Zero) return;
        c.AnchoredPosition += shift;
        if (shift.X != 0f) velocity.X = 0f;
        if (shift.Y != 0f) velocity.Y = 0f;
    }

    /// <summary>The viewport's and the content's rectangles, both in the viewport's units.</summary>
    bool Bounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var c = Content;
        if (c == null || c.IsDestroyed) return false;
        var v = Viewport;
        if (!c.ResolveNow()) return false;
        view = v.LocalRect;
        var local = c.LocalRect;
        var p = c.Transform.LocalPosition;
        content = local with { X = local.X + p.X, Y = local.Y + p.Y };
        return true;
    }
}
