using Zavrin.Common;

namespace Zavrin.Popups;

// The lost-network notice of a multiplayer game.
public static class NetworkLostPopup
{
    extension(PopupManager popups)
    {
        public CachePopup<PopupNoticeNetworkLost> popupNoticeNetworkLostMultiplayer => popups.Feature<NetworkLostPopupRecord>().popupNoticeNetworkLostMultiplayer;

        /// <summary>
        /// Shows the lost-network notice of a multiplayer game once: while one is up nothing changes. Its button logs
        /// the user out, whatever else the caller asks of it.
        /// </summary>
        public void ShowPopupNoticeNetworkLostMultiplayer(Action? onClickClose)
        {
            if (popups.popupNoticeNetworkLostMultiplayer.IsExist())
                return;
            var notice = popups.GetPopup(popups.popupNoticeNetworkLostMultiplayer, popups.panel);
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

        public void HidePopupNoticeNetworkLostMultiplayer() => popups.popupNoticeNetworkLostMultiplayer.TryDestroyObject();
    }
}

/// <summary>The live lost-network notice.</summary>
internal sealed class NetworkLostPopupRecord : FeaturePopups
{
    public CachePopup<PopupNoticeNetworkLost> popupNoticeNetworkLostMultiplayer = new(PopupNoticeNetworkLost.Template);
}
