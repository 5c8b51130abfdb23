using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Realtime;

/// <summary>Notices that REST calls raise about a user, sent to that user and to the players of the user's map.</summary>
internal sealed class PresenceNotices(Presence presence)
{
    /// <summary>The user's public record changed: the user and the user's map get the new one.</summary>
    /// <remarks>Only queues the notices; call it after the change is committed.</remarks>
    public void UserInfoChanged(UserModel publicRecord)
    {
        if (presence.Find(publicRecord.UserId) is { } session)
        {
            Broadcast.Tell(presence.Neighbours(session, session.MapId).Append(session), NotifyType.UpdateUserInfo, publicRecord);
        }
    }
}
