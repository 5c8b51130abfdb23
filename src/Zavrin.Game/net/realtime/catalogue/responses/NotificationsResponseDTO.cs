namespace Zavrin.SslSocket.Response;

/// <summary>The body of N_ROLLING_NOTICE_MESSAGE: a line an NPC of a map rolls for a number of seconds.</summary>
public sealed class NotificationsResponseDTO
{
    public string? Content { get; set; }

    public string? NPCId { get; set; }

    public string? MapId { get; set; }

    public double VisibleTime { get; set; }
}
