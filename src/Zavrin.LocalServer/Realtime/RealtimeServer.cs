using System.Text.Json;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Realtime;

/// <summary>
/// The realtime server: a connection must identify with the session of its access token before anything else,
/// then it may ping, join a map, change its status (told to the players of its map) and end the connection. A child
/// whose time for today is used up gets USER_EXPIRED_TIME for every message that would put it into play.
/// </summary>
internal sealed class RealtimeServer(
    Presence presence,
    Database database,
    AccountStore accounts,
    TokenService tokens,
    SeedData seed,
    TimeSpan identifyTimeout,
    TimeSpan idleTimeout,
    TimeProvider time,
    ILogger<RealtimeServer> logger,
    Minigames.Rooms.RoomMessages? rooms = null,
    Social.ChatMessages? chat = null,
    Parents.PlayClock? playClock = null,
    Users.RedDotNotices? redDots = null,
    Social.RollingNotices? rollingNotices = null)
{
    /// <summary>Status notices of one player go to its map at most this often; the latest status wins.</summary>
    private static readonly TimeSpan StatusInterval = TimeSpan.FromMilliseconds(200);

    public async Task Serve(FramedConnection connection, CancellationToken cancellation)
    {
        var session = new RealtimeSession(connection, time);
        var identifyBy = time.GetUtcNow() + identifyTimeout;
        try
        {
            await connection.ReadLoopAsync(
                () => session.IsIdentified ? idleTimeout : identifyBy - time.GetUtcNow(),
                envelope => Handle(session, envelope),
                cancellation);
        }
        finally
        {
            Leave(session);
        }
    }

    /// <summary>
    /// Ends the user's connection as its leaving would (out of its room, its play time counted, its map told), now:
    /// for an account about to be deleted, whose rows these last writes must come before.
    /// </summary>
    public void End(string userId)
    {
        if (presence.Find(userId) is not { } session)
            return;
        Leave(session);
        session.Connection.Close();
    }

    /// <summary>Once per session, whichever comes first: its connection's end or <see cref="End"/>.</summary>
    private void Leave(RealtimeSession session)
    {
        if (session.UserId is { } user && presence.Find(user) == session)
            rooms?.Disconnected(user, session.SessionId);
        if (presence.Leave(session))
        {
            playClock?.Offline(session.UserId!);
            logger.LogInformation("User {UserId} left", session.UserId);
            TellMap(session, session.MapId, NotifyType.UpdateUserStatus,
                new UserStatusUpdateResponse(session.UserId!, (int)UserStatus.QUIT));
        }
    }

    private Task<bool> Handle(RealtimeSession session, Envelope envelope)
    {
        switch (session.Rates.Take(envelope.Type))
        {
            case MessageRates.Verdict.Dropped:
                return Task.FromResult(true);
            case MessageRates.Verdict.Abusive:
                logger.LogWarning("Closing {Remote}: it keeps sending past its message limits", session.Connection.Remote);
                return Task.FromResult(false);
        }
        try
        {
            return Task.FromResult(session.IsIdentified ? Identified(session, envelope) : Anonymous(session, envelope));
        }
        catch (JsonException)
        {
            return Task.FromResult(Error(session, ErrorCode.Unknown, "INVALID_MESSAGE"));
        }
    }

    private bool Anonymous(RealtimeSession session, Envelope envelope) => envelope.Type switch
    {
        MessageType.IdentifyConnect => Identify(session, envelope.Body<IdentifyRequest>()),
        MessageType.Hello => Reply(session, NotifyType.Hello, null),
        _ => Error(session, ErrorCode.UserMustLoginBefore, "USER_MUST_LOGIN_BEFORE"),
    };

    private bool Identified(RealtimeSession session, Envelope envelope) => envelope.Type switch
    {
        MessageType.Hello => Reply(session, NotifyType.Hello, null),
        MessageType.JoinMap => JoinMap(session, envelope.Body<JoinMapRequest>()),
        MessageType.ChangeUserStatus => ChangeStatus(session, envelope.Body<string>()),
        MessageType.EndConnect => EndConnect(session),
        MessageType.IdentifyConnect => true,
        _ when LockedPastTime(envelope.Type) && playClock?.IsUsedUp(session.UserId!) == true
            => Error(session, ErrorCode.UserExpiredTime, "USER_EXPIRED_TIME"),
        _ => rooms?.TryHandle(session, envelope) == true || chat?.TryHandle(session, envelope) == true || Ignore(envelope),
    };

    /// <summary>What the parents' limit stops: what puts the sender into play, and the global chat, which reaches every child.</summary>
    private static bool LockedPastTime(int type) => Minigames.Rooms.RoomMessages.StartsPlay(type) || type == Social.SocialNotices.ChatGlobal;

    private bool Identify(RealtimeSession session, IdentifyRequest? request)
    {
        var sid = request?.SessionId ?? Guid.Empty;
        var owner = sid == Guid.Empty ? null : database.Read(tx => accounts.SessionUser(tx, sid));
        if (owner is null || owner != request!.UserId || !tokens.IsRealtimeKey(sid, request.SecretKey))
        {
            logger.LogInformation("Refused identify from {Remote}", session.Connection.Remote);
            Error(session, ErrorCode.UserAuthenFail, "USER_AUTHEN_FAIL");
            return false;
        }

        session.Identify(owner, sid);
        session.MapId = seed.IsMap(request.MapId) ? request.MapId : null;
        logger.LogInformation("User {UserId} identified", owner);
        // The reply goes before the session is among those present: what the world pushes to present players
        // (drops, broadcasts) must not reach a client ahead of its identification.
        Reply(session, NotifyType.IdentifySuccess, new ParentExpiredTime(-1));
        var replaced = presence.Enter(session);
        if (replaced is not null)
        {
            // The same account logged in again elsewhere: the older connection is told and closed.
            replaced.Connection.Send(NotifyType.HasOtherLogin, null);
            replaced.Connection.CloseWhenSent();
        }
        playClock?.Online(owner);
        rooms?.Identified(session, replaced);
        if (redDots is not null)
            Reply(session, Users.RedDotNotices.Type, redDots.Current(owner));
        rollingNotices?.Identified(session);
        return true;
    }

    private bool JoinMap(RealtimeSession session, JoinMapRequest? request)
    {
        var map = seed.Maps.FirstOrDefault(candidate => candidate.Id == request?.MapId);
        var channel = request?.ChannelId is { Length: > 0 } asked ? asked : map?.Channels.FirstOrDefault();
        if (map is null || channel is null || !map.Channels.Contains(channel))
        {
            return Error(session, ErrorCode.Unknown, "MAP_NOT_FOUND");
        }

        var left = session.MapId;
        session.MapId = map.Id;
        session.ChannelId = channel;
        // Entering a map is where a client (re)opens its movement socket.
        session.ReleaseUdp();
        if (left is not null && left != map.Id)
        {
            TellMap(session, left, NotifyType.UpdateUserStatus,
                new UserStatusUpdateResponse(session.UserId!, (int)UserStatus.QUIT));
        }

        // The newcomer learns where everyone of the map is and who walks the city; the others learn of the newcomer.
        var neighbours = presence.Neighbours(session, map.Id);
        session.Connection.Send(NotifyType.UpdateListUserStatus, new UserStatusUpdateListResponse(
            neighbours.Select(other => new UserStatusUpdateResponse(other.UserId!, (int)other.Status)).ToList()));
        session.Connection.Send(NotifyType.UpdateBotClient,
            seed.BotUsers.Where(bot => bot.MapId == map.Id).Select(bot => bot.ToUserModel()).ToList());

        var user = database.Read(tx => accounts.Get(tx, session.UserId!))?.ToPublicModel();
        if (user is not null)
        {
            user.MapId = map.Id;
            user.ChannelId = channel;
            user.Status = (int)session.Status;
            user.IsOnline = true;
            Broadcast.Tell(neighbours, NotifyType.JoinMap, user);
        }
        return true;
    }

    private bool ChangeStatus(RealtimeSession session, string? name)
    {
        if (name is null || !Enum.TryParse<UserStatus>(name, ignoreCase: false, out var status)
            || !Enum.IsDefined(status) || int.TryParse(name, out _))
        {
            return Error(session, ErrorCode.Unknown, "INVALID_STATUS");
        }
        session.Status = status;
        if (session.StatusDue(StatusInterval, out var wait))
        {
            TellStatus(session);
        }
        else if (wait is { } owed)
        {
            _ = TellStatusLater(session, owed);
        }
        return true;
    }

    private void TellStatus(RealtimeSession session) => TellMap(session, session.MapId, NotifyType.UpdateUserStatus,
        new UserStatusUpdateResponse(session.UserId!, (int)session.Status));

    /// <summary>Changes that come quicker than the interval are told once, as the latest status, when it has passed.</summary>
    private async Task TellStatusLater(RealtimeSession session, TimeSpan wait)
    {
        try
        {
            await Task.Delay(wait, time, session.Connection.Closed);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        session.StatusTold();
        // A session that has left was told to the map as gone; nothing may follow that.
        if (presence.IsCurrent(session))
        {
            TellStatus(session);
        }
    }

    private static bool EndConnect(RealtimeSession session)
    {
        session.Connection.Send(NotifyType.EndConnect, null);
        return false;
    }

    private bool Ignore(Envelope envelope)
    {
        logger.LogDebug("No handler for realtime message {Type}", envelope.Type);
        return true;
    }

    private void TellMap(RealtimeSession session, string? mapId, int type, object body) =>
        Broadcast.Tell(presence.Neighbours(session, mapId), type, body);

    private static bool Reply(RealtimeSession session, int type, object? body)
    {
        session.Connection.Send(type, body);
        return true;
    }

    private static bool Error(RealtimeSession session, ErrorCode code, string message)
    {
        session.Connection.Send(NotifyType.Error, new ErrorMessage(code, message));
        return true;
    }
}
