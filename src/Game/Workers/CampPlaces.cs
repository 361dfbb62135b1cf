using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>
/// The fixed places of the camp the workers go to: the camp center's door and the camp fire's sides.
/// The map generator puts the center at (29, 43) and the fire at (29, 33); until those buildings answer
/// for themselves, their doors and sides are worked out here from those places.
/// </summary>
public static class CampPlaces
{
    /// <summary>The centre of the camp center's 5 by 5 footprint placed at (29, 43).</summary>
    public static readonly Vector3 centerPosition = new(29.5f, 43.5f, 0f);

    /// <summary>The centre of the camp fire's 3 by 3 footprint placed at (29, 33).</summary>
    public static readonly Vector3 campFirePosition = new(29.5f, 33.5f, 0f);

    /// <summary>The door workers use: the centre minus 5 div 2 cells in y.</summary>
    public static Vector3 CenterEntrance() => centerPosition - new Vector3(0f, 2f, 0f);

    /// <summary>Where a worker stands to feed the fire: beside it on the side facing the worker.</summary>
    public static Vector3 CampFireInteraction(bool isLeftSide) =>
        campFirePosition + new Vector3(isLeftSide ? -2f : 2f, 0f, 0f);
}
