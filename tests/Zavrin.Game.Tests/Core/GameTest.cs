using System.Diagnostics;
using Microsoft.Extensions.DependencyInjection;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Storage;
using Zavrin.TestKit.MainThread;

namespace Zavrin.Game.Tests.Core;

/// <summary>
/// A fresh headless runtime, no loaded data assets and a private data folder per test. What a test sets in the
/// game's services and settings is its runtime's alone.
/// </summary>
public abstract class GameTest : IDisposable, IPostedWorkRunner
{
    static GameTest() => BuiltContent.StartBuilding();

    private readonly Stack<IDisposable> _seams = new();
    private readonly RecentLog _recentLog;
    private bool _disposed;

    protected GameTest()
    {
        Host = new HeadlessHost();
        // Made once the runtime is current, so the log, the folder and the services are this test's.
        _recentLog = new RecentLog();
        DataFolderPath = Path.Combine(Path.GetTempPath(), "zavrin-game-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Use(DataFolderPath);
        Seam(ServicesManager.Use(new APIServices(), new APIMasterServices()));
        // What the app's composition root gives every runtime: net's view of the app, the features' popup templates.
        GameComposition.Prepare(Host.Runtime);
    }

    protected HeadlessHost Host { get; }

    protected string DataFolderPath { get; }

    /// <summary>
    /// Steps frames until the condition holds; between frames other threads get up to a poll's time to post their
    /// work. The limit is real time (stretched on a loaded machine, as every wait's), and what it waits for often takes
    /// game time too, each frame of which is slow on a loaded machine: hence a longer limit than the kit's. It is only reached by a fault, so it is generous: a
    /// process's first town loads every model cold while the other test processes start beside it.
    /// </summary>
    protected void FramesUntil(Func<bool> condition, string what, TimeSpan? timeout = null) =>
        Explained(() => Eventually.OnThisThread(condition, what, NextFrame, timeout ?? FramesLimit));

    /// <summary>Runs a wait; one that times out says what the game logged last.</summary>
    private void Explained(Action wait)
    {
        try
        {
            wait();
        }
        catch (TimeoutException timeout)
        {
            throw _recentLog.Explain(timeout);
        }
    }

    private static readonly TimeSpan FramesLimit = TimeSpan.FromSeconds(60);

    /// <summary>The length of a frame stepped ahead of real time only to run the work that came for it.</summary>
    private const float WorkFrameSeconds = 0.001f;

    /// <summary>
    /// Steps frames, never more than a frame ahead of real time, until the condition holds: for a wait on the network
    /// behind a limit the game counts in game time (a loading overlay's time-out), which frames stepped at full speed
    /// would use up before a slow machine's reply. Work from other threads that comes while the frames are ahead runs
    /// in a frame of a millisecond, as in the game's own loop, so what it starts (a behaviour's first frame) runs with
    /// it, however much of it comes.
    /// </summary>
    protected void RealTimeFramesUntil(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        var stepped = 0.0;
        Explained(() => Eventually.OnThisThread(condition, what, () =>
        {
            var ahead = stepped - clock.Elapsed.TotalSeconds;
            if (ahead > 0)
            {
                if (!Host.Runtime.Context.WaitForWork(TimeSpan.FromSeconds(ahead)))
                    return;
                // Work that keeps coming (a stream of downloads) must not drive game time past real time.
                Host.StepFrame(WorkFrameSeconds);
                stepped += WorkFrameSeconds;
                return;
            }
            Host.Step();
            stepped += Host.FixedDeltaTime;
        }, timeout ?? FramesLimit));
    }

    /// <summary>
    /// Steps frames, with no wait between them, until the condition holds: for what only game time brings about
    /// (a walk, an animation), which real time would only slow down.
    /// </summary>
    protected void GameTimeUntil(Func<bool> condition, string what, double gameSeconds)
    {
        if (!Host.StepUntil(condition, (int)Math.Ceiling(gameSeconds / Host.FixedDeltaTime)))
            throw _recentLog.Explain(new TimeoutException($"Ran {gameSeconds} s of game time for {what}, in vain."));
    }

    /// <summary>One frame, then a wait of at most a poll for work from another thread (a reply, a socket's message).</summary>
    protected void NextFrame()
    {
        Host.Step();
        Host.Runtime.Context.WaitForWork(Eventually.PollInterval);
    }

    /// <summary>
    /// Puts a service into this test's runtime, in front of the start-up's own; only before anything resolves
    /// one. It goes with the runtime when the test ends.
    /// </summary>
    protected static void Provide<T>(T service) where T : class => RootScope.Current.Configure(s => s.AddSingleton(service));

    /// <summary>
    /// Both REST services with a limit that only guards against a reply that never comes: a server beside other test
    /// processes on a loaded machine can take longer than a device's limit to answer (a world's first replies, while
    /// the classes side by side start theirs). Tests of the limit set their own.
    /// </summary>
    protected static IDisposable UseServicesForTestServers() =>
        ServicesManager.Use(new APIServices { RequestTimeout = TestServerReplyLimit }, new APIMasterServices { RequestTimeout = TestServerReplyLimit });

    private static readonly TimeSpan TestServerReplyLimit = TimeSpan.FromSeconds(30);

    /// <summary>Keeps a value the test put in until the test ends, then puts the previous one back.</summary>
    protected void Seam(IDisposable swap) => _seams.Push(swap);

    /// <summary>Loads the shipped data files, as the app does at start.</summary>
    protected static MasterManager LoadMaster()
    {
        DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
        return MasterManager.Instance ?? throw new InvalidOperationException("No master asset loaded.");
    }

    /// <summary>Runs the continuations that wait for this runtime's main thread while the test waits, as a frame's start does.</summary>
    void IPostedWorkRunner.RunPostedWork(TimeSpan wait)
    {
        if (Host.Runtime.Context.WaitForWork(wait))
            Host.Runtime.Context.Pump();
    }

    public virtual void Dispose() => DisposeGameTest();

    private void DisposeGameTest()
    {
        if (_disposed)
            return;
        _disposed = true;
        // A test that ran a runtime of its own (a restart, another window size) left none current: what the seams
        // put back goes into this test's runtime, not outside every runtime.
        Host.Runtime.MakeCurrent();
        while (_seams.TryPop(out var seam))
            seam.Dispose();
        _recentLog.Dispose();
        Host.Dispose();
        if (Directory.Exists(DataFolderPath))
            Directory.Delete(DataFolderPath, recursive: true);
    }
}
