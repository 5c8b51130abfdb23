namespace Zavrin.SslSocket.Common;

/// <summary>A frame breaks the stream's limits (bad length, oversized, inflates too far): the connection must close.</summary>
public sealed class FrameLimitException(string message) : Exception(message);
