using System.Text.Json;
using Zavrin.LocalServer.Minigames.Matches;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Games;

/// <summary>
/// The game-server side of a match: the same framing as the realtime stream. A connection first authenticates
/// (user id and the user's own ticket of the match) against an identified realtime session of that user; then
/// the match's rules take its messages, and are told when it goes.
/// </summary>
internal sealed class GameServer(
    Presence presence,
    GameRegistry games,
    MatchDriver matches,
    TimeSpan authenticateTimeout,
    TimeSpan idleTimeout,
    TimeProvider time,
    ILogger<GameServer> logger)
{
    /// <summary>The answer notice, told to every connection of the match.</summary>
    public const int AnswerNotice = 3014;

    public const int SnapshotNotice = 3013;

    public const int UserConnectNotice = 3023;

    public const int AnswerMessage = 3011;

    public async Task Serve(FramedConnection connection, CancellationToken cancellation)
    {
        string? player = null;
        string? match = null;
        var authenticateBy = time.GetUtcNow() + authenticateTimeout;
        try
        {
            await connection.ReadLoopAsync(
            () => player is not null ? idleTimeout : authenticateBy - time.GetUtcNow(),
            envelope =>
            {
                if (player is not null)
                {
                    matches.Find(match!)?.Received(player, envelope);
                    return Task.FromResult(true);
                }
                // Nothing is answered before authentication but the reason the connection closes.
                if (envelope.Type != MessageType.GameAuthenticate)
                {
                    connection.Send(NotifyType.Error,
                        new ErrorMessage(ErrorCode.UserMustAuthenGameBefore, "USER_MUST_AUTHEN_GAME_BEFORE"));
                    return Task.FromResult(false);
                }
                (player, match) = Authenticate(connection, envelope);
                if (player is null)
                {
                    connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.UserAuthenFail, "USER_AUTHEN_FAIL"));
                    return Task.FromResult(false);
                }
                games.Attach(match!, player, connection);
                matches.Find(match!)?.Joined(player);
                return Task.FromResult(true);
            },
            cancellation);
        }
        finally
        {
            // A game connection that drops is told to the rest of its match.
            if (player is not null && match is not null)
            {
                // A newer connection of the same user (a reconnection) has replaced this one: nothing went away.
                if (games.Connection(match, player) == connection)
                {
                    games.Detach(match, player, connection);
                    matches.Find(match)?.Dropped(player);
                }
            }
        }
    }

    private (string? Player, string? Match) Authenticate(FramedConnection connection, Envelope envelope)
    {
        GameAuthenRequest? request;
        try
        {
            request = envelope.Body<GameAuthenRequest>();
        }
        catch (JsonException)
        {
            return (null, null);
        }
        var session = presence.Find(request?.UserId);
        var match = session is not null && session.Connection.Remote.Address.Equals(connection.Remote.Address)
            ? games.MatchOf(request!.GameId, session.UserId)
            : null;
        // The ticket is a credential of its own: it is never written to the log.
        if (match is not null)
        {
            logger.LogInformation("User {UserId} joined match {MatchId}", request?.UserId, match);
        }
        else
        {
            logger.LogInformation("Refused user {UserId} for a match", request?.UserId);
        }
        return match is not null ? (session!.UserId, match) : (null, null);
    }
}
