using Zavrin.API;
using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The step saves of the newbie and house tutorials, one in flight at a time: a repeated topic while a save is
/// pending starts no second one. A reply is written into the user record; a failure shows its notice and gives null.
/// </summary>
public sealed class TutorialStepSaves
{
    public bool InFlight { get; private set; }

    private static UserDataVariable? User => MasterManager.DataManager?.UserDataVariable;

    public Task<UpdateStepNewbieResult?> SaveNewbie() => Save(APIMasterCall.PostUpdateStepNewbie, reply =>
    {
        if (User is { } user)
        {
            user.CurrentStepNewbie.Value = reply.CurrentStepNewbie;
            user.IsCompleteNewbie.Value = reply.IsCompleteNewbie;
        }
    });

    public Task<UpdateStepNewbieResult?> SaveHouse() => Save(APIMasterCall.PostUpdateStepHouse, reply =>
    {
        if (User is { } user)
        {
            user.CurrentStepHouse.Value = reply.CurrentStepHouse;
            user.HouseCompleted.Value = reply.HouseCompleted;
        }
    });

    private async Task<UpdateStepNewbieResult?> Save(Func<Action<APIException>?, APIOptions?, Task<UpdateStepNewbieResult?>> call,
        Action<UpdateStepNewbieResult> store)
    {
        if (InFlight)
            return null;
        InFlight = true;
        try
        {
            var reply = await call(APIMasterCall.ShowTutorialStepError, null);
            if (reply is not null)
                store(reply);
            return reply;
        }
        finally
        {
            InFlight = false;
        }
    }

    /// <summary>A per-user marker key: the per-key store turns any user id into a safe file name.</summary>
    public static string UserKey(string prefix)
        => prefix + (MasterManager.DataManager?.UserDataVariable.Value?.Id ?? string.Empty);
}
