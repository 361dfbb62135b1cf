namespace Pinewhisker.Engine;

/// <summary>
/// The touch surface behind the interface: every press that lands on no interface graphic comes
/// here, with the drags and the release of the same pointer. One surface is registered at a time
/// (<see cref="Input.WorldSurface"/>). Each pointer is reported on its own; a pinch is two pointers.
/// </summary>
public interface IWorldPointerHandler
{
    void OnWorldPress(PointerEventData e);

    /// <summary>The pointer moved; <see cref="PointerEventData.Delta"/> is the movement since its previous event.</summary>
    void OnWorldDrag(PointerEventData e);

    /// <summary>The pointer lifted (a click); <see cref="PointerEventData.Canceled"/> tells a cancelled pointer, which is no tap.</summary>
    void OnWorldRelease(PointerEventData e);
}
