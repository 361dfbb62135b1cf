namespace Pinewhisker.Game.Tests;

/// <summary>Tests that touch the game's statics (the store, the random source, the tables) run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public class GameCollection { }
