/*
 * Carries a span in whole seconds, 0 when nothing sets it.
 */
namespace Zavrin.SslSocket.Response;

public sealed class ParentExpiredTime
{
    public int ExpireAfterSeconds { get; set; }
}
