namespace Pinewhisker.Engine.Tests;

/// <summary>Tests that touch the engine's statics (scene, time, input, interface) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
