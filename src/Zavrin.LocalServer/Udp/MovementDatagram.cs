using System.Buffers.Binary;

namespace Zavrin.LocalServer.Udp;

/// <summary>A movement datagram: payload length N (int32 LE), type byte 5, N payload bytes, trailer 0x2525.</summary>
internal static class MovementDatagram
{
    public const byte SyncType = 5;
    private const int Overhead = 7;
    private const byte TrailerByte = 0x25;

    /// <summary>The payload of a datagram of exactly N+7 bytes ending in the trailer; null for anything else.</summary>
    public static byte[]? ReadPayload(ReadOnlySpan<byte> datagram)
    {
        if (datagram.Length < Overhead)
        {
            return null;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(datagram);
        if (length < 0 || (long)length + Overhead != datagram.Length
            || datagram[length + 5] != TrailerByte || datagram[length + 6] != TrailerByte)
        {
            return null;
        }
        return datagram.Slice(5, length).ToArray();
    }

    public static byte[] Write(ReadOnlySpan<byte> payload)
    {
        var datagram = new byte[payload.Length + Overhead];
        BinaryPrimitives.WriteInt32LittleEndian(datagram, payload.Length);
        datagram[4] = SyncType;
        payload.CopyTo(datagram.AsSpan(5));
        datagram[^2] = TrailerByte;
        datagram[^1] = TrailerByte;
        return datagram;
    }
}
