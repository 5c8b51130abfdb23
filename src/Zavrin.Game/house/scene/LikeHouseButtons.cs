using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MyHouse;

/// <summary>The house's pair of buttons: like the house on display (a visitor only) and leave for the city.</summary>
public sealed class LikeHouseButtons : Behaviour
{
    /// <summary>How far the "+1" rises over the like count, and in how long, as it fades.</summary>
    public const float AddLikeRise = 40, AddLikeSeconds = 0.8f;

    public Button? btnLike, btnExit;

    /// <summary>The "+1" that rises from the like count after a like.</summary>
    public Text? animationAddLikeCount;

    public Button? BtnLike => btnLike;

    public static LikeHouseButtons Add(GameObject host, Button like, Button exit, Text addLikeCount)
    {
        var buttons = host.AddComponent<LikeHouseButtons>();
        (buttons.btnLike, buttons.btnExit, buttons.animationAddLikeCount) = (like, exit, addLikeCount);
        addLikeCount.GameObject.SetActive(false);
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
            PlayAddLikeCount();
            AnalyticsManager.Instance.LogEvent("LikeHouse");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Like failed: " + e.Message, LogLevel.WARNING);
            btnLike.Interactable = true;
        }
    }

    /// <summary>The "+1" shows over the count, rises and fades out.</summary>
    public void PlayAddLikeCount()
    {
        if (animationAddLikeCount?.RectTransform is not { } mark)
            return;
        Tweens.Kill(mark);
        Tweens.Kill(animationAddLikeCount);
        var start = mark.AnchoredPosition;
        animationAddLikeCount.GameObject.SetActive(true);
        animationAddLikeCount.Alpha = 1;
        Tweens.To(() => mark.AnchoredPosition, v => mark.AnchoredPosition = v, start + new Vector2(0, AddLikeRise), AddLikeSeconds).SetEase(Ease.OutQuad).SetTarget(mark)
            .OnKill(() => mark.AnchoredPosition = start);
        animationAddLikeCount.FadeTo(0, AddLikeSeconds).SetEase(Ease.InQuad).SetTarget(animationAddLikeCount)
            .OnComplete(() => animationAddLikeCount.GameObject.SetActive(false));
    }

    /// <summary>Leaves the house for the city.</summary>
    public static void OnClickExit() => HouseExit.BackToCity();
}
