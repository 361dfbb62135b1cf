namespace Pinewhisker.Host.Tests;

/// <summary>Each test starts real games; one at a time keeps the machine's other work going.</summary>
[CollectionDefinition("Host", DisableParallelization = true)]
public sealed class HostCollection;
