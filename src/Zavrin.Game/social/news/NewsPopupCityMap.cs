using System.Collections;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>
/// Shows the queued news popups while the player walks the city: when the city starts, when a new one arrives
/// and when asked to look again (after the minigame selection closes). Also the city's bird ambience.
/// </summary>
public sealed class NewsPopupCityMap : Behaviour
{
    public const float AmbienceWaitSeconds = 5f;
    public const float AmbienceRestSeconds = 15f;

    private static readonly UserStatusEnum[] CityStatuses =
        [UserStatusEnum.ON_MAP, UserStatusEnum.AREA_SCHOOL, UserStatusEnum.AREA_PARK, UserStatusEnum.AREA_ARENA, UserStatusEnum.AREA_ZAVRINCITY];

    private static UpComingNotificationSO? Queue => MasterManager.DataManager?.UpComingNotificationSO;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventNameNotice.SHOW_NOTIFICATION_POPUP, OnNotificationPopup);
        EventManager.Instance.AddEvent(EventName.CHECK_UNREAD_NOTIFICATION_POPUP, CheckUnReadNotificationPopup);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventNameNotice.SHOW_NOTIFICATION_POPUP, OnNotificationPopup);
        EventManager.Instance.RemoveEvent(EventName.CHECK_UNREAD_NOTIFICATION_POPUP, CheckUnReadNotificationPopup);
    }

    // The city's music is started by the city's own set-up; this adds the birds and the news.
    protected override void Start()
    {
        StartRoutine(RepeatFunction());
        CheckIfNotReceivePopuNotification();
    }

    public static bool IsInCity() => MasterManager.DataManager?.ChangeStatusLocalSO.GetLastStatus() is { } status && CityStatuses.Contains(status);

    public void CheckUnReadNotificationPopup() => CheckIfNotReceivePopuNotification();

    /// <summary>Asks for as many popups as are queued; each ask takes the next one.</summary>
    public void CheckIfNotReceivePopuNotification()
    {
        var count = Queue?.GetNewsPopupNotificationAppear() ?? 0;
        Debugger.Log("News popups queued: " + count, LogLevel.NORMAL);
        for (var i = 0; i < count; i++)
            ShowNotificationPopup();
    }

    /// <summary>Queues the next news popup; outside the city it is taken again next time.</summary>
    private void OnNotificationPopup(UpComingModel _) => ShowNotificationPopup();

    public void ShowNotificationPopup()
    {
        if (Queue is not { } queue)
            return;
        var notice = queue.GetNextNewsPopupNotification();
        Debugger.Log(notice, LogLevel.NORMAL);
        if (notice is not { Type: (int)ElementType.NOTIFICATION_POPUP }
            || SceneGameManager.Instance.ContainSceneSystem(SceneNameConfig.MY_HOUSE)
            || MasterManager.DataManager!.IsJoinMinigame.Value
            || !MasterManager.DataManager.UserDataVariable.IsCompleteNewbie.Value)
            return;
        if (!IsInCity())
        {
            queue.currentNewsPopupIndex--;
            return;
        }
        PopupManager.Instance.ShowNewsPopup(notice, () => GoTo(notice).Forget("News popup"));
    }

    /// <summary>Where the accept button leads: an event (the notice stays), or a shop tab, a scene or a minigame.</summary>
    public static async Task GoTo(UpComingModel notice)
    {
        var config = notice.CustomNotificationConfig;
        if (config.ActionCommonType == (int)NPCFunctionType.OpenEvent)
        {
            EventApi.OpenFirstEvent((EventType)config.EventType);
            return;
        }
        Queue?.RemoveFirstNewsPopupNotification();
        switch (config)
        {
            case { GameType: null, EItemTab: { } tab, SceneType: null }:
                if (FindFirstObjectByType<ButtonFuntionUIGlobal>() is { } hud)
                    await hud.NewsPopupClickShop();
                if (config.ItemCategory is { } category)
                    ItemScreens.Shop?.GameObject.GetComponent<ShopCategoryTabView>()?.ClickWithTabCategory(category);
                ItemScreens.Shop?.GameObject.GetComponent<ShopItemTabView>()?.ClickWithItemTab(tab);
                break;
            case { GameType: null, EItemTab: null, SceneType: { } scene }:
                SceneGameManager.Instance.LoadScene(scene.ToString(), Engine.Scenes.LoadSceneMode.Additive, null, false);
                break;
            case { GameType: { } game, EItemTab: null, SceneType: null }:
                GameServices.Get<IFunctionCommonService>().PlayMiniGame(game);
                break;
        }
    }

    private static IEnumerator RepeatFunction()
    {
        while (IsInCity())
        {
            yield return new WaitForSeconds(AmbienceWaitSeconds);
            SoundManager.Instance.PlaySFX(SFX_NAME.BIRD_SOUND);
            yield return new WaitForSeconds(AmbienceRestSeconds);
        }
    }
}
