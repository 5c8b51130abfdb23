using Zavrin.Engine.Core;

namespace Zavrin.Popups;

public partial class PopupManager
{
    public CachePopup<NoticePopup> popupFirstOrder = null!;
    public CachePopup<PopupMaintance> popupMaintance = null!;
    public CachePopup<PopupOutOfTime> popupOutOfTime = null!;
    public CachePopup<PopupNoticeWithoutButtonConfrim> popupNoticeFriend = null!;

    public CachePopup<GameObject> objShop = null!;
    public CachePopup<GameObject> objInventory = null!;
    public CachePopup<GameObject> objLeaderBoardMiniGame = null!;
    public CachePopup<HintPopup> popupHint = null!;
    public CachePopup<NoticeChoicePopup> popupChoice = null!;
    public CachePopup<UpComingPopup> popupUpComing = null!;

    public CachePopup<PopupNoticeWithoutButtonConfrim> PopupNoticeFriend => popupNoticeFriend;

    // The records whose live instance a clean screen drops, the popup service's own first, then the features'.
    private IEnumerable<Action> ClearedByNew() =>
    [
        objShop.TryDestroyObject,
        objInventory.TryDestroyObject,
        popupOutOfTime.TryDestroyObject,
        popupNoticeFriend.TryDestroyObject,
        popupHint.TryDestroyObject,
        popupChoice.TryDestroyObject,
        popupUpComing.TryDestroyObject,
        .. FeatureRecords.SelectMany(f => f.ClearedByNew),
    ];

    private void InitCachedRecords()
    {
        popupFirstOrder = new(PopupTemplates.FirstOrderNotice);
        popupMaintance = new(nameof(PopupMaintance));
        popupOutOfTime = new(nameof(PopupOutOfTime));
        popupNoticeFriend = new(nameof(PopupNoticeWithoutButtonConfrim));
        objShop = new("ShopScreen");
        objInventory = new("InventoryScreen");
        objLeaderBoardMiniGame = new("LeaderBoardMiniGame");
        popupHint = new(nameof(HintPopup));
        popupChoice = new(nameof(NoticeChoicePopup));
        popupUpComing = new(nameof(UpComingPopup));
    }

    /// <summary>Closes the queue, then shows a fresh play-time popup in front of everything, a minigame included.</summary>
    public void ShowPopupOutOfTime()
    {
        CloseQueue();
        var popup = GetPopup(popupOutOfTime, _outOfTimeLayer.Transform);
        Track(popup, new PopupRequest(PopupKind.OutOfTime, string.Empty, string.Empty, string.Empty, null));
    }

    /// <summary>Shows a rolling notice once the previous one is gone, so they never overlap.</summary>
    public void ShowPopupUpComing(UpComingModel model, Action? onClickClose) => StartRoutine(ShowUpComingWhenFree(model, onClickClose));

    private int _upComingHolds;

    /// <summary>Whether a game is being chosen or played: the city's notices and news wait until it ends.</summary>
    public bool IsHoldingCityNotices => _upComingHolds > 0;

    /// <summary>Told when the city's notices start or stop waiting.</summary>
    public event Action<bool>? CityNoticesHeld;

    /// <summary>
    /// While a game is being played the city's rolling notices and news wait: the one on screen hides and comes
    /// back, and new ones show, once every hold is let go.
    /// </summary>
    public void HoldUpComing(bool hold)
    {
        var was = IsHoldingCityNotices;
        _upComingHolds = Math.Max(0, _upComingHolds + (hold ? 1 : -1));
        popupUpComing.CacheObject?.SetActive(!IsHoldingCityNotices);
        if (was != IsHoldingCityNotices)
            CityNoticesHeld?.Invoke(IsHoldingCityNotices);
    }

    private System.Collections.IEnumerator ShowUpComingWhenFree(UpComingModel model, Action? onClickClose)
    {
        while (popupUpComing.CacheObject is not null || _upComingHolds > 0)
            yield return null;
        var popup = CreateOnCanvas(popupUpComing, _upComingLayer);
        if (popup is null)
            yield break;
        Track(popup, new PopupRequest(PopupKind.UpComing, string.Empty, model.Content ?? string.Empty, string.Empty, onClickClose));
        popup.InitData(model.Content, model.Duration, model.CustomNotificationConfig.CountRepeat, model.EndDate, onClickClose);
    }

    public void DestroyUpComing()
    {
        if (popupUpComing.Cache is { } popup && popup.IsAlive())
            popup.OnDestroyObj();
    }
}
