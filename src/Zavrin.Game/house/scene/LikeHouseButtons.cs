using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MyHouse;

/// <summary>The house's pair of buttons: like the house on display (a visitor only) and leave for the city.</summary>
public sealed class LikeHouseButtons : Behaviour
{
    public Button? btnLike, btnExit;

    public Button? BtnLike => btnLike;

    public static LikeHouseButtons Add(GameObject host, Button like, Button exit)
    {
        var buttons = host.AddComponent<LikeHouseButtons>();
        (buttons.btnLike, buttons.btnExit) = (like, exit);
        return buttons;
    }

    protected override void Start()
    {
        btnLike?.OnClick.AddListener(() => OnClickLike().Forget("Like the house"));
        btnExit?.OnClick.AddListener(OnClickExit);
        btnLike?.GameObject.SetActive(MasterManager.DataManager?.MyHouseInitSO.IsMine == false);
    }

    /// <summary>A visitor likes the house once; the count shown is the server's.</summary>
    public async Task OnClickLike()
    {
        if (MasterManager.DataManager?.MyHouseInitSO is not { UserId: { } owner } init || btnLike is null || !GameManager.Instance.HasInternet(true))
            return;
        btnLike.Interactable = false;
        try
        {
            await APIMasterCall.LikeHouse(owner);
            var house = await APIMasterCall.GetHouseInfomation(owner);
            init.CountLike.Value = house?.likedCount ?? init.CountLike.Value;
            AnalyticsManager.Instance.LogEvent("LikeHouse");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Like failed: " + e.Message, LogLevel.WARNING);
            btnLike.Interactable = true;
        }
    }

    /// <summary>Leaves the house for the city.</summary>
    public static void OnClickExit() => HouseExit.BackToCity();
}
