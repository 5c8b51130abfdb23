namespace Zavrin;

/// <summary>The server-configured blocked-word filter of chat messages and display names.</summary>
public class BlockWordsController
{
    public BlockWordsController(BanChatConfigResponseDto banChatConfig)
    {
        BanChatConfig = banChatConfig;
    }

    public BanChatConfigResponseDto BanChatConfig { get; }

    public virtual bool ReplaceBlockWordsChat(string text, out string textNew)
    {
        textNew = text;
        return false;
    }

    public virtual bool ReplaceBlockWordsName(string text, out string textNew)
    {
        textNew = text;
        return false;
    }

    public virtual List<string> GetBlockWordsChat() => new();

    public virtual List<string> GetBlockWordsName() => new();
}
