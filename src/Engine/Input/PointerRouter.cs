using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Sends each pointer's press, moves and release either to the interface widget it pressed or to the
/// world surface. Decided once at the press: the whole touch goes where its press went.
/// </summary>
internal static class PointerRouter
{
    static UISelectable? hovered;

    public static void Reset() => hovered = null;

    /// <summary>The registered world surface, unless it went with its scene.</summary>
    static IWorldPointerHandler? Surface => Input.WorldSurface is Component { IsDestroyed: true } ? null : Input.WorldSurface;

    public static void Down(PointerState p)
    {
        var e = p.Data;
        var hit = UISystem.Raycast(p.Position);
        var field = hit != null ? UISystem.FindHandler<UIInputField>(hit.Transform) : null;
        var focused = UIInputField.Focused;
        if (focused != null && focused != field) focused.Unfocus();

        if (hit == null)
        {
            p.OnUI = false;
            Surface?.OnWorldPress(e);
            return;
        }

        p.OnUI = true;
        e.PressGraphic = hit;
        p.Press = Allowed(UISystem.FindHandler<IPointerHandler>(hit.Transform));
        p.Drag = Allowed(UISystem.FindHandler<IDragHandler>(hit.Transform));
        p.EligibleForClick = p.Press != null;
        if (p.Drag != null && Alive(p.Drag)) p.Drag.OnPotentialDrag(e);
        if (p.Press != null && Alive(p.Press)) p.Press.OnPointerDown(e);
    }

    public static void Move(PointerState p, Vector2 delta)
    {
        var e = p.Data;
        e.Position = p.Position;
        e.Delta = delta;
        if (!p.OnUI)
        {
            if (delta != Vector2.Zero) Surface?.OnWorldDrag(e);
            return;
        }

        if (p.Press != null && Alive(p.Press)) p.Press.OnPointerMove(e);

        if (!p.Dragging && p.Drag != null && Alive(p.Drag)
            && Vector2.Distance(p.Position, e.PressPosition) >= Input.DragThreshold)
        {
            p.Dragging = true;
            p.EligibleForClick = false;
            e.Dragging = true;
            if (p.Press != null && !ReferenceEquals(p.Press, p.Drag))
            {
                // The drag takes the touch over: the pressed button lets go without a click.
                if (Alive(p.Press)) p.Press.OnPointerUp(e);
                p.Press = null;
            }
            p.Drag.OnBeginDrag(e);
        }
        if (p.Dragging && p.Drag != null && Alive(p.Drag)) p.Drag.OnDrag(e);
    }

    public static void Up(PointerState p, bool canceled)
    {
        var e = p.Data;
        e.Position = p.Position;
        e.Delta = Vector2.Zero;
        e.Canceled = canceled;
        if (!p.OnUI)
        {
            Surface?.OnWorldRelease(e);
            p.Release();
            return;
        }

        if (p.Dragging && p.Drag != null && Alive(p.Drag)) p.Drag.OnEndDrag(e);
        e.Dragging = false;
        var press = p.Press;
        if (press != null && Alive(press))
        {
            press.OnPointerUp(e);
            if (p.EligibleForClick && !canceled)
            {
                var hit = UISystem.Raycast(p.Position);
                var under = hit != null ? UISystem.FindHandler<IPointerHandler>(hit.Transform) : null;
                if (ReferenceEquals(under, press) && Alive(press)) press.OnPointerClick(e);
            }
        }
        p.Release();
    }

    /// <summary>The mouse moved (or the interface under it may have): update the hovered widget.</summary>
    public static void Hover(Vector2 position)
    {
        var hit = UISystem.Raycast(position);
        var selectable = hit != null ? UISystem.FindHandler<UISelectable>(hit.Transform) : null;
        if (hovered != null && hovered.IsDestroyed) hovered = null;
        if (ReferenceEquals(selectable, hovered)) return;
        hovered?.SetHovered(false);
        hovered = selectable;
        hovered?.SetHovered(true);
    }

    /// <summary>The wheel turned: scroll the view under the mouse, or report it as zoom.</summary>
    public static void Scroll(Vector2 position, float notches, PointerEventData e)
    {
        var hit = UISystem.Raycast(position);
        var handler = hit != null ? Allowed(UISystem.FindHandler<IScrollHandler>(hit.Transform)) : null;
        if (handler == null)
        {
            Input.AddZoom(notches);
            return;
        }
        e.Position = position;
        e.ScrollDelta = notches;
        handler.OnScroll(e);
    }

    static T? Allowed<T>(T? handler) where T : class =>
        handler is Component c && !UISystem.GroupsAllowInteraction(c.Transform) ? null : handler;

    static bool Alive(object handler) => handler is not Component c || c.IsActiveAndEnabled;
}
