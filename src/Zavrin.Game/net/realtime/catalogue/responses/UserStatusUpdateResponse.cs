/*
 * Pairs a user with a status; MainController ignores a null UserId and removes that user's
 * character on IN_HOUSE or QUIT.
 */
namespace Zavrin.SslSocket.Response;

public sealed class UserStatusUpdateResponse
{
    public string? UserId { get; set; }

    public UserStatusEnum Status { get; set; }
}
