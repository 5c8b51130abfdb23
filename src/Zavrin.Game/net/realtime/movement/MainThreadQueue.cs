using System.Collections.Concurrent;
using Zavrin.Engine.Core;

namespace Zavrin.Common;

/// <summary>
/// The hand-over point from network threads to the main thread. Each frame it decodes every queued
/// movement payload for the world, then runs at most <see cref="Constants.NUMBER_OF_PROCESS_MSG_PER_FRAME"/>
/// queued actions, then at most one queued exception action. Enqueuing is safe from any thread.
/// </summary>
public sealed class MainThreadQueue : Behaviour
{
    private static readonly RegisteredInstance<MainThreadQueue> _instance = new();

    private readonly ConcurrentQueue<Action> popupQueue = new();
    private readonly ConcurrentQueue<Action> exceptionQueue = new();
    private readonly ConcurrentQueue<byte[]> receiveSyncQueue = new();
    private readonly MemoryStream reusableStream = new();

    /// <summary>The registered queue, or null before one is created.</summary>
    public static MainThreadQueue? Instance => _instance.Value;

    public void StartAnAction(Action newPopup) => popupQueue.Enqueue(newPopup);

    public void StartReceiveSyncAction(byte[] receivedData) => receiveSyncQueue.Enqueue(receivedData);

    public void StartExceptionAction(Action exception) => exceptionQueue.Enqueue(exception);

    public void DropActionQueue() => popupQueue.Clear();

    public void DropExceptionQueue() => exceptionQueue.Clear();

    public void DropReceiveSyncQueue() => receiveSyncQueue.Clear();

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        _instance.Set(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => reusableStream.Dispose();

    protected override void Update()
    {
        while (receiveSyncQueue.TryDequeue(out var payload))
            HandOver(payload);

        // An action that throws leaves the rest of this frame's work queued for the next frame.
        for (var count = 0; count < Constants.NUMBER_OF_PROCESS_MSG_PER_FRAME && !popupQueue.IsEmpty; count++)
        {
            if (popupQueue.TryDequeue(out var action))
                action();
        }

        if (exceptionQueue.TryDequeue(out var exceptionAction))
            exceptionAction();
    }

    private void HandOver(byte[] payload)
    {
        SyncInput input;
        try
        {
            reusableStream.SetLength(0);
            reusableStream.Write(payload, 0, payload.Length);
            reusableStream.Position = 0;
            input = SyncInput.ParseFrom(reusableStream);
        }
        catch (Exception e) when (e is Google.Protobuf.InvalidProtocolBufferException or IOException)
        {
            Debugger.LogUDP("Dropped a movement payload that is not a SyncInput", e.Message);
            return;
        }
        var controller = MainController.Instance;
        if (controller.IsAlive())
            controller.HandleReceiveInput(input);
    }
}
