using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

/// <summary>The body of a message to one's team in a room.</summary>
internal sealed class ChatInTeamRequest
{
    public string? TeamId { get; set; }
    public string? RoomId { get; set; }
    public string? Message { get; set; }
}

/// <summary>A team message as the team gets it: who said it, from which place of the room.</summary>
internal sealed record ChatInTeamResponse(string SenderName, string Message, int CharacterIndex);

/// <summary>
/// Chat within a team. This world seats every player of a room on one side, so a room's team is its seated players:
/// viewers, other rooms and the city never read it. The server takes the sender's room from its own records and
/// only lets through a message that names that room; the team a client names is not taken on trust. The same filter
/// and ban as the room chat apply.
/// </summary>
internal sealed class TeamChat(Presence presence, Database database, ChatModeration moderation, Minigames.Rooms.RoomRegistry rooms,
    Func<string, string?> displayName)
{
    public void Handle(RealtimeSession session, ChatInTeamRequest? request)
    {
        var user = session.UserId!;
        var room = rooms.Find(request?.RoomId);
        if (room is null || rooms.RoomOf(user) != room || Seated(room, user) is not var (team, place))
        {
            session.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.Unknown, "NOT_IN_TEAM"));
            return;
        }
        if (moderation.CheckUnlessBanned(database, session, request!.Message, claimedBad: false) is not { } ok)
            return;
        Broadcast.Tell(team.Select(presence.Find).OfType<RealtimeSession>(), SocialNotices.ChatTeam,
            new ChatInTeamResponse(displayName(user) ?? string.Empty, ok.Text, place));
    }

    /// <summary>The room's seated players and the sender's place, when the sender is one of them.</summary>
    private static (List<string> Team, int Place)? Seated(Minigames.Rooms.Room room, string user)
    {
        lock (room.Gate)
        {
            if (room.Member(user) is not { IsViewer: false } sender)
                return null;
            return (room.Players.Where(member => !member.IsBot).Select(member => member.UserId).ToList(), sender.Index);
        }
    }
}
