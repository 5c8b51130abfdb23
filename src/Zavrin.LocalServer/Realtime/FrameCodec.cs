using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Realtime;

/// <summary>A frame that breaks the protocol or its limits; the connection that sent it is closed.</summary>
internal sealed class FrameException(string message) : Exception(message);

/// <summary>One received message: its id and its still-compressed body.</summary>
internal sealed record Envelope(int Type, byte[] Data)
{
    /// <summary>The body read as JSON; a null body gives the default of <typeparamref name="T"/>.</summary>
    public T? Body<T>() => JsonSerializer.Deserialize<T>(FrameCodec.Inflate(Data), WireJson.Options);
}

/// <summary>
/// Frames of the realtime and game streams: a 4-byte little-endian length, then the GZip of the JSON
/// {"Type": id, "Data": Base64 of the GZip of the body's JSON}. Both sides compress both layers.
/// </summary>
internal static class FrameCodec
{
    public const int MaxFrameBytes = 64 * 1024;
    public const int MaxInflatedBytes = 1024 * 1024;
    private const int InflateBufferBytes = 16 * 1024;

    private sealed record EnvelopeJson(int Type, byte[]? Data);

    public static byte[] Encode(int type, object? body)
    {
        var bodyJson = JsonSerializer.SerializeToUtf8Bytes(body, body?.GetType() ?? typeof(object), WireJson.Options);
        var envelopeJson = JsonSerializer.SerializeToUtf8Bytes(new EnvelopeJson(type, Compress(bodyJson)), WireJson.Options);
        var payload = Compress(envelopeJson);
        var frame = new byte[4 + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, payload.Length);
        payload.CopyTo(frame, 4);
        return frame;
    }

    /// <summary>Reads one whole frame, however the stream splits it; null when the peer closed between frames.</summary>
    public static async Task<Envelope?> ReadAsync(Stream stream, CancellationToken cancellation)
    {
        var header = new byte[4];
        var first = await stream.ReadAtLeastAsync(header, 4, throwOnEndOfStream: false, cancellation);
        if (first == 0)
        {
            return null;
        }
        if (first < 4)
        {
            throw new FrameException("Stream ended inside a frame header.");
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(header);
        if (length is <= 0 or > MaxFrameBytes)
        {
            throw new FrameException($"Frame length {length} is outside 1..{MaxFrameBytes}.");
        }
        var payload = new byte[length];
        await stream.ReadExactlyAsync(payload, cancellation);

        EnvelopeJson? envelope;
        try
        {
            envelope = JsonSerializer.Deserialize<EnvelopeJson>(Inflate(payload), WireJson.Options);
        }
        catch (JsonException)
        {
            throw new FrameException("Frame holds no envelope.");
        }
        if (envelope?.Data is null)
        {
            throw new FrameException("Envelope has no data.");
        }
        return new Envelope(envelope.Type, envelope.Data);
    }

    /// <summary>
    /// Inflates one GZip stream, counting while it inflates so a bomb stops at the cap instead of filling memory.
    /// The read buffer is pooled: every frame passes here, and a flood of them must not become a flood of garbage.
    /// </summary>
    public static byte[] Inflate(byte[] compressed)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(InflateBufferBytes);
        try
        {
            using var gzip = new GZipStream(new MemoryStream(compressed, writable: false), CompressionMode.Decompress);
            using var output = new MemoryStream();
            int read;
            while ((read = gzip.Read(buffer)) > 0)
            {
                if (output.Length + read > MaxInflatedBytes)
                {
                    throw new FrameException($"Inflated data exceeds {MaxInflatedBytes} bytes.");
                }
                output.Write(buffer, 0, read);
            }
            return output.ToArray();
        }
        catch (InvalidDataException)
        {
            throw new FrameException("Data is not GZip.");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(data);
        }
        return output.ToArray();
    }
}
