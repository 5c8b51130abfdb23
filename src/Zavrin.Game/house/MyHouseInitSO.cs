using Zavrin.API;
using Zavrin.Common;

namespace Zavrin;

/// <summary>Which house is shown (own or another user's).</summary>
public class MyHouseInitSO : DataAsset
{
    /// <summary>Whether the house shown is the player's own.</summary>
    public bool IsMine { get; private set; }

    /// <summary>The owner of the house shown.</summary>
    public string? OwnerId { get; private set; }

    /// <summary>Makes the logged-in user's own house the one shown.</summary>
    public Task SetDataMine(Action<APIException>? onError, APIOptions? options)
    {
        IsMine = true;
        OwnerId = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        return Task.CompletedTask;
    }
}
