using System.Text.Json;
using Zavrin.API;

namespace Zavrin;

/// <summary>
/// A queued call: its endpoint (also the key of its sender), the very object the caller keeps using, and the
/// idempotency key every send of this call carries, so that a resend after a lost reply is answered as the first send.
/// </summary>
public class CallAPIData
{
    public string Endpoint = string.Empty;
    public object? Data;
    public readonly string IdempotencyKey = APIRequest.NewIdempotencyKey();

    private JsonElement? _sent;

    /// <summary>
    /// The body as this call first went out. A resend under the same key must carry the same body, though the caller
    /// may have changed <see cref="Data"/> since (a piece moved again while the first send's reply was lost).
    /// </summary>
    public object? SentBody()
    {
        if (Data is null)
            return null;
        _sent ??= JsonSerializer.SerializeToElement(Data, Data.GetType(), RestJson.Writer);
        return _sent;
    }
}
