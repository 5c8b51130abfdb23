using Zavrin.Chat;
using Zavrin.Common;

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
        // A later rule for the same mode replaces an earlier one.
        foreach (var rule in banChatConfig.WarnModeConfig ?? [])
            warningBlockWordsChats[rule.Mode] = rule;
    }

    private readonly Dictionary<ChatModeEnum, BanChatModeItem> warningBlockWordsChats = new();

    /// <summary>
    /// The text's letters and digits with the first blank of each run between them (leading blanks dropped), and
    /// where each stood; punctuation is kept only when asked. Nothing is converted: case and accents stay.
    /// </summary>
    public static (string Normalized, List<MappingChar> Mapping, bool HasSpecialChar) NormalizeTextWithMappingChat(string text, bool isKeepSpecialChar)
    {
        var normalized = new System.Text.StringBuilder(text.Length);
        var mapping = new List<MappingChar>(text.Length);
        var hasSpecialChar = false;
        var afterBlank = true;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsLetterOrDigit(c))
            {
                afterBlank = false;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (afterBlank)
                    continue;
                afterBlank = true;
            }
            else
            {
                hasSpecialChar = true;
                if (!isKeepSpecialChar)
                    continue;
            }
            normalized.Append(c);
            mapping.Add(new MappingChar(i, c, char.IsWhiteSpace(c) ? ' ' : c));
        }
        return (normalized.ToString(), mapping, hasSpecialChar);
    }

    public BanChatConfigResponseDto BanChatConfig { get; }

    public bool ReplaceBlockWordsChat(string text, out string textNew) => blockWordsChat.ReplaceBlockWords(text, out textNew);

    public bool ReplaceBlockWordsName(string text, out string textNew) => blockWordsName.ReplaceBlockWords(text, out textNew);

    public List<string> GetBlockWordsChat() => blockWordsChat.GetBlockWords();

    public List<string> GetBlockWordsName() => blockWordsName.GetBlockWords();

    private readonly List<string> _badMessages = new();

    /// <summary>Keeps the unmasked text of a bad message; at the configured limit the list is reported to the server.</summary>
    public async Task AddBlockChatAsync(string message)
    {
        _badMessages.Add(message);
        if (BanChatConfig.BadMessageLimit <= 0 || _badMessages.Count < BanChatConfig.BadMessageLimit)
            return;
        try
        {
            await APIMasterCall.ReportBadMessages(_badMessages.ToList());
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("AddBlockChatAsync PostAsync<ResponseBanChat> Fail " + e.Message, LogLevel.WARNING);
        }
        // Messages sent while the report was out went with a later report or start the next collection.
        _badMessages.Clear();
    }

    /// <summary>
    /// Warns in the chat when too many of the latest rows of a mode were bad: walks back from the newest row until
    /// a warning or operator row, a row older than the mode's window, or the mode's count of rows.
    /// </summary>
    public static void CheckWarningChat(ChatService chatService, List<UIChatItemData> messages, ChatModeEnum mode)
    {
        if (messages.Count == 0 || mode == ChatModeEnum.Inivte || MasterManager.DataManager?.BlockWordsController is not { } filter
            || !filter.warningBlockWordsChats.TryGetValue(mode, out var rule))
            return;
        var now = DateTime.UtcNow;
        var collected = new List<UIChatItemData>();
        for (var i = messages.Count - 1; i >= 0 && collected.Count < rule.Count; i--)
        {
            var row = messages[i];
            if (row.cellType is CellType.NotificationWarningChat or CellType.CMSChat
                || row.chatData.TimeSent.ToUniversalTime().AddMinutes(rule.Minutes) < now)
                break;
            collected.Add(row);
        }
        if (collected.Count(row => row.chatData.IsBadMessage) < rule.BadCount)
            return;
        var warning = new UIChatItemData
        {
            cellType = CellType.NotificationWarningChat,
            SendStatus = MessageStatus.DONE,
            ChatMode = mode,
            chatData = new MessageModel
            {
                SenderId = MasterManager.DataManager.UserDataVariable.Value?.Id, Message = TextTerms.CHAT_notice_warning, TimeSent = TimeProvider.System.GetLocalNow().DateTime,
            },
        };
        switch (mode)
        {
            case ChatModeEnum.Room:
                chatService.HandleNewRoomChatWarningBlockWords(warning);
                break;
            case ChatModeEnum.Private:
                chatService.HandleNewPrivateChatWarningBlockWords(warning);
                break;
            default:
                chatService.HandleNewGlobalChatWarningBlockWords(warning);
                break;
        }
    }

    private static BlockWordsChat Filter(List<BlockWordDto> words, BlockWordTypeEnum type)
    {
        IEnumerable<string> Of(ModeTypeEnum mode) => words
            .Where(w => w.ModeType == mode && (w.Type == type || w.Type == BlockWordTypeEnum.ALL) && w.Word is not null)
            .Select(w => w.Word!);
        return new BlockWordsChat(Of(ModeTypeEnum.BLOCK), Of(ModeTypeEnum.ALLOW));
    }
}
