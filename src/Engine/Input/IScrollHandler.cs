namespace Pinewhisker.Engine;

/// <summary>A component that the mouse wheel scrolls while the mouse is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
