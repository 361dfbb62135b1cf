namespace Pinewhisker.Game;

/// <summary>Called by a collectable when the work on it has ended, with the collectable itself.</summary>
public delegate void ReservationEndCallback(Collectable target);
