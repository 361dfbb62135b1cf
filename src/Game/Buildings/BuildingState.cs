namespace Pinewhisker.Game;

/// <summary>Where a building is in its life, from the build menu to the wrecking bar.</summary>
public enum BuildingState
{
    /// <summary>Made from its asset, not on the map, not registered.</summary>
    Created = 0,

    /// <summary>Following the placement guide.</summary>
    BeingPlaced = 1,

    /// <summary>Placed and paid for; no worker is on it (never arrived, or was sent elsewhere).</summary>
    WaitingForWorker = 2,

    /// <summary>A worker is at it, hammering.</summary>
    UnderConstruction = 3,

    /// <summary>Finished: selectable, counted for reputation.</summary>
    Built = 4,

    /// <summary>Lifted off its cells and following the guide to a new place.</summary>
    BeingMoved = 5,

    /// <summary>Torn down; gone a second later.</summary>
    Demolished = 6,
}
