using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>A game runtime with the shipped data, a logged-in user on the city map and a main-thread queue.</summary>
public abstract class RealtimeTest : GameTest
{
    protected const string UserId = "user-1";
    protected const string MapId = "city";

    // Taken before the base constructor makes the engine's main-thread context current on the test thread.
    private readonly SynchronizationContext? _testContext = SynchronizationContext.Current;

    protected RealtimeTest()
    {
        LoadMaster();
        Data = MasterManager.DataManager!;
        Data.UserDataVariable.SetData(new UserModel { UserId = UserId, DisplayName = "Me", Equipments = ["shirt"] }, true);
        Data.UserDataVariable.SetCurrentMapId(MapId);
        Queue = new GameObject("queue").AddComponent<MainThreadQueue>();
        SocketManager.IsPreventReconnect = false;
        SocketManager.IsUserSendEndConnect = true;
        SocketDataManager.Instance.Api = Directory;
        // The test framework's own continuations must not land in the engine's queue, which stops with the test.
        SynchronizationContext.SetSynchronizationContext(_testContext);
    }

    /// <summary>Runs code as the main thread would: continuations of what it starts come back through the frame loop.</summary>
    protected void OnMain(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Host.Runtime.Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    protected void Step(int frames = 1) => OnMain(() => Host.Step(frames));

    protected void StepSeconds(double seconds) => OnMain(() => Host.StepSeconds(seconds));

    protected void Run(Func<Task> work, int maxFrames = 10_000) => OnMain(() => Host.Run(work, maxFrames));

    protected void Notify(Topic topic) => OnMain(() => EventManager.Instance.Notify(topic));

    protected void Notify<TPayload>(Topic<TPayload> topic, TPayload data) => OnMain(() => EventManager.Instance.Notify(topic, data));

    protected DataManager Data { get; }

    protected MainThreadQueue Queue { get; }

    internal FakeDirectoryApi Directory { get; } = new();

    /// <summary>Runs frames, letting network threads work between them, until the condition holds.</summary>
    protected void Pump(Func<bool> condition, int timeoutMs = 10_000, string? what = null) =>
        OnMain(() => FramesUntil(condition, what ?? "the condition", TimeSpan.FromMilliseconds(timeoutMs)));

    /// <summary>Runs frames for a while of real time, for things that must not happen.</summary>
    protected void PumpFor(int milliseconds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.ElapsedMilliseconds < milliseconds)
            OnMain(NextFrame);
    }

    internal static void Stop(ScriptedRealtimePeer peer) => peer.DisposeAsync().AsTask().GetAwaiter().GetResult();

    public override void Dispose()
    {
        // The topic bus outlives the runtime: destroying every object unsubscribes it and closes its sockets.
        foreach (var behaviour in EngineObject.FindObjectsByType<Behaviour>())
        {
            if (behaviour.GameObject.IsAlive())
            {
                EngineObject.DestroyImmediate(behaviour.GameObject);
            }
        }
        base.Dispose();
    }
}
