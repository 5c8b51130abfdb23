using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>What the user's own record carries of the parents' area besides the parent e-mail: whether a PIN exists, the chat switches and today's time left.</summary>
internal sealed class ParentRecord(Database database, PlayClock clock)
{
    public UserModel Fill(UserModel user, string userId)
    {
        var settings = database.Read(tx => ParentSettingsStore.Get(tx, userId));
        user.IsSetPin = settings.PinHash is not null;
        user.LimitationFeature = Features(settings);
        user.RemainingTime = PlayClock.ForClient(clock.Remaining(userId)) is { } left ? TimeSpan.FromSeconds(left) : null;
        return user;
    }

    public static Dictionary<FeatureLimitationForChild, bool> Features(ParentSettings settings) => new()
    {
        [FeatureLimitationForChild.GLOBAL_CHAT] = settings.GlobalChat,
        [FeatureLimitationForChild.PRIVATE_CHAT] = settings.PrivateChat,
    };
}
