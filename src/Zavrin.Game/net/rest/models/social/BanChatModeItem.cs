namespace Zavrin;

/// <summary>The bad-messages warning rule of one chat mode.</summary>
public class BanChatModeItem
{
    public ChatModeEnum Mode { get; set; }
    public int Count { get; set; }
    public int BadCount { get; set; }
    public int Minutes { get; set; }
}

public enum ChatModeEnum
{
    Global = 0,
    Private = 1,
    Room = 2,
    Inivte = 3,
}
