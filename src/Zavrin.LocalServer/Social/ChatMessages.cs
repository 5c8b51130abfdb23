using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

/// <summary>One chat message as every receiver reads it.</summary>
internal sealed record MessageModel(int IdMessage, string Message, string SenderId, string? ToId, int UserRole, DateTime TimeSent,
    bool IsBadMessage, int Type);

/// <summary>The body of the global and room chat messages a client sends.</summary>
internal sealed class ChatInGameRequest
{
    public string? Message { get; set; }
    public string? ReceivedId { get; set; }
    public bool IsBadMessage { get; set; }
    public int Type { get; set; }
    public bool IsSticker { get; set; }
}

/// <summary>A message after the server's checks: the text to deliver and whether it held blocked words.</summary>
internal readonly record struct CheckedMessage(string Text, bool IsBad, UserBanChatDTO? Ban);

/// <summary>
/// What the server lets through of what a child says: markup cleaned, blocked words masked and counted toward a ban,
/// whatever the sending client claims. Shared by the realtime chats and the private chat over REST.
/// </summary>
internal sealed class ChatModeration(ChatFilter filter, ChatConduct conduct)
{
    public ChatConduct Conduct => conduct;

    /// <summary>
    /// The checked message, or null when nothing is left to send. A client that masked the words itself says so:
    /// that admission counts, while a claim of a clean text counts for nothing.
    /// </summary>
    public CheckedMessage? Check(Microsoft.Data.Sqlite.SqliteTransaction tx, string userId, string? raw, bool claimedBad)
    {
        var text = ChatMarkup.Clean(raw);
        if (text.Length == 0)
            return null;
        var masked = !ChatMarkup.IsEmoji(text) && filter.Mask(text, out text);
        var bad = masked || (claimedBad && !ChatMarkup.IsEmoji(text));
        return new CheckedMessage(text, bad, bad ? conduct.CountBad(tx, userId) : null);
    }

    /// <summary>
    /// A realtime chat message of the session's user after the checks, or null when a running ban refuses it or nothing
    /// is left of it; the user is told of a ban that runs or that this message starts.
    /// </summary>
    public CheckedMessage? CheckUnlessBanned(Database database, RealtimeSession session, string? raw, bool claimedBad)
    {
        var user = session.UserId!;
        var (message, ban) = database.Transact(tx =>
        {
            if (conduct.Ban(tx, user) is { } running)
                return ((CheckedMessage?)null, running);
            var checkedMessage = Check(tx, user, raw, claimedBad);
            return (checkedMessage, checkedMessage?.Ban);
        });
        if (ban is not null)
            session.Connection.Send(SocialNotices.ChatBlock, ban);
        return message;
    }
}

/// <summary>
/// The global chat (every online player, the sender too) and the room chat (the sender's room) over the realtime
/// connection, and the team chat it hands to <see cref="TeamChat"/>. A room's viewers read its chat without writing in
/// it. A ban refuses them while it runs; the parents'
/// switch closes the global chat only, both for what the child says and for what the child is sent.
/// </summary>
internal sealed class ChatMessages(Presence presence, Database database, ChatModeration moderation,
    ChatSwitches switches, Minigames.Rooms.RoomRegistry rooms, TeamChat team, TimeProvider time, ILogger<ChatMessages> logger)
{
    /// <summary>Players speak as players: an operator's broadcast never comes from a game client.</summary>
    private const int PlayerRole = 1;

    public const string ViewerTerm = "CHAT_VIEWER_CANNOT_SEND";

    public bool TryHandle(RealtimeSession session, Envelope envelope)
    {
        if (envelope.Type == SocialNotices.ChatTeam)
        {
            team.Handle(session, envelope.Body<ChatInTeamRequest>());
            return true;
        }
        if (envelope.Type is not (SocialNotices.ChatGlobal or SocialNotices.ChatRoom))
            return false;
        var request = envelope.Body<ChatInGameRequest>();
        var user = session.UserId!;
        var global = envelope.Type == SocialNotices.ChatGlobal;
        if (global && !switches.For(user).Global)
        {
            session.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.Unknown, "CHAT_TURNED_OFF"));
            return true;
        }
        var room = global ? null : rooms.RoomOf(user);
        if (room is not null && Watches(room, user))
        {
            session.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.Unknown, ViewerTerm));
            return true;
        }
        if (moderation.CheckUnlessBanned(database, session, request?.Message, request?.IsBadMessage == true) is not { } ok)
            return true;
        var body = new MessageModel(0, ok.Text, user, null, PlayerRole, time.GetUtcNow().UtcDateTime, ok.IsBad, 0);
        if (global)
        {
            Broadcast.Tell(switches.HearingGlobal(presence.Online()), SocialNotices.ChatGlobal, body);
        }
        else if (room is not null)
        {
            List<string> members;
            lock (room.Gate)
                members = room.Members.Where(member => !member.IsBot).Select(member => member.UserId).ToList();
            Broadcast.Tell(members.Select(presence.Find).OfType<RealtimeSession>(), SocialNotices.ChatRoom, body);
        }
        logger.LogDebug("Chat {Type} from {UserId}", envelope.Type, user);
        return true;
    }

    /// <summary>
    /// A viewer reads the room's chat but does not write in it, as the client's hidden input bar has it: only an
    /// administrator may, and no game account is one here.
    /// </summary>
    private static bool Watches(Minigames.Rooms.Room room, string user)
    {
        lock (room.Gate)
            return room.Member(user) is { IsViewer: true };
    }
}
