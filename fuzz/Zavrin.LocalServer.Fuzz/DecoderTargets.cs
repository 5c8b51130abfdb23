using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Udp;

namespace Zavrin.LocalServer.Fuzz;

/// <summary>
/// The decoders that read bytes from the network, driven the way the servers drive them (the REST bodies of the
/// account and shop calls are in <see cref="RestModelTargets"/>). The refusals they are
/// meant to give (a broken frame, a body that is no JSON, a datagram that is no message) are outcomes; any other
/// exception escapes and is a finding.
/// </summary>
public static class DecoderTargets
{
    public enum Target
    {
        Frame,
        Datagram,
        Accounts,
        Shop,
    }

    public static void Run(Target target, ReadOnlySpan<byte> input)
    {
        switch (target)
        {
            case Target.Frame:
                Frame(input);
                break;
            case Target.Datagram:
                Datagram(input);
                break;
            case Target.Accounts:
                RestModelTargets.Accounts(input);
                break;
            default:
                RestModelTargets.Shop(input);
                break;
        }
    }

    /// <summary>A realtime stream's bytes: every frame in it, and each body read as the handlers read bodies.</summary>
    public static void Frame(ReadOnlySpan<byte> input)
    {
        using var stream = new MemoryStream(input.ToArray(), writable: false);
        try
        {
            // A memory stream completes at once, so the loop never waits.
            while (FrameCodec.ReadAsync(stream, CancellationToken.None).GetAwaiter().GetResult() is { } envelope)
            {
                try
                {
                    envelope.Body<JsonNode>();
                    envelope.Body<IdentifyRequest>();
                    envelope.Body<JoinMapRequest>();
                    envelope.Body<string>();
                }
                catch (JsonException)
                {
                }
            }
        }
        catch (Exception refused) when (refused is FrameException or EndOfStreamException)
        {
        }
    }

    /// <summary>One movement datagram: its frame, then its position message, and the relayed copy written back.</summary>
    public static void Datagram(ReadOnlySpan<byte> input)
    {
        if (MovementDatagram.ReadPayload(input) is not { } payload)
        {
            return;
        }
        try
        {
            var position = SyncInput.Parse(payload);
            MovementDatagram.Write((position with { PlayerName = "relayed" }).ToBytes());
        }
        catch (InvalidProtocolBufferException)
        {
        }
    }
}
