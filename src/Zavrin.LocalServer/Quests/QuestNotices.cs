using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Quests;

/// <summary>Tells a player over the realtime connection that the quests changed, so the client reloads them.</summary>
internal sealed class QuestNotices(Presence presence)
{
    public const int RenewQuest = 5004;

    public void Renewed(string userId)
    {
        if (presence.Find(userId) is { } session)
            Broadcast.Tell([session], RenewQuest, "renew");
    }
}
