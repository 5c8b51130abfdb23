namespace Zavrin;

/// <summary>A realtime game configuration record of the quiz arena and the typing race.</summary>
public class DerevUdeConfigDto
{
    public int InviteTime { get; set; }
    public string? TicketId { get; set; }
    public int TicketNumber { get; set; }
    public CreateRoomCondition? Condition { get; set; }
    public bool IsSpeakContent { get; set; }
    public float SpeakSpeed { get; set; }
}
