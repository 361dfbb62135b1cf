using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The guide's drag area: every movement of a finger on it moves the building to the point under the finger.</summary>
public class BuildingGuideDragHandler : Component, IDragHandler
{
    public BuildingDragEvent? dragEvent;

    public void OnDrag(PointerEventData e)
    {
        var camera = Camera.Main;
        if (camera == null || dragEvent == null) return;
        dragEvent(camera.ScreenToWorldPoint(e.Position));
    }
}
