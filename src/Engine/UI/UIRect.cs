using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle by anchors.
/// Anchors are fractions of the parent's rectangle (0,0 its lower-left, 1,1 its upper-right);
/// the pivot is the point of this rectangle that sits at the anchors plus <see cref="AnchoredPosition"/>;
/// <see cref="SizeDelta"/> is the size added to the distance between the anchors (with both anchors
/// at one point it is simply the size). Units are reference pixels of the 1280×720 layout on a
/// screen canvas, canvas units on a world canvas.
/// <para>
/// The rectangle drives its transform's local position: after a layout the transform sits at the
/// pivot, so <see cref="Transform.Position"/> of a widget on a screen canvas is its pivot in screen
/// pixels. Moving the transform directly (or an animation moving it) is taken over into the
/// anchored position at the next layout. Scale and rotation of the transform apply about the pivot.
/// </para>
/// </summary>
public sealed class UIRect : Component, IAnchoredTarget
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f, 100f);
    bool clipChildren;

    // What the last layout wrote into the transform, to notice when someone else moved it. It starts
    // where a new transform starts, so a position given before the rectangle was added is kept.
    Vector2 written;

    // Layout cache: valid while none of its inputs changed.
    int version;
    int cachedVersion = -1;
    int cachedTransformVersion = -1;
    Rect cachedParentRect;
    UISpace cachedParentSpace;
    bool hasLayout;

    /// <summary>The canvas whose root this is, if any.</summary>
    internal Canvas? RootOf { get; set; }

    /// <summary>Where this rectangle's own units land on the screen (valid after a layout).</summary>
    internal UISpace Space { get; private set; } = UISpace.Identity;

    /// <summary>This rectangle in its own units, relative to its pivot (valid after a layout).</summary>
    internal Rect LocalRect { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; version++; } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; version++; } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; version++; } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; version++; } } }

    /// <summary>The pivot's offset from the anchors' reference point (moved by <c>AnchoredTo</c> animations).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (IsMovedOutside()) ResolveNow();
            return anchoredPosition;
        }
        set
        {
            anchoredPosition = value;
            if (!IsDestroyed)
            {
                var lp = Transform.LocalPosition;
                written = new Vector2(lp.X, lp.Y);
            }
            version++;
        }
    }

    /// <summary>Clip every descendant to this rectangle (scroll views set it on their viewport).</summary>
    public bool ClipChildren { get => clipChildren; set => clipChildren = value; }

    /// <summary>Both anchors at one point of the parent (fractions), keeping the size in <see cref="SizeDelta"/>.</summary>
    public void SetAnchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fill the parent, <paramref name="inset"/> units in from each edge.</summary>
    public void Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places the rectangle: anchors at one point, pivot, anchored position and size in one call.</summary>
    public UIRect Place(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        SetAnchor(anchor);
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>The laid-out rectangle in own units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            ResolveNow();
            return LocalRect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Where this rectangle's units are on the screen now.</summary>
    public UISpace ScreenSpace
    {
        get
        {
            ResolveNow();
            return Space;
        }
    }

    /// <summary>The smallest screen rectangle (pixels, bottom-left origin) holding this one.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (!ResolveNow()) return Rect.Zero;
            return Space.ScreenBounds(LocalRect);
        }
    }

    /// <summary>The canvas this rectangle is drawn on (the nearest one above it, or its own).</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!ResolveNow()) return false;
        var scale = Space.Scale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        return LocalRect.Contains(Space.ToLocal(screen));
    }

    public Vector2 ScreenToLocal(Vector2 screen) => ScreenSpace.ToLocal(screen);

    public Vector2 LocalToScreen(Vector2 local) => ScreenSpace.ToScreen(local);

    /// <summary>Moves the pivot to a screen point (pixels from the bottom-left), keeping the anchors.</summary>
    public void SetScreenPosition(Vector2 screen)
    {
        if (!ResolveParent(out var parentSpace, out var parentRect)) return;
        var local = parentSpace.ToLocal(screen);
        AnchoredPosition = local - AnchorReference(parentRect);
    }

    bool IsMovedOutside()
    {
        if (IsDestroyed || RootOf != null) return false;
        var lp = Transform.LocalPosition;
        return lp.X != written.X || lp.Y != written.Y;
    }

    Vector2 AnchorReference(Rect parentRect)
    {
        var aMin = parentRect.Min + parentRect.Size * anchorMin;
        var aMax = parentRect.Min + parentRect.Size * anchorMax;
        return aMin + (aMax - aMin) * pivot;
    }

    /// <summary>Lays this rectangle out inside its parent's laid-out rectangle, if anything changed.</summary>
    internal void Refresh(in UISpace parentSpace, Rect parentRect)
    {
        var t = Transform;
        var lp = t.LocalPosition;
        var moved = lp.X != written.X || lp.Y != written.Y;
        if (!moved && hasLayout && cachedVersion == version && cachedTransformVersion == t.Version
            && cachedParentRect == parentRect && cachedParentSpace.SameAs(parentSpace)) return;

        var aMin = parentRect.Min + parentRect.Size * anchorMin;
        var aMax = parentRect.Min + parentRect.Size * anchorMax;
        var anchorRef = aMin + (aMax - aMin) * pivot;
        if (moved) anchoredPosition = new Vector2(lp.X, lp.Y) - anchorRef;
        var size = aMax - aMin + sizeDelta;
        LocalRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var pos = anchorRef + anchoredPosition;
        if (lp.X != pos.X || lp.Y != pos.Y) t.LocalPosition = new Vector3(pos.X, pos.Y, lp.Z);
        written = pos;
        var scale = t.LocalScale;
        Space = parentSpace.Child(pos, t.LocalRotation, new Vector2(scale.X, scale.Y));

        hasLayout = true;
        cachedVersion = version;
        cachedTransformVersion = t.Version;
        cachedParentRect = parentRect;
        cachedParentSpace = parentSpace;
    }

    /// <summary>A canvas root takes its place from the canvas, not from a parent.</summary>
    internal void SetRootLayout(in UISpace space, Rect rect)
    {
        Space = space;
        LocalRect = rect;
        hasLayout = true;
    }

    /// <summary>The local rectangle a canvas root gets from its own size and pivot.</summary>
    internal Rect OwnSizeRect() => new(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);

    /// <summary>Brings this rectangle and those above it up to date now; false when it is on no visible canvas.</summary>
    internal bool ResolveNow()
    {
        if (IsDestroyed) return false;
        if (RootOf != null) return RootOf.ResolveRoot();
        if (!ResolveParent(out var parentSpace, out var parentRect)) return false;
        Refresh(parentSpace, parentRect);
        return true;
    }

    bool ResolveParent(out UISpace space, out Rect rect)
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            space = UISpace.Identity;
            rect = Rect.Zero;
            return false;
        }
        return ResolveTransform(parent, out space, out rect);
    }

    /// <summary>The laid-out space and rectangle of any object on a canvas, rectangle or not.</summary>
    internal static bool ResolveTransform(Transform t, out UISpace space, out Rect rect)
    {
        var r = t.GameObject.GetComponent<UIRect>();
        if (r != null)
        {
            var ok = r.ResolveNow();
            space = r.Space;
            rect = r.LocalRect;
            return ok;
        }
        var parent = t.Parent;
        if (parent == null || !ResolveTransform(parent, out var parentSpace, out var parentRect))
        {
            space = UISpace.Identity;
            rect = Rect.Zero;
            return false;
        }
        PassThrough(t, parentSpace, parentRect, out space, out rect);
        return true;
    }

    /// <summary>An object without a rectangle lends its children its parent's rectangle, moved by its transform.</summary>
    internal static void PassThrough(Transform t, in UISpace parentSpace, Rect parentRect, out UISpace space, out Rect rect)
    {
        var lp = t.LocalPosition;
        var scale = t.LocalScale;
        space = parentSpace.Child(new Vector2(lp.X, lp.Y), t.LocalRotation, new Vector2(scale.X, scale.Y));
        rect = parentRect with { X = parentRect.X - lp.X, Y = parentRect.Y - lp.Y };
    }
}
