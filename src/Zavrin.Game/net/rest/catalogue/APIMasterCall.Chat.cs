/*
 * Wraps the chat, chat-ban and mailbox endpoints in thin calls that build a path or body, hand it
 * to Core with the shared Tries and return its task. Errors take one of three routes: the caller's
 * onError through Forward, the shared OnErrorCallAPIContent notice, or no callback at all.
 */
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Chat;
using Zavrin.MailBox;
using Zavrin.MailBox.ApiRequest;

// Private chat, read marks and bans; the mailbox. Ids in paths and queries are escaped like every value.
public static partial class APIMasterCall
{
    public const int ChatPageSize = 10;

    /// <summary>
    /// Path receives friend, page index and page size in that order; the order must match the
    /// endpoint.
    /// </summary>
    public static Task<GetPagingChatMessageResult> GetPagingChatMessageByPageIndex(string friendId, int pageIndex, int pageSize, Action<APIException>? onError = null)
        => Core.GetAsync<GetPagingChatMessageResult>(Path(ZavrinEndPoint.GET_CHAT_LIST_BY_PAGE_INDEx, friendId, pageIndex, pageSize), Forward(onError), null, true, Tries, null);

    /// <summary>
    /// Same shape as the page-index call, but the middle value is a message id to read from.
    /// </summary>
    public static Task<GetPagingChatMessageResult> GetPagingChatMessageByIdMessage(string friendId, int fromId, int pageSize, Action<APIException>? onError = null)
        => Core.GetAsync<GetPagingChatMessageResult>(Path(ZavrinEndPoint.GET_CHAT_LIST_BY_ID_MESSAGE, friendId, fromId, pageSize), Forward(onError), null, true, Tries, null);

    public static Task<SendPrivateChatResponse> SendPrivateChat(SendPrivateChatRequest body, Action<APIException>? onError = null)
        => Core.PostAsync<SendPrivateChatResponse>(ZavrinEndPoint.PRIVATE_CHAT_SEND, body, Forward(onError), null, true, Tries, null);

    /// <summary>
    /// Sends only the friend's id, so the server decides which message is the last one.
    /// </summary>
    public static Task<SeenMessageResponse> SeenLastMessage(string friendId)
        => Core.PostAsync<SeenMessageResponse>(ZavrinEndPoint.CHAT_SEEN, new SeenLastMessageRequest { friendId = friendId }, null, null, true, Tries, null);

    /// <summary>
    /// On failure a notice appears only if the error body can be read and its message translates to
    /// some text; otherwise the failure shows nothing.
    /// </summary>
    public static Task<ResponseBanChat> ReportBadMessages(List<string> messages)
        => Core.PostAsync<ResponseBanChat>(ZavrinEndPoint.BAN_CHAT, new RequestBlockWordsChat { messages = messages }, OnErrorCallAPIContent, null, true, Tries, null);

    /// <summary>An admin's line in everyone's global chat; the world's staff tools send it, the game only to try it out.</summary>
    public static Task<bool> InformGlobalChat(string message)
        => Core.PostAsync<bool>(ZavrinEndPoint.CMS_CHAT, new Dictionary<string, string> { ["message"] = message }, OnErrorCallAPIContent, null, true, Tries, null);

    /// <summary>
    /// Has neither body nor error callback.
    /// </summary>
    public static Task<bool> ReadBanChat()
        => Core.PostAsync<bool>(ZavrinEndPoint.POST_READ_BAN_CHAT, null, null, null, true, Tries, null);

    public static Task<GetUserMailRecordResult> GetMails(int pageIndex, int pageSize)
        => Core.GetAsync<GetUserMailRecordResult>(Path(ZavrinEndPoint.GET_LIST_MAIL, pageIndex, pageSize), null, null, true, Tries, null);

    /// <summary>
    /// Marks one mail by its id, whereas ReceiveMails takes a list in a single request.
    /// </summary>
    public static Task<MailResponse> ReadMail(string id)
        => Core.PutAsync<MailResponse>(ZavrinEndPoint.READ_MAIL, new MailRequest { mailRecordId = id }, null, null, true, Tries, null);

    public static Task<bool> ReceiveMails(List<string> ids)
        => Core.PutAsync<bool>(ZavrinEndPoint.RECEIVE_REWARD_IN_MAIL, new MailReceiveRequest { mailRecordIds = ids }, null, null, true, Tries, null);

    /// <summary>Deletes the mails; no ids is every mail of the player.</summary>
    public static Task<bool> DeleteMails(List<string> ids)
        => Core.DeleteAsync<bool>(ZavrinEndPoint.DELETE_MAIL + string.Join("%2C", ids.Select(Uri.EscapeDataString)), null, null, true, Tries, null);
}
