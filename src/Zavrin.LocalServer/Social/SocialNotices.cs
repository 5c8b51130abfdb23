using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Social;

/// <summary>Realtime notices of friends, chat and mail, each sent to the one user it concerns.</summary>
internal sealed class SocialNotices(Presence presence)
{
    public const int NewRequest = 4001;
    public const int AcceptRequest = 4002;
    public const int DeclineRequest = 4003;
    public const int CancelRequest = 4004;
    public const int Unfriend = 4005;
    public const int FriendSentGift = 4007;
    public const int ChatRoom = 2001;
    public const int ChatTeam = 2002;
    public const int ChatGlobal = 2003;
    public const int ChatPrivate = 2004;
    public const int ChatBlock = 2005;
    public const int RollingNotice = 6000;
    public const int RedDot = 6004;

    public bool IsOnline(string userId) => presence.Find(userId) is not null;

    /// <summary>Queues a notice for <paramref name="userId"/> when online; call it after the change is committed.</summary>
    public void Tell(string userId, int type, object? body)
    {
        if (presence.Find(userId) is { } session)
            session.Connection.Send(type, body);
    }

    /// <summary>
    /// The notice about the other party: its public face only (id, name, avatar, level), never the whole record, and
    /// the words of a new request.
    /// </summary>
    public static FriendNotice About(UserModel user, string? requestMessage = null) =>
        new(user.UserId, user.DisplayName, user.Equipments, user.Level, user.AvatarFrameUniqueName, requestMessage);
}

/// <summary>The body of the friend notices: the acting user's public fields.</summary>
internal sealed record FriendNotice(string? UserId, string? DisplayName, List<string> Equipments, int Level, string? AvatarFrameUniqueName,
    [property: System.Text.Json.Serialization.JsonPropertyName("sentRequestAddFriendMessage")]
    [property: System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    string? SentRequestAddFriendMessage);

/// <summary>The body of the friend notices that name only the acting user.</summary>
internal sealed record FriendIdNotice(string UserId);
