using Zavrin.API;
using Zavrin.Common;

namespace Zavrin;

/// <summary>Whose house is shown: the owner, the owner's name and the house's like count.</summary>
public class MyHouseInitSO : DataAsset
{
    public string? UserId { get; private set; }

    public ValueAsset<string> UserName { get; } = new(string.Empty);

    public ValueAsset<int> CountLike { get; } = new(0);

    /// <summary>Whether the house shown is the player's own.</summary>
    public bool IsMine => MasterManager.CheckIsMine(UserId);

    public void SetDataOther(string? userId, string? userName, int countLike)
    {
        UserId = userId;
        UserName.Value = userName ?? string.Empty;
        CountLike.Value = countLike;
    }

    /// <summary>Makes the logged-in user's own house the one shown, reading it when it is not loaded yet.</summary>
    public async Task SetDataMine(Action<APIException>? onError, APIOptions? options)
    {
        var me = MasterManager.DataManager?.UserDataVariable.Value;
        var house = MyHouseData.Instance;
        house.CurrentHouseData ??= await APIMasterCall.GetHouseInfomation(me?.Id ?? string.Empty, onError, options);
        SetDataOther(me?.Id, me?.DisplayName, house.CurrentHouseData?.likedCount ?? 0);
    }
}
