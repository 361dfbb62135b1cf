namespace Pinewhisker.Game.Tests;

/// <summary>Tests that touch the game's statics run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public class GameCollection
{
}
