using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// The interface as a whole: every enabled canvas, their layout, the draw list the host draws each
/// frame, and finding the widget under a screen point. Layout is redone per rectangle only when
/// something it depends on changed (its own values, its transform, its parent's rectangle, the
/// window size or, for world canvases, the camera); building the draw list allocates nothing once
/// its buffers have grown to the interface's size.
/// </summary>
public static class UISystem
{
    static readonly List<Canvas> canvases = [];
    static readonly List<Canvas> screenOrder = [];
    static readonly List<Canvas> worldOrder = [];
    static readonly UIDrawList drawList = new();
    static readonly Comparison<Canvas> screenCompare = CompareScreen;
    static readonly Comparison<Canvas> worldCompare = CompareWorld;
    static ITextMeasurer measurer = FallbackTextMeasurer.Instance;
    static bool orderDirty;
    static long sequence;

    /// <summary>Measures text for layout; the host sets its font measurer here. Changing it lays every text out again.</summary>
    public static ITextMeasurer TextMeasurer
    {
        get => measurer;
        set
        {
            measurer = value ?? FallbackTextMeasurer.Instance;
            MeasurerGeneration++;
        }
    }

    internal static int MeasurerGeneration { get; private set; }

    public static IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The draw list of the last <see cref="BuildDrawList"/>.</summary>
    public static UIDrawList DrawList => drawList;

    internal static void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Sequence = ++sequence;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal static void Unregister(Canvas canvas)
    {
        if (canvases.Remove(canvas)) orderDirty = true;
    }

    internal static void CanvasOrderChanged() => orderDirty = true;

    /// <summary>Forgets every canvas (tests, between games).</summary>
    public static void Reset()
    {
        canvases.Clear();
        screenOrder.Clear();
        worldOrder.Clear();
        drawList.Clear();
        measurer = FallbackTextMeasurer.Instance;
        MeasurerGeneration++;
        orderDirty = false;
    }

    static void SortCanvases()
    {
        if (orderDirty)
        {
            orderDirty = false;
            screenOrder.Clear();
            worldOrder.Clear();
            for (var i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (c.RenderMode == CanvasRenderMode.World) worldOrder.Add(c);
                else screenOrder.Add(c);
            }
            screenOrder.Sort(screenCompare);
        }
        // World canvases move with the things they hang over, so their depth order is redone each time.
        if (worldOrder.Count > 1) worldOrder.Sort(worldCompare);
    }

    static int CompareScreen(Canvas a, Canvas b)
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    static int CompareWorld(Canvas a, Canvas b)
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Brings every canvas's layout up to date (input routing does this before finding widgets).</summary>
    public static void Layout()
    {
        SortCanvases();
        for (var i = 0; i < screenOrder.Count; i++) WalkCanvas(screenOrder[i], null, false);
        for (var i = 0; i < worldOrder.Count; i++) WalkCanvas(worldOrder[i], null, true);
    }

    /// <summary>Lays out and collects this frame's interface draw commands; the host calls it once per drawn frame.</summary>
    public static UIDrawList BuildDrawList()
    {
        drawList.Clear();
        SortCanvases();
        for (var i = 0; i < worldOrder.Count; i++) WalkCanvas(worldOrder[i], drawList, true);
        for (var i = 0; i < screenOrder.Count; i++) WalkCanvas(screenOrder[i], drawList, false);
        return drawList;
    }

    static void WalkCanvas(Canvas canvas, UIDrawList? list, bool toWorld)
    {
        if (!canvas.IsActiveAndEnabled || !canvas.ResolveRoot()) return;
        var root = canvas.Root;
        Walk(canvas.Transform, root.Space, root.LocalRect, 1f, true, false, default, list, toWorld, true);
    }

    static void Walk(Transform t, in UISpace parentSpace, Rect parentRect, float alpha, bool interactable,
        bool hasClip, Rect clip, UIDrawList? list, bool toWorld, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return;
        var components = go.ComponentList;
        UIRect? rect = null;
        CanvasGroup? group = null;
        // one look at each component says which of the passes below it needs; most objects are a
        // rectangle and a picture or a text, with no button or overlay to go over again
        bool selectables = false, graphics = false, overlays = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                case UIRect r: rect = r; break;
                case CanvasGroup g when g.Enabled: group = g; break;
                case Canvas when !isRoot: return; // a canvas inside a canvas is drawn on its own
                case UISelectable: selectables = true; break;
                case UIGraphic: graphics = true; break;
            }
            if (c is IUIOverlay) overlays = true;
        }

        UISpace space;
        Rect local;
        if (isRoot && rect != null)
        {
            space = rect.Space;
            local = rect.LocalRect;
        }
        else if (rect != null)
        {
            rect.Refresh(parentSpace, parentRect);
            space = rect.Space;
            local = rect.LocalRect;
        }
        else UIRect.PassThrough(t, parentSpace, parentRect, out space, out local);

        if (group != null)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            interactable = group.IgnoreParentGroups ? group.Interactable : interactable && group.Interactable;
        }

        if (selectables)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UISelectable s) s.SetGroupInteractable(interactable);

        if (graphics && list != null && alpha > 0f)
        {
            var context = new UIDrawContext(list, toWorld, space, alpha, hasClip, clip);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UIGraphic { Enabled: true } g) g.Populate(context);
        }

        if (rect is { ClipChildren: true })
        {
            var own = space.ScreenBounds(local);
            clip = hasClip ? clip.Intersect(own) : own;
            hasClip = true;
        }

        for (var i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), space, local, alpha, interactable, hasClip, clip, list, toWorld, false);

        if (overlays && list != null && alpha > 0f)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IUIOverlay { } o && components[i].Enabled) o.PopulateOverlay(list, toWorld, alpha, hasClip, clip);
    }

    /// <summary>
    /// The top-most graphic under a screen point that catches presses, respecting canvas order, sibling
    /// order, groups and clipping; null when the point is over the world. Screen canvases are above world ones.
    /// </summary>
    public static UIGraphic? Raycast(Vector2 screen)
    {
        Layout();
        for (var i = screenOrder.Count - 1; i >= 0; i--)
        {
            var hit = RaycastCanvas(screenOrder[i], screen);
            if (hit != null) return hit;
        }
        for (var i = worldOrder.Count - 1; i >= 0; i--)
        {
            var hit = RaycastCanvas(worldOrder[i], screen);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Whether a press at this screen point would land on the interface.</summary>
    public static bool IsOverUI(Vector2 screen) => Raycast(screen) != null;

    static UIGraphic? RaycastCanvas(Canvas canvas, Vector2 screen)
    {
        if (!canvas.IsActiveAndEnabled || !canvas.ResolveRoot()) return null;
        return RaycastNode(canvas.Transform, screen, true, false, default, true);
    }

    static UIGraphic? RaycastNode(Transform t, Vector2 p, bool blocks, bool hasClip, Rect clip, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return null;
        var components = go.Components;
        UIRect? rect = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIRect r: rect = r; break;
                case CanvasGroup { Enabled: true } g:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case Canvas when !isRoot: return null;
            }
        }

        var ownHasClip = hasClip;
        var ownClip = clip;
        if (rect is { ClipChildren: true })
        {
            var own = rect.Space.ScreenBounds(rect.LocalRect);
            clip = hasClip ? clip.Intersect(own) : own;
            hasClip = true;
        }

        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastNode(t.GetChild(i), p, blocks, hasClip, clip, false);
            if (hit != null) return hit;
        }

        if (!blocks || (ownHasClip && !ownClip.Contains(p))) return null;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is UIGraphic { Enabled: true, RaycastTarget: true } g && g.HitTest(p)) return g;
        return null;
    }

    /// <summary>Whether every group above <paramref name="t"/> lets its widgets react.</summary>
    public static bool GroupsAllowInteraction(Transform t)
    {
        for (var n = t; n != null; n = n.Parent)
        {
            var g = n.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true })
            {
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>The nearest enabled component of kind <typeparamref name="T"/> on <paramref name="from"/> or above it, up to its canvas.</summary>
    internal static T? FindHandler<T>(Transform from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var components = n.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas) return null;
        }
        return null;
    }
}
