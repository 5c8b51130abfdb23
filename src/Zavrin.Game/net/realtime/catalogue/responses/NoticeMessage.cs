namespace Zavrin.SslSocket.Response;

/// <summary>The body of N_EVENT_CONGRATULATION_NOTICE: an event's message with its picture, its NPC and its button.</summary>
public sealed class NoticeMessage
{
    public string? Message { get; set; }

    public string? ImgUrl { get; set; }

    public string? NpcId { get; set; }

    public bool ActiveBg { get; set; }

    public string? LabelButton { get; set; }

    public string? IdEvent { get; set; }

    public short Height { get; set; } = 100;
}
