using Zavrin.Common;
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
                    Log.FrameUndecodable(failure, connection, payload.Length, failure.Message);
                    continue;
                }
                if (message is null)
                {
                    Log.EnvelopeEmpty(connection);
                    continue;
                }
                if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
                    Log.NoticeReceived(connection, message.Type);
                onMessage(message);
            }
            return true;
        }
        catch (FrameLimitException failure)
        {
            _broken = true;
            Log.ReceiveClosing(failure, connection, failure.Message);
            return false;
        }
    }
}
