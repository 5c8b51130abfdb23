using System.Buffers;

namespace Zavrin.SslSocket.Common;

/// <summary>Bytes in a buffer rented from the shared pool; disposing gives the buffer back.</summary>
internal readonly struct PooledBytes(byte[] buffer, int length) : IDisposable
{
    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, length);

    public byte[] ToArray()
    {
        using (this)
        {
            return Span.ToArray();
        }
    }

    public void Dispose() => ArrayPool<byte>.Shared.Return(buffer);
}
