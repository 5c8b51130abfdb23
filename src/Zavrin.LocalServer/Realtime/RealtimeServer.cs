using System.Text.Json;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Realtime;

/// <summary>
/// The realtime server: a connection must identify with the session of its access token before anything else,
/// then it may ping, join a map, change its status (told to the players of its map) and end the connection.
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
    ILogger<RealtimeServer> logger)
{
    public async Task Serve(FramedConnection connection, CancellationToken cancellation)
    {
        var session = new RealtimeSession(connection);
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
            if (presence.Leave(session))
            {
                logger.LogInformation("User {UserId} left", session.UserId);
                await TellMap(session, session.MapId, NotifyType.UpdateUserStatus,
                    new UserStatusUpdateResponse(session.UserId!, (int)UserStatus.QUIT));
            }
        }
    }

    private async Task<bool> Handle(RealtimeSession session, Envelope envelope)
    {
        try
        {
            if (!session.IsIdentified)
            {
                return envelope.Type switch
                {
                    MessageType.IdentifyConnect => await Identify(session, envelope.Body<IdentifyRequest>()),
                    MessageType.Hello => await Reply(session, NotifyType.Hello, null),
                    _ => await Error(session, ErrorCode.UserMustLoginBefore, "USER_MUST_LOGIN_BEFORE"),
                };
            }
            return envelope.Type switch
            {
                MessageType.Hello => await Reply(session, NotifyType.Hello, null),
                MessageType.JoinMap => await JoinMap(session, envelope.Body<JoinMapRequest>()),
                MessageType.ChangeUserStatus => await ChangeStatus(session, envelope.Body<string>()),
                MessageType.EndConnect => await EndConnect(session),
                MessageType.IdentifyConnect => true,
                _ => Ignore(envelope),
            };
        }
        catch (JsonException)
        {
            return await Error(session, ErrorCode.Unknown, "INVALID_MESSAGE");
        }
    }

    private async Task<bool> Identify(RealtimeSession session, IdentifyRequest? request)
    {
        var sid = request?.SessionId ?? Guid.Empty;
        var owner = sid == Guid.Empty ? null : database.Transact(tx => accounts.SessionUser(tx, sid));
        if (owner is null || owner != request!.UserId || !tokens.IsRealtimeKey(sid, request.SecretKey))
        {
            logger.LogInformation("Refused identify from {Remote}", session.Connection.Remote);
            await Error(session, ErrorCode.UserAuthenFail, "USER_AUTHEN_FAIL");
            return false;
        }

        session.Identify(owner);
        session.MapId = seed.IsMap(request.MapId) ? request.MapId : null;
        if (presence.Enter(session) is { } replaced)
        {
            // The same account logged in again elsewhere: the older connection is told and closed.
            await replaced.Connection.TrySendAsync(NotifyType.HasOtherLogin, null);
            replaced.Connection.Close();
        }
        logger.LogInformation("User {UserId} identified", owner);
        return await Reply(session, NotifyType.IdentifySuccess, new ParentExpiredTime(-1));
    }

    private async Task<bool> JoinMap(RealtimeSession session, JoinMapRequest? request)
    {
        var map = seed.Maps.FirstOrDefault(candidate => candidate.Id == request?.MapId);
        var channel = request?.ChannelId is { Length: > 0 } asked ? asked : map?.Channels.FirstOrDefault();
        if (map is null || channel is null || !map.Channels.Contains(channel))
        {
            return await Error(session, ErrorCode.Unknown, "MAP_NOT_FOUND");
        }

        var left = session.MapId;
        session.MapId = map.Id;
        session.ChannelId = channel;
        if (left is not null && left != map.Id)
        {
            await TellMap(session, left, NotifyType.UpdateUserStatus,
                new UserStatusUpdateResponse(session.UserId!, (int)UserStatus.QUIT));
        }

        // The newcomer learns where everyone of the map is and who walks the city; the others learn of the newcomer.
        var neighbours = presence.Neighbours(session, map.Id);
        await session.Connection.SendAsync(NotifyType.UpdateListUserStatus, new UserStatusUpdateListResponse(
            neighbours.Select(other => new UserStatusUpdateResponse(other.UserId!, (int)other.Status)).ToList()));
        await session.Connection.SendAsync(NotifyType.UpdateBotClient,
            seed.BotUsers.Where(bot => bot.MapId == map.Id).Select(bot => bot.ToUserModel()).ToList());

        var user = database.Transact(tx => accounts.Get(tx, session.UserId!))?.ToPublicModel();
        if (user is not null)
        {
            user.MapId = map.Id;
            user.ChannelId = channel;
            user.Status = (int)session.Status;
            user.IsOnline = true;
            await Task.WhenAll(neighbours.Select(other => other.Connection.TrySendAsync(NotifyType.JoinMap, user)));
        }
        return true;
    }

    private async Task<bool> ChangeStatus(RealtimeSession session, string? name)
    {
        if (name is null || !Enum.TryParse<UserStatus>(name, ignoreCase: false, out var status)
            || !Enum.IsDefined(status) || int.TryParse(name, out _))
        {
            return await Error(session, ErrorCode.Unknown, "INVALID_STATUS");
        }
        session.Status = status;
        await TellMap(session, session.MapId, NotifyType.UpdateUserStatus,
            new UserStatusUpdateResponse(session.UserId!, (int)status));
        return true;
    }

    private async Task<bool> EndConnect(RealtimeSession session)
    {
        await session.Connection.TrySendAsync(NotifyType.EndConnect, null);
        return false;
    }

    private bool Ignore(Envelope envelope)
    {
        logger.LogDebug("No handler for realtime message {Type}", envelope.Type);
        return true;
    }

    private Task TellMap(RealtimeSession session, string? mapId, int type, object body) =>
        Task.WhenAll(presence.Neighbours(session, mapId).Select(other => other.Connection.TrySendAsync(type, body)));

    private static async Task<bool> Reply(RealtimeSession session, int type, object? body)
    {
        await session.Connection.SendAsync(type, body);
        return true;
    }

    private static async Task<bool> Error(RealtimeSession session, ErrorCode code, string message)
    {
        await session.Connection.SendAsync(NotifyType.Error, new ErrorMessage(code, message));
        return true;
    }
}
