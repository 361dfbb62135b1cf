namespace Pinewhisker.Game;

/// <summary>What a worker does on a farm: sow every plot, water them, or harvest them.</summary>
public enum FarmingActionType
{
    Seed = 0,
    Water = 1,
    Harvest = 2,
}
