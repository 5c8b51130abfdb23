namespace Zavrin.TestKit.TimeLimits;

/// <summary>The failure of a test that ran past its time limit.</summary>
public sealed class TimeLimitExceededException(TimeSpan limit)
    : Exception($"The test did not end within its time limit of {limit.TotalSeconds:0.###} s "
                + $"(a [{nameof(TimeLimitAttribute).Replace("Attribute", "", StringComparison.Ordinal)}] on the test, its class or its assembly sets another).");
