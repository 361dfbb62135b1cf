namespace Pinewhisker.Engine;

/// <summary>
/// A component that follows a dragging pointer (a slider, a scroll view). A drag begins once the
/// pointer has moved <see cref="Input.DragThreshold"/> pixels from its press; if the press went to
/// another handler (a button inside a scroll view), that handler is released without a click.
/// </summary>
public interface IDragHandler
{
    /// <summary>A press landed on this handler or below it: a drag may follow (a scroll view stops coasting).</summary>
    void OnPotentialDrag(PointerEventData e) { }

    void OnBeginDrag(PointerEventData e) { }

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e) { }
}
