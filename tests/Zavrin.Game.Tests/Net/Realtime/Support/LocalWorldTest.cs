namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>A realtime test against the real local world, with a data folder of its own and waits that keep frames running.</summary>
public abstract class LocalWorldTest : RealtimeTest
{
    protected const string City = "city-zavrin";

    protected string WorldFolder { get; } = Path.Combine(Path.GetTempPath(), "zavrin-e2e-" + Guid.NewGuid().ToString("N"));

    protected T Await<T>(Task<T> task)
    {
        T result = default!;
        Run(async () => result = await task, maxFrames: 100_000);
        return result;
    }

    protected void Await(Task task) => Run(() => task, maxFrames: 100_000);

    public override void Dispose()
    {
        base.Dispose();
        Zavrin.TestKit.WorldFolder.Remove(WorldFolder);
    }
}
