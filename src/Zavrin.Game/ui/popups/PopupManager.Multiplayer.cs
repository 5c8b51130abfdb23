using Zavrin.Common;

namespace Zavrin.Popups;

public partial class PopupManager
{
    public CachePopup<PopupNoticeNetworkLost> popupNoticeNetworkLostMultiplayer = new(PopupNoticeNetworkLost.Template);

    /// <summary>
    /// Shows the lost-network notice of a multiplayer game once: while one is up nothing changes. Its button logs
    /// the user out, whatever else the caller asks of it.
    /// </summary>
    public void ShowPopupNoticeNetworkLostMultiplayer(Action? onClickClose)
    {
        if (popupNoticeNetworkLostMultiplayer.IsExist())
            return;
        var notice = GetPopup(popupNoticeNetworkLostMultiplayer, panel);
        notice?.Show(TextTerms.ERROR_connection, () =>
        {
            try
            {
                onClickClose?.Invoke();
                SocketManager.IsPreventReconnect = true;
                EventManager.Instance.Notify(EventName.ON_LOGOUT_GAME, true);
            }
            catch (Exception e)
            {
                Debugger.Log("OnClickQuit: " + e, LogLevel.ERROR);
            }
        });
    }

    public void HidePopupNoticeNetworkLostMultiplayer() => popupNoticeNetworkLostMultiplayer.TryDestroyObject();
}
