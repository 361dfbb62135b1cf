using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// The camp center, 8 by 5, made by the map generator at every start and never saved: the workers' home, where
/// crafting, cooking and research happen. Guests and workers go in at its door, the middle of its front.
/// </summary>
public class B_Center : BuildingObject
{
    public override Vector3 GetEnterPosition() =>
        new(centerPosition.X, centerPosition.Y - objectSize.y / 2, 0f);
}
