namespace Zavrin;

/// <summary>The chat-ban configuration of the game configuration.</summary>
public class BanChatConfigResponseDto
{
    public List<object>? BlockWordDtos { get; set; }
    public object? WarnModeConfig { get; set; }
    public int BadMessageLimit { get; set; }
}
