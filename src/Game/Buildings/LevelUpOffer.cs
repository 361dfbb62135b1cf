namespace Pinewhisker.Game;

/// <summary>The price of a building's next level, its currency, and the material that may be handed in instead (or none).</summary>
public readonly record struct LevelUpOffer(int price, bool isPineCone, Item? material);
