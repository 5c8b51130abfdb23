using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>The directory of other users by id.</summary>
public class SocketDataManager : Singleton<SocketDataManager>
{
    internal readonly Dictionary<string, UserModel> Users = new(StringComparer.Ordinal);

    /// <summary>The directory's record of the user, or null with an error logged.</summary>
    public UserModel? GetImmediately(string userId)
    {
        if (Users.TryGetValue(userId, out var user))
            return user;
        Debugger.Log("User " + userId + " not found", LogLevel.ERROR);
        return null;
    }
}
