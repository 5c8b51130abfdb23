using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The visit of a friend's house. The house is fetched first: only when it came back does the city give way to it,
/// so a failed fetch leaves the child where they were, with a notice.
/// </summary>
public sealed class FriendDataService
{
    public async Task OnClickVisitFriend(UserModel friend)
    {
        if (friend.UserId is not { Length: > 0 } id)
            return;
        HouseModel? house = null;
        try
        {
            house = await APIMasterCall.GetHouseInfomation(id);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The friend's house was not loaded: " + e.Message, LogLevel.WARNING);
        }
        finally
        {
            PopupManager.Instance.HideLoading("OpenMyHouse");
        }
        if (house is null)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, FriendTerms.FRIEND_house_missing, TextTerms.COMMON_button_close, null, true);
            return;
        }
        MyHouseData.Instance.CurrentHouseData = house;
        FriendHouseVisit.Open(id, friend.DisplayName ?? string.Empty, house);
    }
}
