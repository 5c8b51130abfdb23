namespace Zavrin;

/// <summary>
/// A queued call: its endpoint (also the key of its sender), the very object the caller keeps using, and the
/// idempotency key every send of this call carries, so that a resend after a lost reply is answered as the first send.
/// </summary>
public class CallAPIData
{
    public string Endpoint = string.Empty;
    public object? Data;
    public readonly string IdempotencyKey = Zavrin.API.APIRequest.NewIdempotencyKey();
}
