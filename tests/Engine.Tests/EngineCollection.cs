namespace Pinewhisker.Engine.Tests;

/// <summary>Tests that touch the engine's statics (the log, the store behind Prefs) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
