using System.Security.Cryptography;
using System.Text.Json;
using Zavrin.LocalServer.Games;
using Zavrin.LocalServer.Minigames.Matches;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>
/// The room messages of the realtime connection: join, leave, quick join, invite, start, kick and the room info.
/// Rights are the server's: only the owner starts and kicks, a password is checked on join, an invitation goes only
/// to the sender's friends who may be written to, and an invitee is admitted by the invitation recorded here,
/// whatever the join message claims.
/// </summary>
internal sealed class RoomMessages(RoomRegistry rooms, GameRegistry games, MatchDriver matches, QuizArena.QuizArenaLobby arenaLobby, Presence presence,
    RoomSettings settings, RoomTickets entryTickets, Social.ChatSwitches chatSwitches, TimeProvider time, ILogger<RoomMessages> logger)
{
    public const int Leave = 3002;
    public const int Invite = 3004;
    public const int QuickJoin = 3005;
    public const int Start = 3006;
    public const int Join = 3014;
    public const int Kick = 3015;
    public const int MyRoom = 3017;
    public const int QuickJoinTimeout = 3018;
    public const int QuickJoinEvent = 3021;

    public const int MateJoined = 3001;
    public const int RoomUsers = 3002;
    public const int MateLeft = 3003;
    public const int Invited = 3005;
    public const int Started = 3006;
    public const int Kicked = 3015;
    public const int RoomInfo = 3022;
    public const int ReconnectRoom = 3017;

    /// <summary>The players a match needs before its owner may start it.</summary>
    public const int MinPlayers = 2;

    /// <summary>The invite button's own rest after sending: the same friend is invited once by the same sender in that time.</summary>
    public static readonly TimeSpan InvitationRest = TimeSpan.FromSeconds(5);

    // When each sender last invited each invitee: the flood guard is per pair, so a friend ticked during the
    // button's rest is still invited.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(string Sender, string Invitee), DateTimeOffset> _lastInvitation = new();

    /// <summary>
    /// Wrong room passwords, counted per room and per account: after a few, each further one blocks joins with a password
    /// for twice as long, as wrong account passwords block sign-in.
    /// </summary>
    private readonly Security.SignInGuard _passwordGuesses = new(time);

    /// <summary>The typing race's quick play, which the quick join with time-out goes to.</summary>
    public TypingRace.TypingRaceQuickPlay? QuickRace { get; set; }

    /// <summary>The events' knock-out room for a user's quick join when none waits (user id, event id); none when the event has no round to play.</summary>
    public Func<string, string, Room?>? EventRooms { get; set; }

    /// <summary>The logins that dropped out of a running match, to be sent back into it when they come back.</summary>
    public MatchReconnects? Reconnects { get; set; }

    /// <summary>Whether the message puts its sender into play (a room, a quick join, the race, a match), which the parents' limit stops.</summary>
    public static bool StartsPlay(int type) => type is Join or QuickJoin or QuickJoinEvent or QuickJoinTimeout or Start;

    /// <summary>Handles a room message of an identified session; false when the type is none of them.</summary>
    public bool TryHandle(RealtimeSession session, Envelope envelope)
    {
        var user = session.UserId!;
        switch (envelope.Type)
        {
            case Join:
                JoinRoom(session, envelope.Body<JoinRoomBody>());
                return true;
            case Leave:
                LeaveRoom(user);
                return true;
            case QuickJoin or QuickJoinEvent:
                QuickJoinRoom(session, envelope.Body<QuickJoinBody>());
                return true;
            case QuickJoinTimeout:
                QuickRace?.Join(session);
                return true;
            case Invite:
                InviteUsers(session, envelope.Body<InviteRoomBody>());
                return true;
            case Start:
                StartMatch(session);
                return true;
            case Kick:
                KickUser(session, envelope.Body<KickUserBody>());
                return true;
            case MyRoom:
                if (rooms.RoomOf(user) is { } room)
                    lock (room.Gate)
                        session.Connection.Send(RoomInfo, Info(room, user));
                return true;
            default:
                return false;
        }
    }

    /// <summary>A user whose realtime connection ended leaves a room that is not playing; a running match keeps its place for that login.</summary>
    public void Disconnected(string userId, Guid sessionId)
    {
        if (rooms.RoomOf(userId) is { Status: not (RoomStatus.Playing or RoomStatus.Pause) })
            LeaveRoom(userId);
        else
            Reconnects?.Dropped(sessionId, userId);
    }

    /// <summary>A login back after dropping out of a match that still runs is told its room, to go back into it.</summary>
    public void Identified(RealtimeSession session, RealtimeSession? replaced)
    {
        var user = session.UserId!;
        // The same login's older connection, still held here, dropped on the client's side.
        if (replaced is not null && replaced.SessionId == session.SessionId)
            Reconnects?.Dropped(session.SessionId, user);
        if (Reconnects?.Take(session.SessionId, user) is not { } room)
            return;
        lock (room.Gate)
            session.Connection.Send(ReconnectRoom, Info(room, user));
    }

    internal void JoinRoom(RealtimeSession session, JoinRoomBody? body)
    {
        var user = session.UserId!;
        var room = rooms.Find(body?.RoomId);
        if (room is null)
        {
            Error(session, ErrorCode.Unknown, "ROOM_NOT_FOUND");
            return;
        }
        if (rooms.RoomOf(user) is { } current && current != room)
            LeaveRoom(user);
        lock (room.Gate)
        {
            if (room.Member(user) is null)
            {
                var invited = room.Invitations.Remove(user, out var until) && until > time.GetUtcNow();
                var viewer = body!.IsViewer && !invited;
                if (body.FromInvite && !invited)
                {
                    Error(session, ErrorCode.Unknown, "INVITATION_EXPIRED");
                    return;
                }
                if (!invited && room.HasPassword && !PasswordAccepted(room, user, body.Password, session))
                    return;
                if (room.Status is RoomStatus.Close or RoomStatus.Finish)
                {
                    Error(session, ErrorCode.Unknown, "ROOM_CLOSED");
                    return;
                }
                // A running match takes newcomers as viewers only.
                viewer |= room.Status is RoomStatus.Playing or RoomStatus.Pause;
                if (viewer ? room.Members.Count(m => m.IsViewer) >= Room.MaxViewers : room.Players.Count() >= room.MaxPlayer)
                {
                    Error(session, ErrorCode.Unknown, "ROOM_FULL");
                    return;
                }
                if (!viewer && !entryTickets.Holds(user, room.GameType))
                {
                    Error(session, ErrorCode.NotEnoughTicket, RoomTickets.NotEnough);
                    return;
                }
                var member = new RoomMember(user, viewer, bot: false, room.NextIndex(viewer)) { IsConnected = true };
                room.Members.Add(member);
                room.Entered = true;
                if (room.Match is { } running)
                {
                    running.TicketsByUser[user] = NewSecret();
                    games.Admit(running.Id, user, running.TicketsByUser[user]);
                }
                if (room.OwnerId is null || room.Member(room.OwnerId) is not { IsBot: false })
                    room.OwnerId = room.Players.FirstOrDefault(m => !m.IsBot)?.UserId ?? room.OwnerId;
                rooms.Enter(user, room);
                Tell(room, user, MateJoined, new RoomMateJoinModel(user, viewer, member.Index));
                logger.LogInformation("User {UserId} joined room {RoomId}", user, room.Id);
                arenaLobby.Arrived(room, BeginMatch, SeatVisitor);
            }
            session.Connection.Send(RoomUsers, Info(room, user));
        }
    }

    private void LeaveRoom(string user)
    {
        if (rooms.RoomOf(user) is not { } room)
            return;
        lock (room.Gate)
        {
            room.Members.RemoveAll(member => member.UserId == user);
            rooms.Leave(user, room);
            string? newOwner = null;
            if (room.OwnerId == user)
            {
                room.OwnerId = room.Players.FirstOrDefault(m => !m.IsBot)?.UserId ?? room.Members.FirstOrDefault(m => !m.IsBot)?.UserId;
                newOwner = room.OwnerId;
            }
            Tell(room, user, MateLeft, new RoomMateLeaveModel(user, newOwner));
        }
        presence.Find(user)?.Connection.Send(MateLeft, new RoomMateLeaveModel(user, null));
    }

    private void QuickJoinRoom(RealtimeSession session, QuickJoinBody? body)
    {
        var candidate = rooms.List(body?.GameType ?? 0, null).FirstOrDefault(room =>
        {
            lock (room.Gate)
                return room.Status == RoomStatus.Open && !room.HasPassword && room.Players.Count() < room.MaxPlayer
                    && (body?.EventId is null || room.EventId == body.EventId);
        });
        if (candidate is null && body?.EventId is { } eventId)
            candidate = EventRooms?.Invoke(session.UserId!, eventId);
        // No room to take: the client waits and then tells the time-out.
        if (candidate is not null)
            JoinRoom(session, new JoinRoomBody { RoomId = candidate.Id.ToString(), Password = string.Empty });
    }

    private void InviteUsers(RealtimeSession session, InviteRoomBody? body)
    {
        var user = session.UserId!;
        if (rooms.RoomOf(user) is not { } room)
        {
            Error(session, ErrorCode.Unknown, "NOT_IN_ROOM");
            return;
        }
        var now = time.GetUtcNow();
        // Only friends the sender could write to privately are invited; anyone else is skipped without a word.
        var reachable = chatSwitches.ReachablePrivately(user, (body?.UserIds ?? []).Distinct(StringComparer.Ordinal).Where(id => id != user).Take(20)).ToList();
        var due = reachable.Where(invitee => !(_lastInvitation.TryGetValue((user, invitee), out var last) && now - last < InvitationRest)).ToList();
        if (reachable.Count > 0 && due.Count == 0)
        {
            Error(session, ErrorCode.Unknown, "INVITE_TOO_SOON");
            return;
        }
        foreach (var invitee in due)
            _lastInvitation[(user, invitee)] = now;
        lock (room.Gate)
        {
            var until = now + settings.InviteTime(room.GameType);
            foreach (var invited in due)
            {
                room.Invitations[invited] = until;
                // The invitation carries no password: the record above is what lets the invitee in.
                presence.Find(invited)?.Connection.Send(Invited, new InviteRoomModel(user, room.Id.ToString(), null, room.Name, room.GameType,
                    true, false, null, room.Grade, room.NumberQuestion, room.Subject, settings.TicketNumber(room.GameType), room.MaxPlayer,
                    settings.DisplayName(user)));
            }
        }
    }

    private void StartMatch(RealtimeSession session)
    {
        var user = session.UserId!;
        if (rooms.RoomOf(user) is not { } room)
            return;
        lock (room.Gate)
        {
            if (room.OwnerId != user)
            {
                Error(session, ErrorCode.Unknown, "NOT_ROOM_OWNER");
                return;
            }
            if (room.Status is RoomStatus.Playing or RoomStatus.Pause)
                return;
            // Knock-out rooms start at their announced time, never on anyone's request.
            if (room.GameType == QuizArena.QuizArenaSetup.EventRooms)
            {
                Error(session, ErrorCode.Unknown, "NOT_ROOM_OWNER");
                return;
            }
            var ready = room.Players.Where(member => member.IsConnected).ToList();
            if (ready.Count < MinPlayers)
            {
                Error(session, ErrorCode.NotEnoughReadyUser, "NOT_ENOUGH_READY_USER");
                return;
            }
            BeginMatch(room);
        }
    }

    /// <summary>Starts the room's match (under the room's lock): a ticket for each user of the room, the start notice, the rules.</summary>
    internal void BeginMatch(Room room)
    {
        // The match costs each player its tickets; one who spent them meanwhile watches it instead.
        foreach (var unpaid in entryTickets.Spend(room.Players.Where(member => !member.IsBot).Select(member => member.UserId).ToList(), room.GameType))
        {
            room.Member(unpaid)!.IsViewer = true;
            presence.Find(unpaid)?.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.NotEnoughTicket, RoomTickets.NotEnough));
        }
        var humans = room.Members.Where(member => !member.IsBot).Select(member => member.UserId).ToList();
        var tickets = humans.ToDictionary(id => id, _ => NewSecret(), StringComparer.Ordinal);
        var match = new Match(NewSecret(), tickets);
        games.Open(match.Id, tickets);
        room.Match = match;
        room.Status = RoomStatus.Playing;
        room.StartsAt = null;
        foreach (var id in humans)
            presence.Find(id)?.Connection.Send(Started, StartOf(room, tickets[id]));
        matches.Start(room, match);
        logger.LogInformation("Room {RoomId} started a match", room.Id);
    }

    /// <summary>Checks a typed room password within the guesses allowed; a refusal is told to the session.</summary>
    private bool PasswordAccepted(Room room, string user, string? typed, RealtimeSession session)
    {
        var (roomKey, userKey) = ("room:" + room.Id, "user:" + user);
        try
        {
            using var roomCheck = _passwordGuesses.BeginCheck(roomKey);
            using var userCheck = _passwordGuesses.BeginCheck(userKey);
            if (room.PasswordMatches(typed))
            {
                _passwordGuesses.Succeeded(roomKey);
                _passwordGuesses.Succeeded(userKey);
                return true;
            }
            _passwordGuesses.Failed(roomKey);
            _passwordGuesses.Failed(userKey);
            Error(session, ErrorCode.WrongRoomPassword, "WRONG_PASSWORD");
        }
        catch (Rest.ApiException blocked)
        {
            Error(session, ErrorCode.WrongRoomPassword, blocked.Term);
        }
        return false;
    }

    /// <summary>A bot the world sent into a waiting room, told to the room's users.</summary>
    private void SeatVisitor(Room room, RoomMember bot)
    {
        room.Members.Add(bot);
        Tell(room, bot.UserId, MateJoined, new RoomMateJoinModel(bot.UserId, false, bot.Index));
    }

    private static string NewSecret() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private void KickUser(RealtimeSession session, KickUserBody? body)
    {
        var user = session.UserId!;
        if (rooms.RoomOf(user) is not { } room || body?.UserId is not { } target)
            return;
        lock (room.Gate)
        {
            if (room.OwnerId != user || target == user || room.Member(target) is null)
            {
                Error(session, ErrorCode.Unknown, "CANNOT_KICK");
                return;
            }
            room.Members.RemoveAll(member => member.UserId == target);
            rooms.Leave(target, room);
            room.Invitations.Remove(target);
            Tell(room, target, MateLeft, new RoomMateLeaveModel(target, null));
        }
        presence.Find(target)?.Connection.Send(Kicked, null);
    }

    private StartGameModel StartOf(Room room, string ticket) =>
        new(settings.GameHost, settings.GamePort, room.GameType, ticket, room.Id.ToString(), room.MaxPlayer, room.Name);

    /// <summary>The room as <paramref name="viewer"/> sees it: the password only for its creator, the game ticket only its own.</summary>
    private RoomInfoModel Info(Room room, string viewer) => new(
        room.EventId, room.Name, room.Id.ToString(), room.OwnerId, room.CreatorId == viewer ? room.PasswordForCreator : null, room.GameType,
        room.Members.Select(member => new RoomUserModel(member.IsViewer ? 1 : 0, true, member.UserId, false, 0, member.IsBot, member.IsConnected,
            member.Index)).ToList(),
        room.Match is { } match && match.TicketsByUser.TryGetValue(viewer, out var ticket) ? StartOf(room, ticket) : null,
        room.MaxPlayer, room.NumberQuestion, room.Subject, room.Grade, null, (int)room.Status,
        room.StartsAt is { } startsAt ? Math.Max(0, (startsAt - time.GetUtcNow()).TotalMilliseconds) : null, room.Metadata);

    private void Tell(Room room, string except, int type, object body) =>
        Broadcast.Tell(room.Members.Where(member => !member.IsBot && member.UserId != except)
            .Select(member => presence.Find(member.UserId)).OfType<RealtimeSession>(), type, body);

    private static void Error(RealtimeSession session, ErrorCode code, string message) =>
        session.Connection.Send(NotifyType.Error, new ErrorMessage(code, message));
}

/// <summary>What rooms read of the world's configuration and accounts.</summary>
internal sealed class RoomSettings(JsonElement realtimeGameConfigs, Func<string, string?> displayName, string gameHost, Func<int> gamePort)
{
    public string GameHost { get; } = gameHost;

    public int GamePort => gamePort();

    /// <summary>How long an invitation admits its invitee: the quiz arena's configured time, 30 s when it has none.</summary>
    public TimeSpan InviteTime(int gameType) => TimeSpan.FromSeconds(Config(100)?.GetProperty("InviteTime").GetInt32() is > 0 and var s ? s : 30);

    public int TicketNumber(int gameType) => Config(gameType)?.TryGetProperty("TicketNumber", out var n) == true ? n.GetInt32() : 0;

    /// <summary>The entry ticket of a game and how many an entry costs; none when its configuration names none.</summary>
    public (string ItemId, int Number)? Ticket(int gameType) =>
        Config(gameType)?.TryGetProperty("TicketId", out var id) == true && id.GetString() is { Length: > 0 } item && TicketNumber(gameType) is > 0 and var number
            ? (item, number)
            : null;

    public string? DisplayName(string userId) => displayName(userId);

    /// <summary>The values the game's room form offers for a setting ("Subject", "Grade", "Question", "Player"); none when it offers none.</summary>
    public IReadOnlyList<int> Choices(int gameType, string setting) =>
        Config(gameType) is { } config && config.TryGetProperty("Condition", out var condition) && condition.ValueKind == JsonValueKind.Object
        && condition.TryGetProperty(setting, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Where(entry => entry.TryGetProperty("Value", out var value) && value.ValueKind == JsonValueKind.Number)
                .Select(entry => entry.GetProperty("Value").GetInt32())]
            : [];

    private JsonElement? Config(int gameType) =>
        realtimeGameConfigs.ValueKind == JsonValueKind.Object
        && realtimeGameConfigs.TryGetProperty(gameType.ToString(System.Globalization.CultureInfo.InvariantCulture), out var text)
        && text.ValueKind == JsonValueKind.String
            ? JsonDocument.Parse(text.GetString()!).RootElement
            : null;
}
