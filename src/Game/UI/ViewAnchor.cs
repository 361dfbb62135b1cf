using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Keeps its object at the middle of the camera's view while it is shown. The build grid's lines are
/// drawn where their points are, whatever the object's place, but the drawer skips objects far outside
/// the view; following the view keeps the grid drawn wherever the camera looks.
/// </summary>
public sealed class ViewAnchor : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || camera.IsDestroyed) return;
        var (min, max) = camera.ViewBounds();
        var centre = (min + max) / 2f;
        var p = Transform.Position;
        if (p.X != centre.X || p.Y != centre.Y) Transform.Position = new Vector3(centre.X, centre.Y, p.Z);
    }
}
