using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// The fixed places of the camp the workers go to: the camp center's door and the camp fire's sides. The
/// buildings answer for themselves; these are their answers for a scene without them (the center's 8 by 5
/// footprint placed at (29, 43), the fire's 2 by 2 at (29, 33)).
/// </summary>
public static class CampPlaces
{
    /// <summary>The middle of the camp center's footprint (zero cell (25, 41)).</summary>
    public static readonly Vector3 centerPosition = new(29f, 43.5f, 0f);

    /// <summary>The middle of the camp fire's footprint (zero cell (28, 32)).</summary>
    public static readonly Vector3 campFirePosition = new(29f, 33f, 0f);

    /// <summary>The door workers use: the middle of the center's front row.</summary>
    public static Vector3 CenterEntrance() =>
        B_Center.uniqueInstance is { IsDestroyed: false } center ? center.GetEnterPosition() : centerPosition - new Vector3(0f, 2f, 0f);

    /// <summary>Where a worker stands to feed the fire: a cell beyond it on the side facing the worker, at its front row.</summary>
    public static Vector3 CampFireInteraction(bool isLeftSide) =>
        B_CampFire.uniqueInstance is { IsDestroyed: false } fire
            ? fire.GetInteractionPosition(isLeftSide)
            : campFirePosition + new Vector3(isLeftSide ? -2f : 2f, -0.5f, 0f);
}
