namespace Zavrin.LocalServer.Realtime;

/// <summary>How much a stream connection may fall behind before it is closed.</summary>
/// <param name="SendTimeout">Longest time one frame may take to go out.</param>
/// <param name="SendQueueFrames">Frames that may wait for the writer.</param>
/// <param name="SendQueueBytes">Bytes those frames may hold together.</param>
internal sealed record ConnectionLimits(TimeSpan SendTimeout, int SendQueueFrames, long SendQueueBytes = ConnectionLimits.DefaultQueueBytes)
{
    public const long DefaultQueueBytes = 4 * 1024 * 1024;
}
