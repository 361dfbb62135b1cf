namespace Pinewhisker.Engine.Tests;

/// <summary>Engine tests share the scene, the clock and the registries, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
