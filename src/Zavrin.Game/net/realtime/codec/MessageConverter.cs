using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Common;

/// <summary>
/// Bodies and envelopes to bytes and back. A body is the GZip of its UTF-8 JSON; an envelope is the GZip of
/// {"Type": id, "Data": Base64 of the encoded body}. Inflating stops at <see cref="MaxInflatedBytes"/>, so a
/// small hostile frame cannot expand into an unbounded allocation.
/// </summary>
public static class MessageConverter
{
    public const int MaxInflatedBytes = 1024 * 1024;

    public static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream(data.Length / 2 + 32);
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            gzip.Write(data);
        }
        return output.ToArray();
    }

    public static byte[] Decompress(byte[] data) => Inflate(data).ToArray();

    public static byte[] Serialize(object? body, SerializeType serializeType = SerializeType.JSON) =>
        Compress(JsonSerializer.SerializeToUtf8Bytes(body, body?.GetType() ?? typeof(object), WireJson.Options));

    public static T? Deserialize<T>(byte[] data, SerializeType serializeType = SerializeType.JSON) =>
        Deserialize<T>((ReadOnlySpan<byte>)data);

    public static T? Deserialize<T>(ReadOnlySpan<byte> data)
    {
        using var inflated = Inflate(data);
        return JsonSerializer.Deserialize<T>(inflated.Span, WireJson.Options);
    }

    public static GameMessage ParseGameMessageRequest(MessageType type, object? body) =>
        new() { Type = type, Data = Serialize(body) };

    public static byte[] ConvertDataBeforeSendServer(object? message) =>
        message is GameMessage envelope ? Serialize(envelope) : throw new ArgumentException("format object fail");

    /// <summary>The whole frame for one message: length prefix and compressed envelope.</summary>
    public static byte[] EncodeFrame(MessageType type, object? body) =>
        Frame(ConvertDataBeforeSendServer(ParseGameMessageRequest(type, body)));

    /// <summary>Prefixes a payload with its little-endian 32-bit length.</summary>
    public static byte[] Frame(ReadOnlySpan<byte> payload)
    {
        var frame = new byte[payload.Length + 4];
        BinaryPrimitives.WriteInt32LittleEndian(frame, payload.Length);
        payload.CopyTo(frame.AsSpan(4));
        return frame;
    }

    /// <summary>
    /// Inflates one GZip stream into a pooled buffer. The stream's trailer names the inflated size, which sizes
    /// the buffer up front; the size is only a hint, the cap is enforced on what actually comes out.
    /// </summary>
    internal static PooledBytes Inflate(ReadOnlySpan<byte> data)
    {
        var hint = data.Length >= 18 ? BinaryPrimitives.ReadUInt32LittleEndian(data[^4..]) : 256u;
        var size = (int)Math.Clamp(hint, 16u, (uint)MaxInflatedBytes) + 1;
        var buffer = ArrayPool<byte>.Shared.Rent(size);
        var length = 0;
        try
        {
            unsafe
            {
                fixed (byte* pointer = data)
                {
                    using var source = new UnmanagedMemoryStream(pointer, data.Length);
                    using var gzip = new GZipStream(source, CompressionMode.Decompress);
                    while (true)
                    {
                        var capacity = Math.Min(buffer.Length, MaxInflatedBytes + 1);
                        if (length == capacity)
                        {
                            if (capacity > MaxInflatedBytes)
                            {
                                throw new FrameLimitException($"A message inflates past {MaxInflatedBytes} bytes.");
                            }
                            var larger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, MaxInflatedBytes + 1));
                            buffer.AsSpan(0, length).CopyTo(larger);
                            ArrayPool<byte>.Shared.Return(buffer);
                            buffer = larger;
                        }
                        var read = gzip.Read(buffer, length, capacity - length);
                        if (read == 0)
                        {
                            break;
                        }
                        length += read;
                    }
                }
            }
            if (length > MaxInflatedBytes)
            {
                throw new FrameLimitException($"A message inflates past {MaxInflatedBytes} bytes.");
            }
            return new PooledBytes(buffer, length);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }
}
