/*
 * Pairs an error code with optional text, without deriving from ResponseDTO.
 */
namespace Zavrin.SslSocket.Response;

public sealed class ErrorMessage
{
    public ErrorCode Code { get; set; }

    public string? Message { get; set; }
}
