namespace Pinewhisker.Game;

/// <summary>What an item chooser does with the item picked: true when it was taken and the chooser may close.</summary>
public delegate bool SelectItemFunction(Item item);
