using System.Buffers.Binary;

namespace Zavrin.SslSocket.Common;

/// <summary>
/// Cuts a byte stream into frame payloads. Bytes are kept across reads, so a frame split over several reads is
/// returned once it is whole. A negative length or one over <see cref="MaxPayloadBytes"/> cannot be resynchronised
/// and throws <see cref="FrameLimitException"/>; the owner then closes the connection.
/// </summary>
public sealed class FrameReader
{
    public const int MaxPayloadBytes = 64 * 1024;

    private byte[] _buffer = new byte[4096];
    private int _start;
    private int _count;

    public void Append(ReadOnlySpan<byte> block)
    {
        if (_count + block.Length > _buffer.Length - _start)
        {
            if (_count + block.Length > _buffer.Length)
            {
                var larger = new byte[Math.Max(_buffer.Length * 2, _count + block.Length)];
                _buffer.AsSpan(_start, _count).CopyTo(larger);
                _buffer = larger;
            }
            else
            {
                _buffer.AsSpan(_start, _count).CopyTo(_buffer);
            }
            _start = 0;
        }
        block.CopyTo(_buffer.AsSpan(_start + _count));
        _count += block.Length;
    }

    /// <summary>The next whole payload, valid until the next call; false while the next frame is incomplete.</summary>
    public bool TryRead(out ReadOnlySpan<byte> payload)
    {
        payload = default;
        if (_count < 4)
        {
            return false;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(_buffer.AsSpan(_start, 4));
        if (length is < 0 or > MaxPayloadBytes)
        {
            throw new FrameLimitException($"Frame length {length} is outside 0..{MaxPayloadBytes}.");
        }
        if (_count < 4 + length)
        {
            return false;
        }
        payload = _buffer.AsSpan(_start + 4, length);
        _start += 4 + length;
        _count -= 4 + length;
        if (_count == 0)
        {
            _start = 0;
        }
        return true;
    }
}
