namespace Zavrin.LocalServer.Tests.Support;

/// <summary>Tests that measure process-wide allocations run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialTests
{
    public const string Name = "Serial";
}
