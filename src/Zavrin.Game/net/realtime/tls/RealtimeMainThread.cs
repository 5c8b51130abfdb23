using Zavrin.Common;
using Zavrin.Engine.Runtime;

namespace Zavrin.SslSocket;

/// <summary>Hands work from network threads to the main thread through the one main-thread queue.</summary>
internal static class RealtimeMainThread
{
    public static void Post(Action action)
    {
        var queue = MainThreadQueue.Instance;
        if (queue is null)
        {
            // No queue yet (first use off a scene): the main thread's own context runs it next frame.
            EngineRuntime.Current.Context.Post(_ => action(), null);
            return;
        }
        queue.StartAnAction(action);
    }
}
