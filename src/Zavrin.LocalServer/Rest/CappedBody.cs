using System.Buffers;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// A streamed request body (one without a Content-Length) that is refused with 413 once it passes its route's limit.
/// The rest of the body, up to the server's own larger cap, is read and dropped first: a server that answers while
/// the client is still sending, and closes on the unread bytes, resets the connection, and the client may never
/// read the answer. Past that cap the server closes as before.
/// </summary>
internal sealed class CappedBody(Stream inner, long limit) : Stream
{
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var count = await inner.ReadAsync(buffer, cancellationToken);
        _read += count;
        if (_read > limit)
        {
            await DrainAsync(cancellationToken);
            throw new ApiException(StatusCodes.Status413PayloadTooLarge, ApiJson.TermFor(StatusCodes.Status413PayloadTooLarge));
        }
        return count;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    // The server allows no synchronous reads of a request body.
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private async Task DrainAsync(CancellationToken cancellationToken)
    {
        var scrap = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            while (await inner.ReadAsync(scrap, cancellationToken) > 0)
            {
            }
        }
        catch (BadHttpRequestException)
        {
            // Past the server's cap: it closes the connection after the answer.
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scrap);
        }
    }
}
