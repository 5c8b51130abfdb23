namespace Zavrin;

/// <summary>The chat-ban configuration of the game configuration.</summary>
public class BanChatConfigResponseDto
{
    public List<BlockWordDto>? BlockWordDtos { get; set; }
    public List<BanChatModeItem>? WarnModeConfig { get; set; }
    public int BadMessageLimit { get; set; }
}
