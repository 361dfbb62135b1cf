namespace Pinewhisker.Game;

/// <summary>What one button of the ring around a building or the river does.</summary>
public delegate void ObjectInterfaceEvent();
