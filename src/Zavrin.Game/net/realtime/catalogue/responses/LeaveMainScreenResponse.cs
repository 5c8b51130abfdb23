namespace Zavrin.SslSocket.Response;

/// <summary>The body of N_COMMON_LEAVE_MAP: a user who left the map and the state they left for.</summary>
public sealed class LeaveMainScreenResponse
{
    public string? UserId { get; set; }

    public string? UserName { get; set; }

    public UserState Status { get; set; }
}
