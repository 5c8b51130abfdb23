namespace Zavrin.Game.Tests.Core;

/// <summary>
/// The tests that look at what the whole process does, not their runtime alone (the failed tasks nobody observed
/// reach one process-wide event, from every runtime's tasks): they run one at a time, after the classes side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
