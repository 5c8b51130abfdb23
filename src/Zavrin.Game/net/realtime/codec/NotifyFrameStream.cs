using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Common;

/// <summary>
/// Turns the received byte stream of one connection into notices. A frame that is whole but does not decode is
/// logged and skipped by its length, so the frames after it still arrive; a frame that breaks the limits ends the
/// stream, and <see cref="Feed"/> returns false so that its owner closes the connection.
/// </summary>
public sealed class NotifyFrameStream(Action<NotifyMessage> onMessage, string connection)
{
    private static ILogger Log => EngineLog.For("TCP");

    private readonly FrameReader _reader = new();
    private bool _broken;

    public bool Feed(ReadOnlySpan<byte> block)
    {
        if (_broken)
        {
            return false;
        }
        try
        {
            _reader.Append(block);
            while (_reader.TryRead(out var payload))
            {
                NotifyMessage? message;
                try
                {
                    message = MessageConverter.Deserialize<NotifyMessage>(payload);
                }
                catch (FrameLimitException)
                {
                    throw;
                }
                catch (Exception failure)
                {
                    Log.LogError(failure, "Log-TCP - Receive - Id: {Connection} - undecodable frame of {Length} bytes skipped: {Reason}",
                        connection, payload.Length, failure.Message);
                    continue;
                }
                if (message is null)
                {
                    Log.LogError("Log-TCP - Receive - Id: {Connection} - empty envelope skipped", connection);
                    continue;
                }
                Log.LogInformation("Log-TCP - Receive - Id: {Connection} - {Type}", connection, message.Type);
                onMessage(message);
            }
            return true;
        }
        catch (FrameLimitException failure)
        {
            _broken = true;
            Log.LogError(failure, "Log-TCP - Receive - Id: {Connection} - closing: {Reason}", connection, failure.Message);
            return false;
        }
    }
}
