namespace Pinewhisker.Game;

/// <summary>
/// A building standing on the map. For now only its place in a build recipe; its footprint, levels and
/// lifecycle arrive with the buildings themselves.
/// </summary>
public class BuildingObject
{
}
