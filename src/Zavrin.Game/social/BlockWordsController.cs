namespace Zavrin;

/// <summary>The server-configured blocked-word filters of chat messages and display names.</summary>
public class BlockWordsController
{
    private readonly BlockWordsChat blockWordsChat;
    private readonly BlockWordsChat blockWordsName;

    public BlockWordsController(BanChatConfigResponseDto banChatConfig)
    {
        BanChatConfig = banChatConfig;
        var words = banChatConfig.BlockWordDtos ?? [];
        blockWordsChat = Filter(words, BlockWordTypeEnum.CHAT);
        blockWordsName = Filter(words, BlockWordTypeEnum.NAME);
    }

    public BanChatConfigResponseDto BanChatConfig { get; }

    public bool ReplaceBlockWordsChat(string text, out string textNew) => blockWordsChat.ReplaceBlockWords(text, out textNew);

    public bool ReplaceBlockWordsName(string text, out string textNew) => blockWordsName.ReplaceBlockWords(text, out textNew);

    public List<string> GetBlockWordsChat() => blockWordsChat.GetBlockWords();

    public List<string> GetBlockWordsName() => blockWordsName.GetBlockWords();

    private static BlockWordsChat Filter(List<BlockWordDto> words, BlockWordTypeEnum type)
    {
        IEnumerable<string> Of(ModeTypeEnum mode) => words
            .Where(w => w.ModeType == mode && (w.Type == type || w.Type == BlockWordTypeEnum.ALL) && w.Word is not null)
            .Select(w => w.Word!);
        return new BlockWordsChat(Of(ModeTypeEnum.BLOCK), Of(ModeTypeEnum.ALLOW));
    }
}
