/*
 * Groups several users' status changes; the list starts empty, not null.
 */
namespace Zavrin.SslSocket.Response;

public sealed class UserStatusUpdateListResponse
{
    public List<UserStatusUpdateResponse> UsersStatus { get; set; } = [];
}
