namespace Zavrin.LocalServer.Realtime;

/// <summary>How much a stream connection may fall behind before it is closed.</summary>
/// <param name="SendTimeout">Longest time one frame may take to go out.</param>
/// <param name="SendQueueFrames">Frames that may wait for the writer.</param>
internal sealed record ConnectionLimits(TimeSpan SendTimeout, int SendQueueFrames);
