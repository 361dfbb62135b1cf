namespace Pinewhisker.Game;

/// <summary>
/// A building standing on the map: a world object with a footprint. Its levels, buttons and lifecycle
/// arrive with the buildings themselves.
/// </summary>
public class BuildingObject : WorldObject
{
}
