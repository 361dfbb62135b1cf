namespace Pinewhisker.Engine;

/// <summary>
/// A component on an interface object that reacts to presses. The press goes to the nearest handler
/// on the graphic that was hit or above it; a click follows when the pointer is lifted over the same
/// handler without a drag having begun.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEventData e) { }

    /// <summary>Every move of the pointer that pressed this handler, while it is held.</summary>
    void OnPointerMove(PointerEventData e) { }

    void OnPointerUp(PointerEventData e) { }

    void OnPointerClick(PointerEventData e) { }
}
