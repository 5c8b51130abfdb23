using System.Text.Json;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Games;

/// <summary>
/// The game-server side of a match: the same framing as the realtime stream. A connection first authenticates
/// (user id and game id) against an identified realtime session of a player of that match.
/// </summary>
internal sealed class GameServer(
    Presence presence,
    GameRegistry games,
    TimeSpan authenticateTimeout,
    TimeSpan idleTimeout,
    TimeProvider time,
    ILogger<GameServer> logger)
{
    public async Task Serve(FramedConnection connection, CancellationToken cancellation)
    {
        string? player = null;
        var authenticateBy = time.GetUtcNow() + authenticateTimeout;
        await connection.ReadLoopAsync(
            () => player is not null ? idleTimeout : authenticateBy - time.GetUtcNow(),
            envelope =>
            {
                if (player is not null)
                {
                    logger.LogDebug("No handler for game message {Type}", envelope.Type);
                    return Task.FromResult(true);
                }
                if (envelope.Type != MessageType.GameAuthenticate)
                {
                    connection.Send(NotifyType.Error,
                        new ErrorMessage(ErrorCode.UserMustAuthenGameBefore, "USER_MUST_AUTHEN_GAME_BEFORE"));
                    return Task.FromResult(true);
                }
                player = Authenticate(connection, envelope);
                if (player is null)
                {
                    connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.UserAuthenFail, "USER_AUTHEN_FAIL"));
                    return Task.FromResult(false);
                }
                return Task.FromResult(true);
            },
            cancellation);
    }

    private string? Authenticate(FramedConnection connection, Envelope envelope)
    {
        GameAuthenRequest? request;
        try
        {
            request = envelope.Body<GameAuthenRequest>();
        }
        catch (JsonException)
        {
            return null;
        }
        var session = presence.Find(request?.UserId);
        var accepted = session is not null
            && session.Connection.Remote.Address.Equals(connection.Remote.Address)
            && games.IsPlayer(request!.GameId, session.UserId);
        if (accepted)
        {
            logger.LogInformation("User {UserId} joined game {GameId}", request?.UserId, request?.GameId);
        }
        else
        {
            logger.LogInformation("Refused user {UserId} for game {GameId}", request?.UserId, request?.GameId);
        }
        return accepted ? session!.UserId : null;
    }
}
